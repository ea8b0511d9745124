/*
 * Builds a posed human from one Skeleton, made afresh for each call to Posed. The skeleton's
 * joints feed the seat, legs, torso, arms and PersonHead, and last the optional Gear, so
 * everything moves together. Body, head and arms come back as separate depths, which Model sorts
 * when drawn, while the pieces inside each limb keep a fixed order.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Rigs;

/// <summary>
/// A human, two and a half heads and some 90 drawing units tall. For a picture:
/// <c>person.Posed(Joint.Ground(-35), new Pose { Effort = 0, Turn = -25, RightHand = (-8, 20, 20) }).Draw()</c>.
/// </summary>
public sealed record Person : IActor
{
    /// <summary>
    /// Shared by every person; Torso also spaces the shirt stripes, and Hand sizes the fists.
    /// </summary>
    static readonly Build Build = new()
    {
        Leg = 27,
        Torso = 22,
        Arm = 23,
        Head = (1, 20, 0),
        Belly = (10, 10, 11.5),
        Chest = (9, 8, 11),
        Hand = 4.2,
        Foot = 11,
    };

    public Colour Skin { get; init; } = Palette.Skin;
    public Colour HairColour { get; init; } = DarkWood;
    public Hairdo Hairdo { get; init; } = Hairdo.Short;

    /// <summary>The shirt's level stripes from the top; one colour for a plain shirt.</summary>
    public IReadOnlyList<Colour> Shirt { get; init; } = [Orange];

    public Colour Shorts { get; init; } = Navy;
    public Colour Shoes { get; init; } = White;
    public Colour? Headband { get; init; }
    public bool Beard { get; init; }
    public bool Glasses { get; init; }
    public Gait Gait { get; init; } = new();
    public Mood Mood { get; init; } = new(Smile: 1, Gape: 0.7, Scowl: 0);

    /// <summary>Hats, capes and things in the hands, hung on the skeleton's joints.</summary>
    public Func<Skeleton, Model>? Gear { get; init; }

    public Model Posed(Joint ground, Pose pose)
    {
        var bones = new Skeleton(ground, Build, Gait, pose);
        // The torso covers the legs and the legs cover the seat from any side; only the two legs
        // are sorted between themselves by depth.
        Model body = Model.Layered(bones.Belly.Centre, Seat(bones), Pair(side => Leg(bones.Leg(side))), Torso(bones));
        // Gluing gives the head a single depth, so no arm can slip between its pieces. The extra
        // nearness scales with the figure.
        Model head = new PersonHead(bones, this).Model().Glued(bones.Head).Nearer(6 * ground.Size);
        return [body, head, Pair(side => Arm(bones.Arm(side))), Gear?.Invoke(bones) ?? Model.None];
    }

    Model Seat(Skeleton bones) => Hull(bones.Hips.Ball(0, 1, 0, (9, 6, 10.5))).Paint(Shorts);

    Model Torso(Skeleton bones)
    {
        // Shirt needs at least one colour, since the first one paints the torso and the sleeves.
        double stripe = (Build.Torso - 1) / Shirt.Count;
        Art Below(double height, Colour colour) =>
            Fill(Cloth.Between(bones.Hips.Disc(height, 15), bones.Hips.Disc(-12, 15)).Outside.Shape, colour);

        // Each band reaches down past the hips and the next paints over its lower part, so the
        // order must run from the top. Three colours give a stripe of 7 and bands that start at
        // heights 19 and 12.
        Art stripes = Each(Shirt.Count - 1, i => Below(Build.Torso + 4 - (i + 1) * stripe, Shirt[i + 1]));
        return Hull(bones.Hips.Ball(0, 4, 0, (10.5, 2.5, 12)), bones.Ribs).Paint(Shirt[0], stripes);
    }

    /// <summary>
    /// The sleeve ends at 0.16 of the arm, about a third of the way to the elbow. Along(1) sits at
    /// the hand but faces along the forearm, so the fist ignores the hand joint's own tilt.
    /// </summary>
    Model Arm(Limb arm) => Model.Layered(
        arm.Bend,
        Chain(arm.Root.Ball(3), arm.Bend.Ball(2.9), arm.End.Ball(2.8)).Paint(Skin),
        Hull(arm.Root.Ball(4.2), arm.Along(0.16).Bore(0, 4.2, 1.5)).Paint(Shirt[0], ink: 1.6),
        Anatomy.Fist(arm.Along(1), Build.Hand, Skin)).Nearer(2);

    Model Leg(Limb leg)
    {
        Joint foot = leg.End;
        Form shoe = Hull(foot.Ball(-0.5, -1, 0, (4.2, 3.8, 3.8)), foot.Ball(7.5, -1.8, 0, (4.4, 3, 4.2)));
        // Cutting a larger, higher hull out of the shoe's shape leaves only the lower edge in the
        // sole colour.
        Art sole = ClipOut(Hull(foot.Ball(-0.5, 1, 0, (5, 3.6, 4.4)), foot.Ball(7.5, 0.4, 0, (5.2, 3, 4.8))).Shape,
            Fill(shoe.Shape, Shoes == White ? Red : White));
        return Model.Layered(
            leg.Bend,
            Chain(leg.Root.Ball(3.8), leg.Bend.Ball(3.3), leg.End.Ball(2.8)).Paint(Skin),
            Hull(leg.Root.Ball(5.6), leg.Along(0.36).Bore(0, 5.4, 1)).Paint(Shorts, ink: 1.6),
            shoe.Paint(Shoes, sole, 1.7));
    }
}
