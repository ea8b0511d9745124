/*
 * Builds the head that Person glues into one part. Model layers skull, cap and headband in that
 * fixed order, then adds ears, nose and locks, which sort by depth. Face supplies the marks
 * clipped to the skull, Cap the hair close to it, and Locks whatever stands off or dangles. All of
 * them hang on the skeleton's head joint, and the locks also take its Bob and Sway.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Rigs;

/// <summary>A human head at one moment: dot eyes, rosy cheeks and hair that bounces.</summary>
sealed class PersonHead(Skeleton bones, Person person)
{
    static readonly Colour Blush = "#ff6f70";

    Joint Centre => bones.Head;
    Ball Skull => Centre.Ball(0, 0, 0, (16.5, 17, 17.5));
    /// <summary>
    /// A mood in the pose overrides the person's usual one.
    /// </summary>
    Mood Mood => bones.Pose.Mood ?? person.Mood;

    public Model Model()
    {
        Model skull = Hull(Skull, Centre.Ball(1, -6, 0, (15, 11.5, 16.5))).Paint(person.Skin, Face());
        Model band = person.Headband is { } colour
            ? Cloth.Between(Skull.Section(13, 2.6), Skull.Section(8.8, 1.4)).Outside.Paint(colour, ink: 1.4)
            : Rigs.Model.None;
        Model ears = Pair(side => Hull(Centre.Ball(-1, -3, 17.5 * side, (2.6, 3.6, 2.4))).Paint(person.Skin, ink: 1.4));
        Model nose = Hull(Centre.Ball(16.6, -3, 0, (2.4, 1.7, 2.2))).Plain(person.Skin.Mix(Blush, 0.4).Shade(0.08), ink: 0);
        return [Rigs.Model.Layered(Centre, skull, Cap(), band), ears, nose, Locks()];
    }

    Art Face()
    {
        Point gaze = Mood.Gaze * 1.2;
        Shape Both(Func<int, Shape> shapeOf) => Many([-1, 1], shapeOf);
        // Both eyes move the same way with the gaze, so they are built per side, not mirrored.
        Art open = Fill(Skull.Patch(Both(side => Oval(side * 6.6 + gaze.X, gaze.Y - 0.6, 2.3, 3.1))), Ink)
            + Fill(Skull.Patch(Both(side => Oval(side * 6.6 + gaze.X - 0.6, gaze.Y - 1.7, 0.85))), Glint);
        // Later marks cover earlier ones, so the mouth stays visible on top of a beard.
        return
        [
            When(person.Beard, Fill(Skull.Patch("M-19,0Q-11,8 -6,4Q0,2 6,4Q11,8 19,0V20H-19Z"), person.HairColour)),
            When(!person.Beard, Fill(Skull.Patch(Oval(11, 4.4, 3, 2.4).Mirrored()), Blush, 0.5)),
            Mood.Lids > 0.85 ? Line(Skull.Crease(((Shape)"M4,0q2.6,-3.4 5.2,0").Mirrored()), 1.6) : open,
            Line(Skull.Crease(((Shape)$"M4,{-5.6 + Mood.Scowl * 1.4}q2.6,-1.4 5.4,{-Mood.Scowl * 2}").Mirrored()),
                1.4, person.HairColour.Shade(0.6)),
            When(person.Glasses, Line(Skull.Crease((Oval(6.6, -0.6, 4.8) + "M0,-1h2M11,-1H17").Mirrored()), 1.3, Purple.Shade())),
            Anatomy.Mouth(Skull, 7, 6.4, Mood, teeth: 5, Form.FineInk),
        ];
    }

    /// <summary>The hair that lies on the skull: high on the forehead, low in the neck.</summary>
    Model Cap()
    {
        Vector3 Place(double turns, double along)
        {
            // The hairline is an angle from the crown in turns: 0.165 is about 59 degrees. The
            // second term lowers it towards the neck, and the last roughens the edge.
            double hairline = 0.165 + 0.2 * Cycle.Ease(Cycle.Zigzag(turns), 0.25, 0.75) + 0.016 * Cycle.Zigzag(turns * 12);
            // Along 0 is the crown, where the ring shrinks to nothing, and 1 is the hairline. The
            // radius of 19 keeps the hair outside the skull, whose largest radius is 17.5.
            double ring = 19 * Cycle.Sin(hairline * along);
            return Centre.At(ring * Cycle.Cos(turns) * 0.95, 19 * Cycle.Cos(hairline * along), ring * Cycle.Sin(turns)).Origin;
        }
        // The girth is overridden to keep the shading narrow: Shaded gets a shade width of 5 * 0.3
        // = 1.5.
        return If(person.Hairdo != Hairdo.Bald,
            (Cloth.Around(Centre, 8, Place).Outside with { Girth = 5 }).Paint(person.HairColour, ink: 1.5));
    }

    /// <summary>
    /// Merging makes a cluster one form, so no ink parts its locks. The quiff is moved nearer by 1
    /// because the cap shares the depth of Centre. A lag of 0.2 lets hair trail the step, and Bald
    /// and Short add nothing here.
    /// </summary>
    Model Locks() => person.Hairdo switch
    {
        Hairdo.Quiff =>
            Merged(5, i => Lock(Centre.Lean(38 - i * 20).Roll(i % 2 * 24 - 12).At(0, 17).Lean(30 + 9 * bones.Bob(0.2)), 18 - i, 5.2))
            .Paint(person.HairColour).Glued(Centre).Nearer(1),
        Hairdo.Ponytail => Lock(Centre.At(-14, 13).Yaw(45 * bones.Sway(0.2)).Lean(22 * bones.Bob(0.2)), 30, 6.5).Paint(person.HairColour),
        Hairdo.Braids =>
            Pair(side => Lock(Centre.Side(side).At(-7, 0, 16).Yaw(50).Lean(20 * bones.Bob(0.2) - 25), 20, 4).Paint(person.HairColour)),
        Hairdo.Bun => Hull(Centre.Ball(-7, 21 + bones.Bob(0.2), 0, 8)).Paint(person.HairColour),
        Hairdo.Curls => Merged(22, i => Hull(Centre.At(-4, 5 + bones.Bob(0.2)).Lean(-i % 2 * 42).Roll(i * 11 - 115).Ball(0, 17.5, 0, 6.5)))
            .Paint(person.HairColour).Glued(Centre.At(-4, 0)),
        _ => Rigs.Model.None,
    };

    /// <summary>
    /// The lock grows backwards from its root, is thickest at 0.4 of its length and tapers to a tip
    /// of radius 0.5.
    /// </summary>
    static Form Lock(Joint root, double length, double girth) =>
        Tube(root.Ball(girth * 0.6), root.Ball(-length * 0.4, 2, 0, girth), root.Ball(-length, -3, 0, 0.5));
}
