/*
 * Shows a card for each upgrade with its steps, its effect now and after the next step, and a
 * button to buy that step. Cards hold no state of their own: level and cost are read from the
 * profile when a card is built. Buying therefore ends in a Refresh that builds them all anew,
 * while a refused purchase leaves the cards alone and offers the way to the shop.
 */
using Tolvane.Core.Content;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using static Tolvane.Game.Ui.Menu.MenuElements;
using static Tolvane.Game.Ui.Numbers;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>Where credits buy the lasting upgrades, a step at a time.</summary>
sealed class UpgradesScreen : Page
{
    static readonly Color Gold = new(1, 0.82f, 0.25f);

    readonly Element grid = Box("card-grid upgrade-grid");

    public UpgradesScreen(MenuController menu) : base(menu, "Upgrades") => Body(
        "",
        Text("Upgrades blijven voor altijd en werken op elke kaart. Betaal ze met credits.", "panel-text screen-note"),
        Scrolling("screen-scroll", grid));

    public override void Refresh() => grid.Refill(Content.Upgrades.Select(Card));

    /// <summary>What the upgrade does at a level. The description is plain text, in which other braces mean nothing.</summary>
    static string Amount(UpgradeDef upgrade, int level) =>
        upgrade.description.Replace("{0}", $"{(int)MathF.Round(upgrade.perLevel * level * (upgrade.IsShare ? 100 : 1))}");

    static Element Head(UpgradeDef upgrade, int level, bool full)
    {
        var count = Text(full ? "MAX" : $"{level}/{upgrade.MaxLevel}", "upgrade-level").ClassIf(full, "full");
        // Steps count from 0, so at level 2 of 5 steps 0 and 1 are lit.
        var steps = Enumerable.Range(0, upgrade.MaxLevel).Select(step => Picture("upgrade-step").ClassIf(step < level, "on"));
        return Box(
            "upgrade-head",
            Box("upgrade-medallion", Icon(ArtLibrary.UpgradeIcon(upgrade.icon), 96)),
            Box("upgrade-titles", Box("upgrade-name-row", Text(upgrade.name, "upgrade-name"), count), Box("upgrade-steps", steps)));
    }

    static Element Effect(string when, string text, string state = "") =>
        Box("upgrade-effect-row", Text(when, "upgrade-effect-label " + state), Text(text, "upgrade-effect " + state));

    static Element Done() =>
        Box("upgrade-done", TintedIcon(ArtLibrary.Tick, 30, Gold), Text("Helemaal opgewaardeerd", "upgrade-done-text"));

    Element Card(UpgradeDef upgrade)
    {
        int level = Profile.UpgradeLevel(upgrade.id), cost = Profile.NextUpgradeCost(upgrade.id);
        // A negative next cost marks an upgrade with no step left; such a card gets neither a next
        // effect nor a buy button, so the negative number is never shown as a price.
        bool full = cost < 0;
        // For a share of 0.05 per level, a card at level 2 puts 10 in the text for now and 15 in
        // the one for the next step. At level 0 a fixed text stands in for an effect of 0.
        return Box(
            "upgrade-card",
            Head(upgrade, level, full),
            Picture("upgrade-divider"),
            level == 0 ? Effect("NU", "Nog niet gekocht", "none") : Effect("NU", Amount(upgrade, level)),
            full ? null : Effect("HIERNA", Amount(upgrade, level + 1), "next"),
            Spacer(),
            full ? Done() : BuyButton(upgrade, cost)).ClassIf(full, "full");
    }

    Button BuyButton(UpgradeDef upgrade, int cost)
    {
        bool tooDear = Profile.Credits < cost;
        // The button still works when the credits fall short and only looks dark, because pressing
        // it is what brings up the offer of the shop. It has no sound of its own, since Buy plays
        // one that depends on the outcome.
        return Buttons.Plain("button upgrade-buy " + (tooDear ? "button-dark" : "button-go"), () => Buy(upgrade, cost), sound: null).With(
            Text("Upgraden", "upgrade-buy-text"),
            Picture("upgrade-price").With(Icon(ArtLibrary.Credit, 36), Text(Points(cost), "upgrade-price-text").ClassIf(tooDear, "short")));
    }

    void Buy(UpgradeDef upgrade, int cost)
    {
        // The profile decides here whether the purchase goes through; the colour of the button was
        // settled when the card was built.
        if (Profile.BuyUpgrade(upgrade.id))
        {
            Buttons.Play(UiSounds.Upgrade);
            // Read after the purchase, so the message names the step just reached.
            Toast.Show($"{upgrade.name}: stap {Profile.UpgradeLevel(upgrade.id)}");
            // The old cards still hold the previous level and price, so they must be replaced.
            Refresh();
            return;
        }

        Buttons.Play(UiSounds.Refuse);
        Dialogs.Ask(
            "Te weinig credits",
            $"Deze upgrade kost {Points(cost)} credits; je hebt er {Points(Profile.Credits)}. Speel levels of koop credits.",
            new("Credits kopen", GoTo(MenuScreen.Shop), "button-blue"), no: "Later");
    }
}
