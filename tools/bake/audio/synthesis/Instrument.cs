/*
 * Names the numbers that Orchestra sends to the synthesizer: an Instrument becomes a program, a
 * Drum becomes a key. The values therefore choose the sound and can't be renumbered freely. Drums
 * lies just past the MIDI range of 0 to 127, so it can't collide with a real program.
 */
namespace Tolvane.Bake.Audio.Synthesis;

/// <summary>General MIDI programs, counted from 0.</summary>
public enum Instrument
{
    Celesta = 8, Glockenspiel = 9, MusicBox = 10, Marimba = 12, Xylophone = 13, Bells = 14, Dulcimer = 15, ReedOrgan = 20, Accordion = 21,
    Bandoneon = 23, Guitar = 24, SteelGuitar = 25, PluckedBass = 32, Violin = 40, Cello = 42, DoubleBass = 43, Tremolo = 44, Pizzicato = 45,
    Harp = 46, Timpani = 47, Strings = 48, SlowStrings = 49, Choir = 52, Trumpet = 56, Trombone = 57, Tuba = 58, MutedTrumpet = 59,
    Horn = 60, Brass = 61, Oboe = 68, Bassoon = 70, Clarinet = 71, Piccolo = 72, Flute = 73, Recorder = 74, Calliope = 82, Banjo = 105,
    Bagpipe = 109, Fiddle = 110,

    /// <summary>The drum kit, whose keys are the <see cref="Drum"/>s.</summary>
    Drums = 128,
}

/// <summary>
/// Used as the key of a note played on Instrument.Drums, where the key picks the drum and not a
/// pitch.
/// </summary>
public enum Drum
{
    Kick = 36, Rim = 37, Snare = 38, Clap = 39, LowTom = 41, HiHat = 42, Tom = 45, Crash = 49, Tambourine = 54, Cowbell = 56,
    LowConga = 64, Shaker = 70, WoodBlock = 76, Triangle = 81, Castanets = 85,
}
