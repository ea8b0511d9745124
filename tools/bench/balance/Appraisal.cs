using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;

namespace Tolvane.Bench.Balance;

/// <summary>
/// A seasoned player's rules of thumb: how many hit points a tower would take from a wave on each route, given the
/// towers that stand, and how much safer that makes the level. The numbers are rough on purpose.
/// </summary>
sealed class Appraisal
{
    /// <summary>The seconds for which a passing wave keeps a tower busy, on top of the time to walk through its range.</summary>
    const float BusySeconds = 7;
    /// <summary>The seconds per wave in which a tower that reaches everywhere has a target.</summary>
    const float WaveSeconds = 24;
    /// <summary>Keeps the risk of an undefended route finite.</summary>
    const float BareCover = 0.35f;

    readonly IReadOnlyList<PathRoute> routes;
    readonly Milestone[] milestones;
    readonly Threat[] threats;
    /// <summary>Per milestone, the damage per second that reaches it.</summary>
    readonly float[] fire;
    readonly float[] supply;
    readonly float surfaceNeed;
    readonly float cagesPerWave;
    readonly int beerTaps;

    public Appraisal(LevelSession session, GameContent content, Survey survey)
    {
        routes = session.Map.Routes;
        milestones = survey.Milestones;
        threats = [.. routes.Select(route => new Threat(session, content, route))];
        surfaceNeed = Math.Max(1, threats.Where((_, route) => routes[route].Kind != MoveKind.Air).Sum(threat => threat.Need));
        cagesPerWave = session.Towers.Where(tower => tower.Def.behaviour == BehaviourKind.GlobalCage).Sum(tower => Cages(tower.Stats));
        beerTaps = session.Towers.Count(tower => tower.Stats.drunkShare > 0);

        fire = new float[milestones.Length];
        foreach (var tower in session.Towers)
        {
            foreach (int i in survey.SiteAt(tower.Home).Reaches(tower.Stats.range))
                fire[i] += DamagePerSecond(tower.Stats, milestones[i].Route);
        }

        supply = new float[routes.Count];
        foreach (var tower in session.Towers)
            Add(supply, tower.Def, tower.Level, survey.SiteAt(tower.Home), 1);
    }

    /// <summary>What the defence can take over what is coming, on the route where that is worst.</summary>
    public float Safety => threats.Select((threat, route) => supply[route] / Math.Max(1, threat.Need)).Where((_, route) => threats[route].Need > 0).Min();

    /// <summary>The risk taken away by bringing a tower from one level to another; from -1 for a new tower.</summary>
    public float Gain(TowerDef def, int from, int to, Site site)
    {
        Span<float> changed = stackalloc float[supply.Length];
        supply.CopyTo(changed);
        if (from >= 0)
            Add(changed, def, from, site, -1);
        Add(changed, def, to, site, 1);
        return Risk(supply) - Risk(changed);
    }

    float Risk(ReadOnlySpan<float> taken)
    {
        float risk = 0;
        for (int route = 0; route < threats.Length; route++)
        {
            float exposure = threats[route].Need / Math.Max(1, taken[route] + BareCover * threats[route].Need);
            risk += exposure * exposure;
        }

        return risk;
    }

    void Add(Span<float> taken, TowerDef def, int level, Site site, float sign)
    {
        var stats = def.levels[level];
        switch (def.behaviour)
        {
            case BehaviourKind.GlobalCage:
                for (int route = 0; route < routes.Count; route++)
                    taken[route] += sign * CageWorth(stats, route);
                break;
            case BehaviourKind.Barrier or BehaviourKind.Blocker:
                taken[milestones[site.Nearest].Route] += sign * HoldUpWorth(stats, site.Nearest);
                break;
            default:
                AddPerRoute(taken, def, stats, site.Reaches(stats.range), sign);
                break;
        }
    }

    void AddPerRoute(Span<float> taken, TowerDef def, TowerLevelDef stats, int[] reached, float sign)
    {
        for (int start = 0, end = 0; start < reached.Length; start = end)
        {
            int route = milestones[reached[start]].Route;
            while (end < reached.Length && milestones[reached[end]].Route == route)
                end++;

            var stretch = reached.AsSpan(start..end);
            taken[route] += sign * (def.behaviour == BehaviourKind.Wind ? WindWorth(stats, stretch[0]) : WeaponWorth(stats, route, stretch));
        }
    }

    float DamagePerSecond(TowerLevelDef stats, int route)
    {
        var kind = routes[route].Kind;
        if (!stats.AllTargets.Includes(kind))
            return 0;

        float direct = stats.damagePerSecond * stats.beams + stats.damage * stats.emitters * stats.projectilesPerShot / stats.interval;
        direct += stats.tank == null ? 0 : stats.tank.bottleDamage / stats.tank.bottleInterval;
        if (!stats.targets.Includes(kind))
            return direct * 0.7f;

        float company = Math.Clamp(threats[route].Count / 14, 0.2f, 1.5f) * (1 - threats[route].BossShare);
        float bystanders = Math.Min(stats.hits > 0 ? stats.hits - 1 : 4, 1.6f * stats.splashRadius * company);
        float rain = stats.specialInterval > 0 ? stats.specialDamage / stats.specialInterval * (1 + 2.5f * company) : 0;
        return direct * (1 + bystanders) + rain;
    }

    float WeaponWorth(TowerLevelDef stats, int route, ReadOnlySpan<int> stretch)
    {
        var threat = threats[route];
        float length = stretch.Length * Survey.MilestoneSpacing;
        float seconds = length / threat.Speed + BusySeconds * Math.Min(1, length / 6) * (1 - threat.BossShare);
        float worth = DamagePerSecond(stats, route) * seconds;
        if (!stats.targets.Includes(routes[route].Kind))
            return worth;

        float fireOnStretch = 0;
        foreach (int i in stretch)
            fireOnStretch += fire[i] * Survey.MilestoneSpacing / threat.Speed;
        worth += 0.35f * (stats.slow + stats.specialSlow) * fireOnStretch;
        if (stats.drunkShare > 0)
            worth += threat.Strongest(seconds / stats.interval * stats.projectilesPerShot, SizeClass.L, 2 * beerTaps) * (0.5f + stats.drunkShare);
        if (stats.tank is { } tank)
            worth += Math.Min(threat.BossShare * threat.Need, tank.dps * 20) + tank.crushMedium * threat.Need * (1 - threat.BossShare);
        return worth;
    }

    float CageWorth(TowerLevelDef stats, int route)
    {
        if (!stats.targets.Includes(routes[route].Kind))
            return 0;

        float share = threats[route].Need / surfaceNeed;
        return 0.7f * threats[route].Strongest(Cages(stats) * share, stats.maxSize, cagesPerWave * share);
    }

    float HoldUpWorth(TowerLevelDef stats, int milestone)
    {
        var threat = threats[milestones[milestone].Route];
        float climbing = fire[milestone] * stats.climbTime * (1 + stats.slipChance) * Math.Max(0, 0.8f - 2 * threat.SmasherShare);
        float pushing = stats.pushes * FireBefore(milestone, 0.7f * stats.knockback) * (1 - 0.7f * threat.BossShare);
        float bowling = stats.runnerBowl * threat.Need * (1 - threat.BossShare) + (stats.runnerBowl > 0 ? threat.Strongest(1, SizeClass.L, 0) : 0);
        return climbing + pushing + bowling;
    }

    float WindWorth(TowerLevelDef stats, int entry)
    {
        int route = milestones[entry].Route;
        return routes[route].Kind == MoveKind.Air ? FireBefore(entry, stats.knockback) + stats.specialDamage * threats[route].Need : 0;
    }

    /// <summary>The damage of walking the stretch before a milestone once more.</summary>
    float FireBefore(int milestone, float length)
    {
        var (route, distance, _) = milestones[milestone];
        float damage = 0;
        for (int i = milestone; i >= 0 && milestones[i].Route == route && milestones[i].Distance > distance - length; i--)
            damage += fire[i] * Survey.MilestoneSpacing / threats[route].Speed;
        return damage;
    }

    static float Cages(TowerLevelDef stats) => WaveSeconds / stats.interval * stats.projectilesPerShot;
}
