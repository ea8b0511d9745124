using Tolvane.Core.Content;
using Tolvane.Core.Session;

namespace Tolvane.Bench.Balance;

/// <summary>Looks at the coming waves, and buys whatever does most against them for its price, on the best spot that is left.</summary>
sealed class SkilledBot : Bot
{
    /// <summary>It invests in income only while its defence has this much to spare, and with this many waves to earn it back.</summary>
    const float SafeToInvest = 1.3f;
    const int WavesToEarnBack = 12;
    /// <summary>Having to save up this many coins halves the appeal of a purchase.</summary>
    const float Patience = 900;
    /// <summary>How close a boss comes before the tank drives out to meet it.</summary>
    const float AmbushDistance = 1.5f;
    /// <summary>Past this share of its route a troll is about to get away.</summary>
    const float Escaping = 0.6f;
    const float UsualRange = 4;

    readonly Survey survey;
    Purchase? plan;
    int plannedInWave = -1;

    public SkilledBot(LevelSession session, GameContent content) : base(session, content) =>
        survey = new Survey(session, session.Level.towers.Select(content.Tower));

    protected override bool Move()
    {
        GiveOrders();
        if (plannedInWave != Session.WavesStarted)
            (plan, plannedInWave) = (Plan(), Session.WavesStarted);
        if (plan is null || Session.Coins < plan.Price)
            return false;

        plan.Make();
        plannedInWave = -1;
        return true;
    }

    /// <summary>A boss draws all fire, unless others are about to get away.</summary>
    void GiveOrders()
    {
        bool bossAbout = Session.Enemies.Any(troll => troll.IsBoss);
        bool bossFirst = bossAbout && Session.Enemies.MaxBy(troll => troll.Progress) is { IsBoss: true } or { Progress: < Escaping };
        foreach (var tower in Session.Towers)
        {
            Session.SetTargetMode(tower, bossFirst ? TargetMode.Strongest : tower.Def.defaultTargetMode);
            if (tower.Tank is { } tank)
                Session.SetTankOrder(tower, ShouldHunt(tower, tank) ? TankOrder.Hunt : TankOrder.Home);
        }
    }

    /// <summary>A tank awaits a boss at home, among the other towers. Without a boss it hunts, once it has been repaired.</summary>
    bool ShouldHunt(Tower tower, TankState tank)
    {
        var boss = Session.Enemies.Where(troll => troll.IsBoss && troll.Route == tower.Beside).MaxBy(troll => troll.Distance);
        return boss is null ? tank.Hp >= tank.MaxHp : boss.Distance > tower.BesideDistance - AmbushDistance;
    }

    Purchase? Plan()
    {
        var appraisal = new Appraisal(Session, Content, survey);
        if (Investment(appraisal) is { } investment)
            return investment;

        var builds = survey.FreeSpots.Keys.Select(kind => BestBuild(appraisal, kind));
        var upgrades = Session.Towers.Where(Session.CanUpgradeHere).Select(tower => Upgrade(appraisal, tower));
        return builds.Concat(upgrades).Where(purchase => purchase?.Appeal > 0).MaxBy(purchase => purchase!.Appeal);
    }

    Purchase? Investment(Appraisal appraisal)
    {
        if (Session.WavesStarted == 0 || Session.WaveCount - Session.WavesStarted < WavesToEarnBack || appraisal.Safety < SafeToInvest)
            return null;

        var shop = Session.MapObjects.FirstOrDefault(mapObject => mapObject is { Def.CanBuy: true, Owned: false });
        return shop is null ? null : new Purchase(shop.Def.buyCost, 0, () => Session.BuyMapObject(shop));
    }

    Purchase Upgrade(Appraisal appraisal, Tower tower) =>
        new(tower.UpgradeCost, Appeal(appraisal, tower.Def, tower.Level, survey.SpotAt(tower.Home), 0), () => Session.Upgrade(tower));

    Purchase? BestBuild(Appraisal appraisal, TowerDef kind)
    {
        if (kind.behaviour == BehaviourKind.Barrier && Session.FenceCount >= Session.Level.maxFences)
            return null;

        // What reaches everywhere leaves the good spots to those that do not.
        var spots = survey.FreeSpots[kind];
        var ranked = kind.behaviour == BehaviourKind.GlobalCage
            ? spots.OrderBy(spot => Session.Map.Routes.Sum(route => spot.Reaches(route, UsualRange).Length))
            : spots.OrderByDescending(spot => appraisal.Gain(kind, -1, 1, spot));
        foreach (var spot in ranked)
        {
            var check = Session.CheckPlacement(kind.id, spot.Position);
            if (check.LocationOk)
            {
                float appeal = Appeal(appraisal, kind, -1, spot, check.ClearCost);
                return new Purchase(kind.levels[0].cost + check.ClearCost, appeal, () => Session.Build(kind.id, spot.Position));
            }

            if (kind.placement != PlacementRule.OnRoad)
                spots.Remove(spot);
        }

        return null;
    }

    /// <summary>The gain for a coin of the next step, or of a later level that it leads to, if that is better.</summary>
    float Appeal(Appraisal appraisal, TowerDef kind, int from, Spot spot, int price)
    {
        float best = 0;
        for (int level = from + 1; level < kind.levels.Length; level++)
        {
            if (kind.levels[level].tank is not null && RoadHasTank(spot))
                break;

            price += kind.levels[level].cost;
            float saving = Math.Max(0, price - Session.Coins) / Patience;
            best = Math.Max(best, appraisal.Gain(kind, from, level, spot) / price / (1 + saving));
        }

        return best;
    }

    bool RoadHasTank(Spot spot) => Session.Towers.Any(tower => tower.IsTank && tower.Beside == survey.Milestones[spot.NearestOnRoad].Route);

    sealed record Purchase(int Price, float Appeal, Action Make);
}
