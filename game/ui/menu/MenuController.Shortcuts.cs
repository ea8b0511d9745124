using Tolvane.Core.Content;
using Tolvane.Game.Ui.Menu.Screens;

namespace Tolvane.Game.Ui.Menu;

// Ways straight to one thing on one screen, for the other screens and for the capture tool.
public sealed partial class MenuController
{
    public void OpenLoadout(string levelId, bool hardcore)
    {
        PageOf<LoadoutScreen>(MenuScreen.Loadout).Prepare(levelId, hardcore);
        ShowAfresh(MenuScreen.Loadout);
    }

    public void ShowTower(string towerId)
    {
        PageOf<TowersScreen>(MenuScreen.Towers).Select(towerId);
        ShowAfresh(MenuScreen.Towers);
    }

    /// <summary>Asks whether to buy a tower, or points to the shop when the credits fall short.</summary>
    public void ConfirmUnlock(TowerDef tower, Action? after = null) => TowerUnlock.Confirm(this, tower, after);

    public void SelectCountry(string countryId) => PageOf<CountriesScreen>(MenuScreen.Countries).Select(countryId);

    public void OpenCountry(string countryId)
    {
        SelectCountry(countryId);
        GoTo(MenuScreen.Countries);
    }

    public void ShowWorldRankings()
    {
        PageOf<ScoresScreen>(MenuScreen.Highscores).WorldShown = true;
        Open(MenuScreen.Highscores);
    }

    /// <summary>Plays the intro although it has been seen, or the sound is silenced.</summary>
    public void ShowIntroForPreview() => Layers.Intro.Start(force: true);

    public void ShowLoginForPreview(bool shown)
    {
        Layers.Login.Forced = shown;
        RefreshGates();
    }

    T PageOf<T>(MenuScreen screen) where T : Page => (T)PageOf(screen);
}
