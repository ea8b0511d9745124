/*
 * Describes the small troll: proportions, gait and face as plain values, then a tuft of hair and a
 * club. Troll reads the values to build body and head, and calls Headgear with the finished head.
 * For an armed pose it runs Carry before the skeleton is made and Weapon after, so the club
 * follows the hand that Carry has placed.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>The little one: all ears and eagerness, skipping along with a club.</summary>
public sealed class Trolletje : Troll
{
    protected override Colour Skin => "#bde25a";
    protected override Colour Hair => "#f4602c";
    protected override Colour Loincloth => Leather;

    protected override Build Build { get; } = new()
    {
        Leg = 21,
        Torso = 17,
        Arm = 18,
        Head = (2, 19, 0),
        Belly = (11.5, 11.5, 12),
        Chest = (8, 7, 9),
        ArmGirth = (2.7, 2.9),
        LegGirth = 3.1,
        Hand = 4.4,
        Foot = 10,
    };

    protected override Gait Gait { get; } = new() { Stride = 13, Lift = 8, Kick = -0.3, Hop = 3.5, Squash = 0.08, Lean = 6, ArmSwing = 60 };

    /// <summary>
    /// With two nose balls, the second serves as both nostrils and tip. BrowColour is left at ink,
    /// which makes TrollHead draw the brows without an outline.
    /// </summary>
    protected override Visage Visage { get; } = new()
    {
        Skull = (17, 17, 19),
        Jaw = ((3, -7, 0), (16, 10, 20)),
        Eyes = (4, 8, 6.6),
        Pupil = 0.52,
        Brow = 1.3,
        Nose = [(17, -1, 2.6), (21.5, -2.2, 4.6)],
        Mouth = (-0.5, 12),
        Tusks = (8, 5),
        EarSize = 1.05,
        Mood = new(Smile: 1, Gape: 0.8, Scowl: 0.55, Gaze: (0.3, 0)),
    };

    protected override Pose Carry(Pose pose) => pose with { LeftHand = pose.LeftHand ?? (21, -8 + 3 * Cycle.Cos(2 * pose.Phase), -15) };

    protected override Model Headgear(TrollHead head, Skeleton bones)
    {
        Joint crown = head.Centre.At(0, 14);
        Form Lock(double lean, double roll, double length)
        {
            // The lock bends at 0.45 of its length, and just the part beyond sways. A lock of 24
            // bends at 10.8 and runs on for 13.2.
            Joint root = crown.Lean(lean).Roll(roll), tip = root.At(0, length * 0.45).Lean(-12 + 16 * bones.Bob(0.22));
            return Tube(root.Ball(0, 2, 0, 4.2), tip.Ball(1, 0, 0, 4), tip.Ball(-2, length * 0.55, 0, 0.4));
        }
        return (Lock(4, 0, 24) + Lock(44, -22, 16) + Lock(-36, 24, 18) + Lock(-20, -36, 14)).Paint(Hair).Glued(head.Centre).Nearer(1);
    }

    protected override Model Weapon(Skeleton bones)
    {
        Joint club = bones.Arm(-1).End.Lean(36 + 12 * bones.Bob(0.14) + bones.Pose.Swing).Roll(12);
        Ball knob = club.Ball(0, 23, 0, (6.4, 7, 6.4));
        Form wood = Hull(club.Ball(0, -7, 0, 1.9), knob);
        // Reaches from -9 to 12 through a knob of radius 6.4, so both ends stick out. It is
        // layered before the wood, which hides its middle.
        Model nail = Hull(club.Ball(-9, 22, 0, 0.9), club.Ball(12, 24, 0, 0.7)).Plain(Steel.Light());
        // Three marks, 120 degrees apart, keep some grain in view however the club turns.
        Art grain = Each(3, i => Line(knob.Crease("M-2,-4v6M2,0v5", i * 120), 1.2, DarkWood));
        return Model.Layered(club, nail, wood.Paint(Wood, grain));
    }
}
