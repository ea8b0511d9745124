/*
 * Turns style text into numbers, lengths, edges and enum members. Split does the cutting for List
 * and Words, tracking brackets so that a call stays whole, and IsCall then opens the call. Length
 * builds on both for calc(), and Pixels narrows Length to plain pixel values. Not builds the error
 * for a value of the wrong form, which the reader throws at once. Numbers are read in the
 * invariant culture, whatever the machine's locale.
 */
using System.Globalization;

namespace Tolvane.Engine.Ui;

/// <summary>Reads the simple values of a style sheet. What it cannot read is a <see cref="FormatException"/>.</summary>
static class Css
{
    /// <summary>The parts between commas, leaving those inside brackets alone.</summary>
    public static string[] List(string value) => Split(value, letter => letter == ',');

    public static string[] Words(string value) => Split(value, char.IsWhiteSpace);

    /// <summary>Whether the value is <c>name(arguments)</c>.</summary>
    public static bool IsCall(string value, string name, out string arguments)
    {
        bool isCall = value.StartsWith(name + "(", StringComparison.Ordinal) && value.EndsWith(')');
        // With the name round, round(8px) gives 8px; when the value is no such call, the arguments
        // are an empty string.
        arguments = isCall ? value[(name.Length + 1)..^1].Trim() : "";
        return isCall;
    }

    /// <summary>The asset that a <c>url()</c> names.</summary>
    public static T Asset<T>(string value, Func<string, T?> load) where T : class =>
        (IsCall(value, "url", out string path) ? load(path.Trim('"', '\'')) : null) ?? throw Not(value, "the url() of an asset");

    public static float Number(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : throw Not(value, "a number");

    /// <summary>
    /// Only a bare 0 may go without its unit: 5 throws where px is asked for.
    /// </summary>
    public static float Number(string value, string unit) =>
        value == "0" ? 0 : value.EndsWith(unit, StringComparison.Ordinal) ? Number(value[..^unit.Length]) : throw Not(value, $"in {unit}");

    /// <summary>
    /// Goes through Length, so calc(4px + 2px) is taken as 6, while 50% and auto throw.
    /// </summary>
    public static float Pixels(string value) =>
        Length(value) is { Percentage: 0, IsAuto: false } length ? length.Units : throw Not(value, "in px");

    /// <summary>
    /// The ms ending is tried first because 250ms ends in s too; it gives 0.25.
    /// </summary>
    public static float Seconds(string value) =>
        value.EndsWith("ms", StringComparison.Ordinal) ? Number(value, "ms") / 1000 : Number(value, "s");

    /// <summary><c>12px</c>, <c>50%</c>, <c>auto</c>, or a sum of the first two: <c>calc(100% - 12px)</c>.</summary>
    public static Length Length(string value)
    {
        if (value is "auto" or "none")
            return Ui.Length.Auto;
        if (value.EndsWith('%'))
            return Ui.Length.Percent(Number(value, "%"));
        if (!IsCall(value, "calc", out string sum))
            return Number(value, "px");
        // The operator needs spaces round it: 100%-12px is a single word and throws.
        if (Words(sum) is not [var left, ("+" or "-") and var operation, var right])
            throw Not(value, "a sum of two lengths");

        // Each side is read by this same method, then units and percentages are summed apart:
        // calc(100% - 12px) gives -12 units and 100 percent.
        var (a, b, sign) = (Length(left), Length(right), operation == "+" ? 1 : -1);
        return new(a.Units + sign * b.Units, a.Percentage + sign * b.Percentage);
    }

    /// <summary>One to four values, clockwise from the top; a missing one repeats its opposite.</summary>
    public static Edges Edges(string value, Func<string, float> read) => Words(value).Select(read).ToArray() switch
    {
        [var all] => new(all, all, all, all),
        [var vertical, var horizontal] => new(vertical, horizontal, vertical, horizontal),
        [var top, var horizontal, var bottom] => new(top, horizontal, bottom, horizontal),
        [var top, var right, var bottom, var left] => new(top, right, bottom, left),
        _ => throw Not(value, "one to four lengths"),
    };

    /// <summary>The member that a hyphenated word names: <c>space-between</c> is <c>SpaceBetween</c>.</summary>
    public static T Keyword<T>(string value) where T : struct, Enum =>
        char.IsLetter(value[0]) && Enum.TryParse(value.Replace("-", ""), ignoreCase: true, out T keyword)
            ? keyword
            : throw Not(value, "a known keyword");

    public static bool Either(string value, string yes, string no) =>
        value == yes || (value == no ? false : throw Not(value, $"{yes} or {no}"));

    public static FormatException Not(string value, string expected) => new($"'{value}' is not {expected}");

    static string[] Split(string value, Func<char, bool> separates)
    {
        var parts = new List<string>();
        int depth = 0, start = 0;
        for (int i = 0; i < value.Length; i++)
        {
            // Separators count only at depth 0, so the commas in rgb(1, 2, 3) do not split it.
            depth += value[i] switch { '(' => 1, ')' => -1, _ => 0 };
            if (depth != 0 || !separates(value[i]))
                continue;
            parts.Add(value[start..i].Trim());
            start = i + 1;
        }

        if (depth != 0)
            throw new FormatException($"the brackets of '{value}' do not match");
        parts.Add(value[start..].Trim());
        // Empty parts are dropped, so a run of spaces separates once and a blank value gives an
        // empty array.
        return [.. parts.Where(part => part.Length > 0)];
    }
}
