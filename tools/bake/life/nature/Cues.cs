/*
 * Makes the action records that an event is built from. The type text says which action is meant,
 * and each member fills in only the fields that go with it, leaving the others at their defaults.
 * A new record is made at every call or read.
 */
using Tolvane.Core.Life;

namespace Tolvane.Bake.Life.Nature;

/// <summary>The things that an event can do.</summary>
static class Cues
{
    public static LifeActionData BirdsFlee => new() { type = "flee", who = "birds", seconds = 2 };

    /// <summary>Hands the sky back to the map's own forecast.</summary>
    public static LifeActionData OwnWeather => new() { type = "weather" };

    /// <summary>
    /// Unlike BirdsFlee, it names both groups and leaves the time to the caller.
    /// </summary>
    public static LifeActionData Panic(float seconds) => new() { type = "flee", who = "both", seconds = seconds };

    /// <summary>
    /// Only the preset's id travels along, so the preset itself must be delivered separately.
    /// </summary>
    public static LifeActionData Weather(LifePresetData sky, float blend) => new() { type = "weather", preset = sky.id, blend = blend };

    public static LifeActionData Lightning(int strikes) => new() { type = "lightning", strikes = strikes };

    public static LifeActionData Gust(float strength, float seconds) => new() { type = "wind", strength = strength, seconds = seconds };

    public static LifeActionData Leaves(float seconds) => new() { type = "leaves", seconds = seconds };

    public static LifeActionData Sound(string file, float volume) => new() { type = "sound", file = file, volume = volume };

    public static LifeActionData Music(string cue) => new() { type = "music", cue = cue };

    public static LifeActionData Shake(float seconds, float strength) => new() { type = "shake", seconds = seconds, strength = strength };
}
