using Tolvane.Core.Content;

namespace Tolvane.Bench.Balance;

/// <summary>
/// One threat and the fire that awaits it. It holds a seasoned player's rules of thumb for the hit points that a tower
/// takes from a wave. They are rough on purpose; the factors are those with which the bot plays best.
/// </summary>
sealed class Front(Threat threat, Survey survey)
{
    /// <summary>The share of a wave's length for which it keeps a tower busy, on top of the time to walk through its range.</summary>
    const float BusyShare = 0.6f;
    /// <summary>The share of all cages that go to one front.</summary>
    const float CageShare = 0.5f;
    /// <summary>The seconds per wave in which a tower that reaches everywhere has a target.</summary>
    const float WaveSeconds = 24;
    const float TankFightSeconds = 14;
    /// <summary>A fence serves a few waves, where a tower serves them all.</summary>
    const float FenceLifeShare = 0.45f;

    /// <summary>Per milestone, the damage per second that reaches it.</summary>
    readonly float[] fire = new float[survey.Milestones.Length];

    public Threat Threat => threat;

    public static float ShotsPerWave(TowerLevelDef stats) => WaveSeconds / stats.interval * stats.projectilesPerShot;

    public void AddFire(TowerLevelDef stats, Spot spot)
    {
        foreach (int milestone in spot.Reaches(threat.Route, stats.range))
            fire[milestone] += DamagePerSecond(stats);
    }

    /// <param name="def">The kind of tower.</param>
    /// <param name="stats">Its level.</param>
    /// <param name="spot">Where it stands.</param>
    /// <param name="takenByOthers">The trolls per wave that cages and beer already take out.</param>
    public float Worth(TowerDef def, TowerLevelDef stats, Spot spot, float takenByOthers) => def.behaviour switch
    {
        BehaviourKind.GlobalCage => CageWorth(stats, takenByOthers),
        BehaviourKind.Barrier or BehaviourKind.Blocker => HoldUpWorth(stats, spot.NearestOnRoad),
        BehaviourKind.Wind => WindWorth(stats, spot.Reaches(threat.Route, stats.range)),
        _ => WeaponWorth(stats, spot, takenByOthers),
    };

    float DamagePerSecond(TowerLevelDef stats)
    {
        if (!stats.AllTargets.Includes(threat.Route.Kind))
            return 0;

        float direct = stats.damagePerSecond * (threat.Bosses ? 1 : stats.beams);
        direct += stats.damage * stats.emitters * stats.projectilesPerShot / stats.interval;
        direct += stats.tank is null ? 0 : stats.tank.bottleDamage / stats.tank.bottleInterval;
        if (!stats.targets.Includes(threat.Route.Kind))
            return 0.7f * direct;

        float company = threat.Bosses ? 0 : Math.Min(2, threat.Count / (1 + threat.Seconds * threat.Speed));
        float bystanders = Math.Min(stats.hits > 0 ? stats.hits - 1 : 4, 1.4f * stats.splashRadius * company);
        float rain = stats.specialInterval > 0 ? stats.specialDamage / stats.specialInterval * (0.5f + 3 * company) : 0;
        return direct * (stats.aimAtGroup && threat.Bosses ? 0.4f : 1 + bystanders) + rain;
    }

    float WeaponWorth(TowerLevelDef stats, Spot spot, float takenByOthers)
    {
        int[] stretch = spot.Reaches(threat.Route, stats.range);
        float length = stretch.Length * Survey.MilestoneSpacing;
        float seconds = length / threat.Speed + BusyShare * threat.Seconds * Math.Min(1, length / 6);
        float worth = DamagePerSecond(stats) * seconds;
        if (!stats.targets.Includes(threat.Route.Kind))
            return worth;

        float fireOnStretch = 0;
        foreach (int milestone in stretch)
            fireOnStretch += FireAt(milestone);
        float current = threat.Route.Kind == MoveKind.Water ? stats.pushback / threat.Speed : 0;
        worth += 0.3f * (stats.slow + stats.specialSlow + current) * fireOnStretch;

        float glasses = stats.drunkShare > 0 ? seconds / stats.interval * stats.projectilesPerShot : 0;
        worth += threat.Strongest(glasses, SizeClass.L, takenByOthers * CageShare) * (0.4f + stats.drunkShare);
        if (stats.tank is { } tank && survey.Milestones[spot.NearestOnRoad].Route == threat.Route)
            worth += threat.Bosses ? (tank.dps + fire[spot.NearestOnRoad]) * TankFightSeconds : tank.crushMedium * threat.Need;
        return worth;
    }

    float CageWorth(TowerLevelDef stats, float takenByOthers)
    {
        if (!stats.targets.Includes(threat.Route.Kind))
            return 0;

        float reliability = stats.catchBelow > 0 ? 0.5f * stats.catchBelow : 0.7f;
        return reliability * threat.Strongest(ShotsPerWave(stats) * CageShare, stats.maxSize, takenByOthers * CageShare);
    }

    float HoldUpWorth(TowerLevelDef stats, int milestone)
    {
        if (survey.Milestones[milestone].Route != threat.Route || threat.Bosses)
            return 0;

        float climbing = FenceLifeShare * fire[milestone] * stats.climbTime * (1 + stats.slipChance) * Math.Max(0, threat.ClimbFactor);
        float pushing = stats.pushes * FireBefore(milestone, 0.5f * stats.knockback);
        float running = stats.runnerBowl > 0 ? stats.runnerBowl * threat.Need + threat.Strongest(1, SizeClass.L, 0) : 0;
        return climbing + pushing + running;
    }

    float WindWorth(TowerLevelDef stats, int[] stretch) => threat.Route.Kind == MoveKind.Air && stretch.Length > 0
        ? 0.6f * FireBefore(stretch[0], stats.knockback) + stats.specialDamage * threat.Need
        : 0;

    /// <summary>The damage of walking the stretch before a milestone once more.</summary>
    float FireBefore(int milestone, float length)
    {
        float damage = 0;
        for (int i = milestone; i >= 0 && milestone - i < length / Survey.MilestoneSpacing; i--)
            damage += FireAt(i);
        return damage;
    }

    float FireAt(int milestone) => fire[milestone] * Survey.MilestoneSpacing / threat.Speed;
}
