using System.Diagnostics;
using System.Globalization;
using Tolvane.Core.Profiles;
using Tolvane.Engine.App;
using Tolvane.Game.Host;

namespace Tolvane.Tests.Game.Host.Stores;

/// <summary>A real process on a real disk, killed while it saves. The process is this assembly: see <see cref="Main"/>.</summary>
public sealed class KilledSaveTests
{
    // Starting a process is most of the work, so the hundred kills are shared among players who each have a data folder.
    const int Players = 4, KillsPerPlayer = 25;
    const int LongestLifeMilliseconds = 20;

    /// <summary>After this a child that was never killed, because the test run itself was, ends on its own.</summary>
    static readonly TimeSpan OrphanLifetime = TimeSpan.FromMinutes(2);

    [Fact]
    public Task After_a_kill_at_any_moment_the_profile_is_the_last_finished_save_or_the_interrupted_one() => Task.WhenAll(
        Enumerable.Range(0, Players).Select(_ => Task.Factory.StartNew(KillAgainAndAgain, TaskCreationOptions.LongRunning)));

    /// <summary>The child: earns credit after credit in the data folder that it is given, and prints each total once it is saved.</summary>
    static void Main(string[] arguments)
    {
        using var host = StartOn(arguments[0]);
        var profile = LoadProfile(host);
        for (var life = Stopwatch.StartNew(); life.Elapsed < OrphanLifetime;)
        {
            profile.AddCredits(1, bought: false);
            Console.WriteLine(profile.Credits);
        }
    }

    static void KillAgainAndAgain()
    {
        var folder = Directory.CreateTempSubdirectory("tolvane-");
        for (int kill = 0; kill < KillsPerPlayer; kill++)
        {
            int lastFinished = KillWhileSaving(folder.FullName);

            using var host = StartOn(folder.FullName);
            Assert.InRange(LoadProfile(host).Credits, lastFinished, lastFinished + 1);
            Assert.Empty(host.Lines);
        }

        folder.Delete(recursive: true);
    }

    /// <returns>The credits of the last save that the child saw finish.</returns>
    static int KillWhileSaving(string folder)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [typeof(KilledSaveTests).Assembly.Location, folder]) { RedirectStandardOutput = true };
        using var child = Process.Start(start)!;
        string? first = child.StandardOutput.ReadLine();
        Thread.Sleep(Random.Shared.Next(LongestLifeMilliseconds));
        Assert.False(child.HasExited, "The child ended by itself.");
        child.Kill();
        child.WaitForExit();

        string last = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? first!;
        return int.Parse(last, CultureInfo.InvariantCulture);
    }

    static HeadlessHost StartOn(string folder) => new(new AppSetup { DataFolder = folder });

    static Profile LoadProfile(HeadlessHost host)
    {
        var services = new GameServices(host.App, SmallCatalogue.Create());
        return services.ProfileStore.Load(services.Database.CreateContent());
    }
}
