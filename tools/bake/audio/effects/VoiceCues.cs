/*
 * Makes the voices of the battle, mostly by having a Throat say nonsense words along a pitch
 * curve, often with noises laid under them. All is the table; Roar and Whistle build sounds for
 * single rows, and Line turns a list of the king's phrases into a cue. Nothing is rendered until
 * Cue.Take calls a row's function with a Foley. EffectsRecipe lowers these volumes by its Battle
 * factor: the king's lines go from 0.8 to 0.56.
 */
using Tolvane.Bake.Audio.Synthesis;
using static Tolvane.Bake.Audio.Synthesis.Throat;

namespace Tolvane.Bake.Audio.Effects;

/// <summary>Everyone who opens a mouth: trolls, their king, and the defenders.</summary>
static class VoiceCues
{
    /// <summary>
    /// Where a row offers a choice of words, its take count equals the number of them: eight
    /// grunts, eight takes. Keep the two in step when adding a word. Noises are timed against the
    /// movement: in unit_slip the slide lasts 0.38 and the thud of the fall comes at 0.42.
    /// </summary>
    public static IEnumerable<Cue> All =>
    [
        new Cue("unit_grunt_hit", 8, 0.24, f =>
            f.Take(Troll, SmallTroll, BigTroll).Say(f, f.Take("uf", "au", "yx", "oi", "hmp", "ek", "ox", "wa"), [1.45, 1.1, 0.8], 1.15))
            .Sparing(0.4),
        new Cue("unit_surprised", 4, 0.4, f =>
            f.Take(SmallTroll, Troll).Say(f, f.Take("hyy", "waat", "oioi", "hee"), [0.9, 1.1, 1.9])).Sparing(0.4),
        new Cue("unit_slowed_water", 4, 0.22, f =>
            f.Splash(0.25) * 0.7 + Troll.Say(f, f.Take("blbluu", "brrrr", "pfuu", "blyblyb"), [1.3, 1, 1.1]).Pulsed(17, 0.7).After(0.06))
            .Sparing(0.9),
        new Cue("unit_slip", 3, 0.38, f =>
            Foley.Sine(0.38, [f.About(900), 1700, 1300, 420]).Shaped([0, 1, 1, 0]) * 0.4 + f.Creak(0.12, [300, 700], 1500) * 0.5
            + SmallTroll.Say(f, f.Take("woooa", "huuups", "aaiii"), [1, 1.6, 0.9]) * 0.8 + f.Thud().After(0.42)).Sparing(0.6),
        new Cue("troll_drunk", 4, 0.3, f =>
            Sound.Every(1.5, 3, _ =>
                Troll.Say(f, Gibberish(f, 4) + "laa", f.Wander(4, 1.1, 0.35), 0.85) + SmallTroll.Say(f, "hik", [1.2, 2], 1.7).After(1.25)))
            .Sparing(2.5),

        new Cue("stone_group_cheer", 4, 0.2, f =>
            Chorus(f, 4, f.Take("jeee", "huraaa", "hoppaa", "jaaa"), [1, 1.3, 1.25, 1]).Roomy()).Sparing(3.5),
        new Cue("rainbow_push_0", 3, 0.36, f =>
            Chorus(f, 2, f.Take("hup", "hee hoo", "ho maar"), [1.1, 1.35, 1]) + f.Thud(130) * 0.5).Sparing(0.8),
        new Cue("rainbow_push_1", 2, 0.36, f =>
            Chorus(f, 3, f.Take("tyrux", "duuii"), [1, 1.45, 1.2], 0.9) + f.Thud(120) * 0.5).Sparing(0.8),
        new Cue("rainbow_push_2", 2, 0.36, f =>
            Chorus(f, 4, f.Take("nee nee nee", "wex weesyn"), [1.3, 1.1, 1.3, 1]) + Orchestra.Hit(Drum.Tambourine) * 0.4).Sparing(0.8),
        new Cue("rainbow_push_3", 2, 0.4, f =>
            Chorus(f, 6, f.Take("jiihaaa", "wuuhuuu"), [1, 1.6, 1.3, 1.4]) + Whistle(f) * 0.3 + f.Thud(100) * 0.5).Sparing(0.8),
        new Cue("renner_run", 3, 0.22, f =>
            Sound.Every(0.16, 24, _ => (f.Footstep(0.8) + f.Click(1200) * 0.4) * f.About(0.8, 0.25))).Sparing(0.6, 2),
        new Cue("renner_scream", 4, 0.3, f => f.Take(Man with { Pitch = 230 }, Woman with { Pitch = 380 })
            .Say(f, f.Take("jaaaaaaaaaaaaaaaaaaaaaa", "wuuuuuuhuuuuuuuuuuuuuuu", "heeeeeeejaaaaaaaaaaaaaa", "lalalalalalalalaaaaaaaaa"),
                [0.9, 1.3, 1.25, 1.35, 1.2, 1]).Pulsed(6.2, 0.3)).Sparing(1.5),

        new Cue("king_roar", 2, 0.9, Roar).Sparing(1),
        new Cue("king_attack", 3, 0.5, f =>
            f.Whoosh(0.3, 420) + King.Say(f, f.Take("hua", "hrax", "hmpf"), [1.3, 1]) * 0.7
                + (f.Metal(210, 0.6) + f.Thud(70, 0.3)).After(0.22)).Sparing(0.6),
        Line("king_announce", [1, 1.4, 1.1, 1.5, 0.8], "hoo hoo  ik ben dy kooning", "alle kaas is fan mei  hahaa"),
        Line("king_intimidate", [1.1, 1, 1.25, 0.75], "grrom  bolgy murr", "fii faa  trolly bom", "ik ruik kaaaas"),
        Line("king_funny", [1.2, 1.7, 1.3, 1.5, 1], "kiely kiely  hohoho", "blikjy  hehehehe", "proost  hik  hahaa"),
        Line("king_hurt", [1.5, 2.1, 1.2], "aauuww", "oioioioi", "uuff  grrr"),
        Line("king_taunt", [1.5, 1.3, 1.1, 0.9], "hahahahaaa", "krak  hohohoo"),
        Line("king_close", [1, 1.2, 1.5, 1.8, 1.1], "mmmm  kaaaas  njam njam", "beinaaa  hehehee"),
        Line("king_tank_broken", [1.3, 1.7, 1, 1.4, 0.9], "kaapot  muahahahaaa", "dax blikjy  hohohoo"),
        Line("king_defeat", [1.6, 2.3, 1.9, 1.3, 0.9, 0.6], "neeeeeee  mein kaaaaaas  uf"),
    ];

    /// <summary>
    /// The growl is set on a copy, so King stays as it is for the other rows. The outer brackets
    /// put both voices and the rumble in the same room. No alternatives are offered here, so
    /// king_roar's two takes differ only through the Foley they get.
    /// </summary>
    public static Sound Roar(Foley f) => ((King with { Growl = 1 }).Say(f, "grroaaaaaaaaaarrx", [0.9, 1.5, 1.6, 1.4, 0.8])
        + BigTroll.Say(f, "hrroaaaaaaaaaarrh", [1, 1.7, 1.8, 1.5, 0.9]) * 0.5 + f.Noise(1.5).Low(160).Shaped([0, 1, 1, 0]) * 0.6)
        .Roomy(0.25, 0.8);

    /// <summary>
    /// Noise in a band round the same 2700 hertz gives the tone its breath; a change of pitch must
    /// go into both.
    /// </summary>
    static Sound Whistle(Foley f) => (Foley.Sine(0.35, 2700) + f.Noise(0.35).Band(2700, 9) * 0.4).Pulsed(38, 0.7).Faded(0.01, 0.05);

    /// <summary>
    /// Each phrase becomes a take and so a file of its own: king_hurt has three, king_defeat one.
    /// Signal holds each line to one voice, undetuned.
    /// </summary>
    static Cue Line(string id, Glide tune, params string[] takes) =>
        new Cue(id, takes.Length, 0.8, f => King.Say(f, f.Take(takes), tune, 0.95).Roomy(0.16, 0.7)).Signal();
}
