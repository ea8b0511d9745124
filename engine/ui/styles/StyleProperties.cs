/*
 * Maps each CSS property name to the fields of a ComputedStyle and reads the value into them.
 * Apply offers the declaration to one group after another: flex, box, text, pose and look. A group
 * returns false for a name it does not know, which passes the declaration on, and true once it has
 * stored the value. The small readers at the end parse value shapes that several properties share
 * or that need more than one call to Css. A malformed value ends in an exception, which StyleSheet
 * notes as an error if it is a FormatException.
 */
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Storage;

namespace Tolvane.Engine.Ui;

/// <summary>Every property that a sheet may use, and how its value is read.</summary>
static class StyleProperties
{
    /// <summary>
    /// Writes straight into the given style, so a later declaration overwrites an earlier one, and
    /// a shorthand such as "margin" replaces a "margin-left" before it. StyleSheet tries each
    /// declaration on one shared style when it loads, so whether a value is accepted should depend
    /// on its text and not on what the style already holds.
    /// </summary>
    public static void Apply(ComputedStyle style, string property, string value, AssetLibrary assets)
    {
        // The chain stops at the first group that knows the name, so a name listed in two groups
        // would only reach the earlier one.
        bool known = ApplyFlex(ref style.Layout, property, value) || ApplyBox(ref style.Layout, property, value)
            || ApplyText(ref style.Text, property, value) || ApplyPose(style, property, value) || ApplyLook(style, property, value, assets);
        if (!known)
            throw new FormatException($"unknown property '{property}'");
    }

    /// <summary>
    /// Takes the rules by reference, so that the assignments land in the style's own Layout. A new
    /// property needs only a case here, as the default branch hands unknown names to the next
    /// group.
    /// </summary>
    static bool ApplyFlex(ref LayoutRules rules, string property, string value)
    {
        switch (property)
        {
            case "display": rules.Displayed = Css.Either(value, "flex", "none"); break;
            case "position": rules.Absolute = Css.Either(value, "absolute", "relative"); break;
            case "flex-direction": rules.Row = Css.Either(value, "row", "column"); break;
            case "flex-wrap": rules.Wrap = Css.Either(value, "wrap", "nowrap"); break;
            case "flex-grow": rules.Grow = Css.Number(value); break;
            case "flex-shrink": rules.Shrink = Css.Number(value); break;
            case "flex-basis": rules.Basis = Css.Length(value); break;
            // Replaces all three values at once, so a "flex-grow" meant to differ has to come
            // after "flex".
            case "flex": (rules.Grow, rules.Shrink, rules.Basis) = Flex(value); break;
            case "justify-content": rules.JustifyContent = Alignment(value); break;
            case "align-items": rules.AlignItems = Alignment(value); break;
            case "align-self": rules.AlignSelf = Alignment(value); break;
            case "align-content": rules.AlignContent = Alignment(value); break;
            // The first word is the gap between rows, the second the one between columns.
            case "gap": (rules.RowGap, rules.ColumnGap) = Pair(value, Css.Pixels); break;
            default: return false;
        }
        return true;
    }

    static bool ApplyBox(ref LayoutRules rules, string property, string value)
    {
        switch (property)
        {
            case "width": rules.Width = Css.Length(value); break;
            case "height": rules.Height = Css.Length(value); break;
            case "min-width": rules.MinWidth = Css.Length(value); break;
            case "min-height": rules.MinHeight = Css.Length(value); break;
            case "max-width": rules.MaxWidth = Css.Length(value); break;
            case "max-height": rules.MaxHeight = Css.Length(value); break;
            case "aspect-ratio": rules.AspectRatio = Ratio(value); break;
            case "left": rules.Left = Css.Length(value); break;
            case "top": rules.Top = Css.Length(value); break;
            case "right": rules.Right = Css.Length(value); break;
            case "bottom": rules.Bottom = Css.Length(value); break;
            case "inset":
                // The sides are read by PixelsOrAuto here, while "left", "top", "right" and
                // "bottom" on their own go through Css.Length. An "auto" side therefore arrives as
                // NaN.
                var inset = Css.Edges(value, PixelsOrAuto);
                (rules.Top, rules.Right, rules.Bottom, rules.Left) = (inset.Top, inset.Right, inset.Bottom, inset.Left);
                break;
            case "margin": rules.Margin = Css.Edges(value, PixelsOrAuto); break;
            case "margin-left": rules.Margin.Left = PixelsOrAuto(value); break;
            case "margin-top": rules.Margin.Top = PixelsOrAuto(value); break;
            case "margin-right": rules.Margin.Right = PixelsOrAuto(value); break;
            case "margin-bottom": rules.Margin.Bottom = PixelsOrAuto(value); break;
            case "padding": rules.Padding = Css.Edges(value, Css.Pixels); break;
            case "padding-left": rules.Padding.Left = Css.Pixels(value); break;
            case "padding-top": rules.Padding.Top = Css.Pixels(value); break;
            case "padding-right": rules.Padding.Right = Css.Pixels(value); break;
            case "padding-bottom": rules.Padding.Bottom = Css.Pixels(value); break;
            case "border-width": rules.Border = Css.Edges(value, Css.Pixels); break;
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// Text values are inherited: StyleSheet starts a style from its parent's Text, so a property
    /// that is not declared keeps the parent's value. Layout and pose start from their defaults
    /// instead.
    /// </summary>
    static bool ApplyText(ref TextStyle text, string property, string value)
    {
        switch (property)
        {
            case "color": text.Color = CssColor.Parse(value); break;
            case "font-size": text.Size = Css.Pixels(value); break;
            case "line-height": text.LineHeight = Css.Number(value); break;
            case "letter-spacing": text.LetterSpacing = Css.Pixels(value); break;
            case "white-space": text.Wraps = Css.Either(value, "normal", "nowrap"); break;
            case "text-align": text.Align = Css.Keyword<TextAlign>(value); break;
            case "text-overflow": text.Overflow = Css.Keyword<TextOverflow>(value); break;
            case "text-stroke": (text.StrokeWidth, text.StrokeColor) = Line(value); break;
            case "text-shadow": (text.ShadowOffset, text.ShadowColor) = TextShadow(value); break;
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// What is stored in style.Pose can be eased by a transition. The origin, the grayscale and the
    /// transitions themselves lie outside the pose, so they change at once.
    /// </summary>
    static bool ApplyPose(ComputedStyle style, string property, string value)
    {
        switch (property)
        {
            case "opacity": style.Pose.Opacity = Css.Number(value); break;
            case "scale": style.Pose.Scale = Css.Number(value); break;
            case "rotate": style.Pose.Degrees = Css.Number(value, "deg"); break;
            case "translate": style.Pose.Translate = Pair(value, Css.Length); break;
            case "transform-origin": (style.TransformOrigin.X, style.TransformOrigin.Y) = Pair(value, Share); break;
            case "background-color": style.Pose.BackgroundColor = CssColor.Parse(value); break;
            // Sets both amounts even if only one is named: "brightness(1.2)" gives 1.2 and resets
            // the grayscale to 0.
            case "filter": (style.Pose.Brightness, style.Grayscale) = Filter(value); break;
            case "transition": style.Transitions = Each(value, Transition.Parse); break;
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// Holds the properties that need the asset library, together with the rest of the painting.
    /// "border" and "font-family" also reach into Layout and Text from here.
    /// </summary>
    static bool ApplyLook(ComputedStyle style, string property, string value, AssetLibrary assets)
    {
        switch (property)
        {
            case "background": style.Background = Each(value, layer => BackgroundLayer.Parse(layer, assets)); break;
            case "box-shadow": style.Shadows = Each(value, BoxShadow.Parse); break;
            case "border":
                (var width, style.BorderColor) = Line(value);
                // The border's width belongs to the layout and its colour to the painting, so one
                // declaration fills both. All four sides get the same width, and only its units
                // are carried over.
                style.Layout.Border = new(width.Units, width.Units, width.Units, width.Units);
                break;
            case "border-color": style.BorderColor = CssColor.Parse(value); break;
            // The box's size is not known here, so "50%" becomes a radius of 32767 instead of a
            // share of it. Only that exact text is treated so; other values go to Css.Pixels.
            case "border-radius": style.Radii = Css.Edges(value, radius => radius == "50%" ? short.MaxValue : Css.Pixels(radius)); break;
            case "border-image": style.BorderImage = value == "none" ? null : NineSlice.Parse(value, assets); break;
            // Line returns a Length, of which only the first component is kept.
            case "outline": ((style.OutlineWidth, _), style.OutlineColor) = Line(value); break;
            case "outline-offset": style.OutlineOffset = Css.Pixels(value); break;
            case "object-fit": style.ImageFit = Css.Keyword<ImageFit>(value); break;
            case "object-tint": style.ImageTint = CssColor.Parse(value); break;
            case "object-stroke": style.ImageStroke = Line(value); break;
            case "scrollbar-color": style.ScrollbarColor = CssColor.Parse(value); break;
            case "overflow": style.Clips = Css.Either(value, "hidden", "visible"); break;
            case "paint": style.PaintsDirectly = Css.Either(value, "direct", "retained"); break;
            // The fonts replace the inherited list as a whole, and "none" leaves it empty.
            case "font-family": style.Text.Fonts = Each(value, url => Css.Asset(url, assets.Font)); break;
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// The spread builds the array at once, so a bad item throws during Apply, where StyleSheet can
    /// still note it, and not when the style is first used.
    /// </summary>
    static T[] Each<T>(string value, Func<string, T> read) => value == "none" ? [] : [.. Css.List(value).Select(read)];

    /// <summary>
    /// A single word serves for both values: a "gap" of 4px means 4 between rows and 4 between
    /// columns. More than two words are refused.
    /// </summary>
    static (T, T) Pair<T>(string value, Func<string, T> read) => Css.Words(value) switch
    {
        [var both] => (read(both), read(both)),
        [var first, var second] => (read(first), read(second)),
        _ => throw Css.Not(value, "one or two values"),
    };

    /// <summary>
    /// Dropping the prefix lets "flex-start" and "start" name the same member of Align.
    /// </summary>
    static Align Alignment(string value) => Css.Keyword<Align>(value.Replace("flex-", ""));

    /// <summary>
    /// NaN stands for "auto", since a plain float has no other room for it. It is not equal to
    /// itself, so test for it with float.IsNaN and not with ==.
    /// </summary>
    static float PixelsOrAuto(string value) => value == "auto" ? float.NaN : Css.Pixels(value);

    static float Share(string value) => Css.Number(value, "%") / 100;

    /// <summary>
    /// Divides from left to right: "16/9" gives about 1.78, and a lone number is returned as it is.
    /// Split returns at least one item, so Aggregate has something to start from.
    /// </summary>
    static float Ratio(string value) => value == "auto" ? float.NaN : value.Split('/').Select(Css.Number).Aggregate((a, b) => a / b);

    /// <summary>
    /// One number means that shrink is 1 and the basis 0 percent, so "flex: 2" gives (2, 1, 0%).
    /// Two words are refused, because shrink and basis must come together.
    /// </summary>
    static (float Grow, float Shrink, Length Basis) Flex(string value) => Css.Words(value) switch
    {
        ["none"] => (0, 0, Length.Auto),
        [var grow] => (Css.Number(grow), 1, Length.Percent(0)),
        [var grow, var shrink, var basis] => (Css.Number(grow), Css.Number(shrink), Css.Length(basis)),
        _ => throw Css.Not(value, "'grow [shrink basis]'"),
    };

    /// <summary>
    /// The slice pattern allows nothing or the word "solid" between width and colour, so "2px red"
    /// and "2px solid red" read alike. "none" and "0" give a zero width and the default colour.
    /// </summary>
    static (Length Width, Color Color) Line(string value) => Css.Words(value) switch
    {
        ["none" or "0"] => default,
        [var width, .. [] or ["solid"], var color] => (Css.Length(width), CssColor.Parse(color)),
        _ => throw Css.Not(value, "'width [solid] colour'"),
    };

    static ((Length, Length) Offset, Color Color) TextShadow(string value) => Css.Words(value) switch
    {
        ["none"] => default,
        [var x, var y, var color] => ((Css.Length(x), Css.Length(y)), CssColor.Parse(color)),
        _ => throw Css.Not(value, "'x y colour'"),
    };

    static (float Brightness, float Grayscale) Filter(string value)
    {
        // Both start at the values that change nothing, so a function left out, or "none", keeps
        // them. If a function is repeated, the last one counts.
        float brightness = 1, grayscale = 0;
        foreach (string word in Css.Words(value))
        {
            if (Css.IsCall(word, "brightness", out string amount))
                brightness = Css.Number(amount);
            else if (Css.IsCall(word, "grayscale", out amount))
                grayscale = Css.Number(amount);
            else if (word != "none")
                throw Css.Not(word, "brightness() or grayscale()");
        }
        return (brightness, grayscale);
    }
}
