using SkiaSharp;

namespace Tolvane.Engine.Ui;

static class Bitmaps
{
    /// <summary>In the machine's own channel order, the only one for which Skia has its quickest ways to blend.</summary>
    public static SKBitmap New(int width, int height) => new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
}
