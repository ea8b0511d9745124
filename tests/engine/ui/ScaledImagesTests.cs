/*
 * Checks that ScaledImages gives the same pixels whichever way a copy is made: noted ahead and
 * made in one go, or one at a time; by way of a halved sprite, or from the whole page. Each test
 * asks two instances for the same sizes and strokes and compares the results through Pixels. The
 * second test also counts how often the page is decoded and whether its pixels are kept.
 */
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
        // Each channel follows a pattern of its own, so a shifted or swapped pixel shows. Rows
        // reach 39 * 6 = 234, columns 59 * 4 = 236 and the last channel 240; only the first wraps
        // round in its byte.
        Image picture = Texture.FromPixels("Ruit", 60, 40,
            [.. Enumerable.Range(0, 60 * 40).Select(i => new Color32((byte)(i * 7), (byte)(i / 60 * 6), (byte)(i % 60 * 4), (byte)(i % 5 * 60)))]);
        (Vector2 Size, (float, Color) Stroke)[] wanted =
            [(new(20, 13), default), (new(60, 40), default), (new(97, 71), default), (new(33, 22), (2.5f, new Color(0, 0, 0.5f, 1)))];

        var ahead = new ScaledImages { Noting = true };
        // While noting, Of only writes down what is asked and gives null; MakeNoted then makes the
        // copies.
        Assert.All(wanted, copy => Assert.Null(ahead.Of(picture, copy.Size, frame, copy.Stroke)));
        ahead.MakeNoted();

        // Made now, they are found while noting, which gives nothing new.
        var one = new ScaledImages();
        foreach (var (size, stroke) in wanted)
            Assert.Equal(Pixels(one.Of(picture, size, frame, stroke)), Pixels(ahead.Of(picture, size, frame, stroke)));
    }

    [Fact]
    public void Copies_by_way_of_a_sprite_halved_are_those_made_from_the_page_which_then_goes()
    {
        using var textures = new TextureCache(null);
        var frame = new OverlayCanvas(null, textures);
        int decoded = 0;
        Rect[] sprites = [new(0, 0, 31, 21), new(33, 4, 58, 40), new(7, 25, 20, 15)];
        var page = new Texture("blad", 96, 48, TextureWrap.Clamp, TextureFilter.Trilinear, () =>
        {
            decoded++;
            return Texture.FromPixels("blad", 96, 48, Checks(96, 48)).Pixels;
        })
        { File = "blad.webp", Sprites = sprites.ToHashSet() };
        // The same pixels without a file or a list of sprites, as the yardstick for the copies
        // from the page.
        var plain = Texture.FromPixels("zelfde", 96, 48, Checks(96, 48));

        // Sizes up to half of each sprite, exactly half among them, odd sizes halved up, and one with a line round it.
        (int Sprite, Vector2 Size, (float, Color) Stroke)[] wanted =
        [
            (0, new(16, 11), default), (0, new(5, 3), default), (1, new(29, 20), default), (1, new(12, 9), (1.5f, new Color(1, 0, 0, 1))),
            (2, new(10, 8), default),
        ];
        var halved = new ScaledImages();
        var whole = new ScaledImages();
        foreach (var (sprite, size, stroke) in wanted)
        {
            var copy = halved.Of(new Sprite(page, sprites[sprite], new Vector2(0.5f), 100, "x"), size, frame, stroke);
            Assert.Equal(Pixels(whole.Of(new Sprite(plain, sprites[sprite], new Vector2(0.5f), 100, "x"), size, frame, stroke)), Pixels(copy));
        }
        // Five copies of three sprites cost one decoding, after which the page has let go of its
        // pixels.
        Assert.Equal(1, decoded);
        Assert.False(page.HasPixels);

        // A copy larger than half its sprite is made from the page, which is decoded again for it and then stays.
        Assert.Equal(Pixels(whole.Of(new Sprite(plain, sprites[1], new Vector2(0.5f), 100, "x"), new(40, 30), frame)),
            Pixels(halved.Of(new Sprite(page, sprites[1], new Vector2(0.5f), 100, "x"), new(40, 30), frame)));
        Assert.Equal(2, decoded);
        // 8 by 6 is within half of the 31 by 21 sprite, yet asking for it does not drop the page
        // again.
        Assert.NotNull(halved.Of(new Sprite(page, sprites[0], new Vector2(0.5f), 100, "x"), new(8, 6), frame));
        Assert.True(page.HasPixels);
    }

    static Color32[] Checks(int width, int height) =>
        [.. Enumerable.Range(0, width * height).Select(i => new Color32((byte)(i * 13), (byte)(i / width * 9), (byte)(i % width * 5), (byte)(i % 7 * 40)))];

    static uint[] Pixels(SKImage? image)
    {
        Assert.NotNull(image);
        using var bitmap = SKBitmap.FromImage(image);
        return [.. bitmap.Pixels.Select(pixel => (uint)pixel)];
    }
}
