/*
 * Renders notes to stereo sound through a software synthesizer, fed with MIDI messages. Play does
 * the work; Run lays out keys in time and reduces the result to a mono effect, and Hit is a Run of
 * a single drum. The loaded font is the only state shared between calls.
 */
using MeltySynth;
using Tolvane.Bake.Pipeline;

namespace Tolvane.Bake.Audio.Synthesis;

/// <summary>A key (60 is middle C) struck at a time and held, with a force from 0 to 1.</summary>
public readonly record struct Note(double Start, double Hold, int Key, double Force = 0.8);

/// <summary>Plays notes on the instruments of the FluidR3 sound font.</summary>
public static class Orchestra
{
    /// <summary>
    /// General MIDI's percussion channel, the tenth, counted from 0.
    /// </summary>
    const int DrumChannel = 9;
    const int ProgramChange = 0xC0, Controller = 0xB0, PanControl = 10, ReverbControl = 91;

    /// <summary>
    /// Loaded at the first use and then kept; if loading throws, the same exception comes back on
    /// later uses.
    /// </summary>
    static readonly Lazy<SoundFont> Font =
        new(() => new SoundFont(Packages.DebianFile("fluid-soundfont-gm", "/usr/share/sounds/sf2/FluidR3_GM.sf2")));

    /// <summary>Keys one after the other, or together with a step of 0, for use in an effect. The last is held longer.</summary>
    public static Sound Run(Instrument instrument, double step, double lastHold, params int[] keys)
    {
        // A step of 0.1, a last hold of 0.5 and three keys give starts of 0, 0.1 and 0.2 and holds
        // of 0.09, 0.09 and 0.5.
        var notes = keys.Select((key, i) => new Note(i * step, i == keys.Length - 1 || step == 0 ? lastHold : step * 0.9, key, 0.85));
        return Play(instrument, [.. notes], step * keys.Length + lastHold + 0.9, reverb: 0.3).Mono.Faded(0.001, 0.6).Full;
    }

    public static Sound Hit(Drum drum) => Run(Instrument.Drums, 0, 0.6, (int)drum).Trimmed();

    /// <summary>Pan runs from -1 to 1, reverb from 0 to 1.</summary>
    public static Stereo Play(Instrument instrument, IReadOnlyList<Note> notes, double seconds, double pan = 0, double reverb = 0.45)
    {
        var synthesizer = new Synthesizer(Font.Value, Sound.Rate);
        int channel = instrument == Instrument.Drums ? DrumChannel : 0;
        // The remainder turns Drums, 128, into program 0 and leaves the others as they are.
        synthesizer.ProcessMidiMessage(channel, ProgramChange, (int)instrument % 128, 0);
        // Pans of -1, 0 and 1 become 1, 64 and 127.
        synthesizer.ProcessMidiMessage(channel, Controller, PanControl, (int)(64 + pan * 63));
        synthesizer.ProcessMidiMessage(channel, Controller, ReverbControl, (int)(reverb * 127));

        float[] left = new float[(int)(seconds * Sound.Rate)], right = new float[left.Length];
        // At least 1, because a velocity of 0 would mean a release.
        var presses = notes.Select(note => (Time: note.Start, note.Key, Velocity: (int)Math.Clamp(note.Force * 127, 1, 127)));
        var releases = notes.Select(note => (Time: note.Start + note.Hold, note.Key, Velocity: 0));
        int done = 0;
        // The sort is stable and releases come first, so a key released and struck at the same
        // moment sounds again instead of being cut off. The added moment at the end renders what
        // remains after the last note.
        foreach (var (time, key, velocity) in releases.Concat(presses).Append((seconds, 0, 0)).OrderBy(moment => moment.Item1))
        {
            int until = Math.Clamp((int)(time * Sound.Rate), done, left.Length);
            // Renders up to this moment before the key changes, so that the change is heard from
            // here on.
            synthesizer.Render(left.AsSpan(done..until), right.AsSpan(done..until));
            synthesizer.NoteOn(channel, key, velocity);
            done = until;
        }

        return new Stereo(new Sound(left), new Sound(right));
    }
}

public sealed record Stereo(Sound Left, Sound Right)
{
    public Sound Mono => (Left + Right) * 0.5;

    public static Stereo operator +(Stereo a, Stereo b) => new(a.Left + b.Left, a.Right + b.Right);

    public static Stereo operator *(Stereo stereo, double gain) => stereo.Both(channel => channel * gain);

    /// <summary>
    /// The nearer side stays at full level and only the other drops: a pan of 0.5 gives 0.5 on the
    /// left and 1 on the right.
    /// </summary>
    public static Stereo Of(Sound mono, double pan = 0) => new(mono * Math.Min(1, 1 - pan), mono * Math.Min(1, 1 + pan));

    public Stereo Both(Func<Sound, Sound> change) => new(change(Left), change(Right));
}
