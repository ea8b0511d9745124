using Tolvane.Engine.Graphics;
using Tolvane.Game.Host;

namespace Tolvane.Game.Views.Map;

/// <summary>
/// The ground shadows of the clearable props. They share one small texture, in which overlapping shadows do not
/// darken each other, so that a wood stands in even shade.
/// </summary>
sealed class StampShadows
{
    const string Name = "Stempelschaduwen";
    const int PerUnit = 20;
    const float SmallestRadius = 0.08f;

    /// <summary>A shadow is nearly even up to this share of its radius, and fades out from there.</summary>
    const float CoreShare = 0.55f;

    /// <summary>The texture is drawn in tiles of this many pixels, and only where it holds any shadow.</summary>
    const int TileSize = 16;

    readonly Dictionary<int, Shadow> shadows = [];
    readonly Vector2 origin;
    readonly int width;
    readonly int height;
    readonly byte[] pixels;
    readonly Texture texture;
    bool changed;

    public StampShadows(Rect frame)
    {
        origin = frame.Min;
        width = (int)MathF.Ceiling(frame.Width * PerUnit);
        height = (int)MathF.Ceiling(frame.Height * PerUnit);
        pixels = new byte[width * height];
        texture = Texture.FromAlphaOf(Name, width, height, pixels);
    }

    /// <summary>The light comes from the upper left, so the shadow falls a little right of and below the foot.</summary>
    public void Add(int prop, Vector2 foot, float radius, float opacity)
    {
        radius = MathF.Max(radius, SmallestRadius);
        var centre = foot + new Vector2(0.15f, -0.1f) * radius;
        shadows[prop] = new Shadow((centre - origin) * PerUnit, new Vector2(1, 0.45f) * radius * PerUnit, Math.Clamp(opacity, 0, 1));
    }

    /// <summary>Puts the shadows on the map, once all have been added.</summary>
    public void Draw(MapPainter painter)
    {
        // The texture makes its pixels from these when it first goes up, with the map's other pictures.
        Redraw(new Box(0, 0, width - 1, height - 1));
        changed = false;

        int columns = (width + TileSize - 1) / TileSize, rows = (height + TileSize - 1) / TileSize;
        var shaded = new bool[columns, rows];
        foreach (var box in shadows.Values.Select(BoxOf))
        {
            for (int row = box.Bottom / TileSize; row <= box.Top / TileSize; row++)
            {
                for (int column = box.Left / TileSize; column <= box.Right / TileSize; column++)
                    shaded[column, row] = true;
            }
        }

        var tiles = new QuadMesh();
        var tiled = new Rect(origin, new Vector2(columns, rows) * TileSize / PerUnit);
        tiles.AddCells(tiled, columns, rows, (column, row) => shaded[column, row]);
        var mesh = painter.AddMesh(Name, painter.Textured(texture), SortOrder.Land + 1);
        tiles.CopyTo(mesh, new Rect(origin, new Vector2(width, height) / PerUnit), new Color32(0, 0, 0));
    }

    public void SetOff(int prop, bool off)
    {
        if (!shadows.TryGetValue(prop, out var shadow))
            return;
        shadows[prop] = shadow with { Off = off };
        Redraw(BoxOf(shadow));
    }

    /// <summary>Once a frame, however many props one tower has cleared.</summary>
    public void Upload()
    {
        if (changed)
            texture.SetAlpha(pixels);
        changed = false;
    }

    Box BoxOf(Shadow shadow)
    {
        var last = new Vector2(width - 1, height - 1);
        var min = Vector2.Clamp(shadow.Centre - shadow.Radii, Vector2.Zero, last);
        var max = Vector2.Clamp(shadow.Centre + shadow.Radii, Vector2.Zero, last);
        return new Box((int)min.X, (int)min.Y, (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y));
    }

    void Redraw(Box clip)
    {
        for (int y = clip.Bottom; y <= clip.Top; y++)
            pixels.AsSpan(y * width + clip.Left, clip.Right - clip.Left + 1).Clear();
        foreach (var shadow in shadows.Values)
        {
            if (!shadow.Off)
                Stamp(shadow, clip);
        }

        changed = true;
    }

    void Stamp(Shadow shadow, Box clip)
    {
        var box = BoxOf(shadow);
        for (int y = Math.Max(box.Bottom, clip.Bottom); y <= Math.Min(box.Top, clip.Top); y++)
        {
            for (int x = Math.Max(box.Left, clip.Left); x <= Math.Min(box.Right, clip.Right); x++)
            {
                float reach = ((new Vector2(x + 0.5f, y + 0.5f) - shadow.Centre) / shadow.Radii).Length();
                float strength = reach < CoreShare ? 1 - 0.3f * reach / CoreShare : 0.7f * (1 - reach) / (1 - CoreShare);
                pixels[y * width + x] = Math.Max(pixels[y * width + x], Color32.ToByte(strength * shadow.Opacity));
            }
        }
    }

    /// <summary>In the texture's pixels.</summary>
    readonly record struct Shadow(Vector2 Centre, Vector2 Radii, float Opacity, bool Off = false);

    readonly record struct Box(int Left, int Bottom, int Right, int Top);
}
