using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Cycle;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>A troll on a bounding billy goat.</summary>
public sealed class Geitrijder : IActor
{
    static readonly Colour Fleece = "#faf2e4", Hoof = "#6b4450", Muzzle = "#f4a4a8";

    readonly Lancer lancer = new();

    public Model Posed(Joint ground, Pose pose)
    {
        double phase = pose.Phase - 0.25;
        Joint body = ground.At(-3, 34 + 4.5 * Sin(phase)).Lean(-9 * Cos(phase));
        Joint saddle = body.At(-9, 16 + 3 * (1 + Sin(phase - 0.18))).Lean(7 * Cos(phase));
        Model legs = Pair(side => [Leg(ground, body, 17, side, phase + 0.42), Leg(ground, body, -18, side, phase + 0.02)]);
        Model rider = lancer.Posed(saddle, pose with { Phase = phase, Effort = 0.6, Wind = 0.3, Ankle = side => (8, -17, 17 * side) });
        return [Model.Layered(body.At(-6, 0), legs, Trunk(body)), Tail(body, phase), Head(body, pose), rider.Nearer(1)];
    }

    static Model Trunk(Joint body)
    {
        Ball barrel = body.Ball(0, 0, 0, (28, 15, 15));
        Form wool = Hull(barrel) + Merged(12, i => Hull(body.Ball(24 * Cos(i / 12.0), 10 * Sin(i / 12.0), 0, (7.5, 7.5, 11))));
        Art blanket = Each([-90, 90], around => Flat(barrel.Patch("M-7,-16H7V1L3.5,4L0,1L-3.5,4L-7,1Z", around), Purple, 1.5)
            + Line(barrel.Crease("M-6.6,-2H6.6", around), 2, Gold));
        return wool.Paint(Fleece, blanket);
    }

    static Model Leg(Joint ground, Joint body, double forward, int side, double phase)
    {
        phase += side * 0.075;
        Joint hip = body.At(forward, -6, 7 * side);
        Joint foot = ground.At(forward * 1.15 - 3 + 4 * side + 15 * Sin(phase - 0.5),
            4 + 9 * Math.Max(0, Sin(phase - 0.25)) + 3 * Math.Max(0, Sin(phase)), 7 * side);
        Limb leg = Rigs.Limb.Reaching(hip, foot, 26, body.Direction((Math.Sign(forward), 0, 0)));
        Model shank = Chain(hip.Ball(6), leg.Bend.Ball(3), foot.Ball(2.5)).Paint(side > 0 ? Fleece : Fleece.Shade(0.15));
        return Model.Layered(hip, shank, Hull(leg.Along(1).Bore(-1.5, 3), leg.Along(1).Bore(4, 4.2)).Paint(Hoof, ink: 1.6));
    }

    static Model Tail(Joint body, double phase)
    {
        Joint root = body.At(-28, 8).Lean(25 * Sin(phase - 0.2));
        return Tube(root.Ball(3), root.Ball(-6, 5, 0, 3.8), root.Ball(-7, 14, 0, 0.5)).Paint(Fleece);
    }

    static Model Head(Joint body, Pose pose)
    {
        Joint head = body.At(42, 19).Scaled(1.15).Lean(2 + 9 * Sin(pose.Phase - 0.1)).Yaw(Math.Min(pose.Turn, 0) * 0.35);
        Joint chin = head.At(11, -9).Lean(35 + 20 * Sin(pose.Phase));
        Ball snout = head.Ball(14, -3, 0, (7, 6.5, 6.5));
        Model Half(int side)
        {
            Joint half = head.Side(side), ear = half.At(-6, 2, 8).Roll(25 * Sin(pose.Phase - 0.2));
            Ball eye = half.At(4, 4, 7).Yaw(-55).Ball(0, 0, 0, (3.4, 5, 4.6));
            Form horn = Tube(half.Ball(-1, 9, 4, 3.8), half.Ball(-3, 17, 6, 3.2), half.Ball(-10, 21, 9, 2.2), half.Ball(-16, 18, 12, 0.5));
            return
            [
                horn.Paint(Thatch.Light(0.2), Line(Many(3, i => half.At(-3 - i * 5, 15 + i * 3.4, 6 + i).Ball(4.4).Outline),
                    0.9, DarkWood, 0.6)),
                Tube(ear.Ball(1.8), ear.Ball(-5, -2, 5, 3.4), ear.Ball(-11, -6, 9, 0.8)).Paint(Fleece.Mix(Muzzle, 0.4), ink: 1.6),
                Hull(eye).Plain("#fff3b0", Fill(eye.Patch(Oval(1.2, 0.5, 1.9, 1.5)), Ink)),
            ];
        }

        Art face = Fill(snout.Patch(Oval(0, -2, 4.4, 3)), Muzzle)
            + Each([-60, 60], around => Line(snout.Crease("M-6,2Q0,4.5 6,2", around), 1.4));
        Model neck = Tube(body.Ball(20, 4, 0, 9), head.Ball(-4, -4, 0, 7))
            .Grow(Hull(body.Ball(0, 0, 0, (31, 17, 15))), body.Ball(16, 2, 0, 12), Fleece);
        Model beard = Tube(chin.Ball(3), chin.Ball(0, -6, 0, 3.2), chin.Ball(-2, -15, 0, 0.4)).Paint(Fleece.Shade(0.12));
        Model bell = Hull(body.Ball(33, -1, 0, 2.4), body.At(33, -1).Lean(20 * Sin(pose.Phase)).Disc(-7, 4.4)).Paint(Gold, ink: 1.6);
        Model skull = [Hull(head.Ball(0, 0, 0, (11, 10.5, 9.5)), snout).Paint(Fleece, face).Glued(head), Pair(Half)];
        return Model.Layered(body.At(14, 0), bell, neck, beard, skull);
    }
}
