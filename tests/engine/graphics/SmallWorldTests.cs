/*
 * Renders a striped sprite and an overlay through a Renderer at full and at half world scale, then
 * reads single pixels back. The world may lose its stripes at half scale but must stay in place,
 * while the overlay must keep its exact pixels at both scales. Pair is the overlay, and draws
 * straight on the canvas it is given.
 */
using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using static Tolvane.Tests.Engine.TestEngine;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class SmallWorldTests : IDisposable
{
    const int Side = 40;

    readonly HeadlessHost host = Start();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, false)]
    public void A_world_drawn_smaller_is_stretched_over_the_screen_under_sharp_overlays(float worldScale, bool sharpWorld)
    {
        // Red and blue stripes a pixel wide, in the world and in an overlay; at half the resolution the world's would merge.
        var (red, blue) = (Color32.From(Red), Color32.From(Blue));
        // Side is even, so every row starts with red and the stripes stand upright; an odd side
        // would give a checkerboard.
        var stripes = Enumerable.Range(0, Side * Side).Select(i => i % 2 == 0 ? red : blue).ToArray();
        var texture = Texture.FromPixels("", Side, Side, stripes, filter: TextureFilter.Point);
        // At one texel per unit the sprite spans 20 to 60 across, so pixel 30 is its column 10,
        // which is even and red.
        _ = new SpriteNode(host.App.Scene, "") { Sprite = new Sprite(texture, Vector2.Zero, 1), Position = new Vector2(20, 30) };
        host.App.AddOverlay(new Pair(70, 49));

        using var renderer = new Renderer(host.App, gpu: null, worldScale);
        using var surface = SKSurface.Create(ImageCodec.Format(100, 100));
        renderer.Draw(surface);
        var frame = new Picture(surface, 100, 100);

        var (left, right) = (frame.At(30, 50), frame.At(31, 50));
        // Checked both ways: at half scale the test also fails if the stripes come out sharp.
        Assert.Equal(sharpWorld, (left, right) == (red, blue));
        // Merged stripes still add up in red and blue, whereas the black background gives 0.
        Assert.True(left.R + left.B > 200 && right.R + right.B > 200, $"The world is not where it was: {left}, {right}");
        // Columns 70 and 71 lie beyond the sprite, so these colours can come only from the
        // overlay.
        Assert.Equal((red, blue), (frame.At(70, 50), frame.At(71, 50)));
        Assert.Equal(new Color32(0, 0, 0), frame.At(90, 90));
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
