/*
 * Runs the menus of a headless game against a fake cloud: sign-in, rankings, updates and remote
 * settings. Each test calls one of the Start methods, which make the rig, and steers the servers'
 * answers: Fail makes a call go wrong, Mend ends that, and Hold keeps a call open until the
 * returned action is run. WaitUntil catches a moment while a request is still open, Settle lets
 * the traffic finish. What the player then reads is compared as texts joined by bars.
 */
using System.Text.Json;
using Tolvane.Engine.App;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Online;
using Tolvane.Game.Ui.Menu;
using Tolvane.Tests.Game.Online.Fakes;

namespace Tolvane.Tests.Game.Ui.Menu;

/// <summary>The menus against the loopback servers.</summary>
public sealed class OnlineScreenTests : IDisposable
{
    readonly FakeCloud cloud = new();
    MenuRig rig = null!;

    HeadlessHost Host => rig.Test.Host;

    OnlineAccount Account => rig.Test.Services.OnlineAccount;

    public void Dispose()
    {
        // The game goes before the servers it talks to, so none of its requests outlives them.
        rig.Dispose();
        cloud.Dispose();
    }

    [Fact]
    public void The_gate_holds_everything_back_until_the_player_has_signed_in()
    {
        Start();
        // A saved run makes the main screen ask whether to resume. The gate must hold that
        // question back too, so there is no dialog yet, and it appears only after signing in.
        rig.Test.Services.ResumeStore.Save(new() { level = "belgie", lives = 1 });
        rig.On(MenuScreen.Main);
        Assert.Equal((false, ""), (rig.Ui.Shows(".play"), rig.Dialog));
        AssertTidy("login");

        cloud.Fail(Call.SignIn, Fault.ServerError);
        SignIn();
        Assert.StartsWith("Inloggen|", rig.Dialog);
        rig.Ui.ClickText("Oké");
        cloud.Mend();
        SignIn();

        Assert.Equal(("Welkom, Fien!", "Fien", "Online bewaard"),
            (rig.Toast, rig.Ui.TextOf(".profile-badge-name"), rig.Ui.TextOf(".save-chip")));
        Assert.Equal(OnlineAccount.GoogleAvatar, rig.Profile.Data.avatar);
        Assert.StartsWith("Verder spelen?", rig.Dialog);
        rig.Escape();
        AssertTidy("signed-in");
    }

    [Fact]
    public void No_gate_stands_where_signing_in_cannot_be_done()
    {
        var config = cloud.Config;
        config.desktopClientId = "";
        Start(config);
        rig.Ui.Click(".play");
        Assert.Equal(MenuScreen.Loadout, rig.Menu.Current);
    }

    [Fact]
    public void The_profile_sends_a_new_picture_on_leaving_and_signs_out()
    {
        StartAsVeteran();
        rig.Ui.Click(".save-chip");
        Assert.Matches(@"^Ingelogd met Google als Fien\|Alles staat online bewaard \(om \d\d:\d\d\)\.\|Uitloggen$",
            rig.Ui.TextOf(".account-row"));
        AssertTidy("profile");
        rig.Ui.Click(rig.Ui.All(".avatar-tile")[3]);
        Host.Settle();
        // The new tile is picked and the traffic is done, yet the cloud still has the veteran's
        // old picture: it is sent on leaving the screen.
        Assert.Equal("trol:geitrijder", cloud.Store.ScoreOf("belgie", "fien")?.Avatar);
        rig.Escape();
        Host.Settle();
        Assert.Equal("trol:bonkig", cloud.Store.ScoreOf("belgie", "fien")?.Avatar);

        // Signing out first brings the online save up to date. Holding the read of that save stops
        // it halfway, so the message shown meanwhile can be checked.
        var release = cloud.Hold(Call.ReadSave);
        rig.On(MenuScreen.Profile).ClickText("Uitloggen");
        rig.Ui.ClickText("Uitloggen");
        Host.WaitUntil(() => cloud.IsHolding);
        Assert.Equal("Je voortgang wordt online bewaard…", rig.Ui.TextOf(".account-row"));
        release();
        Host.Settle();
        Assert.Equal(("Je bent uitgelogd", true), (rig.Toast, rig.Ui.Shows(".login-button")));
    }

    [Fact]
    public void The_ranking_shows_the_latest_board_asked_for_and_the_player_under_it()
    {
        // Points fall as waves rise: number 0 leads by points with 900, number 49 by waves with 20
        // + 49 = 69. The first row thus tells which order is on show.
        for (int i = 0; i < 50; i++)
            cloud.Store.PutScore("luxemburg", new() { Uid = $"u{i}", Name = $"Jager {i}", Level = 9, Points = 900 - i, Wave = 20 + i });
        string endless = "Lang\n" + new string('W', 500);
        // Holds values at the edges: a line break and 500 wide letters in the name, no level or
        // wave, and more points than an int can hold, which are shown as 2.147.483.647.
        cloud.Store.PutScore("luxemburg", new() { Uid = "w", Name = endless, PlaySeconds = 3599, Points = 3_000_000_000, Stars = 5 });
        StartAsVeteran();

        var release = cloud.Hold(Call.Query);
        rig.On(MenuScreen.Highscores).ClickText("Wereldranglijst");
        Host.WaitUntil(() => cloud.IsHolding);
        Assert.Equal("Laden…", rig.Ui.TextOf(".rank-rows"));
        AssertTidy("ranking-loading");
        // The first query is still held while this one is answered. Its late answer, released
        // below, must not replace the newer board.
        rig.Ui.ClickText("Waves");
        Host.WaitUntil(() => rig.Ui.Shows(".rank-name"));
        release();
        Host.Settle();
        Assert.Equal("1|Jager 49|9|–|851|69", rig.Ui.TextOf(".rank-rows .score-row"));
        // The player's own row comes from the local profile: 987,654 seconds are 274 whole hours,
        // and 17 is the veteran's best wave in Luxemburg, where no endless record is set.
        Assert.Equal($"–|{MenuRig.AwkwardName}|221|274 u|–|17", rig.Ui.TextOf(".score-row.me"));

        rig.Ui.Click(".order-step");
        Assert.Matches(@"^1\|Lang W+\|1\|59 min\|2\.147\.483\.647\|–$", rig.Ui.TextOf(".rank-rows .score-row"));
        var names = rig.Ui.All(".rank-name");
        Assert.Equal(names[1].Size, names[0].Size);
        // The names are left out of the audit because 500 letters cannot fit; the equal sizes
        // above show that the long one does not stretch its row.
        AssertTidy("ranking", ".rank-name");
    }

    [Fact]
    public void A_ranking_that_is_empty_or_out_of_reach_says_so()
    {
        StartAsVeteran();
        cloud.Fail(Call.Query, Fault.NoConnection);
        rig.After(rig.Menu.ShowWorldRankings);
        Host.Settle();
        Assert.Contains("internet", rig.Ui.TextOf(".rank-rows"));
        AssertTidy("ranking-failed");

        cloud.Mend();
        // Nobody has a score in Spanje, not even the veteran, so this query succeeds without rows
        // and must read differently from one that failed.
        rig.Ui.Click(rig.Holding(".map-chip", "Spanje"));
        Host.Settle();
        Assert.Equal("Nog niemand op deze kaart. Wees de eerste!", rig.Ui.TextOf(".rank-rows"));
        AssertTidy("ranking-empty");
    }

    [Fact]
    public void An_update_covers_the_menu_and_can_be_tried_again()
    {
        cloud.Published[Call.Releases] = $$$"""{"windows": {"build": 99999, "version": "1.1", "url": "{{{cloud.Address}}}package/1.1"}}""";
        cloud.Published[Call.Package] = new string('x', 1000);
        // The release and the failing download are set up before Start, because the game looks for
        // an update by itself while starting.
        cloud.Fail(Call.Package, Fault.ServerError);
        Start(new() { releasesUrl = cloud.Address + "releases" });
        Host.Settle();
        Assert.StartsWith("Bijwerken niet gelukt|Downloaden is niet gelukt.", rig.Ui.TextOf(".login-panel"));
        // Back must neither uncover the menu nor bring up a dialog over the failed update.
        rig.Escape();
        Assert.False(rig.Ui.Shows(".play") || rig.Menu.Layers.Dialogs.IsOpen);
        AssertTidy("update-failed");

        var release = cloud.Hold(Call.Package);
        rig.Ui.Click(".update-button");
        Host.WaitUntil(() => cloud.IsHolding);
        Assert.Equal(("Nieuwe versie 1.1", true, false),
            (rig.Ui.TextOf(".dialog-title"), rig.Ui.Shows(".update-bar"), rig.Ui.Shows(".update-button")));
        AssertTidy("update");
        release();
    }

    [Fact]
    public void Prices_that_arrive_during_a_run_wait_for_the_next()
    {
        // If these values took effect at once, the windmolen would drop from 500 to 50 and the
        // Kaaskelder from 100 to 7, with 30 lives a level instead of 3. The old numbers must stay
        // until the relaunch.
        var arrive = StartBeforeSettings(database => new
        {
            towers = database.towers.Select(tower => new { tower.id, unlockCost = tower.unlockCost / 10 }),
            upgrades = new[] { new { id = "kaas", perLevel = 30, costs = new[] { 7 } } },
        });
        rig.After(() => rig.Menu.ShowTower("windmolen"));
        arrive();

        Assert.Equal("Windmolen|500", rig.TextsOf(".tower-tile", "Windmolen"));
        rig.On(MenuScreen.Upgrades);
        Assert.Matches(@"^Kaaskelder\|0/5\|.*\|HIERNA\|3 levens .*\|100$", rig.TextsOf(".upgrade-card", "Kaaskelder"));
        rig.Relaunch();
        Assert.Matches(@"^Kaaskelder\|0/5\|.*\|HIERNA\|30 levens .*\|7$", rig.On(MenuScreen.Upgrades).TextOf(".upgrade-card"));
    }

    [Theory]
    [InlineData("nederland", false)]
    [InlineData("nederland", true)]
    [InlineData("spanje", false)]
    [InlineData("spanje", true)]
    public void A_tower_or_a_level_that_the_settings_take_away_is_let_go(string level, bool playing)
    {
        // The settings list what is kept, so leaving out the tower "hek" and the level "spanje"
        // takes them away. The tower must also go from each level's own list.
        var arrive = StartBeforeSettings(database => new
        {
            towers = database.towers.Where(tower => tower.id != "hek").Select(tower => new { tower.id }),
            levels = database.levels.Where(kept => kept.id != "spanje")
                .Select(kept => new { kept.id, towers = kept.towers.Except(["hek"]) }),
        });
        rig.After(() => rig.Menu.OpenLoadout(level, hardcore: false));
        if (playing)
            rig.Ui.ClickText("Start!");
        arrive();

        // A level being played takes up the change on a restart. In the menu the loadout may have
        // closed because its level is gone, so Start! is clicked only if that screen is still
        // open.
        if (playing)
            rig.After(rig.Test.Game.Restart);
        else if (rig.Menu.Current == MenuScreen.Loadout)
            rig.Ui.ClickText("Start!");

        // A level is worth three stars, so taking one of the six away lowers the total from 18 to
        // 15.
        if (level == "spanje")
            Assert.Equal("0/15", rig.Ui.TextOf(".badge-text"));
        else
            Assert.Equal(["stenengooiers", "brandweerwagen", "droneafweer", "dixigooier"], rig.Test.Session.Level.towers);
    }

    void Start(OnlineConfig? config = null) => rig = new(cloud.NewGame(GameParts.Menu, config));

    void StartAsVeteran()
    {
        Start();
        // The progress is put in place before signing in, so that it is what reaches the cloud and
        // its rankings.
        rig.Profile.Replace(MenuRig.Veteran());
        SignIn();
    }

    /// <returns>Lets the remote settings arrive.</returns>
    Action StartBeforeSettings(Func<GameDatabase, object> config)
    {
        // The settings are built from the game's own database, so a first launch has to finish
        // before they can be published. The second launch then asks for them and is kept waiting,
        // and runs on the old values until the returned action is called.
        Start(new() { configUrl = cloud.Address + "settings" });
        Host.Settle();
        cloud.Published[Call.Settings] = JsonSerializer.Serialize(new { version = 2, config = config(rig.Test.Database) });
        var release = cloud.Hold(Call.Settings);
        rig.Relaunch();
        return () =>
        {
            release();
            Host.Settle();
            Assert.Equal(2, rig.Test.Services.RemoteConfig.Version);
        };
    }

    void SignIn()
    {
        rig.Ui.Click(".login-button");
        // Busy ends after a refusal as well as a success, so this serves both outcomes.
        Host.WaitUntil(() => !Account.Busy);
        Host.Settle();
    }

    void AssertTidy(string name, params string[] ignored) => Assert.Empty(rig.Look(name, ignored));
}
