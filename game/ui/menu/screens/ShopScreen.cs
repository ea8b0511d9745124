/*
 * Lays out the credit packs as cards whose buttons are disabled, between a notice and a line on
 * earning credits by playing. The texts are made once in the constructor, the earnings line from
 * the rewards at that moment, while the cards are rebuilt on each Refresh from the current
 * economy. Card gives each next pack one gem more and has Gem make them.
 */
using Tolvane.Core.Content;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>Shows the credit packs, none of which is for sale yet, and how credits are earned instead.</summary>
sealed class ShopScreen : Page
{
    const string NotYet = "Credits kopen kan zodra Tolvane in Google Play staat. Tot die tijd verdien je credits door te spelen.";
    const float GemSize = 96, GemGrowth = 12, GemOverlap = 40;

    /// <summary>The sheet has pictures for four sizes of pack.</summary>
    const int TopTier = 3;

    readonly Element cards = Box("shop-cards");

    public ShopScreen(MenuController menu) : base(menu, "Credits kopen") => Body(
        "center-column shop",
        Box("panel shop-banner", Icon(ArtLibrary.Credit, 70), Text(NotYet, "panel-text")),
        cards,
        Text(Earnings(Content.Rewards), "panel-text shop-earnings"));

    public override void Refresh() => cards.Refill(Content.Current.Economy.creditPacks.Select(Card));

    static string Earnings(EconomyDef economy) =>
        $"Credits verdien je ook door te spelen: {economy.creditsFirstWin} voor je eerste overwinning, "
        + $"{economy.creditsDailyWin} voor je eerste overwinning van de dag, "
        + $"{economy.creditsPerNewStar} voor elke nieuwe ster op een kaart, {economy.creditsPerEndlessWave} voor elke oneindige wave "
        + $"en {economy.creditsPerKillBatch} voor elke {economy.killBatch} trollen. "
        + $"In hardcore {Numbers.Percent(economy.hardcoreBonus)} meer.";

    /// <summary>
    /// The third pack, index 2, has three gems of 96 + 2 × 12 = 120. Past index 3 the class stays
    /// at tier-3, while the number and size of the gems keep growing.
    /// </summary>
    static Element Card(CreditPack pack, int index) => Box(
        $"panel pack-card tier-{Math.Min(index, TopTier)}",
        Box("pack-icons", Enumerable.Range(0, index + 1).Select(gem => Gem(GemSize + GemGrowth * index, overlaps: gem > 0))),
        Text($"+{Numbers.Points(pack.credits)}", "pack-amount"),
        Text(pack.name, "panel-title"),
        Text(pack.price, "pack-price"),
        new Button("Binnenkort", "button button-go wide-button") { Enabled = false });

    static Element Gem(float size, bool overlaps)
    {
        var gem = Icon(ArtLibrary.Credit, size);
        // The negative margin pulls each gem after the first over the one before it.
        gem.Style.MarginLeft = overlaps ? -GemOverlap : 0;
        return gem;
    }
}
