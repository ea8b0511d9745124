/*
 * Bakes the soundtrack: builds the pieces, performs and presses each, then writes the loudness
 * table and the catalogue of which level plays which files. The parallel loop shares one Pressing,
 * which gathers a report line for each piece, so the table has to wait until the loop is done. A
 * piece that fails inspection throws out of the loop, and then neither table nor catalogue is
 * written.
 */
using Tolvane.Bake.Audio.Mastering;
using Tolvane.Bake.Audio.Music.Pieces;
using Tolvane.Bake.Pipeline;

namespace Tolvane.Bake.Audio.Music;

/// <summary>All music, and each level's record: its two layers and the flag that waves over its victory.</summary>
sealed class MusicRecipe : IRecipe
{
    public string Name => "audio/music";

    public void Bake(BakeOutput output)
    {
        Piece menu = Themes.Menu(), victory = Themes.Victory();
        Level[] levels =
        [
            new("nederland", Nederland.Peace(), Nederland.War(), Borrows: "belgie", Upright: false, "#ae1c28", "#ffffff", "#21468b"),
            new("duitsland", Duitsland.Peace(), Duitsland.War(), Borrows: "luxemburg", Upright: false, "#231f26", "#dd0000", "#ffce00"),
            new("belgie", Belgie.Peace(), Belgie.War(), Borrows: "nederland", Upright: true, "#231f26", "#fdda24", "#ef3340"),
            new("luxemburg", Luxemburg.Peace(), Luxemburg.War(), Borrows: "duitsland", Upright: false, "#ed2939", "#ffffff", "#00a1de"),
            new("ierland", Ierland.Peace(), Ierland.War(), Borrows: "luxemburg", Upright: true, "#169b62", "#ffffff", "#ff883e"),
            new("spanje", Spanje.Peace(), Spanje.War(), Borrows: "belgie", Upright: false, "#aa151b", "#f1bf00", "#f1bf00", "#aa151b"),
        ];

        var pressing = new Pressing(output);
        Piece[] pieces = [menu, victory, .. levels.SelectMany(level => new[] { level.Peace, level.War })];
        int done = 0;
        Parallel.ForEach(pieces, new ParallelOptions { MaxDegreeOfParallelism = 4 }, piece =>
        {
            pressing.Music(piece.Path, piece.Perform());
            // Increment hands each thread its own count, and the cast keeps the division from
            // dropping the fraction: 7 of 14 pieces is 0.5.
            output.Progress((double)Interlocked.Increment(ref done) / pieces.Length);
        });
        pressing.WriteReport("music/loudness.txt");

        // Join finds the neighbour by its Id, so a Borrows that names no level would drop the
        // borrower from the list. Borrowing need not be mutual: ierland takes from luxemburg,
        // which takes from duitsland.
        output.WriteCatalogue("music", new
        {
            menuMusic = new[] { menu.Path },
            levelVisuals = levels.Join(levels, level => level.Borrows, other => other.Id, (level, other) => new
            {
                id = level.Id,
                victoryMusic = victory.Path,
                peaceMusic = new[] { level.Peace.Path, other.Peace.Path },
                warMusic = new[] { level.War.Path, other.War.Path },
                flag = level.Flag,
                flagVertical = level.Upright,
            }),
        });
    }

    /// <summary>A level alternates its own pieces with those of the neighbour that it borrows from.</summary>
    sealed record Level(string Id, Piece Peace, Piece War, string Borrows, bool Upright, params string[] Flag);
}
