/*
 * Runs a tank's step: it fights if it has a foe and drives otherwise, then repairs, crushes and
 * fires as its state allows. A fight starts from either side, in Blocked when the tank moves or in
 * BlockedByTank when the boss does, and StartFight links the two through Foe and TankFoe. A tank
 * without hit points stays in the list of towers until RemoveWrecks takes it out.
 */
using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

// A tank at war: it runs small trolls over, throws beer, and fights bosses until one of the two falls.
public sealed partial class LevelSession
{
    public const float CrushReach = 0.45f;
    /// <summary>How close along the road a tank and a boss come before they fight.</summary>
    public const float BlockReach = 0.6f;

    /// <summary>
    /// The rest is kept on the troll, so after one crush it is spared by other tanks too.
    /// </summary>
    const float CrushRest = 1.5f;

    void UpdateTank(Tower tower, TankState tank)
    {
        // Cleared in each step and set again by whatever moves the tank, so that Crush runs only
        // when it really moved.
        tank.Driving = false;
        if (tank.Foe is { } foe)
            Fight(tower, tank, foe);
        else if (tower.Beside is { } road)
            Drive(tower, tank, road);
        if (tank.Hp <= 0)
            return;

        // Repair needs a tank that is all the way home and not fighting. With 100 hit points and a
        // repairTime of 20 it gains 5 per second; a repairTime of zero means no repair, and keeps
        // the division valid.
        if (tank.OnRoad <= 0 && tank.Foe is null && tank.Hp < tank.MaxHp && tank.Def.repairTime > 0)
            tank.Hp = Math.Min(tank.MaxHp, tank.Hp + tank.MaxHp / tank.Def.repairTime * Step);
        // In a tunnel the weapons are not only silent: their cooldowns stand still, as TankWeapons
        // is what lowers them.
        if (tank.Underground)
            return;

        if (tank.OnRoad >= 1 && tank.Driving)
            Crush(tower, tank);
        TankWeapons(tower, tank);
    }

    /// <summary>Whether the tank runs into a boss, and so starts a fight.</summary>
    bool Blocked(Tower tower, TankState tank)
    {
        if (tank.Underground)
            return false;

        foreach (var troll in enemies)
        {
            // Multiplying by Way makes "ahead" positive in both directions. A tank at 5 driving
            // back with Way -1 sees a troll at 4.6 as 0.4 ahead, and one at 5.4 as 0.4 behind.
            bool ahead = (troll.Distance - tank.Distance) * tank.Way is >= 0 and <= BlockReach;
            if (ahead && troll.IsBoss && troll.Route == tower.Beside && troll.Targetable && !troll.Fighting)
            {
                StartFight(tower, tank, troll);
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the boss runs into a tank, and so starts a fight.</summary>
    bool BlockedByTank(Enemy boss, float next)
    {
        foreach (var tower in towers)
        {
            if (tower.Tank is not { Foe: null, OnRoad: >= 1, Underground: false } tank || tower.Beside != boss.Route)
                continue;

            // The tank must be level with the boss or in front of it, and the boss's next place
            // within reach.
            if (tank.Distance >= boss.Distance && tank.Distance - next <= BlockReach)
            {
                // Closes the gap to BlockReach without ever moving the boss back. With the tank at
                // 5, a boss at 4.3 is put at 4.4, while one already at 4.6 stays there.
                boss.Distance = Math.Max(boss.Distance, tank.Distance - BlockReach);
                StartFight(tower, tank, boss);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Checks nothing itself: callers make sure that neither side is in a fight already.
    /// </summary>
    void StartFight(Tower tower, TankState tank, Enemy boss)
    {
        tank.Foe = boss;
        boss.TankFoe = tower;
        Emit(SimEventType.TankFight, tower, boss.Id);
    }

    void Fight(Tower tower, TankState tank, Enemy foe)
    {
        // The foe can stop being targetable by other means than this tank, and then the fight is
        // called off without damage.
        if (!foe.Targetable)
        {
            tank.EndFight();
            return;
        }

        Damage(foe, tank.Def.dps * Step, tower);
        // Taken even in the step in which the foe falls, since both sides strike before either is
        // checked.
        tank.Hp -= TankDamageOf(foe, tank.Def) * Step;
        if (!foe.Alive)
        {
            tank.Foe = null;
        }
        else if (tank.Hp <= 0)
        {
            tank.Hp = 0;
            Emit(SimEventType.TankDestroyed, tower);
            if (foe.Def.king)
                Emit(SimEventType.KingBrokeTank, foe, tower.Id);
        }
    }

    /// <summary>The hit points that a tank loses per second of fighting this boss.</summary>
    public float TankDamageOf(Enemy boss, TankDef tank)
    {
        // A boss without a tankDamage of its own hits by its size: 2000 MaxHp and a bossHit of
        // 0.05 cost the tank 100 per second.
        if (boss.Def.tankDamage <= 0)
            return boss.MaxHp * tank.bossHit;
        // For kings the damage grows with the stage: a growth of 0.5 at stage 2 doubles it.
        return (boss.Def.king ? 1 + Economy.endless.kingDamageGrowth * KingStage(boss) : 1) * boss.Def.tankDamage;
    }

    void RemoveWrecks()
    {
        // Goes backwards, so that taking a tower out does not shift those still to be looked at.
        for (int i = towers.Count - 1; i >= 0; i--)
        {
            if (towers[i].Tank is { Hp: <= 0 })
                RemoveTower(towers[i]);
        }
    }

    void Crush(Tower tower, TankState tank)
    {
        // Damage may kill in this loop. That works because Eliminate marks a troll as dead and
        // leaves it in the list.
        foreach (var troll in enemies)
        {
            if (Math.Abs(troll.Distance - tank.Distance) > CrushReach || troll.Route != tower.Beside)
                continue;
            if (!troll.Targetable || troll.CrushCooldown > 0 || troll.IsBoss || troll.Wandering)
                continue;

            // A share of the troll's full hit points, not of what it has left: 0.5 on a troll with
            // 80 MaxHp is 40, before Damage applies its factor.
            float share = troll.Def.size switch
            {
                SizeClass.S => tank.Def.crushSmall,
                SizeClass.M => tank.Def.crushMedium,
                _ => tank.Def.crushLarge,
            };
            troll.CrushCooldown = CrushRest;
            Emit(SimEventType.TankCrush, troll);
            Damage(troll, share * troll.MaxHp, tower);
        }
    }

    void TankWeapons(Tower tower, TankState tank)
    {
        // These go on falling below zero while there is no target, but a shot sets them to the
        // full interval, so waiting does not save up shots.
        tank.BottleCooldown -= Step;
        tank.GlassCooldown -= Step;
        tank.CannonCooldown -= Step;

        if (tank.BottleCooldown <= 0 && targeting.FindTarget(tower, tank.Def.bottleTargets) is { } target)
        {
            Throw(tower, target, ShotWords.Bottle, tank.Def.bottleDamage, drunkShare: 0, roof: false);
            tank.BottleCooldown = tank.Def.bottleInterval;
        }

        var stats = tower.Stats;
        // A level without roof targets lets the glasses go for the tower's ordinary targets.
        var glassTargets = stats.roofTargets == TargetMask.None ? stats.targets : stats.roofTargets;
        if (tank.GlassCooldown <= 0 && targeting.FindTarget(tower, glassTargets, TargetFilter.CanGetDrunk) is { } sober)
        {
            // Damage and drunkShare come from the tower's level here, while the bottle's damage
            // comes from the tank's definition.
            Throw(tower, sober, ShotWords.Glass, stats.damage, stats.drunkShare, roof: true);
            tank.GlassCooldown = tank.Def.glassInterval;
        }

        if (tank.CannonCooldown <= 0)
            FireCannon(tower, tank);
    }

    void FireCannon(Tower tower, TankState tank)
    {
        // Without a target it returns before the cooldown is set, so the cannon stays ready and
        // tries again in the next step.
        if (targeting.BiggestSplash(tower, tank.Def.cannonRadius, out int splashed) is not { Position: var centre })
            return;

        foreach (var troll in trollIndex.Near(centre, tank.Def.cannonRadius, TargetMask.Ground))
        {
            if (troll.CanBeSplashed)
                Splash(troll, tank.Def);
        }

        tank.CannonCooldown = tank.Def.cannonInterval;
        Emit(SimEventType.BeerSplash, tower.Id, centre, splashed);
    }
}
