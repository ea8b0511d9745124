/*
 * Holds two tunes as shared fields and builds the menu and victory pieces. The fields are made
 * once, when the class is initialised, and Menu uses those same objects on each call; Victory
 * writes its own tunes as locals. Both methods name a basic band first and then spread it into the
 * sections that need it, adding or leaving out players to raise or lower the weight.
 */
using static Tolvane.Bake.Audio.Music.Player;
using static Tolvane.Bake.Audio.Synthesis.Drum;
using static Tolvane.Bake.Audio.Synthesis.Instrument;

namespace Tolvane.Bake.Audio.Music.Pieces;

/// <summary>The game's own tunes: the menu's, with the trolls sneaking through its middle, and the victory march.</summary>
static class Themes
{
    /// <summary>
    /// Inside this class the bare name Tolvane means this field, not the namespace. Where a bar
    /// holds two chords, as in [F]A2 FA [C]G4, its lengths still add up to 8.
    /// </summary>
    public static readonly Tune Tolvane = new(0, 8, """
        [C]G2 EG c3 B | [F]A2 FA [C]G4 | [Dm]F2 DF [G]B2 AG | [C]E3 D [G]D2 z2 |
        [C]G2 EG c2 de | [F]f2 ed [Am]c2 A2 | [Dm]dc BA [G]G2 B2 | [C]c6 z2
        """);

    /// <summary>
    /// Ends on G, the dominant of the C on which the Tolvane tune returns.
    /// </summary>
    public static readonly Tune Trolls = new(0, 8, """
        [Am]A,2 CE A2 ^G2 | A2 E2 C4 | [Dm]D2 FA d2 ^c2 | d2 A2 F4 |
        [F]c3 A F2 A2 | [Em]B3 G E2 G2 | [D]A2 ^F2 D2 ^FA | [G]G2 A2 B2 z2
        """);

    public static Piece Menu()
    {
        Player[] band = [Bass(PluckedBass, "r-..f-.."), Chords(Pizzicato, "..c...c."), Beat(Shaker, "xoxoxoxo", -19)];
        // The Trolls section takes the plain band instead, so the strings, tambourine and kick
        // drop out for it and come back afterwards.
        Player[] full = [.. band, Pad(Strings), Beat(Tambourine, "..x...x.", -16), Beat(Kick, "x...x...", -14)];
        Player flute = Melody(Flute, 1), bells = Melody(Glockenspiel, 1, -9);
        return new("menu", 112,
            (Tolvane, [.. band, Melody(Clarinet)]),
            (Tolvane, [.. full, flute, Second(Clarinet), bells]),
            (Trolls, [.. band, Melody(Bassoon, -1), Melody(Xylophone, 1, -8), Beat(WoodBlock, "...x..x.|...x.xx.", -17)]),
            (Tolvane, [.. full, Melody(Trumpet), Second(Horn), bells]),
            (Tolvane, [.. full, flute, Melody(Horn, 0, -3), Chords(Harp, "12343234", 55, -9, -0.4)]));
    }

    public static Piece Victory()
    {
        Tune march = new(0, 8, """
            [C]c2 cc G2 c2 | e3 d c4 | [F]f2 ff c2 f2 | [C]g3 f e4 |
            [Dm]d2 ef a2 f2 | [C]g2 ec [Am]A2 c2 | [G7]d2 g2 B2 d2 | [C]c6 z2
            """);
        Tune trio = new(0, 8, """
            [F]A4 c3 A | [Em]G4 B4 | [Dm]F2 A2 d3 c | [C]e4 G4 |
            [F]A2 c2 f3 e | [Am]e4 c4 | [D7]d2 c2 A2 ^F2 | [G7]G2 B2 d2 f2
            """);
        // Kept apart from the band because the trio needs the tuba without the brass and drums.
        Player tuba = Bass(Tuba, "r.f.r.f.");
        Player[] band =
        [
            tuba, Chords(Horn, ".c.c.c.c"), Melody(Trumpet), Second(Trombone), Beat(Snare, "x.oox.o.x.oox.oo"),
            Beat(Crash, "x...|....|....|....", -15),
        ];
        return new("overwinning", 124,
            (march, band),
            (trio, [tuba, Melody(Strings), Second(Clarinet), Chords(Harp, "12345432", 55)]),
            (march, [.. band, Melody(Piccolo, 1, -6), Melody(Glockenspiel, 1, -9)]));
    }
}
