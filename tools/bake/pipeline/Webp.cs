using System.Text;
using SkiaSharp;

namespace Tolvane.Bake.Pipeline;

/// <summary>WebP through cwebp, whose sharp colour conversion keeps thin ink lines clean where Skia's encoder smears them.</summary>
public static class Webp
{
    public const int DefaultQuality = 90;

    /// <summary>The quality that keeps every value, for pictures that hold data rather than colours.</summary>
    public const int Lossless = 100;

    /// <summary>Alpha is always exact. The colours go in straight, and clear pixels do not bleed into their neighbours.</summary>
    public static byte[] Encode(SKImage picture, int quality = DefaultQuality, params string[] options)
    {
        string[] mode = quality == Lossless ? ["-lossless", "-exact"] : ["-q", $"{quality}", "-alpha_q", "100", "-sharp_yuv"];
        return Packages.Run("webp", "cwebp", [.. mode, .. options, "-quiet", "-o", "-", "--", "-"], ToPam(picture));
    }

    /// <summary>The picture in the uncompressed format that the WebP programs read.</summary>
    public static byte[] ToPam(SKImage picture)
    {
        string header = $"P7\nWIDTH {picture.Width}\nHEIGHT {picture.Height}\nDEPTH 4\nMAXVAL 255\nTUPLTYPE RGB_ALPHA\nENDHDR\n";
        using var straight = Pixels.Straight(picture);
        return [.. Encoding.ASCII.GetBytes(header), .. straight.GetPixelSpan()];
    }
}
