namespace Tolvane.Core.Life;

/// <summary>Gusts as three sine waves that never line up the same way twice; only their peaks count.</summary>
public sealed class LifeGusts
{
    const double LeastPerMinute = 0.2, HighestSum = 1.83, Threshold = 0.25, FullGust = 0.6;

    readonly (double Phase, double Speed)[] waves = new (double, double)[3];

    public LifeGusts(long seed)
    {
        var random = new LifeRandom(seed);
        for (int i = 0; i < waves.Length; i++)
            waves[i] = (random.NextDouble() * Math.Tau, random.NextDouble() * 0.6 + 0.7);
    }

    /// <summary>The strength of the gust at a moment, from 0 to 1.</summary>
    public float At(in LifeWindData wind, float time)
    {
        double turns = Math.Max(LeastPerMinute, wind.gustFrequency) / 60 * time, sum = 0;
        for (int k = 1; k <= waves.Length; k++)
            sum += Math.Sin(turns * waves[k - 1].Speed * k * 0.6 * Math.Tau + waves[k - 1].Phase) / k;
        return (float)Math.Clamp((sum / HighestSum - Threshold) / FullGust, 0, 1);
    }
}
