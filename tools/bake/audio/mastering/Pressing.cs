using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Tolvane.Bake.Audio.Synthesis;
using Tolvane.Bake.Pipeline;

namespace Tolvane.Bake.Audio.Mastering;

/// <summary>
/// Brings sounds to their level and writes them as Ogg Vorbis. Every file is decoded again and measured; one that peaks
/// too high, is silent, or clicks at an end or at its seam stops the bake.
/// </summary>
public sealed class Pressing(BakeOutput output)
{
    const double MusicLufs = -14, EffectLufs = -14, LoopLufs = -20;
    const double MusicTolerance = 0.5;
    const double HighestTruePeak = -1;

    /// <summary>Where the music's rare loudest moments are held, a little above where the rounding under the ceiling begins.</summary>
    const double MusicPeak = 0.65;

    /// <summary>Leaves room for the overshoot of the encoding.</summary>
    const double Ceiling = 0.7;

    const double QuietestLufs = -32;
    const double LargestOffset = 0.005;
    const double LoudestEdge = 0.03;
    const string Tools = "vorbis-tools";

    readonly ConcurrentBag<string> report = [];

    /// <summary>
    /// Writes a one-off sound and gives its path back. A volume below 1 is for one that the game cannot turn down, one above 1
    /// for one that must be heard over everything else.
    /// </summary>
    public string Effect(string path, Sound sound, double volume = 1)
    {
        sound = sound.High(35).Trimmed().After(0.003).Faded(0.004, 0.02);
        return Press(path, [sound * Math.Min(volume * Loudness.Gain(EffectLufs - Loudness.Loudest(sound)), 1.4 * Ceiling / sound.Peak)],
            loops: false);
    }

    public string Loop(string path, Sound sound) =>
        Press(path, [sound.Centred(loops: true) * Loudness.Gain(LoopLufs - Loudness.Integrated(sound))], loops: true);

    public string Music(string path, Stereo music)
    {
        music = music.Both(channel => channel.Centred().Faded(0.01, 0.4));
        var loud = music * Loudness.Gain(MusicLufs - Loudness.Integrated(music.Left, music.Right));

        // Holding the peaks down takes a little of the loudness away, which is given back after.
        var limited = PeakLimiter.Limited(loud, MusicPeak);
        music = limited * Loudness.Gain(MusicLufs - Loudness.Integrated(limited.Left, limited.Right));
        return Press(path, [music.Left, music.Right], loops: false);
    }

    /// <summary>Writes the table of length, peak and loudness of all that was pressed.</summary>
    public void WriteReport(string path) =>
        output.WriteText(path, $"{"file",-48}seconds  peak dB     LUFS\n" + string.Concat(report.Order(StringComparer.Ordinal)));

    /// <summary>Rounds the rare peaks off, and leaves all below half the ceiling as it is.</summary>
    static double UnderCeiling(double sample)
    {
        const double Knee = Ceiling / 2;
        return Math.Abs(sample) <= Knee ? sample : Math.CopySign(Knee + Knee * Math.Tanh(Math.Abs(sample) / Knee - 1), sample);
    }

    static Sound[] Decode(byte[] file, int channels)
    {
        short[] samples = [.. MemoryMarshal.Cast<byte, short>(Packages.Run(Tools, "oggdec", ["-Q", "-R", "-o", "-", "-"], file))];
        return
        [
            .. Enumerable.Range(0, channels)
                .Select(channel => new Sound([.. samples.Where((_, i) => i % channels == channel).Select(sample => sample / 32768f)])),
        ];
    }

    /// <summary>A seam is sound when its step is no larger than those around it.</summary>
    static bool Clicks(Sound sound, bool loops)
    {
        float[] samples = [.. sound.Samples];
        if (!loops)
            return Math.Max(Math.Abs(samples[0]), Math.Abs(samples[^1])) > LoudestEdge;

        double LargestStep(float[] stretch) => stretch.Zip(stretch.Skip(1), (a, b) => Math.Abs(a - b)).Max();
        return Math.Abs(samples[0] - samples[^1])
            > Math.Max(LoudestEdge / 3, 1.5 * Math.Max(LargestStep(samples[..400]), LargestStep(samples[^400..])));
    }

    string Press(string path, Sound[] channels, bool loops)
    {
        short[] samples = new short[channels[0].Samples.Length * channels.Length];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)Math.Round(UnderCeiling(channels[i % channels.Length].Samples[i / channels.Length]) * short.MaxValue);

        string[] options =
            ["-Q", "-r", "-C", $"{channels.Length}", "-R", $"{Sound.Rate}", "-q", loops ? "5" : "4", "--serial", "1", "-o", "-", "-"];
        byte[] file = Packages.Run(Tools, "oggenc", options, [.. MemoryMarshal.AsBytes(samples.AsSpan())]);
        Inspect(path, Decode(file, channels.Length), loops);
        output.WriteBytes(path, file);
        return path;
    }

    void Inspect(string path, Sound[] channels, bool loops)
    {
        bool isMusic = channels.Length == 2;
        double peak = channels.Max(Loudness.TruePeak), lufs = isMusic || loops ? Loudness.Integrated(channels) : Loudness.Loudest(channels);
        string? fault = peak >= HighestTruePeak ? "peaks too high"
            : lufs < QuietestLufs ? "is next to silent"
            : isMusic && Math.Abs(lufs - MusicLufs) > MusicTolerance ? "is not at the music's level"
            : channels.Any(channel => Math.Abs(channel.Mean) > LargestOffset) ? "is off centre"
            : channels.Any(channel => Clicks(channel, loops)) ? "clicks"
            : null;
        string line = $"{path,-48}{channels[0].Seconds,7:0.00}{peak,9:0.0}{lufs,9:0.0}\n";
        report.Add(fault is null ? line : throw new InvalidDataException($"{path} {fault}: {line}"));
    }
}
