/*
 * Makes saving or loading fail in memory and checks what the player reads, in the menu's toast or
 * among the level's messages. Each test hands its own MemoryFiles to the game through Setup and
 * keeps hold of it, so it can break the files at a chosen moment while the game runs. The failures
 * must also leave the earlier save, or its damaged text, recoverable.
 */
using Tolvane.Engine.App;
using Tolvane.Engine.Audio;
using Tolvane.Game.Host;
using Tolvane.Game.Ui.Menu;
using Tolvane.Tests.Engine.Storage;
using Tolvane.Tests.Engine.Ui;
using Tolvane.Tests.Game.Ui.Menu;

namespace Tolvane.Tests.Game.Host.Stores;

/// <summary>A player whose progress does not reach the disk is told so, rather than playing on believing it kept.</summary>
public sealed class UnsavedProgressTests
{
    const string Save = "voortgang.json";
    const string NotSaved = "Je voortgang kon niet worden opgeslagen";

    readonly MemoryFiles files = new();

    [Theory]
    [InlineData("a full disk")]
    [InlineData("a read-only save")]
    [InlineData("a folder that refuses")]
    public void A_save_that_fails_is_told_on_the_menu_and_in_the_level_and_the_save_before_it_stays(string refusal)
    {
        using var rig = new MenuRig(new TestGame(GameParts.All, setup: Setup()));
        rig.After(() => rig.Profile.AddCredits(7, bought: false));
        // This first save succeeds, which proves that the warning below comes from the failure and
        // gives the text that must survive it.
        Assert.NotEqual(NotSaved, rig.Toast);
        var kept = files[Save];

        switch (refusal)
        {
            case "a full disk": files.IsFull = true; break;
            case "a read-only save": files.ReadOnly.Add(Save); break;
            default: files.Fails = _ => true; break;
        }
        rig.After(() => rig.Profile.AddCredits(7, bought: false));
        Assert.Equal(NotSaved, rig.Toast);

        // In a level the same failure goes to the game's messages. AddCredits is called without
        // After here, and the list must hold the warning and nothing else.
        rig.After(() => rig.Test.Game.StartLevel());
        rig.Profile.AddCredits(7, bought: false);
        Assert.Equal([NotSaved], rig.Test.Game.Messages);

        Assert.Equal(kept, files[Save]);
        Assert.Contains(rig.Test.Log, line => line.StartsWith("[Voortgang] opslaan is mislukt: ", StringComparison.Ordinal));
    }

    /// <summary>A click that saves says what it did just after the save failed: the player must still read that it was not kept.</summary>
    [Theory]
    [InlineData(".music-button", "Muziek uit")]
    [InlineData(".upgrade-buy.button-go", "Spaarpot: stap 1")]
    public void What_a_click_says_that_it_did_comes_after_the_word_that_it_was_not_saved(string button, string said)
    {
        using var rig = new MenuRig(new TestGame(GameParts.All, setup: Setup()));
        // The credits are granted while the files still accept writes, so the click causes the
        // first failure.
        rig.After(() => rig.Profile.AddCredits(500, bought: false));
        // The upgrade button is on another screen, which has to be opened before the click.
        if (button.StartsWith(".upgrade", StringComparison.Ordinal))
            rig.On(MenuScreen.Upgrades);
        var toast = rig.Ui.Find(".toast");
        files.IsFull = true;

        rig.Ui.Click(button);
        Assert.Equal((NotSaved, 1f), (rig.Toast, toast.Style.Opacity));

        // The two texts take turns: the warning gives way within 2.5 seconds, and the click's own
        // message is gone 2.5 seconds later.
        rig.Test.Run(2.5f, frameSeconds: 0.1f);
        Assert.Equal((said, 1f), (rig.Toast, toast.Style.Opacity));
        rig.Test.Run(2.5f, frameSeconds: 0.1f);
        Assert.Equal(0, toast.Style.Opacity);
    }

    [Fact]
    public void A_checkpoint_that_cannot_replace_the_resume_file_is_told_in_the_level_once_among_its_messages()
    {
        using var test = new TestGame(setup: Setup());
        // Only the resume file refuses writes, so ordinary progress can still be saved until the
        // disk fills up below.
        files.ReadOnly.Add("doorgaan.json");
        test.Session.StartNextWave();
        test.Run(1);
        test.RunUntil(() => test.Game.Messages.Contains(NotSaved), mostSeconds: 4);
        Assert.Contains(test.Log, line => line.StartsWith("[Doorgaan] bewaren mislukt: ", StringComparison.Ordinal));

        files.IsFull = true;
        test.Profile.AddCredits(7, bought: false);
        // Two different saves have now failed, yet the warning may appear only once. Other
        // messages are allowed beside it.
        Assert.Single(test.Game.Messages, NotSaved);
    }

    [Fact]
    public void Progress_that_cannot_be_opened_at_the_start_is_told_once_the_intro_film_has_shown()
    {
        files[Save] = """{ "credits": 400 }""";
        // Reading fails although the file's text is sound, so the last assertion can check that
        // the 400 credits are still there.
        files.Fails = name => name == Save;
        using var test = new TestGame(GameParts.Menu, setup: Setup());
        var menu = test.Parts.Menu!;
        var toast = menu.Layers.Toast.Root;
        // The film's track must have finished loading before the test can rely on the film playing
        // half a second later.
        test.Host.WaitUntil(() => test.Database.introVideo!.Track!.State != LoadState.Loading);
        test.Run(0.5f, frameSeconds: 0.1f);
        Assert.True(menu.IntroPlaying);

        test.RunUntil(() => !menu.IntroPlaying, frameSeconds: 0.25f);
        // One more frame after the film lets the toast appear before it is read.
        test.Frame();
        Assert.Equal((NotSaved, 1f), (new UiDriver(test.Host, menu.Panel).TextOf(".toast"), toast.Style.Opacity));

        test.Run(3, frameSeconds: 0.1f);
        Assert.Equal(0, toast.Style.Opacity);
        Assert.Equal("""{ "credits": 400 }""", files[Save]);
    }

    [Theory]
    [InlineData(true, "Je voortgang was beschadigd: je speelt verder vanaf de reservekopie")]
    [InlineData(false, "Je voortgang was beschadigd: je begint opnieuw")]
    public void A_save_that_holds_no_record_is_told_once_the_intro_film_has_shown_and_kept_aside(bool withBackup, string told)
    {
        // The JSON breaks off inside a string, so it cannot be parsed. With a backup the player
        // goes on with its 300 credits, without one with 150, and in both cases the broken text is
        // kept under another name.
        files[Save] = """{ "credits": 400, "levels": [{ "id": "neder""";
        if (withBackup)
            files["voortgang.bak"] = """{ "credits": 300, "welcomed": true }""";
        using var test = new TestGame(GameParts.Menu, setup: Setup());
        var menu = test.Parts.Menu!;
        test.Host.WaitUntil(() => test.Database.introVideo!.Track!.State != LoadState.Loading);
        test.RunUntil(() => !menu.IntroPlaying, frameSeconds: 0.25f);
        test.Frame();

        Assert.Equal(told, new UiDriver(test.Host, menu.Panel).TextOf(".toast"));
        Assert.Equal(withBackup ? 300 : 150, test.Profile.Credits);
        Assert.Equal("""{ "credits": 400, "levels": [{ "id": "neder""", files["voortgang.onleesbaar"]);
    }

    AppSetup Setup() => new() { Files = files, Platform = new() { ProductName = "Tolvane" } };
}
