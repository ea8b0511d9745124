namespace Tolvane.Engine.Ui;

/// <summary>A thickness for each side of a box. An automatic margin is not a number.</summary>
record struct Edges(float Top, float Right, float Bottom, float Left)
{
    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;

    public readonly Edges AutoAsZero => new(Top.Or(0), Right.Or(0), Bottom.Or(0), Left.Or(0));

    public static Edges operator +(Edges a, Edges b) => new(a.Top + b.Top, a.Right + b.Right, a.Bottom + b.Bottom, a.Left + b.Left);

    public readonly float Before(bool horizontal) => horizontal ? Left : Top;

    public readonly float After(bool horizontal) => horizontal ? Right : Bottom;

    public readonly float Along(bool horizontal) => horizontal ? Horizontal : Vertical;
}

/// <summary>Layout writes "not known" as not-a-number.</summary>
static class UnknownSizes
{
    public static bool IsKnown(this float size) => !float.IsNaN(size);

    public static float Or(this float size, float fallback) => float.IsNaN(size) ? fallback : size;
}
