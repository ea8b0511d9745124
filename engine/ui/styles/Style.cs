using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>What code says about an element's style. It wins from the sheet; null leaves a value to the sheet again.</summary>
public sealed class Style
{
    readonly Element owner;

    internal Style(Element owner) => this.owner = owner;

    /// <summary>False takes the element out of the layout.</summary>
    public bool? Displayed { get; set => Set(ref field, value); }

    /// <summary>False hides the element and all in it, but keeps its place.</summary>
    public bool Visible { get; set => Set(ref field, value); } = true;

    public bool? Absolute { get; set => Set(ref field, value); }
    public Length? Left { get; set => Set(ref field, value); }
    public Length? Top { get; set => Set(ref field, value); }
    public Length? Right { get; set => Set(ref field, value); }
    public Length? Bottom { get; set => Set(ref field, value); }
    public Length? Width { get; set => Set(ref field, value); }
    public Length? Height { get; set => Set(ref field, value); }
    public float? PaddingLeft { get; set => Set(ref field, value); }
    public float? PaddingTop { get; set => Set(ref field, value); }
    public float? PaddingRight { get; set => Set(ref field, value); }
    public float? PaddingBottom { get; set => Set(ref field, value); }
    public float? MarginLeft { get; set => Set(ref field, value); }

    public float? Opacity { get; set => Set(ref field, value); }
    public float? Scale { get; set => Set(ref field, value); }
    public Vector2? Translate { get; set => Set(ref field, value); }
    public Color? BackgroundColor { get; set => Set(ref field, value); }

    /// <summary>Drawn over the sheet's background, in the content box, fitted by <c>object-fit</c>.</summary>
    public Image Image { get; set => Set(ref field, value); }
    public Color? ImageTint { get; set => Set(ref field, value); }

    /// <summary>The font of this element's own text. The sheet's fonts supply the glyphs it lacks.</summary>
    public Font? Font
    {
        get;
        set
        {
            if (field != value)
                owner.InvalidateStyle();
            field = value;
        }
    }

    internal LayoutRules Over(LayoutRules rules)
    {
        rules.Displayed = Displayed ?? rules.Displayed;
        rules.Absolute = Absolute ?? rules.Absolute;
        rules.Left = Left ?? rules.Left;
        rules.Top = Top ?? rules.Top;
        rules.Right = Right ?? rules.Right;
        rules.Bottom = Bottom ?? rules.Bottom;
        rules.Width = Width ?? rules.Width;
        rules.Height = Height ?? rules.Height;
        rules.Padding.Left = PaddingLeft ?? rules.Padding.Left;
        rules.Padding.Top = PaddingTop ?? rules.Padding.Top;
        rules.Padding.Right = PaddingRight ?? rules.Padding.Right;
        rules.Padding.Bottom = PaddingBottom ?? rules.Padding.Bottom;
        rules.Margin.Left = MarginLeft ?? rules.Margin.Left;
        return rules;
    }

    internal Pose Over(Pose pose)
    {
        pose.Opacity = Opacity ?? pose.Opacity;
        pose.Scale = Scale ?? pose.Scale;
        pose.BackgroundColor = BackgroundColor ?? pose.BackgroundColor;
        if (Translate is { } shift)
            pose.Translate = (shift.X, shift.Y);
        return pose;
    }

    void Set<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;
        current = value;
        owner.InvalidateInlineStyle();
    }
}
