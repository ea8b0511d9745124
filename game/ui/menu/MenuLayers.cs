using Tolvane.Engine.Ui;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu;

/// <summary>All that lies under and over the screens, stacked from the backdrop up to the intro film.</summary>
sealed class MenuLayers
{
    readonly Panel panel;

    /// <summary>Takes the pointer everywhere, so that nothing under the menu is pressed.</summary>
    readonly Element root = new("fill") { Name = "menu", Displayed = false };

    /// <summary>All but the film.</summary>
    readonly Element stage = Picture("fill");

    public MenuLayers(MenuController menu)
    {
        panel = menu.Panel;
        Backdrop = new(menu.Services.Database.menu.background, menu.App.Random);
        Login = new(menu);
        Dialogs = new(menu.Buttons);
        Toast = new(menu.App.Time);
        Updates = new(menu);
        Intro = new(menu, root);
        panel.Root.Add(root).Add(stage).With(Backdrop.Root, SafeArea, Login.Root, Dialogs.Root, Toast.Root, Updates.Root);
    }

    public Backdrop Backdrop { get; }

    /// <summary>Holds the screens, clear of a phone's notch and corners.</summary>
    public Element SafeArea { get; } = Picture("fill");

    public LoginGate Login { get; }
    public Dialogs Dialogs { get; }
    public Toast Toast { get; }
    public UpdateLayer Updates { get; }
    public IntroFilm Intro { get; }

    /// <summary>Whether the player must sign in or update before anything else.</summary>
    public bool Barred => Login.Required || Updates.Blocking;

    public void Show(bool overGame)
    {
        root.Displayed = true;
        root.SetClass("over-game", overGame);
        panel.HidesScene = !overGame;
    }

    public void Hide() => (root.Displayed, panel.HidesScene) = (false, false);

    public void RefreshGates()
    {
        Login.Refresh();
        Updates.Refresh();

        // Both let the backdrop show through, and nothing else.
        SafeArea.Style.Visible = !Barred;
        Login.Root.Style.Visible = Dialogs.Root.Style.Visible = !Updates.Blocking;
    }

    public void Update(bool onMainScreen)
    {
        var (app, area) = (panel.App, SafeArea.Style);
        var (left, top, right, bottom) = panel.InsetsOf(app.Screen.SafeArea);
        (area.Left, area.Top, area.Right, area.Bottom) = (left, top, right, bottom);

        // Nothing is drawn, or even decoded, under the film.
        stage.Style.Visible = !Intro.IsPlaying;
        Backdrop.Update(app.Time, withEmbers: onMainScreen);
        Toast.Update(covered: Intro.IsPlaying);
    }
}
