/*
 * Plays the whole game with random input from a fixed seed and checks after each action that it
 * still stands. Act draws one weighted action and aims it at the menu if that is open, else at the
 * level's HUD; the test then relaunches a game that was quit and records where the player is. The
 * run must end having seen every screen and a level.
 */
using Tolvane.Engine.Input;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host;
using Tolvane.Game.Ui.Menu;

namespace Tolvane.Tests.Game.Ui.Menu;

public class MonkeyTests
{
    const int Actions = 2000;

    static readonly string[] Words = [MenuRig.AwkwardName, " ", "{0}", "\t\n", "ققق", "e\u0301\u0301"];
    static readonly Key[] Keys = Enum.GetValues<Key>();

    /// <summary>Any error in the log fails the test.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Thousands_of_random_actions_break_nothing(int seed, bool veteran)
    {
        using var rig = new MenuRig(game => (game.Game.FixedSeed, game.Services.Sound.Silent) = (seed, true), GameParts.All);
        if (veteran)
            rig.Profile.Replace(MenuRig.Veteran());
        var random = new Random(seed);
        var visited = new HashSet<MenuScreen?>();

        for (int i = 0; i < Actions; i++)
        {
            Act(rig, random);
            // A random click can confirm quitting, and the next action needs a running game, so
            // the rig starts it again before the menu is read.
            if (rig.Test.App.ExitCode is not null)
                rig.Relaunch();
            visited.Add(rig.Menu.IsOpen ? rig.Menu.Current : null);

            Assert.True(rig.Profile.Credits >= 0, $"{rig.Profile.Credits} credits after action {i}.");
            Assert.True(rig.Menu.IsOpen || rig.Test.Game.Session is not null, $"Neither a menu nor a level after action {i}.");
        }

        // Every screen and a level, or the monkey has proved little.
        Assert.Equal(Enum.GetValues<MenuScreen>().Length + 1, visited.Count);
    }

    static void Act(MenuRig rig, Random random)
    {
        var test = rig.Test;
        Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * test.App.Screen.Size;
        T AnyOf<T>(IReadOnlyList<T> things) => things[random.Next(things.Count)];

        var ui = rig.Menu.IsOpen ? rig.Ui : rig.Hud;
        switch (random.Next(100))
        {
            // With no control in reach the guard fails and the roll falls through to the next
            // case: a 30 then clicks anywhere on the screen.
            case < 52 when WithinReach(ui.Panel) is [_, ..] controls: test.Click(ui.CentreOf(AnyOf(controls))); break;
            case < 64: test.Click(Anywhere(), random.Next(5) == 0 ? MouseButton.Right : MouseButton.Left); break;
            case < 70: test.Drag(Anywhere(), Anywhere()); break;
            case < 74: test.Play(InputEvent.Scroll(Anywhere(), random.Next(-9, 9))); break;
            case < 79: test.Play(InputEvent.Type(AnyOf(Words)), InputEvent.Press(AnyOf(Keys), shift: random.Next(2) == 0)); break;
            case < 95: rig.Escape(); break;
            case < 97: rig.After(() => test.Host.Resize(random.Next(960, 2600), random.Next(540, 1400))); break;
            case < 98: test.Minimise(1); break;
            default: test.Run(1, frameSeconds: 0.2f); break;
        }
    }

    /// <summary>
    /// Keeps a control only if the element picked at the control's centre is the control itself or
    /// lies inside it, so a button covered by a dialog is not offered.
    /// </summary>
    static List<Element> WithinReach(Panel panel) =>
    [
        .. panel.Root.Subtree().Where(element =>
            element is Button or TextField && element.IsShown && element.Contains(panel.Pick(element.LocalToPanel(element.Size / 2)))),
    ];
}
