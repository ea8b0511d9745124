/*
 * Brings the HUD into its fullest states on several screens and measures whether everything fits.
 * Most tests set up a state and hand it to Check, which lets the layout settle, takes a shot and
 * then audits styles, buttons, tower cards and overlaps. Two tests measure for themselves: one the
 * edges behind a notch, the other whether routes and map objects stay clear of the bars.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using Tolvane.Tests.Content;
using Tolvane.Tests.Engine.Ui;

namespace Tolvane.Tests.Game.Ui.Hud;

/// <summary>Goes through every panel with its longest texts, on screens of each shape. Set TOLVANE_SHOTS to see the frames.</summary>
public class HudLayoutTests
{
    const int Screen = 1080;

    /// <summary>What floats over the map or stands in the bars at the same time, and so must never meet.</summary>
    static readonly string[] Neighbours =
    [
        "#top-bar .counter", "#top-bar Button", "#tower-list", "#selection", ".map-panel > *", ".field-corner > *", "#paused-banner",
        ".message", ".notice",
    ];

    /// <summary>
    /// The shapes run from 4:3, at 1024 by 768, to about 2.39:1, at 3440 by 1440; 960 by 540 leaves
    /// the least room.
    /// </summary>
    public static TheoryData<int, int> Screens =>
        new() { { 1920, 1080 }, { 1280, 720 }, { 1024, 768 }, { 2560, 1080 }, { 3440, 1440 }, { 960, 540 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_tutorial_and_the_dialogs_fit(int width, int height)
    {
        using var rig = new HudRig(newPlayer: true, width: width, height: height);
        for (int step = 0; step < rig.Hud.Tutorial.StepCount; step++)
        {
            rig.Hud.Tutorial.ShowStep(step);
            Check(rig, $"tutorial-{step:00}", pulsing: true);
            var bubble = UiAudit.BoxOf(rig.Ui.Find(".tutorial-bubble"));
            // Check leaves out the overlaps while the tutorial pulses, so the bubble is held
            // against the counts here.
            Assert.All(rig.Ui.All(".map-panel > *"), counts =>
                Assert.False(bubble.Overlaps(UiAudit.BoxOf(counts)), $"Step {step + 1} covers {counts}."));
        }

        rig.Hud.Tutorial.Close();
        rig.Ui.Click("#game-menu");
        Check(rig, "pause");
        rig.Ui.Click("#restart-game");
        Check(rig, "question");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_tower_and_map_object_fits_its_panels(int width, int height)
    {
        using var rig = new HudRig(HudRig.MoreTowerKinds(5), width: width, height: height);
        rig.Start();
        foreach (var def in rig.Test.Database.towers)
        {
            rig.Session.MakeAvailable(def.id);
            var tower = rig.Select(def.id);
            // The check comes before the question whether to stop, so the highest level is seen
            // too: a tower with three levels is checked three times and upgraded twice. The coins
            // are set once and pay for all the upgrades.
            for (rig.SetCoins(9999); ; rig.Ui.Click("#upgrade"))
            {
                Check(rig, $"tower-{def.id}-{tower.Level}");
                if (!tower.CanUpgrade)
                    break;
            }

            rig.Game.ChooseTower(def.id);
            rig.SetCoins(100);
            rig.Hud.ShowTowerInfoFor(def.id);
            Check(rig, $"info-{def.id}");
            // Closed again, or it would still be open in the checks of the next tower.
            rig.Hud.HideTowerInfo();
        }

        // The list places one of each kind before the first is selected, so every check sees the
        // same map.
        var kinds = rig.Test.Database.mapObjects.Select(def => rig.Session.PlaceMapObject(def.id, Vector2.Zero)).ToList();
        // The map's own stamps follow, one for each name, as more of the same would only repeat
        // the check.
        foreach (var mapObject in kinds.Concat(rig.Session.Stamps.OfType<MapObject>().DistinctBy(stamp => stamp.Def.name)))
        {
            rig.Game.SelectObject(mapObject);
            Check(rig, $"object-{mapObject.Def.id}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_battle_with_everything_at_once_fits(int width, int height)
    {
        using var rig = new HudRig(HudRig.MoreTowerKinds(5), width: width, height: height);
        rig.Game.StartTest();
        rig.Test.Frame();
        var tank = rig.Select("bierwagen", level: 3);
        rig.Ui.Click("#tank-hunt");
        rig.Ui.Click("#summon-king");
        rig.Game.Simulate(4);
        rig.Ui.Click("#summon-king");
        // Paused before the numbers below are set, so that the battle does not change them while
        // Check settles.
        rig.Ui.Click("#pause");
        var king = rig.Session.King!;
        (king.Hp, king.MaxHp, king.StinkCap, king.StinkTaken, tank.Tank!.Hp) = (1_234_567, 2_345_678, 0.2f, 123_456, 1);
        // Doubles from row to row, 4321, 8642, 17284 and on, so that the rows differ and the last
        // ones are long.
        king.DamageBy = rig.Test.Database.towers.Index().ToDictionary(entry => entry.Item.id, entry => 4321f * (1 << entry.Index));
        Check(rig, "battle-tank");
        rig.Ui.Click(".king-card");
        Check(rig, "battle-king");
        var rows = (ScrollView)rig.Ui.Find(".king-stats-rows");
        // Scrolled to the end, the last row has to lie wholly within the list, or a player could
        // never read it.
        rows.Offset = rows.MaxOffset;
        var last = UiAudit.BoxOf(rig.Ui.All(".king-stats-row")[^1]);
        Assert.True(UiAudit.BoxOf(rows).Contains(last.Min) && UiAudit.BoxOf(rows).Contains(last.Max), "The last row cannot be scrolled to.");
        rig.Game.ChooseTower("windmolen");
        Check(rig, "battle-building");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_endings_fit(int width, int height)
    {
        using var rig = new HudRig(width: width, height: height);
        rig.Test.Lose();
        Check(rig, "end-lost");

        TestGame.FirstWaves(2)(rig.Test.Parts);
        rig.Start(mode: PlayMode.Hardcore);
        rig.Test.Win();
        Check(rig, "end-won");

        rig.Ui.Click("#endless");
        // Plays on in endless mode until twelve waves have started, so the overlay at the end has
        // an endless run to report.
        rig.Test.Win(until: () => rig.Session.WavesStarted >= 12);
        rig.SetCoins(123_456);
        Check(rig, "endless");
        rig.Test.Lose();
        // A film would hold back the overlay that is to be checked.
        rig.Hud.SkipKingFilm();
        Check(rig, "end-endless");
    }

    [Fact]
    public void Behind_a_notch_the_bars_reach_the_edges_and_their_content_stays_inside()
    {
        using var rig = new HudRig(width: 2400, height: Screen);
        // Without a notch the bar starts under a top bar of 104 and ends in the corner: 2080 + 320
        // = 2400 and 104 + 976 = 1080.
        Assert.Equal(new Rect(2080, 104, 320, 976), UiAudit.BoxOf(rig.Ui.Find("#side-bar")));

        rig.Hud.SafeAreaOverride = new Rect(120, 40, 2200, 1010);
        rig.Select("stenengooiers");
        Check(rig, "notch");
        // The top bar grows by the 30 pixels that are lost above, from 104 to 134, and still spans
        // the full width.
        Assert.Equal(new Rect(0, 0, 2400, 134), UiAudit.BoxOf(rig.Ui.Find("#top-bar")));
        Assert.Equal(new Vector2(2400, Screen), UiAudit.BoxOf(rig.Ui.Find("#side-bar")).Max);

        // The override counts from the bottom of the screen and the panel from the top, so 40
        // below becomes 1080 - 40 - 1010 = 30 above.
        var safe = new Rect(120, 30, 2200, 1010);
        var content = rig.Ui.All("Button").Concat(rig.Ui.All(".counter-icon"));
        Assert.All(content.Select(UiAudit.BoxOf), box => Assert.True(safe.Contains(box.Min) && safe.Contains(box.Max)));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Nothing_that_matters_lies_under_the_bars(int width, int height)
    {
        using var rig = new HudRig(width: width, height: height);
        foreach (var level in Shipped.Campaign.Levels)
        {
            rig.Start(level);
            rig.Ui.Settle();
            // Measured after settling and for each level anew, in screen pixels, as the camera
            // gives its points in those too.
            var bars = new[] { "#top-bar", "#side-bar", ".map-panel > *", ".field-corner > *" }.SelectMany(rig.Ui.All)
                .Select(bar => (bar, Box: ScreenBoxOf(rig, bar))).ToList();
            // Takes points from 5 to 90 per cent of each route, leaving out both ends.
            var routes =
                from route in rig.Session.Map.Routes
                from step in Enumerable.Range(1, 18)
                select ($"route {route.Id}", route.Sample(route.Length * step / 20));
            var objects = rig.Session.MapObjects.Where(mapObject => !mapObject.IsStamp).Select(mapObject => (mapObject.Def.id, mapObject.Position));

            // Sets each point against each bar and gathers all the hits, so a failure names every
            // level, thing and bar at once.
            var covered =
                from thing in routes.Concat(objects)
                let point = rig.Test.App.Camera.WorldToScreen(thing.Item2)
                from bar in bars
                where bar.Box.Contains(point)
                select $"{level}: {thing.Item1} at {thing.Item2} under {bar.bar}";
            Assert.Empty(covered);
        }
    }

    static Rect ScreenBoxOf(HudRig rig, Element element)
    {
        var box = UiAudit.BoxOf(element);
        var (one, other) = (rig.Ui.Panel.PanelToScreen(box.Min), rig.Ui.Panel.PanelToScreen(box.Max));
        // The vertical axis may run the other way on the screen, so the corners are sorted again
        // before they make a rectangle.
        return Rect.FromCorners(Vector2.Min(one, other), Vector2.Max(one, other));
    }

    /// <summary>
    /// Audits the HUD as it stands. Set pulsing for the tutorial, whose glow is then let through
    /// and whose overlaps are not looked at.
    /// </summary>
    static void Check(HudRig rig, string name, bool pulsing = false)
    {
        rig.Ui.Settle();
        rig.Ui.Shoot($"hud-{rig.Test.App.Screen.Width}-{name}");
        // Without pulsing the second selector repeats the first and so adds nothing.
        rig.Ui.AssertTidy(".world-labels", pulsing ? ".tutorial-glow" : ".world-labels");
        // A class without a rule in the style sheet is most likely misspelt, and would otherwise
        // go unseen.
        Assert.All(rig.Ui.Shown.SelectMany(element => element.Classes).Distinct(), used => Assert.True(rig.Hud.Panel.Sheet.Styles(used)));
        Assert.All(rig.Ui.Shown.OfType<Button>().Where(button => button.Enabled), button =>
            Assert.True(Answers(button, ElementStates.Hover) && Answers(button, ElementStates.Active), $"{button} does not answer the pointer."));
        // An overlay or the tutorial may cover the cards, so their reach is asked only when
        // neither is open.
        if (!rig.Ui.Shows(".overlay") && !rig.Hud.Tutorial.IsOpen)
            AssertEveryCardInReach(rig, name);
        if (pulsing)
            return;

        var boxes = Neighbours.SelectMany(rig.Ui.All).Select(element => (Element: element, Box: UiAudit.BoxOf(element))).ToList();
        // Skipping up to and including the element itself takes each pair once: of three boxes, 0
        // with 1, 0 with 2 and 1 with 2.
        foreach (var (index, one) in boxes.Index())
            Assert.All(boxes.Skip(index + 1), other =>
                Assert.False(one.Box.Overlaps(other.Box), $"{name}: {one.Element} meets {other.Element}."));
    }

    /// <summary>Each card of the loadout shows whole and takes a press, without scrolling the list, whatever else is open.</summary>
    static void AssertEveryCardInReach(HudRig rig, string name)
    {
        var list = UiAudit.BoxOf(rig.Ui.Find("#tower-list"));
        var cards = rig.Ui.All(".tower-card");
        // Without this count a card that is missing altogether would pass the checks below.
        Assert.Equal(rig.Session.Level.towers.Length, cards.Count);
        Assert.All(cards, card =>
        {
            var box = UiAudit.BoxOf(card);
            Assert.True(list.Contains(box.Min) && list.Contains(box.Max), $"{name}: {card} is cut off at {box}, in {list}.");
            // Picks what lies on top at the card's middle. That has to be the card or something
            // inside it; anything floating above would take the press.
            Assert.True(card.Contains(rig.Ui.Panel.Pick(box.Center)), $"{name}: {card} does not take a press.");
        });
    }

    /// <summary>Whether the element looks otherwise in that state.</summary>
    static bool Answers(Element element, ElementStates state)
    {
        var sheet = element.Panel!.Sheet;
        bool had = element.States.HasFlag(state);
        // Switched off first, so that a button that already had the state is still compared with
        // its resting look. The old state is put back at the end, which leaves the HUD unchanged
        // for the checks that follow.
        element.SetState(state, false);
        var resting = sheet.StyleOf(element).Pose;
        element.SetState(state, true);
        var changed = sheet.StyleOf(element).Pose;
        element.SetState(state, had);
        return changed != resting;
    }
}
