/*
 * Goes through long stretches of play: starting a level, winning or leaving it, spending credits
 * and coming back after a restart. A MenuRig joins menu, HUD and game, and Relaunch starts again
 * from what was saved, so whatever survives it was really stored. StartFirstLevel is the usual
 * first step. An unfinished level travels through the ResumeStore, from which the menu makes its
 * offer to play on.
 */
using CsCheck;
using Tolvane.Core.Content;
using Tolvane.Game.Host;
using Tolvane.Game.Ui.Menu;

namespace Tolvane.Tests.Game.Ui.Menu;

/// <summary>The whole game, played through its real buttons.</summary>
public class JourneyTests
{
    [Fact]
    public void A_new_player_wins_spends_the_reward_and_finds_it_all_after_a_restart()
    {
        using var rig = new MenuRig(TestGame.FirstWaves(2), GameParts.All);
        Assert.Equal(("150", "0/18"), (rig.Ui.TextOf(".credits-pill"), rig.Ui.TextOf(".badge-text")));

        StartFirstLevel(rig);
        Assert.Equal(["stenengooiers", "brandweerwagen", "droneafweer", "dixigooier", "hek"], rig.Test.Session.Level.towers);
        int startCoins = rig.Test.Session.Level.startCoins;
        rig.Test.Win();
        rig.Hud.Settle();
        rig.Hud.Click("#end-menu");
        // This comes to 950: the 150 from the start plus what the win pays. The 500 that is gone
        // later is 400 for the tower and 100 for the upgrade.
        int credits = 150 + 300 + 3 * 150 + 50;
        Assert.Equal(($"{credits}", "3/18"), (rig.Ui.TextOf(".credits-pill"), rig.Ui.TextOf(".badge-text")));

        rig.Ui.Click(".to-towers");
        rig.ClickTile("Stroopwafelgooier");
        rig.Ui.ClickText("Ontgrendel voor 400 credits");
        rig.Ui.ClickText("Ontgrendelen");
        Assert.Equal("Stroopwafelgooier ontgrendeld!", rig.Toast);
        Assert.Contains("Gekocht: deze toren is van jou", rig.Ui.Texts);
        rig.Ui.Click(".round-button");
        rig.Ui.Click(".to-upgrades");
        rig.Ui.Click(".upgrade-buy");
        Assert.Equal("Spaarpot: stap 1", rig.Toast);

        rig.Relaunch();

        Assert.Equal(($"{credits - 500}", "3/18", ""), (rig.Ui.TextOf(".credits-pill"), rig.Ui.TextOf(".badge-text"), rig.Dialog));
        rig.Ui.Click(".corner-right");
        Assert.Contains("Gewonnen!", rig.Ui.Texts);
        rig.Ui.ClickText("Spelen");
        rig.ClickTile("Stroopwafelgooier");
        rig.Ui.ClickText("Start!");
        // A newly chosen tower joins at the end of the line-up, and the 30 extra coins come from
        // the first step of the Spaarpot.
        Assert.Equal("stroopwafelgooier", rig.Test.Session.Level.towers[^1]);
        Assert.Equal(startCoins + 30, rig.Test.Session.Level.startCoins);
    }

    [Fact]
    public void A_level_that_was_quit_halfway_is_offered_once_and_then_by_the_play_button()
    {
        using var rig = new MenuRig(parts: GameParts.All);
        StartFirstLevel(rig);
        var spot = rig.Test.SpotFor();
        rig.Test.Session.Build("stenengooiers", spot);
        rig.Test.Win(until: () => rig.Test.Session.WavesStarted == 3);
        // The question names the checkpoint's coins and a resumed game starts with them, so they
        // are read before the relaunch replaces the session.
        int coins = rig.Test.Session.Checkpoint!.coins;
        string question = $"Verder spelen?|Je was nog bezig met Nederland: wave 3, met 1 torens en {coins} munten. Wil je daar verdergaan?";

        rig.Relaunch();
        Assert.Equal(question + "|Niet nu|Doorgaan", rig.Dialog);
        rig.Ui.ClickText("Niet nu");
        rig.On(MenuScreen.Main);
        Assert.Equal("", rig.Dialog);

        rig.Ui.Click(".play");
        Assert.Equal(question + "|Nieuw spel|Doorgaan", rig.Dialog);
        rig.Ui.ClickText("Doorgaan");
        Assert.False(rig.Menu.IsOpen);
        // The third wave had started when the game stopped, but it is played again from its
        // beginning, so two waves count as started.
        Assert.Equal((2, coins, spot),
            (rig.Test.Session.WavesStarted, rig.Test.Session.Coins, Assert.Single(rig.Test.Session.Towers).Position));

        // Resuming doesn't use up the stored level, and closing the question with Escape keeps it
        // as well. Choosing a new game empties the store.
        rig.Relaunch();
        rig.Escape();
        rig.Ui.Click(".play");
        rig.Ui.ClickText("Nieuw spel");
        Assert.Equal(MenuScreen.Loadout, rig.Menu.Current);
        Assert.Null(rig.Test.Services.ResumeStore.Load());
    }

    [Fact]
    public void A_level_left_through_its_menu_goes_on_from_its_wave_with_the_tower_that_was_built_by_hand()
    {
        using var rig = new MenuRig(parts: GameParts.All);
        StartFirstLevel(rig);
        rig.Hud.Click("#card-stenengooiers");
        rig.Test.ClickMap(rig.Test.SpotFor());
        var built = Assert.Single(rig.Test.Session.Towers);
        rig.Hud.Click("#upgrade");
        rig.Test.Win(until: () => rig.Test.Session.WavesStarted == 3);

        Array.ForEach(["#game-menu", "#to-menu", "#confirm-yes"], rig.Hud.Click);
        rig.On(MenuScreen.Main);
        rig.Ui.Click(".play");
        rig.Ui.ClickText("Doorgaan");

        var again = Assert.Single(rig.Test.Session.Towers);
        Assert.Equal((built.Position, 1, 2), (again.Position, again.Level, rig.Test.Session.WavesStarted));
        // A click on the map has to find the restored tower, which shows that it really stands
        // there and isn't just listed.
        rig.Test.ClickMap(again.Position);
        Assert.Same(again, rig.Test.Game.Selected);
    }

    [Fact]
    public void The_offer_counts_endless_waves_from_one_and_drops_a_level_that_is_gone()
    {
        using var rig = new MenuRig(TestGame.FirstWaves(20));
        var store = rig.Test.Services.ResumeStore;
        // The level has 20 ordinary waves, so 22 are two endless ones more, and the next is
        // endless wave 3.
        store.Save(new() { level = "belgie", mode = (int)PlayMode.Hardcore, endless = true, waves = 22, lives = 1 });
        rig.Ui.Click(".play");
        Assert.Contains("België in hardcore: oneindige wave 3,", rig.Dialog);

        rig.Escape();
        // A level that isn't in the database gives no question: play goes on to the loadout and
        // the stored entry is dropped.
        store.Save(new() { level = "atlantis", lives = 1 });
        rig.Ui.Click(".play");
        Assert.Equal(("", MenuScreen.Loadout, null), (rig.Dialog, rig.Menu.Current, store.Load()));
    }

    [Fact]
    public void The_settings_over_a_level_lead_back_to_it_one_step_per_press()
    {
        using var rig = new MenuRig(parts: GameParts.All);
        StartFirstLevel(rig);
        rig.Hud.Click("#settings");
        Assert.True(rig.Menu.OverGame && rig.Test.Game.Paused);
        Assert.DoesNotContain("Alles wissen", rig.Ui.Texts);
        rig.Ui.Settle();
        rig.Ui.Shoot("menu-1920-over-game");

        // Escape goes back one screen at a time: first to the settings, then to the level, which
        // runs again.
        rig.Ui.Click(".plus-button");
        rig.Escape();
        Assert.Equal((true, MenuScreen.Settings), (rig.Menu.IsOpen, rig.Menu.Current));
        rig.Escape();
        Assert.Equal((false, false, false), (rig.Menu.IsOpen, rig.Test.Game.Paused, rig.Hud.Shows("#pause-overlay")));

        rig.Hud.Click("#settings");
        rig.Ui.ClickText("25%");
        rig.Ui.Click(".setting-name");
        Assert.True(rig.Menu.IsOpen);
        // The tap lands beside the menu, right on the button for the next wave. It closes the menu
        // but must not reach that button, so no wave starts.
        rig.Test.Click(rig.Hud.CentreOf(rig.Hud.Find("#next-wave")));
        Assert.Equal((false, false, 0), (rig.Menu.IsOpen, rig.Test.Game.Paused, rig.Test.Session.WavesStarted));
    }

    [Fact]
    public void Damaged_files_never_stop_the_start_and_a_resume_that_is_offered_plays()
    {
        using var rig = new MenuRig(parts: GameParts.All);
        StartFirstLevel(rig);
        rig.Test.Session.Build("stenengooiers", rig.Test.SpotFor());
        rig.Test.Win(until: () => rig.Test.Session.WavesStarted == 3);
        var (resumeFile, saveFile) = (rig.Test.Services.ResumeStore.FilePath, rig.Test.App.Storage.PathOf("voortgang.json"));
        var (resume, save) = (File.ReadAllText(resumeFile), File.ReadAllText(saveFile));

        // One file at a time, or the damaged save would keep most damaged resume files from being offered at all.
        Gen.Select(Gen.Bool, Mutations.Of(resume), Mutations.Of(save)).Sample((savedWell, damagedResume, damagedSave) =>
        {
            // The samples share one rig and these two files, hence the single thread. Both files
            // are written each time, as the previous round may have changed them.
            File.WriteAllText(resumeFile, savedWell ? damagedResume : resume);
            File.WriteAllText(saveFile, savedWell ? save : damagedSave);
            rig.Relaunch();
            Assert.True(rig.Menu.IsOpen);
            if (rig.Dialog.StartsWith("Verder spelen?", StringComparison.Ordinal))
            {
                // Whatever is offered has to be playable: a second of play must not find the level
                // already over.
                rig.Ui.ClickText("Doorgaan");
                rig.Test.Run(1);
                Assert.False(rig.Test.Session.IsOver);
            }
        }, iter: 40, threads: 1);
    }

    static void StartFirstLevel(MenuRig rig)
    {
        rig.Ui.Click(".play");
        rig.Ui.ClickText("Start!");
        // Escape puts away the tutorial, which holds the game paused for a new player.
        rig.Escape();
        Assert.False(rig.Menu.IsOpen || rig.Test.Game.Paused);
    }
}
