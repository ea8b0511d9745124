using System.Runtime.InteropServices;

namespace Tolvane.Core.Life;

/// <summary>What the triggers look at in one step.</summary>
public sealed class LifeEventContext
{
    public float Time;

    /// <summary>The waves started so far.</summary>
    public int Wave;

    public bool Boss;
    public LifeWeatherState Weather;

    /// <summary>The trigger zones that a troll entered in this step.</summary>
    public readonly HashSet<string> Entered = [];

    /// <summary>The names of the simulation events heard in this step.</summary>
    public readonly HashSet<string> Fired = new(Enum.GetValues<Session.SimEventType>().Length);
}

/// <summary>Decides which scripted events are due. It remembers by id, so events that share an id share their memory.</summary>
public sealed class LifeEvents(long seed)
{
    readonly Dictionary<string, Memory> memories = [];
    readonly LifeRandom random = new(seed);

    /// <summary>Fills <paramref name="due"/> with the events that fire now, in their own order.</summary>
    public void Due(LifeEventData[] events, LifeEventContext context, List<LifeEventData> due)
    {
        due.Clear();
        foreach (var candidate in events)
        {
            if (candidate is not { enabled: true, trigger: { } trigger })
                continue;

            ref var memory = ref CollectionsMarshal.GetValueRefOrAddDefault(memories, candidate.id, out _);
            bool holds = Holds(trigger, context, ref memory);
            bool fresh = !memory.Held || trigger.type is "area" or "custom" or "interval";
            bool cooling = context.Time - memory.FiredAt < candidate.cooldown;
            memory.Held = holds;
            if (!holds || !fresh || cooling)
                continue;

            memory.FiredAt = context.Time;
            due.Add(candidate);
        }
    }

    bool Holds(LifeTriggerData trigger, LifeEventContext context, ref Memory memory) => trigger.type switch
    {
        "time" => context.Time >= trigger.at,
        "wave" => context.Wave >= trigger.wave,
        "boss" => context.Boss,
        "weather" => context.Weather.Get(trigger.key) > trigger.above,
        "area" => context.Entered.Contains(trigger.zone),
        "custom" => context.Fired.Contains(trigger.name),
        "interval" => IntervalPassed(trigger, context.Time, ref memory),
        _ => false,
    };

    bool IntervalPassed(LifeTriggerData trigger, float time, ref Memory memory)
    {
        bool passed = time >= memory.NextAt;
        if (passed || memory.NextAt is null)
            memory.NextAt = time + random.Between(trigger.every);
        return passed;
    }

    struct Memory
    {
        public float? FiredAt, NextAt;
        public bool Held;
    }
}
