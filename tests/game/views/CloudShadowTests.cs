using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Views.Map;

namespace Tolvane.Tests.Game.Views;

public sealed class CloudShadowTests
{
    const int Width = 320, Height = 200;

    /// <summary>
    /// Drawn from the part of its picture that holds it, a cloud's shadow is the same to the last pixel as the whole picture, as
    /// large as on the map and far smaller, where the picture's small levels spread it; and it leaves the picture's clear
    /// margins out.
    /// </summary>
    [Theory]
    [InlineData(40f, 0.3f)]
    [InlineData(12f, 0.55f)]
    [InlineData(4f, 0.5f)]
    [InlineData(2.5f, 0.25f)]
    public void A_cloud_shadow_cut_to_its_shadow_draws_as_its_whole_picture(float pixelsPerUnit, float offset)
    {
        var whole = ArtLibrary.CloudShadow;
        var cut = CloudShadows.Cut(whole);
        Assert.Equal(new Vector2(whole.Texture.Width, whole.Texture.Height), whole.PixelSize);
        Assert.True(cut.PixelSize.X * cut.PixelSize.Y < 0.8f * whole.PixelSize.X * whole.PixelSize.Y);

        var (drawnWhole, drawnCut) = (Draw(whole, pixelsPerUnit, offset), Draw(cut, pixelsPerUnit, offset));
        int differing = 0, shaded = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var (a, b) = (drawnWhole.At(new Vector2(x, y)), drawnCut.At(new Vector2(x, y)));
                differing += a == b ? 0 : 1;
                shaded += a == Color32.White ? 0 : 1;
            }
        }

        Assert.True(shaded > 0, "The whole picture left no shadow to compare.");
        Assert.Equal(0, differing);
    }

    /// <summary>The picture on a white screen on which a world unit is so many pixels, its pivot a share of a pixel off a pixel's corner.</summary>
    static Picture Draw(Sprite sprite, float pixelsPerUnit, float offset)
    {
        using var host = new HeadlessHost(new AppSetup { ScreenSize = (Width, Height) });
        var camera = host.App.Camera;
        (camera.Size, camera.Position, camera.Background) = (Height / 2f / pixelsPerUnit, Vector2.Zero, Color.White);
        _ = new SpriteNode(host.App.Scene, "Wolkschaduw")
        {
            Sprite = sprite,
            Position = new Vector2(offset, offset / 2) / pixelsPerUnit,
            Color = new Color(0.05f, 0.1f, 0.2f, 0.6f),
        };
        host.Frame();
        return host.App.CaptureFrame();
    }
}
