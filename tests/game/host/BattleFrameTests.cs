using SkiaSharp;
using Tolvane.Bench.Sim;
using Tolvane.Core.Content;
using Tolvane.Core.Life;
using Tolvane.Game.Host;
using Tolvane.Tests.Game.Ui.Hud;

namespace Tolvane.Tests.Game.Host;

/// <summary>A late battle as the frame bench plays it, smaller: every frame of it, drawn, on the main thread.</summary>
public sealed class BattleFrameTests
{
    const int Trolls = 120;
    const int Towers = 27;
    /// <summary>
    /// What comes for the first time still makes something: the first train down a line, a new peak of shots or runners. That
    /// shows in some tries, but a view, a HUD or a drawing that makes garbage in every frame leaves none of them clear. Each try
    /// starts after a full collection, so that what the runtime holds only weakly, and makes again when asked, is made in the
    /// try whether or not another test's thread has set off a collection.
    /// </summary>
    const int FramesPerTry = 6, Tries = 3 * Garbage.Tries;

    /// <summary>Long enough for every kind of tower to have fired, every kind of troll to have fallen, and the HUD to have spoken.</summary>
    const float WarmUpSeconds = 8;

    [Fact]
    public void Once_a_battle_of_every_tower_and_troll_is_under_way_a_frame_that_brings_nothing_new_makes_no_garbage_on_the_main_thread()
    {
        using var rig = new HudRig(InTheRain, width: 960, height: 540);
        rig.Start(mode: PlayMode.Test);
        while (rig.Game.Speed != 3)
            rig.Game.CycleSpeed();
        var siege = new Siege(rig.Session, rig.Game.Content!, Trolls, Towers);
        using var surface = SKSurface.Create(new SKImageInfo(960, 540));
        var renderer = rig.Test.Host.Renderer;

        // The bench's refilling of the siege stands in for the waves, and is not the frame's.
        long Frame(bool drawn)
        {
            siege.Replenish();
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.Test.Host.Frame();
            if (drawn)
                renderer.Draw(surface);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var kindsThatStood = new HashSet<string>();
        for (int frame = 0; frame < WarmUpSeconds * 60; frame++)
        {
            Frame(drawn: frame % 30 == 0);
            kindsThatStood.UnionWith(rig.Session.Towers.Select(tower => tower.Def.id));
        }
        Assert.Equal(rig.Game.Content!.Towers.Count, kindsThatStood.Count);
        Assert.True(rig.Session.Kills > Trolls && rig.Session.Projectiles.Count > 0 && rig.Game.Messages.Count > 0);

        long Try()
        {
            GC.Collect();
            return Enumerable.Range(0, FramesPerTry).Sum(_ => Frame(drawn: true));
        }
        long[] tries = [.. Enumerable.Range(0, Tries).Select(_ => Try())];
        Assert.True(tries.Min() == 0, $"Bytes in each try of {FramesPerTry} frames: {string.Join(", ", tries)}");
    }

    /// <summary>The bench's battle: the same siege, in pouring rain.</summary>
    static void InTheRain(GameComposition game)
    {
        game.Game.FixedSeed = 1;
        game.Services.Database.LoadMapArt(GameBootstrap.FirstLevel)!.life?.weather =
            new LifeWeatherData { enabled = true, state = new() { rain = 1 } };
    }
}
