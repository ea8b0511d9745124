namespace Tolvane.Bake.Audio.Synthesis;

/// <summary>
/// A cartoon voice that speaks gibberish letter by letter: a buzz through moving resonances. Double a letter to hold it;
/// a space is a pause; x is the Dutch ch.
/// </summary>
/// <param name="Pitch">Hertz.</param>
/// <param name="Size">1 is a grown person; larger is hollower.</param>
/// <param name="Growl">From 0, clear, to 1.</param>
public sealed record Throat(double Pitch, double Size, double Growl = 0)
{
    public static readonly Throat Troll = new(165, 0.9, 0.45), SmallTroll = new(280, 0.74, 0.25), BigTroll = new(105, 1.08, 0.6),
        King = new(82, 1.16, 0.7), Man = new(150, 1, 0.05), Woman = new(270, 0.85);

    static readonly Dictionary<char, Letter> Letters = new()
    {
        ['a'] = new(780, 1250, 2600, 1, 0.05, 0, 0, 0.1),
        ['e'] = new(500, 1900, 2600, 0.95, 0.04, 0, 0, 0.09),
        ['i'] = new(310, 2250, 3000, 0.8, 0.03, 0, 0, 0.085),
        ['o'] = new(500, 850, 2500, 1, 0.04, 0, 0, 0.1),
        ['u'] = new(330, 760, 2350, 0.85, 0.03, 0, 0, 0.09),
        ['y'] = new(480, 1400, 2400, 0.95, 0.05, 0, 0, 0.085),
        ['m'] = new(250, 1000, 2200, 0.4, 0, 0, 0, 0.07),
        ['n'] = new(260, 1600, 2600, 0.4, 0, 0, 0, 0.06),
        ['l'] = new(360, 1150, 2800, 0.6, 0, 0, 0, 0.055),
        ['r'] = new(450, 1200, 1700, 0.7, 0.15, 0, 0, 0.075),
        ['w'] = new(290, 620, 2200, 0.55, 0, 0, 0, 0.055),
        ['j'] = new(270, 2200, 3000, 0.55, 0, 0, 0, 0.05),
        ['b'] = new(190, 800, 2200, 0.12, 0, 0, 0, 0.05),
        ['d'] = new(200, 1700, 2600, 0.12, 0, 0.03, 3500, 0.045),
        ['g'] = new(210, 1800, 2100, 0.14, 0, 0.04, 1700, 0.05),
        ['p'] = new(300, 800, 2200, 0, 0.04, 0.04, 900, 0.05),
        ['t'] = new(300, 1700, 2600, 0, 0, 0.14, 4200, 0.04),
        ['k'] = new(300, 1800, 2200, 0, 0, 0.2, 1900, 0.045),
        ['s'] = new(320, 1500, 2600, 0, 0, 0.18, 6000, 0.08),
        ['f'] = new(320, 1100, 2300, 0, 0.05, 0.07, 3500, 0.075),
        ['x'] = new(450, 1300, 2300, 0, 0.25, 0.16, 1400, 0.08),
        ['h'] = new(650, 1300, 2500, 0, 0.45, 0, 0, 0.06),
        [' '] = new(500, 1400, 2500, 0, 0, 0, 0, 0.07),
    };

    /// <summary>Speaks with a tune given as factors on the pitch; a pace above 1 is faster.</summary>
    public Sound Say(Foley foley, string words, Glide tune, double pace = 1)
    {
        var letters = (words + " ").Select(letter => Letters[letter]).ToArray();
        double[] ends = [.. letters.Select((_, i) => letters[..(i + 1)].Sum(letter => letter.Seconds) / pace)];
        double seconds = ends[^1], pitch = foley.About(Pitch, 0.06);

        int LetterAt(double time) => Math.Min(~Array.BinarySearch(ends, time + 1e-9), letters.Length - 1);
        Glide Track(Func<int, double> value, double lag)
        {
            double now = value(0);
            return new Glide(
                [.. Enumerable.Range(0, (int)(seconds * 1000)).Select(ms => now += (value(LetterAt(ms / 1000.0)) - now) / lag)]);
        }

        var tremble = new Glide([.. Enumerable.Range(0, (int)(seconds * 60) + 2).Select(i =>
            pitch * tune.At(i / (seconds * 60)) * foley.About(1 + 0.015 * Math.Sin(i * 0.6), 0.008 + Growl * 0.05))]);
        var buzz = Foley.Saw(seconds, tremble).Pulsed(tremble * 0.5, Growl).Pulsed(29, Growl * 0.45)
            .Shaped(Track(i => letters[i].Voice, 9));
        var source = buzz + foley.Noise(seconds).Shaped(Track(i => letters[i].Breath * (1 + Growl), 9));
        var mouth = source.Band(Track(i => letters[i].F1 / Size, 20), 5) + source.Band(Track(i => letters[i].F2 / Size, 24), 8) * -0.62
            + source.Band(Track(i => letters[i].F3 / Size, 24), 10) * 0.26 + source.Low(pitch * 1.6) * 0.3;
        var hiss = foley.Noise(seconds).Band(Track(i => Math.Max(letters[i].HissAt, 900) / Size, 3), 2)
            .Shaped(Track(i => letters[i].Hiss, 6));
        return (mouth.Full + hiss * 1.6).Driven(1.2 + Growl * 1.6).Faded(0.008, 0.04);
    }

    /// <summary>Several people who say about the same at about the same time.</summary>
    public static Sound Chorus(Foley foley, int voices, string words, Glide tune, double pace = 1)
    {
        (double, Sound) Join(Throat who)
        {
            double late = foley.Chance.Next() * 0.05;
            var voice = who with { Pitch = foley.About(who.Pitch * 1.25, 0.16) };
            return (late, voice.Say(foley, words, tune, foley.About(pace, 0.06)));
        }

        return Sound.Together(Enumerable.Range(0, voices).Select(i => Join(i % 2 == 0 ? Man : Woman))).Full;
    }

    public static string Gibberish(Foley foley, int syllables) => string.Concat(Enumerable.Range(0, syllables).Select(_ =>
        foley.Chance.Pick("b", "d", "g", "m", "l", "w", "n", "r", "h", " b", " j")
            + foley.Chance.Pick("a", "o", "u", "y", "e", "aa", "oi")));

    /// <summary>Three resonances; how much voice, breath and hiss (and at what frequency); and how long it lasts.</summary>
    sealed record Letter(double F1, double F2, double F3, double Voice, double Breath, double Hiss, double HissAt, double Seconds);
}
