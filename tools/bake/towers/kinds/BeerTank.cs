/*
 * Draws a tracked beer keg from any side by projecting simple solids through a Turntable set to
 * its heading. Draw stacks the parts from far to near: the far track, the hull, the near track and
 * then the turret, whose own order flips with the way the tank faces. The frame number moves
 * links, wheels and turret in a short loop. Keg is static and takes a view, so Bierwagen can put
 * the same barrel on its dray.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Towers.Parts;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Towers.Parts.Fittings;

namespace Tolvane.Bake.Towers.Kinds;

/// <summary>A keg on caterpillar tracks with a tap for a cannon, at any heading.</summary>
sealed class BeerTank(double heading)
{
    /// <summary>
    /// Over this many frames the track advances one link, so the loop closes without a jump.
    /// </summary>
    public const int Frames = 4;

    const double TrackOffset = 38;
    const double LinkLength = 14;
    const double CannonHeight = 76;
    const double CannonEnd = 74;

    /// <summary>
    /// Side outline of a track as distance along the heading and height, with up negative. The
    /// links in Caterpillar lie on its top at 31 and its ends at -62 and 64, so they must change
    /// together.
    /// </summary>
    static readonly Point[] Track = [(-50, 0), (-62, -12), (-62, -21), (-52, -31), (52, -31), (64, -21), (64, -13), (48, 0)];

    readonly Turntable view = new(heading);

    /// <summary>
    /// The 4 matches the rise of the pipe in Cannon, which reaches height 80 at its end.
    /// </summary>
    public Point Muzzle => view.At(CannonEnd, 0, CannonHeight + 4);

    /// <summary>A barrel that lies along the heading.</summary>
    public static Art Keg(Turntable view, double back, double front, double height, double radius)
    {
        // The radius is 0.8 of the full one at both ends and exactly full halfway, where share *
        // (1 - share) is 0.25.
        Point[] Hoop(double share) => view.Hoop(double.Lerp(back, front, share), 0, height, radius * (0.8 + 0.8 * share * (1 - share)));
        Shape Between(double from, double to) =>
            Turntable.Hull(Enumerable.Range(0, 9).SelectMany(i => Hoop(double.Lerp(from, to, i / 8.0))));

        // From the far end to the near one, so that each stretch hides the back half of the hoop before it.
        double[] cuts = [0, 0.14, 0.23, 0.77, 0.86, 1];
        var stretches = view.FacesViewer ? Enumerable.Range(0, 5) : Enumerable.Range(0, 5).Reverse();
        // Takes every fourth point of a hoop up to index 36, so Turntable.Hoop has to give at
        // least 37 points.
        Shape staves = Many(10, stave => Polyline(Enumerable.Range(0, 9).Select(i => Hoop(i / 8.0)[stave * 4])));
        // Odd stretches are the two iron bands; even ones are bare wood, which cuts away what it
        // covers of the bands behind it.
        Shape hoops = stretches.Aggregate(Shape.Empty, (seen, i) =>
            i % 2 == 1 ? seen.Union(Between(cuts[i], cuts[i + 1])) : seen.Without(Between(cuts[i], cuts[i + 1])));

        // Just the end that faces the viewer gets a lid.
        double end = view.FacesViewer ? front : back;
        Art lid =
        [
            Cel(Oval(0, -height, radius * 0.8), Wood.Light(0.35), 2,
                Patterns.Planks(-radius, -height - radius, 2 * radius, 2 * radius, Wood)),
        ];
        return [Cel(Between(0, 1), Wood, 6, [Line(staves, 1.1, DarkWood, 0.55), Flat(hoops, Iron, 1.4)]), view.Across(end, lid)];
    }

    public Art Draw(int frame)
    {
        // Lifts the turret by 1.5 on odd frames; tracks and hull stay level.
        double bounce = frame % 2 * 1.5;
        Art cannon = Cannon();
        Art turret =
        [
            When(!view.FacesViewer, cannon), When(view.FacesViewer, Flag), Keg(view, -40, 34, 74, 35), When(view.FacesViewer, cannon),
            Tankard.At(view.At(-4, 0, 99)), When(!view.FacesViewer, Flag),
        ];
        Art hull = view.Solid([(-56, -16), (-54, -44), (42, -44), (62, -26), (56, -16)], 29, Pine, Line("M-60,-38H60", 3, Gold));
        return (Caterpillar(-view.Near, frame) + hull + Caterpillar(view.Near, frame) + turret.At(0, -bounce)).Contour();
    }

    /// <summary>
    /// Planted at the rear, on the side away from the viewer.
    /// </summary>
    Art Flag => Pennant(92, Orange).At(view.At(-50, -view.Near * 24, 44));

    /// <summary>A tankard for a conning tower.</summary>
    static Art Tankard => Ammunition.Mug.InkWeight(0.8).At(0, -18, 1.4);

    Art Cannon()
    {
        // The axis climbs from 76 at x = 34 to 80 at the end, so the pipe points slightly upwards.
        Point[] Mouth(double x, double radius) => view.Hoop(x, 0, CannonHeight + 4 * (x - 34) / (CannonEnd - 34), radius);
        Art pipe = Cel(Turntable.Hull([.. Mouth(34, 8), .. Mouth(CannonEnd - 10, 8)]), Gold, 2);
        Art ring = Cel(Turntable.Hull([.. Mouth(CannonEnd - 12, 12), .. Mouth(CannonEnd, 13)]), Gold.Light(0.15), 2);
        Art foam = Cel(Puff(Muzzle.X, Muzzle.Y, 6, 9, 6), White, 1.5, ink: 2);
        return view.FacesViewer ? [pipe, ring, foam] : [foam, ring, pipe];
    }

    Art Caterpillar(int side, int frame)
    {
        // The shift is 0, 3.5, 7 and 10.5; a fifth frame would shift by 14, a whole link, and look
        // like the first.
        double y = side * TrackOffset, shift = LinkLength * frame / Frames;
        // Four steps of 22.5 degrees make a quarter turn, after which a cross looks the same.
        Art spokes = Line("M-10,0H10M0,-10V10", 1.4, Gold.Shade(0.6)).Turned(frame * 22.5) + Fill(Oval(0, 0, 3), Ink);
        Art wheels = Each(5, i => Cel(Oval(0, 0, 10), Gold, 2, spokes, 2).At(i * 23 - 45, -15));
        Shape links = Many(7, i =>
            Polyline(view.At(i * LinkLength - 48 + shift, y - 11, 31), view.At(i * LinkLength - 48 + shift, y + 11, 31)));
        // Links on the visible end sink by 5 in a cycle, which is also their spacing, so the
        // second takes over where the first stops.
        Shape endLinks = Many(2, i => Polyline(
            view.At(view.FacesViewer ? 64 : -62, y - 11, 21 - (i + frame / (double)Frames) * 5),
            view.At(view.FacesViewer ? 64 : -62, y + 11, 21 - (i + frame / (double)Frames) * 5)));
        // Seen exactly from the side a track shows no end, so the end links are left out.
        return
        [
            view.Solid(Track, 11, Rubber.Light(0.12), wheels, y), Line(links, 2, Rubber.Shade(0.5)),
            When(Math.Abs(view.Nearness(1, 0)) > 0.01, Line(endLinks, 1.6, Rubber.Shade(0.5))),
        ];
    }
}
