using SkiaSharp;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;

namespace Tolvane.Tests.Engine.Ui;

public class ScaledImagesTests
{
    [Fact]
    public void Copies_noted_ahead_are_made_together_and_are_those_made_one_at_a_time()
    {
        using var textures = new TextureCache(null);
        var frame = new OverlayCanvas(null, textures);
        Image picture = Texture.FromPixels("Ruit", 60, 40,
            [.. Enumerable.Range(0, 60 * 40).Select(i => new Color32((byte)(i * 7), (byte)(i / 60 * 6), (byte)(i % 60 * 4), (byte)(i % 5 * 60)))]);
        (Vector2 Size, (float, Color) Stroke)[] wanted =
            [(new(20, 13), default), (new(60, 40), default), (new(97, 71), default), (new(33, 22), (2.5f, new Color(0, 0, 0.5f, 1)))];

        var ahead = new ScaledImages { Noting = true };
        Assert.All(wanted, copy => Assert.Null(ahead.Of(picture, copy.Size, frame, copy.Stroke)));
        ahead.MakeNoted();

        // Made now, they are found while noting, which gives nothing new.
        var one = new ScaledImages();
        foreach (var (size, stroke) in wanted)
            Assert.Equal(Pixels(one.Of(picture, size, frame, stroke)), Pixels(ahead.Of(picture, size, frame, stroke)));
    }

    static uint[] Pixels(SKImage? image)
    {
        Assert.NotNull(image);
        using var bitmap = SKBitmap.FromImage(image);
        return [.. bitmap.Pixels.Select(pixel => (uint)pixel)];
    }
}
