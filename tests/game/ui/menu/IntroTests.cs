/*
 * Starts just the menu and checks when the intro film plays: once, with the music held back until
 * it is over, and in a silenced game not at all unless forced.
 */
using Tolvane.Engine.Audio;
using Tolvane.Engine.Input;
using Tolvane.Game.Host;
using Tolvane.Game.Ui.Menu;
using Tolvane.Tests.Engine.Ui;

namespace Tolvane.Tests.Game.Ui.Menu;

public class IntroTests
{
    [Theory]
    [InlineData("button")]
    [InlineData("escape")]
    [InlineData("end")]
    public void The_film_plays_once_and_the_music_waits_for_it(string ending)
    {
        using var test = new TestGame(GameParts.Menu);
        var (menu, ui) = (test.Parts.Menu!, new UiDriver(test.Host, test.Parts.Menu!.Panel));
        // Time is run only after the film's track has finished loading, so the checks don't depend
        // on how long that takes.
        test.Host.WaitUntil(() => test.Database.introVideo!.Track!.State != LoadState.Loading);
        test.Run(0.5f, frameSeconds: 0.1f);
        Assert.Equal(["Overslaan"], ui.Texts);
        Assert.Equal(0, test.Services.MusicPlayer.TracksStarted);

        if (ending == "button")
            ui.ClickText("Overslaan");
        else if (ending == "escape")
            ui.Press(Key.Back);
        else
            test.RunUntil(() => !menu.IntroPlaying, frameSeconds: 0.25f);
        test.Frame();
        // In the escape case the missing dialog shows that Back skipped the film and did nothing
        // more in the menu.
        Assert.Equal((true, false), (ui.Shows(".play"), ui.Shows(".dialog")));

        // Opening the main screen again must neither replay the film nor start a second track.
        menu.Open(MenuScreen.Main);
        test.Frame();
        Assert.Equal((false, 1), (menu.IntroPlaying, test.Services.MusicPlayer.TracksStarted));
    }

    [Fact]
    public void A_silenced_game_shows_the_film_only_when_forced()
    {
        using var test = new TestGame(GameParts.Menu, game => game.Services.Sound.Silent = true);
        Assert.False(test.Parts.Menu!.IntroPlaying);
        test.Parts.Menu.ShowIntroForPreview();
        Assert.True(test.Parts.Menu.IntroPlaying);
    }
}
