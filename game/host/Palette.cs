/*
 * Gathers fixed colours in one place, so that all who draw the same role share one value. Entries
 * built from four fractions carry their own alpha: the shallows, border, drone lane and build
 * verdicts let what lies beneath show through, while the troll colours keep alpha 1.
 */
using Tolvane.Engine.Graphics;
using Tolvane.Game.Art;

namespace Tolvane.Game.Host;

/// <summary>The colours of map lines and of feedback, by role.</summary>
public static class Palette
{
    public static readonly Color Shallows = new(0.62f, 0.89f, 0.96f, 0.4f);
    public static readonly Color Beach = Hex(0xEAD9A4);
    public static readonly Color Border = new(0.45f, 0.38f, 0.3f, 0.65f);
    public static readonly Color RiverBank = Hex(0x7A9A55);
    public static readonly Color RoadEdge = Hex(0x7A5A30);
    public static readonly Color DroneLane = new(0.56f, 0.27f, 0.68f, 0.55f);

    // The verdict on a build spot.
    public static readonly Color Valid = new(0.35f, 1, 0.45f, 0.75f);
    public static readonly Color NoCoins = new(1, 0.85f, 0.25f, 0.75f);
    public static readonly Color Invalid = new(1, 0.3f, 0.3f, 0.75f);

    // What ails a troll.
    public static readonly Color Wet = new(0.72f, 0.84f, 1, 1);
    public static readonly Color Stunned = new(1, 1, 0.55f, 1);
    public static readonly Color Sticky = new(1, 0.86f, 0.62f, 1);
    public static readonly Color Hit = new(1, 0.62f, 0.62f, 1);
    public static readonly Color Sick = new(0.72f, 1, 0.5f, 1);

    /// <summary>
    /// Leaves the unpacking to Paint.C; with no second argument the alpha is 1, as for Beach.
    /// </summary>
    public static Color Hex(int rgb, float alpha = 1) => Paint.C(rgb, alpha);
}
