/*
 * Plays the whole game against a fake cloud, to show that its parts are joined up. One test
 * follows a victory through to the score and the save in the store. The other publishes settings
 * that name many records yet change one number, and compares the content after a relaunch with the
 * built-in content.
 */
using System.Text.Json;
using Tolvane.Game.Online;
using Tolvane.Tests.Game.Online.Fakes;

namespace Tolvane.Tests.Game.Online;

/// <summary>The online services as the running game uses them, with the shipped content.</summary>
public class WholeGameTests
{
    [Fact]
    public void A_victory_reaches_the_board_and_the_cloud_save()
    {
        using var cloud = new FakeCloud();
        using var game = cloud.NewGame();
        // Without a callback there is no answer to wait for, so the test watches Busy.
        game.Services.OnlineAccount.SignIn(null);
        game.Host.WaitUntil(() => !game.Services.OnlineAccount.Busy);

        game.Win();
        game.Host.Settle();

        Assert.Equal(3, cloud.Store.ScoreOf("nederland", "fien")?.Stars);
        Assert.Equal(1, cloud.Store.SaveOf("fien")?.gamesWon);
    }

    [Fact]
    public void Settings_that_name_every_record_and_change_one_value_change_only_that()
    {
        using var cloud = new FakeCloud();
        using var game = cloud.NewGame(config: new OnlineConfig { configUrl = cloud.Address + "settings" });
        // Nothing is published yet, so this first run still holds the built-in content.
        game.Host.Settle();
        var builtIn = ContentSets.Of(game.Database);
        // Each record carries only its id, and each wave set is an empty object, so merging them
        // may not reset any other field.
        var config = new
        {
            towers = builtIn.Towers.Select(tower => new { tower.id }),
            enemies = builtIn.Enemies.Select(troll => new { troll.id }),
            levels = builtIn.Levels.Select(level => new { level.id }),
            mapObjects = builtIn.MapObjects.Select(mapObject => new { mapObject.id }),
            upgrades = builtIn.Upgrades.Select(upgrade => new { upgrade.id }),
            waves = builtIn.WaveSets.ToDictionary(set => set.id, _ => new { }),
            economy = new { killBatch = 7 },
            synergies = new { },
        };
        cloud.Published[Call.Settings] = JsonSerializer.Serialize(new { version = 2, config });

        // The document is fetched by the new run, and settling lets it be applied before the
        // comparison.
        game.Relaunch();
        game.Host.Settle();

        // The expected content is the built-in one with just this number changed.
        builtIn.Economy.killBatch = 7;
        Assert.Equal(2, game.Services.RemoteConfig.Version);
        Assert.Equal(RemoteConfigTests.Contents(builtIn), RemoteConfigTests.Contents(ContentSets.Of(game.Database)));
    }
}
