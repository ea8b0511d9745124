using SkiaSharp;

namespace Tolvane.Engine.Ui;

/// <summary>Plain text. A newline breaks the line, spaces are kept, and long lines wrap unless the sheet says otherwise.</summary>
public class Label : Element
{
    /// <summary>How far accents, tails and outlines may reach beyond the capitals, in ems.</summary>
    const float Overhang = 0.6f;

    public Label(string text = "", string classes = "") : base(classes)
    {
        Painter = new(Block);
        Text = text;
    }

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnRestyled();
            Repaint();
        }
    }

    internal TextBlock Block { get; } = new();

    /// <summary>Makes room for a text of so many letters, so that the first text that long makes no garbage.</summary>
    public void MakeRoom(int letters)
    {
        Block.MakeRoom(letters);
        Painter.MakeRoom(letters);
        Motion.MakeRoom();
    }

    internal TextPainter Painter { get; }

    internal override float MeasureWidth() => Block.WidestLine(float.PositiveInfinity);

    internal override float MeasureHeight(float width) => Block.Break(width).Count * Block.LineHeight;

    internal override SKRect ContentExtent()
    {
        Painter.Set(ContentSize, Computed.Text);
        if (Text == "")
            return SKRect.Empty;

        var extent = SKRect.Inflate(Painter.Extent, Computed.Text.Size * Overhang, Computed.Text.Size * Overhang);
        extent.Offset(ContentOrigin);
        return extent;
    }

    internal override void PaintContent(SKCanvas canvas, SKPaint paint) => Painter.Draw(canvas, paint, ContentOrigin, Computed.Text);

    private protected override void OnRestyled()
    {
        // The painter sees for itself whether the style moves the text; a label that only comes back keeps what it set.
        if (!Block.Set(Text, Computed.Text, Style.Font))
            return;
        Painter.Invalidate();
        Box.Invalidate();
        Repaint();
    }
}

/// <summary>A caption or some children to click on. What sets it apart from a label is the sheet's doing.</summary>
public class Button(string text = "", string classes = "") : Label(text, classes);
