/*
 * Scores a slow air and a fast jig, both in bars of six eighths, as sections for Piece.Perform to
 * mix. Each tune is eight bars long, and step patterns start again from their first bar with every
 * section. The harp or band group is in every section of its piece, so it also supplies the
 * opening bar and the closing chord.
 */
using static Tolvane.Bake.Audio.Music.Player;
using static Tolvane.Bake.Audio.Synthesis.Drum;
using static Tolvane.Bake.Audio.Synthesis.Instrument;

namespace Tolvane.Bake.Audio.Music.Pieces;

/// <summary>Whistle, harp and fiddle: a slow air, and a jig over the frame drum.</summary>
static class Ierland
{
    public static Piece Peace()
    {
        // One sharp with D as home leaves c natural, as the C chord needs.
        Tune air = new(1, 6, "[D]D2 FA d2 | [C]c3 B AG | [D]A4 FD | [Em]E4 z2 | [D]D2 FA d2 | [G]e2 dB GB | [C]c2 E2 G2 | [D]D4 z2");
        Tune cliffs = new(1, 6, "[G]B2 de g2 | [D]f3 e d2 | [Em]e2 B2 G2 | [Bm]B4 A2 | [G]B2 dB g2 | [D]a3 f d2 | [C]e2 cA GE | [Am]A4 z2");
        // On D, the harp's digits from key 50 give 50, 57, 62, 66, 62, 57, an eighth apart and
        // each ringing into the next.
        Player[] harp = [Bass(PluckedBass, "r--"), Chords(Harp, "134543", 50, -5)];
        Player whistle = Melody(Recorder, 1), mist = Pad(SlowStrings);
        return new("ierland-rust", 94,
            (air, [.. harp, whistle]),
            (air, [.. harp, Melody(Fiddle), Second(Flute), mist]),
            (cliffs, [.. harp, Melody(Flute), Second(Cello), mist, Beat(LowTom, "x....o", -18)]),
            (air, [.. harp, whistle, Second(Fiddle), mist, Melody(Dulcimer, 0, -9)]));
    }

    public static Piece War()
    {
        Tune jig = new(2, 6, "[Em]EGB e2 B | dBG B2 A | [D]FAd f2 d | AFD FGA | [Em]EGB e2 f | [G]gfe dBG | [D]AdF [Bm]BAF | [Em]GEE E3");
        Tune turn =
            new(2, 6, "[G]g2 d Bdg | [D]f2 d Adf | [Em]efg bge | [Bm]fdB B3 | [G]GBd gdB | [A]Ace aec | [Bm]dcB [D]AGF | [Em]E3 E2 z");
        Player[] band = [Bass(PluckedBass, "r-.f-."), Chords(SteelGuitar, "c.cc.c", 52), Beat(LowTom, "x.oxoo|xooxoo", -8)];
        // Spreading band keeps the same three players, so their stems run on through the sections
        // that add tambourine and kick.
        Player[] roused = [.. band, Beat(Tambourine, "x..x.o", -16), Beat(Kick, "x..x..", -12)];
        Player fiddle = Melody(Fiddle), whistle = Melody(Piccolo, 1, -3), banjo = Melody(Banjo, 0, -3), box = Second(Accordion),
            pipes = Melody(Bagpipe, 0, -2);
        // Tempo counts quarter notes: 178 makes about 119 beats of three eighths a minute.
        return new("ierland-strijd", 178,
            (jig, [.. band, fiddle]), (jig, [.. band, fiddle, banjo]),
            (turn, [.. roused, fiddle, box]), (turn, [.. roused, fiddle, whistle, box]),
            (jig, [.. band, whistle, banjo]), (jig, [.. roused, pipes, banjo]),
            (turn, [.. roused, pipes, box]), (turn, [.. roused, fiddle, whistle, Pad(Strings)]),
            (jig, [.. roused, fiddle, whistle, banjo, box]));
    }
}
