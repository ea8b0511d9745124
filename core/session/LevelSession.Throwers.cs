/*
 * Fires the projectile towers. Each emitter has its own cooldown, and when one is ready TryFire
 * looks for an ordinary target first and a roof target second. FireVolley spreads the shots of one
 * volley over different trolls, and they leave through Fire and Throw, which tanks use as well.
 * The tile rain has a cooldown of its own and makes no projectiles, but strikes the trolls in its
 * circle at once.
 */
using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

// Towers that throw: their emitters, their volleys and the rain of roof tiles.
public sealed partial class LevelSession
{
    /// <summary>
    /// Kept between volleys to save allocations; its content means something only within one
    /// FireVolley call.
    /// </summary>
    readonly List<Enemy> volleyTargets = [];

    void UpdateProjectileTower(Tower tower)
    {
        float reload = tower.Stats.interval / tower.FireRateMultiplier;
        for (int i = 0; i < tower.EmitterCooldowns.Length; i++)
        {
            // Adding the reload keeps what the cooldown overshot: from -0.02 with a reload of 0.5
            // it goes to 0.48. Without a target it goes to 0, so the emitter stays ready but saves
            // nothing up.
            if (tower.ReloadEmitter(i))
                tower.EmitterCooldowns[i] = TryFire(tower) ? tower.EmitterCooldowns[i] + reload : 0;
        }

        if (tower.Stats.special == TowerSpecials.TileRain && tower.RechargeSpecial())
            RainRoofTiles(tower);
    }

    bool TryFire(Tower tower)
    {
        if (targeting.Pick(tower, tower.Stats.targets) is { } target)
            FireVolley(tower, target);
        else if (targeting.Pick(tower, tower.Stats.roofTargets) is { } roofTarget)
            Fire(tower, roofTarget, roof: true);
        else
            return false;
        return true;
    }

    /// <summary>Each shot looks for a troll of its own and falls back on the first. The last comes from the roof, if any.</summary>
    void FireVolley(Tower tower, Enemy first)
    {
        var stats = tower.Stats;
        // If no group is found, the troll that TryFire picked stays the target.
        if (stats.aimAtGroup)
            first = targeting.BiggestGroup(tower, stats.splashRadius, out _) ?? first;
        Fire(tower, first, roof: false);

        volleyTargets.Clear();
        volleyTargets.Add(first);
        // Starts at 2 because the first shot is out already. With three per volley, shots 2 and 3
        // follow and the third may come from the roof; with one the loop does not run, roof
        // targets or not.
        for (int shot = 2; shot <= stats.projectilesPerShot; shot++)
        {
            bool roof = shot == stats.projectilesPerShot && stats.roofTargets != TargetMask.None;
            var target = targeting.Pick(tower, roof ? stats.roofTargets : stats.targets, exclude: volleyTargets);
            if (target is not null)
                volleyTargets.Add(target);
            Fire(tower, target ?? first, roof);
        }
    }

    void Fire(Tower tower, Enemy target, bool roof)
    {
        var stats = tower.Stats;
        // Throw has already put the shot in the list and announced it. Setting Splash afterwards
        // still counts, as the list holds the same object.
        Throw(tower, target, stats.shot ?? "", stats.damage, stats.drunkShare, roof).Splash = stats.splashRadius;
    }

    /// <summary>
    /// Takes kind and damage from the caller, but the speed from the tower's stats, for a tank's
    /// bottles and glasses too.
    /// </summary>
    Projectile Throw(Tower tower, Enemy target, string kind, float damage, float drunkShare, bool roof)
    {
        var shot = NewShot(tower, target);
        shot.Id = ids.Next();
        shot.Origin = tower.Position;
        shot.Position = tower.Position;
        shot.Aim = target.Position;
        shot.Speed = tower.Stats.projectileSpeed;
        shot.Kind = kind;
        shot.Damage = damage;
        shot.DrunkShare = drunkShare;
        shot.Roof = roof;
        projectiles.Add(shot);
        Emit(SimEventType.ProjectileFired, shot.Id, tower.Position, tower.Id);
        return shot;
    }

    void RainRoofTiles(Tower tower)
    {
        var stats = tower.Stats;
        // With nobody to hit, the cooldown is left alone and the rain stays ready.
        if (targeting.BiggestGroup(tower, stats.specialRadius, out int trollsUnderIt) is not { Position: var centre })
            return;

        foreach (var troll in trollIndex.Near(centre, stats.specialRadius, stats.targets))
            Strike(troll, stats.specialDamage, centre, tower);
        tower.SpecialCooldown = stats.specialInterval;
        Emit(SimEventType.SpecialTriggered, tower.Id, centre, trollsUnderIt, stats.special);
    }
}
