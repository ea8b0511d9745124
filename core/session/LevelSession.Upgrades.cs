using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

// Upgrading a tower: a level at a time, as far as the coins go, or by itself.
public sealed partial class LevelSession
{
    /// <summary>Whether the tower has a next level that it may reach here, leaving coins aside.</summary>
    public bool CanUpgradeHere(Tower? tower) => tower is { CanUpgrade: true } && !TankWaits(tower, tower.Def.levels[tower.Level + 1]);

    /// <summary>A road has room for one tank: whether this level would add a second.</summary>
    public bool TankWaits(Tower tower, TowerLevelDef level)
    {
        if (level.tank is not { hp: > 0 } || tower.Beside is null)
            return false;

        foreach (var other in towers)
        {
            if (other != tower && other.IsTank && other.Beside == tower.Beside)
                return true;
        }

        return false;
    }

    public bool Upgrade(Tower? tower)
    {
        if (IsOver || tower is null || Coins < tower.UpgradeCost || !CanUpgradeHere(tower) || !Stands(tower))
            return false;

        var before = tower.Stats;
        Coins -= tower.UpgradeCost;
        tower.Invested += tower.UpgradeCost;
        tower.Level++;
        if (tower.IsBarrier)
            tower.Durability += tower.Stats.durability - before.durability;
        FitTank(tower);
        tower.FitEmitters();
        MakeRunnersFor(tower);
        MakeShotsFor(tower);
        MakePuddlesFor(tower);
        MakeCloudsFor(tower);
        RefreshCrowdBonus();
        Emit(SimEventType.TowerUpgraded, tower, tower.Level);
        return true;
    }

    /// <summary>Upgrades for as long as that works, and returns the levels gained.</summary>
    public int UpgradeMax(Tower? tower)
    {
        int gained = 0;
        while (Upgrade(tower))
            gained++;
        return gained;
    }

    /// <summary>The highest level that the tower can reach now, and what getting there costs.</summary>
    public int MaxUpgradeLevel(Tower? tower, out int cost)
    {
        cost = 0;
        if (tower is null)
            return 0;

        int level = tower.Level;
        foreach (var next in tower.Def.levels.AsSpan(level + 1))
        {
            if (Coins < cost + next.cost || TankWaits(tower, next))
                break;

            cost += next.cost;
            level++;
        }

        return level;
    }

    public void SetAutoUpgrade(Tower? tower, bool on)
    {
        if (!Stands(tower))
            return;

        tower.AutoUpgrade = on;
        if (on)
            AutoUpgrade();
    }

    /// <summary>Goes round the towers that upgrade by themselves, a level each, so that they share the coins.</summary>
    public void AutoUpgrade()
    {
        bool upgraded;
        do
        {
            upgraded = false;
            foreach (var tower in towers)
                upgraded |= tower.AutoUpgrade && Upgrade(tower);
        }
        while (upgraded);
    }

    static void FitTank(Tower tower)
    {
        if (tower.Stats.tank is not { } def)
            return;

        if (def.hp > 0)
            tower.Tank ??= new TankState { Hp = def.hp, MaxHp = def.hp, Distance = tower.BesideDistance };
        tower.Tank?.Def = def;
    }
}
