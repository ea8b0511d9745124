/*
 * Tests what surrounds the menu screens: the back key, the credits pill, the toast, settings, the
 * safe area and repainting. Each test works through the rig's clicks and key presses on a new
 * game, and reads the result from the shown elements, the profile or the sound service.
 * Relaunching the rig shows what was really stored, and running a set time shows where an
 * animation stands.
 */
using Tolvane.Core.Profiles;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Ui.Menu;
using Tolvane.Tests.Engine.Ui;

namespace Tolvane.Tests.Game.Ui.Menu;

public sealed class ShellTests : IDisposable
{
    readonly MenuRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Back_closes_the_dialog_retraces_the_screens_and_then_asks_to_quit()
    {
        rig.Ui.Click(".to-upgrades");
        rig.Ui.Click(".plus-button");
        // The second press comes when the shop is already open and must add no step to the way
        // back: the shop appears only once in the list below.
        rig.Ui.Click(".plus-button");
        // This dialog lies over the shop, so the first press of back closes it and leaves the
        // screen as it is.
        rig.Menu.ConfirmUnlock(rig.Test.Database.towers[^1]);

        var visited = new List<MenuScreen>();
        for (int press = 0; press < 4; press++)
        {
            rig.Escape();
            visited.Add(rig.Menu.Current);
            Assert.Single(rig.Ui.All(".screen"));
        }

        Assert.Equal([MenuScreen.Shop, MenuScreen.Upgrades, MenuScreen.Main, MenuScreen.Main], visited);
        Assert.Equal("Stoppen?|Wil je Tolvane afsluiten?|Annuleren|Afsluiten", rig.Dialog);
        Assert.Null(rig.Test.App.ExitCode);
        rig.Ui.ClickText("Afsluiten");
        Assert.Equal(0, rig.Test.App.ExitCode);
    }

    [Fact]
    public void Only_a_gain_of_credits_wobbles_the_pill()
    {
        var pill = rig.Ui.Find(".credits-pill");
        rig.After(() => rig.Profile.BuyUpgrade("kaas"));
        // Buying takes the 150 credits a new player has to 50. A scale that was never set counts
        // as 1.
        Assert.Equal(("50", 1), (rig.Ui.TextOf(".credits-pill"), pill.Style.Scale ?? 1));

        rig.After(() => rig.Profile.AddCredits(1200, bought: false));
        Assert.Equal("1.250", rig.Ui.TextOf(".credits-pill"));
        // After has run only a tenth of a second, so the pill is caught in the middle of its
        // wobble; once settled it must be back at exactly 1.
        Assert.True(pill.Style.Scale > 1.05f);
        rig.Ui.Settle();
        Assert.Equal(1, pill.Style.Scale);
    }

    [Fact]
    public void The_music_switch_is_saved_and_says_what_it_did_for_a_moment()
    {
        rig.Ui.Click(".music-button");
        Assert.Equal(("Muziek uit", 0), (rig.Toast, rig.Test.Services.Sound.MusicVolume));
        rig.Relaunch();
        rig.Ui.Click(".music-button.off");
        Assert.Equal(("Muziek aan (50%)", 0.5f), (rig.Toast, rig.Test.Services.Sound.MusicVolume));

        // The toast is still fully opaque after 2.3 seconds and gone 0.3 seconds later, so the
        // whole fade has to fit between these two checks.
        rig.Test.Run(2.3f, 0.1f);
        Assert.Equal(1, rig.Ui.Find(".toast").Style.Opacity);
        rig.Test.Run(0.3f, 0.1f);
        Assert.Equal(0, rig.Ui.Find(".toast").Style.Opacity);
    }

    [Theory]
    [InlineData("back")]
    [InlineData("minimise")]
    [InlineData("quit")]
    public void Changed_settings_are_heard_at_once_and_saved_once_on_the_way_out(string way)
    {
        int saves = 0;
        rig.Profile.Changed += () => saves++;
        // The music is set to 75% and then switched off by the first step of the second row, so
        // its level must be remembered apart from the switch. The second step of the first row
        // puts the effects at 25%.
        rig.On(MenuScreen.Settings).ClickText("75%");
        rig.Ui.Click(rig.Ui.All(".step")[5]);
        rig.Ui.Click(rig.Ui.All(".step")[1]);
        rig.Ui.ClickText("Aan");
        Assert.Equal((0.25f, 0, 0), (rig.Test.Services.Sound.EffectsVolume, rig.Test.Services.Sound.MusicVolume, saves));

        if (way == "back")
            rig.Escape();
        if (way == "minimise")
            rig.Test.Minimise(1);
        // Going back and minimising save at once. Quitting has saved nothing yet at this point, as
        // it happens in the relaunch below, after which all three ways must come to one save.
        Assert.Equal(way == "quit" ? 0 : 1, saves);
        rig.Relaunch();

        Assert.Equal(1, saves);
        Assert.Equivalent(new Settings { effects = 0.25f, music = 0.75f, musicOn = false, haptics = false }, rig.Profile.Data.settings);
    }

    [Fact]
    public void Wiping_the_progress_asks_first()
    {
        rig.Profile.Replace(MenuRig.Veteran());
        rig.On(MenuScreen.Settings).ClickText("Alles wissen");
        rig.Ui.ClickText("Annuleren");
        Assert.Equal(8, rig.Profile.TotalStars());

        rig.Ui.ClickText("Alles wissen");
        rig.Ui.ClickText("Wissen");
        Assert.Equal((0, "150", "Je voortgang is gewist"), (rig.Profile.TotalStars(), rig.Ui.TextOf(".credits-pill"), rig.Toast));
    }

    [Theory]
    [InlineData(MenuScreen.Main)]
    [InlineData(MenuScreen.Towers)]
    [InlineData(MenuScreen.Levels)]
    public void A_toast_on_a_narrow_screen_covers_no_control_of_the_header(MenuScreen screen)
    {
        rig.After(() => rig.Test.Host.Resize(1024, 768));
        rig.On(screen);
        rig.After(() => rig.Menu.Layers.Toast.Show("Stroopwafelgooier ontgrendeld!"));

        var toast = UiAudit.BoxOf(rig.Ui.Find(".toast-label"));
        // Elements with the class "grow" are passed over, so the toast may lie across them. Both
        // selectors are asked for because the main screen has a top bar of its own.
        var covered = rig.Ui.All(".screen-header > *").Concat(rig.Ui.All(".main-top > *"))
            .Where(shown => !shown.Classes.Contains("grow") && UiAudit.BoxOf(shown).Overlaps(toast));
        Assert.Empty(covered.Select(shown => string.Join('.', shown.Classes)));
    }

    [Fact]
    public void The_screens_keep_inside_the_safe_area()
    {
        rig.After(() => rig.Test.Host.Resize(960, 540, new Rect(50, 10, 900, 500)));
        // The panel is twice as large as this screen, so 50, 900 and 500 become 100, 1800 and
        // 1000. The safe area's height is measured from the bottom: 540 - 10 - 500 = 30 is left
        // above it, which gives 60.
        Assert.Equal(new Rect(100, 60, 1800, 1000), UiAudit.BoxOf(rig.Ui.Find(".screen")));
    }

    [Theory]
    [InlineData(MenuScreen.Main)]
    [InlineData(MenuScreen.Countries)]
    public void A_screen_at_rest_repaints_nothing_however_much_moves_on_it(MenuScreen screen)
    {
        rig.Test.Host.Resize(640, 360);
        rig.On(screen).Settle();
        // The first capture does the painting still due after opening the screen, so that the
        // second counts only what the movement itself causes.
        rig.Test.App.CaptureFrame();
        rig.Ui.Settle();
        rig.Test.App.CaptureFrame();
        Assert.Equal(0, rig.Menu.Panel.RepaintedPixels);
    }
}
