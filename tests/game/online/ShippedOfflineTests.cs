/*
 * Walks the game through its menu screens, the world rankings, a refused sign-in and ten seconds
 * of a level, all in one run, and then checks that the web client sent nothing. The request
 * counter is read only at the end, so it covers every step before it.
 */
using Tolvane.Engine.App;
using Tolvane.Game.Host;
using Tolvane.Game.Ui.Menu;
using Tolvane.Tests.Game.Ui.Menu;

namespace Tolvane.Tests.Game.Online;

/// <summary>As shipped the services are not filled in: the game is whole offline and asks nothing of the network.</summary>
public sealed class ShippedOfflineTests
{
    /// <summary>On Windows, which has every service: sign-in, cloud, ranking, remote settings and updates.</summary>
    [Fact]
    public void The_shipped_game_makes_no_request_on_any_screen_nor_in_a_level_nor_when_asked_to_sign_in()
    {
        using var test = new TestGame(GameParts.All, setup: new AppSetup
        {
            ScreenSize = (1920, 1080),
            Platform = new() { Kind = PlatformKind.Windows, ProductName = "Tolvane" },
        });
        var rig = new MenuRig(test);
        // The loadout screen is left out because it needs a level; it is opened separately below.
        foreach (var screen in Enum.GetValues<MenuScreen>().Where(screen => screen != MenuScreen.Loadout))
        {
            rig.Menu.Open(screen);
            test.Run(1, frameSeconds: 0.1f);
        }
        rig.Menu.ShowWorldRankings();
        test.Run(1, frameSeconds: 0.1f);
        rig.Menu.OpenLoadout(GameBootstrap.FirstLevel, hardcore: false);
        rig.Menu.Open(MenuScreen.Profile);
        rig.Ui.Click(".google-button");
        test.Run(0.5f, frameSeconds: 0.1f);
        // The dialog reads as title, text and button, separated by bars.
        Assert.Equal("Inloggen|Online spelen is nog niet ingesteld in deze versie.|Oké", rig.Dialog);
        rig.Menu.CloseDialog();

        test.Game.StartLevel(GameBootstrap.FirstLevel);
        test.Session.StartNextWave();
        test.Run(10, frameSeconds: 0.1f);
        // Shows that the wave really ran; a level that stood still would make the zero below
        // worthless.
        Assert.True(test.Session.Enemies.Count > 0 || test.Session.Kills > 0);
        test.Game.OpenMenu();
        test.Run(2, frameSeconds: 0.1f);

        Assert.Equal(0, test.App.Web.Sent);
    }
}
