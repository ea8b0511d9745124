/*
 * Poses a chopper and its rider together. The rear axle is fixed to the ground, the frame tilts
 * about it, and every other part hangs from the frame. The rider sits on a joint of his own that
 * bounces late, so his feet and hands are worked out anew for each pose to stay on pegs and grips.
 * All motion comes from the phase.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Cycle;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>A troll on a bucking, smoking chopper.</summary>
public sealed class Renner : IActor
{
    static readonly Colour Chrome = "#d9e2ee", Rubber = "#463a58";
    /// <summary>
    /// Both spots are in the frame's coordinates for the right side; Side(-1) mirrors them.
    /// </summary>
    static readonly Spot Grip = (19, 59, 16), Peg = (2, 19, 14);

    readonly Biker biker = new();

    public Model Posed(Joint ground, Pose pose)
    {
        // The frame bucks about the rear axle, so that the front wheel skips off the road.
        Joint rear = ground.At(-31, 17), frame = rear.Lean(-3.5 + 3.5 * Cos(pose.Phase)).At(31, -17 + 0.7 * Sin(pose.Phase * 4));
        // The seat lifts by 0 to 5 units, lagging the frame by 0.15 of a cycle, so the rider is
        // thrown up after each buck.
        Joint seat = frame.At(-15, 41 + 2.5 * (1 - Cos(pose.Phase - 0.15)));
        // The peg is converted to the seat's coordinates, which keeps the feet planted while the
        // seat moves.
        Pose riding = pose with { Lean = 8, Wind = 0.6, Ankle = side => seat.Local(frame.Side(side).At(Peg).Origin) };
        // Grips must be given relative to the chest, so the lean and ankles are set first and the
        // hands added after.
        Joint chest = biker.Bones(seat, riding).Chest;
        riding = riding with { RightHand = chest.Local(frame.At(Grip).Origin), LeftHand = chest.Local(frame.Side(-1).At(Grip).Origin) };

        // Being part of the frame, the front axle rises almost 9 units at the full tilt of 7
        // degrees, while the rear wheel stays down.
        Joint front = frame.At(41, 15);
        Model machine =
        [
            Wheel(rear, 17, 6, pose.Phase),
            Wheel(front, 15, 4, pose.Phase),
            Body(frame).Nearer(2),
            Pair(side => Exhaust(frame.Side(side))),
        ];
        Model steering = Pair(side => Fork(frame.Side(side), front.Side(side)));
        return
        [
            machine.Glued(frame.At(-13, 30)),
            steering,
            Lamp(frame.At(35, 50)),
            biker.Posed(seat, riding).Nearer(1),
            Smoke(frame, pose.Phase),
        ];
    }

    static Model Wheel(Joint axle, double radius, double width, double phase)
    {
        Art hub =
        [
            Line(Many(10, i => Polyline((radius - 3, 0), (radius + 1, 0)).At(0, 0, 1, i * 36)), 2, Rubber.Light(0.25)),
            Flat(Oval(0, 0, radius * 0.6), Chrome, 1.5),
            Line(Many(5, i => Polyline((0, 0), (radius * 0.58, 0)).At(0, 0, 1, i * 72)), 1.8, Iron),
            Flat(Oval(0, 0, 3), Gold, 1.2),
        ];
        Form tyre = Hull(axle.Ball(0, 0, width / 2, (radius, radius, width / 2)), axle.Ball(0, 0, -width / 2, (radius, radius, width / 2)));
        // The wheel turns 72 degrees per cycle, exactly one gap between its five spokes and two
        // between its ten treads, so the loop is seamless. The hub is drawn only on the side that
        // shows.
        return tyre.Paint(Rubber, hub.Turned(phase * 72).Transformed(axle.At(0, 0, axle.ShowsRight ? width * 0.7 : -width * 0.7).Plane));
    }

    static Model Body(Joint frame)
    {
        Art fins = Line("M-8,-5H10M-8,0H10M-8,5H10", 1.6, Chrome).Transformed(frame.At(4, 22, 7).Plane);
        Art flame = Fill("M14,-2Q4,-7 -10,-3L-2,-1L-12,2L-1,3Q8,5 14,-2Z", Gold).Transformed(frame.At(13, 42, 8).Plane);
        // The offset leads back to the rear axle, so the mudguard curves round the wheel with its
        // centreline 4 units clear of the tyre's 17.
        Ball Guard(double degrees) => frame.At(-31, 17).Lean(degrees).Ball(0, 21, 0, (3, 2.6, 7.5));
        return Model.Layered(
            frame.At(-8, 30),
            Tube(Guard(-62), Guard(-25), Guard(12), Guard(55)).Paint(Red),
            Hull(frame.Ball(-4, 22, 0, (8, 11, 7)), frame.Ball(11, 23, 0, (8, 11, 7))).Paint(Iron, fins),
            Hull(frame.Ball(-22, 38, 0, (7, 4, 8)), frame.Ball(-3, 35, 0, (6, 3, 6))).Paint(DarkWood),
            Hull(frame.Ball(3, 38, 0, 5), frame.Ball(18, 42, 0, (11, 9, 9))).Paint(Red, flame));
    }

    static Model Exhaust(Joint frame) =>
        Tube(frame.Ball(4, 12, 10, 2.2), frame.Ball(-20, 13, 12, 2.4), frame.Ball(-40, 19, 13, 3), frame.Ball(-50, 26, 13, (2.5, 4.6, 4.6)))
            .Paint(Chrome, ink: 1.7).Nearer(frame.ShowsRight ? 12 : 0);

    /// <summary>
    /// The chain ends at the same Grip the rider's hands reach for, so moving that spot moves both.
    /// </summary>
    static Model Fork(Joint frame, Joint axle) =>
        Chain(axle.Ball(0, 0, 5, 2.2), frame.Ball(27, 54, 5, 1.8), frame.Ball(25, 60, 9, 1.6), frame.At(Grip).Ball(1.6))
            .Paint(Chrome, ink: 1.7).Glued(frame.At(2, 30, 14));

    static Model Lamp(Joint lamp) =>
        Hull(lamp.Ball(-3, 0, 0, 4), lamp.Bore(4, 7, 2))
            .Paint(Chrome, When(lamp.Forward.Z > 0, Flat(lamp.Bore(5, 5.6, 2.4).Outline, "#ffe97a", 1.2)));

    static Model Smoke(Joint frame, double phase) => Several(2, i =>
    {
        // The two puffs are half a cycle apart. Each drifts 14 back and 16 up as it ages, and is
        // smallest at birth and at its end, which hides the restart.
        double age = Wrap(phase + i / 2.0);
        return Model.Airy(frame.At(-54 - age * 14, 29 + age * 16, 13),
            Cel(Puff(0, 0, 6, 5, 6, i), White, 2, ink: 1.4).Scaled(0.25 + Hump(age, 0, 1)));
    });
}
