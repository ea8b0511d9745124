using System.Text.RegularExpressions;

namespace Tolvane.Engine.Ui;

/// <summary>What a selector can ask about an element besides its kind, name and classes.</summary>
[Flags]
enum ElementStates
{
    None = 0,
    Hover = 1,
    Active = 2,
    Disabled = 4,
    Focus = 8,
    Root = 16,

    /// <summary>Holds for the instant that an element appears: its transitions run from that style to the ordinary one.</summary>
    Entering = 32,
}

/// <summary>The last step of a selector, such as <c>Button.on:hover</c>, with the steps before it as a chain.</summary>
sealed partial class Selector
{
    const int NameWeight = 10_000, ClassWeight = 100, KindWeight = 1;

    readonly List<string> classes = [];
    readonly Selector? ancestor;
    readonly bool ancestorIsParent;
    string? kind;
    string? name;
    ElementStates states;

    Selector(Selector? ancestor, bool ancestorIsParent)
    {
        this.ancestor = ancestor;
        this.ancestorIsParent = ancestorIsParent;
        Specificity = ancestor?.Specificity ?? 0;
    }

    public int Specificity { get; private set; }

    /// <summary>A class or name that every matching element has, to look rules up by; empty when there is none.</summary>
    public string Key => classes.Count > 0 ? classes[0] : name ?? "";

    public static Selector Parse(string text)
    {
        Selector? selector = null;
        bool child = false;
        foreach (string step in text.Replace(">", " > ").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == ">" && selector is not null && !child)
            {
                child = true;
                continue;
            }

            var match = StepPattern().Match(step);
            if (!match.Success)
                throw new FormatException($"'{step}' is not a selector");
            selector = new Selector(selector, child);
            foreach (Capture part in match.Groups["part"].Captures)
                selector.Require(part.Value);
            child = false;
        }
        return selector is not null && !child ? selector : throw new FormatException($"'{text.Trim()}' is not a selector");
    }

    public bool Mentions(string className) => classes.Contains(className) || ancestor?.Mentions(className) == true;

    public bool Matches(Element element)
    {
        if ((element.States & states) != states || (name is not null && name != element.Name) || (kind is not null && kind != element.Kind))
            return false;
        foreach (string className in classes)
        {
            if (!element.HasClass(className))
                return false;
        }
        if (ancestor is null)
            return true;

        for (var above = element.Parent; above is not null; above = ancestorIsParent ? null : above.Parent)
        {
            if (ancestor.Matches(above))
                return true;
        }
        return false;
    }

    void Require(string part)
    {
        Specificity += part[0] switch { '#' => NameWeight, '.' or ':' => ClassWeight, '*' => 0, _ => KindWeight };
        switch (part[0])
        {
            case '#': name = part[1..]; break;
            case '.': classes.Add(part[1..]); break;
            case ':': states |= Css.Keyword<ElementStates>(part[1..]); break;
            case not '*': kind = part; break;
        }
    }

    [GeneratedRegex(@"^(?<part>\*|[A-Za-z]+)?(?<part>[.#:][\w-]+)*$")]
    private static partial Regex StepPattern();
}
