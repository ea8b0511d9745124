/*
 * Checks that a game saved at the start of a wave can be resumed in another session. StartNextWave
 * leaves a snapshot in Checkpoint, SaveJson turns it into text and back, and Restore fills a
 * session from NewSession and returns the number of towers it rebuilt. The constructor prepares
 * towers and map objects before the arena's session is first used, and the resumed sessions are
 * made from those same records.
 */
using Microsoft.Extensions.Time.Testing;
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Game.Host.Stores;

namespace Tolvane.Tests.Core.Session;

public class CheckpointTests
{
    readonly Arena arena = new();
    readonly TowerDef wagon;

    public CheckpointTests()
    {
        wagon = arena.AddThrower();
        wagon.placement = PlacementRule.BesideRoad;
        wagon.levels[^1].tank = new TankDef { hp = 100 };
        arena.AddFence();
        arena.AddTower("spuit", BehaviourKind.Spray);
        arena.Objects.Add(new MapObjectDef { id = "boom", clearCost = 10 });
        arena.Objects.Add(new MapObjectDef { id = "molen", buyCost = 50, income = 0.7f });
        // With min equal to max the counts are certain whatever the seed: three trees and one
        // mill.
        arena.Level.mapObjects = [new() { id = "boom", min = 3, max = 3 }, new() { id = "molen", min = 1, max = 1 }];
        MapObjectTests.PlantStamps(arena);
    }

    LevelSession Session => arena.Session;

    [Fact]
    public void A_checkpoint_through_its_file_restores_what_was_built_and_earned()
    {
        var tank = arena.Build(wagon, 10);
        Session.UpgradeMax(tank);
        Session.SetTankOrder(tank, TankOrder.Patrol);
        Session.SetTargetMode(tank, TargetMode.Weakest);
        Session.Build("hek", new Vector2(30, 0))!.Durability = 3;
        var sprayer = Session.Build("spuit", MapObjectTests.Wood)!;
        Session.BuyMapObject(Session.MapObjects.Single(mapObject => mapObject.Def.CanBuy));
        Session.ClearMapObject(Session.MapObjects[0]);
        Assert.True(Session.ClearMapObject(Session.MapObjects.First(mapObject => mapObject.IsStamp)));
        arena.Win();
        Session.ContinueEndless();
        Session.StartNextWave();
        arena.Run(3);
        arena.KillAll();
        sprayer.AutoUpgrade = true;
        // The snapshot is taken here, as the fourth wave starts. Two waves of the level and one
        // endless wave lie behind it, hence the 3 waves started and 1 endless wave cleared below.
        Session.StartNextWave();
        var saved = Session.Checkpoint!;

        // The clock stands at the moment of saving, so the snapshot that the resumed session takes
        // carries the same time and the two texts can be compared whole.
        var resumed = arena.NewSession(new FakeTimeProvider(DateTimeOffset.FromUnixTimeMilliseconds(saved.savedAt)));
        Assert.Equal(3, resumed.Restore(SaveJson.ReadCheckpoint(SaveJson.Write(saved))));

        Assert.Equal((SessionState.Running, 3, -1, null), (resumed.State, resumed.WavesStarted, resumed.Countdown, resumed.LastBuilt));
        Assert.Equal((true, 1, 3), (resumed.Endless, resumed.EndlessWavesCleared, resumed.WonStars));
        // No step has run since the snapshot, so the live session still shows what was saved.
        Assert.Equal(Session.Towers.Select(Describe), resumed.Towers.Select(Describe));
        Assert.Equal(Session.MapObjects.Select(Describe), resumed.MapObjects.Select(Describe));

        // Starting the wave again takes the very same snapshot.
        Assert.True(resumed.StartNextWave());
        Assert.Equal(SaveJson.Write(saved), SaveJson.Write(resumed.Checkpoint!));

        // The waves before it were cleared, and paid for, before the checkpoint was taken.
        resumed.Tick();
        Assert.DoesNotContain(resumed.Events, happened => happened.Type == SimEventType.WaveCleared);
    }

    [Fact]
    public void An_object_brought_back_by_undo_survives_a_resume()
    {
        var tree = Session.MapObjects[0];
        // The second round clears and returns an object that an undo had already brought back
        // under a new id.
        for (int time = 0; time < 2; time++)
        {
            Assert.NotNull(Session.Build("spuit", tree.Position));
            Session.UndoLastBuild();
        }

        Session.StartNextWave();
        var resumed = arena.NewSession();
        resumed.Restore(Session.Checkpoint);

        Assert.Contains(resumed.MapObjects, mapObject => mapObject.Position == tree.Position);
        Assert.Equal((Session.MapObjects.Count, SessionState.Building), (resumed.MapObjects.Count, resumed.State));
    }

    [Fact]
    public void What_no_longer_fits_is_skipped_and_a_used_session_refuses()
    {
        // The unknown id and the tower in the sea are dropped, which leaves four of six. Saved
        // levels count from 1 and are held to the range: 9 becomes the top level 3, and 3 becomes
        // 2. A durability of 99 is cut to the fence's 10.
        var checkpoint = new LevelCheckpoint
        {
            coins = 7,
            lives = 5,
            towers =
            [
                new() { id = "weg", x = 5, y = 2 },
                new() { id = "spuit", x = 5, y = -10 },
                new() { id = "hek", x = 5, durability = 99 },
                new() { id = "gooier", x = 10, y = 1.2f, level = 9 },
                new() { id = "gooier", x = 15, y = 1.2f, level = 3 },
                new() { id = "hek", x = 30 },
            ],
            mapObjects = [new() { id = 1, owned = true }, new() { id = 77 }],
        };

        var started = arena.NewSession();
        Assert.True(started.StartNextWave());

        // The calls run from left to right. Restoring null does not use up the session, so the
        // next call still rebuilds four towers; a second restore, or one after a wave has started,
        // returns 0.
        Assert.Equal((0, 4, 0, 0), (Session.Restore(null), Session.Restore(checkpoint), Session.Restore(checkpoint), started.Restore(checkpoint)));

        // A barrier saved without its durability comes back whole.
        Assert.Equal([(0, 10), (3, 0), (2, 0), (0, 10)], Session.Towers.Select(tower => (tower.Level, tower.Durability)));
        // Id 77 matches nothing and objects that the checkpoint does not list are gone, so a
        // single placed object is left.
        Assert.False(Session.MapObjects.Single(mapObject => !mapObject.IsStamp).Owned);
        Assert.Equal((7, 5), (Session.Coins, Session.Lives));
    }

    /// <summary>
    /// Tuples compare by value, so towers from two sessions are equal when these properties are.
    /// </summary>
    static object Describe(Tower tower) =>
        (tower.Def.id, tower.Home, tower.Level, tower.Mode, tower.Durability, tower.Tank?.Order, tower.AutoUpgrade, tower.Invested);

    static object Describe(MapObject mapObject) => (mapObject.Id, mapObject.Owned, mapObject.Earned, mapObject.Pending);
}
