/*
 * Draws masonry, tiles and boards as translucent joint lines only, leaving the colour beneath to
 * show. Each pattern is gathered into one shape and stroked once, so crossing lines don't darken.
 * Lines may overrun the rectangle, which the clip in Cel trims.
 */
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Drawing;

/// <summary>Surfaces for <see cref="Brush.Cel"/>: each covers a rectangle in a darker tone of the colour under it.</summary>
public static class Patterns
{
    public static Art Bricks(double x, double y, double width, double height, Colour colour, double brickWidth = 14, double brickHeight = 7)
    {
        // Odd rows shift by half a brick: at width 14, joints fall at 0 and 14, then at 7 and 21.
        Shape Course(int row) => (Shape)$"M{x},{y + row * brickHeight}h{width}"
            + Many(Count(width, brickWidth), i => $"M{x + (i + row % 2 * 0.5) * brickWidth},{y + row * brickHeight}v{brickHeight}");
        return Line(Many(Count(height, brickHeight), Course), 1.2, colour.Shade(0.55), 0.55);
    }

    /// <summary>Scalloped roof tiles.</summary>
    public static Art Tiles(double x, double y, double width, double height, Colour colour, double size = 10)
    {
        // One scallop extra, because odd rows start half a tile early: three tiles of 10 would end
        // at 25 of 30.
        string scallops = string.Concat(Enumerable.Repeat($"q{size / 2},{size * 0.7} {size},0", Count(width, size) + 1));
        Shape Course(int row) => $"M{x - row % 2 * size / 2},{y + row * size * 0.8}{scallops}";
        return Line(Many(Count(height, size * 0.8), Course), 1.5, colour.Shade(0.6), 0.7);
    }

    /// <summary>Upright boards.</summary>
    public static Art Planks(double x, double y, double width, double height, Colour colour, double plankWidth = 9) =>
        Line(Many(Count(width, plankWidth), i => $"M{x + i * plankWidth},{y}v{height}"), 1.3, colour.Shade(0.55), 0.6);

    /// <summary>
    /// Rounds up: 20 in steps of 7 gives 3.
    /// </summary>
    static int Count(double length, double step) => (int)Math.Ceiling(length / step);
}
