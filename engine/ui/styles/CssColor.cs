using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

static class CssColor
{
    /// <summary>A colour as <see cref="Color.TryParse"/> reads it, or <c>color-mix(in srgb, red 30%, blue)</c>.</summary>
    public static Color Parse(string value)
    {
        if (Color.TryParse(value, out var color))
            return color;
        if (!Css.IsCall(value, "color-mix", out string arguments) || Css.List(arguments) is not ["in srgb", var first, var second]
            || Css.Words(first) is not [var firstColor, var share])
            throw Css.Not(value, "a colour");

        return Mix(Parse(second), Parse(firstColor), Css.Number(share, "%") / 100);
    }

    /// <summary>Mixes by weight of opacity, so that a colour fades to "transparent" without turning grey.</summary>
    public static Color Mix(Color from, Color to, float share)
    {
        float fromWeight = from.A * (1 - share), toWeight = to.A * share, alpha = fromWeight + toWeight;
        return alpha == 0 ? Color.Clear : (from * (fromWeight / alpha) + to * (toWeight / alpha)).WithAlpha(alpha);
    }
}
