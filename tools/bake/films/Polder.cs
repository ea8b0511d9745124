/*
 * Paints the landscape as layers that Camera.Show slides at different speeds, the far ones less,
 * to give depth. The town, farms, fence, road, clouds and tulips are built once in static fields
 * and shared by all frames; the sky gradient, the fields and the mill are made anew on each call.
 * Callers stack Sky, Land, Floor, then the actors, and may put Foreground on top. Show applies
 * parallax across but not up and down, so the layers keep their heights relative to each other
 * when the camera rises.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Scenery;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Films;

/// <summary>The set of both films: a road along y = 0, with tulip fields, farms and a hazy town behind it.</summary>
static class Polder
{
    const double Reach = 1500, Horizon = -132, FarParallax = 0.35, FarmParallax = 0.7;

    /// <summary>
    /// Must stay above Town: static fields are initialised in the order they are written, and Town
    /// is tinted with this while it is being built.
    /// </summary>
    static readonly Colour Haze = "#c9ecf2";

    /// <summary>
    /// The remainders scatter the clouds without a random source: cloud 7 gets 1211 % 1100 - 560 =
    /// -449 across and -215 - 139 = -354 up.
    /// </summary>
    static readonly Art Clouds = Each(16, i => Cloud(i).At(i * 173 % 1100 - 560, -215 - i * 67 % 330, 0.7 + i % 3 * 0.25));

    /// <summary>
    /// The number passed to Props.Get comes from the position, so the houses at -62 and -34 ask for
    /// 8 and 4. Moving a prop changes its number too.
    /// </summary>
    static readonly Art Town = Each(
        [
            ("loofboom", -640), ("kerk-nl", -560), ("zaans-huis", -490), ("populier", -440), ("populier", -415), ("molen", -340),
            ("loofboom", -265), ("loofboom", -110), ("grachtenpand", -62), ("grachtenpand", -34), ("domtoren", 8), ("grachtenpand", 40),
            ("grachtenpand", 68), ("loofboom", 112), ("populier", 290), ("populier", 315), ("vuurtoren", 400), ("loofboom", 470),
            ("molen", 540), ("loofboom", 610),
        ],
        ((string Name, int X) place) => Props.Get(place.Name, Math.Abs(place.X) / 7).Still.At(place.X, Horizon + 3, 0.36))
        .Tinted(Haze, 0.55);

    /// <summary>
    /// The gap around -190 is for the mill, which Land adds itself because its sails turn.
    /// </summary>
    static readonly Art Farms = Each(
        [
            ("loofboom", -860), ("boerderij-nl", -770), ("appelboom", -490), ("knotwilg", -395),
            ("bloesemboom", 300), ("kaasboerderij", 195),
            ("knotwilg", 440), ("zaans-huis", 540), ("bloesemboom", 640), ("zaans-huis", 745), ("loofboom", 860),
        ],
        ((string Name, int X) place) => Standing(Props.Get(place.Name, Math.Abs(place.X) / 5)).At(place.X, -76, 0.8));

    static readonly Art Fence = Boundaries.Fence([(-Reach, -44), (Reach, -44)], White).Inked(BushInk), Stage = Road();

    /// <summary>
    /// Six places in every 17 are planted, so clumps of tulips start 323 units apart, at -1245,
    /// -922 and so on.
    /// </summary>
    static readonly Art Tulips = Each(120, i =>
        When(i % 17 < 6, Props.Get("tulp", i / 17 + i % 2).Art.At(i * 19 - 1245, 60 + i * 7 % 9, 1.7)));

    /// <summary>The sky alone.</summary>
    public static Art Sky(Camera camera, Colour top, Colour low) =>
        camera.Show(Gradient(Box(-Reach, -900, 2 * Reach, 1100, 0), (0, -400), (0, Horizon), top, low) + Clouds, parallax: 0.15);

    /// <summary>All the land behind the actors, with the mill's sails turned so many degrees.</summary>
    public static Art Land(Camera camera, double sails = 0)
    {
        // This prop has to come with a Part, the sails with their Hub; without one the next line
        // throws.
        Prop mill = Props.Get("molen", 0);
        Art turning = mill.Ground + mill.Art + mill.Part!.Art.At(mill.Part.Hub, turn: 20 + sails);
        Art farms = (Farms + turning.At(-190, -80, 0.68)).InkWeight(0.8).Tinted(Haze, 0.12);
        return [camera.Show(Town, FarParallax), camera.Show(Fields() + farms, FarmParallax), camera.Show(Fence)];
    }

    /// <summary>The road, which stays in focus with whoever is on it.</summary>
    public static Art Floor(Camera camera) => camera.Show(Stage);

    public static Art Foreground(Camera camera) => camera.Show(Tulips, parallax: 1.15);

    static Art Standing(Prop prop) => prop.Ground + prop.Still;

    static Art Cloud(int seed) =>
        Clip(Box(-70, -50, 140, 58, 8), Fill(Puff(0, 4, 44, 15, 9, seed), "#d8ecfb") + Fill(Puff(-2, -1, 42, 15, 9, seed), Glint));

    static Art Fields()
    {
        // Neighbouring beds share a colour in pairs, and the list starts over at bed 12.
        Colour[] blooms = ["#ff6a5e", "#ffdc4e", "#ff9ac4", "#fff6ea", "#b98af0", "#ffa33e"];
        Art Bed(int i)
        {
            // The beds run away from the viewer, towards one point far behind the horizon.
            double near = i * 46 - 1150, far = near * 0.8;
            return Fill(Poly((near, -92), (near + 35, -92), (far + 29, Horizon + 9), (far, Horizon + 9)), blooms[i / 2 % blooms.Length]);
        }
        return
        [
            Gradient(Box(-Reach, Horizon, 2 * Reach, 330, 0), (0, Horizon), (0, -30), Grass.Light(0.4), Grass),
            Each(50, Bed).Faded(0.85),
        ];
    }

    static Art Road()
    {
        // The fixed seed feeds the edges first and then the pebbles and tufts, so one more draw
        // for an edge would move all that follows.
        var chance = new Chance(7);
        Point[] Edge(double y) => [.. Enumerable.Range(0, 61).Select(i => new Point(i * 50 - Reach, y + chance.Spread(2.5)))];
        // The near edge is reversed so that the outline runs out along one side and back along the
        // other instead of crossing itself.
        Shape road = Rounded([.. Edge(-26), .. Enumerable.Reverse(Edge(36))]);
        Art pebbles = Each(70, _ => Fill(Oval(chance.Spread(Reach), chance.Between(-18, 30), chance.Between(2, 6), 1.8), "#d9ac68"));
        Art tuft = Fill("M-6,0L-8,-7L-3,-3L0,-10L3,-3L8,-7L6,0Z", "#4fa544");
        Art tufts = Each(90, i => tuft.At(chance.Spread(Reach), i % 2 == 0 ? -27 : chance.Between(42, 58)));
        return
        [
            Line(road, 4, "#8a6238"),
            Fill(road, "#d9ac68"),
            Fill(road.Scaled(1, 0.86).At(0, 1.5), Palette.Road),
            Fill(Box(-Reach, -6, 2 * Reach, 22), "#f5dca2"),
            pebbles,
            tufts,
        ];
    }
}
