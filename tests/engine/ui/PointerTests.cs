/*
 * Checks how pointer input reaches the elements of a panel: the order of events, clicks, long
 * presses, hover styles, picking and the scrolling of a list. Tests build a TestPanel from Boxes
 * with Card or List, play input at panel points that At turns into screen points, and compare what
 * handlers noted or what size or offset came of it. Buttons stand under one another, so a covers y
 * 0 to 50 and b 50 to 100.
 */
using Tolvane.Engine.Input;
using Tolvane.Engine.Ui;

namespace Tolvane.Tests.Engine.Ui;

public class PointerTests
{
    const string Boxes = "Button { width: 100px; height: 50px; flex-shrink: 0 } ScrollView { width: 130px; height: 120px }";
    const string Card =
        """<Element name="card" pickable="false"><Button name="a"><Label text="Ja"/></Button><Button name="b"/></Element>""";
    /// <summary>
    /// Four buttons of 50 are 200 high in a view of 120, so the offset runs from 0 to 80. The view
    /// is 30 wider than the buttons, and its bar lies there.
    /// </summary>
    const string List = """<ScrollView name="list"><Button name="a"/><Button name="b"/><Button name="c"/><Button name="d"/></ScrollView>""";

    [Fact]
    public void Events_trickle_down_then_bubble_up_and_a_click_needs_press_and_release_on_one_element()
    {
        using var test = new TestPanel(Boxes, Card);
        var heard = new List<string>();
        foreach (var element in new[] { test["card"], test["a"] })
        {
            element.PointerPreview += pointer => heard.AddRange(pointer.Kind == PointerEventKind.Down ? [$"preview {element.Name}"] : []);
            element.PointerDown += _ => heard.Add($"down {element.Name}");
            element.Clicked += pointer => heard.Add($"click {element.Name} on {pointer.Target.Name}");
        }

        test.Host.Drag(test.At(10, 10), test.At(10, 40));
        Assert.Equal(["preview card", "preview a", "down a", "down card", "click a on a", "click card on a"], heard);

        heard.Clear();
        test.Host.Drag(test.At(10, 10), test.At(10, 70));
        Assert.DoesNotContain(heard, line => line.StartsWith("click"));
    }

    [Fact]
    public void A_finger_that_is_taken_away_while_the_window_is_minimised_does_not_keep_the_pointer()
    {
        using var test = new TestPanel(Boxes, Card);
        int clicks = 0;
        test["a"].OnClick(() => clicks++);
        var at = test.At(10, 10);

        test.Host.Play(InputEvent.Touch(InputKind.PointerDown, 1, at));
        test.Host.SetMinimised(true);
        // The cancel arrives while the window is minimised. Were it lost, finger 1 would still
        // hold the pointer and the mouse click below would not count.
        test.Host.Play(InputEvent.Touch(InputKind.PointerCancel, 1, at));
        test.Host.SetMinimised(false);
        test.Host.Click(at);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Hover_and_press_show_and_a_disabled_button_swallows_the_press()
    {
        // A pressed button is hovered too. The rules weigh the same, so :active wins over :hover
        // by standing later, and so does :disabled further down.
        using var test = new TestPanel(Boxes + "#a:hover { width: 110px } #a:active { width: 120px } #a:disabled { width: 90px }", Card);
        int clicks = 0;
        test["card"].OnClick(() => clicks++);
        var at = test.At(10, 10);
        (InputEvent, int)[] steps = [(InputEvent.MouseMove(at), 110), (InputEvent.MouseDown(at), 120), (InputEvent.MouseUp(at), 110)];
        foreach (var (input, width) in steps)
        {
            test.Host.Play(input);
            Assert.Equal(width, test["a"].Size.X);
        }

        test["a"].Enabled = false;
        test.Host.Click(at);
        // The one click comes from the three steps above, which bubbled from a to the card. The
        // disabled button adds none and does not let the press through either.
        Assert.Equal((1, 90), (clicks, test["a"].Size.X));
        Assert.True(test.Panel.TakesPointerAt(at));
    }

    [Fact]
    public void A_button_that_shrinks_from_under_the_press_is_still_clicked()
    {
        using var test = new TestPanel(Boxes + "#b:active { scale: 0.8 }", Card);
        int clicks = 0;
        test["b"].OnClick(() => clicks++);
        // b spans x 0 to 100, but only 10 to 90 once the press scales it to 0.8 about its centre,
        // so 98 is then outside what is drawn.
        test.Host.Click(test.At(98, 75));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Picking_follows_transforms_and_clips_and_passes_through_what_ignores_the_pointer()
    {
        using var test =
            new TestPanel(Boxes + "#card { width: 200px; height: 80px; overflow: hidden } #a { scale: 0.5; translate: 100% 0 }", Card);
        // Halved about its centre and then moved by its full width of 100, a covers x 125 to 175
        // and y 12.5 to 37.5.
        Assert.Same(test["a"], test.Panel.Pick(new(150, 35)));
        Assert.Same(test["b"], test.Panel.Pick(new(50, 70)));
        // In turn: the place that a has left, a point just short of it, and the part of b below
        // the card's clip at 80.
        Assert.All(new Vector2[] { new(50, 25), new(110, 25), new(50, 90) }, point => Assert.Null(test.Panel.Pick(point)));
    }

    [Fact]
    public void A_panel_on_top_keeps_the_pointer_also_when_a_quick_tap_closes_it()
    {
        using var test = new TestPanel(Boxes, Card);
        var above = new Panel(test.Host.App, StyleSheet.Parse(test.Host.App.Assets, Boxes), order: 1) { MinimumSize = test.Panel.Size };
        var cover = above.Root.Add(new Button());
        int clicksBelow = 0;
        cover.OnClick(cover.Remove);
        test["a"].OnClick(() => clicksBelow++);
        test.Host.Frame();

        var at = test.At(10, 10);
        test.Host.Send(InputEvent.Touch(InputKind.PointerDown, 1, at));
        test.Host.Play(InputEvent.Touch(InputKind.PointerUp, 1, at));
        // The cover is gone by now, yet its panel still claims the point, so the tap that closed
        // it does not reach a; the next click does.
        Assert.Equal((null, 0, true), (cover.Parent, clicksBelow, above.TakesPointerAt(at)));

        test.Host.Click(at);
        Assert.Equal(1, clicksBelow);
    }

    /// <summary>
    /// The pointer strays sideways and is back before the wait begins. Straying by 20 still passes
    /// for holding still; 40 rules the long press out, though releasing on a remains a click.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0, "click a")]
    [InlineData(0.4f, 20, "long press card")]
    [InlineData(0.4f, 40, "click a")]
    public void A_press_held_still_is_a_long_press_that_takes_the_place_of_the_click(float seconds, float stray, string heard)
    {
        using var test = new TestPanel(Boxes + "#card { width: 200px }", Card);
        var events = new List<string>();
        test["card"].LongPressed += pointer => events.Add(test["a"].Contains(pointer.Target) ? "long press card" : "long press elsewhere");
        test["a"].OnClick(() => events.Add("click a"));

        test.Host.Play(InputEvent.MouseDown(test.At(10, 10)), InputEvent.MouseMove(test.At(10 + stray, 10)));
        test.Host.Play(InputEvent.MouseMove(test.At(10, 10)));
        test.Host.Run(seconds);
        test.Host.Play(InputEvent.MouseUp(test.At(10, 10)));
        Assert.Equal([heard], events);
    }

    [Fact]
    public void A_long_press_that_nobody_hears_still_clicks_and_a_drag_in_a_list_is_none()
    {
        using var test = new TestPanel(Boxes, List);
        var events = new List<string>();
        test["list"].Clicked += pointer => events.Add($"click {pointer.Target.Name}");
        test["c"].LongPressed += _ => events.Add("long press c");

        test.Host.Play(InputEvent.MouseDown(test.At(10, 10)));
        test.Host.Run(1);
        test.Host.Play(InputEvent.MouseUp(test.At(10, 10)));

        // The pointer ends only 10 from where it pressed c, but the list has taken the movement
        // for a drag, so neither a long press nor a click follows.
        test.Host.Play(InputEvent.MouseDown(test.At(10, 110)), InputEvent.MouseMove(test.At(10, 90)), InputEvent.MouseMove(test.At(10, 120)));
        test.Host.Run(1);
        test.Host.Play(InputEvent.MouseUp(test.At(10, 120)));
        Assert.Equal(["click a"], events);
    }

    [Fact]
    public void A_list_scrolls_by_wheel_drag_and_bar_within_its_ends_and_a_drag_does_not_click()
    {
        using var test = new TestPanel(Boxes, List);
        var list = (ScrollView)test["list"];
        var clicked = new List<string>();
        list.Clicked += pointer => clicked.Add(pointer.Target.Name);

        test.Host.Play(InputEvent.Scroll(test.At(10, 10), -5));
        test.Ui.Settle();
        Assert.Equal(80, list.Offset);

        test.Host.Play(InputEvent.MouseDown(test.At(10, 30)), InputEvent.MouseMove(test.At(10, 60)));
        test.Ui.Settle();
        test.Host.Play(InputEvent.MouseUp(test.At(10, 60)));
        test.Ui.Settle();
        Assert.Equal(50, list.Offset, 1f);

        // Too short a move to scroll. At offset 50 the point y 10 lies at 60 in the content, which
        // is b; that b stands alone shows that the longer drag clicked nothing.
        test.Host.Drag(test.At(10, 10), test.At(12, 14));
        Assert.Equal(["b"], clicked);

        test.Host.Drag(test.At(125, 70), test.At(125, 0));
        Assert.Equal(0, list.Offset);

        // d starts at 150, out of view at offset 0, so it has to be scrolled to first. Without a
        // and b the content is 100 high, less than the view, and the offset must return to 0.
        test.Ui.Click("#d");
        test["a"].Remove();
        test["b"].Remove();
        test.Host.Frame();
        Assert.Equal(("d", 0), (clicked[^1], list.Offset));
    }
}
