using Tolvane.Engine.App;
using Tolvane.Engine.Audio;

namespace Tolvane.Game.Host.Audio;

static class SoundMath
{
    /// <summary>A loop at or below this level is stopped rather than played unheard.</summary>
    public const float Inaudible = 0.001f;

    /// <summary>Fades advance by at least a usual frame's time.</summary>
    public const float ShortestFadeStep = 0.016f;

    public static float MoveTowards(float value, float target, float step) =>
        Math.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);

    /// <summary>A random index below <paramref name="count"/> that differs from the last one, when there is a choice.</summary>
    public static int NextOtherThan(this Random random, int last, int count)
    {
        if (count < 2 || last < 0)
            return random.Next(count);
        int index = random.Next(count - 1);
        return index >= last ? index + 1 : index;
    }

    /// <summary>The latest position from which there is still something to hear.</summary>
    public static float LatestStart(this AudioClip clip) => Math.Max(0, clip.Length - 0.1f);

    /// <summary>Starts anywhere in the clip, so that loops that start together do not run in step.</summary>
    public static void PlayFromAnywhere(this AudioSource source)
    {
        source.Time = source.App.Random.Range(0, source.Clip!.LatestStart());
        source.Play();
    }
}
