using Tolvane.Bake.Drawing;

namespace Tolvane.Bake.Audio.Synthesis;

/// <summary>
/// The materials that effects are layered from, each peaking at about 1. One foley makes one take: its dice make every
/// blow land a little differently, so that the variants of a sound differ in more than pitch.
/// </summary>
public sealed class Foley(int seed, int take = 0)
{
    public Chance Chance { get; } = new(seed);

    /// <summary>This take's choice, counting round.</summary>
    public T Take<T>(params T[] choices) => choices[take % choices.Length];

    public double About(double value, double spread = 0.1) => value * (1 + Chance.Spread(spread));

    public Sound Noise(double seconds) => Sound.Of(seconds, _ => Chance.Spread(1));

    public static Sound Sine(double seconds, Glide hertz) => Wave(seconds, hertz, (phase, _) => Math.Sin(phase * Math.Tau));

    /// <summary>A sawtooth whose jump is rounded off, so that it does not alias.</summary>
    public static Sound Saw(double seconds, Glide hertz) => Wave(seconds, hertz, (phase, step) =>
        2 * phase - 1 + (phase < step ? Math.Pow(1 - phase / step, 2) : phase > 1 - step ? -Math.Pow(1 + (phase - 1) / step, 2) : 0));

    /// <summary>So many happenings at random moments.</summary>
    public Sound Scatter(int count, double seconds, Func<int, Sound> make) =>
        Sound.Together(Enumerable.Range(0, count).Select(i => (Chance.Next() * seconds, make(i) * Chance.Between(0.35, 1)))).Full;

    /// <summary>Happenings that come thick at first and then thin out and fade, as debris does.</summary>
    public Sound Shower(int count, double seconds, Func<int, Sound> make) => Sound.Together(Enumerable.Range(0, count)
        .Select(i =>
            (Math.Pow((i + Chance.Next() * 0.9) / count, 1.8) * seconds, make(i) * ((1 - 0.85 * i / count) * Chance.Between(0.5, 1)))))
        .Full;

    /// <summary>A body that rings at some ratios of its pitch; the higher ones die sooner.</summary>
    public Sound Ring(double hertz, double seconds, params double[] ratios) => Sound.Together(ratios.Select((ratio, i) =>
        (0.0, Sine(seconds / (1 + i * 0.45), Math.Min(About(hertz * ratio, i == 0 ? 0 : 0.03), 15000))
            .Struck(0.0006) * (Chance.Between(0.6, 1) / (1 + i * 0.4))))).Full;

    public Sound Click(double hertz = 3000) => Noise(0.018).Band(About(hertz), 2).Struck(0.0004).Full;

    /// <summary>Something heavy on something soft.</summary>
    public Sound Thud(double hertz = 110, double seconds = 0.2) =>
        (Sine(seconds, Glide.Through(2, 1.1, 0.9, 0.75, 0.7) * About(hertz)).Struck() + Noise(seconds * 0.5).Low(hertz * 7).Struck() * 0.7)
            .Driven(1.8);

    public Sound Wood(double hertz = 420, double seconds = 0.14) =>
        (Ring(About(hertz), seconds, 1, 1.62, 2.71, 4.1) + Click(hertz * 5) * 0.6).Full;

    public Sound Stone(double hertz = 1100) =>
        (Ring(About(hertz, 0.2), 0.06, 1, 1.47, 2.09, 2.9) + Noise(0.06).Band(hertz * 1.8, 1).Struck() * 0.9).Full;

    public Sound Metal(double hertz = 620, double seconds = 0.35) =>
        (Ring(About(hertz), seconds, 1, 2.32, 3.07, 4.25, 5.9) + Click(4500) * 0.7).Full;

    /// <summary>A big hollow plastic box.</summary>
    public Sound Plastic(double hertz = 190) =>
        (Ring(About(hertz), 0.24, 1, 1.38, 2.2, 3.3, 5.1) + Noise(0.07).Band(hertz * 6, 1).Struck() * 0.8).Driven(1.6);

    public Sound Coin(double hertz = 2700) => (Ring(About(hertz, 0.14), 0.42, 1, 1.73, 2.33, 3.91) + Click(7000) * 0.35).Full;

    public Sound Coins(int count, double seconds) => Shower(count, seconds, _ => Coin(About(2900, 0.25)));

    public Sound Shards(int count, double seconds) =>
        Shower(count, seconds, _ => Ring(Chance.Between(2400, 7000), About(0.14, 0.5), 1, 1.58, 2.2));

    public Sound Crunch(double hertz, double seconds, int grains = 22) => Shower(grains, seconds, _ => Click(About(hertz, 0.55)));

    public Sound Whoosh(double seconds, double hertz) =>
        Noise(seconds).Band(Glide.Through(0.45, 1, 1.25, 0.6) * About(hertz, 0.2), 2.2).Shaped([0, 0.35, 1, 0.5, 0.15, 0]).Full;

    public Sound Hiss(double seconds, Glide hertz) => (Noise(seconds).Band(hertz, 0.8) + Noise(seconds).High(6500) * 0.18).Low(9000);

    public Sound Bubble(double hertz = 700) => Sine(About(0.07, 0.4), Glide.Through(1, 1.25, 1.9) * About(hertz, 0.45)).Struck(0.004).Full;

    public Sound Splash(double seconds, double hertz = 1800) =>
        (Hiss(seconds, [hertz * 0.6, hertz * 1.3, hertz]).Struck(0.012).Full
            + Shower((int)(seconds * 44), seconds * 0.9, _ => Bubble(hertz * 0.5)) * 0.55).Full;

    /// <summary>Water that keeps running.</summary>
    public Sound Stream(double seconds, double hertz) =>
        (Hiss(seconds, hertz).Pulsed([7, 11, 6, 9], 0.2)
            + Scatter((int)(seconds * 60), seconds, _ => Bubble(hertz * 0.45)).Lasting(seconds) * 0.5).Full;

    public Sound Squelch(double seconds) =>
        (Noise(seconds).Band([1900, 700, 380, 900], 5).Pulsed([45, 20], 0.7).Struck(0.006).Full
            + Shower(6, seconds, _ => Bubble(260)) * 0.7).Full;

    /// <summary>Wood or rope under strain: it sticks and slips so many times a second.</summary>
    public Sound Creak(double seconds, Glide slips, double hertz = 700)
    {
        var ticks = Saw(seconds, slips * About(1, 0.2)).High(900);
        return (ticks.Band(About(hertz), 12) + ticks.Band(About(hertz * 1.9), 14) * 0.7 + ticks.Band(About(hertz * 3.3), 10) * 0.35)
            .Shaped([0, 1, 0.6, 1, 0.7, 0]).Full;
    }

    /// <summary>A plucked cord or a loosed spring.</summary>
    public Sound Twang(double hertz, double seconds, double wobble = 0) =>
        Saw(seconds, Glide.Through(1.2, 1.02, 1, 1) * About(hertz)).Low([4000, 1200, 600, 300], 3).Pulsed([22, 14], wobble).Struck().Full;

    public Sound Ratchet(int teeth, double interval, double hertz = 1300) =>
        Sound.Every(interval, teeth, i => Metal(hertz * (1 + i * 0.03), 0.05) * About(0.8)).Full;

    /// <summary>A piston engine that fires so many times a second.</summary>
    public Sound Engine(double seconds, Glide firings, double brightness) =>
        ((Saw(seconds, firings) + Saw(seconds, firings * 0.5) * 0.6).Low(brightness, 2)
            + Noise(seconds).Band(brightness * 1.6, 1).Pulsed(firings, 1) * 0.55).Driven(2).High(45);

    /// <summary>Four small rotors that never quite agree.</summary>
    public Sound Rotors(double seconds, Glide hertz) =>
        (Sound.Every(0, 4, _ => Saw(seconds, hertz * About(1, 0.035))).Band(1100, 0.6)
            + Noise(seconds).Band(2600, 1).Pulsed(hertz, 0.8) * 0.3).Low(5000);

    public Sound Footstep(double weight = 1) => (Thud(130 / weight, 0.08 * weight) + Crunch(2200 / weight, 0.05 * weight, 7) * 0.5).Full;

    /// <summary>An explosion, whose boom is so many hertz.</summary>
    public Sound Blast(double seconds, double boom = 62) =>
        (Noise(seconds).Low([5000, 900, 420, 220, 120]).Struck().Full + Thud(boom, seconds * 0.6) + Crunch(1600, seconds * 0.7) * 0.25)
            .Driven(2.2);

    public Sound Chirp(double hertz, double seconds = 0.07) =>
        Sine(seconds, [About(hertz, 0.25), About(hertz * 1.3, 0.1), About(hertz, 0.25)]).Shaped([0, 1, 0.7, 0]);

    public Sound Wind(double seconds, double hertz) =>
        Noise(seconds).Band(Wander(seconds, hertz, 0.35), 1.4).Shaped(Wander(seconds, 0.7, 0.4)).Full;

    /// <summary>A value that drifts to somewhere new about once a second.</summary>
    public Glide Wander(double seconds, double around, double spread) =>
        new([.. Enumerable.Range(0, (int)seconds + 2).Select(_ => About(around, spread))]);

    static Sound Wave(double seconds, Glide hertz, Func<double, double, double> shape)
    {
        double phase = 0;
        return Sound.Of(seconds, time =>
        {
            double step = hertz.At(time / seconds) / Sound.Rate, value = shape(phase, step);
            phase = (phase + step) % 1;
            return value;
        });
    }
}
