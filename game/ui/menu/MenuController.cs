using Tolvane.Engine.App;
using Tolvane.Engine.Scene;
using Tolvane.Engine.Storage;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Audio;
using Tolvane.Game.Ui.Menu.Screens;

namespace Tolvane.Game.Ui.Menu;

/// <summary>
/// The front door of all menus: it opens and hides them, and leads from screen to screen and back. Nothing is built before it
/// is first shown, and all animation is in real time.
/// </summary>
public sealed partial class MenuController : Component, IGameMenu
{
    const int AboveHud = 10;

    readonly Dictionary<MenuScreen, Page> pages = [];
    readonly Stack<MenuScreen> history = [];
    MenuLayers? layers;
    Action? overGame;

    /// <param name="styles">The menu's styles when they were read beforehand.</param>
    public MenuController(GameBootstrap game, StyleSheet? styles = null) : base(game.App.Scene, "Menu")
    {
        Game = game;
        Panel = new(App, styles ?? LoadStyles(App.Assets), AboveHud);
    }

    public Panel Panel { get; }
    public bool IsOpen { get; private set; }
    public MenuScreen Current { get; private set; }

    /// <summary>Whether the menu lies over a running level, to which it returns.</summary>
    public bool OverGame => overGame is not null;

    public bool IntroPlaying => layers is { Intro.IsPlaying: true };

    /// <summary>
    /// Whether the frame, once drawn, shows the main screen with no film over it. The menu hides its screens while it updates
    /// with the film still on, so a film that goes later in the frame leaves it without them.
    /// </summary>
    public bool ShowsMainScreen =>
        IsOpen && Current == MenuScreen.Main && !IntroPlaying && pages.GetValueOrDefault(MenuScreen.Main) is { Root.IsShown: true };

    internal GameBootstrap Game { get; }
    internal GameServices Services => Game.Services;
    internal MenuContent Content => field ??= new(Services);
    internal MenuButtons Buttons => field ??= new(new AudioDirector(Services, this, "Menugeluid"));
    internal CreditsCounter Credits => field ??= new(this);
    internal ResumeOffer Resume => field ??= new(this);
    internal MenuLayers Layers => layers ?? Build();

    internal static StyleSheet LoadStyles(AssetLibrary assets) =>
        StyleSheet.Load(assets, "ui/theme.css", "ui/menu.css", "ui/menu-play.css", "ui/menu-player.css");

    public void Open(MenuScreen screen)
    {
        App.Prefetch(Content.MainPictures());
        StartRoutine(PrefetchOnceShown());
        Show(screen, closed: null);
        RefreshGates();
        if (!Layers.Intro.Start(force: false))
            PlayMusic();
    }

    public void OpenMain() => Open(MenuScreen.Main);

    public void OpenOverGame(MenuScreen screen, Action closed) => Show(screen, closed);

    public void OpenSettings(Action onClosed) => OpenOverGame(MenuScreen.Settings, onClosed);

    public void Hide()
    {
        if (layers is null)
            return;

        SaveEdits();
        (IsOpen, overGame) = (false, null);
        SkipIntro();
        CloseDialog();
        layers.Hide();
    }

    public void GoTo(MenuScreen screen)
    {
        if (screen == Current)
            return;
        history.Push(Current);
        Switch(screen);
    }

    public void Back()
    {
        // A question would be asked unseen, under the update layer.
        if (Layers.Updates.Blocking)
            return;

        if (Layers.Dialogs.IsOpen)
            CloseDialog();
        else if (Layers.Login.IsShown || (history.Count == 0 && !OverGame && Current == MenuScreen.Main))
            AskQuit();
        else
            StepBack();
    }

    /// <summary>Tells the player of a fault, in a line that what a click says of itself does not cover.</summary>
    public void Tell(string line) => Layers.Toast.Warn(line);

    public void CloseDialog() => layers?.Dialogs.Close();

    public void SkipIntro() => layers?.Intro.End();

    internal void AskQuit() =>
        Layers.Dialogs.Ask("Stoppen?", $"Wil je {App.Platform.ProductName} afsluiten?", new("Afsluiten", () => App.Quit(), "button-red"));

    /// <summary>Shows a screen with what is true now, whether it is showing already or not.</summary>
    internal void ShowAfresh(MenuScreen screen)
    {
        if (screen == Current)
            PageOf(screen).Refresh();
        else
            GoTo(screen);
    }

    /// <summary>Gives up the road that led here, when what it led to no longer exists.</summary>
    internal void ReturnToMain() => Show(MenuScreen.Main, closed: null);

    internal void OnOnlineChanged()
    {
        RefreshGates();
        if (IsOpen)
            PageOf(Current).Refresh();
    }

    protected override void Update()
    {
        if (!IsOpen)
            return;

        Layers.Update(Current == MenuScreen.Main);
        PageOf(Current).Animate(App.Time.Now);
        Credits.Update(App.Time.Delta);
        if (!App.Input.TakeBack())
            return;

        if (IntroPlaying)
            SkipIntro();
        else
            Back();
    }

    protected override void OnBackground(bool away) => SaveEdits();

    protected override void OnQuit() => SaveEdits();

    /// <summary>The screens a click away can wait until this one shows: decoded before, their pictures would hold it up.</summary>
    IEnumerator<Wait> PrefetchOnceShown()
    {
        yield return Wait.EndOfFrame;
        App.Prefetch(Content.NextPictures());
    }

    MenuLayers Build()
    {
        layers = new(this);
        layers.Intro.Ended += PlayMusic;
        Services.RemoteConfig.Applied += OnRemoteSettings;
        Services.GameUpdater.Changed += RefreshGates;
        Services.OnlineAccount.Changed += OnOnlineChanged;
        Services.OnlineAccount.Watch(Content.Profile);
        RefreshGates();
        return layers;
    }

    void Show(MenuScreen screen, Action? closed)
    {
        Layers.Show(overGame: closed is not null);
        (IsOpen, overGame) = (true, closed);
        history.Clear();
        CloseDialog();
        Switch(screen);
    }

    void Switch(MenuScreen screen)
    {
        if (screen != Current)
            pages.GetValueOrDefault(Current)?.Leave();
        Current = screen;
        Layers.Backdrop.Shaded = screen != MenuScreen.Main;
        PageOf(screen).Enter();
    }

    void StepBack()
    {
        Buttons.Play(UiSounds.Cancel);
        if (history.TryPop(out var previous))
            Switch(previous);
        else if (overGame is { } closed)
        {
            Hide();
            closed();
        }
        else
            Switch(MenuScreen.Main);
    }

    Page PageOf(MenuScreen screen)
    {
        if (pages.TryGetValue(screen, out var page))
            return page;

        page = pages[screen] = Page.For(screen, this);
        Layers.SafeArea.Add(page.Root);
        return page;
    }

    void SaveEdits() => pages.GetValueOrDefault(Current)?.SaveEdits();

    void RefreshGates()
    {
        Layers.RefreshGates();
        if (IsOpen && Current == MenuScreen.Main)
            Resume.OfferOnce();
    }

    void OnRemoteSettings()
    {
        Content.Reload();
        if (IsOpen)
            PageOf(Current).Refresh();
    }

    void PlayMusic()
    {
        if (IsOpen && !OverGame)
            Services.MusicPlayer.Play(Services.Database.menuMusic);
    }
}
