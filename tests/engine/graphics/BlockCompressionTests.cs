/*
 * Checks the block compression of pictures by sending pixels through Encode and Decode and
 * comparing what comes back. RoundTrip also holds the length of the encoded data against Size, so
 * each test that uses it covers that as well. Demands range from exact equality for simple blocks,
 * through a tolerance for soft edges, to a signal-to-noise ratio for real art. Two tests leave the
 * codec aside, for the detection of opacity and for the halving that makes the next mipmap level.
 */
using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class BlockCompressionTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Flat_colours_and_two_colour_edges_come_back_exactly(bool opaque)
    {
        // 5:6:5 colours, so that nothing is lost to rounding: a solid block, an ink outline beside a fill, and a clear surround.
        byte[] ink = [0, 0, 0, 255], fill = [255, 203, 0, 255], clear = [0, 0, 0, 0];
        // Neither 7 nor 6 is a multiple of four, so the blocks at the right and bottom edges are
        // only partly filled by the picture.
        var pixels = Image(7, 6, (x, y) => x < 4 ? fill : (x + y) % 3 == 0 ? ink : opaque ? fill : clear);

        var back = RoundTrip(pixels, 7, 6, opaque);

        Assert.Equal(pixels, back);
    }

    [Fact]
    public void Clear_pixels_stay_clear_and_solid_ones_solid_beside_soft_edges()
    {
        // Premultiplied: a clear pixel that came back with any colour or opacity would glow over what lies below it.
        var pixels = Image(8, 8, (x, y) =>
        {
            // The soft columns run from 40 at x = 2, y = 0 to 40 + 150 + 49 = 239 at x = 5, y = 7,
            // so they never reach 0 or 255 themselves.
            int alpha = x < 2 ? 0 : x > 5 ? 255 : 40 + 50 * (x - 2) + 7 * y;
            return [(byte)(alpha * 3 / 4), (byte)(alpha / 2), (byte)(alpha / 5), (byte)alpha];
        });

        var back = RoundTrip(pixels, 8, 8, opaque: false);

        for (int i = 0; i < pixels.Length; i += 4)
        {
            if (pixels[i + 3] is 0 or 255)
                Assert.Equal(pixels[i + 3], back[i + 3]);
            if (pixels[i + 3] == 0)
                Assert.Equal([0, 0, 0], back[i..(i + 3)]);
            // Eight steps span the opacities of a block, here some 200 apart.
            Assert.InRange(Math.Abs(pixels[i + 3] - back[i + 3]), 0, 15);
        }
    }

    [Theory]
    [InlineData("pictures/tower-icons-0.webp")]
    [InlineData("Kaarten/nederland/picture/4.webp")]
    [InlineData("pictures/trolls-0.webp")]
    [InlineData("pictures/towers-0.webp")]
    [InlineData("pictures/objects-0.webp")]
    public void Shipped_art_keeps_its_look(string file)
    {
        // The middle of real art, with its outlines, gradients and soft edges: a poor choice of ends or indices shows as a lower
        // figure. Sprites with ink outlines give some 33 to 39 dB, the painted map 43.
        var (pixels, width, height) = Middle(Path.Combine(Repository.Assets, file), 256);
        bool opaque = BlockCompression.IsOpaque(pixels);

        var back = RoundTrip(pixels, width, height, opaque);

        double squares = 0;
        for (int i = 0; i < pixels.Length; i++)
            squares += (pixels[i] - back[i]) * (pixels[i] - back[i]);
        // The peak signal-to-noise ratio over all four channels. The limit of 32 dB allows a mean
        // squared error of about 41, or some 6.4 steps a channel. A perfect copy divides by zero,
        // which gives infinity and passes.
        double signalToNoise = 10 * Math.Log10(255.0 * 255 / (squares / pixels.Length));
        Assert.True(signalToNoise > 32, $"{file}: {signalToNoise:0.0} dB");
    }

    [Fact]
    public void Opacity_is_told_by_every_pixel()
    {
        var opaque = Image(5, 5, (_, _) => [10, 20, 30, 255]);
        Assert.True(BlockCompression.IsOpaque(opaque));
        // The last byte is the opacity of the last pixel: one step below full, in the final place
        // looked at, must be enough.
        opaque[^1] = 254;
        Assert.False(BlockCompression.IsOpaque(opaque));
    }

    /// <summary>
    /// Sides halve rounding down, but not below 1. Of 5 by 3 pixels the last column and row go
    /// unread, while the single column of 1 by 6 is counted twice.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 2, 2)]
    [InlineData(5, 3, 2, 1)]
    [InlineData(1, 6, 1, 3)]
    public void A_mipmap_level_is_the_mean_of_four_pixels_as_the_driver_makes_it(int width, int height, int half, int halfHigh)
    {
        var pixels = Image(width, height, (x, y) => [(byte)(40 * x), (byte)(30 * y), (byte)(x * y), 255]);
        var next = new byte[4 * half * halfHigh];

        CompressedUpload.Halve(pixels, width, height, next);

        int At(int x, int y, int channel) => pixels[4 * (Math.Min(y, height - 1) * width + Math.Min(x, width - 1)) + channel];
        for (int y = 0; y < halfHigh; y++)
        {
            for (int x = 0; x < half; x++)
            {
                for (int c = 0; c < 4; c++)
                {
                    int sum = At(2 * x, 2 * y, c) + At(2 * x + 1, 2 * y, c) + At(2 * x, 2 * y + 1, c) + At(2 * x + 1, 2 * y + 1, c);
                    // Adding 2 rounds to the nearest. In the 4 by 4 case, the third channel at x =
                    // 1, y = 0 sums 0 + 0 + 2 + 3 = 5, which gives 7 / 4 = 1.
                    Assert.Equal((sum + 2) / 4, next[4 * (y * half + x) + c]);
                }
            }
        }
    }

    static byte[] RoundTrip(byte[] pixels, int width, int height, bool opaque)
    {
        var blocks = BlockCompression.Encode(pixels, width, height, opaque);
        Assert.Equal(BlockCompression.Size(width, height, opaque), blocks.Length);
        return BlockCompression.Decode(blocks, width, height, opaque);
    }

    static byte[] Image(int width, int height, Func<int, int, byte[]> pixel)
    {
        var pixels = new byte[4 * width * height];
        for (int y = 0; y < height; y++)
        {
            // The four bytes are copied, so the callback may return the same array for many
            // pixels.
            for (int x = 0; x < width; x++)
                pixel(x, y).CopyTo(pixels, 4 * (y * width + x));
        }
        return pixels;
    }

    static (byte[] Pixels, int Width, int Height) Middle(string path, int side)
    {
        using var image = ImageCodec.Decode(path)!;
        int width = Math.Min(side, image.Width), height = Math.Min(side, image.Height);
        // Centres the cut-out; a side shorter than the one asked for is taken whole, from offset
        // 0.
        var (left, top) = ((image.Width - width) / 2, (image.Height - height) / 2);
        using var bitmap = ImageCodec.NewBitmap(width, height);
        Assert.True(image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, left, top));
        return (bitmap.GetPixelSpan().ToArray(), width, height);
    }
}
