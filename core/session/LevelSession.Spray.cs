using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

// Towers that hold beams of water on trolls.
public sealed partial class LevelSession
{
    /// <summary>How long the slow lasts of a spray that does not wet.</summary>
    const float DrySlowTime = 0.5f;
    /// <summary>The free flight that a drone gets between two stuns.</summary>
    const float AirStunRest = 2;

    void UpdateSprayTower(Tower tower)
    {
        AimBeams(tower);
        var stats = tower.Stats;
        foreach (var target in tower.SprayTargets)
        {
            Soak(tower, target);
            if (stats.splashRadius <= 0)
                continue;

            foreach (var bystander in trollIndex.Near(target.Position, stats.splashRadius, stats.targets))
            {
                if (bystander != target)
                    Soak(tower, bystander);
            }
        }
    }

    /// <summary>A beam stays on its troll for as long as it can.</summary>
    void AimBeams(Tower tower)
    {
        var beams = tower.SprayTargets;
        for (int i = beams.Count - 1; i >= 0; i--)
        {
            if (!Targeting.IsValidTarget(tower, beams[i]))
                beams.RemoveAt(i);
        }

        while (beams.Count < Math.Max(1, tower.Stats.beams) && NextBeamTarget(tower) is { } target)
            beams.Add(target);
    }

    /// <summary>The second beam prefers the other side of the tower, where its nozzle is.</summary>
    Enemy? NextBeamTarget(Tower tower)
    {
        var beams = tower.SprayTargets;
        if (beams is [var only])
        {
            var otherSide = Targeting.IsLeftOf(tower, only) ? TargetFilter.RightOfTower : TargetFilter.LeftOfTower;
            if (targeting.FindTarget(tower, tower.Stats.targets, otherSide, exclude: beams) is { } target)
                return target;
        }

        return targeting.FindTarget(tower, tower.Stats.targets, exclude: beams);
    }

    void Soak(Tower tower, Enemy troll)
    {
        if (!troll.Targetable)
            return;

        var stats = tower.Stats;
        troll.WetTimer = Math.Max(troll.WetTimer, stats.wetDuration);
        if (stats.slow > 0)
            troll.Slow(stats.slow, stats.wetDuration > 0 ? stats.wetDuration : DrySlowTime);
        // The tower's own numbers first: they are the same for every troll that it soaks, its kind is not.
        if (stats.pushback > 0 && troll.Move == MoveKind.Water)
            troll.Distance = Math.Max(0, troll.Distance - stats.pushback * Step);
        if (stats.specialStun > 0 && troll.Move == MoveKind.Air && troll.AirStunCooldown <= 0)
        {
            troll.Stun(stats.specialStun);
            troll.AirStunCooldown = stats.specialStun + AirStunRest;
        }

        Damage(troll, stats.damagePerSecond * Step, tower);
    }
}
