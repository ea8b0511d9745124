using System.Runtime.InteropServices;
using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class BlockPictureTests
{
    [Fact]
    public void Blocks_made_ahead_leave_no_decoded_pixels_behind_and_go_up_once()
    {
        int decoded = 0;
        var texture = new Texture("blad", 64, 32, TextureWrap.Clamp, TextureFilter.Trilinear, () =>
        {
            decoded++;
            return Texture.FromPixels("", 64, 32, new Color32[64 * 32]).Pixels;
        });

        texture.PrepareBlocks();
        texture.PrepareBlocks();

        Assert.Equal((1, true, false), (decoded, texture.HasBlocks, texture.HasPixels));
        using (var blocks = texture.TakeBlocks()!)
        {
            Assert.Equal([(64, 32), (32, 16), (16, 8), (8, 4), (4, 2), (2, 1), (1, 1)], blocks.Levels.Select(level => (level.Width, level.Height)));
            Assert.Equal(BlockCompression.Size(64, 32, opaque: false), blocks.Levels[0].Size);
        }
        Assert.False(texture.HasBlocks);
    }

    [Fact]
    public void A_picture_with_an_overview_is_decoded_once_for_both()
    {
        int decoded = 0;
        var texture = new Texture("kaart", 64, 32, TextureWrap.Clamp, TextureFilter.Trilinear, () =>
        {
            decoded++;
            return Texture.FromPixels("", 64, 32, Speckled(64, 32)).Pixels;
        });
        var overview = texture.Overview();

        texture.PrepareBlocks();

        Assert.Same(overview, texture.Overview());
        Assert.Equal((1, false, true), (decoded, texture.HasPixels, overview.HasPixels));
        Assert.Equal((32, 16, true), (overview.Width, overview.Height, overview.PlainOnGpu));
        var half = overview.Pixels!.PeekPixels().GetPixelSpan().ToArray();
        Assert.Equal(Texture.Halved(Texture.FromPixels("", 64, 32, Speckled(64, 32)).Pixels!)!.PeekPixels().GetPixelSpan().ToArray(), half);
        Assert.Equal(1, decoded);

        // The overview is the blocks' next level too.
        using (var blocks = texture.TakeBlocks()!)
        {
            var (data, size, width, height) = blocks.Levels[1];
            var made = new byte[size];
            Marshal.Copy(data, made, 0, size);
            Assert.Equal((32, 16, 7), (width, height, blocks.Levels.Count));
            Assert.Equal(BlockCompression.Encode(half, 32, 16, opaque: false), made);
        }

        // Once dropped, the overview makes its pixels again from the file.
        overview.DropPixels();
        Assert.NotNull(overview.Pixels);
        Assert.Equal(2, decoded);
    }

    [Theory]
    [InlineData(64, 32)]
    [InlineData(20, 12)]
    public void The_overview_is_the_level_that_the_gpu_read_where_the_picture_is_seen_whole(int width, int height)
    {
        var image = Texture.FromPixels("", width, height, Speckled(width, height)).Pixels!;

        // Drawn at half its size, one mipmap level at a time, the picture shows its next level pixel for pixel.
        using var surface = SKSurface.Create(new SKImageInfo(width / 2, height / 2, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        using (var paint = new SKPaint { BlendMode = SKBlendMode.Src })
        {
            surface.Canvas.Scale(0.5f);
            surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest), paint);
        }
        using var seen = surface.Snapshot();

        Assert.Equal(seen.PeekPixels().GetPixelSpan().ToArray(), Texture.Halved(image)!.PeekPixels().GetPixelSpan().ToArray());
    }

    static Color32[] Speckled(int width, int height) =>
        [.. Enumerable.Range(0, width * height).Select(i => new Color32((byte)(i * 37), (byte)(i * 91 + 7), (byte)(i * 13), (byte)i))];

    [Fact]
    public void Blocks_are_dropped_with_the_pixels_and_made_from_pixels_that_stay()
    {
        var texture = new Texture("blad", 8, 8, TextureWrap.Clamp, TextureFilter.Bilinear,
            () => Texture.FromPixels("", 8, 8, Enumerable.Repeat(Color32.White, 64).ToArray()).Pixels);
        texture.PrepareBlocks();
        texture.DropPixels();
        Assert.False(texture.HasBlocks);

        // Made in code: its pixels cannot be fetched again, so they stay when the blocks are made from them.
        var made = Texture.FromPixels("", 8, 8, Enumerable.Repeat(Color32.White, 64).ToArray(), filter: TextureFilter.Bilinear);
        using var blocks = made.TakeBlocks()!;
        Assert.True(made.HasPixels);
        Assert.True(blocks.Opaque);
        Assert.Single(blocks.Levels);
    }
}
