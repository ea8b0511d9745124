namespace Tolvane.Engine.Ui;

/// <summary>A child's sizes along and across its container's direction, while they are being worked out.</summary>
struct FlexItem
{
    public float Basis, Main, Cross;
    public bool Frozen;
}

/// <summary>The children that share one row or column: those in the flow, from one index up to another.</summary>
struct FlexLine(List<LayoutBox> boxes, int start, int end)
{
    int index = start - 1;

    public readonly int End => end;

    public readonly LayoutBox Current => boxes[index];

    public readonly int Count
    {
        get
        {
            int count = 0;
            foreach (var _ in this)
                count++;
            return count;
        }
    }

    public readonly FlexLine GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++index < end)
        {
            if (boxes[index].InFlow)
                return true;
        }
        return false;
    }

    /// <summary>The room that the items and their margins take along the line.</summary>
    public readonly float Length(bool row, float gap)
    {
        float length = gap * Math.Max(0, Count - 1);
        foreach (var box in this)
            length += box.Item.Main + box.Rules.Margin.AutoAsZero.Along(row);
        return length;
    }

    public readonly float Thickness(bool row)
    {
        float thickness = 0;
        foreach (var box in this)
            thickness = Math.Max(thickness, box.Item.Cross + box.Rules.Margin.AutoAsZero.Along(!row));
        return thickness;
    }

    /// <summary>Grows or shrinks the items to fill the room. An item that meets a limit keeps it, and the rest share again.</summary>
    public readonly void Flex(bool row, float gap, float room, bool mayShrink)
    {
        bool growing = Length(row, gap) < room;
        if (!growing && !mayShrink)
            return;

        foreach (var box in this)
        {
            bool heldByLimit = growing ? box.Item.Basis > box.Item.Main : box.Item.Basis < box.Item.Main;
            box.Item.Frozen = heldByLimit || Weight(box, row, growing) == 0;
        }

        for (float excess = Share(row, gap, room, growing); excess != 0; excess = Share(row, gap, room, growing))
        {
            foreach (var box in this)
            {
                float limited = box.Rules.Limit(row, box.Item.Main, room);
                box.Item.Frozen |= excess > 0 ? limited > box.Item.Main : limited < box.Item.Main;
                box.Item.Main = limited;
            }
        }

        foreach (var box in this)
            box.Item.Main = box.Rules.Limit(row, box.Item.Main, room);
    }

    /// <summary>Deals the free room out to the items that still flex, and tells how much their limits would add to that.</summary>
    readonly float Share(bool row, float gap, float room, bool growing)
    {
        float weights = 0, excess = 0;
        foreach (var box in this)
        {
            if (box.Item.Frozen)
                continue;
            box.Item.Main = box.Item.Basis;
            weights += Weight(box, row, growing);
        }

        float free = room - Length(row, gap);
        foreach (var box in this)
        {
            if (box.Item.Frozen)
                continue;
            box.Item.Main += free * Weight(box, row, growing) / Math.Max(weights, 1);
            excess += box.Rules.Limit(row, box.Item.Main, room) - box.Item.Main;
        }
        return excess.Or(0);
    }

    static float Weight(LayoutBox box, bool row, bool growing) =>
        growing ? box.Rules.Grow : box.Rules.Shrink * (box.Item.Basis - box.Rules.Frame.Along(row));
}
