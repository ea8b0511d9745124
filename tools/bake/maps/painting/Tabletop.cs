/*
 * Draws the board's rim and the oak table as Art in drawing units, both measured from Paper.Sheet.
 * Each is built anew whenever its property is read, and the table's fixed seed gives it the same
 * boards each time.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Maps.Painting;

/// <summary>A map is a game board: it has a rim, and it lies on a table.</summary>
static class Tabletop
{
    const float RimWidth = 11;
    const int Boards = 12;

    static readonly Colour Oak = "#d8965a";

    public static Art Rim
    {
        get
        {
            SKRect sheet = Paper.Sheet;
            Shape inside = Box(sheet.Left + RimWidth, sheet.Top + RimWidth, sheet.Width - 2 * RimWidth, sheet.Height - 2 * RimWidth, 20);
            // The paper covers the outer half of the soft navy line, so its shade falls only
            // inwards.
            return [Line(inside, 20, Palette.Navy, 0.16), ClipOut(inside, Fill(Board.World.ToShape(), Palette.Paper)), Line(inside, 3.4)];
        }
    }

    /// <summary>Oak boards over the whole sheet, which repeat without a seam.</summary>
    public static Art Table
    {
        get
        {
            var chance = new Chance(1);
            double width = Paper.Sheet.Width, height = Paper.Sheet.Height / Boards;
            Art Row(int row)
            {
                double butt = chance.Between(0, width / 2);
                Art boards = Each(2, i => Plank(width / 2, height, chance).At(butt + i * width / 2, 0));
                // Two planks fill one sheet width from the butt, and the copy fills the width
                // before it. With the butt at 0.3, the plank from 0.8 to 1.3 returns at -0.2 to
                // 0.3, so left and right edges match.
                return (boards + boards.At(-width, 0)).At(Paper.Sheet.Left, Paper.Sheet.Top + row * height);
            }
            return Fill(Board.World.ToShape(), Oak.Shade(0.6)) + Each(Boards, Row);
        }
    }

    static Art Plank(double length, double height, Chance chance)
    {
        Colour wood = Oak.Shade(chance.Between(0, 0.12));
        Art Grain()
        {
            double run = chance.Between(200, 600);
            Shape line = $"M0,0c{run / 3},{chance.Spread(22)} {run / 1.5},{chance.Spread(22)} {run},0";
            return Line(line, chance.Between(3, 9), chance.Pick(wood.Shade(0.2), wood.Light(0.2)), 0.6)
                .At(chance.Between(-200, length), chance.Between(0, height));
        }
        // Keeps the knot 100 from both ends, so a plank must be longer than 200.
        Art knot = (Line(Oval(0, 0, 44, 16), 4, wood.Shade(0.2)) + Fill(Oval(0, 0, 20, 7), wood.Shade(0.3)))
            .At(chance.Between(100, length - 100), height * chance.Between(0.3, 0.7));
        return Cel(Box(3, 3, length - 6, height - 6, 8), wood, 7, Each(40, _ => Grain()) + knot, ink: 0);
    }
}
