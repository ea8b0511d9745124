using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine;

/// <summary>A bare engine on a 100 x 100 screen on which a world unit is a pixel, with the origin at the bottom left.</summary>
static class TestEngine
{
    public static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    public static HeadlessHost Start(AppSetup? setup = null)
    {
        setup ??= new AppSetup();
        string assets = setup.AssetsFolder ?? Repository.Fixture("engine");
        var host = new HeadlessHost(setup with { ScreenSize = (100, 100), AssetsFolder = assets });
        host.App.Camera.Size = 50;
        host.App.Camera.Position = new Vector2(50);
        return host;
    }

    public static Color32 At(this Picture picture, float x, float y) => picture.At(new Vector2(x, y));

    /// <summary>The surface's pixels, as many as are given, from its top left.</summary>
    public static SKBitmap Pixels(this SKSurface surface, int width, int height)
    {
        var bitmap = new SKBitmap(ImageCodec.Format(width, height));
        Assert.True(surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0));
        return bitmap;
    }

    /// <summary>How many of the pixels, as many as are given, are not the same to the bit on the two surfaces.</summary>
    public static int Differing(SKSurface a, SKSurface b, int width, int height)
    {
        using var first = a.Pixels(width, height);
        using var second = b.Pixels(width, height);
        return first.Pixels.Zip(second.Pixels).Count(pair => pair.First != pair.Second);
    }

    public static IEnumerable<string> Logged(this HeadlessHost host, LogLevel level) =>
        host.Lines.Where(line => line.Level == level).Select(line => line.Text);
}
