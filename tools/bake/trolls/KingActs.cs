/*
 * Supplies poses for two acts: a fixed list of four for a blow, and a function of progress for a
 * roar. The blow varies one planted pose, while the roar blends moods and hand positions by two
 * weights, breath and roar. Both acts share the straining mood.
 */
using Tolvane.Bake.Rigs;

namespace Tolvane.Bake.Trolls;

/// <summary>What the king does besides walking.</summary>
public static class KingActs
{
    static readonly Mood Straining = new(Smile: -0.7, Gape: 0.35, Scowl: 1.2, Lids: 0.2);
    static readonly Pose Planted = new() { Phase = 0.5, Effort = 0.5 };

    /// <summary>One blow of the sceptre: raised, at its height, down, and back up.</summary>
    public static readonly IReadOnlyList<Pose> Blow =
    [
        Planted with { Lean = -5, Twist = 4, LeftHand = (14, 18, -41), RightHand = (14, -20, 40), Swing = -8, Mood = Straining },
        Planted with
        {
            Lean = -12,
            Twist = 9,
            Stretch = 0.04,
            LeftHand = (-6, 26, -38),
            RightHand = (22, -12, 38),
            Swing = -62,
            Mood = Straining,
        },
        Planted with
        {
            Lean = 20, Twist = -16, Crouch = 4, Stretch = -0.05, Nod = 4, Wind = 0.5,
            LeftHand = (38, -6, -34), RightHand = (-12, -14, 43), Swing = 72, Mood = Mood.Roaring with { Gape = 1.2 },
        },
        Planted with { Lean = 9, Twist = -10, Crouch = 2, LeftHand = (31, -9, -32), RightHand = (2, -24, 42), Swing = 38 },
    ];

    /// <summary>The roar from 0 to 1: he ducks for breath, throws his arms up, shakes, and settles.</summary>
    public static Pose Roar(double progress, Mood usual)
    {
        double breath = Cycle.Hump(progress, -0.1, 0.26), roar = Cycle.Ease(progress, 0.13, 0.3) - Cycle.Ease(progress, 0.78, 1.04);
        // Scaling by roar makes the shaking grow and die with it; the factor 4 gives four shakes
        // over the act.
        double shake = roar * Cycle.Cos(progress * 4 - 0.25);
        // Side is 1 for the right hand and -1 for the left, which mirrors the sideways offset.
        Spot Hand(int side) => new Spot(20, -17, 39 * side).Towards((10, 19 + 2 * shake, 45 * side), roar);
        return new Pose
        {
            Effort = 0,
            Phase = progress * 2,
            Crouch = 4 * breath,
            Stretch = 0.06 * roar - 0.06 * breath,
            Lean = 12 * breath - 7 * roar,
            Nod = 12 * breath - 11 * roar,
            Turn = 6 * shake,
            Wind = 0.4 * roar,
            RightHand = Hand(1),
            LeftHand = Hand(-1),
            Mood = usual.Towards(Straining with { Lids = 0.9 }, breath).Towards(Mood.Roaring, roar),
        };
    }
}
