/*
 * Mixes the sound track of each film by adding up pieces of music and game sound effects, placed
 * at absolute seconds. Intro and KingsTriumph list the layers; Score performs a scrap of music and
 * trims it to its slot, and Effect renders a cue from the game's own tables. Bake then sets the
 * mixes to 10 and 5 seconds, presses them and writes the report last, once both are in the
 * pressing.
 */
using Tolvane.Bake.Audio.Effects;
using Tolvane.Bake.Audio.Mastering;
using Tolvane.Bake.Audio.Music;
using Tolvane.Bake.Audio.Synthesis;
using Tolvane.Bake.Pipeline;
using static Tolvane.Bake.Audio.Music.Player;
using static Tolvane.Bake.Audio.Synthesis.Instrument;
using static Tolvane.Bake.Audio.Synthesis.Orchestra;

namespace Tolvane.Bake.Audio;

/// <summary>The sound tracks of the two films, cued to their pictures by the second.</summary>
sealed class FilmTracksRecipe : IRecipe
{
    /// <summary>
    /// Gathered once, because each All builds new cues on every read. These rows lack the lowering
    /// that EffectsRecipe gives the fight, but Effect does not read Volume: the level at each call
    /// sets the mix.
    /// </summary>
    static readonly Cue[] Cues = [.. SignalCues.All, .. VoiceCues.All, .. WeaponCues.All, .. LoopCues.All];

    public string Name => "audio/films";

    public void Bake(BakeOutput output)
    {
        var pressing = new Pressing(output);
        pressing.Music("films/intro.ogg", Intro().Both(channel => channel.Lasting(10)));
        pressing.Music("films/koning.ogg", KingsTriumph().Both(channel => channel.Lasting(5)));
        pressing.WriteReport("films/loudness.txt");
    }

    static Stereo Intro()
    {
        var morning =
            Score(0, 2.6, 190, "[C]G2 EG c3 B | [F]A2 FA [C]G4", Melody(Flute, 1), Chords(Harp, "12343234"), Bass(Pizzicato, "r...f..."));
        var raid =
            Score(2.5, 3, 160, "[Am]A,2 CE A2 ^G2 | A2 E2 C4", Melody(Trombone, -1), Bass(Tuba, "r.f.r.f."),
                Beat(Drum.LowTom, "x.x.x.xx", -5), Pad(Tremolo));
        var answer = Score(5.5, 2.6, 184, "[C]G2 EG c2 de | [F]f2 ed [G]dd ef", Melody(Trumpet), Second(Horn), Bass(Tuba, "r.f.r.f."),
            Beat(Drum.Snare, "x.oox.oo", -7));
        var title = Run(Brass, 0, 1.1, 48, 60, 64, 67, 72) + Run(Timpani, 0, 0.8, 48) + Hit(Drum.Crash) * 0.5
            + Run(Glockenspiel, 0.07, 0.4, 84, 88, 91, 96).After(0.3) * 0.35;
        // Launches and hits come in pairs that must move together: the stone thrown at 6.25 lands
        // at 7.1, the water of 6.3 at 7.3 and the waffle of 6.45 at 7.65.
        return morning + raid + answer + Stereo.Of(title.Full.After(8.2) * 0.7)
            + Effect(0, "ambience_dutch_countryside", 0.1, seconds: 2.8)
            + Effect(1.95, "stone_impact_ground", 0.2, -0.4) + Effect(2.25, "stone_impact_ground", 0.3, -0.3)
            + Effect(2.4, "troll_motor_loop", 0.2, seconds: 0.9) + Effect(2.5, "crowd_walk_loop", 0.25, -0.3, 1.4)
            + Effect(2.6, "group_spawn", 0.25, -0.3)
            + Effect(4, "king_roar", 0.6, seconds: 1.65) + Effect(5.5, "syrup_splat", 0.55)
            + Effect(6.25, "stone_throw_heavy", 0.3, -0.3) + Effect(6.3, "dual_water_cannon", 0.35)
            + Effect(6.45, "wafel_catapult", 0.35, 0.4)
            + Effect(7.1, "stone_impact_body", 0.45, -0.4) + Effect(7.15, "unit_grunt_hit", 0.3, -0.4)
            + Effect(7.3, "hose_water_hit", 0.35) + Effect(7.65, "wafel_smash", 0.5, 0.3)
            + Effect(8.2, "ui_place_tower", 0.5) + Effect(9.35, "stone_impact_body", 0.35)
            + Effect(9.4, "unit_surprised", 0.25, seconds: 0.6);
    }

    /// <summary>
    /// The steps fall half a second apart, on the beat at tempo 120. The loop they come from has a
    /// footfall every 0.9 seconds, so a cut of 0.45 holds just the first.
    /// </summary>
    static Stereo KingsTriumph() =>
        Score(0, 2, 120, "[Am]A,2 CE A2 ^G2", Melody(Trombone, -1), Bass(Tuba, "r.f.r.f."), Pad(Tremolo))
        + Stereo.Of((Run(Brass, 0, 2, 45, 57, 60, 64) + Run(Choir, 0, 2.2, 57, 64, 69) + Run(Timpani, 0, 1, 45)
            + Hit(Drum.Crash) * 0.4).Full.After(2) * 0.35)
        + Effect(0.5, "king_steps_loop", 0.6, seconds: 0.45) + Effect(1, "king_steps_loop", 0.6, seconds: 0.45)
        + Effect(1.5, "king_steps_loop", 0.6, seconds: 0.45)
        + Effect(1.9, "king_roar", 0.6, seconds: 1.3) + Effect(3.05, "king_taunt", 0.55) + Effect(4.1, "unit_reaches_exit", 0.2, 0.4);

    static Stereo Score(double start, double seconds, double tempo, string notes, params Player[] players)
    {
        // A piece opens with a bar of vamping, which a film has no time for.
        int vamp = (int)(240 / tempo * Sound.Rate);
        // The extra 0.15 lets neighbours overlap: a score from 0 for 2.6 seconds sounds until
        // 2.75, while the next has come in at 2.5.
        return new Piece("film", tempo, (new Tune(0, 8, notes), players)).Perform()
            .Both(channel => new Sound([.. channel.Samples[vamp..]]).Lasting(seconds + 0.15).Faded(0.01, 0.2).After(start));
    }

    static Stereo Effect(double start, string id, double level, double pan = 0, double? seconds = null)
    {
        // Throws unless exactly one cue has the id.
        var sound = Cues.Single(cue => cue.Id == id).Take(0);
        return Stereo.Of((seconds is { } cut ? sound.Lasting(cut).Faded(0.05, 0.3) : sound).Full.After(start) * level, pan);
    }
}
