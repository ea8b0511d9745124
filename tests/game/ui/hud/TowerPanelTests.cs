/*
 * Drives the tower panel of the HUD and compares what it shows and plays with the game or session
 * behind it. Each test makes its own HudRig, sets the coins where prices matter, clicks or
 * presses, and reads the elements back. The first tests are about the cards that start building,
 * with press, hold and release as separate input events; the later ones are about the selection
 * panel for towers and map objects.
 */
using Tolvane.Core.Content;
using Tolvane.Engine.Input;

namespace Tolvane.Tests.Game.Ui.Hud;

public class TowerPanelTests
{
    [Fact]
    public void A_card_toggles_its_tower_also_when_it_is_too_dear()
    {
        using var rig = new HudRig();
        rig.SetCoins(rig.Game.Content!.Tower("hek").levels[0].cost);
        Assert.Equal((false, true), (rig.Ui.Shows("#card-hek.unaffordable"), rig.Ui.Shows("#card-dixigooier.unaffordable")));

        (string Card, string Sound, string? Chosen)[] taps =
            [("hek", "ui_select_tower", "hek"), ("dixigooier", "ui_not_enough_coins", "dixigooier"), ("dixigooier", "ui_cancel", null)];
        // The order matters: the dear tower is chosen on its first tap, with just the sound
        // telling of its price, and a second tap on the same card drops the choice.
        foreach (var (card, sound, chosen) in taps)
        {
            rig.Ui.Click($"#card-{card}");
            Assert.Equal((1, chosen, chosen is not null),
                (rig.Heard(sound), rig.Game.BuildTowerId, rig.Ui.Shows($"#card-{card}.selected")));
        }
    }

    /// <summary>
    /// The limits lie between 0.3 and 0.4 seconds of holding and between 27 and 29 units of
    /// sliding. A press that slides too far counts as an ordinary choice.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0, false, true)]
    [InlineData(0.4f, 27, true, false)]
    [InlineData(0.4f, 29, false, true)]
    public void Holding_a_card_still_shows_its_tower_instead_of_choosing_it(float seconds, float slide, bool informs, bool chooses)
    {
        using var rig = new HudRig();
        var at = rig.Ui.CentreOf(rig.Ui.Find("#card-hek"));
        var end = at + new Vector2(slide, 0);
        rig.Test.Play(InputEvent.MouseDown(at), InputEvent.MouseMove(end));
        rig.Test.Run(seconds);
        Assert.Equal(informs, rig.Ui.Shows(".tower-info"));
        if (informs)
            Assert.Equal(("Hek", 1 + 2 + 3), (rig.Ui.TextOf(".info-title"), rig.Ui.All(".info-star").Count));

        rig.Test.Play(InputEvent.MouseUp(end));
        Assert.Equal((false, chooses), (rig.Ui.Shows(".tower-info"), rig.Game.BuildTowerId == "hek"));
    }

    [Fact]
    public void A_tap_just_after_a_long_press_is_taken_for_its_release()
    {
        using var rig = new HudRig();
        var at = rig.Ui.CentreOf(rig.Ui.Find("#card-hek"));
        rig.Test.Play(InputEvent.MouseDown(at));
        rig.Test.Run(0.4f);
        rig.Test.Play(InputEvent.MouseUp(at));

        // No time has passed since the release, so this click is swallowed. A quarter of a second
        // later the same click chooses the tower.
        rig.Ui.Click("#card-hek");
        Assert.Null(rig.Game.BuildTowerId);
        rig.Test.Run(0.25f);
        rig.Ui.Click("#card-hek");
        Assert.Equal("hek", rig.Game.BuildTowerId);
    }

    [Fact]
    public void The_upgrade_offer_follows_the_coins_and_chimes_once_when_it_comes_within_reach()
    {
        using var rig = new HudRig();
        // Without coins the offer is out of reach at selection, so the chime count starts at zero.
        rig.SetCoins(0);
        var tower = rig.Select("stenengooiers", level: 1);
        var (next, top) = (tower.Def.levels[2], tower.Def.levels[3]);
        string offer = $"Upgrade: {next.label} · {next.cost} munten";
        (int Coins, string Text, bool Enabled, int Chimes)[] steps =
        [
            (next.cost - 1, offer, false, 0),
            (next.cost, offer, true, 1),
            (next.cost + top.cost, $"{offer}\nMax upgrade: tot 3 sterren · {next.cost + top.cost} munten", true, 1),
        ];
        // The chimes are a running total: it becomes 1 at the exact price and stays 1 when more
        // coins add the offer for the top level, which costs both steps together.
        foreach (var (coins, text, enabled, chimes) in steps)
        {
            rig.SetCoins(coins);
            Assert.Equal((text, enabled, chimes),
                (rig.Ui.TextOf("#upgrade-info"), rig.Ui.Find("#upgrade").Enabled, rig.Heard("ui_upgrade_available")));
        }

        rig.Ui.Click("#upgrade-max");
        Assert.Equal(("Maximaal niveau", false, false),
            (rig.Ui.TextOf("#upgrade-info"), rig.Ui.Shows("#auto-upgrade"), rig.Ui.Shows(".star.empty")));
    }

    [Fact]
    public void The_panel_sets_targets_and_automatic_upgrades_and_sells_for_what_it_says()
    {
        using var rig = new HudRig();
        rig.SetCoins(0);
        var tower = rig.Select("stenengooiers");
        // Clicking the same target twice must leave it chosen, as the button sets a mode and
        // doesn't toggle it.
        Array.ForEach(["#target-weakest", "#target-weakest", "#auto-upgrade"], rig.Ui.Click);
        Assert.Equal((TargetMode.Weakest, true, 2), (tower.Mode, tower.AutoUpgrade, rig.Heard("ui_select_tower")));
        Assert.Equal(("Zwakste", "Auto-upgrade: aan"), (rig.Ui.TextOf("#selection .on"), rig.Ui.TextOf("#auto-upgrade.button-go")));

        // Read before the click, because the sale closes the panel. The session had 0 coins, so
        // the coins afterwards are exactly the refund.
        string caption = rig.Ui.TextOf("#sell");
        rig.Ui.Click("#sell");
        Assert.Equal($"Verkopen +{rig.Session.Coins}", caption);
        Assert.Equal((0, false), (rig.Session.Towers.Count, rig.Ui.Shows("#selection")));
    }

    [Theory]
    [InlineData("hek", 0, "#upgrade-row")]
    [InlineData("windmolen", 0, "#upgrade-row")]
    [InlineData("rainbowers", 3, "#upgrade-row Renners op")]
    [InlineData("bierwagen", 3, "#tank-switch Mikt op")]
    public void Each_kind_of_tower_gets_its_own_switches_also_after_a_map_object_was_shown(string towerId, int level, string expected)
    {
        using var rig = new HudRig();
        // Showing a map object for a frame first fills the panel with other contents, so anything
        // left over would turn up in the tower's view.
        rig.Game.SelectObject(rig.Session.MapObjects[0]);
        rig.Test.Frame();
        rig.Select(towerId, level);

        // Visible rows and the label text become one string, such as "#upgrade-row Renners op", so
        // a row too many fails as well as a missing one.
        var shown = new[] { "#upgrade-row", "#tank-switch" }.Where(rig.Ui.Shows).ToList();
        if (rig.Ui.Shows(".target-label"))
            shown.Add(rig.Ui.TextOf(".target-label"));
        Assert.Equal((expected, true), (string.Join(' ', shown), rig.Ui.Shows("#sell")));
    }

    [Fact]
    public void Map_objects_are_bought_and_cleared_with_the_one_button()
    {
        using var rig = new HudRig();
        var mill = rig.Session.MapObjects.First(mapObject => mapObject.Def.CanBuy);
        rig.Game.SelectObject(mill);
        rig.SetCoins(mill.Def.buyCost - 1);
        // The selector asks for the disabled state too, so this one line checks both the caption
        // and that one coin short is not enough.
        Assert.Equal($"Kopen  ·  {mill.Def.buyCost} munten", rig.Ui.TextOf("#upgrade:disabled"));
        Assert.Equal(2, rig.Ui.All("#selection Button").Count);

        rig.SetCoins(9999);
        rig.Ui.Click("#upgrade");
        Assert.Equal((true, "In bezit"), (mill.Owned, rig.Ui.TextOf("#upgrade:disabled")));

        var tree = rig.Session.Stamps.First(stamp => stamp?.Def.kind == "tree")!;
        rig.Game.SelectObject(tree);
        rig.Test.Frame();
        rig.Ui.ClickText($"Kappen  ·  {tree.ClearCost} munten");
        Assert.Equal((true, false), (rig.Session.IsStampCleared(tree.Prop), rig.Ui.Shows("#selection")));
    }
}
