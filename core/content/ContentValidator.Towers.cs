/*
 * Checks tower records, first the number of levels, then each level, then placement and stink.
 * ValidateTower names the tower through About, and the level checks below it report under that
 * record, so they rely on being called from there. ValidateTowerLevel tests what holds for each
 * tower and hands the fields that depend on behaviour to ValidateBehaviour, which passes road
 * groups and windmills on to methods of their own. Problems are collected through ReportIf, so one
 * tower can yield several.
 */
namespace Tolvane.Core.Content;

sealed partial class ContentValidator
{
    void ValidateTower(TowerDef tower)
    {
        About(tower, tower.id);
        string subject = $"toren {tower.id}";
        // The pattern fails on null as well as on another length. Returning here means that a
        // tower with 3 levels gets this one problem, and its placement and stink are not looked at
        // until that is put right.
        if (tower.levels is not { Length: TowerDef.LevelCount })
        {
            Report(subject, "precies 4 niveaus nodig (basis + 3 upgrades)");
            return;
        }

        // Index counts from 0, so the basic tower is "niveau 0" and the last upgrade "niveau 3".
        foreach (var (index, level) in Entries(tower.levels).Index())
            ValidateTowerLevel(tower, level, $"{subject} niveau {index}");

        bool onRoad = tower.placement == PlacementRule.OnRoad;
        // Together these two lines demand that barring the road and standing on it coincide; each
        // reports one direction of the mismatch.
        ReportIf(BarsTheRoad(tower) && !onRoad, subject, "hoort op de weg te staan (placement OnRoad)");
        ReportIf(onRoad && !BarsTheRoad(tower), subject, "alleen hekken en groepen staan op de weg");
        ReportIf(tower.roadFrom is < 0 or >= 1, subject, "roadFrom moet van 0 tot 1 lopen");
        // Active already means that time is above 0, so only the other three are tested. A stink
        // with time 0 counts as switched off and may leave them empty.
        if (tower.stink is { Active: true } stink)
        {
            ReportIf(
                stink.radius <= 0 || stink.sharePerSecond <= 0 || stink.duration <= 0,
                subject, "stank heeft radius, time, sharePerSecond en duration nodig");
        }
    }

    void ValidateTowerLevel(TowerDef tower, TowerLevelDef level, string subject)
    {
        ReportIf(level.cost <= 0, subject, "kosten moeten groter dan 0 zijn");
        CoinsAtMost(subject, ("cost", level.cost));
        ValidateBehaviour(tower.behaviour, level, subject);
        // Fences and groups act on whatever walks into their stretch of road, so they alone may
        // have no targets.
        ReportIf(!BarsTheRoad(tower) && level.targets == TargetMask.None, subject, "geen doelen (grond/water/lucht)");
        ReportIf(level.drunkShare is < 0 or > 1, subject, "drunkShare is een deel van het leven (0 tot 1)");
        ReportIf(
            level.emitters is < 1 or > ContentLimits.MaxEmitters,
            subject, $"emitters moet van 1 tot {ContentLimits.MaxEmitters} lopen");
        ReportIf(
            level.projectilesPerShot is < 1 or > ContentLimits.MaxShotsPerVolley,
            subject, $"projectilesPerShot moet van 1 tot {ContentLimits.MaxShotsPerVolley} lopen");
        ReportIf(level.beams is < 1 or > ContentLimits.MaxBeams, subject, $"beams moet van 1 tot {ContentLimits.MaxBeams} lopen");
        // Hits may be 0, unlike emitters, shots and beams, which start at 1.
        ReportIf(level.hits is < 0 or > ContentLimits.MaxHits, subject, $"hits moet van 0 tot {ContentLimits.MaxHits} lopen");
        ReportIf(
            level.special == TowerSpecials.TileRain && level.specialInterval <= 0,
            subject, "dakpannenregen heeft specialInterval nodig");
        // A tank with hp of 0 or less counts as no tank, so its other fields go unchecked.
        if (level.tank is { hp: > 0 } tank)
        {
            ReportIf(
                tower.placement != PlacementRule.BesideRoad || tower.behaviour != BehaviourKind.Projectile,
                subject, "een tank hoort bij een gooiende toren naast de weg (BesideRoad)");
            // Of these three only dps starts at 0 in TankDef, so a tank given nothing but hp is
            // reported here for its dps.
            ReportIf(tank.speed <= 0 || tank.dps <= 0 || tank.repairTime <= 0, subject, "een tank heeft snelheid, dps en repairTime nodig");
            ReportIf(
                tank.bottleInterval <= 0 || tank.glassInterval <= 0 || tank.cannonInterval <= 0,
                subject, "een tank heeft bottleInterval, glassInterval en cannonInterval nodig");
        }
    }

    /// <summary>
    /// Demands only the fields that a behaviour works with: a cage, for instance, needs no range. A
    /// behaviour without a case here passes unreported, so a new kind needs its own case.
    /// </summary>
    void ValidateBehaviour(BehaviourKind behaviour, TowerLevelDef level, string subject)
    {
        switch (behaviour)
        {
            case BehaviourKind.Projectile:
                ReportIf(level.damage <= 0 || level.interval <= 0 || level.range <= 0, subject, "schade, interval en bereik nodig");
                break;
            case BehaviourKind.Spray:
                ReportIf(level.damagePerSecond <= 0 || level.range <= 0, subject, "schade per seconde en bereik nodig");
                break;
            case BehaviourKind.GlobalCage:
                ReportIf(level.interval <= 0 || level.projectileSpeed <= 0, subject, "interval en kooisnelheid nodig");
                break;
            case BehaviourKind.Barrier:
                ReportIf(level.durability <= 0 || level.climbTime <= 0, subject, "een hek heeft stevigheid en klimtijd nodig");
                break;
            case BehaviourKind.Blocker:
                ValidateBlocker(level, subject);
                break;
            case BehaviourKind.Wind:
                ValidateWind(level, subject);
                break;
        }
    }

    void ValidateBlocker(TowerLevelDef level, string subject)
    {
        ReportIf(level.pushes <= 0 || level.knockback <= 0, subject, "een groep op de weg heeft pushes en knockback nodig");
        ReportIf(
            level.special == TowerSpecials.Runners && (level.specialInterval <= 0 || level.runnerSpeed <= 0 || level.runnerPushSpeed <= 0),
            subject, "renners hebben specialInterval, runnerSpeed en runnerPushSpeed nodig");
    }

    void ValidateWind(TowerLevelDef level, string subject)
    {
        ReportIf(
            level.range <= 0 || level.knockback <= 0 || level.pushes <= 0,
            subject, "een windmolen heeft bereik, knockback en pushes nodig");
        // The push must carry the drone out of reach: with range 3, a knockback of 3 is reported
        // and 3.5 passes. When both are 0, this check and the one above each report.
        ReportIf(
            level.knockback <= level.range,
            subject, "knockback moet groter zijn dan het bereik, anders blijft de drone in de wind hangen");
        // The pattern takes in both bounds before && applies, so specialDamage is limited only for
        // Sails; 1 itself is allowed.
        ReportIf(
            level.special == TowerSpecials.Sails && level.specialDamage is <= 0 or > 1,
            subject, "wieken hebben specialDamage nodig (deel van het leven, tot 1)");
    }

    static bool BarsTheRoad(TowerDef tower) => tower.behaviour is BehaviourKind.Barrier or BehaviourKind.Blocker;
}
