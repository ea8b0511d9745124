using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Bake.Pipeline;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Painting;

/// <summary>Carries the layout (map units, y up) over to the drawing kit (drawing units, y down).</summary>
static class Paper
{
    public static SKRect Sheet { get; } = Board.Frame.ToShape().Bounds;

    public static Point ToPoint(this Vector2 place) => new(place.X * Art.Unit, -place.Y * Art.Unit);

    public static Shape ToShape(this Region region) => Many(region.Rings, ring => Poly(ring.Select(ToPoint)));

    public static Shape ToShape(this Trail trail) => Polyline(trail.Points.Select(ToPoint));

    /// <summary>The drawing with its origin on a place of the map.</summary>
    public static Art On(this Art art, Vector2 place, double scale = 1, double turn = 0) => art.At(place.ToPoint(), scale, turn);

    /// <summary>The turn that makes a drawing that faces right follow a heading.</summary>
    public static double Turn(this Vector2 heading) => double.RadiansToDegrees(Math.Atan2(-heading.Y, heading.X));

    /// <summary>A finished picture of the whole map, as a drawing.</summary>
    public static Art Showing(SKImage picture) => Custom(Sheet, canvas => canvas.DrawImage(picture, Sheet, Pixels.Smooth));

    public static SKImage ToImage(this Art art, int width) => Pixels.Render(width, width * 9 / 16, canvas =>
    {
        canvas.Scale(width / Sheet.Width);
        canvas.Translate(-Sheet.Left, -Sheet.Top);
        art.Draw(canvas);
    });
}
