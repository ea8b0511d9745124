namespace Tolvane.Engine.Ui;

/// <summary>An element's place in the layout, with the measurements that stay valid until something inside it changes.</summary>
sealed class LayoutBox(Element owner)
{
    public LayoutRules Rules = new();

    /// <summary>The top-left corner, from that of the parent.</summary>
    public Vector2 Position = new(float.NaN);
    public Vector2 Size = new(float.NaN);

    /// <summary>Working values of the parent's pass over its children, kept here so that a pass allocates nothing.</summary>
    public FlexItem Item;

    float widestContent = float.NaN;
    float measuredWidth = float.NaN;
    float measuredHeight;
    bool arranged;

    public Element Owner => owner;

    public List<LayoutBox> Children { get; } = [];

    /// <summary>How far down the children reach, with the padding below them.</summary>
    public float ContentBottom { get; set; }

    public bool InFlow => Rules.Displayed && !Rules.Absolute;

    /// <summary>Forgets what was measured, here and in every box whose size may follow from this one.</summary>
    public void Invalidate()
    {
        for (var box = this; box is not null; box = box.Owner.Parent?.Box)
        {
            box.widestContent = box.measuredWidth = float.NaN;
            box.arranged = false;
        }
    }

    /// <summary>The width that the box takes when nothing stretches it: its own if it has one, else its content's.</summary>
    public float NaturalWidth(Vector2 container)
    {
        float fromHeight = Rules.Height.Of(container.Y) * Rules.AspectRatio;
        float width = Rules.Width.Of(container.X).Or(fromHeight);
        return width.IsKnown() ? width : WidestContent();
    }

    /// <summary>The natural width, but with its content wrapped where it would pass <paramref name="room"/>.</summary>
    public float FittedWidth(Vector2 container, float room)
    {
        float width = NaturalWidth(container);
        bool followsContent = Rules.Width.IsAuto && !Rules.AspectRatio.IsKnown();
        return Rules.Limit(horizontal: true, followsContent ? Math.Min(width, room) : width, container.X);
    }

    /// <summary>The height that the box takes at this width when nothing stretches it.</summary>
    public float NaturalHeight(float width, float containerHeight)
    {
        float height = Rules.Height.Of(containerHeight).Or(width / Rules.AspectRatio);
        return height.IsKnown() ? height : ContentHeight(width);
    }

    public void Arrange(Vector2 position, Vector2 size)
    {
        bool resized = size != Size;
        if (resized || position != Position)
            owner.NoteGeometryChange();
        (Position, Size) = (position, size);
        if (arranged && !resized)
            return;

        arranged = true;
        new FlexLayout(this, size).Arrange();
        AbsoluteLayout.Arrange(this);
    }

    float WidestContent()
    {
        if (!widestContent.IsKnown())
            widestContent = Math.Max(owner.MeasureWidth(), FlexLayout.WidestContent(this)) + Rules.Frame.Horizontal;
        return widestContent;
    }

    float ContentHeight(float width)
    {
        if (width == measuredWidth)
            return measuredHeight;

        float own = owner.MeasureHeight(width - Rules.Frame.Horizontal);
        measuredHeight = Math.Max(own, new FlexLayout(this, new(width, float.NaN)).ContentHeight()) + Rules.Frame.Vertical;
        measuredWidth = width;
        return measuredHeight;
    }
}
