using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// A picture in files of whole rows, top to bottom, that can be decoded one at a time: what is made of it band by band never
/// holds the whole picture decoded, only the few bands on which it works.
/// </summary>
sealed class PictureBands
{
    /// <summary>Bands decoded at once where someone waits: each is decoded on one core, and its blocks then shared out among all.</summary>
    const int AtOnceWhenWaitedFor = 2;

    readonly Func<int, SKImage?> decode;
    readonly int[] tops;

    /// <param name="heights">The rows of each band, top to bottom.</param>
    /// <param name="decode">A band's pixels, in the engine's format; none when they cannot be read.</param>
    public PictureBands(int width, IReadOnlyList<int> heights, Func<int, SKImage?> decode)
    {
        ArgumentOutOfRangeException.ThrowIfZero(heights.Count);
        (Width, this.decode) = (width, decode);
        tops = new int[heights.Count];
        for (int i = 1; i < heights.Count; i++)
            tops[i] = tops[i - 1] + heights[i - 1];
        Height = tops[^1] + heights[^1];
    }

    /// <summary>The bands of picture files, each of which must be as wide as the first.</summary>
    public static PictureBands? Of(IReadOnlyList<string> files)
    {
        var sizes = files.Select(ImageCodec.Measure).ToArray();
        if (Array.Exists(sizes, size => size is null))
            return null;
        return new PictureBands(sizes[0]!.Value.Width, [.. sizes.Select(size => size!.Value.Height)], band => ImageCodec.Decode(files[band]));
    }

    public int Width { get; }
    public int Height { get; }
    public int Count => tops.Length;

    /// <summary>
    /// Whether every band starts on a row of blocks (<see cref="BlockCompression.Side"/>), so that each band's blocks and each
    /// band's half are those of the whole picture.
    /// </summary>
    public bool AlignedToBlocks => Count > 1 && Array.TrueForAll(tops, top => top % BlockCompression.Side == 0);

    public int Top(int band) => tops[band];

    public int Rows(int band) => (band + 1 < Count ? tops[band + 1] : Height) - tops[band];

    /// <summary>
    /// Decodes every band, hands its pixels (premultiplied RGBA, top row first) to <paramref name="use"/> with its band's number, and
    /// lets it go again; false, as soon as can be, when one cannot be read or is not of its size.
    /// </summary>
    /// <param name="parallel">A few bands at once, for when someone waits; otherwise one after another on this thread.</param>
    public unsafe bool ForEach(BandUse use, bool parallel)
    {
        bool failed = false;
        var options = new ParallelOptions { MaxDegreeOfParallelism = parallel ? AtOnceWhenWaitedFor : 1 };
        Parallel.For(0, Count, options, (band, loop) =>
        {
            using var image = decode(band);
            using var view = image?.PeekPixels();
            int rows = Rows(band);
            if (view is null || view.ColorType != SKColorType.Rgba8888 || view.Width != Width || view.Height != rows
                || view.RowBytes != 4 * Width)
            {
                Volatile.Write(ref failed, true);
                loop.Stop();
                return;
            }
            use(band, new ReadOnlySpan<byte>((void*)view.GetPixels(), 4 * Width * rows));
        });
        return !failed;
    }
}

/// <summary>What is done with one band's pixels while they are decoded.</summary>
delegate void BandUse(int band, ReadOnlySpan<byte> pixels);
