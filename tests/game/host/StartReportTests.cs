using Tolvane.Game.Host;
using Tolvane.Game.Ui.Menu;
using Tolvane.Tests.Engine.Ui;

namespace Tolvane.Tests.Game.Host;

/// <summary>The line that start-up is timed by comes with the first frame that shows the main screen, and never before it.</summary>
public sealed class StartReportTests
{
    [Fact]
    public void A_start_reports_its_very_first_frame_which_already_shows_the_main_screen()
    {
        using var test = new TestGame(GameParts.Menu, StartReport.Watch);
        Assert.True(test.Database.introVideo is not null && !test.Services.Sound.Silent, "The game should start with its film.");

        var shown = UntilReported(test);

        Assert.Equal((1, true, false), shown);
        Assert.Empty(new UiDriver(test.Host, test.Parts.Menu!.Panel).Audit(".backdrop"));
    }

    [Fact]
    public void A_film_skipped_after_the_menu_updated_leaves_that_frame_unreported()
    {
        using var test = new TestGame(GameParts.Menu);
        var menu = test.Parts.Menu!;
        menu.SkipIntro();
        menu.GoTo(MenuScreen.Settings);
        test.Frame();
        StartReport.Watch(test.Parts);
        test.Frame();
        Assert.DoesNotContain(StartReport.Line, test.Log);

        // The film is on when the menu updates, and the watcher skips it in its own update, which comes later.
        menu.ShowIntroForPreview();
        menu.GoTo(MenuScreen.Main);
        test.Frame();
        long skippedIn = test.App.Time.Frame;

        Assert.Equal((skippedIn + 1, true, false), UntilReported(test));
    }

    /// <summary>Runs until the game reports, and gives the frame that did, whether it showed the main screen and whether the film.</summary>
    static (long Frame, bool MainScreen, bool Film) UntilReported(TestGame test)
    {
        var ui = new UiDriver(test.Host, test.Parts.Menu!.Panel);
        while (!test.Log.Contains(StartReport.Line))
        {
            Assert.True(ui.Shows(".intro-layer") || !ui.Shows(".main-screen"), $"Frame {test.App.Time.Frame} showed the main screen unreported.");
            Assert.True(test.App.Time.Frame < 10, "The game never reported.");
            test.Frame();
        }
        return (test.App.Time.Frame, ui.Shows(".main-screen"), ui.Shows(".intro-layer"));
    }
}
