using Tolvane.Bake.Drawing;

namespace Tolvane.Bake.Rigs;

/// <summary>An expression.</summary>
/// <param name="Smile">The corners of the mouth, from -1 (down) to 1 (up).</param>
/// <param name="Gape">How far the mouth is open: 1 is a shout, more a roar.</param>
/// <param name="Scowl">The brows, from -1 (worried) to 1 (furious).</param>
/// <param name="Lids">From 0 (wide awake) to 1 (shut).</param>
/// <param name="Gaze">Where the pupils are as seen from the front, up to 1 each way.</param>
public sealed record Mood(double Smile, double Gape, double Scowl, double Lids = 0, Point Gaze = default)
{
    public static readonly Mood Roaring = new(-0.2, 1.9, 1.2, 0.15), Laughing = new(1, 1.1, -0.3, 1), Startled = new(-0.8, 0.7, -1);

    public Mood Towards(Mood other, double share) => new(
        Cycle.Mix(Smile, other.Smile, share),
        Cycle.Mix(Gape, other.Gape, share),
        Cycle.Mix(Scowl, other.Scowl, share),
        Cycle.Mix(Lids, other.Lids, share),
        Gaze.Towards(other.Gaze, share));
}
