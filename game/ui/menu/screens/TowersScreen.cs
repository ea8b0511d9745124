/*
 * Lists the towers as tiles beside a panel that shows one of them at one level. Select only stores
 * which tower to show and goes back to its first level; Refresh then rebuilds the tiles and hands
 * the tower to ShowDetail, which fills the panel. A level tab changes the stored level and refills
 * the panel alone. The foot of the panel depends on the profile: owned, ready to unlock, or short
 * of credits.
 */
using Tolvane.Core.Content;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using static Tolvane.Game.Ui.Menu.MenuElements;
using static Tolvane.Game.Ui.Numbers;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>All towers side by side, and one of them level by level, with the way to unlock it.</summary>
sealed class TowersScreen : Page
{
    readonly Element grid = Box("card-grid tower-grid"), detail = Box("panel tower-detail");
    string? selected;
    /// <summary>
    /// An index into the shown tower's levels, used without a range check, so it must fit whichever
    /// tower is shown.
    /// </summary>
    int shownLevel;

    public TowersScreen(MenuController menu)
        : base(menu, "Torens", menu.Buttons.Text("Alle torens uitproberen", "button-blue header-button", menu.Game.StartTest)) =>
        Body("row", Scrolling("screen-scroll", grid), detail);

    /// <summary>
    /// The level goes back to 0 together with the tower, since the new one may have fewer levels
    /// than the index reached on the last.
    /// </summary>
    public void Select(string towerId) => (selected, shownLevel) = (towerId, 0);

    public override void Refresh()
    {
        // With nothing selected, or an id that no tower has, the first tower is shown; with no
        // towers at all the panel is left as it was.
        var shown = Content.Towers.FirstOrDefault(tower => tower.id == selected) ?? Content.Towers.FirstOrDefault();
        grid.Refill(Content.Towers.Select(tower => TowerTile.Of(Menu, tower, tower == shown, () => Menu.ShowTower(tower.id))));
        if (shown is not null)
            ShowDetail(shown);
    }

    /// <summary>
    /// A range of 0 or less reads as the whole map, but only for towers that are neither on nor
    /// beside the road.
    /// </summary>
    static string Place(TowerDef tower, TowerLevelDef level) => tower.placement switch
    {
        PlacementRule.OnRoad => tower.roadFrom >= 0.5f ? "Staat op de tweede helft van de weg" : "Staat op de weg",
        PlacementRule.BesideRoad => $"Staat naast de weg · bereik {Decimal(level.range)}",
        _ => level.range <= 0 ? "Bereik: de hele kaart" : $"Bereik {Decimal(level.range)}",
    };

    void ShowDetail(TowerDef tower)
    {
        var (level, country) = (tower.levels[shownLevel], Database.Country(tower.country));
        var origin = country is null ? null : Text($"Uit {country.name}", "panel-text small");
        detail.Refill(
            Box("detail-head", Box("detail-titles", Text(tower.name, "panel-title"), origin), Flag(country, "detail-flag")),
            Picture("detail-picture", Database.TowerPicture(tower.id, shownLevel)),
            Box("level-tabs", tower.levels.Select((_, index) => LevelTab(tower, index))),
            Box(
                "detail-facts",
                TextIfAny(level.label, "detail-label"),
                Text($"{Place(tower, level)} · {(shownLevel == 0 ? "bouwen" : "upgrade")} {level.cost} munten", "panel-text"),
                TrollKinds.TargetRow(level.AllTargets),
                TextIfAny(tower.description, "panel-text"),
                Spacer(),
                Box("detail-foot", Ownership(tower))));
    }

    Button LevelTab(TowerDef tower, int index)
    {
        // The first tab carries a word and the later ones as many stars as their index: index 2
        // gets two stars and no text.
        var tab = Buttons.Text(index == 0 ? "Basis" : "", "button-small level-tab", () =>
        {
            shownLevel = index;
            ShowDetail(tower);
        });
        return tab.ClassIf(index == shownLevel, "on").With(Enumerable.Range(0, index).Select(_ => Icon(ArtLibrary.BigStar, 30)));
    }

    Element[] Ownership(TowerDef tower)
    {
        // Ownership is checked before the price, so for an owned tower the cost only picks the
        // wording: above 0 it was bought, otherwise it was there from the start.
        int cost = Content.UnlockCost(tower);
        if (Profile.Owns(tower.id))
        {
            string how = cost > 0 ? "Gekocht: deze toren is van jou" : "Deze toren heb je vanaf het begin";
            return [Box("tile-status", TintedIcon(ArtLibrary.Tick, 44, Green), Text(how, "panel-text green-text"))];
        }

        if (Profile.CanUnlock(tower.id))
        {
            string offer = $"Ontgrendel voor {Points(cost)} credits";
            return [Buttons.Text(offer, "button-go wide-button", () => Menu.ConfirmUnlock(tower, Refresh))];
        }

        // The shortfall, not the price: at a cost of 500 with 320 credits it names 180.
        string lack = $"Je hebt nog {Points(cost - Profile.Credits)} credits nodig. Die verdien je door levels te spelen.";
        return [Text(lack, "panel-text red-text"), Buttons.Text("Credits kopen", "button-blue wide-button", GoTo(MenuScreen.Shop))];
    }
}
