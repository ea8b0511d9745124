using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Art;

/// <summary>The shorthand and the shared colours that the recipes are written in.</summary>
static class Paint
{
    public static readonly Color White = Color.White;

    /// <summary>The patch of shadow under whatever stands on the map.</summary>
    public static readonly Color Shade = Black(0.28f);

    public static readonly Color Outline = C(0x2A2420);

    /// <summary>The contour of the baked figures, for what has to stand among them.</summary>
    public static readonly Color Ink = C(0x2A1630);

    /// <summary>The lighter contour of rocks, which would look cut out in the figures' ink.</summary>
    public static readonly Color RockInk = C(0x55486A);

    /// <summary>The soft contact shadow under what stands on the map.</summary>
    public static readonly Color Contact = C(0x23204A, 0.34f);

    public static Color C(int rgb, float alpha = 1) =>
        new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).ToColor().WithAlpha(alpha);

    public static Color Gloss(float alpha) => new(1, 1, 1, alpha);

    public static Color Black(float alpha) => new(0, 0, 0, alpha);

    public static Vector2 P(float x, float y) => new(x, y);

    /// <summary>The point at a distance and an angle (radians, anticlockwise from +x) from a centre.</summary>
    public static Vector2 Polar(float cx, float cy, float radius, float angle) =>
        new(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));

    /// <summary>A hexagon with one point straight up.</summary>
    public static Vector2[] Hexagon(float cx, float cy, float radius) =>
        [.. Enumerable.Range(0, 6).Select(i => Polar(cx, cy, radius, i * MathF.PI / 3 + MathF.PI / 2))];

    /// <summary>An outline moved a share of the way towards a point: the fill that goes inside it.</summary>
    public static Vector2[] Inset(Vector2[] points, Vector2 towards, float share) => [.. points.Select(p => p + (towards - p) * share)];

    /// <summary>Strokes the edges of a closed outline, with round corners.</summary>
    public static void Stroke(this TextureCanvas canvas, Vector2[] outline, float thickness, Color color)
    {
        for (int i = 0; i < outline.Length; i++)
            canvas.Line(outline[i], outline[(i + 1) % outline.Length], thickness, color);
    }

    /// <summary>Strokes a curve, given for t from 0 to 1, as straight segments.</summary>
    public static void Curve(this TextureCanvas canvas, int segments, Func<float, Vector2> at, float thickness, Color color)
    {
        for (int i = 0; i < segments; i++)
            canvas.Line(at((float)i / segments), at((i + 1f) / segments), thickness, color);
    }
}
