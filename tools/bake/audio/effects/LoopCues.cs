/*
 * Builds the repeating sounds that lie under a battle. All is the table of them, and every row
 * goes through Loop, which joins a steady bed and a layer of separate happenings into a Cue whose
 * Make runs only when a take is asked for. EffectsRecipe lowers the volumes by its Battle factor,
 * so 0.9 for king_steps_loop reaches the game's table as 0.63.
 */
using Tolvane.Bake.Audio.Synthesis;

namespace Tolvane.Bake.Audio.Effects;

/// <summary>The beds under a battle. The game sets their level from what is on screen.</summary>
static class LoopCues
{
    /// <summary>
    /// Extra seconds of bed that Blended works into the loop's length: tank_idle, 4 seconds long,
    /// renders 4.6 seconds of engine.
    /// </summary>
    const double Overlap = 0.6;

    /// <summary>
    /// Regular beats must fill the length exactly, or the rhythm stumbles where the loop starts
    /// over: 16 steps of 0.4 make the crowd's 6.4 seconds, 36 clicks of 1/12 the fire engine's 3.
    /// The goat's two bleats, at 0.8 and 4.7, are free of this.
    /// </summary>
    public static IEnumerable<Cue> All =>
    [
        Loop("ambience_dutch_countryside", 0.16, 24, (f, s) => f.Wind(s, 420) + f.Wind(s, 3200) * 0.14, (f, s) =>
            f.Scatter(15, s, _ => Birdsong(f)).Roomy(0.3, 0.9) * 0.5),
        Loop("crowd_walk_loop", 0.24, 6.4, null, (f, s) =>
            Sound.Every(0.4, 16, _ => f.Scatter(4, 0.09, _ => f.Footstep(1.2))) + f.Scatter(50, s, _ => f.Footstep()) * 0.5
            + f.Scatter(9, s, _ => f.Metal(1400, 0.1)) * 0.12
                + f.Scatter(6, s, _ => Throat.Troll.Say(f, Throat.Gibberish(f, 3), [0.9, 0.8])).Low(1400) * 0.25),
        Loop("raft_water_loop", 0.2, 7, (f, s) => f.Stream(s, 800).Shaped(f.Wander(s, 0.7, 0.4)), (f, s) =>
            f.Scatter(7, s, _ => f.Splash(0.4, 900)) * 0.5),

        Loop("stone_crowd_loop", 0.09, 9, null, (f, s) =>
            f.Scatter(30, s, i => (i % 2 == 0 ? Throat.Man : Throat.Woman).Say(f, Throat.Gibberish(f, 5), f.Wander(2, 0.9, 0.2))).Low(1700)
                .Roomy(0.5)),
        Loop("extinguisher_loop", 0.18, 3, (f, s) =>
            f.Hiss(s, f.Wander(s * 4, 3400, 0.12)).Pulsed(23, 0.15) + f.Noise(s).Band(600, 1) * 0.25),
        Loop("hose_water_loop", 0.24, 5, (f, s) => f.Stream(s, 1900) + f.Noise(s).Low(320) * 0.4),
        Loop("firetruck_engine_loop", 0.1, 3, (f, s) => f.Engine(s, 24, 340), (f, _) =>
            Sound.Every(1 / 12.0, 36, _ => f.Click(1800)) * 0.12),
        Loop("drone_radar_loop", 0.06, 5, (f, s) => f.Rotors(s, 60).Low(500) * 0.05, (f, _) =>
            Sound.Every(2.5, 2, _ => f.Ring(1175, 0.9, 1, 2.01).Roomy(0.5, 1.2))),
        Loop("drone_flight_loop", 0.16, 4, (f, s) => f.Rotors(s, f.Wander(s * 2, 310, 0.05))),
        Loop("tank_drive", 0.28, 4, (f, s) => f.Engine(s, 42, 520), (f, s) =>
            Sound.Every(0.125, 32, _ => f.Metal(520, 0.07)) * 0.35 + f.Scatter(4, s, _ => f.Creak(0.3, [420, 560], 1700)) * 0.12),
        Loop("tank_idle", 0.14, 4, (f, s) => f.Engine(s, 17, 280), (f, s) => f.Scatter(12, s, _ => f.Bubble(200)) * 0.4),

        Loop("troll_motor_loop", 0.2, 5, (f, s) => f.Engine(s, [62, 70, 92, 66, 78, 62, 62], 1100)),
        Loop("troll_goat_loop", 0.22, 7.2, null, (f, _) =>
            Sound.Every(0.45, 16, _ => Sound.Every(0.09, 3, i => f.Wood(620 + i * 90, 0.05) + f.Footstep(0.7) * 0.5)) * 0.6
            + Sound.Every(3.9, 2, _ => new Throat(330, 0.78, 0.3).Say(f, "meeeeee", [1, 1.08, 0.95]).Pulsed(11, 0.75)).After(0.8)),
        Loop("troll_drone_loop", 0.17, 4, (f, s) => f.Rotors(s, f.Wander(s, 175, 0.06)).Pulsed(3, 0.2)),
        Loop("king_steps_loop", 0.9, 3.6, null, (f, _) =>
            Sound.Every(0.9, 4, _ => f.Thud(58, 0.5) + f.Crunch(1100, 0.25) * 0.3 + f.Coins(3, 0.15).After(0.08) * 0.08).Roomy(0.2)),
    ];

    static Sound Birdsong(Foley f)
    {
        // Drawn once a song, so its chirps share one pitch and pace; at a step of 0.1 each lasts
        // 0.07 and leaves a gap of 0.03.
        double hertz = f.Chance.Between(2600, 4600), step = f.Chance.Between(0.08, 0.16);
        return Sound.Every(step, 3 + f.Chance.Below(6), _ => f.Chirp(hertz, step * 0.7));
    }

    /// <summary>A loop of a steady bed, separate happenings, or both; each is told how long to be.</summary>
    public static Cue Loop(
        string id, double volume, double seconds, Func<Foley, double, Sound>? bed, Func<Foley, double, Sound>? happenings = null) =>
        new(id, 1, volume, f =>
            (bed?.Invoke(f, seconds + Overlap).Blended(seconds) ?? Sound.Silence)
                + (happenings?.Invoke(f, seconds).Wrapped(seconds) ?? Sound.Silence))
        {
            // Has EffectsRecipe press the clip under the bare id, without a take number, so a loop
            // can have just one take: a second would go to the same path.
            Loops = true,
            Pitch = 0,
        };
}
