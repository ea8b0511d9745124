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

    public static SKImage? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return Decode(codec);
    }

    public static SKImage? Decode(string path)
    {
        using var codec = SKCodec.Create(path);
        return Decode(codec);
    }

    static SKImage? Decode(SKCodec? codec)
    {
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > LongestSide)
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
