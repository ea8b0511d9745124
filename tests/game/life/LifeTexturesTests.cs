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

    [Fact]
    public void A_leaf_fades_at_its_edge_and_keeps_within_its_region()
    {
        using var atlas = SKBitmap.Decode(LifeTextures.Particles.ToPng());
        foreach (var leaf in LifeTextures.Leaves)
        {
            var (left, top, right, bottom) = ((int)leaf.X, (int)leaf.Y, (int)leaf.MaxX - 1, (int)leaf.MaxY - 1);
            var inside = (from y in Enumerable.Range(top, bottom - top + 1)
                          from x in Enumerable.Range(left, right - left + 1)
                          select (Rim: x == left || x == right || y == top || y == bottom, atlas.GetPixel(x, y).Alpha)).ToList();

            // A step from opaque to clear all round would draw it as a jagged little block.
            Assert.Contains(inside, pixel => pixel.Alpha == 255);
            int fading = inside.Count(pixel => pixel.Alpha is > 0 and < 255);
            Assert.True(fading >= 16, $"The leaf at {leaf} has {fading} pixels between opaque and clear.");
            Assert.All(inside.Where(pixel => pixel.Rim), pixel => Assert.Equal(0, pixel.Alpha));
        }
    }
}
