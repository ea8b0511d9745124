/*
 * Drives the king's card and the beer tank's warning, life label and orders through a full game
 * with its HUD. The tests share one pattern: select a tower, pause so that the simulation leaves
 * the figures alone, write life or damage straight into the session's objects, run frames, and
 * read what the panel shows. Each test makes its own rig and disposes of it.
 */
using Tolvane.Core.Content;
using Tolvane.Engine.Graphics;
using Tolvane.Tests.Engine.Ui;

namespace Tolvane.Tests.Game.Ui.Hud;

public class KingAndTankTests
{
    [Fact]
    public void The_kings_card_shows_his_life_and_opens_what_each_tower_did_to_him()
    {
        using var rig = new HudRig();
        // Test mode is needed here, as the button that summons the king is offered only there.
        rig.Start(mode: PlayMode.Test);
        var tower = rig.Select("stenengooiers");
        Array.ForEach(["#pause", "#summon-king"], rig.Ui.Click);
        var king = rig.Session.King!;
        (king.Hp, king.MaxHp) = (5000, 10_000);
        rig.Ui.Settle();
        Assert.Equal("5.000 / 10.000", rig.Ui.TextOf(".king-card-life"));
        Assert.Equal(new Color(1, 0.85f, 0.2f), rig.Ui.Find(".king-card-fill").Style.BackgroundColor);

        rig.Ui.Click(".king-card");
        Assert.Equal(("Nog geen schade", true), (rig.Ui.TextOf(".king-stats-rows"), rig.Ui.Shows(".king-card.open")));
        // The smaller entry goes in first, yet the rows come out largest first. The sum is 1999.5,
        // shown as 2.000; 1499.5 of it is 75% and 500 is 25%. Only the kind that stands on the map
        // carries a count, ×1.
        king.DamageBy = new() { ["hek"] = 500, ["stenengooiers"] = 1499.5f };
        rig.Ui.Settle();
        Assert.Equal("Stenengooiers ×1|1.500|75%|Hek|500|25%|Samen: 2.000", rig.Ui.TextOf(".king-stats-rows"));

        Action[] waysOut =
            [() => rig.Ui.Click(".king-card"), () => rig.Ui.Click(".king-stats .close-button"), () => rig.Test.ClickMap(tower.Position)];
        foreach (var leave in waysOut)
        {
            // The view is set anew in each round, so that the click on the map does not depend on
            // what the round before did to the camera.
            rig.Game.ZoomTo(tower.Position - new Vector2(4, 0), 4);
            leave();
            Assert.False(rig.Ui.Shows(".king-stats"));
            // Opening the card again gives the next way out something to close.
            rig.Ui.Click(".king-card");
            Assert.True(rig.Ui.Shows(".king-stats"));
        }
    }

    [Fact]
    public void A_nearly_broken_tank_sounds_the_alarm_once_per_fall_and_can_be_sent_home()
    {
        using var rig = new HudRig();
        var tank = rig.Select("bierwagen", level: 3).Tank!;
        Array.ForEach(["#pause", "#tank-patrol"], rig.Ui.Click);
        // With 1000 as the maximum, 100 life is 10% and 10 life is 1%.
        tank.MaxHp = 1000;

        (float Life, string? Warning, int Alarms)[] steps =
            [(101, null, 0), (100, "10%", 1), (150, null, 1), (41, "5%", 1), (151, null, 1), (9, "1%", 2)];
        // The warning is there at 100 and gone at 150, but the alarm is not armed again at 150:
        // the fall to 41 shows 5% in silence. At 151 it is armed, so the fall to 9 sounds it a
        // second time.
        foreach (var (life, warning, alarms) in steps)
        {
            tank.Hp = life;
            rig.Test.Frame();
            string? shown =
                rig.Ui.Shows("#tank-warning") ? rig.Ui.TextOf("#tank-warning-text").Replace("Biertank bijna kapot! ", "") : null;
            Assert.Equal((warning, alarms), (shown, rig.Heard("lives_low")));
        }

        rig.Ui.Click("#tank-home-now");
        // The tank still has 9 life, so it is the order home that takes the warning away, not a
        // recovery.
        Assert.Equal((TankOrder.Home, false), (tank.Order, rig.Ui.Shows("#tank-warning")));
    }

    [Fact]
    public void A_tanks_life_floats_above_it_at_any_zoom_in_the_panels_figures_and_goes_with_it()
    {
        using var rig = new HudRig(width: 1280, height: 720);
        // A safe area that starts 60 from the left and is smaller than the screen makes panel and
        // screen positions differ, so a label placed without converting between them would miss
        // the tank.
        rig.Hud.SafeAreaOverride = new Rect(60, 0, 1200, 700);
        var tower = rig.Select("bierwagen", level: 3);
        rig.Ui.Click("#pause");
        (tower.Tank!.Hp, tower.Tank.MaxHp) = (1234.2f, 3200);
        rig.Game.ZoomTo(tower.Position, 2);
        rig.Test.Frame();

        var box = UiAudit.BoxOf(rig.Ui.Find(".tank-life"));
        Assert.True(rig.Game.Views!.TankBarTop(tower, out var top));
        // The middle of the label's bottom edge must lie within one pixel of the top of the tank's
        // bar, both measured on the screen.
        Assert.InRange(Vector2.Distance(rig.Test.ToScreen(top), rig.Hud.Panel.PanelToScreen(new(box.Center.X, box.MaxY))), 0, 1);
        Assert.Equal("1.235 / 3.200", rig.Ui.TextOf(".tank-life"));
        Assert.Contains("\nTank 1.235/3.200 · ", rig.Ui.TextOf("#selection-info"));

        rig.Ui.Click("#sell");
        Assert.False(rig.Ui.Shows(".tank-life"));
    }
}
