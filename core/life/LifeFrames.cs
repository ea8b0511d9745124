namespace Tolvane.Core.Life;

public enum LifeDir { N, NE, E, SE, S, SW, W, NW }

/// <summary>Picks the clip, the facing's frames and the frame of the moment.</summary>
public static class LifeFrames
{
    const int Facings = 8;
    const string AnyFacing = "alle";

    static readonly string[] DirNames = Enum.GetNames<LifeDir>();

    /// <summary>The facing of a movement in document space, where y points down.</summary>
    public static LifeDir FromVector(Vector2 movement) =>
        (LifeDir)((int)Math.Floor(Math.Atan2(movement.X, -movement.Y) * 180 / Math.PI / 45 + 0.5) & (Facings - 1));

    public static bool Westward(LifeDir dir) => dir > LifeDir.S;

    public static bool Eastward(LifeDir dir) => dir is > LifeDir.N and < LifeDir.S;

    /// <summary>The clip of this name, or the best stand-in that the look has.</summary>
    public static LifeClipData? Clip(LifeAnimationData? look, string? name) =>
        look is not { clips.Length: > 0 } ? null : look.Clip(name) ?? look.Clip(Drawn(name)) ?? look.Clip("idle") ?? look.clips[0];

    /// <summary>The frames drawn nearest to a facing. On a tie the lower facing wins, and unflipped goes before flipped.</summary>
    public static string[] For(LifeClipData? clip, LifeDir dir, bool mirror, out bool mirrored)
    {
        mirrored = false;
        if (clip is null)
            return [];

        string[]? chosen = null;
        int best = int.MaxValue;
        for (var drawn = LifeDir.N; drawn <= LifeDir.NW; drawn++)
        {
            if (FramesOf(clip, DirNames[(int)drawn]) is not { } frames)
                continue;
            int angle = AngleBetween(drawn, dir), flipped = AngleBetween(Mirror(drawn), dir);
            if (angle < best)
                (chosen, best, mirrored) = (frames, angle, false);
            if (mirror && flipped < best)
                (chosen, best, mirrored) = (frames, flipped, true);
        }
        return chosen ?? FramesOf(clip, AnyFacing) ?? [];
    }

    /// <summary>Which of <paramref name="count"/> frames shows, this many seconds into the clip.</summary>
    public static int At(LifeClipData clip, int count, float seconds)
    {
        if (count < 2)
            return 0;
        int frame = (int)Math.Max(0, Math.Max(0, seconds) * clip.fps);
        if (!clip.pingPong)
            return clip.loop ? frame % count : Math.Min(frame, count - 1);

        int period = 2 * count - 2;
        frame = clip.loop ? frame % period : Math.Min(frame, period);
        return frame < count ? frame : period - frame;
    }

    /// <summary>The standard clip that stands in for a name.</summary>
    static string Drawn(string? name) => name switch
    {
        "eat" or "peck" or "drink" or "graze" => "eat",
        "fly" or "land" or "glide" or "circle" or "takeoff" => "fly",
        "run" or "flee" or "jump" or "attack" => "run",
        "sit" or "wash" => "sit",
        "walk" or "climb" => "walk",
        "swim" or "sleep" => name,
        _ => "idle",
    };

    static LifeDir Mirror(LifeDir dir) => (LifeDir)((Facings - (int)dir) % Facings);

    static int AngleBetween(LifeDir a, LifeDir b)
    {
        int degrees = Math.Abs(a - b) * 45;
        return Math.Min(degrees, 360 - degrees);
    }

    static string[]? FramesOf(LifeClipData clip, string dir)
    {
        foreach (var frames in clip.frames)
        {
            if (frames.dir == dir && frames.names.Length > 0)
                return frames.names;
        }
        return null;
    }
}
