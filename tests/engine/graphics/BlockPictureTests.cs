/*
 * Checks how a Texture turns its pixels into compressed blocks for the GPU, and what it keeps
 * afterwards. Pixels come from a decoding callback, which the tests count. PrepareBlocks makes the
 * blocks ahead, TakeBlocks hands them to a caller who disposes them, and DropPixels lets go of
 * what can be made again. Overview and Distant give smaller copies, asked for here before the
 * blocks are made so that one decoding serves both. Painted and Speckled make repeatable pictures,
 * so that results made along different paths can be compared byte for byte.
 */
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
        // The second call must find the blocks ready; decoding again would raise the count to 2.
        texture.PrepareBlocks();

        Assert.Equal((1, true, false), (decoded, texture.HasBlocks, texture.HasPixels));
        using (var blocks = texture.TakeBlocks()!)
        {
            // Each side halves down to 1 and stays there, so the chain ends with 2 by 1 and 1 by
            // 1.
            Assert.Equal([(64, 32), (32, 16), (16, 8), (8, 4), (4, 2), (2, 1), (1, 1)], blocks.Levels.Select(level => (level.Width, level.Height)));
            // The colours were left at their default, with an opacity of 0, so the size is that of
            // the encoding with opacity.
            Assert.Equal(BlockCompression.Size(64, 32, opaque: false), blocks.Levels[0].Size);
        }
        // Taking the blocks passes them to the caller, and the texture no longer has them.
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
        // The picture's own pixels go once the blocks exist, while those of the overview stay, as
        // they are still to be uploaded plain.
        Assert.Equal((1, false, true), (decoded, texture.HasPixels, overview.HasPixels));
        Assert.Equal((32, 16, true), (overview.Width, overview.Height, overview.PlainOnGpu));
        var half = overview.Pixels!.PeekPixels().GetPixelSpan().ToArray();
        // The expected half is made from a separate texture, which leaves the count of decodings
        // alone. The count checked next thus shows that reading the overview's pixels needed no
        // second decoding.
        Assert.Equal(Texture.Halved(Texture.FromPixels("", 64, 32, Speckled(64, 32)).Pixels!)!.PeekPixels().GetPixelSpan().ToArray(), half);
        Assert.Equal(1, decoded);

        // Wherever a smaller level would be read, the overview is drawn instead: the blocks hold the picture's own size alone.
        using (var blocks = texture.TakeBlocks()!)
        {
            var (data, size, width, height) = Assert.Single(blocks.Levels);
            var made = new byte[size];
            // The level lies in unmanaged memory that belongs to the blocks, so it is copied out
            // before they are disposed.
            Marshal.Copy(data, made, 0, size);
            Assert.Equal((64, 32), (width, height));
            var whole = Texture.FromPixels("", 64, 32, Speckled(64, 32)).Pixels!.PeekPixels().GetPixelSpan().ToArray();
            Assert.Equal(BlockCompression.Encode(whole, 64, 32, opaque: false), made);
        }

        // Once dropped, the overview makes its pixels again from the file.
        overview.DropPixels();
        Assert.NotNull(overview.Pixels);
        Assert.Equal(2, decoded);
    }

    [Fact]
    public void A_distant_copy_holds_the_blocks_level_of_a_quarter_the_size_from_the_same_decoding_and_alone_from_the_file()
    {
        int decoded = 0;
        var texture = new Texture("torens", 64, 32, TextureWrap.Clamp, TextureFilter.Trilinear, () =>
        {
            decoded++;
            return Texture.FromPixels("", 64, 32, Speckled(64, 32)).Pixels;
        });
        var distant = texture.Distant();

        texture.PrepareBlocks();

        Assert.Same(distant, texture.Distant());
        Assert.Equal((1, false, true), (decoded, texture.HasPixels, distant.HasPixels));
        // A quarter of each side, 64 by 32 to 16 by 8, is two halvings.
        Assert.Equal((16, 8, true), (distant.Width, distant.Height, distant.PlainOnGpu));
        var quarter = distant.Pixels!.PeekPixels().GetPixelSpan().ToArray();
        using (var blocks = texture.TakeBlocks()!)
        {
            // The page keeps all its levels; the copy is the very one encoded as its third.
            Assert.Equal(7, blocks.Levels.Count);
            var (data, size, width, height) = blocks.Levels[2];
            var made = new byte[size];
            Marshal.Copy(data, made, 0, size);
            Assert.Equal((16, 8), (width, height));
            Assert.Equal(BlockCompression.Encode(quarter, 16, 8, opaque: false), made);
        }

        distant.DropPixels();
        // The dropped copy is made again by a second decoding and must match the first to the
        // byte, though this time no blocks are made along with it.
        Assert.Equal(quarter, distant.Pixels!.PeekPixels().GetPixelSpan().ToArray());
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
        // Src writes the translucent pixels as they are, opacity included, instead of blending
        // them with the surface.
        using (var paint = new SKPaint { BlendMode = SKBlendMode.Src })
        {
            surface.Canvas.Scale(0.5f);
            surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest), paint);
        }
        using var seen = surface.Snapshot();

        Assert.Equal(seen.PeekPixels().GetPixelSpan().ToArray(), Texture.Halved(image)!.PeekPixels().GetPixelSpan().ToArray());
    }

    /// <summary>
    /// Each band but the last has a multiple of four rows, so that the next one starts on a row of
    /// blocks. The last may end anywhere, even after a single row, and a width of 37 leaves the
    /// blocks at the right edge partly filled.
    /// </summary>
    [Theory]
    [InlineData(37, new[] { 8, 12, 16, 9 }, false, true)]
    [InlineData(37, new[] { 8, 12, 16, 9 }, true, true)]
    [InlineData(64, new[] { 16, 16 }, false, false)]
    [InlineData(20, new[] { 4, 4, 1 }, true, false)]
    public void A_picture_in_bands_gives_the_very_blocks_and_overview_of_the_picture_whole(int width, int[] heights, bool opaque,
        bool mipmapped)
    {
        int height = heights.Sum(), wholeDecodings = 0, bandDecodings = 0;
        // Trilinear filtering reads smaller levels, so the blocks hold them too; with bilinear
        // filtering only the full size is made.
        var filter = mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear;
        foreach (bool withOverview in new[] { true, false })
        {
            var whole = new Texture("kaart", width, height, TextureWrap.Clamp, filter, () => Painted(width, height, 0, opaque));
            var banded = new Texture("kaart", width, height, TextureWrap.Clamp, filter, () =>
            {
                // Counts decodings of the whole picture, which must stay at 0 as long as the bands
                // can be used.
                wholeDecodings++;
                return Painted(width, height, 0, opaque);
            })
            {
                Bands = new PictureBands(width, heights, band =>
                {
                    // Interlocked keeps the count right even when bands are decoded on several
                    // threads.
                    Interlocked.Increment(ref bandDecodings);
                    // A band starts below the rows of those before it: with heights of 8, 12, 16
                    // and 9, band 2 starts at row 20.
                    return Painted(width, heights[band], heights[..band].Sum(), opaque);
                }),
            };
            var (wholeOverview, bandedOverview) = withOverview ? (whole.Overview(), banded.Overview()) : (null, null);
            using var expected = whole.TakeBlocks()!;
            using var made = banded.TakeBlocks()!;

            // In the first case the first band is opaque by itself and the picture is not, so
            // opacity must be settled for all bands together before any is encoded.
            Assert.Equal((opaque, expected.Levels.Count), (made.Opaque, made.Levels.Count));
            Assert.Equal(expected.Levels.Select(Bytes), made.Levels.Select(Bytes));
            if (withOverview)
            {
                Assert.Equal(Pixels(wholeOverview!), Pixels(bandedOverview!));

                // Asked for alone, the overview is made band by band too.
                bandedOverview!.DropPixels();
                wholeOverview!.DropPixels();
                Assert.Equal(Pixels(wholeOverview), Pixels(bandedOverview));
            }
        }

        // Every band was decoded once for the blocks with the overview, once for the overview alone, and once for the blocks alone.
        Assert.Equal((0, 3 * heights.Length), (wholeDecodings, bandDecodings));

        static byte[] Bytes((nint Data, int Size, int Width, int Height) level)
        {
            var bytes = new byte[level.Size];
            Marshal.Copy(level.Data, bytes, 0, level.Size);
            return bytes;
        }

        static byte[] Pixels(Texture texture) => texture.Pixels!.PeekPixels().GetPixelSpan().ToArray();
    }

    [Fact]
    public void Bands_that_do_not_start_on_rows_of_blocks_or_cannot_be_read_leave_the_picture_to_be_decoded_whole()
    {
        int wholeDecodings = 0;
        // Makes a texture with bands whose fallback counts its calls. The count runs on through
        // the three cases below, each adding one whole decoding.
        Texture Banded(int[] heights, Func<int, SKImage?> band) =>
            new("kaart", 16, heights.Sum(), TextureWrap.Clamp, TextureFilter.Trilinear, () =>
            {
                wholeDecodings++;
                return Painted(16, heights.Sum(), 0, opaque: false);
            })
            { Bands = new PictureBands(16, heights, band) };

        // The second band would start at row 6, in the middle of a row of blocks.
        using (var misaligned = Banded([6, 10], band => Painted(16, band == 0 ? 6 : 10, band * 6, opaque: false)).TakeBlocks())
            Assert.Equal(1, wholeDecodings);
        // The first band reads well and the second gives null, so the fallback must also work
        // after a band has been decoded.
        using (var unreadable = Banded([8, 8], band => band == 0 ? Painted(16, 8, 0, opaque: false) : null).TakeBlocks())
            Assert.Equal(2, wholeDecodings);
        // The bands bring 4 rows where 8 were announced.
        using (var wrongSize = Banded([8, 8], band => Painted(16, 4, band * 8, opaque: false)).TakeBlocks())
            Assert.Equal(3, wholeDecodings);
    }

    /// <summary>
    /// The rows from <paramref name="top"/> of a picture of noise, top row first, premultiplied. Unless all opaque, its first eight
    /// rows are, so that one band may be opaque where the picture is not.
    /// </summary>
    static SKImage Painted(int width, int rows, int top, bool opaque)
    {
        using var bitmap = ImageCodec.NewBitmap(width, rows);
        var pixels = bitmap.GetPixelSpan();
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // The noise depends on the place in the whole picture, not in the band: with a
                // width of 37, a band from row 20 starts with pixel number 741. That is what makes
                // the bands equal to slices of the whole.
                uint noise = (uint)((top + y) * width + x + 1) * 2654435761u;
                int at = 4 * (y * width + x);
                byte alpha = opaque || top + y < 8 ? (byte)255 : (byte)(noise >> 24);
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) =
                    ((byte)((noise & 0xff) * alpha / 255), (byte)((noise >> 8 & 0xff) * alpha / 255), (byte)((noise >> 16 & 0xff) * alpha / 255), alpha);
            }
        }
        return ImageCodec.Freeze(bitmap);
    }

    /// <summary>
    /// The opacity is the pixel number modulo 256, so the picture has clear, soft and solid pixels
    /// and is encoded with opacity.
    /// </summary>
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
        // Nothing was prepared, so TakeBlocks makes the blocks on the spot.
        using var blocks = made.TakeBlocks()!;
        Assert.True(made.HasPixels);
        Assert.True(blocks.Opaque);
        Assert.Single(blocks.Levels);
    }
}
