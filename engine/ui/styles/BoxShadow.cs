/*
 * Parses a shadow by the number of its words, once a leading inset is taken off.
 */
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>An unblurred <c>box-shadow</c>: a lip, a trim or a ring.</summary>
readonly record struct BoxShadow(bool Inset, Vector2 Offset, float Spread, Color Color)
{
    public static BoxShadow Parse(string value)
    {
        string[] words = Css.Words(value);
        bool inset = words[0] == "inset";
        // The five-word form needs a literal 0 where a blur would stand: 0 2px 0 3px and a colour
        // give spread 3, while three words give spread 0.
        return words[(inset ? 1 : 0)..] switch
        {
            [var x, var y, var color] => new(inset, new(Css.Pixels(x), Css.Pixels(y)), 0, CssColor.Parse(color)),
            [var x, var y, "0", var spread, var color] =>
                new(inset, new(Css.Pixels(x), Css.Pixels(y)), Css.Pixels(spread), CssColor.Parse(color)),
            _ => throw Css.Not(value, "'[inset] x y [0 spread] colour' (there is no blur)"),
        };
    }
}
