using System.Globalization;
using System.Runtime.InteropServices;

namespace Tolvane.Game.Ui.Menu;

/// <summary>The figures of the coats of arms on flags, each about one unit high around the origin, with y down.</summary>
static class FlagEmblems
{
    // They are all symmetrical, so this is the right half of each, from the top down.
    static readonly Dictionary<string, string> Halves = new()
    {
        ["star"] = "0 -.5 .112 -.155 .476 -.155 .182 .059 .294 .405 0 .191",
        ["diamond"] = "0 -.5 .36 0 0 .5",
        ["shield"] = "0 -.5 .4 -.5 .4 .08 .37 .23 .28 .36 .15 .45 0 .5",
        ["crown"] = "0 -.5 .2 -.12 .42 -.36 .52 -.04 .85 -.26 .6 .5 0 .5",
        ["doublecross"] = "0 -.5 .07 -.5 .06 -.33 .24 -.34 .24 -.2 .06 -.21 .06 -.06 .33 -.07 .33 .08 .06 .07 .06 .5 0 .5",
        ["eagle"] = "0 -.27 .05 -.4 .1 -.48 .18 -.5 .29 -.43 .2 -.42 .25 -.37 .14 -.37 .1 -.22 "
            + ".2 -.26 .44 -.4 .4 -.29 .49 -.28 .4 -.19 .48 -.15 .38 -.09 .45 -.03 .33 0 .37 .08 .24 .05 .11 .04 "
            + ".2 .17 .34 .19 .29 .24 .33 .32 .23 .29 .2 .35 .16 .25 .07 .18 .14 .38 .06 .37 0 .5",
    };

    /// <summary>No points for an unknown name.</summary>
    public static IEnumerable<Vector2> Outline(string name)
    {
        var half = Points(Halves.GetValueOrDefault(name, ""));
        return half.Concat(Enumerable.Reverse(half).Select(point => point with { X = -point.X }));
    }

    /// <summary>Reads "x y x y ...". What is not a number counts as 0.</summary>
    public static Vector2[] Points(string text)
    {
        float[] numbers = [.. text.Split(' ').Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out float n) ? n : 0)];
        return MemoryMarshal.Cast<float, Vector2>(numbers.AsSpan()).ToArray();
    }
}
