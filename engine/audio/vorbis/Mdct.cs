namespace Tolvane.Engine.Audio.Vorbis;

/// <summary>
/// The inverse modified cosine transform of one block size: half a block of spectrum in, a block of samples out. It is
/// worked as a cosine transform of the fourth type over the half block, on a complex transform of a quarter block.
/// </summary>
sealed class Mdct
{
    readonly int half;
    readonly int quarter;
    readonly float[] preCos, preSin, postCos, postSin;
    readonly float[] rootCos, rootSin;
    readonly int[] bitReversed;
    readonly float[] re, im, fourth;

    public Mdct(int size)
    {
        (half, quarter) = (size / 2, size / 4);
        (preCos, preSin, postCos, postSin) = (new float[quarter], new float[quarter], new float[quarter], new float[quarter]);
        for (int k = 0; k < quarter; k++)
        {
            double pre = Math.PI * (k + 0.25) / half, post = Math.PI * k / half;
            (preCos[k], preSin[k]) = ((float)Math.Cos(pre), (float)Math.Sin(pre));
            (postCos[k], postSin[k]) = ((float)Math.Cos(post), (float)Math.Sin(post));
        }

        (rootCos, rootSin) = (new float[quarter / 2], new float[quarter / 2]);
        for (int k = 0; k < quarter / 2; k++)
            (rootCos[k], rootSin[k]) = ((float)Math.Cos(2 * Math.PI * k / quarter), (float)Math.Sin(2 * Math.PI * k / quarter));

        bitReversed = new int[quarter];
        int bits = Vorbis.Bits(quarter) - 1;
        for (int i = 0; i < quarter; i++)
        {
            int reversed = 0;
            for (int b = 0; b < bits; b++)
                reversed |= ((i >> b) & 1) << (bits - 1 - b);
            bitReversed[i] = reversed;
        }

        (re, im, fourth) = (new float[quarter], new float[quarter], new float[half]);
    }

    /// <summary>Turns the first half of <paramref name="spectrum"/> into a whole block of <paramref name="output"/>.</summary>
    public void Inverse(ReadOnlySpan<float> spectrum, Span<float> output)
    {
        // The even lines and the odd ones from the top, as one complex sequence, turned a little.
        for (int k = 0; k < quarter; k++)
        {
            float a = spectrum[2 * k], b = spectrum[half - 1 - 2 * k];
            int at = bitReversed[k];
            re[at] = a * preCos[k] + b * preSin[k];
            im[at] = b * preCos[k] - a * preSin[k];
        }

        Transform();

        for (int p = 0; p < quarter; p++)
        {
            float a = re[p] * postCos[p] + im[p] * postSin[p], b = im[p] * postCos[p] - re[p] * postSin[p];
            fourth[2 * p] = a;
            fourth[half - 1 - 2 * p] = -b;
        }

        // The block is the fourth-type transform read from a quarter on, folded about its ends.
        int eighth = half / 2;
        for (int n = 0; n < eighth; n++)
            output[n] = fourth[n + eighth];
        for (int n = eighth; n < eighth + half; n++)
            output[n] = -fourth[2 * half - 1 - (n + eighth)];
        for (int n = eighth + half; n < 2 * half; n++)
            output[n] = -fourth[n + eighth - 2 * half];
    }

    /// <summary>A complex transform in place, of inputs already in bit-reversed order.</summary>
    void Transform()
    {
        for (int span = 1; span < quarter; span *= 2)
        {
            int stride = quarter / (2 * span);
            for (int start = 0; start < quarter; start += 2 * span)
            {
                for (int k = 0; k < span; k++)
                {
                    float c = rootCos[k * stride], s = rootSin[k * stride];
                    int i = start + k, j = i + span;
                    float tr = re[j] * c + im[j] * s, ti = im[j] * c - re[j] * s;
                    (re[j], im[j]) = (re[i] - tr, im[i] - ti);
                    (re[i], im[i]) = (re[i] + tr, im[i] + ti);
                }
            }
        }
    }
}
