/*
 * Shows the menu's screens and dialogs one after another at several sizes, first with a new
 * profile and then with a veteran's, and gathers what Look finds wrong with them.
 */
using Tolvane.Game.Ui.Menu;

namespace Tolvane.Tests.Game.Ui.Menu;

public class LookTests
{
    public static TheoryData<int, int> Sizes => new() { { 1920, 1080 }, { 1280, 720 }, { 1024, 768 }, { 2560, 1080 }, { 960, 540 } };

    [Theory, MemberData(nameof(Sizes))]
    public void Every_screen_fits_for_a_newcomer_and_for_a_veteran(int width, int height)
    {
        using var rig = new MenuRig(width: width, height: height);
        var faults = new List<string>();
        foreach (string player in new[] { "new", "veteran" })
        {
            // Faults are collected and not asserted here, so one run reports the trouble of all
            // screens together.
            void Check(string name, Action show)
            {
                show();
                faults.AddRange(rig.Look($"{player}-{name}"));
            }

            // Loadout is skipped because it needs a level; it is opened below with one.
            foreach (var screen in Enum.GetValues<MenuScreen>().Where(screen => screen != MenuScreen.Loadout))
                Check($"{screen}", () => rig.Menu.Open(screen));
            Check("Ranking", rig.Menu.ShowWorldRankings);
            rig.Ui.ClickText("Mijn scores");
            Check("Loadout", () => rig.Menu.OpenLoadout("luxemburg", hardcore: player == "veteran"));
            Check("Soon", () => rig.Menu.OpenCountry(player == "new" ? "FRA" : "BIH"));
            Check("Locked", () => rig.Menu.ShowTower(player == "new" ? "bierwagen" : "rainbowers"));
            Check("Question", () => rig.Menu.ConfirmUnlock(rig.Test.Database.towers[^2]));
            rig.On(MenuScreen.Main);
            Check("Login", () => rig.Menu.ShowLoginForPreview(true));
            rig.Menu.ShowLoginForPreview(false);
            rig.Menu.SelectCountry("NLD");
            // Replacing the profile at the end of the round gives the second round its veteran.
            rig.Profile.Replace(MenuRig.Veteran());
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        // Style messages in the log fail the test too, even if no screen shows a fault.
        Assert.DoesNotContain(rig.Test.Log, line => line.StartsWith("[Stijl]", StringComparison.Ordinal));
    }
}
