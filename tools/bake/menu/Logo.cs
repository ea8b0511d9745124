/*
 * Builds the title picture as a stack of passes over the whole word: a faded shadow, ever narrower
 * outlines, the red rind and last the cheese faces. Draw hands its word to Letters, which measures
 * and shapes every character once and puts all passes through one placing rule, so that they line
 * up. Cheese then paints the face of a single letter.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Menu;

/// <summary>The title: letters cut from cheese, with red wax for a rind. The origin is in the middle of its baseline.</summary>
public static class Logo
{
    const string Word = "Tolvane";
    const double Size = 236;
    const int RindLayers = 12;

    static readonly Colour Wax = "#c92c34";

    public static Art Draw() => Letters(Word);

    /// <summary>Any word in the same lettering, arched, with a tall first letter.</summary>
    public static Art Letters(string word)
    {
        double[] widths = [.. word.Select((letter, i) => Lettering.TextWidth($"{letter}", Size) + (i == 0 ? -10 : 5))];
        Shape[] letters = [.. word.Select((letter, i) => Lettering.Glyphs($"{letter}", 0, 0, i == 0 ? Size * 1.16 : Size, align: 0.5))];

        Art Placed(Func<int, Art> draw) => Each(letters.Length, i =>
        {
            // The letter's middle, counted from the middle of the word. Outer letters hang lower
            // and lean outwards: at 260 to the right, an even letter drops 13 - 3 = 10 and turns 5
            // - 2 = 3 degrees.
            double middle = widths[..i].Sum() + widths[i] / 2 - widths.Sum() / 2, wobble = i % 2 == 1 ? 1 : -1;
            return draw(i).At(middle, middle * middle / 5200 + 3 * wobble, 1, middle / 52 + 2 * wobble);
        });
        Art Deep(double width, Colour colour) =>
            Placed(i =>
                Each(RindLayers, layer => (Fill(letters[i], colour) + Line(letters[i], width, colour)).At(layer * 0.55, layer * 1.85)));

        // Each pass finishes the whole word before the next starts, or a letter's wide outline
        // would cover its neighbour's face.
        return
        [
            Deep(48, Navy).Faded(0.3).At(6, 14), Deep(46, Ink), Deep(35, White), Deep(22, Ink), Deep(8, Wax.Shade(0.25)),
            Placed(i => Each(RindLayers / 2, layer => (Fill(letters[i], Wax) + Line(letters[i], 8, Wax)).At(layer * 0.55, layer * 1.85))),
            Placed(i => Cheese(letters[i], new Chance(i + 3))),
        ];
    }

    static Art Cheese(Shape letter, Chance chance)
    {
        Art Hole(int i)
        {
            // Five staggered rows of three: before the random spread, hole 4 lies at x = -50 + 46
            // + 16 = 12 and y = -178 + 39 = -139.
            double x = -50 + i % 3 * 46 + i / 3 % 2 * 16 + chance.Spread(10), y = -178 + i / 3 * 39 + chance.Spread(8),
                size = chance.Between(5, 13.5);
            Shape hole = Oval(x, y, size);
            return
            [
                Fill(Oval(x + 1, y + 2, size + 0.6), "#fff3a8"), Fill(hole, "#d67f14"),
                Clip(hole, Fill(hole.At(size * 0.3, size * 0.36), "#f2a620")),
            ];
        }

        Art surface = [Line(letter, 7, "#e8921a", 0.55).At(-4, -5), Each(15, Hole), Line(letter, 5, "#fffbd0", 0.9).At(4, 5)];
        return [Line(letter, 8), Gradient(letter, Gold.Light(0.5), Gold.Light(0.1), Gold.Mix(Orange, 0.25)), Clip(letter, surface)];
    }
}
