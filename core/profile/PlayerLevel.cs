namespace Tolvane.Core.Profiles;

/// <summary>The experience curve: every level takes a fixed amount more than the one before.</summary>
public static class PlayerLevel
{
    public const int FirstStep = 100;
    public const int StepGrowth = 50;

    /// <summary>The experience needed to go from this level to the next.</summary>
    public static long StepFrom(int level) => FirstStep + StepGrowth * (Math.Max(1, level) - 1L);

    public static int Of(long xp) => Of(xp, out _, out _);

    /// <param name="xp">All experience gained.</param>
    /// <param name="into">The part of it gained within the level.</param>
    /// <param name="step">What that level needs in all.</param>
    public static int Of(long xp, out long into, out long step)
    {
        xp = Math.Max(0, xp);
        int reached = 1, beyond = int.MaxValue;
        while (beyond - reached > 1)
        {
            int middle = reached + (beyond - reached) / 2;
            if (StartOf(middle) <= xp)
                reached = middle;
            else
                beyond = middle;
        }

        into = xp - (long)StartOf(reached);
        step = StepFrom(reached);
        return reached;
    }

    /// <summary>The sum of all steps before a level, which for the highest levels outgrows 64 bits.</summary>
    static Int128 StartOf(int level)
    {
        Int128 steps = level - 1;
        return FirstStep * steps + StepGrowth * steps * (steps - 1) / 2;
    }
}
