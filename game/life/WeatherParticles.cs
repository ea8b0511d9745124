using System.Runtime.InteropServices;
using Tolvane.Core.Life;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Life;

/// <summary>
/// Rain, snow and all that blows, as one mesh over the part of the view that shows the map. It looks the same at every zoom.
/// </summary>
sealed class WeatherParticles(Node parent, LifeMap map)
{
    /// <summary>The particles live in a space that is this high, whatever the screen, with y down from the view's top left.</summary>
    const float SpaceHeight = 900;

    /// <summary>Their grey is given in the eye's measure and goes into the mesh in the light's.</summary>
    const float Gamma = 2.2f;

    readonly MeshNode mesh = new(parent, "Regen, sneeuw en wat er waait")
    {
        Material = new Material("Leven: weer") { MainTexture = LifeTextures.Particles },
        Order = LifeOrder.Drops,
    };

    readonly DropSwarm[] swarms = [.. DropKind.All.Select(kind => new DropSwarm(kind, parent.App.Random))];
    readonly List<Vector2> corners = [], texturePoints = [];
    readonly List<Color32> colors = [];
    readonly List<int> triangles = [];

    public void Draw(LifeClimate climate, float dt)
    {
        var view = mesh.App.Camera.View;
        mesh.Position = new Vector2(view.X, view.MaxY);
        mesh.Scale = new Vector2(1, -1) * view.Height / SpaceHeight;
        var box = MapBox(view);

        // They lie over the night's tint, so they take their dimming from the hour themselves.
        byte lit = Color32.ToByte(MathF.Pow(Math.Clamp(0.55f + 0.45f * climate.Daylight.Light, 0, 1), Gamma));
        float screenPixels = view.Height / mesh.App.Camera.UnitsPerPixel / SpaceHeight;
        int quads = 0;
        foreach (var swarm in swarms)
        {
            swarm.Step(climate, box, dt);
            quads += swarm.Drops.Length;
        }

        // Written in place: some thousands of corners in every frame.
        CollectionsMarshal.SetCount(corners, 4 * quads);
        CollectionsMarshal.SetCount(texturePoints, 4 * quads);
        CollectionsMarshal.SetCount(colors, 4 * quads);
        int quad = 0;
        foreach (var swarm in swarms)
        {
            byte grey = swarm.Kind.Blinks ? byte.MaxValue : lit;
            foreach (ref readonly var drop in swarm.Drops)
                SetQuad(quad++, drop, new Color32(grey, grey, grey, Color32.ToByte(drop.Alpha)), screenPixels);
        }

        for (int first = triangles.Count / 6 * 4; first < corners.Count; first += 4)
            triangles.AddRange(first, first + 3, first + 2, first, first + 2, first + 1);
        mesh.Set(
            CollectionsMarshal.AsSpan(corners), CollectionsMarshal.AsSpan(triangles)[..(6 * quads)],
            CollectionsMarshal.AsSpan(colors), CollectionsMarshal.AsSpan(texturePoints));
    }

    Rect MapBox(Rect view)
    {
        var topLeft = Vector2.Max(mesh.ToLocal(map.ToWorld(Vector2.Zero)), Vector2.Zero);
        var bottomRight = Vector2.Min(mesh.ToLocal(map.ToWorld(new(LifeMap.Width, LifeMap.Height))), view.Size / mesh.Scale.X);
        return new Rect(topLeft, Vector2.Max(bottomRight - topLeft, Vector2.One));
    }

    /// <param name="screenPixels">Screen pixels to a unit of the particles' space.</param>
    void SetQuad(int quad, in Drop drop, Color32 color, float screenPixels)
    {
        var (sin, cos) = (drop.Sin, drop.Cos);
        Vector2 across = new Vector2(cos, sin) * drop.Extent.X, down = new Vector2(-sin, cos) * drop.Extent.Y;

        // Only the part that shows is drawn: every pixel of the quad is one that the rasteriser fills.
        var (picture, size) = (drop.Picture, drop.Picture.Size);
        var drawn = LifeTextures.DrawnPart(picture, 2 * screenPixels * MathF.Min(drop.Extent.X / size.X, drop.Extent.Y / size.Y));
        Place(CollectionsMarshal.AsSpan(corners).Slice(4 * quad, 4), CollectionsMarshal.AsSpan(texturePoints).Slice(4 * quad, 4),
            drop.Position, across, down, picture, drawn);
        CollectionsMarshal.AsSpan(colors).Slice(4 * quad, 4).Fill(color);
    }

    /// <summary>
    /// The corners of a quad that shows a picture between <paramref name="at"/> less and plus <paramref name="across"/> and
    /// <paramref name="down"/>, cut to the part of it that is drawn, and the points of the atlas at those corners.
    /// </summary>
    internal static void Place(Span<Vector2> corner, Span<Vector2> point, Vector2 at, Vector2 across, Vector2 down, Rect picture, Rect drawn)
    {
        var (from, to) = (2 * (drawn.Min - picture.Min) / picture.Size - Vector2.One, 2 * (drawn.Max - picture.Min) / picture.Size - Vector2.One);
        (corner[0], corner[1]) = (at + across * from.X + down * to.Y, at + across * to.X + down * to.Y);
        (corner[2], corner[3]) = (at + across * to.X + down * from.Y, at + across * from.X + down * from.Y);
        var uv = LifeTextures.Uv(drawn);
        (point[0], point[1], point[2], point[3]) = (uv.Min, new Vector2(uv.MaxX, uv.Y), uv.Max, new Vector2(uv.X, uv.MaxY));
    }
}
