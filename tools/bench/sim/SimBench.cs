using System.Diagnostics;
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

    public static void Run(string[] words)
    {
        var campaign = new Campaign();
        Siege normal = Besiege(campaign, Trolls), crowded = Besiege(campaign, 4 * Trolls);
        WarmUp(normal, crowded);

        // The rounds take turns and the medians count, so that a busy machine slows all figures alike.
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (Scan: TimeScan(normal.Session), Normal: TimeTicks(normal), Crowded: TimeTicks(crowded)))
            .ToList();
        double tick = Figures.Median(rounds.Select(round => round.Normal));
        Figures.Print("sim.scan_us", Figures.Median(rounds.Select(round => round.Scan)));
        Figures.Print("sim.tick_us", tick);
        Figures.Print("sim.realtime_x", LevelSession.Step * 1e6 / tick);
        Figures.Print("sim.growth_4x", Figures.Median(rounds.Select(round => round.Crowded / round.Normal)));
        Figures.Print("sim.idle_bytes_per_tick", IdleBytesPerTick(campaign));
    }

    public static Siege Besiege(Campaign campaign, int trolls) =>
        new(campaign.Start(campaign.Content.Level("nederland"), seed: 1, PlayMode.Test), campaign.Content, trolls, Towers);

    /// <summary>The allocation while trolls walk towards towers that are all still out of reach.</summary>
    public static double IdleBytesPerTick(Campaign campaign)
    {
        var session = campaign.Start(campaign.Content.Level("nederland"), seed: 1, PlayMode.Test);
        var road = session.LongestRoad();
        foreach (var def in campaign.Content.Towers.Values.Where(def => def.behaviour != BehaviourKind.GlobalCage))
        {
            if (session.TryFindSpotNear(def.id, road.Id, road.Length * 0.8f, road.Length, out var spot))
                session.Upgrade(session.Build(def.id, spot));
        }

        for (int i = 0; i < Trolls; i++)
            session.SpawnTroll("geweertrol", road.Id, i * 0.05f);
        session.Advance(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < TicksPerRound; i++)
            session.Tick();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)TicksPerRound;
    }

    /// <summary>Gives the runtime the time to compile its best code.</summary>
    static void WarmUp(Siege normal, Siege crowded)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < 3;)
        {
            TimeScan(normal.Session);
            TimeTicks(normal);
            TimeTicks(crowded);
        }
    }

    static double TimeTicks(Siege siege)
    {
        long elapsed = 0;
        for (int i = 0; i < TicksPerRound; i++)
        {
            siege.Session.ClearEvents();
            siege.Replenish();
            long start = Stopwatch.GetTimestamp();
            siege.Session.Tick();
            elapsed += Stopwatch.GetTimestamp() - start;
        }

        return Stopwatch.GetElapsedTime(0, elapsed).TotalMicroseconds / TicksPerRound;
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
