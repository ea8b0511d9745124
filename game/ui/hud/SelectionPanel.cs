/*
 * Fills one panel for either the selected tower or the selected map object, and passes its
 * buttons' commands on to the game and its session. Update decides which of the two is shown and
 * hands it to ShowTower or ShowObject, which rewrite the elements only when their Shown snapshot
 * differs. Both write to the same elements, so Update resets the snapshot of the one that is not
 * shown; otherwise going back to an unchanged tower would leave the object's texts standing. The
 * buttons look up the selection when they are clicked, not when the panel was drawn.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The panel of the selected tower or map object, with all that can be done to it.</summary>
sealed class SelectionPanel
{
    readonly HudLayout layout;
    readonly GameBootstrap game;
    readonly Element panel, icon, stars, upgradeRow, targetSwitch, tankSwitch;
    readonly Label name, info, upgradeInfo, targetLabel;
    readonly Button upgrade, upgradeMax, autoUpgrade, sell;
    readonly Dictionary<TargetMode, Button> targetOptions = [];
    readonly Dictionary<TankOrder, Button> tankOptions = [];
    Shown<TowerState> shownTower;
    /// <summary>
    /// Whatever can change in the object's texts and button belongs in this tuple. It holds whether
    /// the price can be paid, not the coins themselves, so that earning coins alone does not cause
    /// a rewrite.
    /// </summary>
    Shown<(MapObject Object, bool Owned, int Earned, bool Affordable)> shownObject;

    /// <summary>The selected tower, while its upgrade is out of reach. It chimes when that changes.</summary>
    Tower? savingFor;

    public SelectionPanel(HudLayout layout)
    {
        (this.layout, game) = (layout, layout.Game);
        (panel, icon, stars) = (layout["selection"], layout["selection-icon"], layout["selection-stars"]);
        (upgradeRow, targetSwitch, tankSwitch) = (layout["upgrade-row"], layout["target-switch"], layout["tank-switch"]);
        (name, info, upgradeInfo) = (layout.Label("selection-name"), layout.Label("selection-info"), layout.Label("upgrade-info"));
        targetLabel = targetSwitch.FindByClass<Label>("target-label") ?? throw new InvalidDataException("The target switch has no label.");

        // Upgrading, selling, buying and clearing sound through the session's events.
        upgrade = layout.Wire("upgrade", sound: null, Upgrade);
        upgradeMax = layout.Wire("upgrade-max", sound: null, () => game.Session?.UpgradeMax(game.Selected));
        sell = layout.Wire("sell", sound: null, Sell);
        // A toggle has something to change at every click, so its condition is always true, unlike
        // those of the target and tank options.
        autoUpgrade = Option("auto-upgrade", _ => true, (session, tower) => session.SetAutoUpgrade(tower, !tower.AutoUpgrade));
        layout.Wire("close-selection", UiSounds.Cancel, game.Deselect);
        foreach (var mode in Enum.GetValues<TargetMode>())
            AddTargetOption(mode);
        foreach (var order in Enum.GetValues<TankOrder>())
            AddTankOption(order);
    }

    public void Update(LevelSession session)
    {
        // While a tower is being placed the panel stays hidden, whatever is selected. Otherwise a
        // selected tower goes before a selected map object.
        bool placing = game.BuildTowerId is not null;
        var tower = placing ? null : game.Selected;
        var mapObject = placing || tower is not null ? null : game.SelectedObject;
        panel.Displayed = tower is not null || mapObject is not null;

        if (tower is not null)
            ShowTower(session, tower);
        else
            (shownTower, savingFor) = (default, null);
        if (mapObject is not null)
            ShowObject(session, mapObject);
        else
            shownObject = default;
    }

    void ShowTower(LevelSession session, Tower tower)
    {
        var state = new TowerState(session, tower);
        bool affordable = state.ReachableLevel > tower.Level;
        // The chime needs the same tower to have been out of reach at the previous Update, so
        // selecting one that can already be upgraded is silent. This stands before the snapshot
        // check, because savingFor must be kept up even when nothing is redrawn.
        if (affordable && savingFor == tower)
            layout.Play(UiSounds.UpgradeAvailable);
        savingFor = affordable ? null : tower;
        if (!shownTower.ChangesTo(state))
            return;

        icon.Clear();
        icon.Style.Image = game.Database.TowerPicture(tower.Def.id, tower.Level);
        (name.Text, info.Text) = (tower.Def.name, SelectionText.Facts(tower));
        stars.FillStars("star", tower.Level);

        upgradeRow.Displayed = upgradeInfo.Displayed = !tower.IsTank;
        // ShowObject hides these two, so they have to be switched on again here.
        upgradeMax.Displayed = sell.Parent!.Displayed = true;
        upgrade.Enabled = upgradeMax.Enabled = affordable;
        (upgrade.Text, upgradeInfo.Text, sell.Text) = ("Upgrade", SelectionText.Upgrade(state), $"Verkopen +{session.SellValue(tower)}");

        autoUpgrade.Displayed = tower.CanUpgrade;
        autoUpgrade.Text = tower.AutoUpgrade ? "Auto-upgrade: aan" : "Auto-upgrade: uit";
        autoUpgrade.SetClass("button-go", tower.AutoUpgrade);
        autoUpgrade.SetClass("button-dark", !tower.AutoUpgrade);
        ShowSwitches(tower);
    }

    void ShowSwitches(Tower tower)
    {
        bool sendsRunners = tower.Stats.special == TowerSpecials.Runners;
        targetLabel.Text = sendsRunners ? "Renners op" : "Mikt op";
        // A tower that sends runners keeps the switch even when it stands on the road, since the
        // mode then says whom the runners go for. Other towers on the road, and wind towers, have
        // none.
        targetSwitch.Displayed = sendsRunners || !(tower.OnRoad || tower.Def.behaviour == BehaviourKind.Wind);
        tankSwitch.Displayed = tower.IsTank;
        foreach (var (mode, button) in targetOptions)
            button.SetClass("on", mode == tower.Mode);
        // Without a tank the order compares as null, which equals no TankOrder, so no button
        // lights up.
        foreach (var (order, button) in tankOptions)
            button.SetClass("on", order == tower.Tank?.Order);
    }

    void ShowObject(LevelSession session, MapObject mapObject)
    {
        // An object that can be bought is measured against its buying price, any other against the
        // price of clearing it.
        bool affordable = session.Coins >= (mapObject.Def.CanBuy ? mapObject.Def.buyCost : mapObject.ClearCost);
        if (!shownObject.ChangesTo((mapObject, mapObject.Owned, mapObject.Earned, affordable)))
            return;

        MapObjectPortrait.Show(icon, mapObject, game);
        name.Text = mapObject.Def.name;
        stars.Clear();
        (info.Text, upgrade.Text) = SelectionText.Offer(mapObject);
        // Coins alone are not enough: with 80 coins and a price of 50, the button is still
        // disabled when the object is already owned.
        upgrade.Enabled = affordable && (mapObject.Def.CanBuy ? !mapObject.Owned : mapObject.CanClear);
        upgradeRow.Displayed = true;
        upgradeMax.Displayed = upgradeInfo.Displayed = tankSwitch.Displayed = targetSwitch.Displayed = sell.Parent!.Displayed = false;
    }

    void AddTargetOption(TargetMode mode) => targetOptions[mode] =
        Option($"target-{mode}".ToLowerInvariant(), tower => tower.Mode != mode, (play, tower) => play.SetTargetMode(tower, mode));

    /// <summary>
    /// The element's name comes from the enum value, as TankOrder.Patrol gives "tank-patrol".
    /// Renaming or adding a value therefore asks for the same change in the layout.
    /// </summary>
    void AddTankOption(TankOrder order) => tankOptions[order] =
        Option($"tank-{order}".ToLowerInvariant(), tower => tower.Tank?.Order != order, (play, tower) => play.SetTankOrder(tower, order));

    /// <summary>A button that changes a setting of the selected tower, and stays silent when there is nothing to change.</summary>
    Button Option(string button, Func<Tower, bool> applies, Action<LevelSession, Tower> choose) => layout.Wire(button, sound: null, () =>
    {
        // The click does nothing without a session or a selected tower, or when the option is
        // already the current one.
        if (game is not { Session: { } session, Selected: { } tower } || !applies(tower))
            return;
        layout.Play(UiSounds.Choose);
        choose(session, tower);
    });

    void Upgrade()
    {
        // One button serves both kinds of selection: it buys or clears a map object, and upgrades
        // a tower when no object is selected.
        if (game.SelectedObject is not null)
            game.UseSelectedObject();
        else
            game.Session?.Upgrade(game.Selected);
    }

    void Sell()
    {
        // The sale reads game.Selected, so it must come before the selection is given up.
        game.Session?.Sell(game.Selected);
        game.Deselect();
    }
}
