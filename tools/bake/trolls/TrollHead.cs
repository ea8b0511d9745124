/*
 * Builds the bare head from a skeleton, a Visage and a skin colour. Troll.Head makes one for the
 * skeleton at hand, takes its Model and passes the same object to Headgear, which can hang hair or
 * a beard on Centre and Jaw. Nothing is stored between calls: jaw, lips, eyes and tusks are worked
 * out anew from the current mood. The jaw's drop is the shared measure that keeps mouth, tusks and
 * chin together.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>A troll's bare head at one moment.</summary>
public sealed class TrollHead(Skeleton bones, Visage visage, Colour skin)
{
    static readonly Colour Flush = "#ff8468", InnerEar = "#e8607e";

    public Joint Centre => bones.Head;
    /// <summary>
    /// A mood in the pose wins; the visage's own is the fallback.
    /// </summary>
    public Mood Mood => bones.Pose.Mood ?? visage.Mood;
    public Ball Skull => Centre.Ball(0, 0, 0, visage.Skull);

    /// <summary>The jaw grows downwards as the mouth opens.</summary>
    public Ball Jaw => new(Centre.At(visage.Jaw.At).At(0, -JawDrop), visage.Jaw.Radii + (0, JawDrop, 0));

    /// <summary>
    /// Jaw lowers its centre and lengthens its upright radius by this same amount, so its top stays
    /// put and its bottom sinks twice as far. With a centre at -9.5, a radius of 10.5 and a drop of
    /// 2, the top stays at 1 while the bottom goes from -20 to -24.
    /// </summary>
    double JawDrop => Anatomy.Drop(visage.Mouth.HalfWidth, Mood) * 0.42;
    /// <summary>
    /// Measured from the centre of the lowered jaw. Adding the drop back keeps the upper lip at the
    /// same height on the head. Up is positive here, but drawings count downwards, hence the minus
    /// signs in Markings.
    /// </summary>
    double LipHeight => visage.Mouth.Up + JawDrop;
    Form Bare => Hull(Skull, Jaw.Grown(0.86)) + Hull(Jaw);

    public Model Model() => [Bare.Paint(skin, Markings()).Glued(Centre), Nose(), Pair(Ear), Pair(Eye), Pair(Tusk)];

    Art Markings()
    {
        double cheek = visage.Jaw.Radii.Z, width = visage.Mouth.HalfWidth, corner = -LipHeight - Mood.Smile * width * 0.36;
        Shape warts = Oval(-3, 2, 1.6) + Oval(1.5, 5, 1.2) + Oval(2, -1, 1);
        Shape dimples = ((Shape)$"M{width - 1.5},{corner - 2}q3,0.5 3.4,3.6").Mirrored();
        return
        [
            Fill(Jaw.Patch(Oval(0, 1.5, cheek * 0.86, Jaw.Radii.Y * 0.8)), skin.Light(0.22)),
            Each([-62, 62], around => Fill(Jaw.Patch(Oval(0, -LipHeight - 1, cheek * 0.24, cheek * 0.17), around), Flush.Light(0.2), 0.6)),
            Each([140, 205], around => Fill(Skull.Patch(warts, around), skin.Shade(0.3))),
            Line(Jaw.Crease(dimples), 1.2, skin.Shade(0.7)),
            Anatomy.Mouth(Jaw, -LipHeight, width, Mood, visage.Teeth),
        ];
    }

    Model Nose()
    {
        Joint root = Centre.Lean(2.5 * bones.Bob(0.2));
        Ball[] balls = [.. visage.Nose.Select(ball => root.Ball(ball.Forward, ball.Up, 0, ball.Radius))];
        // A nose needs at least two balls: the second sets the nostrils and the depth of the
        // whole, while the thickest takes the shine.
        var (wing, tip) = (visage.Nose[1], balls.MaxBy(ball => ball.Radii.X));
        Form wings = Merged(2, i => Hull(root.Ball(wing.Forward - wing.Radius * 0.5,
            wing.Up - wing.Radius * 0.35, (i * 2 - 1) * wing.Radius * 0.8, wing.Radius * 0.56)));
        Art shine = Fill(Oval(-0.1, -0.45, 0.4, 0.22), Glint, 0.7).At(tip.Centre.OnScreen, tip.Radii.X * Centre.Size, -12);
        Form nose = Tube(balls) + wings;
        return (nose with { Depth = balls[1].Centre.Depth }).Paint(skin.Mix(Flush, 0.8).Light(0.14), shine, 1.7)
            .Nearer(Centre.Forward.Z > 0 ? 6 : 0);
    }

    Model Ear(int side)
    {
        double flap = 11 * bones.Bob(0.16) + bones.Pose.Wind * 9 * Cycle.Sin(bones.Pose.Phase * 2 + side * 0.2);
        Joint ear = Centre.Side(side).At(-2, 0, visage.Skull.Z * 0.9).Yaw(-112 - 38 * bones.Pose.Wind).Lean(flap).Scaled(visage.EarSize);
        Shape shape = visage.Ear;
        // The ear is a flat plate with two faces: its back gets shaded skin, its inside the pink.
        Art hollow = Fill(shape.At(5, -0.4, 0.58).Transformed(ear.Plane), ear.ShowsRight ? skin.Shade(0.12) : skin.Mix(InnerEar, 0.75));
        return Plate(ear, shape, 2.6).Grow(Bare, ear.Ball(-2, 0, 0, 6.5), skin, hollow);
    }

    Model Eye(int side)
    {
        // Size 0 means a patch. It still needs a radius, here 0.9 of the usual, because the brow's
        // thickness is divided by it; Look, which divides by size, is then skipped.
        double size = side > 0 ? 1 : visage.LeftEye, radius = visage.Eyes.Radius * (size > 0 ? size : 0.9);
        Joint socket = Skull.Surface(visage.Eyes.Up, visage.Eyes.Apart * side).Yaw(-20 * side).Scaled(radius / 10);
        Ball eye = socket.Ball(-1.5, 0, 0, (6.5, 11, 10));
        Model ball = size == 0 ? Hull(eye).Paint("#453252", ink: 1.4) : Hull(eye).Plain(visage.EyeWhite, Look(eye, side, size), 1.4);
        Model rim = visage.Goggles is { } metal ? Hull(socket.Bore(-4, 14), socket.Bore(1, 14)).Paint(metal, ink: 1.5) : Rigs.Model.None;

        Joint brow = socket.Side(side).At(3, 12.2 - 4 * Mood.Scowl - 3 * Math.Min(Mood.Lids, 0.5)).Roll(-23 * Mood.Scowl);
        // Undoes the socket's scale of radius / 10, so that the brow keeps its thickness on a
        // smaller eye.
        double thick = visage.Brow * 10 / radius;
        Form hair = Tube(brow.Ball(1, -1, -9, thick * 0.9), brow.Ball(0.5, 1.2, 1, thick), brow.Ball(-4, 0, 12, thick * 0.45));
        Model painted = visage.BrowColour == Ink ? hair.Plain(Ink, ink: 0) : hair.Paint(visage.BrowColour, ink: 1.6);
        return Rigs.Model.Layered(socket, rim, ball, If(visage.Brow > 0, painted));
    }

    Art Look(Ball eye, int side, double size)
    {
        if (Mood.Lids > 0.85)
            return Fill(eye.Outline, skin.Shade(0.1)) + Line(eye.Crease("M-9,4Q0,-6 9,4"), 2.2);

        // Dividing by size cancels the socket's scale, which gives a small eye the same pupil as a
        // large one. The lid's edge runs from -11 when open to 6 at 0.85, beyond which the eye is
        // drawn shut.
        double pupil = visage.Pupil * 10 / size, lid = -11 + 20 * Mood.Lids, slant = 4.5 * Mood.Scowl * side;
        Point gaze = Mood.Gaze * 4 + (side * 0.9 + 0.6, 0.8);
        string edge = $"M-12,{lid - slant}L12,{lid + slant}";
        return
        [
            Fill(eye.Patch(Oval(gaze.X, gaze.Y, pupil, pupil * 1.1)), Ink),
            Fill(eye.Patch(Oval(gaze.X - pupil * 0.35, gaze.Y - pupil * 0.35, pupil * 0.36)), Glint),
            When(Mood.Lids > 0.1, Fill(eye.Patch($"{edge}V-16H-12Z"), skin.Shade(0.2)) + Line(eye.Crease(edge), 1.4)),
        ];
    }

    Model Tusk(int side)
    {
        double length = side > 0 ? visage.Tusks.Right : visage.Tusks.Left, width = visage.Mouth.HalfWidth;
        if (length == 0)
            return Rigs.Model.None;
        double up = LipHeight - Anatomy.Drop(width, Mood) * 0.78 + Mood.Smile * width * 0.08;
        // The tusk is modelled 10 high, so a length of 11.5 scales it by 1.15.
        Joint root = Jaw.Surface(up, side * width * 0.74).Side(side).Scaled(length / 10);
        Form tusk = Tube(root.Ball(0, 0.6, 0, (2.2, 1.4, 2.2)), root.Ball(1.8, 5, 1.5, 1.7), root.Ball(2, 10, 1.9, 0.35));
        return tusk.Paint(Bone, ink: Form.FineInk).Nearer(2);
    }
}
