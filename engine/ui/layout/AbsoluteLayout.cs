/*
 * Sizes and positions absolute children against the area inside the container's border.
 * LayoutBox.Arrange calls it after the flex pass, when the container's Size is already set. For
 * each displayed absolute child, SizeOf runs first, since Offset needs the room that the size
 * leaves over. Not-a-number stands for an offset or margin that is automatic.
 */
namespace Tolvane.Engine.Ui;

/// <summary>Places the children that stand outside the flow, by their offsets from the inside of the parent's border.</summary>
static class AbsoluteLayout
{
    public static void Arrange(LayoutBox container)
    {
        var area = container.Size - new Vector2(container.Rules.Border.Horizontal, container.Rules.Border.Vertical);
        foreach (var box in container.Children)
        {
            if (!box.Rules.Displayed || !box.Rules.Absolute)
                continue;

            ref readonly var rules = ref box.Rules;
            // Percentages are taken of the area with its padding. An automatic offset stays
            // not-a-number, which makes its sum with the opposite side unknown too.
            var offsets = new Edges(rules.Top.Of(area.Y), rules.Right.Of(area.X), rules.Bottom.Of(area.Y), rules.Left.Of(area.X));
            var size = SizeOf(box, area, offsets + box.Rules.Margin.AutoAsZero);
            float x = Offset(container, box, offsets, horizontal: true, area.X - size.X);
            float y = Offset(container, box, offsets, horizontal: false, area.Y - size.Y);
            box.Arrange(new(container.Rules.Border.Left + x, container.Rules.Border.Top + y), size);
        }
    }

    static Vector2 SizeOf(LayoutBox box, Vector2 area, Edges insets)
    {
        ref readonly var rules = ref box.Rules;
        // Two known offsets stretch an automatic width: in an area of 200, left 10 and right 20
        // without margins give 170.
        float width = rules.Width.IsAuto && insets.Horizontal.IsKnown()
            ? rules.Limit(horizontal: true, area.X - insets.Horizontal, area.X)
            : box.FittedWidth(area, area.X - insets.AutoAsZero.Horizontal);
        float height = rules.Height.IsAuto && insets.Vertical.IsKnown() ? area.Y - insets.Vertical : box.NaturalHeight(width, area.Y);
        return new(width, rules.Limit(horizontal: false, height, area.Y));
    }

    static float Offset(LayoutBox container, LayoutBox box, Edges offsets, bool horizontal, float free)
    {
        var margin = box.Rules.Margin.AutoAsZero;
        float before = offsets.Before(horizontal), after = offsets.After(horizontal);
        bool centred = !box.Rules.Margin.Before(horizontal).IsKnown() && !box.Rules.Margin.After(horizontal).IsKnown();
        // With 100 free, left 0 and right 20, automatic margins on both sides put the box at 0 +
        // 80 / 2 = 40.
        if (centred && (before + after).IsKnown())
            return before + (free - before - after) / 2;
        // Left wins from right, and top from bottom, when both are set.
        if (before.IsKnown())
            return before + margin.Before(horizontal);
        if (after.IsKnown())
            return free - after - margin.After(horizontal);

        // Without offsets it goes where it would stand as the only item.
        ref readonly var parent = ref container.Rules;
        var across = box.Rules.AlignSelf == Align.Auto ? parent.AlignItems : box.Rules.AlignSelf;
        var around = parent.Padding + margin;
        var align = horizontal == parent.Row ? parent.JustifyContent : across;
        return around.Before(horizontal) + FlexLayout.Spread(align, free - around.Along(horizontal), 1).Start;
    }
}
