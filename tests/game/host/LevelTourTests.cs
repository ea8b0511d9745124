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
        Assert.Null(LevelTour.PeakOf(notes[^1]));
    }
}
