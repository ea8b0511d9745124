/*
 * Makes the materials for walls and roofs, each a colour paired with a function that draws a
 * pattern over a rectangle. Surface calls that function with the area of a face and its current
 * colour. Most patterns walk the staggered grid from Cells and vary it with numbers from
 * ChanceFor, whose seed comes from the area itself. Marks may run past the area, so the face has
 * to clip them.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Patterns;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Scenery.Architecture;

/// <summary>The builder's yard. Every pattern has some units lighter and some darker, so that no wall looks ruled.</summary>
static class Surfaces
{
    public static readonly Colour Slate = "#626c9c", Terracotta = "#e8703a", Sandstone = "#ecc98c", Limestone = "#cfc9c6",
        Copper = "#55bfa0", Timber = "#6e3d2c";

    public static Surface Plain(Colour colour) => new(colour, (_, _) => Art.None);

    /// <summary>
    /// The pattern uses the tone it is handed, not the captured colour: Shaded and Lit change a
    /// surface's colour but keep this function, and the joints must follow.
    /// </summary>
    public static Surface Brickwork(Colour colour) => new(colour, (area, tone) => Courses(area, tone, 11, 5.5, 0.3));

    public static Surface Ashlar(Colour colour) => new(colour, (area, tone) => Courses(area, tone, 17, 10, 0.42));

    public static Surface Slated(Colour colour) => new(colour, (area, tone) => Courses(area, tone, 9, 8, 0.55));

    public static Surface Tiled(Colour colour) => new(colour, (area, tone) =>
        Mottle(area, tone, 9, 7.2) + Tiles(area.Left, area.Top, area.Width, area.Height, tone.Light(0.1), 9).Faded(0.75));

    /// <summary>
    /// Cells 400 high give a single row on any area lower than that, so a tint runs the whole
    /// length of a board.
    /// </summary>
    public static Surface Boarded(Colour colour) => new(colour, (area, tone) =>
        Mottle(area, tone, 7, 400) + Planks(area.Left, area.Top, area.Width, area.Height, tone, 7));

    /// <summary>Half-round tiles in ribs down the slope.</summary>
    public static Surface Ribbed(Colour colour) => new(colour, (area, tone) =>
    {
        // The two extra ribs carry the pattern past the right edge: a width of 20 gives ribs at 0,
        // 8, 16 and 24.
        Shape ribs = Many((int)(area.Width / 8) + 2, i => $"M{area.Left + i * 8},{area.Top}V{area.Bottom}");
        return [Mottle(area, tone, 8, 9), Line(ribs, 1.8, tone.Shade(0.5), 0.7), Line(ribs.At(3, 0), 1.6, tone.Light(0.5), 0.7)];
    });

    /// <summary>
    /// The darker coat underneath shows between the stones as mortar.
    /// </summary>
    public static Surface Rubble(Colour colour) => new(colour, (area, tone) => Fill(Over(area), tone.Shade(0.2))
        + Strewn(area, 13, 9, (at, chance) => Fill(
            Blob(at.X, at.Y, chance.Between(5.5, 7.6), 4.4, chance, 6),
            chance.Pick(tone, tone, tone.Light(0.25), tone.Shade(0.08), tone.Mix("#d8b98a", 0.3)))));

    /// <summary>Rendered walls, with here and there a few stones showing through.</summary>
    public static Surface Plaster(Colour colour) => new(colour, (area, tone) => Strewn(area, 30, 22, (at, chance) =>
        When(chance.Happens(0.45), Fill(Box(0, 0, 8, 3.6, 1.5) + Box(5, 4.8, 8, 3.6, 1.5), tone.Shade(0.12)).At(at))));

    public static Surface Thatched(Colour colour) => new(colour, (area, tone) => Strewn(area, 6.5, 12, (at, chance) => Line(
        $"M{at}l{chance.Spread(1)},{chance.Between(5, 11)}", 1.5, chance.Happens(0.55) ? tone.Shade(0.3) : tone.Light(0.4), 0.75)))
    {
        // House reads this to thicken the roof's outline and choose a rounder ridge.
        Plump = true,
    };

    static Shape Over(SKRect area) => Box(area.Left, area.Top, area.Width, area.Height, 0);

    /// <summary>
    /// Joints are given relative to 0.55, which leaves the bricks unfaded, as for slates;
    /// brickwork's 0.3 gives about 0.55 of that.
    /// </summary>
    static Art Courses(SKRect area, Colour tone, double width, double height, double joints) =>
        Mottle(area, tone, width, height) + Bricks(area.Left, area.Top, area.Width, area.Height, tone, width, height).Faded(joints / 0.55);

    static Art Mottle(SKRect area, Colour tone, double width, double height)
    {
        Chance chance = ChanceFor(area);
        // The arms are tried in order, so the second covers only 0.16 up to 0.3. One number is
        // drawn per cell.
        return Each(Cells(area, width, height), cell => chance.Next() switch
        {
            < 0.16 => Fill(Box(cell.X, cell.Y, width, height, 0), tone.Light(0.2)),
            < 0.3 => Fill(Box(cell.X, cell.Y, width, height, 0), tone.Shade(0.11)),
            _ => Art.None,
        });
    }

    static Art Strewn(SKRect area, double width, double height, Func<Point, Chance, Art> draw)
    {
        Chance chance = ChanceFor(area);
        // The jitter is drawn before the callback takes its own numbers from the same sequence, so
        // an extra draw in a callback changes the cells after it.
        return Each(Cells(area, width, height), cell =>
            draw(cell + (chance.Spread(width * 0.14), chance.Between(0, height * 0.25)), chance));
    }

    /// <summary>
    /// Odd rows start half a cell to the left. An area 20 by 10 with cells 10 by 5 gives x = 0, 10,
    /// 20 in rows 0 and 2, and -5, 5, 15 in row 1. Both cell sizes must be above zero, or the loops
    /// never end.
    /// </summary>
    static IEnumerable<Point> Cells(SKRect area, double width, double height)
    {
        for (int row = 0; row * height <= area.Height; row++)
        {
            for (double x = area.Left - row % 2 * width / 2; x < area.Right + width / 2; x += width)
                yield return (x, area.Top + row * height);
        }
    }

    /// <summary>
    /// Areas of equal size and left edge share a seed whatever their top: 72 by 100 at -36 gives
    /// 2896.
    /// </summary>
    static Chance ChanceFor(SKRect area) => new((int)(area.Width * 31 + area.Height * 7 + area.Left));
}
