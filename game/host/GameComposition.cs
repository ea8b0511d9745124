using Tolvane.Engine.App;
using Tolvane.Engine.Storage;
using Tolvane.Game.Art;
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
        : this(app, GameDatabase.Load(app.Assets), parts, online)
    {
    }

    /// <summary>With a catalogue that was read beforehand, from the app's own assets.</summary>
    public GameComposition(GameApp app, GameDatabase database, GameParts parts = GameParts.All, OnlineSetup? online = null)
    {
        Services = new GameServices(app, database) { OnlineSetup = online ?? new() };
        Game = new GameBootstrap(Services);
        if (parts.HasFlag(GameParts.Hud))
            Game.MakeHud = BuildHud;
        if (parts.HasFlag(GameParts.Menu))
            Game.Menu = Menu = new MenuController(Game);
    }

    /// <summary>
    /// Reads the catalogue, for the window to do while it opens. Meanwhile the pictures and styles of the menu's first frame are got
    /// ready on other threads, where their first run costs the start nothing.
    /// </summary>
    public static GameDatabase Prepare(AssetLibrary assets)
    {
        ArtLibrary.PaintAhead();
        _ = Task.Run(() => MenuController.LoadStyles(assets));
        return GameDatabase.Load(assets);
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
