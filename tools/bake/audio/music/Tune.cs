using System.Text.RegularExpressions;

namespace Tolvane.Bake.Audio.Music;

/// <summary>
/// A melody with its chords, written in a small part of ABC notation. Times are eighth notes. C is middle C, c an octave
/// up, and a comma lowers by an octave; a number is a length; z rests; ^, _ and = hold for one note; [Am] starts a chord.
/// </summary>
sealed partial class Tune
{
    const string SharpsInOrder = "FCGDAEB";
    const string Scale = "C D EF G A B";
    const int MiddleC = 60;

    readonly List<(int Start, int Length, int Key)> notes = [];
    readonly List<(int Start, Chord Chord)> chords = [];

    /// <param name="sharps">The key signature; flats count below zero.</param>
    /// <param name="barLength">Eighths in a bar. Every bar is checked against it.</param>
    /// <param name="text">The notes.</param>
    public Tune(int sharps, int barLength, string text)
    {
        BarLength = barLength;
        foreach (string bar in text.Split('|'))
        {
            int time = Length;
            foreach (Match token in Token().Matches(bar))
                time += Read(token, time, sharps);
            Length += barLength;
            if (time != Length)
                throw new FormatException($"This bar does not have {barLength} eighths: {bar}");
        }
    }

    public int BarLength { get; }
    public int Length { get; }
    public IReadOnlyList<(int Start, int Length, int Key)> Notes => notes;

    public Chord ChordAt(double time) => chords.FindLast(chord => chord.Start <= time + 1e-6).Chord;

    int Read(Match token, int time, int sharps)
    {
        string Part(string name) => token.Groups[name].Value;

        if (Part("root") is [char root])
        {
            int sharpened = Part("shift") switch { "#" => 1, "b" => -1, _ => 0 };
            chords.Add((time, new Chord(Scale.IndexOf(root) + sharpened, Part("minor") != "", Part("seventh") != "")));
            return 0;
        }

        int length = Part("length") == "" ? 1 : int.Parse(Part("length"));
        char letter = Part("letter")[0], name = char.ToUpperInvariant(letter);
        int place = SharpsInOrder.IndexOf(name), signature = place < sharps ? 1 : place >= SharpsInOrder.Length + sharps ? -1 : 0;
        int shift = Part("accidental") switch { "^" => 1, "_" => -1, "=" => 0, _ => signature };
        if (letter != 'z')
            notes.Add((time, length, MiddleC + Scale.IndexOf(name) + shift + 12 * ((char.IsLower(letter) ? 1 : 0) - Part("down").Length)));
        return length;
    }

    [GeneratedRegex(@"\[(?<root>[A-G])(?<shift>[#b]?)(?<minor>m?)(?<seventh>7?)\]"
        + @"|(?<accidental>[_^=]?)(?<letter>[A-Ga-gz])(?<down>,*)(?<length>\d*)")]
    private static partial Regex Token();
}

/// <summary>A triad or a seventh on a root, in semitones above C.</summary>
readonly record struct Chord(int Root, bool Minor, bool Seventh)
{
    public bool Holds(int key) =>
        (key - Root + 120) % 12 is var step && (step is 0 or 7 || step == (Minor ? 3 : 4) || (Seventh && step == 10));

    /// <summary>The chord's keys from a key upwards.</summary>
    public IEnumerable<int> From(int lowest) => Enumerable.Range(lowest, 36).Where(Holds);

    /// <summary>The first key from a key upwards that lies an interval above the root.</summary>
    public int Degree(int interval, int lowest) => lowest + (Root + interval - lowest + 240) % 12;
}
