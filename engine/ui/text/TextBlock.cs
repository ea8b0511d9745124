using System.Text;

namespace Tolvane.Engine.Ui;

/// <summary>The glyphs from one index up to another, and their width in units.</summary>
readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text shaped once, which can then be broken into lines at any width.</summary>
sealed class TextBlock
{
    /// <summary>A box that was measured for this very text must fit it, whatever the rounding did.</summary>
    public const float Slack = 0.05f;

    readonly List<Glyph> glyphs = [];
    readonly List<TextLine> lines = [];
    string text = "";
    TextStyle style;
    Font? preferredFont;

    public IReadOnlyList<Glyph> Glyphs => glyphs;

    public string Text => text;

    public float LineHeight => style.Size * style.LineHeight;

    /// <summary>Whether some letter is in none of the fonts, and shows as an empty box.</summary>
    public bool LacksGlyph => glyphs.Exists(glyph => glyph.Id == 0 && text[glyph.Index] != '\n');

    public Font? MainFont => preferredFont ?? (style.Fonts is [var first, ..] ? first : null);

    /// <summary>The lines that a text made room for may break into without garbage: a label rarely takes more.</summary>
    const int LinesMadeRoomFor = 4;

    /// <summary>A letter is one glyph or more of a ligature's share, so this holds a text of so many letters, in up to four lines.</summary>
    public void MakeRoom(int letters)
    {
        glyphs.EnsureCapacity(letters);
        lines.EnsureCapacity(LinesMadeRoomFor);
    }

    /// <summary>Takes a text and its style, and tells whether its size may have changed.</summary>
    public bool Set(string newText, in TextStyle newStyle, Font? font)
    {
        bool reshape = newText != text || font != preferredFont || !newStyle.Fonts.AsSpan().SequenceEqual(style.Fonts);
        bool resized = (newStyle.Size, newStyle.LineHeight, newStyle.LetterSpacing, newStyle.Wraps)
            != (style.Size, style.LineHeight, style.LetterSpacing, style.Wraps);
        (text, style, preferredFont) = (newText, newStyle, font);
        if (reshape)
            Shape();
        return reshape || resized;
    }

    public float AdvanceOf(int glyph) => glyphs[glyph].Advance * style.Size + style.LetterSpacing;

    public float WidestLine(float room)
    {
        float widest = 0;
        foreach (var line in Break(room))
            widest = Math.Max(widest, line.Width);
        return widest;
    }

    /// <summary>The lines at this width. The list is reused by the next call.</summary>
    public List<TextLine> Break(float room)
    {
        lines.Clear();
        for (int start = 0; start < glyphs.Count;)
            lines.Add(NextLine(ref start, style.Wraps ? room + Slack : float.PositiveInfinity));
        return lines;
    }

    /// <summary>How far along a single line the letter at this index starts.</summary>
    public float OffsetOf(int index)
    {
        float x = 0;
        for (int i = 0; i < glyphs.Count && glyphs[i].Index < index; i++)
        {
            // A ligature stands for several letters, which share its width.
            int end = i + 1 < glyphs.Count ? glyphs[i + 1].Index : text.Length;
            x += AdvanceOf(i) * (end <= index ? 1 : (float)(index - glyphs[i].Index) / (end - glyphs[i].Index));
        }
        return x;
    }

    /// <summary>Lines break at a newline, else after the last word that fits. A word longer than the line stays whole.</summary>
    TextLine NextLine(ref int start, float room)
    {
        int first = start, next = -1;
        float width = 0;
        TextLine words = default, inked = new(first, first, 0);
        for (int i = first; i < glyphs.Count; i++)
        {
            char letter = text[glyphs[i].Index];
            if (letter == '\n')
            {
                start = i + 1;
                return inked;
            }

            width += AdvanceOf(i);
            if (letter != ' ' && width > room && next >= 0)
            {
                start = next;
                return words;
            }

            if (letter != ' ')
                inked = new(first, i + 1, width);
            if (inked.End > first && MayBreakAfter(glyphs[i].Index))
                (words, next) = (inked, i + 1);
        }

        start = glyphs.Count;
        return new(first, glyphs.Count, width);
    }

    /// <summary>
    /// After a space or a hyphen; but a number keeps its unit, a word keeps its "+50", and no line starts with a dot between two facts.
    /// </summary>
    bool MayBreakAfter(int index) =>
        text[index] == '-' || (text[index] == ' ' && !Joins(text[index - 1], index + 1 < text.Length ? text[index + 1] : ' '));

    static bool Joins(char before, char after) => char.IsDigit(before) || after == '·' || (after == '+' && char.IsLetter(before));

    void Shape()
    {
        glyphs.Clear();
        if (MainFont is not { } runFont)
            return;

        int runStart = 0, at = 0;
        foreach (var letter in text.EnumerateRunes())
        {
            var font = FontFor(letter);
            if (font != runFont)
            {
                runFont.Shape(text, runStart, at - runStart, glyphs);
                (runFont, runStart) = (font, at);
            }
            at += letter.Utf16SequenceLength;
        }
        runFont.Shape(text, runStart, at - runStart, glyphs);
    }

    public Font FontFor(Rune letter)
    {
        if (preferredFont?.Has(letter.Value) == true)
            return preferredFont;
        foreach (var font in style.Fonts)
        {
            if (font.Has(letter.Value))
                return font;
        }
        return MainFont!;
    }
}
