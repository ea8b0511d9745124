using Tolvane.Bake.Audio.Synthesis;

namespace Tolvane.Bake.Audio.Effects;

/// <summary>
/// One row of the game's sound table with the recipe for its takes. All files are equally loud, so the volumes here are
/// the mix: alarms at the top, the interface below them, and what happens ten times a second far down.
/// </summary>
sealed record Cue(string Id, int Takes, double Volume, Func<Foley, Sound> Make)
{
    public double Cooldown { get; init; } = 0.08;
    public int Voices { get; init; } = 2;
    public double Pitch { get; init; } = 0.05;
    public bool Loops { get; init; }

    /// <summary>Decibels above the level of all other files, for an alarm that must stand out over a full battle.</summary>
    public double Lift { get; init; }

    /// <summary>For what would otherwise fill the battle: at most so often, and so many at once.</summary>
    public Cue Sparing(double cooldown, int voices = 1) => this with { Cooldown = cooldown, Voices = voices };

    /// <summary>For what has a tune, and must not be detuned or doubled.</summary>
    public Cue Signal(double cooldown = 0.25) => this with { Cooldown = cooldown, Voices = 1, Pitch = 0 };

    public Sound Take(int take) => Make(new Foley(Id.Aggregate(take * 7919, (hash, letter) => hash * 31 + letter), take));
}
