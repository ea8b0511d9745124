/*
 * Leads the menu past the intro, the login and its screens, with a picture at each stop. MenuShots
 * is the long tour and Toast a single picture apart from it. Both steer the same controller, which
 * stays on the screen opened last, so each picture depends on the calls just before it.
 */
using Tolvane.Engine.App;
using Tolvane.Game.Ui.Menu;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>The intro and every menu screen: the start of each run.</summary>
sealed class MenuScenes(Stage stage, MenuController menu)
{
    /// <summary>
    /// The order here is the order in which the tour takes its pictures.
    /// </summary>
    static readonly (MenuScreen Screen, string Scene)[] PlainScreens =
    [
        (MenuScreen.Levels, "menu-levels"),
        (MenuScreen.Countries, "menu-kies-land"),
        (MenuScreen.Towers, "menu-torens"),
        (MenuScreen.Upgrades, "menu-upgrades"),
        (MenuScreen.Settings, "menu-instellingen"),
        (MenuScreen.Highscores, "menu-highscores"),
        (MenuScreen.Shop, "menu-credits"),
    ];

    /// <summary>A message over the main screen: a shot of its own, outside the tour's numbered script.</summary>
    public IEnumerator<Wait> Toast()
    {
        menu.Open(MenuScreen.Main);
        menu.Layers.Toast.Show("Stroopwafelgooier ontgrendeld!");
        yield return stage.ShotAfter(0.4f, "menu-melding");
    }

    public IEnumerator<Wait> MenuShots()
    {
        menu.ShowIntroForPreview();
        yield return stage.ShotAfter(4, "intro");
        menu.SkipIntro();
        yield return Wait.Seconds(0.3f);

        menu.Open(MenuScreen.Main);
        // The login preview is shown over the main screen and then hidden again, so that the
        // second picture has the main screen to itself.
        menu.ShowLoginForPreview(true);
        yield return stage.ShotAfter(1.2f, "inloggen");
        menu.ShowLoginForPreview(false);
        yield return stage.ShotAfter(1.6f, "menu");

        foreach (var (screen, scene) in PlainScreens)
        {
            menu.Open(screen);
            yield return stage.ShotAfter(0.6f, scene);
        }

        // A player who owns the waffles is shown the first tower that is still for sale.
        var towers = (stage.Game.Content ?? stage.Game.Database.CreateContent()).Towers.Values;
        // Picks the waffles if the player lacks them, else the first tower not owned, else simply
        // the first. A player who owns everything thus still gets a picture, but an empty tower
        // list would throw.
        var forSale = towers.FirstOrDefault(tower => tower.id == Site.Waffles && !menu.Content.Profile.Owns(tower.id))
            ?? towers.FirstOrDefault(tower => !menu.Content.Profile.Owns(tower.id)) ?? towers.First();
        menu.Open(MenuScreen.Towers);
        menu.ShowTower(forSale.id);
        yield return stage.ShotAfter(0.6f, "menu-toren-te-koop");
        // Asks for confirmation on the tower picked above. The dialog is closed again without an
        // answer before the tour moves to the profile.
        menu.ConfirmUnlock(forSale);
        yield return stage.ShotAfter(0.4f, "menu-toren-kopen-vraag");
        menu.CloseDialog();

        menu.Open(MenuScreen.Profile);
        yield return stage.ShotAfter(0.4f, "menu-profiel");
        menu.ShowWorldRankings();
        yield return stage.ShotAfter(5, "menu-wereldranglijst");

        menu.Open(MenuScreen.Countries);
        // The country is chosen after its screen is open, and the loadout below likewise follows
        // the main screen.
        menu.SelectCountry("FRA");
        yield return stage.ShotAfter(0.6f, "menu-frankrijk");

        menu.Open(MenuScreen.Main);
        menu.OpenLoadout("nederland", hardcore: false);
        yield return stage.ShotAfter(0.7f, "menu-torens-kiezen");
    }
}
