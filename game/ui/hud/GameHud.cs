using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host;

namespace Tolvane.Game.Ui.Hud;

/// <summary>
/// The interface over a running level. Each of its parts reads the game every frame, writes only what changed, and steers through
/// the commands of the bootstrap and the session. All its timing is in real time, so it goes on while the game is paused.
/// </summary>
public sealed class GameHud : Component, ILevelHud
{
    readonly GameBootstrap game;
    readonly SafeAreaFrame frame;
    readonly Counters counters;
    readonly GameButtons buttons;
    readonly PauseMenu pauseMenu;
    readonly Element pausedBanner;
    readonly MessageList messages;
    readonly TowerInfoPanel towerInfo;
    readonly TowerBar towerBar;
    readonly BuildHint buildHint;
    readonly SelectionPanel selection;
    readonly MapPanel mapPanel;
    readonly TankLabels tankLabels;
    readonly TankWarning tankWarning;
    readonly KingFilm kingFilm;
    readonly EndOverlay endOverlay;
    LevelSession? boundSession;

    public GameHud(GameBootstrap game) : base(game.App.Scene, "HUD")
    {
        this.game = game;
        Panel = new Panel(App, StyleSheet.Load(App.Assets, "ui/theme.css", "ui/hud.css", "ui/hud-panels.css"));
        var layout = new HudLayout(game, Panel.Root.Add(LayoutDocument.Load(App.Assets, "ui/hud.xml")));

        frame = new(layout, Panel);
        counters = new(layout);
        buttons = new(layout);
        messages = new(layout);
        towerInfo = new(layout);
        towerBar = new(layout, towerInfo);
        buildHint = new(layout);
        selection = new(layout);
        mapPanel = new(layout);
        tankLabels = new(layout, Panel);
        tankWarning = new(layout);
        kingFilm = new(game.Services, this, Panel.Root);
        endOverlay = new(layout);
        Tutorial = new(layout);
        pauseMenu = new(layout, Tutorial);
        pausedBanner = layout["paused-banner"];
    }

    public Panel Panel { get; }

    public TutorialGuide Tutorial { get; }

    /// <summary>Stands in for the screen's safe area, in pixels from the bottom left, to try the layout out with a notch.</summary>
    public Rect? SafeAreaOverride { get; set; }

    public bool KingFilmShowing => kingFilm.IsShowing;

    bool MenuIsOpen => game.Menu is { IsOpen: true };

    public bool IsOverHud(Vector2 screenPosition) => Panel.TakesPointerAt(screenPosition);

    public void ShowPauseMenu() => pauseMenu.Show();

    public void ClosePauseMenu() => pauseMenu.Close();

    public void AskRestart() => pauseMenu.AskRestart();

    public void ShowTowerInfoFor(string towerId) => towerInfo.Show(towerId);

    public void HideTowerInfo() => towerBar.EndHold();

    public void SkipKingFilm() => kingFilm.End();

    // Late, so that the tank labels see the camera where the frame will show it, and a level that a script starts is bound at once.
    protected override void LateUpdate()
    {
        var session = game.Session;
        frame.Update(playing: session is not null, SafeAreaOverride ?? App.Screen.SafeArea);
        if (session != boundSession)
            Bind(session);
        if (session is null)
            return;

        if (!MenuIsOpen && App.Input.TakeBack())
            GoBack();
        counters.Update(session);
        buttons.Update(session);
        pausedBanner.Displayed = game.Paused && !session.IsOver && !pauseMenu.IsOpen && !Tutorial.IsOpen && !MenuIsOpen;
        towerBar.Update(session);
        buildHint.Update();
        mapPanel.Update(session);
        tankLabels.Update(session);
        tankWarning.Update(session);
        selection.Update(session);
        messages.Update();
        kingFilm.Update(session);
        endOverlay.Update(session, waiting: kingFilm.IsShowing);
        Tutorial.Tick(App.Time.Delta);
    }

    /// <summary>A new level, a replay and a resume each make a new session; the menu has none.</summary>
    void Bind(LevelSession? session)
    {
        boundSession = session;
        Tutorial.Close();
        pauseMenu.Hide();
        kingFilm.Reset();
        if (session is null)
            return;

        counters.Bind();
        towerBar.Bind(session);
        tankWarning.Reset();
        if (game.Services.ProfileStore.Current is { Data.tutorialDone: false } && session.WavesStarted == 0)
            Tutorial.Open();
    }

    void GoBack()
    {
        if (Tutorial.IsOpen)
            Tutorial.Close();
        else
            pauseMenu.GoBack();
    }
}
