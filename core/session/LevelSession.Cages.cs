/*
 * Carries a cage from throw to landing. UpdateCageTower picks targets once the tower has reloaded,
 * and LaunchCage marks each target and adds its cage to the shared list. UpdateCages moves the
 * cages and passes each one whose time is up to LandCage, which lifts the mark and either captures
 * the troll or leaves a stink.
 */
namespace Tolvane.Core.Session;

// Towers that throw cages. One that catches nobody breaks, and stinks.
public sealed partial class LevelSession
{
    const float ShortestCageFlight = 0.6f;

    void UpdateCageTower(Tower tower)
    {
        if (!tower.ReloadEmitter(0))
            return;

        var stats = tower.Stats;
        int launched = 0;
        while (launched < Math.Max(1, stats.projectilesPerShot)
            && targeting.FindTarget(tower, stats.targets, TargetFilter.Catchable) is { } target)
        {
            LaunchCage(tower, target);
            launched++;
        }

        // A throw adds the interval to what the reload left on the cooldown; with nobody to catch,
        // no interval is charged.
        tower.EmitterCooldowns[0] = launched > 0 ? tower.EmitterCooldowns[0] + stats.interval : 0;
    }

    void LaunchCage(Tower tower, Enemy target)
    {
        var cage = NewCage(tower, target);
        cage.Id = ids.Next();
        cage.Origin = tower.Position;
        cage.Position = tower.Position;
        cage.Aim = target.Position;
        // Fixed at launch, however far the target walks: distance 3 at speed 10 gives 0.3, raised
        // to 0.6.
        cage.FlightTime = Math.Max(ShortestCageFlight, Vector2.Distance(tower.Position, target.Position) / tower.Stats.projectileSpeed);
        target.TargetedByCage = true;
        cages.Add(cage);
        Emit(SimEventType.CageLaunched, cage.Id, tower.Position, target.Id);
    }

    void UpdateCages()
    {
        foreach (var cage in cages)
        {
            if (!cage.Alive)
                continue;

            cage.Elapsed += Step;
            // A target that can no longer be targeted leaves the cage its last aim.
            if (cage.Target.Targetable)
                cage.Aim = cage.Target.Position;
            cage.Position = cage.Origin + (cage.Aim - cage.Origin) * cage.Progress;
            if (cage.Elapsed >= cage.FlightTime)
                LandCage(cage);
        }
    }

    void LandCage(Cage cage)
    {
        var (troll, stats) = (cage.Target, cage.Source.Stats);
        cage.Alive = false;
        troll.TargetedByCage = false;
        if (troll.Targetable && troll.Def.size <= stats.maxSize)
        {
            troll.Captured = true;
            troll.ClimbingOn = null;
            troll.CaptureTimer = stats.captureDelay;
            Emit(SimEventType.EnemyCaptured, troll, troll.Def.coins);
            return;
        }

        // Still targetable here means that only its size saved it.
        if (troll.Targetable && stats.bossHold > 0)
            troll.Stun(stats.bossHold);
        AddStink(cage.Aim, cage.Source);
    }
}
