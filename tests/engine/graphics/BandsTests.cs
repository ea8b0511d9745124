/*
 * Checks that a scene drawn through Bands, in horizontal strips, comes out byte for byte like the
 * same scene drawn on one surface. The same Paint method draws both, so it must put down the same
 * picture however often it is called, and Pixels turns each image into bytes to compare. The
 * second test lets Bands draw into pixels that a bitmap owns and reads the result from that
 * bitmap.
 */
using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class BandsTests
{
    /// <summary>
    /// 47 rows divide by neither 5 nor 4, so the bands of these tests cannot all be of one height.
    /// </summary>
    const int Width = 61, Height = 47;

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(Height)]
    public void Drawing_in_bands_gives_the_very_pixels_of_drawing_whole(int count)
    {
        using var whole = SKSurface.Create(ImageCodec.Format(Width, Height));
        Paint(whole.Canvas);
        using var bands = new Bands(Width, Height, count);
        bands.Draw(Paint);

        using var expected = whole.Snapshot();
        Assert.Equal(Pixels(expected), Pixels(bands.Image));
    }

    [Fact]
    public void Bands_over_pixels_of_another_draw_into_them()
    {
        using var bitmap = ImageCodec.NewBitmap(Width, Height);
        using (var pixels = bitmap.PeekPixels())
        using (var bands = new Bands(pixels, 4))
            bands.Draw(canvas => canvas.Clear(SKColors.Red));

        // The last column is read in every row, so a band left out or cut short on the right would
        // show.
        Assert.All(Enumerable.Range(0, Height), row => Assert.Equal(SKColors.Red, bitmap.GetPixel(Width - 1, row)));
    }

    /// <summary>What the scene is made of: triangles with blended colours, read from a picture or a program, and a picture stretched.</summary>
    static void Paint(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Navy);
        using var small = SKSurface.Create(ImageCodec.Format(3, 3));
        small.Canvas.Clear(SKColors.White);
        small.Canvas.DrawPoint(1, 1, SKColors.Black);
        using var picture = small.Snapshot();
        canvas.DrawImage(picture, SKRect.Create(2, 9, 29, 31), new SKSamplingOptions(SKFilterMode.Linear));

        Vector2[] corners = [new(3.3f, 1.7f), new(58.2f, 12.9f), new(31.6f, 45.1f), new(0.4f, 30.2f)];
        uint[] colors = [0xFFFFFFFF, 0x80FF8000, 0xC000FF40, 0xFF4080FF];
        ushort[] triangles = [0, 1, 2, 0, 2, 3];
        using var paint = new SKPaint { Color = SKColors.White };
        paint.Shader = picture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScale(0.23f, 0.31f));
        SkiaDirect.DrawTriangles(canvas, paint, corners, corners, colors, triangles);

        // The colour depends on the place in both directions, and the y part starts again about
        // every 14 rows. A band that counted rows from its own top would differ from the whole
        // picture.
        using var effect = SKRuntimeEffect.CreateShader("half4 main(float2 p) { return half4(fract(p.x * 0.13), 0.5, fract(p.y * 0.07), 1) * 0.7; }", out _);
        paint.Shader = effect.ToShader();
        SkiaDirect.DrawTriangles(canvas, paint, corners[1..], corners[1..], colors[1..], [0, 1, 2]);
    }

    static byte[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
