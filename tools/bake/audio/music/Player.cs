using Tolvane.Bake.Audio.Synthesis;

namespace Tolvane.Bake.Audio.Music;

/// <summary>
/// Someone in the band: an instrument, a place in the mix (decibels under the melody, and pan), and what it makes of a tune.
/// </summary>
sealed record Player(Instrument Instrument, double Level, double Pan, Func<Tune, IEnumerable<Note>> Part)
{
    const int LowestBass = 36;

    /// <summary>Whether it plays the tune itself, and so sits out the opening bars and the closing chord.</summary>
    public bool Sings { get; private init; }

    public static Player Melody(Instrument instrument, int octave = 0, double level = 0) => new(instrument, level, -0.1, tune =>
        tune.Notes.Select(note =>
            new Note(note.Start, note.Length - 0.14, note.Key + 12 * octave, note.Start % tune.BarLength == 0 ? 0.84 : 0.76)))
    {
        Sings = true,
    };

    /// <summary>A second voice: a chord note a third or more under each note of the melody that belongs to the chord.</summary>
    public static Player Second(Instrument instrument, int octave = 0) => new(instrument, -6.5, 0.35, tune =>
        from note in tune.Notes
        let chord = tune.ChordAt(note.Start)
        where chord.Holds(note.Key) || note.Length > 1
        select new Note(note.Start, note.Length - 0.14, chord.From(note.Key - 12).Last(key => key <= note.Key - 3) + 12 * octave, 0.7))
    {
        Sings = true,
    };

    /// <summary>A bar's steps: r is the chord's root, f its fifth, o its octave; - holds and . rests.</summary>
    public static Player Bass(Instrument instrument, string steps) => Stepping(instrument, -4.5, 0, steps, (step, chord) =>
        [step == 'f' ? chord.Degree(7, LowestBass - 2) : chord.Degree(0, LowestBass) + (step == 'o' ? 12 : 0)]);

    /// <summary>A bar's steps: c is the whole chord, and a digit that one of its notes, counted up from a key.</summary>
    public static Player Chords(Instrument instrument, string steps, int lowest = 53, double level = -7, double pan = 0.45) =>
        Stepping(instrument, level, pan, steps, (step, chord) =>
            step == 'c' ? chord.From(lowest).Take(chord.Seventh ? 4 : 3) : [chord.From(lowest).ElementAt(step - '1')]);

    public static Player Pad(Instrument instrument) => Chords(instrument, "c-----", 52, -12, -0.5);

    /// <summary>Steps of one bar, or of several with | between them: x is a stroke, o a soft one.</summary>
    public static Player Beat(Drum drum, string steps, double level = -11) =>
        Stepping(Instrument.Drums, level, 0, steps, (_, _) => [(int)drum]);

    static Player Stepping(Instrument instrument, double level, double pan, string steps, Func<char, Chord, IEnumerable<int>> keys)
    {
        string[] bars = steps.Split('|');
        double strum = instrument is Instrument.Guitar or Instrument.SteelGuitar or Instrument.Harp ? 0.06 : 0;

        IEnumerable<Note> Bar(Tune tune, int number)
        {
            string bar = bars[number % bars.Length];
            double stepLength = (double)tune.BarLength / bar.Length;
            double TimeOf(int step) => number * tune.BarLength + step * stepLength;

            // A held step is struck again where the chord changes under it.
            bool Holds(int step) => step < bar.Length && bar[step] == '-' && tune.ChordAt(TimeOf(step)) == tune.ChordAt(TimeOf(step - 1));
            for (int step = 0; step < bar.Length; step++)
            {
                if (bar[step] == '.' || Holds(step))
                    continue;

                char letter = bar[..(step + 1)].TrimEnd('-')[^1];
                int held = Enumerable.Range(step + 1, bar.Length).TakeWhile(Holds).Count();
                double hold = (held + (char.IsDigit(letter) ? 1.6 : held > 0 ? 0.95 : 0.7)) * stepLength;
                double force = letter == 'o' && instrument == Instrument.Drums ? 0.5 : step == 0 ? 0.8 : 0.7;
                foreach (var (i, key) in keys(letter, tune.ChordAt(TimeOf(step))).Index())
                    yield return new Note(TimeOf(step) + i * strum, hold, key, force);
            }
        }

        return new Player(instrument, level, pan, tune =>
            Enumerable.Range(0, tune.Length / tune.BarLength).SelectMany(bar => Bar(tune, bar)));
    }
}
