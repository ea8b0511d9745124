/*
 * Synthesises the sounds of places and passers. Bed makes loops from a steady layer and, if given,
 * separate happenings on top; the other cues are single events with a volume of their own.
 * LifeSoundsRecipe uses that volume only for cues that do not loop, so a bed's loudness has to be
 * settled in its layers. The helpers below build one event each, and All spaces and mixes them.
 */
using Tolvane.Bake.Audio.Effects;
using Tolvane.Bake.Audio.Synthesis;

namespace Tolvane.Bake.Life.Sounds;

/// <summary>Weather, water, bells and traffic.</summary>
static class Surroundings
{
    /// <summary>
    /// Where happenings keep a beat, it fills the loop exactly: two breakers 5.5 apart make 11, and
    /// crickets at 12 times 0.5 and 8 times 0.75 both make 6. Change a bed's length and these
    /// counts must follow.
    /// </summary>
    public static IEnumerable<Cue> All =>
    [
        Bed("regen", 7, (f, s) => f.Hiss(s, 3400) + f.Noise(s).Low(500) * 0.35, (f, s) =>
            f.Scatter(420, s, _ => f.Click(f.About(2600, 0.6))) * 0.8),
        Bed("wind", 11, (f, s) => f.Wind(s, 330) + f.Noise(s).Band(f.Wander(s / 2, 760, 0.3), 11).Shaped(f.Wander(s / 2, 0.3, 0.8))),
        Bed("zee", 11, (f, s) => f.Noise(s).Low(300) * 0.25, (f, _) => Sound.Every(5.5, 2, _ => Breaker(f))),
        Bed("beek", 6, (f, s) => f.Stream(s, 1300).Low(3600)),
        Bed("bos", 13, (f, s) => f.Wind(s, 2400).Low(4000) * 0.12, (f, s) => f.Scatter(9, s, _ => Warble(f)).Roomy(0.35, 1.1)),
        Bed("krekels", 6, (f, s) => f.Noise(s).Low(400) * 0.04, (_, _) => Cricket(4300, 0.5, 12) + Cricket(3850, 0.75, 8).After(0.2) * 0.5),
        Bed("cicaden", 8, (f, s) => f.Noise(s).Band(4600, 6).Pulsed(46, 0.8).Pulsed(4, 0.6).Shaped([0.5, 1, 0.9, 0.4, 0.8, 0.5])),
        new("donder", 1, 0.8, Thunder),
        new("klok", 1, 0.45, f => Sound.Every(1.3, 3, _ => Bell(f, 294, 3)).Roomy(0.25, 1)),
        new("beiaard", 1, 0.45, f => Sound.Together(Chime.Select((hertz, i) => (i * 0.36, Bell(f, hertz, 1.8)))).Roomy(0.25, 1)),
        new("koebel", 1, 0.6, f => f.Scatter(6, 1.8, i => f.Ring(i % 2 == 0 ? 560 : 690, 0.4, 1, 1.5, 2.6, 3.4)).Roomy(0.3, 0.8)),
        new("scheepshoorn", 1, 0.18, _ =>
            Sound.Every(1.1, 2, i => Chord(0.7 + 0.5 * i, 147, 185).Low(700).Faded(0.07, 0.2)).Roomy(0.4, 1.3)),
        new("stoomfluit", 1, 0.18, f => (Whistle(f, 0.25) + Whistle(f, 0.8).After(0.38) + Chuffs(f).After(0.9) * 0.6).Roomy(0.3, 0.9)),
        new("propeller", 1, 0.15, f => f.Engine(6, [88, 90, 86, 76, 72], 650).Shaped([0, 0.4, 1, 0.6, 0.25, 0])),
        new("brander", 1, 0.15, f => Sound.Every(1.5, 2, _ => (f.Noise(1).Low(420) + f.Hiss(1, 1500) * 0.3).Faded(0.08, 0.4))),
    ];

    /// <summary>
    /// In playing order: a note's index times 0.36 is its start, so the eighth comes at 2.52.
    /// </summary>
    static double[] Chime => [784, 659, 698, 523, 587, 698, 659, 523];

    static Cue Bed(string id, double seconds, Func<Foley, double, Sound> steady, Func<Foley, double, Sound>? happenings = null) =>
        LoopCues.Loop(id, 1, seconds, steady, happenings);

    /// <summary>
    /// Both lists have seven points and peak at the third, so the wave is brightest when it is
    /// loudest. At 7 long, it still runs out as the next one starts.
    /// </summary>
    static Sound Breaker(Foley f) => f.Noise(7).Low([300, 700, 2600, 1900, 1300, 900, 600]).Shaped([0, 0.35, 1, 0.6, 0.3, 0.12, 0]);

    /// <summary>A blackbird's phrase: a few slurred whistles and a twitter.</summary>
    static Sound Warble(Foley f)
    {
        // Drawn once and kept, because the twitter must start where the whistles end: four notes
        // put it at 0.68.
        int notes = 3 + f.Chance.Below(3);
        return Sound.Every(0.17, notes, _ => f.Chirp(f.About(2100, 0.2), 0.15))
            + Sound.Every(0.055, 5, _ => f.Chirp(4300, 0.04)).After(notes * 0.17) * 0.4;
    }

    static Sound Cricket(double hertz, double interval, int count) =>
        Sound.Every(interval, count, _ => Foley.Sine(0.13, hertz).Pulsed(31, 1).Faded(0.01, 0.02));

    /// <summary>
    /// A crack over a long rumble whose filter closes from 1100 to 110, as if it rolled away. The
    /// two shapes multiply: the first makes it waver, the second brings it down to 0.
    /// </summary>
    static Sound Thunder(Foley f) => (f.Crunch(900, 0.5, 40) * 0.35
        + f.Noise(4.5).Low([1100, 330, 210, 150, 110]).Shaped(f.Wander(22, 0.65, 0.55)).Shaped([1, 0.9, 0.55, 0.25, 0]).Faded(0.04, 0.3))
            .Roomy(0.4, 1.2);

    /// <summary>A church bell rings a minor third above its note, and hums an octave below.</summary>
    static Sound Bell(Foley f, double hertz, double seconds) => f.Ring(hertz, seconds, 1, 0.5, 2, 1.2, 3, 4.1).Low(3500);

    static Sound Chord(double seconds, params double[] notes) => Sound.Together(notes.Select(hertz => (0.0, Foley.Saw(seconds, hertz))));

    static Sound Whistle(Foley f, double seconds) =>
        (Chord(seconds, 587, 698, 880).Low(1100) + f.Noise(seconds).Band(1800, 2) * 0.3).Faded(0.05, 0.1);

    /// <summary>
    /// Odd and even puffs differ in pitch, for the beat of an engine. The shape spans the whole row
    /// of 18, so it swells and dies away as one.
    /// </summary>
    static Sound Chuffs(Foley f) => Sound.Every(0.19, 18, i => f.Hiss(0.16, i % 2 == 0 ? 900 : 1300).Struck(0.01)).Shaped([0.6, 1, 0.6, 0]);
}
