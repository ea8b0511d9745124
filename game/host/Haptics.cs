using Tolvane.Engine.App;

namespace Tolvane.Game.Host;

/// <summary>A phone's vibration motor.</summary>
public interface IHapticDevice
{
    /// <summary>One vibration of the system's usual length.</summary>
    void Vibrate();

    /// <summary>The system's faintest feedback, like the tick of a clock.</summary>
    void Tick();
}

/// <summary>Feedback by touch, under the player's setting. A desktop has no device, and feels nothing.</summary>
public sealed class Haptics(Log log)
{
    bool ticksBroken;

    public IHapticDevice? Device { get; set; }
    public bool Enabled { get; set; } = true;

    public void Rumble()
    {
        if (Enabled)
            Device?.Vibrate();
    }

    public void Tick()
    {
        if (!Enabled || ticksBroken)
            return;
        try
        {
            Device?.Tick();
        }
        catch (Exception error)
        {
            // Whatever the system's bridge throws, it will throw again: say so once.
            ticksBroken = true;
            log.Warning($"[Haptics] trillen lukt niet: {error.Message}");
        }
    }
}
