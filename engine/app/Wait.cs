namespace Tolvane.Engine.App;

/// <summary>What a routine (an <c>IEnumerator&lt;Wait&gt;</c>) yields: when it wants to go on.</summary>
public readonly struct Wait
{
    /// <summary>In the next frame, after the components' steps.</summary>
    public static Wait Frame => default;

    /// <summary>When the frame is complete and can be captured.</summary>
    public static Wait EndOfFrame => new() { AtEndOfFrame = true };

    internal bool AtEndOfFrame { get; private init; }
    internal float Delay { get; private init; }
    internal IEnumerator<Wait>? Steps { get; private init; }
    internal Routine? Other { get; private init; }

    /// <summary>In the first frame after so many real seconds.</summary>
    public static Wait Seconds(float seconds) => new() { Delay = seconds };

    /// <summary>Runs other steps in place, starting at once, and goes on as soon as they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Steps = steps };

    /// <summary>When a routine that is already running has ended.</summary>
    public static Wait For(Routine routine) => new() { Other = routine };

    /// <summary>As soon as a condition holds, which may be at once. It is tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => For(Poll(condition));

    static IEnumerator<Wait> Poll(Func<bool> condition)
    {
        while (!condition())
            yield return Frame;
    }
}
