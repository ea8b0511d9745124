namespace Tolvane.Core.Session;

/// <summary>
/// Sorts the syrup puddles into squares of the map, so that a troll looks only at those whose square it stands in.
/// Puddles neither come nor go while trolls walk, so one sort serves all trolls of a step. A puddle lies in every
/// square that its bounding box touches, with a margin for rounding, so no puddle that reaches a troll is missed.
/// </summary>
sealed class PuddleGrid
{
    /// <summary>A grid so fine would cost more to fill than it saves.</summary>
    const int MaxSquares = 4096;
    /// <summary>Wider than the rounding of any distance between two points on a map.</summary>
    const float Margin = 1f / 64;

    /// <summary>The squares are as wide as the widest puddle reaches, so a puddle and its margin lie in at most three by three.</summary>
    const int MostSquaresPerPuddle = 9;

    SyrupPuddle[] sorted = new SyrupPuddle[64];
    readonly int[] starts = new int[MaxSquares + 1];
    readonly int[] squareOf = new int[MaxSquares + 1];
    SyrupPuddle[] everywhere = new SyrupPuddle[8];
    int everywhereCount;

    float minX, minY, size = 1;
    int columns, rows;

    /// <summary>The puddles of the square that holds this point; none outside the grid. <see cref="Everywhere"/> come on top.</summary>
    public ReadOnlySpan<SyrupPuddle> Near(Vector2 point)
    {
        float column = MathF.Floor((point.X - minX) / size), row = MathF.Floor((point.Y - minY) / size);
        if (!(column >= 0 && column < columns && row >= 0 && row < rows))
            return [];

        int square = (int)row * columns + (int)column;
        return sorted.AsSpan(starts[square], starts[square + 1] - starts[square]);
    }

    /// <summary>Room to sort so many puddles, so that a new peak of them in the battle makes nothing.</summary>
    public void MakeRoom(int puddles)
    {
        if (sorted.Length < MostSquaresPerPuddle * puddles)
            sorted = new SyrupPuddle[MostSquaresPerPuddle * puddles];
        if (everywhere.Length < puddles)
            Array.Resize(ref everywhere, puddles);
    }

    /// <summary>The puddles that fit no grid, such as one of endless reach: every troll looks at them.</summary>
    public ReadOnlySpan<SyrupPuddle> Everywhere => everywhere.AsSpan(0, everywhereCount);

    public void Fill(List<SyrupPuddle> puddles)
    {
        everywhereCount = 0;
        columns = rows = 0;
        if (!Measure(puddles))
        {
            foreach (var puddle in puddles)
                AddEverywhere(puddle);
            return;
        }

        // Count the puddles of each square, turn the counts into starts, then drop each puddle into its squares.
        int squares = columns * rows;
        Array.Clear(starts, 0, squares + 1);
        int entries = 0;
        foreach (var puddle in puddles)
        {
            if (Spans(puddle, out int left, out int bottom, out int right, out int top))
            {
                for (int row = bottom; row <= top; row++)
                {
                    for (int column = left; column <= right; column++)
                        starts[row * columns + column + 1]++;
                }

                entries += (right - left + 1) * (top - bottom + 1);
            }
        }

        for (int square = 0; square < squares; square++)
            starts[square + 1] += starts[square];
        if (sorted.Length < entries)
            sorted = new SyrupPuddle[2 * entries];

        starts.AsSpan(0, squares).CopyTo(squareOf);
        foreach (var puddle in puddles)
        {
            if (!Spans(puddle, out int left, out int bottom, out int right, out int top))
            {
                AddEverywhere(puddle);
                continue;
            }

            for (int row = bottom; row <= top; row++)
            {
                for (int column = left; column <= right; column++)
                    sorted[squareOf[row * columns + column]++] = puddle;
            }
        }
    }

    /// <summary>Lays the grid over the puddles that can have a place in one. False when none can.</summary>
    bool Measure(List<SyrupPuddle> puddles)
    {
        float left = float.PositiveInfinity, bottom = float.PositiveInfinity;
        float right = float.NegativeInfinity, top = float.NegativeInfinity, widest = 0;
        foreach (var puddle in puddles)
        {
            float reach = Reach(puddle);
            if (!Fits(puddle, reach))
                continue;

            left = Math.Min(left, puddle.Position.X - reach);
            bottom = Math.Min(bottom, puddle.Position.Y - reach);
            right = Math.Max(right, puddle.Position.X + reach);
            top = Math.Max(top, puddle.Position.Y + reach);
            widest = Math.Max(widest, reach);
        }

        float width = right - left, height = top - bottom;
        if (widest <= 0 || !float.IsFinite(width) || !float.IsFinite(height))
            return false;

        (minX, minY, size) = (left, bottom, widest);
        while ((MathF.Floor(width / size) + 1) * (MathF.Floor(height / size) + 1) > MaxSquares)
            size *= 2;
        columns = (int)MathF.Floor(width / size) + 1;
        rows = (int)MathF.Floor(height / size) + 1;
        return true;
    }

    bool Spans(SyrupPuddle puddle, out int left, out int bottom, out int right, out int top)
    {
        float reach = Reach(puddle);
        left = bottom = right = top = 0;
        if (!Fits(puddle, reach))
            return false;

        left = Column(puddle.Position.X - reach, minX, columns);
        right = Column(puddle.Position.X + reach, minX, columns);
        bottom = Column(puddle.Position.Y - reach, minY, rows);
        top = Column(puddle.Position.Y + reach, minY, rows);
        return true;
    }

    void AddEverywhere(SyrupPuddle puddle)
    {
        if (everywhereCount == everywhere.Length)
            Array.Resize(ref everywhere, 2 * everywhere.Length);
        everywhere[everywhereCount++] = puddle;
    }

    int Column(float at, float from, int count) => Math.Clamp((int)MathF.Floor((at - from) / size), 0, count - 1);

    static float Reach(SyrupPuddle puddle) => puddle.Radius + Margin;

    /// <summary>A puddle of endless or unknown reach, or at no finite place, is left out of the grid.</summary>
    static bool Fits(SyrupPuddle puddle, float reach) =>
        reach > 0 && float.IsFinite(reach) && float.IsFinite(puddle.Position.X) && float.IsFinite(puddle.Position.Y);
}
