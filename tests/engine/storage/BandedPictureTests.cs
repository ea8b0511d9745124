/*
 * Checks pictures that are stored as a folder of horizontal bands, named 0.webp, 1.webp and so on,
 * and loaded under the folder's name as one texture. Each test writes bands cut from one generated
 * picture into a temporary assets folder and then asks the host's assets for them. The files have
 * to be there before the asset is first asked for. Lossless encoding allows the pixels to be
 * compared exactly.
 */
using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Window;

namespace Tolvane.Tests.Engine.Storage;

public sealed class BandedPictureTests : IDisposable
{
    const int Width = 40, Height = 50;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bands");
    readonly HeadlessHost host;
    readonly SKImage whole = Picture(Width, Height);

    public BandedPictureTests() => host = new HeadlessHost(new AppSetup { AssetsFolder = folder.FullName });

    public void Dispose()
    {
        host.Dispose();
        whole.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_picture_in_bands_is_the_picture_that_they_make_from_the_top_down()
    {
        Write("heel.webp", whole);
        // The bands cover 16 + 16 + 18 = 50 rows, the full height, with a last one that differs in
        // size from the others.
        WriteBands("banen", (0, 16), (16, 16), (32, 18));

        var (banded, single) = (host.App.Assets.Texture("banen")!, host.App.Assets.Texture("heel.webp")!);

        Assert.Equal((Width, Height, "banen"), (banded.Width, banded.Height, banded.File));
        Assert.Equal(Bytes(single.Pixels!), Bytes(banded.Pixels!));
        Assert.True(host.App.Assets.HasPicture("banen"));
        Assert.Empty(host.Lines);
    }

    [Fact]
    public void The_next_start_finds_a_picture_in_bands_that_the_first_frame_drew()
    {
        WriteBands("banen", (0, 25), (25, 25));
        var banded = host.App.Assets.Texture("banen")!;

        FirstFramePictures.Note(host.App.Storage, drawn: [banded], read: []);

        // The note has to lead back to the very texture that the assets already hold, not to a
        // second copy.
        Assert.Same(banded, Assert.Single(FirstFramePictures.LastNoted(host.App.Storage, host.App.Assets).Drawn));
    }

    public static TheoryData<string> Faults => ["narrower", "gap", "broken"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void Bands_that_do_not_make_one_picture_are_none_with_a_warning(string fault)
    {
        WriteBands("banen", (0, 25), (25, 25));
        string last = Path.Combine(folder.FullName, "banen", "1.webp");
        // The second band is spoilt in one of three ways: 32 pixels wide under one of 40, renamed
        // so that number 1 is missing between 0 and 2, or three bytes that are no picture.
        switch (fault)
        {
            case "narrower":
                using (var narrow = Picture(Width - 8, 25))
                    File.WriteAllBytes(last, Encode(narrow));
                break;
            case "gap":
                File.Move(last, Path.Combine(folder.FullName, "banen", "2.webp"));
                break;
            default:
                File.WriteAllBytes(last, [1, 2, 3]);
                break;
        }

        Assert.Null(host.App.Assets.Texture("banen"));
        Assert.Contains("banen", Assert.Single(host.Logged(LogLevel.Warning)));
    }

    /// <summary>Every pixel differs from its neighbours, so that a band out of place or shifted by a row shows.</summary>
    static SKImage Picture(int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (int y = 0; y < height; y++)
        {
            // Red and green stay below 256 in a picture of 40 by 50 (at most 195 and 196), so
            // together they identify each pixel. Blue keeps just the low byte: 39 * 49 = 1911
            // becomes 119.
            for (int x = 0; x < width; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)(5 * x), (byte)(4 * y), (byte)(x * y), 255));
        }
        return SKImage.FromBitmap(bitmap);
    }

    void WriteBands(string name, params (int Top, int Rows)[] bands)
    {
        for (int i = 0; i < bands.Length; i++)
        {
            // Cuts full-width rows out of the whole picture; the place in the list becomes the
            // file's number, and with it the order from the top.
            using var rows = whole.Subset(SKRectI.Create(0, bands[i].Top, Width, bands[i].Rows));
            Write($"{name}/{i}.webp", rows);
        }
    }

    void Write(string path, SKImage image)
    {
        var file = new FileInfo(Path.Combine(folder.FullName, path));
        // A band's path has a folder in it, which must exist before the file can be written.
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, Encode(image));
    }

    static byte[] Encode(SKImage image)
    {
        // Lossless, as any loss would differ between a band and the whole picture and break the
        // exact comparison.
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 100))!;
        return data.ToArray();
    }

    static byte[] Bytes(SKImage image)
    {
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
