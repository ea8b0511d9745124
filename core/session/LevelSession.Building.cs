using System.Diagnostics.CodeAnalysis;
using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

// Building a tower, and taking it away again by selling or undoing.
public sealed partial class LevelSession
{
    /// <summary>Keeps a refund that is a whole number on paper from being rounded down in floats.</summary>
    const float RefundSlack = 0.001f;

    BuildRecord? lastBuild;

    /// <summary>The tower that an undo would take back. Hardcore knows no undo.</summary>
    public Tower? LastBuilt => Mode != PlayMode.Hardcore && Stands(lastBuild?.Tower) ? lastBuild.Tower : null;

    public Tower? Build(string? towerId, Vector2 point)
    {
        var check = CheckPlacement(towerId, point);
        if (!check.Ok)
            return null;

        var def = content.Tower(towerId);
        var cleared = check.ClearCost > 0 ? ClearFootprint(check.Position, def.footprintRadius) : [];
        var tower = NewTower(def, check);
        tower.MakeRoomForRoutes(Map.Routes.Count);
        Coins -= check.ClearCost + tower.Invested;
        towers.Add(tower);
        roadBlocks.Add(tower);
        tower.FitEmitters();
        MakeRunnersFor(tower);
        MakeShotsFor(tower);
        MakePuddlesFor(tower);
        MakeCloudsFor(tower);
        RefreshCrowdBonus();
        Emit(SimEventType.TowerBuilt, tower);
        lastBuild = new BuildRecord(tower, check.ClearCost, cleared);
        return tower;
    }

    /// <summary>False, changing nothing, for a tower that is gone or a mode that does not exist.</summary>
    public bool SetTargetMode(Tower? tower, TargetMode mode)
    {
        if (!Stands(tower) || !Enum.IsDefined(mode))
            return false;

        tower.Mode = mode;
        return true;
    }

    /// <summary>The refund for selling: a share of what was invested, and less for a worn fence.</summary>
    public int SellValue(Tower? tower)
    {
        if (tower is null)
            return 0;

        float condition = tower.IsBarrier && tower.Stats.durability >= 1 ? (float)tower.Durability / tower.Stats.durability : 1;
        return (int)MathF.Floor(Economy.sellRefund * tower.Invested * condition + RefundSlack);
    }

    /// <summary>Returns the refund, or 0 when refused.</summary>
    public int Sell(Tower? tower)
    {
        if (IsOver || !Stands(tower))
            return 0;

        int refund = SellValue(tower);
        TakeBack(tower, refund);
        Emit(SimEventType.TowerSold, tower, refund);
        return refund;
    }

    /// <summary>Returns every coin, and puts back what was cleared. Returns the refund, or 0 when refused.</summary>
    public int UndoLastBuild()
    {
        if (IsOver || LastBuilt is null || lastBuild is not var (tower, clearCost, cleared))
            return 0;

        int refund = tower.Invested + clearCost;
        TakeBack(tower, refund);
        cleared.ForEach(terrain.PutBack);
        Emit(SimEventType.TowerUndone, tower, refund);
        return refund;
    }

    public void ForgetLastBuild() => lastBuild = null;

    bool Stands([NotNullWhen(true)] Tower? tower) => tower is not null && towers.Contains(tower);

    List<MapObject> ClearFootprint(Vector2 point, float radius)
    {
        List<MapObject> cleared = [], stamps = [];
        terrain.ObjectsUnder(point, radius, cleared);
        terrain.StampsUnder(point, radius, stamps);
        cleared.AddRange(stamps);
        cleared.ForEach(RemoveMapObject);
        return cleared;
    }

    Tower NewTower(TowerDef def, PlacementCheck spot) => new()
    {
        Id = ids.Next(),
        Def = def,
        Position = spot.Position,
        Home = spot.Position,
        Mode = def.defaultTargetMode,
        Invested = def.levels[0].cost,
        Route = spot.Route,
        RouteDistance = spot.RouteDistance,
        Angle = spot.Angle,
        Beside = spot.Beside,
        BesideDistance = spot.BesideDistance,
        Durability = def.behaviour == BehaviourKind.Barrier ? def.levels[0].durability : 0,
    };

    void TakeBack(Tower tower, int refund)
    {
        RemoveTower(tower);
        if (lastBuild?.Tower == tower)
            ForgetLastBuild();
        AddCoins(refund);
        RefreshCrowdBonus();
    }

    /// <summary>Takes a tower off the map and frees the trolls that it held up. False when it was already gone.</summary>
    bool RemoveTower(Tower tower)
    {
        if (!towers.Remove(tower))
            return false;

        roadBlocks.Remove(tower);
        tower.Tank?.EndFight();
        foreach (var troll in enemies)
        {
            if (troll.ClimbingOn == tower)
            {
                troll.LeaveFence(tower);
                trollIndex.Moved(troll);
            }
        }

        return true;
    }

    void RefreshCrowdBonus()
    {
        var crowds = towers.FindAll(static tower => tower.Def.HasTag(TowerTags.Crowd));
        foreach (var crowd in crowds)
        {
            bool cheeredOn = crowds.Exists(other =>
                other != crowd && Vector2.Distance(other.Position, crowd.Position) <= Synergies.crowdRange);
            crowd.FireRateMultiplier = cheeredOn ? 1 + Synergies.crowdFireRateBonus : 1;
            if (cheeredOn)
                Combo(Combos.BigCrowd, crowd.Position);
        }
    }

    sealed record BuildRecord(Tower Tower, int ClearCost, List<MapObject> Cleared);
}
