using SkiaSharp;
using Tolvane.Bake.Drawing;

namespace Tolvane.Bake.Scenery.Architecture;

/// <summary>The one perspective of all buildings: fronts are drawn true, and depth runs up and to the right.</summary>
static class Plane
{
    /// <summary>How far a point moves on the page when it lies this much deeper.</summary>
    public static Point Back(double depth) => new(depth * 0.5, depth * -0.46);

    /// <summary>A right-hand wall whose front corner stands at x. On it, x runs into the depth.</summary>
    public static SKMatrix Side(double x) => Spanned((x, 0), Back(1), (0, 1));

    /// <summary>A plane from its origin and the steps that one unit along its x and y make on the page.</summary>
    public static SKMatrix Spanned(Point origin, Point across, Point down) =>
        new((float)across.X, (float)down.X, (float)origin.X, (float)across.Y, (float)down.Y, (float)origin.Y, 0, 0, 1);
}
