using Tolvane.Core.Profiles;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using Tolvane.Game.Host.Catalogue;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>One screen of the menu. It is built when it is first wanted, and filled anew each time it is entered.</summary>
abstract class Page
{
    /// <summary>A screen is laid out for one frame before it fades in.</summary>
    const float OpenDelay = 0.016f;

    /// <param name="title">Null for a screen without the bar that holds the way back.</param>
    /// <param name="headerButton">Goes into that bar, beside the credits.</param>
    protected Page(MenuController menu, string? title, Button? headerButton = null)
    {
        Menu = menu;
        if (title is null)
            return;

        var back = Buttons.Plain("round-button", menu.Back, sound: null).With(Icon(ArtLibrary.BackArrow, 50));
        Root.Add(Box("screen-header", back, Text(title, "screen-title"), Spacer(), headerButton, menu.Credits.NewPill()));
    }

    public Element Root { get; } = new("screen") { Displayed = false };

    protected MenuController Menu { get; }
    protected MenuButtons Buttons => Menu.Buttons;
    protected MenuContent Content => Menu.Content;
    protected Dialogs Dialogs => Menu.Layers.Dialogs;
    protected Toast Toast => Menu.Layers.Toast;
    protected GameDatabase Database => Menu.Services.Database;
    protected Profile Profile => Content.Profile;

    public static Page For(MenuScreen screen, MenuController menu) => screen switch
    {
        MenuScreen.Levels => new LevelsScreen(menu),
        MenuScreen.Countries => new CountriesScreen(menu),
        MenuScreen.Towers => new TowersScreen(menu),
        MenuScreen.Loadout => new LoadoutScreen(menu),
        MenuScreen.Upgrades => new UpgradesScreen(menu),
        MenuScreen.Shop => new ShopScreen(menu),
        MenuScreen.Settings => new SettingsScreen(menu),
        MenuScreen.Highscores => new ScoresScreen(menu),
        MenuScreen.Profile => new ProfileScreen(menu),
        _ => new MainScreen(menu),
    };

    public void Enter()
    {
        Root.Displayed = true;
        Root.Schedule(OpenDelay, () => Root.SetClass("open", Root.Displayed));
        Refresh();
    }

    /// <summary>Makes way for another screen.</summary>
    public virtual void Leave()
    {
        SaveEdits();
        Root.RemoveClass("open");
        Root.Displayed = false;
    }

    public abstract void Refresh();

    /// <summary>Runs every frame while the screen shows.</summary>
    public virtual void Animate(float now)
    {
    }

    /// <summary>The screen, the menu or the window goes away: hands the profile whatever was still being edited.</summary>
    public virtual void SaveEdits()
    {
    }

    protected void Body(string classes, params IEnumerable<Element?> children) => Root.Add(Box("screen-body " + classes, children));

    protected Action GoTo(MenuScreen screen) => () => Menu.GoTo(screen);
}
