using SkiaSharp;
using Tolvane.Game.Life;

namespace Tolvane.Tests.Game.Life;

public sealed class LifeTexturesTests
{
    [Fact]
    public void The_soft_spot_fades_through_its_three_bands_to_nothing_at_its_rim()
    {
        using var spot = SKBitmap.Decode(LifeTextures.Spot.Texture.ToPng());

        // Along the row just beside the middle, from the centre out; each opacity is cut, not rounded, to its step.
        (int Column, byte Alpha)[] row = [(32, 247), (33, 237), (37, 193), (38, 181), (47, 62), (48, 54), (63, 1)];
        Assert.Equal(row, row.Select(c => (c.Column, spot.GetPixel(c.Column, 31).Alpha)));
        Assert.Equal(0, spot.GetPixel(0, 0).Alpha);
        Assert.Equal(1, LifeTextures.Spot.Size.X);
    }
}
