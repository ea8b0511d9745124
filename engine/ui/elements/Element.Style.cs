namespace Tolvane.Engine.Ui;

public partial class Element
{
    static readonly ComputedStyle Unstyled = new();

    readonly List<string> classes = [];
    bool styleIsStale = true;
    bool inlineStyleIsStale;
    bool descendantIsStale;
    bool wasDisplayed;

    public Style Style { get; }

    public IReadOnlyList<string> Classes => classes;

    /// <summary>Whether it takes part in the layout, by its own style. Setting it is short for setting <c>Style.Displayed</c>.</summary>
    public bool Displayed
    {
        get => Style.Displayed ?? Computed.Layout.Displayed;
        set => Style.Displayed = value;
    }

    /// <summary>Whether it is attached, and neither it nor an ancestor is hidden.</summary>
    public bool IsShown => Panel is not null && IsVisible && Parent?.IsShown != false;

    /// <summary>A disabled element matches <c>:disabled</c>, and swallows presses on itself and all inside it.</summary>
    public bool Enabled
    {
        get => (States & ElementStates.Disabled) == 0;
        set => SetState(ElementStates.Disabled, !value);
    }

    /// <summary>
    /// The name of its type, which selectors match against. Kept, because the runtime holds a type's name only weakly: asked for
    /// after a collection, it is made again.
    /// </summary>
    internal string Kind { get; }

    internal ElementStates States { get; private set; }

    internal ComputedStyle Computed { get; private set; } = Unstyled;

    internal Motion Motion { get; } = new();

    internal bool IsVisible => Displayed && Style.Visible;

    public bool HasClass(string className) => classes.Contains(className);

    /// <param name="classNames">One class name, or several with spaces between them.</param>
    public void AddClass(string classNames)
    {
        if (!classNames.Contains(' '))
            SetClass(classNames, classNames != "");
        else
        {
            foreach (string className in classNames.Split(' '))
                AddClass(className);
        }
    }

    public void RemoveClass(string className) => SetClass(className, false);

    public void SetClass(string className, bool on)
    {
        if (on == HasClass(className))
            return;
        if (on)
            classes.Add(className);
        else
            classes.Remove(className);
        InvalidateStyle();
    }

    internal void SetState(ElementStates state, bool on)
    {
        var states = on ? States | state : States & ~state;
        if (states == States)
            return;
        States = states;
        InvalidateStyle();
    }

    internal void InvalidateStyle()
    {
        styleIsStale = true;
        InvalidateInlineStyle();
    }

    internal void InvalidateInlineStyle()
    {
        inlineStyleIsStale = true;
        for (var above = Parent; above is not null; above = above.Parent)
            above.descendantIsStale = true;
        Panel?.NoteChange();
    }

    /// <summary>Brings the styles of this subtree up to date, visiting only the branches in which something changed.</summary>
    internal void Restyle(StyleSheet sheet, bool ancestorChanged, bool ancestorEnters)
    {
        bool rematch = ancestorChanged || styleIsStale;
        if (!rematch && !inlineStyleIsStale && !descendantIsStale)
            return;

        bool enters = ancestorEnters || !wasDisplayed;
        rematch |= enters;
        if (rematch || inlineStyleIsStale)
            ApplyStyle(sheet, rematch, enters);
        styleIsStale = inlineStyleIsStale = descendantIsStale = false;

        wasDisplayed = Displayed;
        if (!wasDisplayed)
            return;
        foreach (var child in children)
            child.Restyle(sheet, rematch, enters);
    }

    private protected virtual void OnRestyled()
    {
    }

    void ApplyStyle(StyleSheet sheet, bool rematch, bool enters)
    {
        if (enters)
        {
            States |= ElementStates.Entering;
            Motion.JumpTo(Style.Over(sheet.StyleOf(this).Pose));
            States &= ~ElementStates.Entering;
        }

        if (rematch)
        {
            Computed = sheet.StyleOf(this);
            OnRestyled();
        }

        Motion.MoveTo(Style.Over(Computed.Pose), Computed.Transitions);
        var rules = Style.Over(Computed.Layout);
        if (rules == Box.Rules)
            return;
        Box.Rules = rules;
        Box.Invalidate();
    }
}
