/*
 * Draws a road-blocking parade for each tower level and returns it as a TowerLook with a cheering
 * picture and a pushing one. Look chooses the props and the standing places, and Parade puts the
 * props down first and then one marcher per place, in the order given. Later figures cover earlier
 * ones, so places are listed from back to front, smallest y first. The marchers are shared static
 * records, posed through copies and left unchanged.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Towers.Parts;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Towers.Parts.Fittings;

namespace Tolvane.Bake.Towers.Kinds;

/// <summary>A cheerful parade that stands on the road and simply will not let anyone past.</summary>
sealed class Rainbowers() : TowerDesign("rainbowers")
{
    /// <summary>
    /// Stands above Marchers because static fields are initialised in textual order and Marchers
    /// reads it. The bands are 4.1 apart but 4.4 high, so each overlaps the next by 0.3 and no
    /// shirt shows between them.
    /// </summary>
    static readonly Art Jersey = Each(6, i => Fill(Box(-16, -37 + i * 4.1, 32, 4.4, 0), Rainbow[i]));

    static readonly Townsperson[] Marchers =
    [
        new(White, Hats.Hair(Pink)) { Outfit = Jersey, Shoes = White },
        new(Purple, Hats.Curls(Hats.Raven)) { Complexion = Townsperson.Dark, Outfit = Heart(Gold), Trousers = Pink, Shoes = White },
        new(White, Hats.Braids(Hats.Ginger)) { Outfit = Jersey, Trousers = Purple, Shoes = Pink },
        new(Gold, Hats.Moustache + Hats.Cap(Pink)) { Complexion = Townsperson.Tanned, Outfit = Heart(Red), Shoes = White },
        new(White, Hats.Hair("#58c8f0")) { Complexion = Townsperson.Brown, Outfit = Jersey, Trousers = Green, Shoes = White },
    ];

    public override TowerLook Look(int level) => level switch
    {
        0 => Parade(Art.None, (-22, -2), (18, 14)),
        1 => Parade(Flag.At(-52, -8), (8, -12), (-32, 8), (30, 16)),
        2 => Parade([Flag.At(-60, -10), Balloons.At(48, -60)], (-18, -14), (32, -10), (-40, 12), (10, 18)),
        _ => Parade(Arch, (-24, -16), (26, -16), (-48, 10), (41, 10), (0, 20)),
    };

    static Art Flag
    {
        get
        {
            // The bands start 2 before the cloth and end 2 beyond it, and Clip trims them to its
            // edge. The outline is drawn after the clipping so that it stays whole.
            Shape cloth = "M0,0Q16,-9 32,0T62,0V38Q48,47 32,38T0,38Z";
            Art bands = Each(6, i => Line("M-2,0Q16,-9 32,0T64,0", 7, Rainbow[i]).At(0, 3 + i * 6.4));
            return [Limb("M0,0V-138", 2.4, White), (Clip(cloth, bands) + Line(cloth, 2.6)).At(1, -134), Flat(Oval(0, -141, 4), Gold, 2)];
        }
    }

    /// <summary>
    /// The strings meet at the origin, which is the point to place. The colour index comes from x:
    /// -12, 16 and 2 give 0, 3 and 4, so the three balloons differ.
    /// </summary>
    static Art Balloons => Each([(-12, -66), (16, -58), (2, -84)], (Point at) =>
        Line($"M0,0L{at}", 1.4)
            + Cel(Oval(at.X, at.Y, 12, 14), Rainbow[(int)Math.Abs(at.X + 12) % 5], 3,
                Fill(Oval(at.X - 4, at.Y - 6, 2.4, 3.4), Glint, 0.8), 2.4));

    static Art Arch
    {
        get
        {
            // The plain stroke at radius 63 is 35 wide and reaches from 45.5 to 80.5. The six
            // coloured bows over it fill 47.8 to 78.2, which leaves an edge of 2.3 on both sides.
            static Shape Bow(double radius) => $"M{-radius},-30V-88a{radius},{radius} 0 0 1 {2 * radius},0V-30";
            return
            [
                Line(Bow(63), 35), Each(6, i => Line(Bow(75.5 - i * 5), 5.4, Rainbow[i])),
                Cel(Puff(62, -22, 17, 10, 8), White, 3).Mirrored(),
                Cel(Star(0, -160, 22, 11), Gold, 3),
            ];
        }
    }

    static Art Heart(Colour colour) => Fill("M1,-18C-13,-27 -5,-35 1,-28C7,-35 15,-27 1,-18Z", colour);

    static TowerLook Parade(Art props, params Point[] places)
    {
        // Marchers are dealt from the last place backwards, so the front figure is Marchers[0] at
        // every level. With two places, i = 0 takes Marchers[1] and i = 1 takes Marchers[0];
        // beyond five places the list starts again.
        Art Group(Func<Townsperson, int, Townsperson> pose) =>
            props.Contour()
                + Each(places.Length, i => pose(Marchers[(places.Length - 1 - i) % Marchers.Length], i).Draw(1.3).At(places[i]).Contour());

        Art cheering = Group((who, i) => i % 2 == 0 ? who.Cheering() : who with { LeadHand = (24, -38) });
        return new TowerLook(cheering) { Pushing = Group((who, _) => who.Shoving()) };
    }
}
