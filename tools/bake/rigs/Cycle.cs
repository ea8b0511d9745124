namespace Tolvane.Bake.Rigs;

/// <summary>The curves of animation. Phases count in turns: 1 is a whole cycle. Meant for <c>using static</c>.</summary>
public static class Cycle
{
    public static double Sin(double turns) => Math.Sin(turns * Math.Tau);

    public static double Cos(double turns) => Math.Cos(turns * Math.Tau);

    /// <summary>The part of a phase within its cycle, from 0 up to 1.</summary>
    public static double Wrap(double turns) => turns - Math.Floor(turns);

    /// <summary>A triangle wave: 0 at whole turns and 1 halfway between.</summary>
    public static double Zigzag(double turns) => 1 - Math.Abs(2 * Wrap(turns) - 1);

    /// <summary>How far a time has come between two moments, from 0 to 1.</summary>
    public static double Share(double time, double from, double to) => Math.Clamp((time - from) / (to - from), 0, 1);

    /// <summary>The same with a gentle start and stop.</summary>
    public static double Ease(double time, double from, double to) => (1 - Cos(Share(time, from, to) / 2)) / 2;

    /// <summary>Up to 1 and back to 0 between two moments.</summary>
    public static double Hump(double time, double from, double to) => Sin(Share(time, from, to) / 2);

    public static double Mix(double from, double to, double share) => from + (to - from) * share;
}
