/*
 * Scores an easy polka and a faster stomp around the same tuba and horn patterns. Each method
 * parses two tunes, where a bar that doesn't add up to eight eighths throws, and then pairs them
 * with players, section by section. All four tunes have two flats, so a plain B or E is flat, and
 * =e or ^F is written at each note that needs it.
 */
using static Tolvane.Bake.Audio.Music.Player;
using static Tolvane.Bake.Audio.Synthesis.Drum;
using static Tolvane.Bake.Audio.Synthesis.Instrument;

namespace Tolvane.Bake.Audio.Music.Pieces;

/// <summary>A village brass band: an easy polka in the beer garden, and a stomp in the minor.</summary>
static class Duitsland
{
    public static Piece Peace()
    {
        Tune polka = new(-2, 8, """
            [Bb]F2 D2 F2 Bc | d3 c B2 F2 | [F7]A2 c2 AG FE | C4 z2 FG |
            A2 F2 A2 cd | e3 d c2 A2 | [Bb]B2 dc [F7]BA GA | [Bb]B4 z4
            """);
        Tune trio = new(-2, 8, """
            [Eb]G4 B3 G | e4 d2 c2 | [Bb]d3 B F2 B2 | d6 z2 |
            [Cm]c2 eg f2 e2 | [Bb]d2 Bd f4 | [C7]=e2 c2 G2 B2 | [F7]A2 c2 f2 z2
            """);
        Player[] band = [Bass(Tuba, "r.f.r.f."), Chords(Horn, ".c.c.c.c")];
        Player brush = Beat(Snare, ".o.o.o.o", -19), trumpet = Melody(Trumpet);
        // The dulcimer's digits count chord notes from key 65 up: on E flat, 1, 2 and 3 are 67, 70
        // and 75. The cowbell's empty second bar makes it sound in alternate bars.
        return new("duitsland-rust", 104,
            (polka, [.. band, Melody(Clarinet)]),
            (polka, [.. band, trumpet, Second(Clarinet), brush]),
            (trio, [.. band, Melody(Trombone, -1), Chords(Dulcimer, "13231323", 65, -11, -0.4)]),
            (polka, [.. band, trumpet, Second(Trombone), Melody(Flute, 1, -7), brush, Beat(Cowbell, "......x.|........", -21)]));
    }

    public static Piece War()
    {
        Tune stomp = new(-2, 8, """
            [Gm]G3 G G2 D2 | B3 A G2 d2 | [Cm]e3 d c2 G2 | [D7]^F2 A2 D4 |
            [Gm]G3 A B2 d2 | [Eb]g3 f e2 B2 | [D7]d2 cB A2 ^F2 | [Gm]G2 GG G2 z2
            """);
        Tune toast = new(-2, 8, """
            [Bb]d4 f3 d | [F]c2 A2 F4 | [Eb]G2 B2 e3 g | [Bb]f6 z2 |
            [Cm]g3 f e2 c2 | [Gm]d3 c B2 G2 | [A7]A2 ^c2 =e2 g2 | [D7]^f2 d2 A2 D2
            """);
        // The snare's sixteen steps have no | between them, so they fill one bar at half an eighth
        // each.
        Player[] band =
            [Bass(Tuba, "r.f.r.f.|r.f.rrf."), Chords(Horn, ".c.c.c.c"), Beat(Kick, "x.x.x.x."), Beat(Snare, "..x...x...x.ooxo")];
        Player trumpet = Melody(Trumpet), trombone = Melody(Trombone, -1), crash = Beat(Crash, "x|.|.|.", -15), reeds = Second(Clarinet, 1);
        // The timpani's 1 is the lowest chord note from key 41 up, root or not: G (43) on Gm, F
        // sharp (42) on D7.
        return new("duitsland-strijd", 134,
            (stomp, [.. band, trombone]),
            (stomp, [.. band, trumpet, Second(Trombone), crash]),
            (toast, [.. band, Melody(Brass), reeds, Melody(Glockenspiel, 1, -9)]),
            (toast, [.. band, trombone, Chords(Clarinet, "12321232", 67, -7, -0.4)]),
            (stomp, [.. band, trumpet, trombone, reeds, crash, Chords(Timpani, "1...1.1.", 41, -9, 0)]));
    }
}
