/*
 * Turns the text of a style sheet into rules, one for each selector, and gathers complaints in the
 * caller's error list instead of throwing. Comments are blanked first; Rules then matches blocks
 * in order, hands each body and selector list to its helper, and reports text left between blocks.
 * Because Rules is lazy, errors are complete only once it has been enumerated to the end, and a
 * second pass adds them again.
 */
using System.Text.RegularExpressions;

namespace Tolvane.Engine.Ui;

/// <summary>One <c>property: value</c>, with its place as <c>file:line</c>.</summary>
sealed record Declaration(string Property, string Value, string Place)
{
    public bool IsVariable => Property.StartsWith("--", StringComparison.Ordinal);
}

sealed record StyleRule(Selector Selector, List<Declaration> Declarations);

/// <summary>
/// Splits a sheet into rules and declarations. A browser's parser skips what it cannot read; ours are the only sheets, so this one
/// reports it with its line.
/// </summary>
sealed partial class StyleSheetParser(string file, string source, List<string> errors)
{
    /// <summary>
    /// Each comment leaves its newlines behind, so that Place still counts the right line.
    /// </summary>
    readonly string text = Comment().Replace(source, comment => new string('\n', comment.ValueSpan.Count('\n')));

    public IEnumerable<StyleRule> Rules()
    {
        int at = 0;
        foreach (Match rule in Rule().Matches(text))
        {
            ReportStray(at, rule.Index);
            at = rule.Index + rule.Length;

            var declarations = Declarations(rule.Groups["body"]);
            // Selectors of one block share a single declarations list, so changing it through one
            // rule changes the others.
            foreach (var selector in Selectors(rule.Groups["selectors"]))
                yield return new StyleRule(selector, declarations);
        }
        ReportStray(at, text.Length);
    }

    List<Selector> Selectors(Group selectors)
    {
        try
        {
            // The spread runs inside the try, so one bad selector drops the whole group.
            return [.. selectors.Value.Split(',').Select(Selector.Parse)];
        }
        catch (FormatException error)
        {
            errors.Add($"{Place(selectors.Index)}: {error.Message}");
            return [];
        }
    }

    List<Declaration> Declarations(Group body)
    {
        var declarations = new List<Declaration>();
        int at = body.Index;
        foreach (string part in body.Value.Split(';'))
        {
            // Only the first colon splits: "a: b:c" gives "a" and "b:c".
            if (part.Split(':', 2, StringSplitOptions.TrimEntries) is [{ Length: > 0 } property, { Length: > 0 } value])
                declarations.Add(new(property, value, Place(at)));
            else if (!string.IsNullOrWhiteSpace(part))
                errors.Add($"{Place(at)}: '{part.Trim()}' is not a declaration");
            // The one added is the semicolon that Split removed.
            at += part.Length + 1;
        }
        return declarations;
    }

    void ReportStray(int from, int to)
    {
        if (!text.AsSpan(from, to - from).IsWhiteSpace())
            errors.Add($"{Place(from)}: the braces do not match");
    }

    string Place(int index)
    {
        while (index < text.Length && char.IsWhiteSpace(text[index]))
            index++;
        return $"{file}:{text.AsSpan(0, index).Count('\n') + 1}";
    }

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    /// <summary>
    /// Neither group admits a brace, so "a { b { c:d } }" yields only the rule for b, with "a {"
    /// and the last "}" reported as stray.
    /// </summary>
    [GeneratedRegex(@"(?<selectors>[^{};]+)\{(?<body>[^{}]*)\}")]
    private static partial Regex Rule();
}
