using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Tolvane.Core.Content;
using Tolvane.Core.Session;

namespace Tolvane.Bench.Sim;

/// <summary>How fast the rules run, with 300 trolls under the fire of 60 towers at their top level.</summary>
static class SimBench
{
    const int Trolls = 300;
    const int Towers = 60;
    const int Rounds = 15;
    /// <summary>Long enough that every round holds its share of the slowest weapons.</summary>
    const int TicksPerRound = 600;

    /// <summary>An endless wave that wades through the syrup of many catapults.</summary>
    const int SyrupTrolls = 250, SyrupPuddles = 90, SyrupEndlessWave = 10;

    public static void Run(string[] words)
    {
        if (words is ["hold", var count, var seconds])
        {
            Hold(int.Parse(count, CultureInfo.InvariantCulture), double.Parse(seconds, CultureInfo.InvariantCulture));
            return;
        }

        var campaign = new Campaign();
        Siege normal = Besiege(campaign, Trolls), crowded = Besiege(campaign, 4 * Trolls), syrup = Syrup(campaign);
        WarmUp(normal, crowded, syrup);

        // The rounds take turns and the medians count, so that a busy machine slows all figures alike.
        var fought = new[] { normal, crowded, syrup }.Select(siege => (siege, siege.Progress)).ToList();
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (Scan: TimeScan(normal.Session), Normal: TimeTicks(normal), Crowded: TimeTicks(crowded), Syrup: TimeTicks(syrup)))
            .ToList();
        fought.ForEach(battle => battle.siege.MustHaveFought(battle.Progress, "the timed rounds"));
        double tick = Figures.Median(rounds.Select(round => round.Normal.Micros));
        Figures.Print("sim.scan_us", Figures.Median(rounds.Select(round => round.Scan)));
        Figures.Print("sim.tick_us", tick);
        Figures.Print("sim.realtime_x", LevelSession.Step * 1e6 / tick);
        Figures.Print("sim.growth_4x", Figures.Median(rounds.Select(round => round.Crowded.Micros / round.Normal.Micros)));
        Figures.Print("sim.syrup_tick_us", Figures.Median(rounds.Select(round => round.Syrup.Micros)));
        Figures.Print("sim.syrup_puddles", Figures.Median(rounds.Select(round => round.Syrup.Puddles)));
        Figures.Print("sim.battle_bytes_per_tick", BattleBytesPerTick(normal, allThreads: true));
    }

    /// <summary>
    /// Keeps one battle of this many trolls going for so many seconds, untimed, for a profiler to watch from outside:
    /// <c>sim hold 1200 20</c>.
    /// </summary>
    static void Hold(int trolls, double seconds)
    {
        var siege = Besiege(new Campaign(), trolls);
        long ticks = 0;
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds; ticks++)
        {
            siege.Replenish();
            siege.Session.Tick();
            siege.Session.ClearEvents();
        }

        Console.WriteLine($"sim.hold_ticks: {ticks}");
    }

    public static Siege Besiege(Campaign campaign, int trolls) =>
        new(campaign.Start(campaign.Content.Level("nederland"), seed: 1, PlayMode.Test), campaign.Content, trolls, Towers);

    /// <summary>
    /// Luxemburg in an endless wave, with enough syrup catapults to keep about <see cref="SyrupPuddles"/> puddles on
    /// its roads, and ground trolls only: they are the ones that syrup slows.
    /// </summary>
    public static Siege Syrup(Campaign campaign)
    {
        var level = campaign.Content.Level("luxemburg");
        var session = campaign.Start(level, seed: 1, PlayMode.Test);
        var puddleMaker = campaign.Content.Towers.Values.Single(def => def.levels[^1].special == "stroopvlek");
        var top = puddleMaker.levels[^1];
        int catapults = (int)MathF.Ceiling(SyrupPuddles * top.interval / top.specialDuration);
        return new Siege(
            session, campaign.Content, SyrupTrolls, catapults, tower => tower == puddleMaker, troll => troll.move == MoveKind.Ground,
            wave: session.WaveCount + SyrupEndlessWave);
    }

    /// <summary>
    /// The allocation of a battle's steps: towers firing, trolls falling and new ones coming on. All threads count,
    /// unless a test that shares the process with others asks for its own thread only.
    /// </summary>
    public static double BattleBytesPerTick(Siege siege, bool allThreads)
    {
        long bytes = 0;
        for (int i = 0; i < TicksPerRound; i++)
        {
            siege.ReplenishTowers();
            long before = Allocated(allThreads);
            siege.ReplenishTrolls();
            siege.Session.Tick();
            siege.Session.ClearEvents();
            bytes += Allocated(allThreads) - before;
        }

        return bytes / (double)TicksPerRound;
    }

    static long Allocated(bool allThreads) =>
        allThreads ? GC.GetTotalAllocatedBytes(precise: true) : GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Gives the runtime the time to compile its best code.</summary>
    static void WarmUp(params Siege[] sieges)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < 3;)
        {
            TimeScan(sieges[0].Session);
            foreach (var siege in sieges)
                TimeTicks(siege);
        }
    }

    static (double Micros, double Puddles) TimeTicks(Siege siege)
    {
        long elapsed = 0, puddles = 0;
        for (int i = 0; i < TicksPerRound; i++)
        {
            siege.Replenish();
            // Clearing the events is timed too: it is where what left the level is made ready to be used again.
            long start = Stopwatch.GetTimestamp();
            siege.Session.Tick();
            siege.Session.ClearEvents();
            elapsed += Stopwatch.GetTimestamp() - start;
            puddles += siege.Session.Puddles.Count;
        }

        return (Stopwatch.GetElapsedTime(0, elapsed).TotalMicroseconds / TicksPerRound, puddles / (double)TicksPerRound);
    }

    static double TimeScan(LevelSession session)
    {
        Enemy[] trolls = [.. session.Enemies];
        Tower[] towers = [.. session.Towers];
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < TicksPerRound; i++)
            SumOfSquaredDistances(trolls, towers);
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / TicksPerRound;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static float SumOfSquaredDistances(Enemy[] trolls, Tower[] towers)
    {
        float sum = 0;
        foreach (var tower in towers)
        {
            foreach (var troll in trolls)
            {
                float dx = troll.Position.X - tower.Position.X, dy = troll.Position.Y - tower.Position.Y;
                sum += dx * dx + dy * dy;
            }
        }

        return sum;
    }
}
