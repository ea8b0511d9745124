/*
 * Draws a waffle seller at four levels, each as a loaded and an unloaded picture on a plinth. Look
 * passes the loaded flag down to Stand, Stall, Crossbow or Battery, which use it to show the
 * waffle and to change the pose or the machine. Beside each picture goes a point for the
 * ammunition, which is written separately and has to follow the drawing when that moves. Within
 * each drawing, later pieces cover earlier ones.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Towers.Parts;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Towers.Parts.Fittings;

namespace Tolvane.Bake.Towers.Kinds;

/// <summary>A market stall that throws its wares: by hand, by crossbow, and at last one giant waffle by catapult.</summary>
sealed class Stroopwafelgooier() : TowerDesign("stroopwafelgooier")
{
    static readonly Turntable View = new(-12);
    /// <summary>
    /// Has to precede Antje, whose initialiser reads it.
    /// </summary>
    static readonly Art Apron = Flat("M-6,-33H7L10,-12H-9Z", White, 1.2);
    static readonly Townsperson Antje = new(Blue, Hats.Lace) { Outfit = Apron };
    static readonly Townsperson Baker = new(White, Hats.Moustache + Hats.Baker) { Outfit = Fill("M-7,-38L2,-29L8,-38Z", Red) };

    /// <summary>
    /// The first two points repeat the place and size given to Thrower in Stand and Stall, so
    /// change them together. At level 0, (-14, 6) plus (-25, -68) times 1.6 gives (-54, -102.8).
    /// </summary>
    public override TowerLook Look(int level) => level switch
    {
        0 => TowerLook.Reloading(loaded => OnPlinth(0, Stand(loaded)), new Point(-14, 6) + Townsperson.Throw * 1.6),
        1 => TowerLook.Reloading(loaded => OnPlinth(1, Stall(loaded)), new Point(4, -18) + Townsperson.Throw * 1.35),
        2 => TowerLook.Reloading(loaded => OnPlinth(2, Crossbow(loaded)), (52, -100)),
        _ => TowerLook.Reloading(loaded => OnPlinth(3, Battery(loaded)), (-48, -100)),
    };

    /// <summary>
    /// Two rows of four tiles: the remainder gives the column and the whole-number division the
    /// row. Tile 5 is column 1, row 1, so its box starts at (-21, -20) and its star sits in the
    /// middle at (-10.5, -10).
    /// </summary>
    static Art Tiling => Line(
        Many(8, i => Box(-42 + i % 4 * 21, -40 + i / 4 * 20, 21, 20, 0) + Star(-31.5 + i % 4 * 21, -30 + i / 4 * 20, 5.5, 2, 4)),
        1.5, Blue);

    static Art SyrupPot =>
    [
        Cel("M-20,-36Q-32,-2 -13,3H13Q32,-2 20,-36Z", "#e8843c", 6,
            Fill("M-28,-38H28V-26q-5,12 -10,0q-6,22 -12,0q-6,8 -11,0q-6,14 -12,0H-28Z", Syrup)),
        Cel(Oval(0, -37, 24, 8), Gold, 1), Flat(Oval(0, -37, 18, 5), Syrup, 1.6), Fill(Oval(-6, -38, 5, 1.3), Glint, 0.6),
    ];

    static Art Thrower(Townsperson who, bool loaded, double size) => who.Throwing(Ammunition.Waffle(11), loaded).Draw(size);

    static Art Stand(bool loaded) =>
    [
        Limb("M30,4L50,-26M50,4L30,-26", 3.5, Wood),
        Drum(25, 23, 9, White, Fill(Many(4, i => Box(-22 + i * 13, -14, 6, 30, 0)), Red)).At(40, -24),
        Ammunition.WaffleStack(5).At(40, -37), Thrower(Antje, loaded, 1.6).At(-14, 6),
    ];

    /// <summary>
    /// The counter comes after Antje so that it hides her legs, and the wares come last so that
    /// they lie on top of it.
    /// </summary>
    static Art Stall(bool loaded) =>
    [
        Limb("M-48,-20V-126M48,-20V-126", 4, Wood), Awning(60, Red).At(0, -130), Thrower(Antje, loaded, 1.35).At(4, -18),
        View.Block(-48, 48, 14, 0, 34, Wood, Line("M-48,-22h96M-48,-11h96", 1.3, DarkWood)).At(0, 4), Ammunition.Waffle(15).At(-4, -8),
        Ammunition.WaffleStack(3).At(-34, -36), Ammunition.WaffleStack(4).At(38, -30),
    ];

    static Art Crossbow(bool loaded)
    {
        // The string's middle is pulled back to x -10 when loaded and rests at 26 after the shot.
        // It is drawn over the stock but under the near limb, once wide and once narrow in a pale
        // colour, to give it an outline.
        double nock = loaded ? -10 : 26;
        Art bow =
        [
            Limb("M48,0Q48,-26 22,-42", 5, Red), Cel(Box(-36, -6, 96, 13, 4), Wood, 2, Line("M-20,0H56", 1.6, DarkWood)),
            Line($"M22,-42L{nock},-5L20,34", 4.5), Line($"M22,-42L{nock},-5L20,34", 1.6, Paper),
            When(loaded, Ammunition.Waffle(17).At(10, -12)),
            Limb("M48,0Q48,22 20,34", 5.5, Red), Flat(Oval(49, 0, 6), Gold, 2),
        ];
        // Both hands have a positive x, so Townsperson draws the rear arm in front of the head. He
        // leans back and shouts once the bow is empty.
        var baker = Baker with { RearHand = (14, -38), LeadHand = (22, -44), Lean = loaded ? 0 : -9, Shouts = !loaded };
        return
        [
            Pennant(110, Orange).At(-58, -30), baker.Draw(1.3).At(-38, -20), View.Block(-42, 42, 16, 0, 38, White, Tiling).At(4, 6),
            Drum(12, 7, 38, Iron).At(18, -30), bow.At(16, -82, 1, -18), Ammunition.WaffleStack(4).At(-52, 6),
        ];
    }

    /// <summary>
    /// The baker cheers in both states; only the catapult changes. A waffle is centred on its
    /// middle while the catapult wants the foot of its load at the origin, so it is raised by 28
    /// and its lower edge sinks 5 into the bowl.
    /// </summary>
    static Art Battery(bool loaded) =>
    [
        Pennant(70, Orange).At(30, -84), Baker.Cheering().Draw(1.15).At(50, -20),
        Catapult.Draw(Blue, Gold, loaded, Ammunition.Waffle(33).At(4, -28)).At(2, 0),
        SyrupPot.At(50, 12, 0.85),
    ];
}
