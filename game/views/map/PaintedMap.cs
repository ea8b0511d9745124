using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host;

namespace Tolvane.Game.Views.Map;

/// <summary>A map's painted picture, lying on its backdrop like a board on a table.</summary>
sealed class PaintedMap(MapPainter painter, MapImageData image)
{
    const float ShadowWidth = 0.7f;

    static readonly Color DroneLane = new(0.93f, 0.85f, 1, 0.42f);
    static readonly Color32 NearBackdrop = Grey(0.62f);
    static readonly Color32 FarBackdrop = Grey(0.3f);
    static readonly Color32 Shadow = new(0, 0, 0, 150);

    SpriteNode? detail, whole;
    float texelSize;

    /// <summary>What the picture covers.</summary>
    public Rect Frame { get; } = new(-image.width / 2, -image.height / 2, image.width, image.height);

    /// <summary>Draws the picture from whichever of its two sizes the GPU would read at this many world units to a screen pixel.</summary>
    public void ShowFor(float unitsPerPixel)
    {
        if (detail is null || whole is null)
            return;
        detail.Visible = texelSize / unitsPerPixel >= Texture.OverviewBelow;
        whole.Visible = !detail.Visible;
    }

    public void Build(Sprite picture, Texture? backdrop, RouteData[] routes)
    {
        if (backdrop is not null)
            AddSurround("Rand", painter.Textured(backdrop), SortOrder.Sea, Frame.Size, NearBackdrop, FarBackdrop);
        AddSurround("Kaartschaduw", painter.Materials.unlit, SortOrder.Shallows, new Vector2(ShadowWidth), Shadow, Shadow with { A = 0 });
        // Seen whole, the map is drawn from its overview; only close by from the picture itself.
        var overview = new Sprite(picture.Texture.Overview(), picture.Pivot, picture.PixelsPerUnit / 2, picture.Name);
        detail = painter.AddSprite("Kaart", picture, Vector2.Zero, SortOrder.Land);
        detail.Scale = Frame.Size / picture.Size;
        whole = painter.AddSprite("Kaartoverzicht", overview, Vector2.Zero, SortOrder.Land);
        whole.Scale = Frame.Size / overview.Size;
        texelSize = Frame.Size.X / picture.PixelSize.X;

        foreach (var lane in routes.Where(route => !image.lanesPainted && route.kind == nameof(MoveKind.Air)))
            painter.AddDroneLane(lane, DroneLane, 0.07f);
    }

    /// <summary>Mesh colours are linear.</summary>
    static Color32 Grey(float shade)
    {
        byte linear = Color32.ToByte(Color.ToLinear(shade));
        return new Color32(linear, linear, linear);
    }

    /// <summary>
    /// A band around the frame that shades from one colour to another; a texture repeats once for every frame's size.
    /// Its middle stays open: the map would only paint it over.
    /// </summary>
    void AddSurround(string name, Material material, int order, Vector2 reach, Color32 inner, Color32 outer)
    {
        Vector2[] corners = [.. Corners(Frame.Size / 2), .. Corners(Frame.Size / 2 + reach)];
        painter.AddMesh(name, material, order).Set(
            corners,
            [4, 0, 1, 4, 1, 5, 5, 1, 2, 5, 2, 6, 6, 2, 3, 6, 3, 7, 7, 3, 0, 7, 0, 4],
            [inner, inner, inner, inner, outer, outer, outer, outer],
            [.. corners.Select(corner => (corner - Frame.Min) / Frame.Size)]);

        static Vector2[] Corners(Vector2 half) => [-half, new(half.X, -half.Y), half, new(-half.X, half.Y)];
    }
}
