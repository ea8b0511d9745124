/*
 * Draws the remains of shots as vector art: a dung heap, a syrup puddle and a stink cloud. The
 * heap is one fixed picture, the puddle has two variants, and the cloud is a function of its frame
 * number. Nothing is kept between calls, so TowerRecipe can ask for the frames one by one and
 * store them as a list.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Towers.Parts;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Towers;

/// <summary>What the shots leave behind.</summary>
static class Messes
{
    /// <summary>
    /// Frames run from 0 to 23. Stink divides by one less than this, so the last frame lands
    /// exactly on age 1.
    /// </summary>
    public const int StinkFrames = 24;

    static readonly Colour Dung = "#94602f", Stench = "#a9cf45", StenchInk = "#5d8a2c", Caramel = "#c9751f";

    public static Art DungHeap =>
    [
        Cel(Blob(0, 8, 50, 15, new Chance(4), 11), Dung.Shade(0.15), 2), Cel(Box(-30, -10, 60, 22, 11), Dung, 4),
        Cel(Box(-21, -24, 42, 19, 9), Dung, 4),
        Cel("M-12,-22Q-14,-34 -2,-35Q4,-37 3,-44Q17,-34 12,-22Q0,-17 -12,-22Z", Dung, 3), Line("M-22,-3h9M-14,-18h7", 2.4, Dung.Light(0.5)),
    ];

    public static Art SyrupPuddle(bool withWaffle)
    {
        // The seed depends on the variant, so the two puddles differ in outline as well as in the
        // waffle. Pool, drops and sheen share this one source.
        var chance = new Chance(withWaffle ? 7 : 3);
        Shape pool = Blob(0, 0, 84, 50, chance, 14)
            + Many(5, i => Oval(0, 0, chance.Between(4, 8), 4).At(Math.Cos(i * 1.3) * 92, Math.Sin(i * 1.3) * 56));
        Art Shard(int i)
        {
            // A quarter less a gap: shard 0 spans 10 to 96 degrees and shard 1 starts at 100.
            // Radius 60 overshoots, and the oval trims it to 38.
            Shape wedge = Poly((0, 0), Point.Polar(60, i * 90 + 10), Point.Polar(60, i * 90 + 55), Point.Polar(60, i * 90 + 96))
                .Within(Oval(0, 0, 38));
            return (Clip(wedge, Ammunition.Waffle(40)) + Line(wedge, 3)).At(Point.Polar(8 + i * 3, i * 90 + 55));
        }

        return
        [
            Cel(pool, Caramel, 5, Fill(Blob(-6, -4, 58, 30, chance), Gold, 0.3), 0), Line(pool, 2.6, Fittings.Syrup),
            Line("M-58,-12Q-48,-28 -24,-31M34,28Q48,24 54,14", 4, Glint, 0.65), When(withWaffle, Each(4, Shard).Scaled(1, 0.66)),
        ];
    }

    /// <summary>A green cloud that billows up, hangs about with its flies, and falls apart.</summary>
    public static Art Stink(int frame)
    {
        // Swell starts at 0.45, is held at 1 from frame 3, and shrinks towards 0.5 at the end
        // because the fifth power stays small until late.
        double age = frame / (StinkFrames - 1.0), swell = Math.Min(1, 0.45 + age * 5) * (1 - 0.5 * Math.Pow(age, 5));
        Art Billow(int i)
        {
            // Billow 7 sits in the middle; the other seven stand in a ring that widens by 10 and
            // turns 50 degrees over the cloud's life.
            var around = Point.Polar(i == 7 ? 0 : 52 + age * 10, i * 360 / 7.0 + age * 50);
            double size = (i == 7 ? 42 : 27 + 4 * Math.Sin(age * 14 + i * 2)) * swell;
            Shape puff = Puff(around.X * swell, around.Y * 0.55 * swell - age * 8, size, size * 0.75, 7, i + 1);
            return Cel(puff, Stench.Light(i % 3 * 0.12), 5, ink: 0) + Line(puff, 2.2, StenchInk);
        }

        // The remainder wraps each wisp back down after a rise of 16 units; the offset of 0.37
        // keeps the three out of step.
        Art fumes = Each(3, i => Line("M0,0q-8,-7 0,-14t0,-14", 3.4, StenchInk).At(i * 36 - 36, -38 - (age * 3 + i * 0.37) % 1 * 16));
        Art flies = Each(4, i => (Fill(Oval(-3, -3, 3, 2) + Oval(3, -3, 3, 2), Glint) + Fill(Oval(0, 0, 3), Ink))
            .At(Math.Cos(age * 19 + i * 1.7) * 62, Math.Sin(age * 27 + i * 2.4) * 30 - 12));
        return [Each(8, Billow).Faded(0.8), fumes, flies];
    }
}
