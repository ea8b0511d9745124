using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

// What has left the level stands in for what comes next, so that a battle makes no garbage. Ids still come from the
// counter, so no outcome depends on which object is used again.
public sealed partial class LevelSession
{
    /// <summary>
    /// A king is rare, and the host watches him by reference: he is never used again. There is room for as many as may be alive, as
    /// a crowd may fall at once.
    /// </summary>
    readonly Recycler<Enemy> spentTrolls = new(static troll => !troll.Def.king, room: MaxTrollsAlive);
    readonly Recycler<Projectile> spentShots = new();
    readonly Recycler<Cage> spentCages = new();
    readonly Recycler<Runner> spentRunners = new();
    readonly Recycler<SyrupPuddle> spentPuddles = new();
    readonly Recycler<StinkCloud> spentClouds = new();

    /// <summary>Runners that one blocker has out at most, however long its road, lest a strange level make hundreds.</summary>
    const int MostRunnersPerBlocker = 8;

    /// <summary>Shots that one tower has in the air at most, however slow they fly, lest a strange level make thousands.</summary>
    const int MostShotsPerTower = 64;

    /// <summary>Puddles that one tower has lying at most, however long they last, lest a strange level make thousands.</summary>
    const int MostPuddlesPerTower = 64;

    /// <summary>Clouds that one tower has lying at most, however long they stay, lest a strange level make thousands.</summary>
    const int MostCloudsPerTower = 64;

    int runnersMade, shotsMade, puddlesMade, puddlesWanted, cloudsMade;
    int? mostShotsInAir, mostPuddlesLying;

    /// <summary>All the runners of the level, out or free: a view of each can be made before it is first sent.</summary>
    public int RunnersMade => runnersMade;

    /// <summary>All the shots of the level, in the air or free: a view of each can be made before it is first thrown.</summary>
    public int ShotsMade => shotsMade;

    /// <summary>All the puddles of the level, lying or dried up: a view of each can be made before it is first spilt.</summary>
    public int PuddlesMade => puddlesMade;

    /// <summary>
    /// The puddles that the towers that stood so far have needed at once, at most: fewer than are made for any mix of towers. Views
    /// made ahead for the others wait until this reaches them, and are then laid on top as new ones, so that each puddle lies over
    /// and under the same others whether its view was made in the battle or long before.
    /// </summary>
    public int PuddlesWanted => puddlesWanted;

    Enemy NewTroll(EnemyDef def, PathRoute route)
    {
        if (spentTrolls.Take() is not { } troll)
            return new Enemy { Def = def, Route = route };

        troll.Reset();
        (troll.Def, troll.Route) = (def, route);
        return troll;
    }

    Projectile NewShot(Tower source, Enemy target)
    {
        if (spentShots.Take() is not { } shot)
        {
            shotsMade++;
            return new Projectile { Source = source, Target = target };
        }

        shot.Reset();
        (shot.Source, shot.Target) = (source, target);
        return shot;
    }

    Cage NewCage(Tower source, Enemy target)
    {
        if (spentCages.Take() is not { } cage)
            return new Cage { Source = source, Target = target };

        cage.Reset();
        (cage.Source, cage.Target) = (source, target);
        return cage;
    }

    Runner NewRunner(Tower source, PathRoute route)
    {
        if (spentRunners.Take() is not { } runner)
        {
            runnersMade++;
            return new Runner { Source = source, Route = route };
        }

        runner.Reset();
        (runner.Source, runner.Route) = (source, route);
        return runner;
    }

    /// <summary>
    /// Makes the runners of a tower that sends them when it is built or reaches that level, rather than in the battle when it
    /// first has them out: each carries a set with room for a whole road of trolls. A runner is made whole when it is sent; the
    /// list of those out has room for them all.
    /// </summary>
    void MakeRunnersFor(Tower tower)
    {
        if (tower.Stats.special != TowerSpecials.Runners || tower.Route is not { } route)
            return;

        int needed = 0;
        foreach (var other in towers)
        {
            if (other.Stats.special == TowerSpecials.Runners)
                needed += RunnersOut(other);
        }

        for (; runnersMade < needed; runnersMade++)
            spentRunners.Stock(new Runner { Source = tower, Route = route });
        runners.EnsureCapacity(runnersMade);
    }

    /// <summary>
    /// The runners that a blocker has out at once: one for each interval that a trip takes, out to a troll and carrying it to the
    /// road's start, each at most the whole way from the blocker, and one more, sent while the last one finishes.
    /// </summary>
    static int RunnersOut(Tower blocker)
    {
        var (sending, running) = (blocker.Stats, blocker.Def.levels[^1]);
        if (sending.specialInterval <= 0 || running.runnerSpeed <= 0 || running.runnerPushSpeed <= 0)
            return 1;

        float trip = blocker.RouteDistance / running.runnerSpeed + blocker.RouteDistance / running.runnerPushSpeed;
        return Math.Min(MostRunnersPerBlocker, 1 + (int)MathF.Ceiling(trip / sending.specialInterval));
    }

    /// <summary>
    /// Makes the shots of a tower that throws them when it is built or upgraded, rather than in the battle when it first has that many
    /// in the air. A shot is made whole, and given its target, when it is thrown.
    /// </summary>
    /// <remarks>
    /// There are as many as the most that a tower of the content has in the air, for every tower that stands: which kinds stand,
    /// and at which levels, shifts through a battle, and a mix that needs more than any before would otherwise bring new shots.
    /// </remarks>
    void MakeShotsFor(Tower tower)
    {
        if (tower.Def.behaviour != BehaviourKind.Projectile)
            return;

        mostShotsInAir ??= content.Towers.Values.Where(def => def.behaviour == BehaviourKind.Projectile)
            .SelectMany(def => def.levels).Select(ShotsInAir).DefaultIfEmpty().Max();
        // A troll that falls while a shot is after it is held until the shot lands, so each shot brings a troll to stand in for it.
        for (int needed = towers.Count * mostShotsInAir.Value; shotsMade < needed; shotsMade++)
        {
            spentShots.Stock(new Projectile { Source = tower, Target = null! });
            spentTrolls.Stock(new Enemy { Def = null!, Route = null! });
        }
        projectiles.EnsureCapacity(shotsMade);
        struck.EnsureCapacity(Math.Max(1, tower.Stats.hits));
    }

    /// <summary>
    /// The shots that a tower has in the air at once: every volley of every emitter that it throws while one crosses its reach, and one
    /// volley more, which has landed in the step and is still to be seen.
    /// </summary>
    static int ShotsInAir(TowerLevelDef stats)
    {
        int volley = Math.Max(1, stats.emitters) * Math.Max(1, stats.projectilesPerShot);
        if (stats.projectileSpeed <= 0 || stats.interval <= 0)
            return volley;

        float flight = stats.range / stats.projectileSpeed;
        return Math.Min(MostShotsPerTower, volley * (1 + (int)MathF.Ceiling(flight / stats.interval)));
    }

    SyrupPuddle NewPuddle()
    {
        // One more than were wanted lie or have just dried up, as though none had been made ahead for another mix of towers.
        if (puddles.Count + spentPuddles.Retired.Length >= puddlesWanted)
            puddlesWanted++;
        if (spentPuddles.Take() is { } puddle)
            return puddle;
        puddlesMade++;
        return new SyrupPuddle();
    }

    /// <summary>
    /// Makes the puddles that the towers may spill when one is built or upgraded, rather than in the battle when they first have that
    /// many lying. A puddle is made whole when it is spilt.
    /// </summary>
    /// <remarks>
    /// As with shots, there are as many as the most that a tower of the content has lying, for every tower that stands; and they are
    /// made with a tower of any kind, as any tower that stands may give way to one that spills, and more puddle towers than ever
    /// before then bring none.
    /// </remarks>
    void MakePuddlesFor(Tower tower)
    {
        mostPuddlesLying ??= content.Towers.Values.SelectMany(def => def.levels).Where(stats => stats.special == TowerSpecials.SyrupPuddle)
            .Select(PuddlesLying).DefaultIfEmpty().Max();
        if (mostPuddlesLying == 0)
            return;

        if (tower.Stats.special == TowerSpecials.SyrupPuddle)
        {
            int wanted = 0;
            foreach (var other in towers)
            {
                if (other.Stats.special == TowerSpecials.SyrupPuddle)
                    wanted += PuddlesLying(other.Stats);
            }
            puddlesWanted = Math.Max(puddlesWanted, wanted);
        }

        for (int needed = Math.Max(puddlesWanted, towers.Count * mostPuddlesLying.Value); puddlesMade < needed; puddlesMade++)
            spentPuddles.Stock(new SyrupPuddle());
        puddles.EnsureCapacity(puddlesMade);
        puddleGrid.MakeRoom(puddlesMade);
    }

    /// <summary>The puddles of one tower at once: one for each shot that lands while the first dries up, and a volley more.</summary>
    static int PuddlesLying(TowerLevelDef stats)
    {
        int volley = Math.Max(1, stats.emitters) * Math.Max(1, stats.projectilesPerShot);
        if (stats.specialDuration <= 0 || stats.interval <= 0)
            return volley;

        return Math.Min(MostPuddlesPerTower, volley * (1 + (int)MathF.Ceiling(stats.specialDuration / stats.interval)));
    }

    /// <summary>
    /// Makes the clouds that a tower may leave when one is built or upgraded, rather than in the battle when more lie at once than
    /// ever before: each carries a set with room for a crowd. There are as many as the towers that stink can have lying at once,
    /// beside those that lie now, which may be of a tower that is gone; a cloud is made whole when it is left.
    /// </summary>
    void MakeCloudsFor(Tower tower)
    {
        if (tower.Def.stink is not { Active: true, radius: > 0 })
            return;

        int needed = stinks.Count;
        foreach (var other in towers)
        {
            if (other.Def.stink is { Active: true, radius: > 0 } stink)
                needed += CloudsLying(stink, other.Stats);
        }

        for (; cloudsMade < needed; cloudsMade++)
            spentClouds.Stock(new StinkCloud { Def = tower.Def.stink });
        stinks.EnsureCapacity(cloudsMade);
    }

    /// <summary>The clouds of one tower at once: one for each cage of a volley that breaks while the first still stays, and a volley more.</summary>
    static int CloudsLying(StinkDef stink, TowerLevelDef stats)
    {
        int volley = Math.Max(1, stats.projectilesPerShot);
        if (stats.interval <= 0)
            return MostCloudsPerTower;

        return Math.Min(MostCloudsPerTower, volley * (1 + (int)MathF.Ceiling(stink.time / stats.interval)));
    }

    StinkCloud NewCloud(StinkDef def)
    {
        if (spentClouds.Take() is not { } cloud)
            return new StinkCloud { Def = def };

        cloud.Reset();
        cloud.Def = def;
        return cloud;
    }

    void FreeSpent()
    {
        FreeTrolls();
        FreeRunners();
        spentShots.Release(static _ => false);
        spentCages.Release(static _ => false);
        spentPuddles.Release(static _ => false);
        spentClouds.Release(static _ => false);
    }

    /// <summary>A troll that has left the level is freed once no shot, cage, runner, tank, spray or cloud is after it.</summary>
    void FreeTrolls()
    {
        var retired = spentTrolls.Retired;
        if (retired.IsEmpty)
            return;

        foreach (var troll in retired)
            troll.Held = false;
        foreach (var shot in projectiles)
            shot.Target.Held = true;
        foreach (var cage in cages)
            cage.Target.Held = true;
        foreach (var runner in runners)
            runner.Target?.Held = true;

        foreach (var tower in towers)
        {
            foreach (var troll in tower.SprayTargets)
                troll.Held = true;
            tower.Tank?.Prey?.Held = true;
            tower.Tank?.Foe?.Held = true;
        }

        // A runner's and a cloud's sets grow with the crowd they pass through, and the few that left are asked about instead.
        foreach (var troll in retired)
            troll.Held |= InAnySet(troll);
        spentTrolls.Release(static troll => troll.Held);
    }

    bool InAnySet(Enemy troll)
    {
        foreach (var runner in runners)
        {
            if (runner.Bowled.Contains(troll))
                return true;
        }

        foreach (var cloud in stinks)
        {
            if (cloud.Reached.Contains(troll))
                return true;
        }

        return false;
    }

    /// <summary>A runner is freed once no troll counts itself carried by it.</summary>
    void FreeRunners()
    {
        if (spentRunners.Retired.IsEmpty)
            return;

        foreach (var runner in spentRunners.Retired)
            runner.Held = false;
        foreach (var troll in enemies)
            troll.ChasedBy?.Held = true;
        spentRunners.Release(static runner => runner.Held);
    }
}
