using System.Diagnostics;
using System.Globalization;
using Tolvane.Engine.App;
using Tolvane.Engine.Scene;
using Tolvane.Engine.Window;

namespace Tolvane.Game.Host;

/// <summary>
/// "-rondgang": the game shows its main screen, then plays a moment of every level from the menu, writes after each step how
/// much memory it holds, and at the end <see cref="PeakLine"/> with the most that it ever held, and quits. So the memory that
/// the menu and the maps take is measured in the very build that players get.
/// </summary>
public static class LevelTour
{
    public const string Switch = "-rondgang", PeakLine = "rondgang piek";
    const int FramesPerStep = 4;
    const float SecondsOfBattle = 5;

    /// <summary>Runs the tour when the command line asks for it, or returns none.</summary>
    public static int? Run(AppSetup setup) =>
        setup.Platform.Arguments.Contains(Switch)
            ? WindowHost.Run(OnDataOfItsOwn(setup), GameComposition.Prepare, (app, prepared) => Take(new GameComposition(app, prepared)))
            : null;

    /// <summary>
    /// The tour starts levels afresh, which clears a resume file, and changes the profile as play does. So it plays as on a first
    /// start ever, on data of its own that goes when it ends, and leaves the player's progress, resume file and log as they were.
    /// </summary>
    public static AppSetup OnDataOfItsOwn(AppSetup setup) => setup with { TemporaryData = true };

    /// <summary>Tours a game that has not had its first frame yet.</summary>
    public static void Take(GameComposition parts) => _ = new Guide(parts);

    /// <summary>The resident megabytes written on the peak line; none when there is no such line.</summary>
    public static double? PeakOf(string line) =>
        line.StartsWith(PeakLine + " ", StringComparison.Ordinal)
        && double.TryParse(line.AsSpan(PeakLine.Length + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out double peak)
            ? peak : null;

    static double PeakMegabytes
    {
        get
        {
            using var self = Process.GetCurrentProcess();
            return self.PeakWorkingSet64 / 1e6;
        }
    }

    sealed class Guide : Component
    {
        readonly GameComposition parts;

        public Guide(GameComposition parts) : base(parts.Services.App.Scene, "Rondgang")
        {
            this.parts = parts;
            StartRoutine(Tour());
        }

        /// <summary>Each step comes between two frames, when the last one has been drawn, as a player's click would.</summary>
        IEnumerator<Wait> Tour()
        {
            var game = parts.Game;
            yield return Frames(FramesPerStep);
            Note("menu");
            parts.Menu?.SkipIntro();

            foreach (string level in parts.Services.Database.levels.Select(level => level.id))
            {
                game.OpenMenu();
                yield return Frames(FramesPerStep);
                Note("menu, voor " + level);
                game.StartLevel(level);
                yield return Frames(1);
                Note(level + " eerste beeld");
                game.Session?.StartNextWave();
                game.Simulate(SecondsOfBattle);
                yield return Frames(FramesPerStep);
                Note(level);
            }

            App.Log.Info(string.Create(CultureInfo.InvariantCulture, $"{PeakLine} {PeakMegabytes:0.000}"));
            App.Quit();
        }

        static Wait Frames(int count) => Wait.For(EndsOfFrames(count));

        static IEnumerator<Wait> EndsOfFrames(int count)
        {
            for (int i = 0; i < count; i++)
                yield return Wait.EndOfFrame;
        }

        void Note(string step) => App.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"[Rondgang] {step}: {Environment.WorkingSet / 1e6:0.0} MB, piek {PeakMegabytes:0.0}, beheerd {GC.GetTotalMemory(false) / 1e6:0.0}"));
    }
}
