/*
 * Builds the peace and war pieces of a guitar-led set, each alternating between two eight-bar
 * tunes. Peace has no common band: its sections choose between a picked and a strummed guitar over
 * the same bass. War keeps a fixed band under every section and changes the lead and the extra
 * percussion above it. Both methods only assemble values and return them, so they can be called in
 * any order.
 */
using static Tolvane.Bake.Audio.Music.Player;
using static Tolvane.Bake.Audio.Synthesis.Drum;
using static Tolvane.Bake.Audio.Synthesis.Instrument;

namespace Tolvane.Bake.Audio.Music.Pieces;

/// <summary>A guitar in the afternoon heat, and a paso doble with trumpet and castanets.</summary>
static class Spanje
{
    public static Piece Peace()
    {
        Tune siesta = new(-1, 6, "[Dm]A2 de fe | [C]e3 d c2 | [Bb]d2 cB AG | [A]A6 | [Gm]G2 Bd gf | [F]f3 e c2 | [Bb]dc BA B2 | [A]A4 z2");
        Tune patio =
            new(-1, 6, "[F]c2 f2 a2 | [C]g3 f e2 | [Bb]f2 ed fd | [F]c6 | [Gm]B2 d2 g2 | [Dm]f3 e d2 | [Bb]de fd B2 | [A]^c2 e2 A2");
        // Picking has one step for each of the bar's six units; strumming has twelve, so its steps
        // are half as long.
        Player bass = Bass(PluckedBass, "r---f-"), picking = Chords(Guitar, "132434", 50, -6),
            strumming = Chords(Guitar, "c-ccc-c-c-c-", 52, -7, -0.4);
        Player guitar = Melody(Guitar), castanets = Beat(Castanets, "x.ooo.x.x.x.", -19), heat = Pad(SlowStrings);
        return new("spanje-rust", 106,
            (siesta, [bass, picking, guitar]),
            (siesta, [bass, picking, guitar, Second(Guitar), Beat(Shaker, "x.o.oo", -21)]),
            (patio, [bass, strumming, Melody(Oboe), heat, castanets]),
            (patio, [bass, picking, Melody(Flute), Second(Guitar), heat]),
            (siesta, [bass, strumming, guitar, Melody(Cello, -1, -5), castanets]));
    }

    public static Piece War()
    {
        // The tune centres on E with no sharps in its key, so the G sharp of the E chord has to be
        // written as ^G wherever it sounds, while F stays natural.
        Tune paso = new(0, 8, """
            [E]E4 EF ^GA | B3 c B4 | [F]c2 BA cB AF | [E]^G2 F2 E4 |
            [Am]A2 ce a3 g | [G]g2 fe d2 B2 | [F]cd cB A2 F2 | [E]E2 EE E2 z2
            """);
        // Ends on the same E chord that opens the paso, so the last section follows without a
        // jump.
        Tune fiesta = new(0, 8, """
            [C]e3 e g2 e2 | [G]d2 B2 G4 | [F]A2 c2 f3 e | [C]e6 z2 |
            [Dm]f2 ed a2 f2 | [Am]e2 dc e2 A2 | [F]AB cd ef ed | [E]e2 B2 ^G2 E2
            """);
        Player[] band =
        [
            Bass(PluckedBass, "r.f.r.f."), Chords(Guitar, "c.ccc.c.c.ccc.c.", 52, -5), Beat(Castanets, "x.oox.x.x.oox.x.", -14),
            Beat(Kick, "x..x..x.", -12),
        ];
        Player trumpet = Melody(Trumpet), claps = Beat(Clap, ".x.x.x.x|.x.x.xxx", -15), snare = Beat(Snare, "x.oox.o.x.oox.o.", -14);
        return new("spanje-strijd", 136,
            (paso, [.. band, Melody(Guitar), claps]),
            (paso, [.. band, trumpet, Pad(Tremolo), snare]),
            (fiesta, [.. band, trumpet, Second(Trumpet), claps]),
            (fiesta, [.. band, Melody(Strings), Second(Horn), Melody(Piccolo, 1, -8), snare]),
            (paso, [.. band, trumpet, Melody(Trombone, -1, -4), snare, claps, Beat(Crash, "x|.|.|.", -15)]));
    }
}
