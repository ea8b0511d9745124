using Tolvane.Bake.Audio.Synthesis;

namespace Tolvane.Bake.Audio.Mastering;

/// <summary>
/// Turns both channels down together, just before a peak and for as long as it lasts, and then slowly up again: so the
/// music can be loud without its drums hitting the ceiling, and without the wave itself being bent.
/// </summary>
static class PeakLimiter
{
    /// <summary>The gain is lowered over this time, so that a peak is already under the ceiling when it arrives.</summary>
    const double LookAhead = 0.004;

    /// <summary>The time in which the gain gets most of the way back.</summary>
    const double Release = 0.18;

    public static Stereo Limited(Stereo music, double ceiling)
    {
        ReadOnlySpan<float> left = music.Left.Samples, right = music.Right.Samples;
        int ahead = (int)(LookAhead * Sound.Rate), length = left.Length;

        // The gain that each sample allows, and the least of those of the samples just ahead.
        double[] allowed = new double[length], wanted = new double[length];
        for (int i = 0; i < length; i++)
            allowed[i] = Math.Min(1, ceiling / Math.Max(Math.Max(Math.Abs(left[i]), Math.Abs(right[i])), 1e-9));
        int[] window = new int[length];
        int first = 0, last = -1;
        for (int i = length - 1; i >= 0; i--)
        {
            while (last >= first && allowed[window[last]] >= allowed[i])
                last--;
            window[++last] = i;
            if (window[first] > i + ahead)
                first++;
            wanted[i] = allowed[window[first]];
        }

        // Down at once to what is wanted, back up slowly; then averaged over the look-ahead, so that the turn is smooth.
        double recovery = 1 - Math.Exp(-1 / (Release * Sound.Rate)), held = 1, sum = 0;
        double[] gain = new double[length], ridden = new double[length];
        for (int i = 0; i < length; i++)
        {
            held = Math.Min(wanted[i], held + (1 - held) * recovery);
            ridden[i] = held;
            sum += held - (i >= ahead ? ridden[i - ahead] : 1);
            gain[i] = (sum + ahead) / ahead;
        }

        return new Stereo(Apply(left, gain), Apply(right, gain));
    }

    static Sound Apply(ReadOnlySpan<float> samples, double[] gain)
    {
        float[] limited = new float[samples.Length];
        for (int i = 0; i < limited.Length; i++)
            limited[i] = (float)(samples[i] * gain[i]);
        return new Sound(limited);
    }
}
