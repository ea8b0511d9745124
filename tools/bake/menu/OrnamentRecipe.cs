/*
 * Draws the menu's decorations and packs them into one sprite sheet. Bake renders each picture in
 * a frame whose bottom middle is the origin, and hands the sheet to the output only after the last
 * one is added. Most pictures pass through Fitted, which scales them to their frame and stands
 * them on that origin; the meadow, rays, treasure and waves are placed by hand.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Pipeline;
using Tolvane.Bake.Rigs;
using Tolvane.Bake.Scenery;
using Tolvane.Bake.Trolls;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Menu;

/// <summary>The pictures with which the menu's style sheets dress the screens. A drawing unit is one unit of the interface.</summary>
sealed class OrnamentRecipe : IRecipe
{
    const double Density = 1.5 * Art.Unit;

    static readonly Colour Haze = "#cdeee6";

    public string Name => "menu/ornaments";

    public void Bake(BakeOutput output)
    {
        var sheet = new SpriteSheet("pictures/menu/ornaments");
        // The frame runs from -width / 2 to width / 2 and from -height up to 0, so art has to
        // stand on the origin and whatever lies below it is cut off.
        void Add(string name, Art art, float width, float height) =>
            sheet.Add(name, SKImage.FromBitmap(art.Render(Density, SKRect.Create(-width / 2, -height, width, height))));

        Add("meadow", Meadow(), 760, 380);
        Add("rays", Rays.At(0, -240), 480, 480);
        // The number in the name is the place in Treasure.Packs, so reordering that array changes
        // which picture a name gives. Lifting by 24 leaves room for what lies below the ground
        // line.
        foreach (var (tier, pack) in Treasure.Packs.Index()) Add($"pack-{tier}", pack.At(0, -24), 420, 280);

        Add("whale", AtSea("walvis"), 160, 160);
        Add("caravel", AtSea("karveel"), 160, 160);
        // Clump draws places 0, 2 and 4 first and then 1, 3 and 5, which stand 50 lower, so that
        // the nearer ones overlap those behind.
        Add("woods", Fitted(Clump("spar", 6, 46), 150), 160, 160);
        Add("peaks", Fitted(Clump("berg-sneeuw", 3, 150), 150), 160, 160);
        Add("palms", Fitted(Clump("palm", 3, 70), 150), 160, 160);
        Add("waves", Line("M-70,-100q12,14 24,0q12,14 24,0M14,-56q12,14 24,0q12,14 24,0", 5, Haze, 0.22), 160, 160);
        Add("compass", Fitted(Props.Get("kompas").Still, 150), 160, 160);

        Add("running", Troll(new Renner(), -25, new Pose { Phase = 0.2 }), 300, 300);
        Add("startled", Troll(new Bonkig(), -110, new Pose { Effort = 0, Mood = Mood.Startled }), 300, 300);
        Add("laughing", Troll(new Trolletje(), -70, new Pose { Effort = 0, Mood = Mood.Laughing }), 300, 300);
        sheet.Write(output);
    }

    /// <summary>
    /// Fourteen wedges, each half of a fourteenth of the circle wide, so rays and gaps are equal.
    /// </summary>
    static Art Rays =>
    [
        Clip(Many(14, i => Wedge(i * Math.Tau / 14, Math.Tau / 28)), Radial(Oval(0, 0, 240), Glint.Alpha(0.5), Glint.Alpha(0))),
        Glow(0, 0, 170, 170, Glint, 0.45),
    ];

    /// <summary>
    /// The straight outer edge comes no nearer than about 258 to the middle for the sweep used
    /// here, so the circle of 240 in Rays still ends round.
    /// </summary>
    static Shape Wedge(double from, double sweep) =>
        Poly((0, 0), (260 * Math.Cos(from), 260 * Math.Sin(from)), (260 * Math.Cos(from + sweep), 260 * Math.Sin(from + sweep)));

    /// <summary>Scaled to fit a square that stands on the origin.</summary>
    static Art Fitted(Art art, double side)
    {
        // The bottom middle has to reach the origin before the scaling, which works around the
        // origin. A box of 300 by 200 with side 150 is scaled by 0.5 and ends 4 above the ground.
        // The art needs some extent, since its longer side is the divisor.
        var box = art.Bounds;
        return art.At(-box.MidX, -box.Bottom).At(0, -4, side / Math.Max(box.Width, box.Height));
    }

    static Art AtSea(string prop) => Fitted(Props.Get(prop).Ground + Props.Get(prop).Still, 150);

    /// <summary>A row of props, every other one a step nearer.</summary>
    static Art Clump(string prop, int count, double spacing) =>
        Each(Enumerable.Range(0, count).OrderBy(i => i % 2), i => Props.Get(prop, i).Still.InkWeight(1.6).At(i * spacing, i % 2 * 50));

    /// <summary>
    /// The shadow is added before fitting, so it shrinks with the troll and counts towards the
    /// size.
    /// </summary>
    static Art Troll(IActor who, double heading, Pose pose) =>
        Fitted(Shadow(26) + who.Posed(Joint.Ground(heading), pose).Draw().InkWeight(0.8), 290);

    static Art Far(string prop, int variant, double x, double y, double scale) =>
        Props.Get(prop, variant).Still.Tinted(Haze, 0.5).At(x, y, scale);

    /// <summary>
    /// Both puffs become one shape before the fill; two see-through fills would show a denser patch
    /// where they overlap.
    /// </summary>
    static Art Cloud(double x, double y, int seed) =>
        Fill(Puff(x, y, 62, 17, 8, seed).Union(Puff(x - 8, y - 17, 30, 16, 6, seed)), Glint, 0.85);

    /// <summary>The polder in which a tower is shown: pale and empty in the middle, where the tower stands.</summary>
    static Art Meadow()
    {
        // The tufts and tulips draw from this one Chance, so an extra draw for one can move the
        // others.
        var chance = new Chance(5);
        Shape field = "M-380,-112Q0,-170 380,-112V0H-380Z";
        Shape tufts = Many(70, _ => $"M{chance.Between(-380, 370)},{chance.Between(-112, -8)}l3,8l2,-11l3,11l4,-7");
        // Odd rows stand 24 lower and 12 further right, between the flowers of the even row. The
        // row number also picks the variant of the tulip.
        Art Tulips(double x, int row) =>
            Each(6, i => Props.Get("tulp", row).Still.At(x + i * 24 + row % 2 * 12, -40 + row % 2 * 24 + chance.Spread(3), 1.7));
        // Painted from back to front: sky, far hills, hazy landmarks, field, then tulips at both
        // sides, clear of the middle.
        return
        [
            Cloud(-230, -290, 2), Cloud(250, -262, 6), Cloud(90, -336, 3).Faded(0.6),
            Fill("M-380,-166Q-250,-196 -90,-158Q120,-150 240,-176Q320,-186 380,-170V-100H-380Z", Grass.Mix(Haze, 0.6)),
            Far("molen", 0, -262, -156, 0.5), Far("populier", 0, -340, -150, 0.5), Far("knotwilg", 1, -186, -150, 0.45),
            Far("zaans-huis", 0, 226, -152, 0.5), Far("zaans-huis", 1, 284, -148, 0.5), Far("loofboom", 2, 346, -142, 0.55),
            Gradient(field, Grass.Light(0.4), Grass), Glow(0, -66, 230, 60, Grass.Light(0.7), 0.7), Line(tufts, 2, "#4a9d3e", 0.5),
            Tulips(-372, 0), Tulips(-372, 1), Tulips(236, 2), Tulips(236, 3),
        ];
    }
}
