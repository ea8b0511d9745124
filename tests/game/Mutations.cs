using System.Text.RegularExpressions;
using CsCheck;

namespace Tolvane.Tests.Game;

/// <summary>Damages a JSON text the way a bad disk or a careless hand would.</summary>
static partial class Mutations
{
    static readonly string[] Values =
        ["null", "0", "-1", "7", "0.5", "2147483647", "9e18", "1e39", "1e999", "true", "\"\"", "\"x\"", "[]", "[null]", "{}", "[{}]"];

    public static Gen<string> Of(string json) =>
        Gen.Select(Gen.Int[0, 9], Gen.Int[0, 100_000], Gen.Int[0, Values.Length - 1], Gen.Char[' ', '~']).Array[1, 2]
            .Select(changes => changes.Aggregate(json, (text, change) => Apply(text, change)));

    static string Apply(string text, (int Kind, int Place, int Value, char Letter) change)
    {
        var at = change.Place % (text.Length + 1);
        var values = ValuePattern().Matches(text);
        if (change.Kind == 0 || values.Count == 0)
            return text[..at];
        if (change.Kind == 1)
            return text.Insert(at, change.Letter.ToString());

        // Most changes leave it JSON, or they would never get past the parser.
        var value = values[change.Place % values.Count];
        return text.Remove(value.Index, value.Length).Insert(value.Index, Values[change.Value]);
    }

    /// <summary>A member's value, if that is plain or a list without lists.</summary>
    [GeneratedRegex("""(?<=":\s*)("[^"]*"|[-\w.]+|\[[^\[\]]*\])""")]
    private static partial Regex ValuePattern();
}
