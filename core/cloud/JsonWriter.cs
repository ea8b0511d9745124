/*
 * Turns a value into compact JSON text, the counterpart of JsonReader. AppendValue picks the form
 * by the value's runtime type, and the methods for members and items call it again for what they
 * hold. They all append to one StringBuilder and return it, which lets the calls be chained.
 * Numbers are formatted in the invariant culture, so a device's decimal comma cannot end up in the
 * text.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Tolvane.Core.Cloud;

static class JsonWriter
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Write(object? value) => new StringBuilder().AppendValue(value).ToString();

    /// <summary>
    /// The order of the cases matters: a string is also a sequence of characters, and a map also a
    /// sequence of pairs, so both come before the general IEnumerable. A type without a case of its
    /// own, such as uint, ends up as quoted text.
    /// </summary>
    static StringBuilder AppendValue(this StringBuilder json, object? value) => value switch
    {
        null => json.Append("null"),
        string text => json.AppendString(text),
        bool flag => json.Append(flag ? "true" : "false"),
        int or long or short or byte => json.Append(Convert.ToString(value, Invariant)),
        float or double or decimal => json.AppendNumber(Convert.ToDouble(value, Invariant)),
        IEnumerable<KeyValuePair<string, object?>> members => json.AppendMembers(members),
        IEnumerable items => json.AppendItems(items),
        _ => json.AppendString(Convert.ToString(value, Invariant) ?? ""),
    };

    // JSON has no infinity and no NaN: such a number is written as null, so that whatever is written reads back.
    static StringBuilder AppendNumber(this StringBuilder json, double number) =>
        double.IsFinite(number) ? json.Append(number.ToString("R", Invariant)) : json.Append("null");

    static StringBuilder AppendMembers(this StringBuilder json, IEnumerable<KeyValuePair<string, object?>> members)
    {
        json.Append('{');
        var separator = "";
        foreach (var (key, value) in members)
        {
            // The separator is empty for the first member only, so no comma leads or trails.
            json.Append(separator).AppendString(key).Append(':').AppendValue(value);
            separator = ",";
        }
        return json.Append('}');
    }

    static StringBuilder AppendItems(this StringBuilder json, IEnumerable items)
    {
        json.Append('[');
        var separator = "";
        foreach (var item in items)
        {
            json.Append(separator).AppendValue(item);
            separator = ",";
        }
        return json.Append(']');
    }

    static StringBuilder AppendString(this StringBuilder json, string text)
    {
        json.Append('"');
        foreach (var unit in text)
        {
            _ = unit switch
            {
                '"' or '\\' => json.Append('\\').Append(unit),
                '\n' => json.Append("\\n"),
                '\r' => json.Append("\\r"),
                '\t' => json.Append("\\t"),
                < ' ' => json.Append(Invariant, $"\\u{(int)unit:x4}"),
                _ => json.Append(unit),
            };
        }
        return json.Append('"');
    }
}
