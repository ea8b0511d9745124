/*
 * Edits one line of text: a LineEditor holds the draft, a TextBlock measures it and a TextPainter
 * draws it. Keys and pointer events change the editor and then call OnRestyled, which passes the
 * draft to the block, so that caret, selection and hit testing use the same offsets. Losing the
 * focus takes the draft as the value. Animate keeps the blink and the scroll, which painting and
 * hit testing read through LineStart.
 */
using SkiaSharp;
using Tolvane.Engine.Input;

namespace Tolvane.Engine.Ui;

/// <summary>
/// A line of text that the player edits. Its value is taken on Enter or on leaving the field; Escape puts the old one back.
/// </summary>
public sealed class TextField(string classes = "") : Element(classes)
{
    const float BlinkSeconds = 0.53f;
    const float CaretWidth = 2.5f;
    const float SelectionOpacity = 0.28f;

    readonly LineEditor editor = new();
    readonly TextBlock block = new();
    TextPainter? painter;
    string taken = "";
    /// <summary>
    /// Input still being composed. It is shown at the caret but is not in the editor, so OnFocus
    /// drops it instead of taking it.
    /// </summary>
    string composition = "";
    float blink;
    float scroll;
    bool selecting;

    /// <summary>The player confirmed or left the field with another value than it had.</summary>
    public event Action<string>? Changed;

    /// <summary>The value last taken. Setting it replaces what is being typed, and does not raise <see cref="Changed"/>.</summary>
    public string Value
    {
        get => taken;
        set
        {
            editor.Reset(taken = value);
            OnRestyled();
        }
    }

    public int MaxLength { get => editor.MaxLength; set => editor.MaxLength = value; }

    /// <summary>What the field shows now, confirmed or not.</summary>
    public string Draft => editor.Text.Insert(editor.Caret, composition);

    bool HasFocus => (States & ElementStates.Focus) != 0;

    /// <summary>
    /// A cycle lasts 1.06 seconds: at 0.6 the caret is hidden, at 1.2 the remainder is 0.14 and it
    /// shows again.
    /// </summary>
    bool CaretShows => HasFocus && blink % (2 * BlinkSeconds) < BlinkSeconds;

    /// <summary>
    /// Aligned left because LineStart already shifts the line by the sheet's alignment; doing both
    /// would shift it twice.
    /// </summary>
    TextStyle LineStyle => Computed.Text with { Wraps = false, Align = TextAlign.Left, Overflow = TextOverflow.Clip };

    /// <summary>Where the line starts: by its alignment while it fits, and scrolled to the caret once it does not.</summary>
    float LineStart => ContentOrigin.X + Math.Max(0, ContentSize.X - block.OffsetOf(int.MaxValue)) * (int)Computed.Text.Align / 2 - scroll;

    internal void OnFocus(bool focused)
    {
        SetState(ElementStates.Focus, focused);
        composition = "";
        if (focused)
            return;

        // Compared first, because the setter on the next line overwrites the taken value.
        bool changed = editor.Text != taken;
        Value = editor.Text;
        if (changed)
            Changed?.Invoke(taken);
    }

    internal void OnKey(in InputEvent input, InputState state)
    {
        composition = input.Kind == InputKind.Composition ? input.Text ?? "" : "";
        if (input.Kind == InputKind.Text)
            editor.Type(input.Text ?? "");
        // Must come before the focus is given up below, since OnFocus takes whatever the editor
        // then holds.
        if (input.Key == Key.Back && state.TakeBack())
            editor.Reset(taken);
        editor.Press(input.Key, input.Shift, state.Clipboard);
        OnRestyled();
        if (input.Key is Key.Enter or Key.Tab or Key.Back)
            Panel?.Focus(null);
    }

    internal override void Handle(PointerEvent pointer)
    {
        base.Handle(pointer);
        selecting = pointer.Kind == PointerEventKind.Down || (selecting && pointer.Kind == PointerEventKind.Move);
        if (!selecting)
            return;

        float x = PanelToLocal(pointer.Position).X - LineStart;
        // Picks the stop nearest to the pointer: with stops at 0, 10 and 20, an x of 14 gives 10.
        // A press places the caret, a move extends the selection.
        editor.MoveTo(editor.Stops().MinBy(stop => Math.Abs(block.OffsetOf(stop) - x)), select: pointer.Kind == PointerEventKind.Move);
        OnRestyled();
    }

    internal override float MeasureHeight(float width) => block.LineHeight;

    internal override bool Animate(float seconds)
    {
        bool showed = CaretShows;
        blink += seconds;
        Visual.NeedsPaint |= showed != CaretShows;

        float caret = HasFocus ? block.OffsetOf(editor.Caret + composition.Length) : 0;
        float overflow = Math.Max(0, block.OffsetOf(int.MaxValue) - ContentSize.X);
        // Scrolls just far enough to keep the caret in view, and not past the line's end. With a
        // width of 100, a line of 180 and the caret at 150, 0 becomes 50; moving the caret to 30
        // then gives 30.
        scroll = Math.Min(Math.Min(Math.Max(scroll, caret - ContentSize.X), caret), overflow);
        return base.Animate(seconds) | HasFocus;
    }

    internal override SKRect ContentExtent() => SKRect.Create(Size.X, Size.Y);

    internal override void PaintContent(SKCanvas canvas, SKPaint paint)
    {
        var style = LineStyle;
        float top = ContentOrigin.Y + (ContentSize.Y - block.LineHeight) / 2;
        canvas.Save();
        // Wider than the content by a caret on each side, so that a caret at either end is not cut
        // off.
        canvas.ClipRect(SKRect.Create(ContentOrigin.X - CaretWidth, 0, ContentSize.X + 2 * CaretWidth, Size.Y));

        var (from, to) =
            composition == "" ? (editor.SelectionStart, editor.SelectionEnd) : (editor.Caret, editor.Caret + composition.Length);
        var marked = new SKRect(LineStart + block.OffsetOf(from), top, LineStart + block.OffsetOf(to), top + block.LineHeight);
        canvas.DrawRect(marked, paint.Plain(style.Color.WithAlpha(SelectionOpacity)));

        painter ??= new(block);
        painter.Set(ContentSize, style);
        painter.Draw(canvas, paint, new(LineStart, ContentOrigin.Y), style);

        float caret = LineStart + block.OffsetOf(editor.Caret + composition.Length);
        if (CaretShows)
            canvas.DrawRect(caret - CaretWidth / 2, top, CaretWidth, block.LineHeight, paint.Plain(style.Color));
        canvas.Restore();
    }

    private protected override void OnRestyled()
    {
        // Restarts the blink, so the caret shows right after an edit or move.
        blink = 0;
        painter?.Invalidate();
        if (block.Set(Draft, LineStyle, Style.Font))
            Box.Invalidate();
        Repaint();
    }
}
