/*
 * Draws headwear to lay over a head of half-axes 15 and 14 that faces right, so the back of the
 * head is at negative x. Townsperson draws it after the face, which means that every piece must
 * leave the eyes and mouth free. Hair at the back or side comes first within a hat, and the crown
 * or brim then hides its upper end. Pieces can be added together, as with a moustache and a cap.
 */
using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;

namespace Tolvane.Bake.Towers.Parts;

/// <summary>Hair and headwear, around the middle of a <see cref="Townsperson"/>'s head.</summary>
static class Hats
{
    public static readonly Colour Chestnut = "#8a4a2a", Raven = "#3c2638", Ginger = "#e8642c";

    public static Art Baker => [Cel(Puff(0, -23, 13, 7, 6), White, 2), Cel(Box(-13, -17, 26, 9, 2), White, 1)];

    /// <summary>
    /// Centred on x 5.5, the middle of the mouth rather than of the head, because the face is
    /// turned to the right.
    /// </summary>
    public static Art Moustache => Flat("M5.5,4Q-2,2 -4,8Q2,10 5.5,6.5Q9,10 15,8Q13,2 5.5,4Z", Chestnut, 1.3);

    /// <summary>The lace cap with its two wings.</summary>
    public static Art Lace =>
    [
        Braid(Gold), Cel("M-15,0Q-16,-20 0,-31Q16,-20 15,-4L25,-9Q24,3 14,2Q12,-9 0,-9Q-11,-9 -12,5Q-25,7 -27,-6Z", White, 2,
            Dashed("M-13,-8Q0,-19 13,-9", 1.6, Blue, 1, 3.5), 2.4),
    ];

    public static Art Fire(Colour colour) =>
    [
        Cel("M-15,-4C-16,-27 15,-27 15,-7L21,-4Q0,-7 -12,0L-23,5Q-22,-2 -15,-4Z", colour, 2,
            Line("M-4,-22Q-12,-17 -12,-6", 3, colour.Light())),
        Flat("M4,-19h8v6q-4,5 -8,0Z", Gold, 1.5),
    ];

    public static Art Cap(Colour colour) => [Sideburn(Chestnut), Cel("M-15,-4C-16,-22 13,-23 15,-8L25,-4Q8,-2 -15,-4Z", colour, 2)];

    public static Art HardHat(Colour colour) =>
        [Sideburn(Raven), Cel("M-15,-6C-15,-26 15,-26 15,-7L22,-4H-19Z", colour, 2, Line("M1,-22Q5,-15 5,-7", 3.5, colour.Light()))];

    public static Art Hair(Colour colour) => Cel("M-15,5C-23,-16 -5,-23 3,-18L10,-23L11,-16Q18,-13 15,-5Q2,-11 -7,-6L-10,5Z", colour, 2);

    /// <summary>
    /// The oval cut out of the puff runs from -9 to 19 across and from -7 to 17 down. It opens the
    /// curls over the eyes and mouth while leaving them at the back.
    /// </summary>
    public static Art Curls(Colour colour) => Cel(Puff(-1, -8, 17, 13, 9).Without(Oval(5, 5, 14, 12)), colour, 2, ink: 2.4);

    public static Art Braids(Colour colour) =>
    [
        Braid(colour), Cel("M-15,4C-21,-24 19,-24 16,-2Q6,-4 2,-11Q-2,-3 -10,-3L-10,4Z", colour, 2),
        Flat(Puff(-11, -14, 4, 4, 5), White, 1.6), Fill(Oval(-11, -14, 2), Orange),
    ];

    /// <summary>
    /// The feather comes before the crown, which hides its foot, and the brim comes last to cover
    /// the crown's lower edge.
    /// </summary>
    public static Art Felt(Colour colour) =>
    [
        Sideburn(Chestnut), Flat("M-9,-13Q-22,-22 -19,-35Q-8,-28 -6,-14Z", Red, 1.8),
        Cel("M-13,-8L-8,-25Q0,-21 9,-25L14,-8Z", colour, 2, Line("M-13,-11H14", 3, Gold)),
        Cel("M-21,-5Q0,-14 23,-6Q0,-3 -21,-5Z", colour, 1, ink: 2.4),
    ];

    public static Art Headset(Colour hair) =>
    [
        Hair(hair), Limb("M-9,-2Q-10,-20 2,-18", 1.6, Iron), Line("M-8,5Q-5,12 0,11", 1.8), Cel(Oval(-10, 2, 5, 6.5), Orange, 1.5, ink: 2),
    ];

    /// <summary>
    /// Centred at x -18, just outside the back of the head, so that it hangs free. Callers draw it
    /// before the cap or hair that covers its top.
    /// </summary>
    static Art Braid(Colour colour) => Cel(Puff(-18, 9, 3, 9, 6), colour, 1, ink: 2);

    /// <summary>
    /// Fills the gap between a hat's edge and the cheek. It has to be drawn before the hat, which
    /// hides its upper end.
    /// </summary>
    static Art Sideburn(Colour colour) => Flat("M-15,-5Q-17,3 -12,7L-9,-5Z", colour, 1.6);
}
