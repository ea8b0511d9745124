/*
 * Checks text from glyphs to editing: where lines break, which font each glyph takes, what the
 * audit reports as not fitting, and how a TextField handles typing, pasting and leaving. Tests
 * with a field drive it through the panel's UiDriver, as a user would, and read Draft, the text
 * being edited, or what Changed has passed on.
 */
using Tolvane.Engine.Input;
using Tolvane.Engine.Ui;

namespace Tolvane.Tests.Engine.Ui;

public class TextTests
{
    const string Field = "TextField { width: 200px } Button { width: 50px; height: 50px }";

    /// <summary>
    /// A word wider than the line stays whole, an empty line counts as a line, and a hyphen stays
    /// on the upper line. The 4 moves down with the word after it.
    /// </summary>
    [Theory]
    [InlineData("een twee drie vier", 95, "een twee|drie vier")]
    [InlineData("een\n\ntwee  drie", 300, "een||twee  drie")]
    [InlineData("stroopwafelgooier x", 50, "stroopwafelgooier|x")]
    [InlineData("elke 4 seconden", 100, "elke|4 seconden")]
    [InlineData("Auto-upgrade", 90, "Auto-|upgrade")]
    public void Lines_break_at_newlines_and_after_the_last_word_that_fits(string text, float width, string expected)
    {
        using var test = new TestPanel($"Label {{ width: {width}px; line-height: 1.5 }}");
        var label = test.Panel.Root.Add(new Label(text));
        test.Host.Frame();

        // Lines are given in glyphs, so both ends are turned into places in the text; an end past
        // the last glyph is the end of the text.
        int IndexOf(int glyph) => glyph < label.Block.Glyphs.Count ? label.Block.Glyphs[glyph].Index : text.Length;
        Assert.Equal(expected, string.Join('|', label.Block.Break(width).Select(line => text[IndexOf(line.Start)..IndexOf(line.End)])));
        Assert.Equal(30 * expected.Split('|').Length, label.Size.Y);
    }

    [Fact]
    public void Each_glyph_comes_from_the_first_font_that_has_it()
    {
        using var test = new TestPanel("", """<Label name="it" text="a★ë"/>""");
        IEnumerable<string> Fonts() => ((Label)test["it"]).Block.Glyphs.Select(glyph => glyph.Font.Name);
        Assert.Equal(["LilitaOne", "DejaVuSans-Bold", "LilitaOne"], Fonts());

        // The inline font takes the place of the first one only: the star still comes from the
        // fallback.
        test["it"].Style.Font = test.Host.App.Assets.Font("fonts/Nunito-ExtraBold.ttf");
        test.Host.Frame();
        Assert.Equal(["Nunito-ExtraBold", "DejaVuSans-Bold", "Nunito-ExtraBold"], Fonts());
    }

    /// <summary>
    /// Shrinking has a limit: at 110px the word fits after it and nothing is reported, while at
    /// 60px it is still cut short. Each other case must give exactly one complaint.
    /// </summary>
    [Theory]
    [InlineData("width: 110px", "Stroopwafelgooier", "wide in")]
    [InlineData("width: 110px; text-overflow: ellipsis", "Stroopwafelgooier", "cut short")]
    [InlineData("width: 110px; text-overflow: shrink", "Stroopwafelgooier", null)]
    [InlineData("width: 60px; text-overflow: shrink", "Stroopwafelgooier", "cut short")]
    [InlineData("width: 60px; height: 24px", "een twee drie", "high in")]
    [InlineData("position: absolute; left: -10px", "Kaas", "off screen")]
    [InlineData("", "漢", "no font")]
    [InlineData("font-size: 8px", "Kaas", "set at 8")]
    public void The_audit_tells_what_does_not_fit(string style, string text, string? fault)
    {
        using var test = new TestPanel($"Label {{ {style} }}", $"""<Label text="{text}"/>""");
        if (fault is null)
            Assert.Empty(test.Ui.Audit());
        else
            Assert.Contains(fault, Assert.Single(test.Ui.Audit()));
    }

    [Fact]
    public void A_field_edits_by_whole_characters_within_its_length()
    {
        using var test = new TestPanel(Field, """<TextField name="it"/>""");
        var field = (TextField)test["it"];
        field.MaxLength = 8;
        test.Ui.Click(field);

        test.Ui.Type("Zoe\u0308😀");
        // Backspace takes the emoji, two UTF-16 units, in one go, and Shift+Left selects the e
        // together with its combining mark.
        test.Ui.Press(Key.Backspace);
        test.Ui.Press(Key.Left, shift: true);
        test.Ui.Press(Key.Cut);
        Assert.Equal(("Zo", "e\u0308"), (field.Draft, test.Host.App.Input.Clipboard.Text));

        test.Ui.Press(Key.Home);
        test.Host.App.Input.Clipboard.Text = "ab\ncde😀";
        test.Ui.Press(Key.Paste);
        // The newline is dropped. "abcde" and "Zo" make 7 of the 8 units, and the emoji needs two,
        // so it is left out whole.
        Assert.Equal("abcdeZo", field.Draft);

        test.Host.Drag(test.At(0, 10), test.At(190, 10));
        test.Ui.Type("x");
        test.Host.Play(new InputEvent(InputKind.Composition) { Text = "¨" });
        // Text still being composed shows in the draft, and the typed ï then replaces it.
        Assert.Equal("x¨", field.Draft);
        test.Ui.Type("ï");
        Assert.Equal("xï", field.Draft);
    }

    [Fact]
    public void A_paste_far_longer_than_the_field_is_cut_at_a_whole_character_without_going_through_it_all()
    {
        using var test = new TestPanel(Field, """<TextField name="it"/>""");
        var field = (TextField)test["it"];
        field.MaxLength = 8;
        test.Ui.Click(field);
        test.Host.App.Input.Clipboard.Text = "ab\u0007cdefge\u0308" + new string('x', 10_000_000);

        long before = GC.GetAllocatedBytesForCurrentThread();
        test.Ui.Press(Key.Paste);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The control character is dropped and seven letters fit; the e with its mark would make
        // nine units. The paste ends there, without an x for the eighth place. The clipboard holds
        // some 20 MB, so even one copy of it would exceed the limit of 1 MiB.
        Assert.Equal("abcdefg", field.Draft);
        Assert.True(allocated < 1 << 20, $"{allocated:N0} bytes for a paste that keeps seven letters");
    }

    [Fact]
    public void A_field_takes_its_value_on_enter_and_on_leaving_but_escape_puts_it_back()
    {
        using var test = new TestPanel(Field, """<TextField name="it"/><Button name="elsewhere"/>""");
        var field = (TextField)test["it"];
        var taken = new List<string>();
        field.Changed += taken.Add;
        field.Value = "J";

        // Setting Value raises no Changed, so "J" is not in the list. Enter gives "Ja" and the
        // click elsewhere "Jaa"; Back drops the third a, so the "Jaaa" comes from removing the
        // field, which must be last.
        Action[] ways = [() => test.Ui.Press(Key.Enter), () => test.Ui.Click("#elsewhere"), () => test.Ui.Press(Key.Back), field.Remove];
        foreach (var leave in ways)
        {
            test.Ui.Click(field);
            test.Ui.Type("a");
            Assert.True(test.Host.App.Input.WantsText);
            leave();
            // The field has used up the Back key itself, so nothing is left for others to take.
            Assert.False(test.Host.App.Input.TakeBack());
            test.Host.Frame();
            Assert.False(test.Host.App.Input.WantsText);
        }
        Assert.Equal(["Ja", "Jaa", "Jaaa"], taken);
    }
}
