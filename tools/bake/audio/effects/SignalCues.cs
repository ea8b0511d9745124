/*
 * Lists the sounds that tell the player something, from a button's click to the last fanfare, each
 * as a Cue whose lambda mixes Foley noises, runs of notes or both. The arrays below All hold notes
 * for the takes, and the lambdas read them only when a take is made. EffectsRecipe passes these
 * volumes on unchanged while it lowers the tables of the fight, so these stand out against it; the
 * films look cues up here by id as well.
 */
using Tolvane.Bake.Audio.Synthesis;
using static Tolvane.Bake.Audio.Synthesis.Instrument;
using static Tolvane.Bake.Audio.Synthesis.Orchestra;

namespace Tolvane.Bake.Audio.Effects;

/// <summary>The interface, money, waves and the end of a level.</summary>
static class SignalCues
{
    /// <summary>
    /// Layers are timed by hand to each other's notes. In boss_wave the third note at a step of
    /// 0.42 starts at 0.84, where the crash comes in; in defeat the fifth trombone note, the third
    /// tuba note and the thud meet at 1.2. Changing a step or the number of notes means moving
    /// those too. Method calls bind before * and +, so After shifts only the sound it is called on.
    /// </summary>
    public static IEnumerable<Cue> All =>
    [
        new Cue("button_click", 3, 0.5, f => f.Wood(820, 0.07) + f.Bubble(620) * 0.45 + f.Thud(190, 0.05) * 0.4).Sparing(0.04, 2),
        new Cue("ui_cancel", 2, 0.45, f =>
            f.Wood(f.Take(620, 540), 0.08) + f.Wood(f.Take(420, 330), 0.12).After(f.Take(0.07, 0.1))
                + Run(Marimba, f.Take(0.07, 0.1), 0.05, f.Take([67, 60], new[] { 64, 57 })) * 0.6).Signal(0.05),
        new Cue("ui_select_tower", 3, 0.42, f =>
            f.Wood(1000, 0.05) * 0.6 + Run(Marimba, 0.055, 0.06, 72, f.Take(79, 76, 77)) + f.Whoosh(0.12, 2400) * 0.15).Sparing(0.06, 2),
        new Cue("ui_not_enough_coins", 1, 0.5, f =>
            Run(Bassoon, 0.14, 0.2, 46, 43) + f.Plastic(150) * 0.4 + f.Plastic(125).After(0.14) * 0.4).Signal(),
        new Cue("ui_place_tower", 3, 0.7, f =>
            f.Thud(f.Take(85, 62, 105), 0.3) + f.Stone(f.Take(700, 950, 540)) * 0.6 + f.Crunch(f.Take(1500, 2100, 1200), 0.25) * 0.25
                + Sound.Every(f.Take(0.11, 0.085, 0.14), f.Take(2, 3, 1), _ => f.Wood(f.Take(560, 680, 470))).After(f.Take(0.17, 0.14, 0.2))
                    * 0.6),
        new Cue("ui_upgrade", 3, 0.55, f =>
            f.Ratchet(f.Take(4, 5, 3), 0.04) * 0.45
                + (Run(Harp, 0.045, 0.2, f.Take(UpgradeChords)) + Run(Glockenspiel, 0.06, 0.2, f.Take(UpgradeBells)).After(0.18) * 0.7)
                    .After(0.1)).Signal(0.12),
        new Cue("ui_upgrade_available", 1, 0.3, _ =>
            Run(Celesta, 0.08, 0.2, 79, 84, 88) + Hit(Drum.Triangle).After(0.16) * 0.25).Signal(1.5),
        new Cue("ui_sell_tower", 2, 0.55, f =>
            f.Ratchet(3, 0.035, 800) * 0.6 + f.Ring(2093, 0.9, 1, 2.4, 3.9).After(0.11) + f.Coins(7, 0.35).After(0.15) * 0.6),

        new Cue("coin_single", 5, 0.16, f => f.Coin(2500) * 0.7 + f.Coin(3300).After(f.About(0.055, 0.3))).Sparing(0.11, 2),
        new Cue("coin_multi", 3, 0.38, f => f.Coins(12, 0.5) + f.Thud(240, 0.08) * 0.3).Sparing(0.2, 1),
        new Cue("coin_big_reward", 2, 0.48, f =>
            f.Coins(42, 1.2) + f.Thud(120) * 0.5 + Run(Glockenspiel, 0.07, 0.3, 72, 76, 79, 84) * 0.5).Sparing(0.5, 1),

        new Cue("wave_start", 3, 0.6, f =>
            Run(Horn, f.Take(0.16, 0.13, 0.16), 0.6, f.Take(WaveCalls))
                + Run(Trumpet, f.Take(0.16, 0.13, 0.16), 0.55, [.. f.Take(WaveCalls).Select(key => key + 12)]) * 0.45
                + Run(Timpani, f.Take(0.32, 0.16, 0.32), 0.4, f.Take([43, 50], [43, 43, 50], new[] { 50, 43 })) * 0.8).Signal(0.6),
        new Cue("boss_wave", 1, 0.8, _ =>
            Run(Trombone, 0.42, 1.2, 43, 44, 38) + Run(Tuba, 0.42, 1.2, 31, 32, 26) * 0.8 + Run(Timpani, 0.42, 0.8, 43, 44, 38)
                + Hit(Drum.Crash).After(0.84) * 0.4).Signal(1),
        new Cue("group_spawn", 3, 0.38, f =>
            f.Scatter(5, 0.25, i =>
                (i % 2 == 0 ? Throat.Troll : Throat.SmallTroll).Say(f, f.Take("huu haa", "waaarx", "ho ho heei"), [1, 1.3, 1.1]))
            + Sound.Every(0.2, 5, _ => f.Footstep(1.3)) * 0.4).Sparing(1),
        new Cue("wave_complete", 3, 0.45, f =>
            Run(Clarinet, 0.1, 0.35, f.Take(WaveDone)) + Run(Glockenspiel, 0.1, 0.3, f.Take(WaveDone)) * 0.5
                + Run(Pizzicato, 0, 0.3, 48, 55, 64).After(0.3) * 0.7).Signal(0.8),

        new Cue("life_lost", 3, 1, f =>
            (f.Ring(f.Take(1397, 1319, 1480), 0.45, 1, 2, 2.4, 3, 4.2) + f.Ring(f.Take(1047, 988, 1109), 0.4, 1, 2, 2.4, 3).After(0.11) * 0.7)
                .Driven(3) + f.Thud(95, 0.16).After(0.11) * 0.5 + Run(MutedTrumpet, 0.09, 0.16, 70, f.Take(64, 63, 65)) * 0.4)
        {
            // Signal would cut this to one voice; three let several lost lives sound over each
            // other. Volume is already 1, the highest in the tables, so the extra weight comes
            // from Lift, 5 decibels or about 1.78 times the amplitude, which goes into the file
            // itself.
            Pitch = 0, Cooldown = 0.3, Voices = 3, Lift = 5,
        },
        new Cue("unit_reaches_exit", 3, 0.45, f =>
            Throat.SmallTroll.Say(f, f.Take("hehehehe", "njehehee", "hihihihaa"), [1.4, 1.25, 1], 1.25).After(0.25)).Sparing(0.7),
        new Cue("lives_low", 1, 0.8, f =>
            Sound.Every(0.2, 6, i => f.Ring(i % 2 == 0 ? 880 : 698, 0.7, 1, 2, 2.4, 3, 4.2)) + Run(Tremolo, 0, 1.1, 53, 59) * 1.2)
            .Signal(2),
        new Cue("victory", 1, 0.8, _ => Fanfare(Trumpet, 0) + Fanfare(Horn, -12) * 0.7 + Run(Brass, 0, 1, 48, 60, 64, 67).After(0.9) * 0.8
            + Run(Timpani, 0.45, 0.5, 43, 43, 48) * 0.7 + Hit(Drum.Crash).After(0.9) * 0.45).Signal(2),
        new Cue("defeat", 1, 0.8, f =>
            Run(Trombone, 0.3, 1.1, 60, 56, 53, 55, 48).Pulsed(5.5, 0.25) + Run(Tuba, 0.6, 1, 41, 43, 36) * 0.7
                + f.Thud(55, 0.7).After(1.2) * 0.7).Signal(2),
    ];

    /// <summary>An upgrade climbs a major chord, each take in a key of its own, and the bells crown it.</summary>
    static readonly int[][] UpgradeChords = [[60, 64, 67, 72, 76], [65, 69, 72, 77, 81], [62, 67, 71, 74, 79]];

    /// <summary>
    /// Row for row the fifth and the root of the chord above, an octave over notes in it: the first
    /// chord holds 67 and 72, so its bells are 79 and 84. A new chord needs its bells in the same
    /// place.
    /// </summary>
    static readonly int[][] UpgradeBells = [[79, 84], [84, 89], [86, 91]];

    /// <summary>The horn's three calls to arms.</summary>
    static readonly int[][] WaveCalls = [[55, 55, 62], [55, 59, 62], [55, 62, 67]];

    /// <summary>The same rise to the same height, by three ways.</summary>
    static readonly int[][] WaveDone = [[67, 72, 76, 79], [64, 67, 72, 79], [60, 64, 72, 76, 79]];

    /// <summary>
    /// Seven notes at a step of 0.15 put the last at 0.9, where victory brings in its brass chord,
    /// its crash and the third timpani stroke. The shift counts semitones, so -12 sets the horn an
    /// octave under the trumpet.
    /// </summary>
    static Sound Fanfare(Instrument instrument, int shift) =>
        Run(instrument, 0.15, 1, [.. new[] { 60, 67, 64, 69, 67, 71, 72 }.Select(key => key + shift)]);
}
