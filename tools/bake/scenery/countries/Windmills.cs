/*
 * Draws four kinds of mill, each as a still body and a separate part that turns about a hub. Dutch
 * and Manchegan share Sails and are joined by Mill; Turbine and Pump make their own rotors and go
 * through OnMillPlot. A rotor is drawn around the origin and the hub point gives its place on the
 * body, so the hub must move whenever the height of the body does.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Scenery.Architecture;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Scenery.Architecture.Fittings;
using static Tolvane.Bake.Scenery.Architecture.Masonry;
using static Tolvane.Bake.Scenery.Architecture.Openings;
using static Tolvane.Bake.Scenery.Architecture.Surfaces;

namespace Tolvane.Bake.Scenery.Countries;

static class Windmills
{
    const double SailSpeed = 24;

    /// <summary>A thatched smock mill on a brick base, or a brick tower mill; both with a stage to reef the sails from.</summary>
    public static Prop Dutch(int seed)
    {
        Surface body = seed == 0 ? Thatched(Thatch) : Brickwork("#c4583e");
        // Shade on the right and light on the left run out to x 60, past the body's widest 43, and
        // are handed to Paint as detail within its outline.
        Art flanks =
        [
            Fill("M12,-160L24,-40H60V-160Z", "#38246e", 0.3),
            Fill("M-12,-160L-24,-40H-60V-160Z", "#fffbd6", 0.2),
            Line("M-12,-160L-24,-40M12,-160L24,-40", 1.4, body.Colour.Shade(0.5)),
        ];
        Art stage =
        [
            Line(Many(4, i => $"M{-54 + i * 36},-50L{-39 + i * 26},-28"), 3, Timber),
            Cel("M-64,-58Q0,-78 64,-58V-53Q0,-30 -64,-53Z", Wood, 2, ink: 2.2),
        ];
        // The posts follow the curve of the handrail. The middle one rises from -46 to -59, the
        // lowest point of the curve, and the end ones, 16 * 0.7 = 11.2 higher, reach -70.2 beside
        // the rail's ends at -70.
        Shape rail = (Shape)"M-62,-70Q0,-48 62,-70" + Many(9, i => $"M{-62 + i * 15.5},{-46 - Math.Pow(i - 4, 2) * 0.7}v-13");
        Art mill =
        [
            Drum(
                50,
                56,
                Brickwork(seed == 0 ? Brick : "#e9dcc4"),
                [Gate(20, 30, Pine, White).At(0, 13), Row(2, 58, Pane(11, 14, lit: true)).At(0, -8)],
                45),
            stage,
            body.Paint("M-43,-58Q-29,-104 -26,-156H26Q29,-104 43,-58Q0,-44 -43,-58Z", [flanks, Pane(13, 16, lit: true).At(0, -78)]),
            Line(rail, 4.4, "#3d2a44"),
            Line(rail, 2.2, White),
            Cel(
                "M-33,-150Q-33,-186 0,-192Q33,-186 33,-150Q0,-141 -33,-150Z",
                seed == 0 ? Pine : Slate,
                6,
                Line("M-33,-154Q0,-145 33,-154", 4, White)),
        ];
        // With the hub at -164 and a reach of 104, a sail pointing down ends at -60, just above
        // the middle of the rail at -59. Longer sails or a lower hub would cross it.
        return Mill(mill, Sails(seed == 0 ? White : "#f2b880", 104, Red), (0, -164));
    }

    /// <summary>A whitewashed drum under a dark cone, as they stand on the ridges of La Mancha.</summary>
    public static Prop Manchegan(int seed)
    {
        Art front =
        [
            Gate(17, 27, seed == 0 ? Blue : DarkWood, Sandstone).At(-4, 10),
            Row(3, 19, Slit(5, 7)).At(0, -74),
            Pane(10, 12, lit: true).At(4, -38),
        ];
        Art mill = [Drum(37, 96, Plaster(White), front, 32), Cone(37, 44, Boarded(seed == 0 ? "#5d5878" : "#7a5a4e")).At(0, -96)];
        return Mill(mill, Sails(Bone, 80, DarkWood), (0, -104));
    }

    /// <summary>A white turbine. Where players can buy the old mills, the scenery has these, which nobody takes for one.</summary>
    public static Prop Turbine()
    {
        Art bands = Each(3, i => Fill(Box(-20, -16 - i * 15, 40, 11, 0), Pine.Light(0.15 + i * 0.22)));
        Art mast =
        [
            Drum(27, 7, Plain(Limestone)).At(0, 6),
            Drum(16, 190, Plain(White), [bands, Slit(9, 17).At(0, 4)], 7),
            Cel(Box(-10, -204, 38, 22, 9), White, 4, Fill(Box(18, -206, 12, 26), Orange), 2),
            Creeper(30, 22, 3).At(-28, 10), Creeper(22, 16, 5, Gold).At(28, 12),
        ];
        // The orange box covers only the outer end of the blade, from y -86 outwards, and being
        // part of the blade it turns with it.
        Art blade = Cel("M-4,-6Q-16,-26 -11,-42L-2,-104Q2,-108 4,-102L5,-6Z", White, 2.5, Fill(Box(-12, -110, 24, 24), Orange), 1.6);
        Art rotor = [Each(3, i => blade.Turned(i * 120)), Cel(Oval(0, 0, 10), White, 3, ink: 1.8)];
        return OnMillPlot(mast, new TurningPart("Wieken", rotor.Contour(1.4).Inked(RockInk), (0, -192), 2 * SailSpeed));
    }

    /// <summary>The steel wind pump of the polders: a wheel of vanes on a trestle.</summary>
    public static Prop Pump()
    {
        Shape legs = "M-30,6L-6,-146M30,6L6,-146";
        Shape braces = "M-28,-8L21,-52H-21L14,-96H-14L8,-134M28,-8L-21,-52M21,-52L-14,-96M14,-96L-8,-134";
        var shed = new House(38, 30, 28, 18, Boarded(Pine), Tiled(Terracotta)) { Front = Door(11, 19, White) };
        Art trestle =
        [
            Line(braces, 4.6), Line(braces, 2.2, Steel.Light()), Limb(legs, 2.4, Steel.Light(0.3)),
            Limb("M0,-150H56", 1, Steel), Cel("M48,-156L86,-172L80,-150L86,-130L48,-144Z", Red, 2, ink: 2),
            shed.GableOn().At(30, 10), Creeper(26, 20, 2).At(-32, 12),
        ];
        // The 360.0 keeps the division fractional: vane 1 stands at 25.71 degrees, where whole
        // numbers would give 25 and leave uneven gaps. An even count lets the two colours
        // alternate all the way round.
        Art vanes = Each(14, i => Flat("M-3,-17L-9,-54H9L3,-17Z", i % 2 == 0 ? White : Steel.Light(0.35), 1.5).Turned(i * 360.0 / 14));
        Art wheel = [Line(Oval(0, 0, 40) + Star(0, 0, 20, 1, 7), 2.4), vanes, Cel(Oval(0, 0, 8), Red, 2, ink: 1.8)];
        return OnMillPlot(trestle, new TurningPart("Wieken", wheel.Contour(1.2).Inked(RockInk), (0, -150), 2 * SailSpeed));
    }

    /// <summary>
    /// Turbine and Pump get the same fixed plot, whatever their drawings measure.
    /// </summary>
    static Prop OnMillPlot(Art body, TurningPart rotor) =>
        new(PropKind.Building, body.Contour(1.4).Inked(RockInk)) { Part = rotor, Plot = new(-66.4f, -194.7f, 66.4f, 17.45f) };

    /// <summary>
    /// Body and sails get their contours separately, because the sails turn on their own.
    /// </summary>
    static Prop Mill(Art body, Art sails, Point hub) =>
        new(PropKind.Building, body.Contour(2.6)) { Part = new TurningPart("Wieken", sails.Contour(2), hub, SailSpeed) };

    /// <summary>
    /// Width and root are shares of the reach, so the sail keeps its proportions: a reach of 104
    /// gives a width of 26 and cloth from about 23 outwards. The six crossbars divide that length
    /// into seven equal parts of about 11.6. The cloth lies on one side of the spar, which is
    /// painted after it and covers its inner edge; four quarter turns then make the cross.
    /// </summary>
    static Art Sails(Colour cloth, double reach, Colour boss)
    {
        double width = reach * 0.25, root = reach * 0.22;
        Art lattice = Line(
            (Shape)$"M{width * 0.52},{-root}V{-reach}" + Many(6, i => $"M0,{-root - (i + 1) * (reach - root) / 7}h{width + 4}"), 1.3, Wood);
        Art sail =
        [
            Cel($"M1,{-root}H{width - 2}L{width + 2},{-reach + 3}H1Z", cloth, 3, lattice, 2),
            Flat(Box(-2.6, -reach, 5.2, reach, 2), DarkWood, 1.8),
        ];
        return [Each(4, i => sail.Turned(i * 90)), Cel(Oval(0, 0, 9), boss, 2, ink: 2.2), Fill(Star(0, 0, 5), White)];
    }
}
