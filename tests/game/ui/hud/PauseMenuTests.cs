using Tolvane.Core.Content;
using Tolvane.Engine.Input;
using Tolvane.Game.Host;

namespace Tolvane.Tests.Game.Ui.Hud;

public class PauseMenuTests
{
    /// <summary>
    /// The flags say whether the game is paused beforehand and whether it is paused while covered.
    /// In hardcore, which has no pause button, a cover leaves the game running.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.Normal, false, true)]
    [InlineData(PlayMode.Normal, true, true)]
    [InlineData(PlayMode.Hardcore, false, false)]
    public void The_menu_the_settings_and_the_tutorial_leave_the_pause_as_they_found_it(PlayMode mode, bool before, bool meanwhile)
    {
        using var rig = new HudRig();
        var menu = new SettingsOnlyMenu();
        rig.Game.Menu = menu;
        rig.Start(mode: mode);
        if (before)
            rig.Ui.Click("#pause");

        (string[] Open, Action Close)[] covers =
        [
            (["#game-menu"], () => rig.Ui.Click("#resume")),
            (["#settings"], menu.Hide),
            (["#game-menu", "Button#tutorial"], () => rig.Ui.ClickText("Overslaan")),
        ];
        // The tutorial is reached through the pause menu, so closing it must undo the pause of
        // both at once.
        foreach (var (open, close) in covers)
        {
            Array.ForEach(open, rig.Ui.Click);
            // The banner stays hidden under a cover even though the game is paused, and returns
            // only if the player had paused before.
            Assert.Equal((meanwhile, false), (rig.Game.Paused, rig.Ui.Shows("#paused-banner")));
            close();
            // Hiding the menu is a direct call that runs no frame, so one is run here before the
            // HUD is read.
            rig.Test.Frame();
            Assert.Equal((before, before), (rig.Game.Paused, rig.Ui.Shows("#paused-banner")));
        }
    }

    [Fact]
    public void Escape_does_one_thing_at_a_time()
    {
        using var rig = new HudRig(newPlayer: true);
        string Back()
        {
            // Returns the names of what is still open after the press; an empty text means nothing
            // is.
            rig.Ui.Press(Key.Back);
            return string.Join(' ', rig.Ui.All(".overlay").Concat(rig.Ui.All(".tutorial-layer")).Select(element => element.Name));
        }

        // The first press closes the new player's tutorial and no more; the second, with nothing
        // open, brings up the pause menu.
        Assert.Equal(["", "pause-overlay"], new[] { Back(), Back() });
        rig.Ui.Click("#restart-game");
        // The question lies over the pause menu, so it goes first and the menu needs a press of
        // its own.
        Assert.Equal(["pause-overlay", ""], new[] { Back(), Back() });
        rig.Hud.AskRestart();
        Assert.Equal(("", false), (Back(), rig.Game.Paused));

        rig.Game.Menu = new SettingsOnlyMenu();
        rig.Ui.Click("#settings");
        Assert.Equal("", Back());
        // The HUD must not use up the press while the settings are open, or the menu could not
        // react to it.
        Assert.True(rig.Test.App.Input.TakeBack(), "The press is left for the menu.");
        rig.Game.Menu.Hide();

        rig.Test.Lose();
        // The end screen cannot be dismissed with Back.
        Assert.Equal("end-overlay", Back());
    }

    [Fact]
    public void A_play_is_only_thrown_away_after_a_yes()
    {
        using var rig = new HudRig();
        rig.Game.Menu = new SettingsOnlyMenu();
        var first = rig.Session;
        // The speed is changed first, so that its return to 1 after the restart proves something.
        // After the no, the pause menu is still open for the next click.
        Array.ForEach(["#speed", "#game-menu", "#restart-game", "#confirm-no"], rig.Ui.Click);
        Assert.Same(first, rig.Session);

        Array.ForEach(["#restart-game", "#confirm-yes"], rig.Ui.Click);
        Assert.NotSame(first, rig.Session);
        Assert.Equal((false, 1, false), (rig.Game.Paused, rig.Game.Speed, rig.Ui.Shows(".overlay")));

        Array.ForEach(["#game-menu", "#to-menu"], rig.Ui.Click);
        Assert.StartsWith("Naar het menu?|Dit spel stopt dan.", rig.Ui.TextOf("#confirm-overlay"));
        rig.Ui.Click("#confirm-yes");
        Assert.Null(rig.Game.Session);
        Assert.Empty(rig.Ui.Texts);
    }

    sealed class SettingsOnlyMenu : IGameMenu
    {
        Action? closed;

        public bool IsOpen { get; private set; }

        public void OpenMain() => IsOpen = true;

        public void OpenSettings(Action onClosed) => (IsOpen, closed) = (true, onClosed);

        public void Hide()
        {
            // The callback runs before the state is cleared, so it still sees the menu as open.
            // Clearing it afterwards keeps a second call from reporting the same closing twice.
            closed?.Invoke();
            (IsOpen, closed) = (false, null);
        }

        public void Tell(string line) => throw new NotSupportedException();
    }
}
