/*
 * Checks which pages the tutorial shows, what they point at, and how it takes over the game and
 * gives it back. One test clicks through as a new player, one opens it during building, and the
 * others jump to steps with ShowStep. The last test builds a step list with TutorialScript and
 * uses its indices on the open tutorial, so both need the same steps in the same order.
 */
using Tolvane.Core.Content;
using Tolvane.Game.Ui.Hud;
using Tolvane.Tests.Engine.Ui;

namespace Tolvane.Tests.Game.Ui.Hud;

public class TutorialTests
{
    [Fact]
    public void A_new_player_pages_through_the_tutorial_once()
    {
        using var rig = new HudRig(newPlayer: true);
        var pages = new List<string>();
        Assert.True(rig.Game is { Paused: true, IgnoreInput: true });
        // Closing the tutorial ends the loop. If the last button failed to close it, the next
        // round would expect 15/14 and fail, so it can't run on.
        for (int page = 1; rig.Hud.Tutorial.IsOpen; page++)
        {
            Assert.Equal($"{page}/14", rig.Ui.TextOf(".tutorial-counter"));
            var glowing = rig.Ui.All(".tutorial-glow").Select(element => element.Name != "" ? element.Name : element.Children[0].Name);
            string zoomed = rig.Test.App.Camera.Size < rig.Game.FitSize ? "zoomed" : "";
            string trolls = rig.Ui.Shows(".tutorial-trolls") ? $"{rig.Ui.All(".tutorial-troll").Count}" : "";
            // One line per page: "Hier komen ze lopend: zoomed5" means nothing glows, the camera
            // is closer than the fitting size, and five trolls are shown.
            pages.Add($"{rig.Ui.TextOf(".tutorial-title")}: {string.Join(' ', glowing)}{zoomed}{trolls}");
            rig.Ui.ClickText(page < 14 ? "Volgende" : "Spelen!");
        }

        Assert.Equal(
        [
            "Welkom!: ", "Hier komen ze lopend: zoomed5", "Hier willen ze heen: zoomed", "Vlotten op de rivier: zoomed2",
            "Drones in de lucht: zoomed1", "Je kaas: cheese-icon", "Je munten: coin-icon", "Torens bouwen: tower-list",
            "Upgraden: tower-list", "Bomen en rotsen: zoomed", "Molen kopen: zoomed", "De waves: wave-icon next-wave",
            "Sneller of even pauze: speed pause", "Succes!: ",
        ], pages);
        Assert.True(rig.Game is { Paused: false, IgnoreInput: false });
        Assert.DoesNotContain(rig.Ui.Shown, element => element.Style.Scale is not null);

        rig.Test.Relaunch();
        rig.Test.Frame();
        Assert.False(rig.Hud.Tutorial.IsOpen);
    }

    [Fact]
    public void The_tutorial_lets_go_of_a_tower_that_was_being_placed()
    {
        using var rig = new HudRig();
        rig.Ui.Click("#card-stenengooiers");
        Assert.True(rig.Ui.Shows("#build-hint-text"));
        rig.Hud.Tutorial.Open();
        rig.Ui.Settle();
        Assert.Equal((null, false), (rig.Game.BuildTowerId, rig.Ui.Shows("#build-hint-text")));
    }

    [Fact]
    public void A_map_with_one_road_and_nothing_else_has_ten_steps()
    {
        using var rig = new HudRig();
        var map = rig.Session.Map.Data;
        // The filtered list is complete before it replaces the old one. Start comes after both
        // changes, so that the session is built from the reduced level.
        map.routes = [.. map.routes.Where(route => route.id == rig.Session.LongestRoad().Id)];
        rig.Session.Level.mapObjects = [];
        rig.Start();

        // Step numbers out of range land on the nearest end: 99 shows the last step and -3 the
        // first.
        rig.Hud.Tutorial.ShowStep(99);
        Assert.Equal((10, "Succes!"), (rig.Hud.Tutorial.StepCount, rig.Hud.Tutorial.CurrentTitle));
        rig.Hud.Tutorial.ShowStep(-3);
        Assert.Equal("Welkom!", rig.Hud.Tutorial.CurrentTitle);
    }

    [Theory]
    [MemberData(nameof(HudLayoutTests.Screens), MemberType = typeof(HudLayoutTests))]
    public void In_every_level_and_on_every_screen_the_bubble_stays_clear_of_what_it_points_at(int width, int height)
    {
        using var rig = new HudRig(width: width, height: height);
        foreach (var level in rig.Test.Database.levels)
        {
            rig.Start(level.id);
            var steps = TutorialScript.For(rig.Session, rig.Test.Database.LootOfLevel(level.id));
            int roads = rig.Session.Map.Routes.Count(route => route.Kind == MoveKind.Ground);
            Assert.Equal(roads > 1, steps.Exists(step => step.Title == "En hier ook"));
            // Index comes before the filter, so each step keeps its place in the full list, which
            // is the number ShowStep takes.
            foreach (var (index, step) in steps.Index().Where(step => step.Item.Spot is not null))
            {
                rig.Hud.Tutorial.ShowStep(index);
                rig.Ui.AssertTidy();
                // Converted after ShowStep, because showing a step can move the camera and with it
                // the place of the spot on the screen.
                var spot = rig.Test.ToScreen(step.Spot!.Value);
                Assert.True(rig.Game.FreeArea.Contains(spot), $"{level.id}, {step.Title}: the spot is out of view.");
                Assert.False(UiAudit.BoxOf(rig.Ui.Find(".tutorial-bubble")).Grown(30).Contains(rig.Hud.Panel.ScreenToPanel(spot)),
                    $"{level.id}, {step.Title}");
            }
        }
    }
}
