using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

// Shots in flight, and what they do where they land.
public sealed partial class LevelSession
{
    /// <summary>The shortest rest between two shoves of one troll, so that no row of towers can pin it down.</summary>
    public const float MinShoveRest = 1.5f;

    /// <summary>A slow tower's rest ends just before its own next shot.</summary>
    const float ShoveRestShare = 0.9f;

    readonly List<Enemy> struck = [];

    void UpdateProjectiles()
    {
        foreach (var shot in projectiles)
        {
            if (!shot.Alive)
                continue;
            if (shot.Target.Targetable)
                shot.Aim = shot.Target.Position;

            var way = shot.Aim - shot.Position;
            float distance = way.Length(), step = shot.Speed * Step;
            if (distance > step && distance > 0)
            {
                shot.Position += way / distance * step;
                continue;
            }

            shot.Position = shot.Aim;
            shot.Alive = false;
            Hit(shot);
        }
    }

    void Hit(Projectile shot)
    {
        if (shot.DrunkShare > 0)
            HitWithBeer(shot);
        else if (shot.Source.Stats.hits > 0)
            HitSome(shot, shot.Source.Stats);
        else
            HitAndSplash(shot);
    }

    void HitWithBeer(Projectile shot)
    {
        if (shot.Target.CanGetDrunk)
            MakeDrunk(shot.Target, shot.DrunkShare);
        else
            Damage(shot.Target, shot.Damage, shot.Source);
    }

    void HitAndSplash(Projectile shot)
    {
        if (shot.Target.Targetable)
            Strike(shot.Target, shot.Damage, shot.Position, shot.Source);
        if (shot.Splash <= 0)
            return;

        foreach (var troll in trollIndex.Near(shot.Position, shot.Splash, shot.Source.Stats.targets))
        {
            if (troll != shot.Target)
                Strike(troll, shot.Damage, shot.Position, shot.Source);
        }
    }

    /// <summary>Damage from something thrown: a troll on a fence is an easy mark for bricks.</summary>
    void Strike(Enemy troll, float amount, Vector2 at, Tower from)
    {
        if (troll.IsClimbing && from.Def.HasTag(TowerTags.Brick))
        {
            amount *= Synergies.climbingBrickDamage;
            Combo(Combos.SittingDuck, at);
        }

        Damage(troll, amount, from);
    }

    /// <summary>A shot that strikes its target and those nearest to it, up to a number.</summary>
    void HitSome(Projectile shot, TowerLevelDef stats)
    {
        struck.Clear();
        if (shot.Target.Targetable && stats.targets.Includes(shot.Target.Move))
            struck.Add(shot.Target);
        while (struck.Count < stats.hits && NearestUnstruck(shot, stats.targets) is { } next)
            struck.Add(next);

        foreach (var troll in struck)
        {
            Shove(troll, stats);
            Damage(troll, shot.Damage, shot.Source);
        }

        if (stats.special == TowerSpecials.SyrupPuddle)
            AddPuddle(shot.Position, stats);
    }

    /// <summary>Of two equally near, this takes the later one.</summary>
    Enemy? NearestUnstruck(Projectile shot, TargetMask kinds)
    {
        Enemy? nearest = null;
        float nearestSquared = float.MaxValue;
        foreach (var troll in trollIndex.Near(shot.Position, shot.Splash, kinds))
        {
            float squared = Vector2.DistanceSquared(troll.Position, shot.Position);
            if (squared <= nearestSquared && !struck.Contains(troll))
                (nearest, nearestSquared) = (troll, squared);
        }

        return nearest;
    }

    static void Shove(Enemy troll, TowerLevelDef stats)
    {
        if (stats.slow > 0 && stats.slowDuration > 0)
            troll.Slow(troll.SyrupEffect * stats.slow, stats.slowDuration);
        if (stats.knockback <= 0 || troll.IsClimbing || troll.PushCooldown > 0)
            return;

        troll.KnockBack(troll.SyrupEffect * stats.knockback * troll.ShoveShare);
        troll.PushCooldown = Math.Max(MinShoveRest, ShoveRestShare * stats.interval);
    }
}
