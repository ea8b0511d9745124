/*
 * Synthesises the animals' voices. All holds a cue for each, with a function that makes the sound
 * only when the cue is taken; most let a Throat say a made-up word along a line of pitches, the
 * rest use knocks, saws or sines. Call finishes them alike. LifeSoundsRecipe turns the ids into
 * file names, so they must differ from each other and from those in Surroundings, and a call named
 * in Fauna must match one of them.
 */
using Tolvane.Bake.Audio.Effects;
using Tolvane.Bake.Audio.Synthesis;

namespace Tolvane.Bake.Life.Sounds;

/// <summary>The voices of the animals, heard across a field.</summary>
static class AnimalCalls
{
    /// <summary>
    /// Repeats use their index so that they are not all alike: the donkey's three brays weaken from
    /// 1 to 0.8 and 0.6, and the stork's 18 knocks sink from 980 to 742. After binds tighter than
    /// +, so it delays only the sound it is attached to: the bull snorts at once and lows 0.4
    /// later.
    /// </summary>
    public static IEnumerable<Cue> All =>
    [
        Call("koe", 0.36, f => new Throat(128, 1.3, 0.12).Say(f, "mmmuuuooooooooum", [0.78, 0.9, 1.12, 1.15, 1.08, 0.8]).Faded(0.15, 0.25)),
        Call("stier", 0.36, f => Snort(f)
            + new Throat(88, 1.45, 0.3).Say(f, "mmuuoooooum", [0.8, 1.1, 1.15, 0.75]).Faded(0.1, 0.2).After(0.4)),
        Call("schaap", 0.28, f => new Throat(265, 0.86, 0.18).Say(f, "beeeeaaa", [1, 1.1, 1.06, 1, 0.92]).Pulsed([7, 9.5], 0.62)
            .Faded(0.02, 0.2)),
        Call("paard", 0.26, f => new Throat(560, 0.9, 0.2).Say(f, "hiiiieeeeyyyh", [1.2, 1.9, 1.7, 1.3, 0.9, 0.6]).Pulsed([13, 9], 0.75)
            + Snort(f).After(1.25)),
        Call("ezel", 0.26, f => Sound.Every(0.72, 3, i => Bray(f) * (1 - 0.2 * i))),
        Call("hert", 0.3, f => new Throat(115, 1.35, 0.4).Say(f, "uooaaaaaaoou", [0.8, 1.25, 1.35, 1.2, 0.7]).Faded(0.12, 0.3)),
        Call("varken", 0.28, f => Sound.Every(0.26, 3, i =>
            new Throat(105 + 22 * i, 0.95, 0.8).Say(f, "noyk", [0.8, 1.4, 1], 1.6).Pulsed(38, 0.8))),
        Call("zeehond", 0.28, f => Sound.Every(0.36, 3, _ => new Throat(290, 1.05, 0.35).Say(f, "aou", [1, 1.25, 0.85], 1.4))),
        Call("hond", 0.4, f => Sound.Together(new[] { 0, 0.27, 0.85 }.Select(start => (start, Bark(f))))),
        Call("eend", 0.26, f => Sound.Every(0.21, 4, i =>
            new Throat(245 - 12 * i, 0.72, 0.3).Say(f, "wae", [1.1, 1, 0.85], 1.9).High(650) * (1 - 0.17 * i))),
        Call("kip", 0.24, f => Sound.Every(0.19, 4, _ => Hen.Say(f, "bok", [1, 1.1], 2.2) * 0.6)
            + Hen.Say(f, "bogaaak", [1, 1.1, 1.9, 1.7], 1.3).After(0.85)),
        Call("haan", 0.36, f => new Throat(560, 0.66, 0.2).Say(f, "kykylykyyyyyyyu", [0.85, 1.05, 1.25, 1.25, 1.2, 0.9], 0.95)),
        Call("ooievaar", 0.24, f => Sound.Every(0.075, 18, i => f.Wood(980 - 14 * i, 0.045)).Shaped([0.4, 1, 1, 0.4])),
        Call("meeuw", 0.7, f => Sound.Every(0.3, 4, i =>
            Foley.Saw(0.24, Glide.Through(0.8, 1.25, 1.1, 0.85) * (1250 - 60 * i)).Band(2300, 1.5).Shaped([0, 1, 0.6, 0]))),
        Call("kraai", 0.7, f => Sound.Every(0.46, 3, _ => new Throat(340, 0.72, 0.8).Say(f, "kraaa", [1, 1.1, 0.85], 1.4).High(600))),
        Call("uil", 0.8, f => Hoot(0.5, [400, 440, 410]) + Hoot(0.1, [380, 400]).After(1.1)
            + Hoot(0.85, [410, 440, 420, 370]).Pulsed(11, 0.45).After(1.35)),
        Call("koekoek", 0.7, f => Sound.Every(1, 3, _ => Hoot(0.16, [660, 720, 690]) + Hoot(0.28, [565, 555]).After(0.28))),
        Call("specht", 0.7, f => Sound.Every(0.052, 15, i => f.Wood(760, 0.035) * (1 - 0.05 * i))),
        Call("kikker", 0.6, f => Sound.Every(0.42, 4, _ =>
            Foley.Saw(0.24, [52, 70, 48]).Band([700, 1300, 900], 5).Shaped([0, 1, 0.4, 1, 0]))),
    ];

    static Throat Hen => new(400, 0.68, 0.2);

    /// <summary>
    /// Filter and room come after the whole call is put together, so repeats ring on into one
    /// another. The volume is not applied here but kept on the cue for the pressing.
    /// </summary>
    static Cue Call(string id, double volume, Func<Foley, Sound> make) => new(id, 1, volume, f => make(f).Low(4200).Roomy(0.2, 0.7));

    static Sound Snort(Foley f) => f.Noise(0.32).Band([900, 500], 1.2).Pulsed(31, 0.7).Struck(0.03) * 0.7;

    static Sound Bark(Foley f) => new Throat(310, 1, 0.5).Say(f, "wauf", [1, 1.4, 0.8], 2).Shaped([0.4, 1, 0.6, 0]);

    /// <summary>
    /// A high wheeze with a lower, rougher voice 0.28 behind it: in and out. The donkey's call
    /// starts a new one every 0.72.
    /// </summary>
    static Sound Bray(Foley f) =>
        new Throat(760, 0.8, 0.15).Say(f, "hiii", [0.9, 1.1], 1.2) * 0.6
            + new Throat(215, 1, 0.5).Say(f, "aaaa", [1.1, 0.85], 1.1).After(0.28);

    /// <summary>
    /// Adds a faint octave, at 0.08 of the strength, to a pure tone. The shape starts and ends at
    /// 0, so the tone does not click.
    /// </summary>
    static Sound Hoot(double seconds, Glide hertz) =>
        (Foley.Sine(seconds, hertz) + Foley.Sine(seconds, hertz * 2) * 0.08).Shaped([0, 1, 0.9, 0.6, 0]);
}
