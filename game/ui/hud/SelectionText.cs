/*
 * Composes the Dutch texts of the selection panel from the state of a tower or a map object. Facts
 * and Upgrade describe a tower, Offer a map object together with its button; the private helpers
 * supply verbs, prices and names. Nothing is stored or changed here, so the caller decides when a
 * text has to be made again. Several switches depend on the order of their arms, because the first
 * match wins.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using static Tolvane.Game.Ui.Hud.HudText;
using static Tolvane.Game.Ui.Numbers;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The sentences of the selection panel.</summary>
static class SelectionText
{
    public static string Facts(Tower tower)
    {
        var level = tower.Stats;
        // The switch binds tighter than the plus, so a level's label gets its own line above
        // whichever arm matches. Towers that are no barrier, blocker, wind tower or tank fall
        // through to range and targets.
        return When(level.label != "", level.label + "\n") + tower switch
        {
            { IsBarrier: true } => $"Stevigheid {tower.Durability}/{level.durability} · klimmen duurt {Decimal(level.climbTime)} s",
            { IsBlocker: true } => $"Duwt elke lopende trol {level.pushes} keer terug"
                + When(level.special == TowerSpecials.Runners, $" · elke {Decimal(level.specialInterval)} s een renner"),
            { Def.behaviour: BehaviourKind.Wind } => $"Bereik {Decimal(level.range)} · blaast drones {Decimal(level.knockback)} terug"
                + When(level.special == TowerSpecials.Sails, " · tweede poging: wieken, de helft van hun leven eraf"),
            { Tank: { } tank } => $"Tank {HudText.Life(tank.Hp)}/{HudText.Life(tank.MaxHp)} · {TankDoing(tank)}",
            _ => (tower.IsGlobal ? "Bereik: hele kaart" : $"Bereik {Decimal(level.range)}") + $" · raakt {Targets(level.AllTargets)}",
        };
    }

    public static string Upgrade(TowerState state)
    {
        var tower = state.Tower;
        if (!tower.CanUpgrade)
            return "Maximaal niveau";
        if (!state.MayUpgradeHere)
            return "Al een tank op deze weg: eerst die weg, dan deze.";

        // The second line is only worth showing for more than one step. At level 1 with level 2 in
        // reach, 2 > 2 fails and it is left out; with level 3 in reach it names 3 stars and the
        // full price.
        bool reachesFurther = state.ReachableLevel > tower.Level + 1;
        return $"Upgrade: {UpgradeName(tower, tower.Level + 1)} · {tower.UpgradeCost} munten"
            + When(reachesFurther, $"\nMax upgrade: tot {state.ReachableLevel} sterren · {state.PriceToReach} munten");
    }

    /// <summary>What can be done with a map object, and the caption of the button that does it.</summary>
    public static (string Text, string Caption) Offer(MapObject mapObject)
    {
        var def = mapObject.Def;
        string name = def.name.ToLowerInvariant();
        string income = $"{Amount(def.income)} {Coins(def.income)} per seconde tot het einde van het spel";
        // The owned case must stand before the plain buyable one, which would match it too. An
        // object that fits no arm gets an empty text and an empty caption.
        return mapObject switch
        {
            { Def.CanBuy: true, Owned: true } => ($"Jouw {name} levert {income}.\nAl {mapObject.Earned} munten verdiend.", "In bezit"),
            { Def.CanBuy: true } => ($"Koop de {name}: die levert {income} (vanaf de eerste wave).", Priced("Kopen", def.buyCost)),
            { IsStamp: true } => (StampText(mapObject), Priced(StampVerb(def), mapObject.ClearCost)),
            { CanClear: true } => (
                "Sloop dit om ruimte te maken voor een toren.\nEen toren erbovenop bouwen kan ook: dan telt het slopen bij de prijs.",
                Priced("Slopen", mapObject.ClearCost)),
            _ => ("", ""),
        };
    }

    static string Priced(string verb, int price) => $"{verb}  ·  {price} munten";

    static string StampVerb(MapObjectDef def) => def.kind switch { "tree" => "Kappen", "building" => "Slopen", _ => "Weghalen" };

    /// <summary>
    /// Only an object that holds land makes room for a tower when it goes; for any other the text
    /// promises no more than a clear view.
    /// </summary>
    static string StampText(MapObject stamp) => stamp.HoldsLand
        ? "Haal dit weg om ruimte te maken voor een toren: de prijs hangt af van hoeveel grond er vrijkomt.\n"
            + "Een toren hier neerzetten kan ook: dan telt het weghalen bij de prijs."
        : "Hier mag al een toren staan: weghalen maakt alleen het zicht vrij.";

    /// <summary>
    /// Every order besides patrol and hunt counts as going home, where OnRoad above zero means the
    /// tank is still under way.
    /// </summary>
    static string TankDoing(TankState tank) => tank.Order switch
    {
        TankOrder.Patrol => "op patrouille over de weg",
        TankOrder.Hunt => "jaagt op de trol die het dichtst bij het einde is",
        _ => tank.OnRoad > 0 ? "rijdt naar huis" : "thuis, wordt gerepareerd",
    };

    /// <summary>
    /// The level is a direct index into the tower's levels, so it must exist; Upgrade sees to that
    /// by testing CanUpgrade first. A null or empty label falls back on a general name, as index 1
    /// gives "Sneller".
    /// </summary>
    static string UpgradeName(Tower tower, int level) =>
        tower.Def.levels[level].label is { Length: > 0 } label
            ? label
            : level switch { 1 => "Sneller", 2 => "Sterker", _ => "Dubbele munitie" };
}
