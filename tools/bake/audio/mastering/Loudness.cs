/*
 * Measures sounds, so that Pressing and Piece can set levels and a bad file can be refused.
 * Integrated and Loudest take block powers from Blocks, which first filters each channel through
 * AsHeard, and turn them into LUFS; TruePeak works apart, on the unfiltered samples. Gain turns a
 * difference in decibels into the factor that a sound is multiplied by.
 */
using Tolvane.Bake.Audio.Synthesis;

namespace Tolvane.Bake.Audio.Mastering;

/// <summary>Loudness as broadcasters measure it (ITU-R BS.1770), in LUFS, and true peaks in decibels.</summary>
static class Loudness
{
    const double Offset = -0.691;
    const double SilenceGate = -70;
    const double QuietGate = -10;

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>Over the whole length, leaving out the pauses.</summary>
    public static double Integrated(params Sound[] channels)
    {
        var heard = Blocks(channels, 0.4).Where(power => Lufs(power) > SilenceGate).ToList();
        // Powers are averaged, not LUFS. If the heard blocks average -20, the gate is -30; the
        // loudest block is never below the average, so at least one passes.
        double gate = heard.Count == 0 ? 0 : Lufs(heard.Average()) + QuietGate;
        return heard.Count == 0 ? SilenceGate : Lufs(heard.Where(power => Lufs(power) > gate).Average());
    }

    /// <summary>Of the loudest fifth of a second: how loud a short effect seems.</summary>
    public static double Loudest(params Sound[] channels) => Lufs(Blocks(channels, 0.2).Max());

    /// <summary>The highest level between the samples too.</summary>
    public static double TruePeak(Sound sound)
    {
        const int Reach = 6;
        var samples = sound.Samples;
        double peak = sound.Peak, worthALook = peak / 2;
        for (int i = Reach; i < samples.Length - Reach; i++)
        {
            // Stops short of 1 and starts above 0, so Sinc never divides by zero. Neighbours too
            // small to hide a higher peak are skipped.
            for (double between = 0.25; between < 1 && Math.Abs(samples[i]) + Math.Abs(samples[i + 1]) > worthALook; between += 0.25)
            {
                double value = 0;
                for (int tap = 1 - Reach; tap <= Reach; tap++)
                    value += samples[i + tap] * Sinc(tap - between) * Sinc((tap - between) / Reach);
                peak = Math.Max(peak, Math.Abs(value));
            }
        }

        return 20 * Math.Log10(peak);

        static double Sinc(double x) => double.SinPi(x) / (Math.PI * x);
    }

    /// <summary>
    /// The tiny addend keeps silence finite, at about -120.7.
    /// </summary>
    static double Lufs(double power) => Offset + 10 * Math.Log10(power + 1e-12);

    static IEnumerable<double> Blocks(Sound[] channels, double seconds)
    {
        int length = (int)(seconds * Sound.Rate);
        // Entry i is the energy of the first i samples of all channels together, so a block is one
        // subtraction. A sound shorter than a block is padded with silence and still gives one.
        double[] energyUpTo = new double[Math.Max(channels[0].Samples.Length, length) + 1];
        foreach (var channel in channels)
        {
            var weighted = AsHeard(channel).Samples;
            double sum = 0;
            for (int i = 1; i < energyUpTo.Length; i++)
                energyUpTo[i] += sum += i <= weighted.Length ? weighted[i - 1] * weighted[i - 1] : 0;
        }

        // Blocks start a quarter of their length apart: a second at 44.1 kHz gives (44100 - 17640)
        // / 4410 + 1 = 7 blocks of 0.4 s.
        return Enumerable.Range(0, (energyUpTo.Length - 1 - length) / (length / 4) + 1)
            .Select(block => (energyUpTo[block * (length / 4) + length] - energyUpTo[block * (length / 4)]) / length);
    }

    /// <summary>The standard's two filters, at 44.1 kHz: a shelf for the head, and a low cut.</summary>
    static Sound AsHeard(Sound sound) =>
        Biquad(Biquad(sound, 1.530841230, -2.650979995, 1.169079080, -1.663655113, 0.712595428), 1, -2, 1, -1.989169674, 0.989199036);

    static Sound Biquad(Sound sound, double b0, double b1, double b2, double a1, double a2)
    {
        // The filter's memory, new for each call: Map has to visit the samples in order.
        double first = 0, second = 0;
        return sound.Map((sample, _) =>
        {
            double result = b0 * sample + first;
            (first, second) = (b1 * sample - a1 * result + second, b2 * sample - a2 * result);
            return result;
        });
    }
}
