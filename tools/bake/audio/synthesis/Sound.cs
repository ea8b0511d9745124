namespace Tolvane.Bake.Audio.Synthesis;

/// <summary>An immutable mono sound. Layer sounds with <c>+</c> and set their level with <c>*</c>; times are seconds.</summary>
public sealed class Sound(float[] samples)
{
    public const int Rate = 44100;

    public static readonly Sound Silence = new([]);

    public ReadOnlySpan<float> Samples => samples;
    public double Seconds => (double)samples.Length / Rate;
    public double Peak => samples.Length == 0 ? 0 : samples.Max(MathF.Abs);

    /// <summary>The steady offset.</summary>
    public double Mean => samples.Length == 0 ? 0 : samples.Average(sample => (double)sample);

    /// <summary>Scaled to a peak of 1, so that the levels in a recipe mean the same for every layer.</summary>
    public Sound Full => Peak > 0 ? this * (1 / Peak) : this;

    public static Sound operator +(Sound a, Sound b) => Together([(0, a), (0, b)]);

    public static Sound operator *(Sound sound, double gain) => sound.Map((sample, _) => sample * gain);

    /// <summary>A sound from a function of time, which is called once for each sample, in order.</summary>
    public static Sound Of(double seconds, Func<double, double> at)
    {
        float[] made = new float[Count(seconds)];
        for (int i = 0; i < made.Length; i++)
            made[i] = (float)at((double)i / Rate);
        return new Sound(made);
    }

    public static Sound Together(IEnumerable<(double Start, Sound Sound)> layers)
    {
        var placed = layers.Select(layer => (Offset: Count(Math.Max(layer.Start, 0)), layer.Sound)).ToList();
        float[] sum = new float[placed.Select(layer => layer.Offset + layer.Sound.Samples.Length).DefaultIfEmpty().Max()];
        foreach (var (offset, sound) in placed)
        {
            var layer = sound.Samples;
            for (int i = 0; i < layer.Length; i++)
                sum[offset + i] += layer[i];
        }

        return new Sound(sum);
    }

    /// <summary>A numbered series at even intervals.</summary>
    public static Sound Every(double interval, int count, Func<int, Sound> make) =>
        Together(Enumerable.Range(0, count).Select(i => (i * interval, make(i))));

    /// <summary>Each sample changed by a function of itself and its time.</summary>
    public Sound Map(Func<double, double, double> change)
    {
        int next = 0;
        return Of(Seconds, time => change(samples[next++], time));
    }

    public Sound After(double seconds) => Together([(seconds, this)]);

    /// <summary>Cut or padded to a length.</summary>
    public Sound Lasting(double seconds)
    {
        float[] fitted = new float[Count(seconds)];
        Samples[..Math.Min(samples.Length, fitted.Length)].CopyTo(fitted);
        return new Sound(fitted);
    }

    public Sound Shaped(Glide level) => Map((sample, time) => sample * level.At(time / Seconds));

    /// <summary>Struck: up within the attack, then dying away to nothing by its end.</summary>
    public Sound Struck(double attack = 0.002) =>
        Map((sample, time) => sample * Math.Min(time / attack, 1) * Math.Exp(-5 * time / Seconds) * (1 - time / Seconds));

    public Sound Faded(double rise, double fall) =>
        Map((sample, time) => sample * Math.Clamp(Math.Min(time / rise, (Seconds - time - 1.0 / Rate) / fall), 0, 1));

    /// <summary>Throbbing so many times a second, down to 1 - depth.</summary>
    public Sound Pulsed(Glide rate, double depth)
    {
        double phase = 0;
        return Map((sample, time) => sample * (1 - depth * (0.5 + 0.5 * Math.Cos(phase += Math.Tau * rate.At(time / Seconds) / Rate))));
    }

    public Sound Driven(double drive) => Full.Map((sample, _) => Math.Tanh(sample * drive)).Full;

    public Sound Low(Glide hertz, double q = 0.7) => Filtered(hertz, q, (low, _, _) => low).Full;

    public Sound Band(Glide hertz, double q = 1.5) => Filtered(hertz, q, (_, band, _) => band).Full;

    public Sound High(Glide hertz, double q = 0.7) => Filtered(hertz, q, (_, _, high) => high).Full;

    /// <summary>
    /// Without a steady offset, which some of the font's samples carry: it wastes headroom, and thumps where a sound is cut.
    /// A high-pass at about 5 Hz, far below hearing. A loop goes round once first, so that its seam stays whole.
    /// </summary>
    public Sound Centred(bool loops = false)
    {
        const double Pole = 0.9993;
        float[] centred = new float[samples.Length];
        double previous = 0, output = 0;
        for (int round = loops ? 0 : 1; round < 2; round++)
        {
            for (int i = 0; i < samples.Length; i++)
            {
                output = samples[i] - previous + Pole * output;
                previous = samples[i];
                centred[i] = (float)output;
            }
        }

        return new Sound(centred);
    }

    /// <summary>With the soft reverberation of open air between houses.</summary>
    public Sound Roomy(double wet = 0.15, double tail = 0.5)
    {
        var dry = Lasting(Seconds + tail);
        double[] spacings = [0.0297, 0.0371, 0.0411, 0.0437, 0.0533, 0.0619];
        var echoes = Together(spacings.Select(spacing => (spacing, dry.Echoed(spacing, Math.Pow(0.001, spacing / tail)))));
        return dry + echoes.Diffused(0.005).Diffused(0.0017).Low(3800).Lasting(dry.Seconds) * (wet * Peak);
    }

    /// <summary>A loop of a steady sound: what follows the loop's length is faded over its start.</summary>
    public Sound Blended(double length)
    {
        int count = Count(length), overlap = samples.Length - count;
        float[] loop = samples[..count];
        for (int i = 0; i < overlap; i++)
            loop[i] = (float)(samples[i] * Math.Sqrt((double)i / overlap) + samples[count + i] * Math.Sqrt(1 - (double)i / overlap));
        return new Sound(loop);
    }

    /// <summary>A loop of separate happenings: their tails run on into its start.</summary>
    public Sound Wrapped(double length)
    {
        float[] loop = new float[Count(length)];
        for (int i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
        return new Sound(loop);
    }

    /// <summary>Without the tail that nobody would hear.</summary>
    public Sound Trimmed()
    {
        double floor = Peak * 0.002;
        return new Sound(samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor) + 1)]);
    }

    static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    Sound Echoed(double spacing, double feedback)
    {
        float[] echoed = [.. samples];
        for (int gap = Count(spacing), i = gap; i < echoed.Length; i++)
            echoed[i] += (float)(echoed[i - gap] * feedback);
        return new Sound(echoed);
    }

    Sound Diffused(double spacing) => (this * -0.6 + After(spacing)).Echoed(spacing, 0.6);

    /// <summary>A state-variable filter, which stays stable however fast its frequency moves.</summary>
    Sound Filtered(Glide hertz, double q, Func<double, double, double, double> pick)
    {
        double first = 0, second = 0;
        return Map((sample, time) =>
        {
            double g = Math.Tan(Math.PI * Math.Min(hertz.At(time / Seconds), Rate * 0.45) / Rate);
            double band = (first + g * (sample - second)) / (1 + g * (g + 1 / q)), low = second + g * band;
            (first, second) = (2 * band - first, 2 * low - second);
            return pick(low, band, sample - band / q - low);
        });
    }
}
