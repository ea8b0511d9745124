/*
 * Turns the text of a CSS background value into a Skia shader. Parse picks the kind by the name of
 * the call, Direction reads an optional leading angle, and Stops turns the remaining parts into
 * parallel arrays of colours and positions. A value that is neither kind of gradient is read as a
 * single colour.
 */
using SkiaSharp;

namespace Tolvane.Engine.Ui;

/// <summary>A linear or radial gradient, or a plain colour, laid out over the unit square so that it fits any box.</summary>
sealed class Gradient
{
    static readonly SKPoint Centre = new(0.5f, 0.5f);

    Gradient(SKShader shader) => Shader = shader;

    public SKShader Shader { get; }

    public static Gradient Parse(string value)
    {
        if (Css.IsCall(value, "radial-gradient", out string arguments))
        {
            var (colors, stops) = Stops(Css.List(arguments));
            return new(SKShader.CreateRadialGradient(Centre, 0.5f, colors, stops, SKShaderTileMode.Clamp));
        }
        if (!Css.IsCall(value, "linear-gradient", out arguments))
            return new(SKShader.CreateColor(CssColor.Parse(value).ToSkia()));

        string[] parts = Css.List(arguments);
        // A null means that the first part is no direction: it stays in the list as a colour, and
        // the angle falls back to 180, top to bottom.
        float? degrees = parts.Length > 0 ? Direction(parts[0]) : null;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees ?? 180));
        // Half the length of the gradient line, so that its ends reach the corners: 45 degrees
        // gives 0.707 and a half of (0.5, -0.5), from bottom left to top right. The cosine is
        // negated because y grows downwards.
        float reach = (Math.Abs(sin) + Math.Abs(cos)) / 2;
        var half = new SKPoint(sin * reach, -cos * reach);
        var (lineColors, lineStops) = Stops(parts[(degrees is null ? 0 : 1)..]);
        return new(SKShader.CreateLinearGradient(Centre - half, Centre + half, lineColors, lineStops, SKShaderTileMode.Clamp));
    }

    static float? Direction(string value) => value switch
    {
        "to top" => 0,
        "to right" => 90,
        "to bottom" => 180,
        "to left" => 270,
        _ => value.EndsWith("deg", StringComparison.Ordinal) ? Css.Number(value, "deg") : null,
    };

    static (SKColor[] Colors, float[] Stops) Stops(string[] parts)
    {
        // This also keeps the division by parts.Length - 1 below from meeting zero.
        if (parts.Length < 2)
            throw new FormatException("a gradient needs two colours");

        var colors = new SKColor[parts.Length];
        var stops = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            string[] words = Css.Words(parts[i]);
            colors[i] = CssColor.Parse(words[0]).ToSkia();
            // Without a percentage the position follows from the index alone: three colours get 0,
            // 0.5 and 1.
            stops[i] = words.Length > 1 ? Css.Number(words[1], "%") / 100 : i / (parts.Length - 1f);
        }
        return (colors, stops);
    }
}
