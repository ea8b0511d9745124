using Tolvane.Bake.Drawing;

namespace Tolvane.Bake.Life.Figures;

/// <summary>A loop of poses. From afar the game shows every second one, so whatever matters is held for two.</summary>
sealed record Clip<TPose>(string Name, double Fps, IReadOnlyList<TPose> Poses)
{
    /// <summary>Poses at even steps through a cycle, which runs from 0 up to 1.</summary>
    public Clip(string name, double fps, int count, Func<double, TPose> poseAt)
        : this(name, fps, [.. Enumerable.Range(0, count).Select(i => poseAt((double)i / count))])
    {
    }
}

/// <summary>All drawings of one animal or vehicle: at their true size, facing right, with the origin on the ground or the water.</summary>
/// <param name="Clips">They list their frames by index. The first frame of the first one gives the figure's height.</param>
sealed record Look(string Id, IReadOnlyList<Art> Frames, IReadOnlyList<Clip<int>> Clips)
{
    /// <summary>A little lighter than the trolls' contour, so that the battle stays in front.</summary>
    public const double Outline = 2;

    public bool Floats { get; init; }

    /// <summary>In map units.</summary>
    public float Height => Frames[0].Bounds.Height / (float)Art.Unit;

    public static Look Still(string id, Art art) => new(id, [art], [new("idle", 1, [0])]);

    public Look Enlarged(double factor) => this with { Frames = [.. Frames.Select(frame => frame.InkWeight(1 / factor).Scaled(factor))] };

    /// <summary>With only some of its clips, and without the frames that only the others show.</summary>
    public Look Keeping(IEnumerable<string> clips) =>
        Of(Id, index => Frames[index], [.. Clips.Where(clip => clips.Contains(clip.Name))]) with { Floats = Floats };

    /// <summary>A pose that comes back, in any clip, is drawn only once.</summary>
    public static Look Of<TPose>(string id, Func<TPose, Art> draw, params IReadOnlyList<Clip<TPose>> clips)
    {
        List<TPose> poses = [.. clips.SelectMany(clip => clip.Poses).Distinct()];
        return new(id, [.. poses.Select(draw)],
            [.. clips.Select(c => new Clip<int>(c.Name, c.Fps, [.. c.Poses.Select(pose => poses.IndexOf(pose))]))]);
    }
}
