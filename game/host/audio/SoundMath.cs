using Tolvane.Engine.App;
using Tolvane.Engine.Audio;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Host.Audio;

/// <summary>How a point of the world sounds: fully present on screen and fading beyond its edge, panned by its side.</summary>
public readonly record struct SoundPlace(float Presence, float Pan)
{
    const float PanSpread = 1.2f, WidestPan = 0.6f, OffScreenFalloff = 5;

    public static SoundPlace Centre => new(1, 0);

    public static SoundPlace Of(Vector2 point, Camera camera)
    {
        var fromCentre = camera.WorldToViewport(point) - new Vector2(0.5f);
        float beyondEdge = Math.Max(0, Math.Max(Math.Abs(fromCentre.X), Math.Abs(fromCentre.Y)) - 0.5f);
        return new(1 / (1 + OffScreenFalloff * beyondEdge), Math.Clamp(fromCentre.X * PanSpread, -WidestPan, WidestPan));
    }
}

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
        if (count < 2 || last < 0) return random.Next(count);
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
