/*
 * Describes a tower level in one line of Dutch facts, and the stench of a stink definition in a
 * sentence or more. OfLevel collects the pieces from Attack, Reach, Special and Tank in reading
 * order. A piece that does not apply is an empty string, which OfLevel drops before joining the
 * rest. The helpers can therefore leave a fact out without minding the separators.
 */
using Tolvane.Core.Content;
using static Tolvane.Game.Ui.Hud.HudText;
using static Tolvane.Game.Ui.Numbers;

namespace Tolvane.Game.Ui.Hud;

/// <summary>Puts a tower's numbers into words.</summary>
static class TowerFacts
{
    public static string OfLevel(TowerDef tower, int index)
    {
        // The index counts from zero and must exist in the tower's levels. Level 0 is the one that
        // is built, so its price is called "bouwen" and later ones "upgrade".
        var level = tower.levels[index];
        string[] facts =
        [
            .. Attack(tower.behaviour, level),
            .. tower.behaviour is BehaviourKind.Barrier or BehaviourKind.Blocker ? [] : Reach(level),
            Special(level),
            When(level.specialStun > 0, $"drones haperen {Decimal(level.specialStun)} s"),
            level.tank is { hp: > 0 } tank ? Tank(tank) : "",
            $"{(index == 0 ? "bouwen" : "upgrade")} {level.cost} munten",
        ];
        // Without the filter, each empty piece would leave two separators side by side.
        return string.Join(Dot, facts.Where(fact => fact != ""));
    }

    /// <summary>
    /// The total is the share per second times the duration: 0.02 during 5 seconds makes 0.10. The
    /// cap is not worked into that figure; it gets a sentence of its own, and only when it is above
    /// zero.
    /// </summary>
    public static string Stench(StinkDef stink) =>
        $"Mist een dixi: stank, {Percent(stink.sharePerSecond)} van het leven per seconde, {Amount(stink.duration)} s lang "
        + $"(samen {Percent(stink.sharePerSecond * stink.duration)}, ook voor bazen); nog een wolk doet er {Percent(stink.extraShare)} bij."
        + When(stink.cap > 0, $" Hoogstens {Percent(stink.cap)} van het leven, daarna is een trol aan de stank gewend.");

    /// <summary>
    /// Counts of projectiles, hits and beams are named only above one, and other extras only above
    /// zero, so a plain level keeps a short line. The last arm takes every behaviour not listed, so
    /// a new BehaviourKind is described as blowing drones back until it has an arm here.
    /// </summary>
    static string[] Attack(BehaviourKind behaviour, TowerLevelDef level) => behaviour switch
    {
        BehaviourKind.Projectile =>
        [
            $"{Amount(level.damage)} schade" + When(level.projectilesPerShot > 1, $" × {level.projectilesPerShot}"),
            $"elke {Decimal(level.interval)} s",
            When(level.hits > 1, $"raakt {level.hits} trollen"),
            When(level.splashRadius > 0, $"spat {Decimal(level.splashRadius)} rond"),
            When(level.drunkShare > 0, $"dronken: {Percent(level.drunkShare)} van het leven eraf"),
        ],
        BehaviourKind.Spray =>
        [
            $"{Amount(level.damagePerSecond)} schade per seconde",
            When(level.slow > 0, $"{Percent(level.slow)} trager"),
            When(level.beams > 1, $"{level.beams} stralen"),
        ],
        BehaviourKind.GlobalCage =>
        [
            $"vangt tot {SizeName(level.maxSize)}" + When(level.catchBelow > 0, $" met {Percent(level.catchBelow)} leven of minder"),
            $"elke {Decimal(level.interval)} s" + When(level.projectilesPerShot > 1, $", {level.projectilesPerShot} dixi's"),
            When(level.bossHold > 0, $"houdt een baas {Amount(level.bossHold)} s vast"),
        ],
        BehaviourKind.Barrier =>
        [
            $"stevigheid {level.durability}",
            $"klimmen duurt {Decimal(level.climbTime)} s",
            When(level.slipChance > 0, $"{Percent(level.slipChance)} kans dat een trol terugglijdt"),
        ],
        BehaviourKind.Blocker => [$"duwt elke trol {level.pushes} keer {Decimal(level.knockback)} terug"],
        _ => [$"blaast drones {Decimal(level.knockback)} terug"],
    };

    /// <summary>
    /// A range of zero or less stands for the whole map, so it must not be printed as a distance.
    /// OfLevel skips this for barriers and blockers.
    /// </summary>
    static string[] Reach(TowerLevelDef level) =>
        [level.range <= 0 ? "bereik: hele kaart" : $"bereik {Decimal(level.range)}", $"raakt {Targets(level.AllTargets)}"];

    /// <summary>
    /// A special without an arm here gives an empty string and so vanishes from the line without an
    /// error; a new one needs its own text.
    /// </summary>
    static string Special(TowerLevelDef level) => level.special switch
    {
        TowerSpecials.TileRain =>
            $"dakpannenregen elke {Amount(level.specialInterval)} s: {Amount(level.specialDamage)} schade op een groep",
        TowerSpecials.SyrupPuddle => $"stroopvlek: {Percent(level.specialSlow)} trager, daarna {Percent(level.stickySlow)} voorgoed",
        TowerSpecials.Runners => $"elke {Amount(level.specialInterval)} s een renner die een trol terugduwt"
            + When(level.runnerBowl > 0, $"; de trollen waar ze doorheen gaat: {Percent(level.runnerBowl)} eraf"),
        TowerSpecials.Sails => $"wieken: bij de tweede poging {Percent(level.specialDamage)} van het leven eraf",
        _ => "",
    };

    /// <summary>
    /// OfLevel calls this only for a tank with life above zero. The three crushing shares must keep
    /// the order small, medium, large, because the words after them name them in that order.
    /// </summary>
    static string Tank(TankDef tank) =>
        $"tank: {Amount(tank.hp)} leven, overrijden {Percent(tank.crushSmall)}/{Percent(tank.crushMedium)}/{Percent(tank.crushLarge)} "
        + $"(klein/middel/groot), flessen {Amount(tank.bottleDamage)} schade, bierkanon versuft een groep {Amount(tank.dazeTime)} s";

    /// <summary>
    /// Any size other than S, M or L is worded as a boss. The plural fits the phrase "vangt tot",
    /// in which the cage's largest catch is named.
    /// </summary>
    static string SizeName(SizeClass size) => size switch
    {
        SizeClass.S => "kleine trollen",
        SizeClass.M => "middelgrote trollen",
        SizeClass.L => "grote trollen",
        _ => "bazen",
    };
}
