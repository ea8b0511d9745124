using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Views;
using Tolvane.Game.Views.Effects;
using Tolvane.Game.Views.Map;

namespace Tolvane.Tests.Game.Views;

public sealed class PictureCutTests
{
    const int Width = 320, Height = 200;

    /// <summary>The two quads' triangles carry the texture's coordinates to a pixel by other sums, which may round a level apart.</summary>
    const int Tolerance = 2;

    /// <summary>The pictures that are cut, each at its own size and blown up, and far smaller, where its small levels spread it.</summary>
    public static TheoryData<string, float, float> Sizes => new()
    {
        { "wolk", 1, 0.3f }, { "wolk", 3, 0.55f }, { "wolk", 0.3f, 0.5f }, { "wolk", 0.1f, 0.25f }, { "wolk", 0.06f, 0.7f },
        { "puf", 1, 0.4f }, { "puf", 2.5f, 0.5f }, { "puf", 0.3f, 0.35f }, { "puf", 0.1f, 0.5f }, { "puf", 0.05f, 0.2f },
    };

    /// <summary>Drawn from the part of its picture that shows, a picture looks the same; and it leaves a clear margin out.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_picture_cut_to_what_shows_draws_as_the_whole_picture(string name, float scale, float offset)
    {
        var (whole, part) = name == "wolk" ? (ArtLibrary.CloudShadow, CloudShadows.Shadowed) : (ArtLibrary.Puff, EffectsView.Puffed);
        var cut = PictureCut.Of(whole, part);
        float pixelsPerUnit = whole.PixelsPerUnit * scale;
        Assert.Equal(new Vector2(whole.Texture.Width, whole.Texture.Height), whole.PixelSize);
        Assert.True(cut.PixelSize.X * cut.PixelSize.Y < 0.8f * whole.PixelSize.X * whole.PixelSize.Y);

        var (drawnWhole, drawnCut) = (Draw(whole, pixelsPerUnit, offset), Draw(cut, pixelsPerUnit, offset));
        int differing = 0, shaded = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var (a, b) = (drawnWhole.At(new Vector2(x, y)), drawnCut.At(new Vector2(x, y)));
                differing += Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Abs(a.B - b.B)) > Tolerance ? 1 : 0;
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
