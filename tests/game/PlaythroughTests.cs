using Tolvane.Bench.Balance;
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Game.Host;
using Tolvane.Tests.Content;
using Tolvane.Tests.Game.Ui.Menu;

namespace Tolvane.Tests.Game;

/// <summary>Every shipped level from its first wave to a defeat in the endless ones, with all that shows and sounds it.</summary>
public sealed class PlaythroughTests : IDisposable
{
    /// <summary>Enough for every kind of tower to appear, and for many to reach their last level.</summary>
    const int StartCoins = 12_000;
    /// <summary>At speed 3 this is as many steps as a frame will take.</summary>
    const float FrameSeconds = 1f / 15;
    const float TurnSeconds = 0.2f;
    const float LongestPlay = 4000;

    readonly MenuRig rig = new(parts: GameParts.All, width: 960, height: 540);

    TestGame Test => rig.Test;
    GameBootstrap Game => Test.Game;
    LevelSession Session => Test.Session;

    public void Dispose() => rig.Dispose();

    [Theory]
    [MemberData(nameof(Shipped.Levels), MemberType = typeof(Shipped))]
    public void A_level_is_won_and_then_lost_in_endless_waves_without_a_warning(string levelId)
    {
        Test.Profile.FinishTutorial();
        Game.StartLevel(levelId, Test.Database.towers.Select(tower => tower.id), StartCoins, seed: 11);
        Game.CycleSpeed();
        Game.CycleSpeed();
        var bot = new CarelessBot(Session, Game.Content!);

        PlayUntilOver(bot);
        Assert.Equal(SessionState.Victory, Session.State);
        rig.Hud.Settle();
        rig.Hud.Click("#endless");
        PlayUntilOver(bot);
        rig.Hud.Settle();

        Assert.Equal((SessionState.Defeat, true), (Session.State, Session.EndlessWave > 0));
        Assert.DoesNotContain(Test.Host.Lines, line => line.Level != LogLevel.Information);
    }

    void PlayUntilOver(Bot bot)
    {
        for (int turn = 0; !Session.IsOver; turn++)
        {
            Assert.True(Session.Time < LongestPlay, "The level never ended.");
            bot.TakeTurn();
            Session.StartNextWave();
            foreach (var tower in Session.Towers)
                Session.SetTankOrder(tower, TankOrder.Hunt);
            LookAround(turn);
            if (!Session.Endless)
                GuardTheExits();
            Test.Run(TurnSeconds, FrameSeconds);
        }
    }

    /// <summary>Keeps one of the HUD's panels open: on the king while he lives, and otherwise on each tower in turn.</summary>
    void LookAround(int turn)
    {
        if (Session.King is { } king)
            Game.WatchKing(king);
        else if (Session.Towers.Count > 0)
            Game.Select(Session.Towers[turn % Session.Towers.Count]);
    }

    /// <summary>Slays whoever is about to get away, so that the victory depends on neither the bot nor the balance.</summary>
    void GuardTheExits()
    {
        foreach (var troll in Session.Enemies.Where(troll => troll.Progress > 0.9f))
            Session.HurtTroll(troll, troll.Hp);
    }
}
