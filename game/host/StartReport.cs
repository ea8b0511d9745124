using Tolvane.Engine.App;
using Tolvane.Engine.Scene;
using Tolvane.Engine.Window;
using Tolvane.Game.Ui.Menu;

namespace Tolvane.Game.Host;

/// <summary>
/// "-eerste-beeld menu" or "-eerste-beeld leeg": the game writes <see cref="Line"/> on its output as soon as the first frame of
/// its main screen, with the intro skipped, or of an empty window is on screen, and then quits. So start-up can be timed from
/// outside, in the very build that players get.
/// </summary>
public static class StartReport
{
    public const string Switch = "-eerste-beeld", Menu = "menu", EmptyWindow = "leeg", Line = "eerste beeld";

    /// <summary>Runs the game as asked for on the command line, or returns none when it asks for no report.</summary>
    public static int? Run(AppSetup setup)
    {
        string? wanted = setup.Platform.Arguments.SkipWhile(word => word != Switch).ElementAtOrDefault(1);
        return wanted switch
        {
            Menu => WindowHost.Run(setup, GameComposition.Prepare, (app, prepared) => Watch(new GameComposition(app, prepared))),
            EmptyWindow => WindowHost.Run(setup, _ => 0, (app, _) => Watch(app, menu: null), interfaceFirst: false),
            _ => null,
        };
    }

    /// <summary>For a game that has not had its first frame yet.</summary>
    public static void Watch(GameComposition parts) => Watch(parts.Services.App, parts.Menu);

    static void Watch(GameApp app, MenuController? menu) => _ = new Watcher(app.Scene, menu);

    sealed class Watcher(Node parent, MenuController? menu) : Component(parent, "Eerste beeld")
    {
        bool reported;

        /// <summary>
        /// The menu opens, and starts its film, in the game's own start, which comes before this one. Gone before the menu's first
        /// update, the film costs no frame.
        /// </summary>
        protected override void Start() => SkipIntro();

        protected override void Update() => SkipIntro();

        /// <summary>After the menu's own update: a film skipped in an update after it still leaves this frame without the screens.</summary>
        protected override void LateUpdate()
        {
            if (reported || menu is { ShowsMainScreen: false })
                return;

            reported = true;
            StartRoutine(ReportOnceShown());
        }

        /// <summary>As a player who clicks the film away at once; what it began to load is part of the cost.</summary>
        void SkipIntro()
        {
            if (menu is not { IntroPlaying: true })
                return;
            menu.SkipIntro();
        }

        IEnumerator<Wait> ReportOnceShown()
        {
            yield return Wait.EndOfFrame;
            // The log reaches the terminal as it is written, where the bench waits for this line.
            App.Log.Info(Line);
            App.Quit();
        }
    }
}
