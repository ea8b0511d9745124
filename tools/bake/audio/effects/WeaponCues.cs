/*
 * Defines the sounds of shots, hits, machinery and rafts as rows of Cue, in one private table per
 * subject, joined by All. A row mixes short Foley noises, set apart by After and weighted by
 * factors, and is rendered only when Cue.Take runs it; BodyBlow and Cannon hold mixes that rows
 * refer to by name. EffectsRecipe multiplies the volumes by its Battle factor, so bomb_impact goes
 * from 0.36 to 0.252.
 */
using Tolvane.Bake.Audio.Synthesis;

namespace Tolvane.Bake.Audio.Effects;

/// <summary>What the towers do, and what it does to the trolls and their rafts.</summary>
static class WeaponCues
{
    /// <summary>
    /// Ids must be unique across these groups and the other tables: clips are filed by id, so two
    /// rows alike would press to the same paths, and the films' lookup throws on a double. The
    /// order here carries over to the game's sound table.
    /// </summary>
    public static IEnumerable<Cue> All => [.. Stones, .. Water, .. Air, .. Toilets, .. Waffles, .. Beer, .. Rafts];

    /// <summary>
    /// In stone_pickup the stone clacks at 0.1, before the scrape of 0.14 has ended, so the two
    /// read as one gesture. stone_impact_body has five takes to match the lists of five in
    /// BodyBlow; the last factor there is 0 for three of them, which silences the bounce.
    /// </summary>
    static IEnumerable<Cue> Stones =>
    [
        new Cue("stone_throw", 4, 0.15, f => f.Whoosh(0.2, 1300) + f.Crunch(2600, 0.03, 4) * 0.25).Sparing(0.14, 2),
        new Cue("stone_throw_heavy", 4, 0.18, f =>
            f.Whoosh(0.34, 620).Pulsed(19, 0.5) + f.Stone(600) * 0.2 + Throat.Man.Say(f, f.Take("hy", "hup", "ha"), [1.2, 1], 1.5) * 0.22)
            .Sparing(0.2, 2),
        new Cue("stone_impact_body", 5, 0.27, BodyBlow).Sparing(0.12, 2),
        new Cue("stone_impact_ground", 4, 0.26, f =>
            f.Thud(95) * 0.8 + f.Shower(6, 0.32, _ => f.Stone()) + f.Crunch(2600, 0.3) * 0.3).Sparing(0.18, 2),
        new Cue("stone_pickup", 3, 0.08, f =>
            f.Noise(0.14).Band([900, 1700], 3).Pulsed(70, 0.7).Shaped([0, 1, 0]) * 0.6 + f.Stone(1400).After(0.1)).Sparing(0.8),
        new Cue("stone_grip", 3, 0.07, f => f.Thud(f.Take(260, 190, 340), 0.05) + f.Crunch(f.Take(3200, 2400, 4000), 0.06, 8) * 0.6)
            .Sparing(0.8),
    ];

    /// <summary>
    /// Extinguisher and hose start and stop here; their steady flow is in LoopCues. The pump's Take
    /// names Glide because bare brackets give the compiler no type to infer, and its three lists go
    /// together: the second entry is the lowest in each, the third the highest. dual_water_cannon
    /// calls Cannon twice, the second shot 0.13 later, so each is rendered afresh.
    /// </summary>
    static IEnumerable<Cue> Water =>
    [
        new Cue("extinguisher_trigger", 3, 0.2, f => f.Metal(1500, 0.06) + f.Metal(1100, 0.1).After(0.05)).Sparing(0.4),
        new Cue("extinguisher_burst", 3, 0.22, f =>
            f.Hiss(0.55, [1800, 4200, 3400]).Shaped([0, 1, 0.7, 0.4, 0]) + f.Thud(180, 0.08) * 0.4).Sparing(0.4),
        new Cue("extinguisher_stop", 3, 0.15, f =>
            f.Hiss(0.25, [3600, 1500]).Pulsed(24, 0.6).Struck() + f.Metal(1300, 0.05).After(0.12) * 0.4).Sparing(0.4),
        new Cue("hose_pressure_start", 3, 0.24, f =>
            f.Creak(0.16, [200, 420], 1400) * 0.35 + f.Shower(9, 0.3, _ => f.Bubble(220)) * 0.7
                + f.Stream(0.6, 2000).Shaped([0, 0.2, 1, 0.6, 0])).Sparing(0.5),
        new Cue("hose_stop", 3, 0.16, f =>
            f.Stream(0.4, 1500).Struck(0.01) + f.Shower(6, 0.5, _ => f.Bubble(900)).After(0.15) * 0.4).Sparing(0.5),
        new Cue("hose_water_hit", 4, 0.17, f => f.Splash(0.3, 2100) + f.Thud(170, 0.08) * 0.4).Sparing(0.35),
        new Cue("firetruck_pump_start", 3, 0.2, f =>
            f.Engine(0.8, f.Take<Glide>([18, 44, 62, 60], [14, 30, 52, 50], [22, 56, 74, 70]), f.Take(520, 420, 640)).Shaped([0, 1, 0.8, 0])
                + f.Metal(f.Take(480, 400, 560), 0.15) * 0.5).Sparing(0.8),
        new Cue("water_cannon_shot", 3, 0.26, Cannon).Sparing(0.5),
        new Cue("dual_water_cannon", 3, 0.3, f =>
            Cannon(f) + Cannon(f).After(0.13) + f.Noise(0.7).Low(200).Struck(0.03) * 0.5).Sparing(0.5),
    ];

    /// <summary>
    /// The pings of drone_target_lock start at 0, 0.07 and 0.14; the last is 2093 whatever the
    /// take, so the three always close on the same note. In wind_hit the blow comes at 0.1, inside
    /// the gust of 0.16.
    /// </summary>
    static IEnumerable<Cue> Air =>
    [
        new Cue("drone_takeoff", 3, 0.17, f =>
            f.Rotors(0.65, [70, 210, 300, 330]).Shaped([0, 0.8, 1, 0.6, 0]) + f.Click(1800) * 0.4).Sparing(0.3, 2),
        new Cue("drone_target_lock", 3, 0.1, f =>
            Sound.Every(0.07, 3, i => f.Ring(i == 2 ? 2093 : f.Take(1568, 1397, 1760), 0.12, 1, 2, 3) + f.Click() * 0.2).Roomy(0.2, 0.25))
            .Sparing(0.9),
        new Cue("bomb_impact", 4, 0.36, f => f.Blast(f.About(0.75), f.Take(64, 46, 84, 56)).Roomy(0.12)).Sparing(0.16, 2),
        new Cue("wind_blown", 3, 0.34, f =>
            f.Whoosh(0.95, 650) + f.Noise(0.95).Band([700, f.About(1500), 900], 14).Shaped([0, 1, 0.4, 0]) * 0.5
                + f.Creak(0.3, [30, 60], 420) * 0.2).Sparing(0.4, 2),
        new Cue("wind_hit", 3, 0.36, f =>
            f.Whoosh(0.16, 800) * 0.6 + (f.Wood(260, 0.2) + f.Metal(900, 0.2) * 0.5 + f.Rotors(0.35, [330, 120]).Struck() * 0.6).After(0.1))
            .Sparing(0.25),
    ];

    /// <summary>
    /// Brackets decide what After moves: in dixi_launch the twang, wood and plastic all come 0.04
    /// behind the metal, while in dixi_land the quieter second knock waits 0.13 by itself, as a
    /// bounce. The plastic of dixi_loader arrives at 0.24, just as its scrape of 0.25 ends.
    /// </summary>
    static IEnumerable<Cue> Toilets =>
    [
        new Cue("dixi_launch", 3, 0.36, f =>
            f.Metal(700, 0.08) * 0.5 + (f.Twang(92, 0.6, 0.8) + f.Wood(170, 0.25) + f.Plastic() * 0.6).After(0.04)).Sparing(0.25, 2),
        new Cue("dixi_flying", 3, 0.18, f =>
            f.Whoosh(0.9, 520).Pulsed(6, 0.6) + Foley.Sine(0.9, [f.About(1500), 1350, 800]).Shaped([0, 0.2, 0.25, 0])
                + f.Scatter(5, 0.6, _ => f.Bubble(300)) * 0.3).Sparing(0.4),
        new Cue("dixi_land", 3, 0.42, f =>
            f.Plastic(f.Take(150, 175, 130)) + f.Thud(f.Take(75, 62, 90), 0.3) + f.Plastic(210).After(0.13) * 0.4
                + f.Splash(0.3, 800).After(0.05) * 0.25).Sparing(0.2, 2),
        new Cue("dixi_lock", 3, 0.28, f =>
            f.Plastic(320) * 0.7 + f.Metal(1250, 0.07).After(0.14) + f.Metal(900, 0.12).After(0.21)).Sparing(0.25),
        new Cue("dixi_break", 3, 0.4, f =>
            f.Crunch(1700, 0.15) + f.Shower(7, 0.5, _ => f.Plastic(f.About(330, 0.5))) + f.Squelch(0.45).After(0.12) * 0.7).Sparing(0.3),
        new Cue("dixi_loader", 3, 0.13, f =>
            f.Noise(0.25).Band([300, 520], 4).Pulsed(42, 0.8).Shaped([0, 1, 0.6]) * 0.5 + f.Plastic(170).After(0.24)).Sparing(0.8),
        new Cue("dixi_launcher_tension", 3, 0.11, f => f.Ratchet(8, 0.075, 950) + f.Creak(0.65, [40, 110], 520) * 0.6).Sparing(0.8),
    ];

    /// <summary>
    /// wafel_catapult creaks first and lets go at 0.1, so a picture cued to it must allow for that
    /// tenth: the film starts it at 6.45 and the release is heard at 6.55.
    /// </summary>
    static IEnumerable<Cue> Waffles =>
    [
        new Cue("wafel_throw", 4, 0.15, f => f.Whoosh(0.3, 1900).Pulsed([42, 26], 0.8) + f.Click(1500) * 0.3).Sparing(0.15, 2),
        new Cue("wafel_crossbow", 3, 0.22, f => f.Wood(900, 0.05) * 0.7 + f.Twang(196, 0.3) + f.Whoosh(0.2, 2500) * 0.4).Sparing(0.15, 2),
        new Cue("wafel_catapult", 3, 0.3, f =>
            f.Creak(0.12, [60, 140]) * 0.5 + (f.Wood(150, 0.3) + f.Twang(70, 0.4, 0.5) * 0.6 + f.Whoosh(0.5, 480) * 0.7).After(0.1))
            .Sparing(0.3),
        new Cue("wafel_hit", 4, 0.22, f => f.Crunch(3300, 0.11, 14) + f.Thud(220, 0.07) * 0.6 + f.Squelch(0.12) * 0.3).Sparing(0.13, 2),
        new Cue("wafel_smash", 3, 0.34, f => f.Thud(90, 0.25) + f.Crunch(2300, 0.45, 60) + f.Wood(500, 0.06) * 0.5).Sparing(0.3),
        new Cue("syrup_splat", 3, 0.28, f => f.Squelch(0.5) + f.Thud(110, 0.12) * 0.5 + f.Bubble(180).After(0.4) * 0.5).Sparing(0.3),
    ];

    /// <summary>
    /// bier_kanon fires three times, 0.44 apart, with streams of 0.34, which leaves gaps of 0.1;
    /// the last stream runs from 0.88 to 1.22. The clicks are spread over 1.2 to cover all three,
    /// so they must follow a change of count or step.
    /// </summary>
    static IEnumerable<Cue> Beer =>
    [
        new Cue("braadworst_throw", 3, 0.16, f =>
            f.Crunch(6000, 0.25, 40) * 0.4 + f.Whoosh(0.26, 1000).Pulsed(16, 0.7) + f.Twang(260, 0.16, 0.9) * 0.25).Sparing(0.18, 2),
        new Cue("bierglas_throw", 3, 0.16, f =>
            f.Ring(f.About(1900), 0.2, 1, 2.4, 4.1) * 0.45 + f.Whoosh(0.26, 1100) + f.Shower(4, 0.2, _ => f.Bubble(520)) * 0.4)
            .Sparing(0.18, 2),
        new Cue("bierfles_throw", 3, 0.18, f =>
            f.Bubble(420) + f.Click(1200) * 0.5 + f.Noise(0.36).Band(f.About(430), 30).Pulsed(13, 0.8).Shaped([0, 1, 0]) * 0.7
                + f.Whoosh(0.3, 1200) * 0.5).Sparing(0.2, 2),
        new Cue("bierglas_break", 4, 0.2, f =>
            f.Noise(0.09).High(2500).Struck() + f.Shards(20, 0.42) + f.Stone(1500) * 0.5).Sparing(0.2, 2),
        new Cue("bier_hit", 3, 0.18, f => f.Splash(0.22, 1200) + f.Crunch(6500, 0.5, 70) * 0.35 + f.Thud(160, 0.08) * 0.5).Sparing(0.25),
        new Cue("bier_kanon", 3, 0.36, f =>
            Sound.Every(0.44, 3, _ => f.Bubble(240) + f.Thud(100, 0.15) * 0.8 + f.Stream(0.34, 1400).Shaped([0.6, 1, 0.7, 0]))
                + f.Scatter(120, 1.2, _ => f.Click(6500)) * 0.25).Sparing(0.8),
    ];

    /// <summary>
    /// In raft_big_splash the bubbles start at 0.3 and spread over 0.9, so they can still rise near
    /// 1.2, after the splash of 1 second. The creak of raft_wood_creak varies around 0.7 while its
    /// knock stays at 0.55.
    /// </summary>
    static IEnumerable<Cue> Rafts =>
    [
        new Cue("raft_wood_creak", 3, 0.14, f => f.Creak(f.About(0.7), [26, 62, 38], 480) + f.Wood(200).After(0.55) * 0.3).Sparing(1),
        new Cue("raft_paddle", 3, 0.16, f =>
            f.Splash(0.2, 1100) * 0.6 + f.Stream(0.5, 700).Shaped([0, 1, 0.4, 0]) + f.Shower(4, 0.3, _ => f.Bubble(1100)).After(0.45) * 0.3)
            .Sparing(1),
        new Cue("raft_hit", 4, 0.3, f =>
            f.Wood(230, 0.22) + f.Crunch(1300, 0.2, 16) * 0.8 + f.Shower(3, 0.25, _ => f.Wood(600, 0.08)).After(0.05) * 0.4)
            .Sparing(0.16, 2),
        new Cue("raft_big_splash", 3, 0.42, f =>
            f.Thud(70, 0.35) * 0.7 + f.Splash(1, 1400) + f.Shower(14, 0.9, _ => f.Bubble(240)).After(0.3) * 0.55).Sparing(0.3, 2),
    ];

    /// <summary>A stone on a troll: each take a body of its own, from a dull heavy thump to a light smack, two with a bounce.</summary>
    static Sound BodyBlow(Foley f) =>
        f.Thud(f.Take(135, 98, 178, 116, 220), f.Take(0.16, 0.21, 0.12, 0.18, 0.1))
            + f.Wood(f.Take(360, 290, 450, 520, 250), 0.1) * f.Take(0.55, 0.55, 0.55, 0.9, 0.55)
            + f.Crunch(f.Take(1900, 2400, 1500, 2800, 1700), 0.09, 8) * f.Take(0.25, 0.35, 0.3, 0.2, 0.4)
            + f.Thud(f.Take(210, 180), 0.06).After(f.Take(0.09, 0.12)) * f.Take(0, 0.35, 0, 0.3, 0);

    /// <summary>
    /// Both water cannons use this, so a change is heard in each. The stream opens at half
    /// strength, to burst out together with the thud, and its curve ends at 0 so that it does not
    /// break off.
    /// </summary>
    static Sound Cannon(Foley f) => f.Thud(90, 0.22) + f.Metal(380, 0.1) * 0.3 + f.Stream(0.7, 1700).Shaped([0.5, 1, 0.6, 0.3, 0]);
}
