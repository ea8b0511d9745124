using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Host.Catalogue;

/// <summary>The frames of a tank or a large troll for one heading. Of eight sets, set k heads k × 45° anticlockwise from east.</summary>
public sealed class TankFrames
{
    public const int Headings = 8;
    public const int TowardsViewer = 6;

    /// <summary>Only a label: the set's place among the eight decides its heading.</summary>
    public string direction = "";
    public Sprite[] frames = [];

    public static bool CoverAllHeadings(TankFrames[] sets) =>
        sets.Length == Headings && Array.TrueForAll(sets, set => set.frames.Length > 0);
}
