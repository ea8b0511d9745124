/*
 * Times the menu in an offscreen window, from its intro through each MenuScreen to a scroll of the
 * levels list. Run opens a screen, leaves it, opens it again and then takes its resting figures.
 * The local functions share one window and menu, so each figure depends on what the steps before
 * it left showing.
 */
using System.Diagnostics;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host;
using Tolvane.Game.Ui.Menu;

namespace Tolvane.Bench.Window;

/// <summary>Each screen of the menu: its slowest frame while it opens for the first time and again, and a frame at rest.</summary>
static class MenuBench
{
    const int Frames = 30;

    public static void Run(string[] words)
    {
        using var offscreen = new OffscreenWindow();
        var menu = new GameComposition(offscreen.App, GameParts.Menu).Menu!;
        Figures.Print("menu.intro.frame_ms", Median(Times(_ => { })));
        menu.SkipIntro();

        foreach (var screen in Enum.GetValues<MenuScreen>())
        {
            string name = $"menu.{screen.ToString().ToLowerInvariant()}";
            Figures.Print($"{name}.first_ms", Opening(screen).Max());
            // Main has to be left for another screen, as opening what is already shown would time
            // no change.
            menu.Open(screen == MenuScreen.Main ? MenuScreen.Settings : MenuScreen.Main);
            offscreen.Frames(Frames);
            Figures.Print($"{name}.again_ms", Opening(screen).Max());

            // Counted over bare frames, since the array that Times builds would land in the
            // figure.
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            offscreen.Frames(Frames);
            Figures.Print($"{name}.rest_bytes", (GC.GetAllocatedBytesForCurrentThread() - allocated) / Frames);
            Figures.Print($"{name}.rest_ms", Median(Times(_ => { })));
        }

        menu.Open(MenuScreen.Levels);
        var list = menu.Panel.Root.Subtree().OfType<ScrollView>().First(view => view.IsShown);
        Figures.Print("menu.levels.scrolling_ms", Median(Times(frame => list.Offset = 10 * frame)));

        // A screen that did not open would time the one before it at rest.
        double[] Opening(MenuScreen screen)
        {
            // Asking for the screen counts in frame 0's time; the other 29 only let the opening
            // play on.
            var times = Times(frame =>
            {
                if (frame > 0)
                    return;
                if (screen == MenuScreen.Loadout)
                    menu.OpenLoadout(GameBootstrap.FirstLevel, hardcore: false);
                else
                    menu.Open(screen);
            });
            return menu.Current == screen ? times : throw new InvalidOperationException($"The menu shows {menu.Current}, not {screen}.");
        }

        double[] Times(Action<int> change) => [.. Enumerable.Range(0, Frames).Select(frame =>
        {
            long start = Stopwatch.GetTimestamp();
            change(frame);
            offscreen.Frames();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        })];
    }

    /// <summary>
    /// Of 30 times this takes index 15 in rising order, the higher of the middle two.
    /// </summary>
    static double Median(double[] times) => times.Order().ElementAt(times.Length / 2);
}
