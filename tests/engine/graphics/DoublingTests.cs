/*
 * Checks Doubling.Rows, which stretches a picture to twice its size, against a linear stretch by
 * Skia of the same random pixels. The two results are compared byte by byte, and each channel may
 * differ by one step.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class DoublingTests
{
    /// <summary>
    /// The second case asks for one column and one row less than double, so the last of each is cut
    /// off.
    /// </summary>
    [Theory]
    [InlineData(13, 9, 26, 18)]
    [InlineData(13, 9, 25, 17)]
    [InlineData(61, 5, 122, 10)]
    public void Doubling_blends_as_Skia_stretches_smoothly(int width, int height, int targetWidth, int targetHeight)
    {
        // The fixed seed gives the same pixels on each run.
        var random = new Random(7);
        using var source = ImageCodec.NewBitmap(width, height);
        var pixels = MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan());
        for (int i = 0; i < pixels.Length; i++)
        {
            // Premultiplied: no channel above the opacity.
            byte alpha = (byte)random.Next(256);
            pixels[i] = (uint)alpha << 24 | (uint)random.Next(alpha + 1) << 16 | (uint)random.Next(alpha + 1) << 8 | (uint)random.Next(alpha + 1);
        }

        using var bySkia = SKSurface.Create(ImageCodec.Format(targetWidth, targetHeight));
        // The picture is drawn at exactly double size even where the surface is smaller, which
        // clips it instead of changing the scale.
        using (var image = SKImage.FromBitmap(source))
            bySkia.Canvas.DrawImage(image, SKRect.Create(2 * width, 2 * height), new SKSamplingOptions(SKFilterMode.Linear));
        var doubled = new uint[targetWidth * targetHeight];
        Doubling.Rows(pixels, width, height, doubled, targetWidth, 0, targetHeight);

        using var expected = bySkia.PeekPixels();
        byte[] wanted = expected.GetPixelSpan().ToArray(), got = MemoryMarshal.AsBytes(doubled.AsSpan()).ToArray();
        int worst = Enumerable.Range(0, wanted.Length).Max(i => Math.Abs(wanted[i] - got[i]));
        Assert.True(worst <= 1, $"A channel differs by {worst}");
    }
}
