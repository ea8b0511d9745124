using System.Diagnostics;
using Tolvane.Engine.App;
using Tolvane.Engine.Input;
using Tolvane.Engine.Scene;
using Tolvane.Engine.Ui;
using Tolvane.Engine.Window;

namespace Tolvane.Bench.Window;

/// <summary>
/// How many of ten fast clicks, sent by xdotool to a real window on the display of DISPLAY, reach the engine and a
/// button of the interface. Once at the usual frame rate, and once with frames as slow as on a very busy machine, so
/// that several presses and releases fall within one frame.
/// </summary>
static class ClickBench
{
    const int Clicks = 10;
    const string Title = "Tolvane-klikken";

    public static void Run(string[] words)
    {
        foreach (var (name, frameMilliseconds) in new[] { ("clicks", 0), ("clicks.slow_frames", 120) })
        {
            var (presses, buttonClicks) = Trial(frameMilliseconds);
            Figures.Print($"{name}.presses", presses);
            Figures.Print($"{name}.button_clicks", buttonClicks);
        }

        Figures.Print("clicks.sent", Clicks);
    }

    static (int Presses, int ButtonClicks) Trial(int frameMilliseconds)
    {
        var data = Directory.CreateTempSubdirectory("tolvane-bench-");
        try
        {
            using var host = new WindowHost(new AppSetup
            {
                Platform = new Platform { ProductName = Title },
                DataFolder = data.FullName,
                ScreenSize = (960, 540),
            });
            var counter = new Counter(host.App.Scene);
            var panel = new Panel(host.App, StyleSheet.Parse(host.App.Assets, ".target { width: 100%; height: 100% }"));
            panel.Root.Add(new Element("target")).OnClick(() => counter.ButtonClicks++);

            // The clicks go to the middle of the window, once it is there.
            using var clicker = Process.Start(new ProcessStartInfo("xdotool",
                ["search", "--sync", "--name", $"^{Title}$", "mousemove", "--window", "%1", "480", "270", "sleep", "1",
                    "click", "--repeat", $"{Clicks}", "--delay", "15", "1"]))!;
            // A frame takes one change of a button from the queue, so the last presses may still be waiting when xdotool is done.
            for (int framesAfter = 0; framesAfter < 3 * Clicks; framesAfter += clicker.HasExited ? 1 : 0)
            {
                host.Frame();
                Thread.Sleep(frameMilliseconds > 0 ? frameMilliseconds : 16);
            }

            return clicker.ExitCode == 0 ? (counter.Presses, counter.ButtonClicks) : throw new InvalidOperationException("xdotool failed.");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    sealed class Counter(Node parent) : Component(parent, "Teller")
    {
        public int Presses { get; private set; }
        public int ButtonClicks { get; set; }

        protected override void Update()
        {
            foreach (var e in App.Input.Events)
            {
                if (e.Kind == InputKind.PointerDown && e.Button == MouseButton.Left)
                    Presses++;
            }
        }
    }
}
