using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using static Tolvane.Tests.Engine.TestEngine;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class SmallWorldTests : IDisposable
{
    readonly HeadlessHost host = Start();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, false)]
    public void A_world_drawn_smaller_is_stretched_over_the_screen_under_sharp_overlays(float worldScale, bool sharpWorld)
    {
        // A red pixel beside a blue one, in the world and in an overlay; drawn at half the resolution, the two would merge.
        var pair = Texture.FromPixels("", 2, 1, [Color32.From(Red), Color32.From(Blue)], filter: TextureFilter.Point);
        _ = new SpriteNode(host.App.Scene, "") { Sprite = new Sprite(pair, Vector2.Zero, 1), Position = new Vector2(20, 50) };
        host.App.AddOverlay(new Pair(60, 49));

        using var renderer = new Renderer(host.App, gpu: null, worldScale);
        using var surface = SKSurface.Create(ImageCodec.Format(100, 100));
        renderer.Draw(surface.Canvas);
        var frame = new Picture(surface, 100, 100);

        var (red, blue) = (Color32.From(Red), Color32.From(Blue));
        Assert.Equal(sharpWorld, (frame.At(20, 50), frame.At(21, 50)) == (red, blue));
        Assert.True(frame.At(20, 50).R > 100 && frame.At(21, 50).B > 100, "The world is not where it was.");
        Assert.Equal((red, blue), (frame.At(60, 50), frame.At(61, 50)));
        Assert.Equal(new Color32(0, 0, 0), frame.At(80, 80));
    }

    /// <summary>Paints a red pixel and a blue one to its right, at a point from the top left.</summary>
    sealed class Pair(int x, int y) : Overlay
    {
        internal override void HandleInput()
        {
        }

        internal override void Update()
        {
        }

        internal override void Draw(OverlayCanvas target)
        {
            using var paint = new SKPaint { Color = SKColors.Red };
            target.Canvas.DrawRect(x, y, 1, 1, paint);
            paint.Color = SKColors.Blue;
            target.Canvas.DrawRect(x + 1, y, 1, 1, paint);
        }
    }
}
