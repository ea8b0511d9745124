/*
 * Scores a waltz and a chase as data: tunes, players and the order of sections, from which
 * Piece.Perform makes the sound. A player kept in a variable, such as the accordion, is one stem,
 * levelled once over all its sections; another call to Melody or Second makes a separate stem.
 * Players that don't sing also play the opening bar and the closing chord.
 */
using static Tolvane.Bake.Audio.Music.Player;
using static Tolvane.Bake.Audio.Synthesis.Drum;
using static Tolvane.Bake.Audio.Synthesis.Instrument;

namespace Tolvane.Bake.Audio.Music.Pieces;

/// <summary>An accordion: a musette waltz outside the café, and a chase through the alleys.</summary>
static class Belgie
{
    public static Piece Peace()
    {
        Tune musette = new(0, 6, """
            [Am]E2 AB cB | A2 e4 | ed cB cA | [E7]B6 | E2 ^GA BA | ^G2 d4 | dc B^G ED | [Am]C4 E2 |
            A2 ce ae | [A7]g4 e2 | [Dm]fe d^c df | a6 | [Am]e2 ce Ac | [E7]B2 ^GB E^G | [Am]A2 c2 e2 | A4 z2
            """);
        // Ends on E7, which leads back to the A minor that opens the musette.
        Tune terrace = new(0, 6, """
            [C]G2 c2 e2 | g3 f e2 | [G7]d2 B2 G2 | f6 | F2 B2 d2 | f3 e d2 | [C]c2 Bc dc | e6 |
            [F]A2 c2 f2 | a3 g f2 | [C]e2 g2 c2 | e6 | [Dm]d2 fe dc | [B7]B2 ^d2 ^f2 | [E7]e2 d2 B2 | ^G4 z2
            """);
        // Three steps in a bar of six are quarter notes: bass on the first, root and fifth in
        // alternate bars, and guitar on the other two.
        Player[] trio = [Bass(PluckedBass, "r-.|f-."), Chords(Guitar, ".cc")];
        Player accordion = Melody(Accordion), brush = Beat(HiHat, ".oo", -21);
        return new("belgie-rust", 156,
            (musette, [.. trio, accordion]),
            (musette, [.. trio, accordion, Second(Clarinet), brush]),
            (terrace, [.. trio, Melody(Violin), Pad(Bandoneon), Melody(Celesta, 1, -10)]),
            (musette, [.. trio, accordion, Second(Violin), Pad(SlowStrings), brush]));
    }

    public static Piece War()
    {
        Tune chase = new(1, 8, """
            [Em]B,2 EF G2 FE | B3 A B4 | [Am]c2 BA E2 Ac | [B7]B2 F2 ^D4 |
            [Em]B,2 EF G2 AB | [C]e3 d e2 c2 | [Am]cB AG [B7]F2 ^D2 | [Em]E2 B2 E2 z2
            """);
        Tune belfry = new(1, 8, """
            [G]d2 dd B2 G2 | [D]A2 AA F2 D2 | [C]EG ce g2 e2 | [G]d6 z2 |
            [Am]e2 ee c2 A2 | [Em]B2 BB G2 E2 | [F]=FA c=f e2 c2 | [B7]B2 ^d2 f2 z2
            """);
        // In the chase's seventh bar B7 replaces Am under the held f, so the bass strikes again: E
        // (40), then F sharp (42).
        Player[] band =
        [
            Bass(PluckedBass, "r-.f-.o."), Chords(SteelGuitar, "c.ccc.cc", 52), Beat(Kick, "x..x..x."),
            Beat(Snare, "..x...x.|..x..oxo", -12),
        ];
        Player accordion = Melody(Accordion, 1), violin = Melody(Violin, 1), stabs = Chords(Bandoneon, "c..c..c.", 57, -8, -0.45),
            bells = Melody(Bells, 0, -7);
        // The crash has one step a bar and sounds in bars 1 and 5. Its last bar is a rest, which
        // keeps it out of the closing chord.
        return new("belgie-strijd", 146,
            (chase, [.. band, Melody(Bandoneon)]),
            (chase, [.. band, accordion, Second(Clarinet), Beat(HiHat, "xoxoxoxo", -18)]),
            (belfry, [.. band, Melody(Trumpet), bells, stabs]),
            (chase, [.. band, violin, Melody(Cello, -1, -4), stabs]),
            (belfry, [.. band, accordion, bells, Pad(Strings)]),
            (chase, [.. band, accordion, Second(Trumpet), stabs, Beat(Crash, "x|.|.|.", -16)]));
    }
}
