namespace Tolvane.Engine.Ui;

/// <summary>A box in the interface's tree. The style sheet gives it its look and place, by its name and classes.</summary>
public partial class Element
{
    readonly List<Element> children = [];

    /// <param name="classes">Class names with spaces between them.</param>
    public Element(string classes = "")
    {
        Kind = GetType().Name;
        Style = new(this);
        Box = new(this);
        AddClass(classes);
    }

    public string Name
    {
        get;
        set
        {
            field = value;
            InvalidateStyle();
        }
    } = "";

    public Element? Parent { get; private set; }

    public IReadOnlyList<Element> Children => children;

    /// <summary>The panel that shows this element; null while it is not attached to one.</summary>
    public Panel? Panel { get; private set; }

    /// <summary>Appends a child, taking it from where it was, and returns it.</summary>
    public T Add<T>(T child) where T : Element => Insert(children.Count - (child.Parent == this ? 1 : 0), child);

    public T Insert<T>(int index, T child) where T : Element
    {
        if (child.Contains(this))
            throw new ArgumentException("An element cannot hold itself.", nameof(child));

        child.Remove();
        children.Insert(index, child);
        Box.Children.Insert(index, child.Box);
        child.Parent = this;
        child.AttachTo(Panel);
        child.InvalidateStyle();
        Box.Invalidate();
        return child;
    }

    /// <summary>Takes this element out of its parent.</summary>
    public void Remove()
    {
        if (Parent is not { } parent)
            return;

        parent.children.Remove(this);
        parent.Box.Children.Remove(Box);
        parent.Box.Invalidate();
        Panel?.NoteRemoval(this);
        Parent = null;
        AttachTo(null);
    }

    public void Clear()
    {
        while (children.Count > 0)
            children[^1].Remove();
    }

    /// <summary>Whether the other is this element or lies somewhere inside it.</summary>
    public bool Contains(Element? other)
    {
        while (other is not null && other != this)
            other = other.Parent;
        return other is not null;
    }

    /// <summary>This element and all inside it, in the order of painting.</summary>
    public IEnumerable<Element> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    public T? Find<T>(string name) where T : Element => Subtree().OfType<T>().FirstOrDefault(element => element.Name == name);

    public T? FindByClass<T>(string className) where T : Element =>
        Subtree().OfType<T>().FirstOrDefault(element => element.HasClass(className));

    /// <summary>Like <see cref="Find"/>, for an element that the layout must have.</summary>
    public T Require<T>(string name) where T : Element =>
        Find<T>(name) ?? throw new InvalidDataException($"The layout has no {typeof(T).Name} named '{name}'.");

    public Element Require(string name) => Require<Element>(name);

    /// <summary>Calls the action once after a delay in real time, if this element is then still attached.</summary>
    public void Schedule(float seconds, Action action) => Panel?.Schedule(this, seconds, action);

    public override string ToString() => Kind + (Name == "" ? "" : "#" + Name) + string.Concat(classes.Select(name => "." + name));

    internal void AttachTo(Panel? panel)
    {
        Panel = panel;
        wasDisplayed = false;
        foreach (var child in children)
            child.AttachTo(panel);
    }
}
