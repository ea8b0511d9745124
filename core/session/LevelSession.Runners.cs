/*
 * Sends runners from a blocker tower along its road to seize trolls and carry them back to the
 * start. UpdateBlockerTower picks a troll and launches a runner, and UpdateRunners then moves each
 * living one through chase, push or the way home until FinishRunner ends its trip. A runner that
 * loses its troll asks for another through NextTarget, so one trip may serve several. The searches
 * made while runners run read trollIndex, whose distances and roads must line up with the enemies
 * list index by index.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

// Runners: a blocker sends them out to grab a troll and carry it back to the start, bowling over whoever is in the way.
public sealed partial class LevelSession
{
    /// <summary>How far a runner stands ahead of the troll that it carries.</summary>
    public const float RunnerGrip = 0.45f;

    const int RunnerVariants = 1000;

    void UpdateBlockerTower(Tower blocker)
    {
        var stats = blocker.Stats;
        // RechargeSpecial comes last, so a tower without runners or with no interval never reaches
        // it. The cooldown is set only when a runner goes out, so finding no target starts no new
        // interval.
        if (stats.special != TowerSpecials.Runners || stats.specialInterval <= 0 || !blocker.RechargeSpecial())
            return;

        if (RunnerTarget(blocker) is { } target)
        {
            SendRunner(blocker, target);
            blocker.SpecialCooldown = stats.specialInterval;
        }
    }

    /// <summary>The best troll that has yet to pass the blocker and that nobody else is after.</summary>
    Enemy? RunnerTarget(Tower blocker)
    {
        Enemy? best = null;
        float bestScore = float.MinValue;
        foreach (var troll in enemies)
        {
            if (troll.Route != blocker.Route || troll.Distance >= blocker.RouteDistance || !MayFetch(troll))
                continue;

            // In First mode the score is the distance itself, the same measure that
            // NextRunnerTarget uses; change both together or the two searches will disagree.
            float score = blocker.Mode == TargetMode.First ? troll.Distance : Targeting.TargetScore(blocker.Mode, troll);
            if (score > bestScore)
                (best, bestScore) = (troll, score);
        }

        return best;
    }

    /// <summary>
    /// The same choice while runners run, when the index knows where along its road each troll is: it looks at a
    /// troll itself only if that one would beat the best so far, which few do.
    /// </summary>
    Enemy? NextRunnerTarget(Tower blocker)
    {
        if (blocker.Mode != TargetMode.First)
            return RunnerTarget(blocker);

        ReadOnlySpan<float> distances = trollIndex.Distances;
        ReadOnlySpan<PathRoute?> roads = trollIndex.Roads;
        Enemy? best = null;
        float bestDistance = float.MinValue;
        for (int i = 0; i < distances.Length; i++)
        {
            float distance = distances[i];
            // The negated comparison also skips a NaN distance, and on a tie the earlier troll
            // stays, as in RunnerTarget.
            if (!(distance > bestDistance) || distance >= blocker.RouteDistance || roads[i] != blocker.Route)
                continue;
            if (MayFetch(enemies[i]))
                (best, bestDistance) = (enemies[i], distance);
        }

        return best;
    }

    static bool MayFetch(Enemy troll) => troll.Fetchable && troll.ChasedBy is null && !troll.TargetedByCage && !troll.IsBoss;

    void SendRunner(Tower blocker, Enemy target)
    {
        var runner = NewRunner(blocker, target.Route);
        runner.Id = ids.Next();
        runner.Variant = (int)(random.NextFloat() * RunnerVariants);
        runner.Chase(target);
        runner.MoveTo(blocker.RouteDistance, way: -1);
        runners.Add(runner);
        Emit(SimEventType.RunnerSent, runner.Id, runner.Position, blocker.Id);
    }

    void UpdateRunners()
    {
        foreach (var runner in runners)
        {
            if (!runner.Alive)
                continue;

            // Speeds come from the tower's highest level, whatever level it has reached; the
            // sending interval comes from its current stats.
            var stats = runner.Source.Def.levels[^1];
            if (runner.Returning)
                RunHome(runner, stats.runnerSpeed * Step);
            else if (!runner.Pushing)
                RunToTarget(runner, stats.runnerSpeed * Step);

            // Not an else: a runner that seizes its troll above starts pushing within the same
            // step.
            if (runner.Alive && runner.Pushing)
                PushToStart(runner, stats);
        }
    }

    void RunToTarget(Runner runner, float step)
    {
        if (runner.Target is not { Fetchable: true })
            NextTarget(runner);
        if (runner.Target is not { } target)
            return;

        // With the troll at 5 and the runner at 8 the gap is 5.45 - 8 = -2.55, so it runs towards
        // the start; a positive gap turns it round.
        float gap = target.Distance + RunnerGrip - runner.Distance;
        if (step < Math.Abs(gap))
        {
            runner.MoveTo(runner.Distance + Math.Sign(gap) * step, Math.Sign(gap));
            return;
        }

        runner.Pushing = true;
        target.LoseFooting();
        runner.MoveTo(target.Distance + RunnerGrip, way: -1);
    }

    void PushToStart(Runner runner, TowerLevelDef stats)
    {
        if (runner.Target is not { Fetchable: true } carried)
        {
            NextTarget(runner);
            return;
        }

        float from = carried.Distance;
        // Stopping at RunnerGrip lets the troll end at exactly 0: from 0.5 with a push of 0.1, the
        // runner halts at 0.45 and the trip finishes below.
        runner.MoveTo(Math.Max(RunnerGrip, runner.Distance - stats.runnerPushSpeed * Step), way: -1);
        carried.Distance = runner.Distance - RunnerGrip;
        if (stats.runnerBowl > 0)
            Bowl(runner, carried, from, stats.runnerBowl);
        UpdatePosition(carried);
        // The index keeps its own distances, and runners handled later in this step read them.
        trollIndex.Moved(carried);
        if (carried.Distance <= 0)
            FinishRunner(runner);
    }

    /// <summary>Knocks over, once each, the trolls on the stretch that the carried one was just swept across.</summary>
    void Bowl(Runner runner, Enemy carried, float from, float share)
    {
        float to = carried.Distance;
        ReadOnlySpan<float> distances = trollIndex.Distances;
        ReadOnlySpan<PathRoute?> roads = trollIndex.Roads;
        for (int i = 0; i < distances.Length; i++)
        {
            if (distances[i] < to || distances[i] > from || roads[i] != runner.Route)
                continue;

            var troll = enemies[i];
            // Add comes last because it records the troll: one skipped by an earlier test can
            // still be bowled later.
            if (troll == carried || !troll.Targetable || troll.Wandering || !runner.Bowled.Add(troll))
                continue;

            Emit(SimEventType.TrollBowled, troll);
            float limit = troll.Def.runnerBowlMax;
            // A limit of 0 means no cap. With a share of 0.5, a limit of 0.2 and 100 MaxHp, the
            // damage is 20.
            Damage(troll, (limit > 0 ? Math.Min(share, limit) : share) * troll.MaxHp, runner.Source);
        }
    }

    void NextTarget(Runner runner) => runner.Chase(Stands(runner.Source) ? NextRunnerTarget(runner.Source) : null);

    void RunHome(Runner runner, float step)
    {
        // A new target is sought on each step home; if one is found, the chase begins with the
        // next step.
        NextTarget(runner);
        if (!runner.Returning)
            return;

        float gap = runner.Source.RouteDistance - runner.Distance;
        if (step >= Math.Abs(gap) || !Stands(runner.Source))
            FinishRunner(runner);
        else
            runner.MoveTo(runner.Distance + Math.Sign(gap) * step, Math.Sign(gap));
    }

    /// <summary>
    /// The runner is only marked here and stays in the list, since UpdateRunners may still be
    /// looping over it.
    /// </summary>
    void FinishRunner(Runner runner)
    {
        runner.Alive = false;
        runner.LetGo();
        Emit(SimEventType.RunnerDone, runner.Id, runner.Position);
    }
}
