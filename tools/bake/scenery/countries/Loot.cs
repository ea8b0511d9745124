/*
 * Draws heaps of national food as props. Each public method that returns a prop composes its own
 * pile and hands it to one helper, which adds the table, the outline and the prop kind. The cheese
 * pieces are also available as bare art, so that another scene can place them without the table.
 * Pieces are listed back to front, and y grows downwards.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Patterns;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Fittings;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Nature.Foliage;

namespace Tolvane.Bake.Scenery.Countries;

/// <summary>What the trolls are after: each country's delicacy, heaped up where its roads end.</summary>
static class Loot
{
    public static Prop Cheese() => Served(CheeseStack());

    public static Art CheeseWheel() =>
    [
        Cel("M-22,-21Q-30,-11 -22,-3Q0,7 22,-3Q30,-11 22,-21Z", "#f9b022", 4, ink: 2.4),
        Cel(Oval(0, -21, 22, 8), "#ffd84a", 1, Fill(Oval(0, -21, 9, 3.4), Red) + Fill(Oval(0, -21, 5, 1.7), White), 1.8),
    ];

    public static Art CheeseStack()
    {
        Art holes = Fill(Oval(-12, 9, 4.5) + Oval(5, 3, 3.2) + Oval(14, 12, 4.4) + Oval(-1, 17, 3), "#dd8a1a");
        Art wedge =
        [
            Cel("M-24,-2L24,-8V15L-24,21Z", Gold, 3, holes, 2.4),
            Cel("M-24,-2L4,-21Q20,-19 24,-8Z", "#ffe578", 1, Fill(Oval(4, -11, 4, 2), "#eeb030"), 2.4),
        ];
        // A wheel's side is 18 high, from -21 to -3, so steps of 18 rest one wheel on the next.
        // The back pile also sways between x = -6 and -2.
        return
        [
            Each(3, i => CheeseWheel().At(-6 + i % 2 * 4, -14 - i * 18)),
            Each(2, i => CheeseWheel().At(-30 + i * 2, -i * 18)),
            CheeseWheel().At(28, 0),
            wedge.At(27, -38, 0.9, 4),
        ];
    }

    public static Prop Sausages()
    {
        static Art Sausage(Colour skin) =>
            [Cel(((Shape)"M-22,0Q0,9 22,0").Widened(13), skin, 3, Line("M-12,-2l3,7M-2,0l3,7M8,-1l3,7", 1.6, skin.Shade(0.5)), 2.2)];
        Shape knot = "M-15,12C-36,-8 -14,-26 0,-8L14,11M15,12C36,-8 14,-26 0,-8L-14,11M-18,8Q0,24 18,8";
        Art pretzel = [Limb(knot, 6, "#c9772e"), Dashed(knot, 1.6, White, 0.2, 9)];
        // Adding row and index alternates the two skins both along a row and up the heap. The
        // angles range from -8 to 7 degrees.
        Art Link(int row, int i) => Sausage((row + i) % 2 == 0 ? "#c8552f" : "#dd8048").Turned(row * 5 - 8 + i * 8);
        // The two lower rows hold two sausages and the two upper rows one, at heights 12, 22, 32
        // and 42, so the heap narrows.
        Art heap = Each(4, row => Row(row < 2 ? 2 : 1, 42, i => Link(row, i)).At(row % 2 * 5, -12 - row * 10));
        return Served(
        [
            pretzel.At(-18, -60, 1, -14),
            Tankard().At(36, -22, 1.5),
            Cel(Oval(0, -5, 54, 13), White, 2, Line(Oval(0, -5, 49, 10), 2, Blue)),
            heap,
        ]);
    }

    public static Prop Waffles()
    {
        Art pockets = Each(3, row => Row(4, 12, Fill(Box(-4.2, 0, 8.4, 8, 1.5), "#b8702a")).At(0, -36 + row * 11.5));
        Art waffle = Cel(Box(-27, -40, 54, 40, 5), "#f0b654", 2, pockets, 2.4);
        // The top face is the standing waffle squashed to 0.48 of its height and slanted, so a
        // change to that waffle shows in both. The box beneath is the edge, 10 high, which is why
        // the stack steps by 10.
        Art lying = [Flat(Box(-30, -10, 56, 10, 4), "#cf8c3a", 2.2), waffle.Scaled(1, 0.48).Skewed(-0.3, 0).At(-3, -7)];
        Art topping =
        [
            Cel(Puff(0, -6, 15, 7, 7), White, 2, ink: 2),
            Cel(Puff(0, -15, 8, 5, 5), White, 2, ink: 2),
            Cel("M-7,-28Q0,-33 7,-28Q6,-18 0,-16Q-6,-18 -7,-28Z", Red, 2, ink: 1.8),
            Flat(Star(0, -31, 5, 2), Green, 1.2),
        ];
        return Served(
        [
            waffle.At(30, -10, 1, 14),
            Each(4, i => lying.At(-16 + i % 2 * 5, -i * 10)),
            topping.At(-10, -44),
            lying.At(28, 6, 0.8),
        ]);
    }

    public static Prop PlumTart()
    {
        Art plum = [Fill(Oval(0, 0, 6, 3.8), "#5e2a78"), Fill(Oval(0, -0.8, 3.8, 1.9), "#f2a83c")];
        Art tart =
        [
            Cel("M-42,-16L-38,-2Q0,14 38,-2L42,-16Z", Waffle, 3, Planks(-42, -16, 84, 30, Waffle, 7), 2.4),
            Cel(Puff(0, -17, 41, 14, 20), "#f5c878", 1, Fill(Oval(0, -17, 36, 11.5), "#9a3a78") + Dotted(0, -17, 31, 9, 20, 1, plum), 2.2),
        ];
        Art stand = Cel("M-14,0Q-3,-6 -4,-22H4Q3,-6 14,0Z", White, 2, ink: 2.2);
        // The tarts form a tier: the stand's foot at y = -20 lands on the lower tart's top and its
        // head reaches -42, with the plate and small tart at -43 and -44. The stand must therefore
        // come after the lower tart.
        return Served(
        [
            tart.At(-10, 0),
            stand.At(6, -20),
            Flat(Oval(6, -43, 36, 10), White, 2.2),
            tart.At(6, -44, 0.76),
            Each([(44.0, -6.0), (36, 2), (50, 4)], at => Cel(Oval(0, 0, 7, 8), "#7a3fa0", 2, ink: 2).At(at)),
        ]);
    }

    public static Prop Clovers()
    {
        Art leaf = Cel("M0,0C-16,-10 -9,-23 0,-15C9,-23 16,-10 0,0Z", "#4cc44a", 2, Line("M0,-3V-11", 1.2, "#c8f5a0"), 1.8);
        // The leaf's point is at the origin, so turning it to 45, 135, 225 and 315 degrees joins
        // four leaves at the middle.
        Art clover = Each(4, i => leaf.Turned(45 + i * 90));
        Art pot = [Cel("M-30,-36C-52,-10 -30,4 0,4S52,-10 30,-36Z", "#4f4a70", 6), Cel(Box(-36, -42, 72, 10, 5), "#6a668e", 2)];
        Art coins = Dotted(0, -44, 28, 7, 14, 1, Flat(Oval(0, 0, 6, 4), Gold, 1.4));
        // The coins come before the pot so that its rim covers their lower edge; the star comes
        // after it to show on the front.
        return Served(
        [
            clover.At(-24, -58, 0.9, -15),
            clover.At(24, -57, 0.9, 20),
            clover.At(0, -72, 1.15),
            coins,
            pot,
            Fill(Star(0, -15, 9), Gold),
            clover.At(46, -6, 0.65, 10),
            clover.At(-46, -4, 0.6),
        ]);
    }

    public static Prop Paella()
    {
        Art prawn = [Limb("M-6,3Q-8,-6 1,-5Q8,-4 6,3", 4, "#ff7a54").InkWeight(0.75)];
        Art mussel = [Flat(Oval(0, 0, 6.5, 3.8), "#3a3560", 1.2), Fill(Oval(0, 0, 3, 1.7), Orange)];
        // Eight pieces alternate prawn and mussel on an ellipse of 33 by 15, inside the 49 by 24
        // bed of rice; i = 2 lands at (0, 15).
        Art rice =
        [
            Dotted(0, 0, 46, 22, 46, 1, Fill(Oval(0, 0, 2, 1), "#fff0a0")),
            Dotted(0, 0, 44, 20, 15, 3, Fill(Oval(0, 0, 2.2), "#4cae46")),
            Each(8, i => (i % 2 == 0 ? prawn : mussel).At(Math.Cos(i * Math.Tau / 8) * 33, Math.Sin(i * Math.Tau / 8) * 15, 1, i * 20)),
        ];
        Art pan =
        [
            Limb("M50,-8Q68,0 50,9", 3, Red).Mirrored(),
            Cel("M-54,0Q-50,36 0,36T54,0Z", Iron, 4),
            Flat(Oval(0, 0, 54, 28), Steel),
            Cel(Oval(0, 0, 49, 24), "#ffc62e", 2, rice, 1.5),
            Flat("M-10,-3A10,9 0 0 0 10,-3Z", "#fff27a", 1.5),
        ];
        return Served([pan.At(0, -32), Line("M-16,-66q-6,-7 0,-13t0,-12M14,-66q-6,-7 0,-13t0,-12", 3.4, White, 0.8)]);
    }

    static Prop Served(Art delicacy)
    {
        Art cloth = Line(Many(8, i => $"M{i * 18 - 63},-40V30") + Many(4, i => $"M-70,{i * 13 - 22}H70"), 6.5, Red, 0.42);
        Art table =
        [
            Cel("M-66,-8V2A66,22 0 0 0 66,2V-8Z", Wood, 3, Planks(-66, -8, 132, 34, Wood, 12)),
            Cel(Oval(0, -8, 66, 22), White, 2, cloth, 2.4),
        ];
        // The food is raised by 4, so a pile drawn on y = 0 stands just in front of the tabletop's
        // centre at -8.
        return new(PropKind.Building, (table + delicacy.At(0, -4)).Contour(2.8));
    }
}
