/*
 * Builds two pieces, one for peace and one for war, each a named list of sections played from a
 * few short tunes. A method first writes its tunes in a text much like ABC notation, then names
 * the players that several sections share, and last pairs a tune with its players for each
 * section. Nothing is kept between calls, so each call makes its tunes and players anew.
 */
using static Tolvane.Bake.Audio.Music.Player;
using static Tolvane.Bake.Audio.Synthesis.Drum;
using static Tolvane.Bake.Audio.Synthesis.Instrument;

namespace Tolvane.Bake.Audio.Music.Pieces;

/// <summary>Hunting horns: a call across a wooded valley, and the hunt itself.</summary>
static class Luxemburg
{
    public static Piece Peace()
    {
        // Each bar must add up to the 6 given before the text: the first, A,2 D F2 A, is 2 + 1 + 2
        // + 1.
        Tune valley = new(2, 6, "[D]A,2 D F2 A | A3 F2 D | [G]G2 B B2 d | [D]A6 | [Em]G2 F E2 G | [D]F2 A d2 F | [A7]E2 A G2 E | [D]D3 z3");
        // The closing A7 is the dominant of D, so this tune leads back into the valley tune, which
        // opens on D.
        Tune castle =
            new(2, 6, "[Bm]B3 F2 B | [F#m]c2 B A3 | [G]B2 d g2 f | [D]f3 d3 | [G]e2 d B2 G | [D]A2 d F2 A | [E7]^G2 B e2 d | [A7]c3 A3");
        Player[] woods = [Bass(Pizzicato, "r..f.."), Chords(Harp, "123432", 50)];
        Player horn = Melody(Horn), second = Second(Horn), mist = Pad(SlowStrings);
        return new("luxemburg-rust", 100,
            (valley, [.. woods, horn]),
            (valley, [.. woods, horn, second, mist]),
            (castle, [.. woods, Melody(Oboe), Second(Bassoon, -1), mist]),
            (valley, [.. woods, Melody(Flute, 1), Second(Clarinet)]),
            (valley, [.. woods, horn, second, Melody(Violin, 1, -6), mist, Beat(Triangle, "x.|..", -22)]));
    }

    public static Piece War()
    {
        Tune hunt = new(-3, 6, """
            [Cm]G,CC C2 E | G2 G GEC | [Ab]A2 A cBA | [Cm]G3 E3 | [Fm]FFF A2 F | [Cm]EEE G2 E | [D7]D2 ^F =A2 c | [G7]=B3 G3 |
            [Cm]G,CC C2 E | G2 G GEG | [Ab]c2 c edc | [Eb]B3 G3 | [Fm]A2 c f2 e | [G7]d2 =B G2 F | [Cm]E2 G [G7]D2 G | [Cm]C3 z3
            """);
        Tune ramparts = new(-3, 6, """
            [Eb]B3 BGB | e3 B3 | [Bb]d2 c B2 F | B6 | [Ab]c3 cAc | e3 c3 | [Bb]d2 e f2 d | [Eb]e6 |
            [Fm]f3 c2 A | [Cm]e3 c2 G | [Db]_d3 A2 F | [Ab]c6 | [Fm]AAA c2 A | [D7]=A=A=A c2 =A | [G7]=B2 d g2 f | d2 =B G3
            """);
        // Bass, plucked chords and snare strike together on steps 1, 3, 4 and 6, which makes the
        // gallop; the snare's second bar adds step 5.
        Player[] gallop =
        [
            Bass(DoubleBass, "r-rf-f"), Chords(Pizzicato, "c.cc.c"), Chords(Timpani, "1..1..|1..1.1", 41, -9, 0),
            Beat(Snare, "x.ox.o|x.oxoo", -13),
        ];
        Player horn = Melody(Horn), second = Second(Horn), crash = Beat(Crash, "x|.|.|.|.|.|.|.", -15);
        return new("luxemburg-strijd", 176,
            (hunt, [.. gallop, horn]),
            (hunt, [.. gallop, horn, second, Pad(Tremolo), crash]),
            (ramparts, [.. gallop, Melody(Strings), Second(Trombone), Melody(Flute, 1, -7)]),
            (hunt, [.. gallop, Melody(Trumpet), second, Melody(Trombone, -1, -4), Pad(Choir), crash]));
    }
}
