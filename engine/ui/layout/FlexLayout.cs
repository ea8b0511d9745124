/*
 * Sizes and places a container's flow children in rows or columns. LayoutBox uses ContentHeight to
 * measure at a given width while the height is not-a-number, and Arrange once the size is settled;
 * WidestContent is a separate measurement without wrapping. Both instance paths go through
 * SizeItems, which finds each basis, splits the children into lines, flexes them and finds their
 * thickness. The results sit in each child's Item, so Place may read them only after SizeItems has
 * run on the same container.
 */
namespace Tolvane.Engine.Ui;

/// <summary>One pass of the flexible-box algorithm over a container's children. Its height may still be unknown.</summary>
readonly struct FlexLayout(LayoutBox container, Vector2 size)
{
    /// <summary>Sums of fractions are never exact: this much too long still fits on a line.</summary>
    const float Slack = 0.01f;

    /// <summary>
    /// An unknown height stays not-a-number here, and comparisons with it are false.
    /// </summary>
    readonly Vector2 inner = size - new Vector2(container.Rules.Frame.Horizontal, container.Rules.Frame.Vertical);
    readonly bool row = container.Rules.Row;

    ref readonly LayoutRules Rules => ref container.Rules;

    float MainRoom => row ? inner.X : inner.Y;

    float CrossRoom => row ? inner.Y : inner.X;

    FlexLine AllItems => new(container.Children, 0, container.Children.Count);

    /// <summary>The width of the children when none of them has to wrap.</summary>
    public static float WidestContent(LayoutBox container)
    {
        // The gap starts at zero and is set after the first item, so it falls only between items:
        // a row of 50 and 30 with a gap of 10 comes to 90. A column takes the widest item instead.
        float width = 0, gap = 0;
        foreach (var box in new FlexLine(container.Children, 0, container.Children.Count))
        {
            float natural = box.Rules.Limit(horizontal: true, box.NaturalWidth(new(float.NaN)), float.NaN);
            float outer = natural + box.Rules.Margin.AutoAsZero.Horizontal;
            width = container.Rules.Row ? width + gap + outer : Math.Max(width, outer);
            gap = container.Rules.ColumnGap;
        }
        return width;
    }

    /// <summary>
    /// Leaves the frame out; the caller adds it. While the height is unknown a column cannot break,
    /// even with Wrap, so the length of all its items is its height.
    /// </summary>
    public float ContentHeight()
    {
        float thickness = SizeItems(out _);
        return row ? thickness : AllItems.Length(row, Rules.MainGap);
    }

    public void Arrange()
    {
        float thickness = SizeItems(out int lines);
        float free = CrossRoom - thickness;
        // Without Wrap the single line takes exactly the cross room, even if that makes it thinner
        // than its items. Wrapped lines only ever gain: lines of 30 and 20 with a gap of 10 in a
        // room of 100 leave 40, so each gets 20 more.
        bool stretch = !Rules.Wrap || (Rules.AlignContent == Align.Stretch && free > 0);
        var (cross, spacing) = stretch ? (0, 0) : Spread(Rules.AlignContent, free, lines);

        container.ContentBottom = 0;
        for (int start = 0; lines > 0 && start < container.Children.Count;)
        {
            // Finds the same lines as SizeItems did, because LineFrom looks at the basis and not
            // at the flexed size.
            var line = LineFrom(start);
            float lineThickness = line.Thickness(row) + (stretch ? free / lines : 0);
            Place(line, cross, lineThickness);
            cross += lineThickness + Rules.CrossGap + spacing;
            start = line.End;
        }
    }

    /// <summary>Where the first of some things starts, and the extra room between them.</summary>
    public static (float Start, float Spacing) Spread(Align align, float free, int count) => align switch
    {
        Align.Center => (free / 2, 0),
        Align.End => (free, 0),
        Align.SpaceBetween when free > 0 && count > 1 => (0, free / (count - 1)),
        Align.SpaceAround when free > 0 => (free / count / 2, free / count),
        Align.SpaceEvenly when free > 0 => (free / (count + 1), free / (count + 1)),
        _ => (0, 0),
    };

    /// <summary>Gives every item its size, and returns the thickness of all lines together.</summary>
    float SizeItems(out int lines)
    {
        foreach (var box in AllItems)
            FindBasis(box);

        float thickness = 0;
        lines = 0;
        for (int start = 0; start < container.Children.Count;)
        {
            var line = LineFrom(start);
            // A column whose owner scrolls keeps its items' sizes and overflows instead of
            // squeezing them. With an unknown main room there is nothing to fill.
            if (MainRoom.IsKnown())
                line.Flex(row, Rules.MainGap, MainRoom, mayShrink: row || !container.Owner.Scrolls);
            if (row)
            {
                // Heights in a row must wait for Flex, because wrapped content gets its height
                // from the final width.
                foreach (var box in line)
                    box.Item.Cross = box.Rules.Limit(horizontal: false, box.NaturalHeight(box.Item.Main, inner.Y), inner.Y);
            }

            thickness += line.Thickness(row) + (lines++ > 0 ? Rules.CrossGap : 0);
            start = line.End;
        }
        return thickness;
    }

    void FindBasis(LayoutBox box)
    {
        if (!row)
        {
            // In a column the width comes first, because the height of wrapping content follows from it.
            float room = inner.X - box.Rules.Margin.AutoAsZero.Horizontal;
            bool fills = !Rules.Wrap && Stretches(box);
            // In a wrapping column the items decide how wide their line is, so they are fitted
            // first and stretched later by AlignAcross.
            box.Item.Cross = fills ? box.Rules.Limit(horizontal: true, room, inner.X) : box.FittedWidth(inner, room);
        }

        // Unknown for an automatic basis, and for a percentage of an unknown room; both fall back
        // to the natural size.
        float basis = box.Rules.Basis.Of(MainRoom);
        if (!basis.IsKnown())
            basis = row ? box.NaturalWidth(inner) : box.NaturalHeight(box.Item.Cross, inner.Y);
        // The basis never drops below the frame, which keeps the shrink weight in FlexLine, basis
        // minus frame, from going negative. Main also obeys the minimum and maximum, and Flex
        // compares the two to see which items a limit holds.
        box.Item.Basis = Math.Max(basis, box.Rules.Frame.Along(row));
        box.Item.Main = box.Rules.Limit(row, basis, MainRoom);
    }

    /// <summary>
    /// With a room of 100, a gap of 10 and items of 50, 30 and 30, the lengths run 50, 90, 130, so
    /// the third item starts a new line. The first item stays even when it is too long; otherwise
    /// the callers' loops would not advance.
    /// </summary>
    FlexLine LineFrom(int start)
    {
        var boxes = container.Children;
        if (!Rules.Wrap)
            return AllItems;

        float length = 0;
        bool first = true;
        for (int i = start; i < boxes.Count; i++)
        {
            if (!boxes[i].InFlow)
                continue;
            float wanted = boxes[i].Rules.Limit(row, boxes[i].Item.Basis, MainRoom);
            length += wanted + boxes[i].Rules.Margin.AutoAsZero.Along(row) + (first ? 0 : Rules.MainGap);
            if (!first && length > MainRoom + Slack)
                return new(boxes, start, i);
            first = false;
        }
        return new(boxes, start, boxes.Count);
    }

    void Place(FlexLine line, float lineStart, float thickness)
    {
        float free = MainRoom - line.Length(row, Rules.MainGap);
        int autoMargins = 0;
        foreach (var box in line)
            autoMargins += AutoMargins(box, row);
        // Automatic margins take all positive free room before JustifyContent gets a say. With 60
        // free and two such margins, each is 30.
        float autoMargin = autoMargins > 0 && free > 0 ? free / autoMargins : 0;
        var (main, spacing) = autoMargin > 0 ? (0, 0) : Spread(Rules.JustifyContent, free, line.Count);

        var origin = new Vector2(Rules.Frame.Left, Rules.Frame.Top);
        foreach (var box in line)
        {
            var margin = box.Rules.Margin;
            main += margin.Before(row).Or(autoMargin);
            // Must come before the box is arranged, because it may change Item.Cross.
            float cross = lineStart + AlignAcross(box, thickness);
            // The relative shift moves this box alone: main is left as it was, so the items after
            // it stay put.
            box.Arrange(origin + OnAxes(main, cross) + RelativeShift(box.Rules), OnAxes(box.Item.Main, box.Item.Cross));
            main += box.Item.Main + margin.After(row).Or(autoMargin) + Rules.MainGap + spacing;

            // Position is the one that Arrange has just set, so a relative shift counts towards
            // the content's reach.
            float bottom = box.Position.Y + box.Size.Y + margin.Bottom.Or(0) + Rules.Frame.Bottom;
            container.ContentBottom = Math.Max(container.ContentBottom, bottom);
        }
    }

    /// <summary>Stretches an item that wants it, and returns its distance from the line's edge.</summary>
    float AlignAcross(LayoutBox box, float thickness)
    {
        var margin = box.Rules.Margin;
        float room = thickness - margin.AutoAsZero.Along(!row);
        if (Stretches(box))
            box.Item.Cross = box.Rules.Limit(!row, room, CrossRoom);

        // Negative when the item is thicker than its line. Centring then lets it stick out on both
        // sides, while automatic margins stop at zero.
        float free = room - box.Item.Cross;
        int autoMargins = AutoMargins(box, !row);
        // With 40 free, two automatic margins give a distance of 20, and one in front gives 40. A
        // known margin in front is kept as it is.
        if (autoMargins > 0)
            return margin.Before(!row).Or(Math.Max(free, 0) / autoMargins);
        return margin.Before(!row) + Spread(AlignmentOf(box), free, 1).Start;
    }

    /// <summary>
    /// A size of its own or an automatic margin across the line rules stretching out.
    /// </summary>
    bool Stretches(LayoutBox box) => AlignmentOf(box) == Align.Stretch && box.Rules.Size(!row).IsAuto && AutoMargins(box, !row) == 0;

    Align AlignmentOf(LayoutBox box) => box.Rules.AlignSelf == Align.Auto ? Rules.AlignItems : box.Rules.AlignSelf;

    /// <summary>
    /// Left wins from right and top from bottom; right and bottom push the other way, hence the
    /// minus.
    /// </summary>
    Vector2 RelativeShift(in LayoutRules rules) =>
        new(rules.Left.Of(inner.X).Or(-rules.Right.Of(inner.X)).Or(0), rules.Top.Of(inner.Y).Or(-rules.Bottom.Of(inner.Y)).Or(0));

    Vector2 OnAxes(float main, float cross) => row ? new(main, cross) : new(cross, main);

    static int AutoMargins(LayoutBox box, bool horizontal) =>
        (box.Rules.Margin.Before(horizontal).IsKnown() ? 0 : 1) + (box.Rules.Margin.After(horizontal).IsKnown() ? 0 : 1);
}
