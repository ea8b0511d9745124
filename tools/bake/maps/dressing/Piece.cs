using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Scenery;

namespace Tolvane.Bake.Maps.Dressing;

/// <summary>A prop that has been given a place on the map.</summary>
sealed record Piece(Prop Prop, Vector2 Foot, float Scale, PieceRole Role)
{
    /// <summary>The box that its picture fills, in map units with y up: Top is its lowest edge.</summary>
    public SKRect Box { get; } = BoxOf(Prop.Plot ?? Prop.Art.Bounds, Foot, Scale / (float)Art.Unit);

    public Vector2 Middle => new(Box.MidX, Box.MidY);

    /// <summary>Roughly the ground that its picture hides.</summary>
    public Region Cover => Prop.Kind == PropKind.Building
        ? Region.Box(Box.Left, Foot.Y - 0.15, Box.Right, Box.Bottom - 0.15 * Box.Height)
        : Region.Oval(Box.MidX, Box.MidY - 0.05, Box.Width / 2, Box.Height / 2);

    static SKRect BoxOf(SKRect drawn, Vector2 foot, float scale) =>
        new(foot.X + drawn.Left * scale, foot.Y - drawn.Bottom * scale, foot.X + drawn.Right * scale, foot.Y - drawn.Top * scale);
}

enum PieceRole
{
    /// <summary>Painted in and so small that towers simply stand on it.</summary>
    Trimming,

    /// <summary>Painted in. No tower may stand where it would have to be behind it.</summary>
    Painted,

    /// <summary>Drawn by the game among the figures, so that it can sway or turn.</summary>
    Live,

    /// <summary>A live piece that the player may pay to clear.</summary>
    Stamp,
}
