namespace Tolvane.Engine.Ui;

/// <summary>Where items go on an axis. <see cref="Auto"/> leaves it to the container.</summary>
enum Align { Auto, Start, Center, End, Stretch, SpaceBetween, SpaceAround, SpaceEvenly }

/// <summary>
/// Every style value that decides where boxes go. The defaults differ from a web page's in three ways: children stand in a column,
/// sizes include padding and border, and an item may shrink below its content.
/// </summary>
record struct LayoutRules()
{
    public bool Displayed = true;
    public bool Absolute;
    public bool Row;
    public bool Wrap;
    public Align JustifyContent = Align.Start;
    public Align AlignItems = Align.Stretch;
    public Align AlignContent = Align.Start;
    public Align AlignSelf = Align.Auto;
    public float Grow;
    public float Shrink = 1;
    public float RowGap;
    public float ColumnGap;
    public float AspectRatio = float.NaN;
    public Length Basis = Length.Auto;
    public Length Width = Length.Auto, MinWidth = Length.Auto, MaxWidth = Length.Auto;
    public Length Height = Length.Auto, MinHeight = Length.Auto, MaxHeight = Length.Auto;
    public Length Left = Length.Auto, Top = Length.Auto, Right = Length.Auto, Bottom = Length.Auto;
    public Edges Margin;
    public Edges Border;
    public Edges Padding;

    /// <summary>What lies between the outside of the box and its content.</summary>
    public readonly Edges Frame => Border + Padding;

    public readonly float MainGap => Row ? ColumnGap : RowGap;

    public readonly float CrossGap => Row ? RowGap : ColumnGap;

    public readonly Length Size(bool horizontal) => horizontal ? Width : Height;

    /// <summary>Holds a size within the box's limits. The minimum wins from the maximum, and the frame always fits.</summary>
    public readonly float Limit(bool horizontal, float size, float container)
    {
        float most = (horizontal ? MaxWidth : MaxHeight).Of(container).Or(float.PositiveInfinity);
        float least = (horizontal ? MinWidth : MinHeight).Of(container).Or(0);
        return Math.Max(Math.Min(size, most), Math.Max(least, Frame.Along(horizontal)));
    }
}
