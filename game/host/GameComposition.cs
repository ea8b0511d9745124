using Tolvane.Engine.App;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Online;
using Tolvane.Game.Ui.Hud;
using Tolvane.Game.Ui.Menu;

namespace Tolvane.Game.Host;

/// <summary>The parts that a run can do without. Without the menu it starts in a level.</summary>
[Flags]
public enum GameParts
{
    None = 0,
    Hud = 1,
    Menu = 2,
    All = Hud | Menu,
}

/// <summary>Puts the game together, the same for the window, the tests and the tools. It starts in the app's next frame.</summary>
public sealed class GameComposition
{
    GameHud? hud;

    public GameComposition(GameApp app, GameParts parts = GameParts.All, OnlineSetup? online = null)
    {
        Services = new GameServices(app, GameDatabase.Load(app.Assets)) { OnlineSetup = online ?? new() };
        Game = new GameBootstrap(Services);
        if (parts.HasFlag(GameParts.Hud))
            Game.MakeHud = BuildHud;
        if (parts.HasFlag(GameParts.Menu))
            Game.Menu = Menu = new MenuController(Game);
    }

    public GameServices Services { get; }
    public GameBootstrap Game { get; }

    /// <summary>Made when a level first starts, or when it is first asked for: the menu shows without it.</summary>
    public GameHud? Hud => hud ?? (Game.MakeHud is null ? null : BuildHud());

    public MenuController? Menu { get; }

    GameHud BuildHud()
    {
        if (hud is null)
            Game.Hud = hud = new GameHud(Game);
        return hud;
    }
}
