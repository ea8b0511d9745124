using System.Text.RegularExpressions;
using Tolvane.Engine.Storage;

namespace Tolvane.Engine.Ui;

/// <summary>The rules of one or more CSS files, later files winning from earlier ones. The README lists what they may say.</summary>
public sealed partial class StyleSheet
{
    const int DeepestVariable = 8;

    readonly AssetLibrary assets;
    readonly List<string> errors = [];
    readonly StyleRule[] rules;
    readonly Dictionary<string, int[]> rulesByKey;
    readonly List<int> matched = [];
    readonly ComputedStyle initial = new();

    StyleSheet(AssetLibrary assets, IEnumerable<(string File, string Text)> sources)
    {
        this.assets = assets;
        var written = sources.SelectMany(source => new StyleSheetParser(source.File, source.Text, errors).Rules()).ToList();
        DropBrokenDeclarations(written);

        // A stable sort: among equally specific rules the last one written wins.
        rules = [.. written.OrderBy(rule => rule.Selector.Specificity)];
        rulesByKey = rules.Index()
            .GroupBy(rule => rule.Item.Selector.Key, rule => rule.Index)
            .ToDictionary(key => key.Key, key => key.ToArray());
    }

    /// <summary>What could not be read and was left out, each as <c>file:line: reason</c>.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <exception cref="UnreadableFilesException">A file cannot be read. What it says that is not understood is only noted.</exception>
    public static StyleSheet Load(AssetLibrary assets, params string[] paths) =>
        new(assets, [.. paths.Select(path => (path, assets.Require(path, text => text)))]);

    public static StyleSheet Parse(AssetLibrary assets, string text, string file = "inline.css") => new(assets, [(file, text)]);

    /// <summary>Whether any rule speaks of this class.</summary>
    public bool Styles(string className) => rules.Any(rule => rule.Selector.Mentions(className));

    internal ComputedStyle StyleOf(Element element)
    {
        matched.Clear();
        Match(element, "");
        if (element.Name != "")
            Match(element, element.Name);
        for (int i = 0; i < element.Classes.Count; i++)
            Match(element, element.Classes[i]);
        matched.Sort();

        var parent = element.Parent?.Computed ?? initial;
        var branch = parent.ChildStyles;
        foreach (int index in matched)
            branch = branch.Follow(rules[index]);
        return branch.Style ??= Compute(parent);
    }

    void Match(Element element, string key)
    {
        if (!rulesByKey.TryGetValue(key, out int[]? candidates))
            return;
        foreach (int index in candidates)
        {
            if (rules[index].Selector.Matches(element))
                matched.Add(index);
        }
    }

    ComputedStyle Compute(ComputedStyle parent)
    {
        var declarations = matched.SelectMany(index => rules[index].Declarations).ToLookup(declaration => declaration.IsVariable);
        var variables = declarations[true].Any() ? new(parent.Variables) : parent.Variables;
        var style = new ComputedStyle { Text = parent.Text, Variables = variables };
        foreach (var variable in declarations[true])
            style.Variables[variable.Property] = variable.Value;
        foreach (var declaration in declarations[false])
            TryApply(declaration, style);
        return style;
    }

    /// <summary>Tries every declaration once, so that a mistake shows when the sheet loads and not when some dialog first opens.</summary>
    void DropBrokenDeclarations(List<StyleRule> written)
    {
        var trial = new ComputedStyle();
        var blocks = written.Select(rule => rule.Declarations).Distinct().ToList();
        foreach (var variable in blocks.SelectMany(block => block).Where(declaration => declaration.IsVariable))
            trial.Variables.TryAdd(variable.Property, variable.Value);
        foreach (var block in blocks)
            block.RemoveAll(declaration => !declaration.IsVariable && !TryApply(declaration, trial));
    }

    bool TryApply(Declaration declaration, ComputedStyle style)
    {
        try
        {
            StyleProperties.Apply(style, declaration.Property, Substitute(declaration.Value, style.Variables), assets);
            return true;
        }
        catch (FormatException error)
        {
            errors.Add($"{declaration.Place}: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// A variable that uses another sees the value at the element that is styled, so a shade can follow a button's colour.
    /// </summary>
    static string Substitute(string value, Dictionary<string, string> variables)
    {
        for (int depth = 0; Variable().IsMatch(value); depth++)
        {
            if (depth == DeepestVariable)
                throw new FormatException("a variable refers to itself");
            value = Variable().Replace(value, use =>
                variables.GetValueOrDefault(use.Groups[1].Value) ?? throw Css.Not(use.Value, "defined"));
        }
        return value;
    }

    [GeneratedRegex(@"var\((--[\w-]+)\)")]
    private static partial Regex Variable();
}
