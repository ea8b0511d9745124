using System.Buffers.Binary;
using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>Picture files to and from the engine's one pixel format: premultiplied RGBA, top row first.</summary>
static class ImageCodec
{
    /// <summary>A header may claim any size, and downloaded pictures come through here too.</summary>
    const int LongestSide = 8192;

    const int QuickCompression = 2;

    public static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static SKBitmap NewBitmap(int width, int height) => new(Format(width, height));

    /// <summary>An image that takes over the bitmap's pixels without copying them.</summary>
    public static SKImage Freeze(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public static SKImage? Decode(ReadOnlySpan<byte> file, int longestSide = LongestSide)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return Decode(codec, longestSide);
    }

    public static SKImage? Decode(string path)
    {
        using var codec = SKCodec.Create(path);
        return Decode(codec);
    }

    /// <summary>
    /// One picture from bands of it, top to bottom, each decoded on a thread of its own straight into its rows; none if any is
    /// not a whole picture, or they are not all as wide. A single file is decoded as it is.
    /// </summary>
    public static SKImage? Decode(IReadOnlyList<string> bands)
    {
        if (bands.Count == 1)
            return Decode(bands[0]);

        var codecs = bands.Select(SKCodec.Create).ToArray();
        try
        {
            if (Measure(codecs) is not { } size)
                return null;

            using var bitmap = NewBitmap(size.Width, size.Height);
            var results = new SKCodecResult[codecs.Length];
            var tops = new int[codecs.Length];
            for (int i = 1; i < codecs.Length; i++)
                tops[i] = tops[i - 1] + codecs[i - 1].Info.Height;
            nint pixels = bitmap.GetPixels();
            int rowBytes = bitmap.RowBytes;
            Parallel.For(0, codecs.Length, i => results[i] = codecs[i].GetPixels(Format(size.Width, codecs[i].Info.Height),
                pixels + (nint)tops[i] * rowBytes, rowBytes, new SKCodecOptions()));
            return Array.TrueForAll(results, result => result == SKCodecResult.Success) ? Freeze(bitmap) : null;
        }
        finally
        {
            foreach (var codec in codecs)
                codec?.Dispose();
        }
    }

    static SKImage? Decode(SKCodec? codec, int longestSide = LongestSide)
    {
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > Math.Min(longestSide, LongestSide))
            return null;

        using var bitmap = NewBitmap(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? Freeze(bitmap) : null;
    }

    /// <summary>The size of the picture in a file, without decoding it; none when it holds no picture.</summary>
    public static SKSizeI? Measure(string path)
    {
        using var codec = SKCodec.Create(path);
        return codec?.Info.Size;
    }

    /// <summary>The size of the picture that bands make, top to bottom; none when one holds no picture or they differ in width.</summary>
    public static SKSizeI? Measure(IReadOnlyList<string> bands)
    {
        if (bands.Count == 1)
            return Measure(bands[0]);

        var codecs = bands.Select(SKCodec.Create).ToArray();
        try
        {
            return Measure(codecs);
        }
        finally
        {
            foreach (var codec in codecs)
                codec?.Dispose();
        }
    }

    static SKSizeI? Measure(SKCodec?[] bands)
    {
        if (Array.Exists(bands, codec => codec is null) || bands.Length == 0)
            return null;
        int width = bands[0]!.Info.Width, height = bands.Sum(codec => codec!.Info.Height);
        return Array.TrueForAll(bands, codec => codec!.Info.Width == width) && Math.Max(width, height) <= LongestSide
            ? new SKSizeI(width, height)
            : null;
    }

    /// <summary>Whether a WebP file is as long as its header says.</summary>
    public static bool IsWhole(string path)
    {
        Span<byte> header = stackalloc byte[8];
        using var file = File.OpenRead(path);
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length && header[..4].SequenceEqual("RIFF"u8)
            && header.Length + (long)BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) <= file.Length;
    }

    public static byte[] EncodePng(SKImage image)
    {
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression))!;
        return data.ToArray();
    }
}
