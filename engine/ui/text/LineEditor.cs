using System.Globalization;
using Tolvane.Engine.Input;

namespace Tolvane.Engine.Ui;

/// <summary>A line of text with a caret and a selection. The caret never comes to stand inside a composed character.</summary>
sealed class LineEditor
{
    int anchor;

    public string Text { get; private set; } = "";

    public int MaxLength { get; set; } = int.MaxValue;

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    bool HasSelection => anchor != Caret;

    public void Reset(string text) => (Text, Caret, anchor) = (text, text.Length, text.Length);

    /// <summary>Every place where the caret can stand.</summary>
    public IEnumerable<int> Stops() => StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);

    public void MoveTo(int index, bool select)
    {
        Caret = index;
        if (!select)
            anchor = index;
    }

    /// <summary>Replaces the selection by as many whole characters as there is room for.</summary>
    public void Type(string typed)
    {
        string rest = Text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        int room = MaxLength - rest.Length;

        // What is pasted may be a whole book: only what fits is looked at, and one letter more, which tells whether the last one
        // that fits ends there. Where a character ends depends on nothing after it.
        typed = string.Concat(typed.Where(letter => !char.IsControl(letter)).Take((int)Math.Min(room + 1L, int.MaxValue)));
        int length = StringInfo.ParseCombiningCharacters(typed).Append(typed.Length).LastOrDefault(stop => stop <= room);
        Text = rest.Insert(SelectionStart, typed[..length]);
        MoveTo(SelectionStart + length, select: false);
    }

    public void Press(Key key, bool shift, IClipboard clipboard)
    {
        int before = Stops().LastOrDefault(stop => stop < Caret), after = Stops().FirstOrDefault(stop => stop > Caret, Text.Length);
        switch (key)
        {
            case Key.Left: MoveTo(HasSelection && !shift ? SelectionStart : before, shift); break;
            case Key.Right: MoveTo(HasSelection && !shift ? SelectionEnd : after, shift); break;
            case Key.Home: MoveTo(0, shift); break;
            case Key.End: MoveTo(Text.Length, shift); break;
            case Key.SelectAll: (anchor, Caret) = (0, Text.Length); break;
            case Key.Paste: Type(clipboard.Text); break;
            case Key.Backspace or Key.Delete:
                if (!HasSelection)
                    anchor = key == Key.Backspace ? before : after;
                Type("");
                break;
            case Key.Copy or Key.Cut when HasSelection:
                clipboard.Text = Text[SelectionStart..SelectionEnd];
                if (key == Key.Cut)
                    Type("");
                break;
        }
    }
}
