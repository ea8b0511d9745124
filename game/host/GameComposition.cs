using Tolvane.Engine.App;
using Tolvane.Engine.Storage;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Host.Stores;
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

/// <summary>What the game reads of its files before it is put together, and the check of its content, which may still go on.</summary>
public sealed record PreparedGame(GameDatabase Database, Task<StyleSheet> MenuStyles, Task<ContentVerdict> ContentChecked);

/// <summary>Puts the game together, the same for the window, the tests and the tools. It starts in the app's next frame.</summary>
public sealed class GameComposition
{
    GameHud? hud;

    public GameComposition(GameApp app, GameParts parts = GameParts.All, OnlineSetup? online = null)
        : this(app, GameDatabase.Load(app.Assets), menuStyles: null, parts, online)
    {
    }

    /// <summary>With what was read beforehand, from the app's own assets.</summary>
    public GameComposition(GameApp app, PreparedGame prepared, GameParts parts = GameParts.All, OnlineSetup? online = null)
        : this(app, prepared.Database, prepared.MenuStyles.GetAwaiter().GetResult(), parts, online)
    {
        Game.ContentChecked = prepared.ContentChecked;
    }

    GameComposition(GameApp app, GameDatabase database, StyleSheet? menuStyles, GameParts parts, OnlineSetup? online)
    {
        // A map's water, ground and roads lie under all that stands or moves on it.
        app.FloorBelow = SortOrder.Ground;
        Services = new GameServices(app, database) { OnlineSetup = online ?? new() };
        Game = new GameBootstrap(Services);
        if (parts.HasFlag(GameParts.Hud))
            Game.MakeHud = BuildHud;
        if (parts.HasFlag(GameParts.Menu))
            Game.Menu = Menu = new MenuController(Game, menuStyles);
    }

    /// <summary>
    /// Reads the catalogue and the menu's styles, for the window to do while it opens. Meanwhile the pictures of the menu's first
    /// frame are painted on other threads, where their first run costs the start nothing, and the content is checked there while
    /// the game is put together and shows its first frame, which need no verdict.
    /// </summary>
    public static PreparedGame Prepare(AssetLibrary assets)
    {
        ArtLibrary.PaintAhead();
        var menuStyles = Task.Run(() => MenuController.LoadStyles(assets));
        _ = Task.Run(SaveJson.WarmUp);
        var database = ReadCatalogue(assets);
        var content = database.CreateContent();
        return new(database, menuStyles, Task.Run(() => ContentCheck.Judge(database, content)));
    }

    /// <exception cref="UnreadableFilesException">A file of the catalogue cannot be read: without it there is nothing to show.</exception>
    static GameDatabase ReadCatalogue(AssetLibrary assets)
    {
        try
        {
            return GameDatabase.Load(assets);
        }
        catch (InvalidDataException error)
        {
            throw new UnreadableFilesException(error.Message, error);
        }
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
