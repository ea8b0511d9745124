using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Cycle;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>The speed fiend who rides the motorbike: goggles down, ears back, tongue out.</summary>
public sealed class Biker : Troll
{
    protected override Colour Skin => "#c6e063";
    protected override Colour Hair => Orange;
    protected override Colour Loincloth => Strap;
    protected override bool Rides => true;

    protected override Build Build { get; } = new()
    {
        Leg = 36,
        Torso = 24,
        Arm = 29,
        Head = (0, 23, 0),
        Belly = (11, 11, 12),
        Chest = (10, 9, 11),
        ArmGirth = (3.4, 3.2),
        LegGirth = 3.4,
        Hand = 4.8,
    };

    protected override Gait Gait { get; } = new() { Bounce = 1.5, Squash = 0.04, Waddle = 0, Twist = 0 };

    protected override Visage Visage { get; } = new()
    {
        Skull = (16, 16, 17),
        Jaw = ((4, -8, 0), (16, 9.5, 19)),
        Eyes = (4.5, 8, 5.4),
        Brow = 0,
        Pupil = 0.36,
        EyeWhite = "#c8f4ff",
        Goggles = Gold,
        Nose = [(16, -1.5, 2.4), (21, -3, 3.8), (29, -1, 2.4)],
        Mouth = (-1.5, 12.5),
        Teeth = 2,
        Tusks = (0, 7),
        EarSize = 1.05,
        Mood = new(Smile: 0.9, Gape: 0.75, Scowl: 0.4, Gaze: (0.6, 0)),
    };

    protected override Art TorsoMarks(Skeleton bones) =>
        Fill(Hull(bones.Belly, bones.Ribs).Shape, "#6a5288") + Fill(bones.Ribs.Patch(Star(0, 3, 5.5), 180), Bone);

    protected override Model Tail(Skeleton bones) => Model.None;

    protected override Model Headgear(TrollHead head, Skeleton bones)
    {
        Joint helmet = head.Centre.At(-2, 8).Lean(-20), lip = head.Jaw.Surface(-2, 7);
        double flap = Sin(bones.Pose.Phase * 2);
        Art stripe = Line(Curve(helmet.At(17, 0).OnScreen, helmet.At(11, 10).OnScreen, helmet.At(0, 14.5).OnScreen), 4.5, White);
        Model shell = Tube(helmet.Disc(0, 17.5, 1), helmet.Disc(7, 15.5), helmet.Disc(10, 9, 4.5)).Paint(Purple, stripe);
        Model spike = Hull(helmet.Disc(13, 3.2), helmet.Ball(0, 24, 0, 0.4)).Paint(Steel.Light(), ink: 1.6);
        Model tongue = Tube(lip.Ball(2), lip.Ball(-2, -3 + flap * 0.6, 4, 2.4), lip.Ball(-5, -5 - 2 * flap, 9, 2.8))
            .Paint("#f0708a", ink: 1.4);
        return [Model.Layered(head.Centre, spike, shell).Nearer(0.5), tongue.Nearer(3)];
    }

    protected override Model Gear(Skeleton bones)
    {
        Ball Flutter(double along, double width) =>
            bones.Chest.Lean(-22).Ball(-7 - along * 42, 3 + 5 * along * Sin(bones.Pose.Phase * 2 - along * 1.1), 3, (2, width, 2.5));
        return Tube(Flutter(0, 2.6), Flutter(0.25, 3), Flutter(0.5, 3.6), Flutter(0.75, 4.2), Flutter(1, 4.6)).Paint(Gold);
    }
}
