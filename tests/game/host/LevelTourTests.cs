/*
 * Lets LevelTour.Take play a game with all its parts until it sets an exit code, and judges the
 * tour by what it leaves behind. One test reads the order of its notes and the peak from the log;
 * the other compares the player's folder before and after.
 */
using Tolvane.Engine.App;
using Tolvane.Game.Host;

namespace Tolvane.Tests.Game.Host;

/// <summary>The memory of the build that players get is taken on a tour through the menu and every level, which has to happen.</summary>
public sealed class LevelTourTests
{
    [Fact]
    public void The_tour_fights_in_every_level_from_the_menu_and_ends_with_the_peak()
    {
        using var test = new TestGame(GameParts.All, LevelTour.Take);
        test.RunUntil(() => test.App.ExitCode is not null, mostSeconds: 60, frameSeconds: 1 / 60f);

        string[] levels = [.. test.Database.levels.Select(level => level.id)];
        // One note for the first menu and three for each level, so two levels would make 1 + 2 × 3
        // = 7, in the order of the database.
        string[] expected =
        [
            "menu",
            .. levels.SelectMany(level => new[] { "menu, voor " + level, level + " eerste beeld", level }),
        ];
        var notes = test.Log.Where(line => line.StartsWith("[Rondgang] ", StringComparison.Ordinal)).ToList();
        Assert.Equal(expected, notes.Select(line => line["[Rondgang] ".Length..line.IndexOf(':', StringComparison.Ordinal)]));

        // The last level is still on, a wave into its battle.
        Assert.Equal(levels[^1], test.Game.LevelId);
        Assert.False(test.Parts.Menu!.IsOpen);
        Assert.True(test.Session.WavesStarted == 1 && test.Session.Enemies.Count > 0, "The tour should fight in each level.");

        Assert.Equal(0, test.App.ExitCode);
        Assert.True(LevelTour.PeakOf(test.Log.Last()) > 0, test.Log.Last());
        // An ordinary note must not be taken for the closing line with the peak, so reading one
        // gives null.
        Assert.Null(LevelTour.PeakOf(notes[^1]));
    }

    [Fact]
    public void The_tour_leaves_the_players_progress_and_resume_file_as_they_were()
    {
        var player = Directory.CreateTempSubdirectory("tolvane-speler-");
        try
        {
            var own = new AppSetup { DataFolder = player.FullName };
            // This game is disposed before the folder is read, so that the comparison starts from
            // finished files.
            using (var play = new TestGame(setup: own))
            {
                play.Session.StartNextWave();
                play.Run(1);
            }
            var before = FilesIn(player);
            // Without a resume file in the folder, the comparison at the end would prove little.
            Assert.Contains("doorgaan.json", before.Keys);

            using (var tour = new TestGame(GameParts.All, LevelTour.Take, LevelTour.OnDataOfItsOwn(own)))
                tour.RunUntil(() => tour.App.ExitCode is not null, mostSeconds: 60, frameSeconds: 1 / 60f);

            Assert.Equal(before, FilesIn(player));
        }
        finally
        {
            player.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The key is the bare file name, so two files of the same name in different subfolders would
    /// make ToDictionary throw.
    /// </summary>
    static Dictionary<string, string> FilesIn(DirectoryInfo folder) =>
        folder.EnumerateFiles("*", SearchOption.AllDirectories).ToDictionary(file => file.Name, file => File.ReadAllText(file.FullName));
}
