/*
 * Builds a waltz piece for peace and a galop piece for war, both carried by a tuba and a reed
 * organ. In each method the organ array is the accompaniment that every section spreads in first,
 * and the sections differ in the tune and in the players laid over it. A player held in a local is
 * one object shared by its sections, so a change to it is heard in each of them, while one made
 * inside a section belongs to that section alone.
 */
using static Tolvane.Bake.Audio.Music.Player;
using static Tolvane.Bake.Audio.Synthesis.Drum;
using static Tolvane.Bake.Audio.Synthesis.Instrument;

namespace Tolvane.Bake.Audio.Music.Pieces;

/// <summary>A street organ: a waltz on the square, and a galop when the trolls come.</summary>
static class Nederland
{
    public static Piece Peace()
    {
        Tune waltz = new(-1, 6, """
            [F]C2 F2 A2 | c4 A2 | [Bb]d2 c2 B2 | [F]A4 F2 | [C7]G2 E2 G2 | B3 A G2 | [F]A2 GA F2 | [C7]G4 z2 |
            [F]C2 F2 A2 | c4 f2 | [Bb]f2 e2 d2 | [F]c4 A2 | [Gm]B2 dc BA | [C7]G2 c2 E2 | [F]F2 A2 c2 | f4 z2
            """);
        // Ends on C7, the dominant of F, so that the waltz can come back in on its opening F
        // chord.
        Tune canal = new(-1, 6, """
            [Dm]d3 e f2 | a4 f2 | [A7]e2 ^c2 A2 | e6 | [Dm]d3 e f2 | [Gm]g2 f2 d2 | [A7]^c2 d2 e2 | [Dm]d4 z2 |
            [Bb]B2 d2 f2 | [F]A2 c2 f2 | [Gm]G2 B2 d2 | [F]c6 | [G7]=B2 d2 g2 | f2 d2 =B2 | [C7]c2 e2 g2 | b2 g2 e2
            """);
        // Three steps fill a bar of six units, so each is worth two: the tuba takes the first and
        // the organ answers on the second and third.
        Player[] organ = [Bass(Tuba, "r..|f.."), Chords(ReedOrgan, ".cc")];
        Player pipes = Melody(Calliope), bells = Melody(Glockenspiel, 1, -8), triangle = Beat(Triangle, "x..|...", -20);
        return new("nederland-rust", 162,
            (waltz, [.. organ, pipes]),
            (waltz, [.. organ, pipes, Second(Recorder, 1), bells, triangle]),
            (canal, [.. organ, Melody(Clarinet), Pad(SlowStrings), Chords(MusicBox, "123432", 72, -12, -0.4)]),
            (waltz, [.. organ, pipes, Melody(Piccolo, 1, -7), Second(Accordion), triangle, Beat(Snare, ".oo", -19)]));
    }

    public static Piece War()
    {
        Tune galop = new(-1, 8, """
            [Dm]D2 DF A2 Ad | f2 ed A4 | [Gm]B2 BA G2 GB | [A7]A2 E2 ^C2 E2 |
            [Dm]D2 DF A2 Ad | [Bb]f2 ef d2 B2 | [A7]A^c eg fe d^c | [Dm]d2 A2 D2 z2
            """);
        // Ends on A7, which pulls back to the D minor that opens the galop, the tune after it in
        // the list.
        Tune rally = new(-1, 8, """
            [F]c3 c cA cf | [C]e3 e ec eg | [Dm]f2 a2 [Bb]d2 f2 | [C]e2 dc G4 |
            [F]c3 c cA cf | [Bb]d3 d dB df | [Gm]g2 fe d2 B2 | [A7]A2 ^c2 e2 a2
            """);
        // Tuba and kick take the odd steps, organ and snare the even ones; the snare's second bar
        // also fills step 7.
        Player[] organ =
            [Bass(Tuba, "r.f.r.f."), Chords(ReedOrgan, ".c.c.c.c"), Beat(Kick, "x.x.x.x."), Beat(Snare, ".x.x.x.x|.x.x.xxx", -12)];
        Player pipes = Melody(Calliope), sticks = Melody(Xylophone, 1, -5), brass = Melody(Trumpet), crash = Beat(Crash, "x|.|.|.", -16);
        return new("nederland-strijd", 148,
            (galop, [.. organ, pipes]),
            (galop, [.. organ, pipes, sticks, Second(Trombone)]),
            (rally, [.. organ, brass, Second(Horn), crash]),
            (galop, [.. organ, Melody(Trombone, -1), sticks, Pad(Tremolo)]),
            (rally, [.. organ, pipes, Melody(Glockenspiel, 1, -7), Pad(Strings)]),
            (galop, [.. organ, brass, Melody(Piccolo, 1, -6), Second(Horn), crash]));
    }
}
