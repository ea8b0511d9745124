using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using static Tolvane.Tests.Engine.TestEngine;

namespace Tolvane.Tests.Engine.Graphics;

/// <summary>
/// A recorded frame hands its floor to the GPU once the floor is drawn and before anything that stands on it, and only where
/// something follows; the frame it plays is the frame drawn at once.
/// </summary>
public sealed class FloorTests : IDisposable
{
    const int Size = 100;

    readonly HeadlessHost host = Start();
    readonly FramePacket packet = new();

    public FloorTests()
    {
        // The floor: blue over the whole screen, red over its left half.
        var scene = host.App.Scene;
        _ = new SpriteNode(scene, "Water") { Sprite = Whole(Texture.White), Color = Blue, Order = -30 };
        _ = new SpriteNode(scene, "Land") { Sprite = Whole(Texture.White), Color = Red, Order = -25, Scale = new Vector2(0.5f, 1) };
    }

    public void Dispose()
    {
        packet.Dispose();
        host.Dispose();
    }

    /// <param name="ownPage">
    /// Whether the green square on the water is drawn from a page of its own, as a sprite is; from the floor's, it joins the
    /// floor's batch, and then nothing is left to follow the floor.
    /// </param>
    [Theory]
    [InlineData(-20, true, 1)]
    [InlineData(-20, false, 0)]
    [InlineData(1, true, 0)] // all of it floor
    [InlineData(-40, true, 0)] // no floor
    [InlineData(null, true, 0)] // none told of
    public void The_floor_goes_ahead_of_what_stands_on_it_and_the_frame_stays_the_same(int? floorBelow, bool ownPage, int handedOn)
    {
        var page = ownPage ? Texture.FromPixels("Pagina", 1, 1, [new Color32(255, 255, 255)], filter: TextureFilter.Point) : Texture.White;
        _ = new SpriteNode(host.App.Scene, "Trol") { Sprite = new Sprite(page, Vector2.Zero, 0.05f), Color = Green, Position = new Vector2(60, 30) };
        host.App.FloorBelow = floorBelow;
        host.Frame();
        using var direct = SKSurface.Create(ImageCodec.Format(Size, Size));
        using var played = SKSurface.Create(ImageCodec.Format(Size, Size));
        host.Renderer.Draw(direct);
        packet.Begin(Size, Size);
        host.Renderer.Draw(packet);
        packet.End();
        packet.HandOver();
        List<(SKColor Land, SKColor Water, SKColor Troll)> seen = [];
        packet.Play(played.Canvas, () => seen.Add((At(played, 10, 50), At(played, 90, 50), At(played, 70, 55))));
        packet.Played();

        Assert.Equal(handedOn, seen.Count);
        // Handed on with the floor whole, and without the troll (60..80 across, 50..70 from the top).
        Assert.All(seen, colors => Assert.Equal((SKColors.Red, SKColors.Blue, SKColors.Blue), colors));
        Assert.Equal(SKColors.Lime, At(played, 70, 55));
        Assert.Equal(0, Differing(direct, played, Size, Size));
    }

    static Sprite Whole(Texture texture) => new(texture, Vector2.Zero, pixelsPerUnit: 1f / Size);

    static SKColor At(SKSurface surface, int x, int y)
    {
        using var bitmap = surface.Pixels(Size, Size);
        return bitmap.GetPixel(x, y);
    }
}
