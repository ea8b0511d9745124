/*
 * Checks styling from CSS text to laid-out element: which rule wins, how mistakes are reported,
 * and how changes of class, inline style and time reach the elements. Most tests build a
 * TestPanel, change something, run frames on its host and read a size or the current opacity,
 * since a change shows only once a frame has run. The tests of mistakes parse sheets or layouts
 * directly and look at the errors.
 */
using Tolvane.Engine.App;
using Tolvane.Engine.Ui;

namespace Tolvane.Tests.Engine.Ui;

public class StyleTests
{
    /// <summary>
    /// The button is a grandchild of .outer, so ".outer &gt; .a" does not match it while ".outer
    /// &gt; * &gt; .b" does. In the last case --more is worked out on the element that uses it,
    /// where .b sets --w to 7: 7 + 10 = 17. Worked out at :root it would be 11.
    /// </summary>
    [Theory]
    [InlineData(".a { width: 1px } .a { width: 2px }", 2)]
    [InlineData(".a.b { width: 1px } .a { width: 2px }", 1)]
    [InlineData("#it { width: 1px } .outer .a.b { width: 2px }", 1)]
    [InlineData(".a { width: 1px } Button { width: 2px } Label.a { width: 3px }", 1)]
    [InlineData(".a { width: 1px } .outer .a { width: 2px }", 2)]
    [InlineData(".a { width: 1px } .outer > .a { width: 2px }", 1)]
    [InlineData(".x, .outer > * > .b { width: 2px }", 2)]
    [InlineData(":root { --w: 1px } .outer { --w: 5px } .a { width: var(--w) }", 5)]
    [InlineData(":root { --w: 1px; --more: calc(var(--w) + 10px) } .a { width: var(--more) } .b { --w: 7px }", 17)]
    public void The_most_specific_and_then_the_last_rule_wins(string css, float width)
    {
        using var test = new TestPanel(css, """<Element class="outer"><Element><Button name="it" class="a b"/></Element></Element>""");
        Assert.Equal(width, test["it"].Size.X);
    }

    [Theory]
    [InlineData("colour: red", "unknown property 'colour'")]
    [InlineData("color red", "not a declaration")]
    [InlineData("width: 12", "not in px")]
    [InlineData("color: var(--nowhere)", "not defined")]
    [InlineData("--loop: var(--loop); color: var(--loop)", "refers to itself")]
    [InlineData("box-shadow: 0 2px 4px 0 #000", "no blur")]
    [InlineData("background: url(pictures/nothing.webp)", "url()")]
    [InlineData("background: linear-gradient(red, blue", "brackets")]
    [InlineData("} .b:hoover { top: 0", "hoover")]
    [InlineData("} }  .b { top: 0", "braces")]
    public void A_mistake_is_reported_with_its_file_and_line(string mistake, string reason)
    {
        using var host = new HeadlessHost();
        var sheet = StyleSheet.Parse(host.App.Assets, $"/* two\n lines */\n.a {{ top: 0;\n  {mistake} }}", "look.css");
        string error = Assert.Single(sheet.Errors);
        Assert.StartsWith("look.css:4: ", error);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void The_shipped_sheets_have_no_mistakes()
    {
        using var host = new HeadlessHost();
        // False sorts before true, so theme.css comes first, and the others keep their order
        // because the sort is stable.
        var sheets = host.App.Assets.Files("ui", "*.css").OrderBy(path => path != "ui/theme.css");
        Assert.Empty(StyleSheet.Load(host.App.Assets, [.. sheets]).Errors);
    }

    [Fact]
    public void Changes_of_class_and_of_inline_style_reach_descendants_that_were_hidden_meanwhile()
    {
        using var test = new TestPanel(".a { width: 10px } .big .a { width: 30px }",
            """<Element name="top"><Element name="box"><Element name="it" class="a"/></Element></Element>""");
        test["box"].Displayed = false;
        test.Host.Frame();
        test["top"].AddClass("big");
        test.Host.Frame();
        // Widths are read from the top element, which is as wide as its content: 0 while the box
        // is hidden, although the class has already changed.
        Assert.Equal(0, test["top"].Size.X);

        test["box"].Displayed = true;
        test.Host.Frame();
        Assert.Equal(30, test["top"].Size.X);

        // Clearing the inline width brings back the 30 of \".big .a\", not the 10 of the weaker
        // rule.
        foreach (var (inline, width) in new (Length?, float)[] { (50, 50), (null, 30) })
        {
            test["it"].Style.Width = inline;
            test.Host.Frame();
            Assert.Equal(width, test["top"].Size.X);
        }
    }

    [Fact]
    public void A_change_is_measured_again_only_in_its_own_branch()
    {
        using var test = new TestPanel(
            "#left, #right { flex-direction: row } .big > * { padding: 5px }",
            """<Element name="left"/><Element name="right"/>""");
        var (left, right) = (new Counted(), new Counted());
        test["left"].Add(left);
        test["right"].Add(right);
        test.Host.Frame();

        (string Change, Action Make, int Left, int Right)[] steps =
        [
            ("nothing", () => { }, 0, 0),
            ("a class on the left", () => test["left"].AddClass("big"), 1, 0),
            ("a class on the right", () => test["right"].AddClass("big"), 0, 1),
            ("an inline style on the left", () => left.Style.Width = 30, 1, 0),
        ];
        // The counts start from zero at each step, and only whether they stay zero is compared,
        // because one layout may measure an element more than once. The first step shows that a
        // frame without a change measures nothing.
        foreach (var (change, make, leftMeasured, rightMeasured) in steps)
        {
            (left.Measured, right.Measured) = (0, 0);
            make();
            test.Host.Frame();
            Assert.True((left.Measured > 0, right.Measured > 0) == (leftMeasured > 0, rightMeasured > 0),
                $"After {change} the left was measured {left.Measured} times and the right {right.Measured} times.");
        }
        // Both are 10 by 10 with 5 of padding on each side, thus 20 by 20. The inline width of 30
        // on the left includes the padding.
        Assert.Equal((new Vector2(30, 20), new Vector2(20, 20)), (left.Size, right.Size));
    }

    /// <summary>
    /// Stands in for content of a fixed 10 by 10 and counts how often the layout asks for its width
    /// or height.
    /// </summary>
    sealed class Counted : Element
    {
        public int Measured;

        internal override float MeasureWidth()
        {
            Measured++;
            return 10;
        }

        internal override float MeasureHeight(float width)
        {
            Measured++;
            return 10;
        }
    }

    [Fact]
    public void A_transition_runs_from_the_entering_style_each_time_and_turns_round_where_it_is()
    {
        using var test = new TestPanel("#it { transition: opacity 1s linear } #it:entering { opacity: 0 }", """<Element name="it"/>""");
        var it = test["it"];
        test.Host.Run(1);
        Assert.Equal(1, it.Motion.Current.Opacity);

        it.Displayed = false;
        test.Host.Frame();
        it.Displayed = true;
        // Shown again, the element starts once more from the entering opacity of 0, so half a
        // second brings it to 0.5.
        test.Host.Run(0.5f);
        Assert.Equal(0.5f, it.Motion.Current.Opacity, 0.02f);

        // The way back starts at the 0.5 reached so far and takes the full second again, so after
        // half of it 0.25 is left, not 0.
        it.Style.Opacity = 0;
        test.Host.Run(0.5f);
        Assert.Equal(0.25f, it.Motion.Current.Opacity, 0.02f);
    }

    [Fact]
    public void A_scheduled_call_runs_once_and_not_for_an_element_that_is_gone()
    {
        using var test = new TestPanel("", """<Element name="stays"/><Element name="goes"/>""");
        var calls = new List<string>();
        foreach (var element in test.Panel.Root.Children)
            element.Schedule(0.1f, () => calls.Add(element.Name));
        test["goes"].Remove();
        test.Host.Run(0.05f);
        Assert.Empty(calls);
        // 0.35 seconds have passed in all, more than three times the delay, and still there is one
        // call.
        test.Host.Run(0.3f);
        Assert.Equal(["stays"], calls);
    }

    [Fact]
    public void A_layout_with_an_unknown_word_is_refused_with_its_line() =>
        Assert.StartsWith("a.xml:2:",
            Assert.Throws<InvalidDataException>(() => LayoutDocument.Parse("<Element>\n<Label txt='a'/></Element>", "a.xml")).Message);
}
