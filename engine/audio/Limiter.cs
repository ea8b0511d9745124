namespace Tolvane.Engine.Audio;

/// <summary>Keeps the mix under a ceiling without distortion: it holds one block back, and turns down before a peak arrives.</summary>
sealed class Limiter
{
    /// <summary>About -1.2 dB: the wave between the samples rises a little higher, and stays under -1 dB.</summary>
    const float Ceiling = 0.87f;

    /// <summary>The share of the way back to full gain taken per block: about a quarter of a second in all.</summary>
    const float Recovery = 0.012f;

    readonly Vector2[] held = new Vector2[AudioMixer.BlockFrames];
    float heldLimit = 1;
    float gain = 1;

    /// <summary>Swaps a block for the previous one, limited.</summary>
    public void Process(Span<Vector2> block)
    {
        var peak = new Vector2(Ceiling);
        foreach (var frame in block)
            peak = Vector2.MaxNumber(peak, Vector2.Abs(frame));
        float limit = Ceiling / Math.Max(peak.X, peak.Y);

        float wanted = Math.Min(float.Lerp(gain, 1, Recovery), Math.Min(limit, heldLimit));
        for (int i = 0; i < block.Length; i++)
            (block[i], held[i]) = (held[i] * float.Lerp(gain, wanted, (i + 1f) / block.Length), block[i]);
        (gain, heldLimit) = (wanted, limit);
    }
}
