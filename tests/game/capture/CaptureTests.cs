/*
 * Runs the preview tool from its command line, at first only as far as the options and window
 * size, then inside a whole headless game. Development makes the platform that carries the
 * switches, and Launch passes it through PreviewCapture.Prepare and hands PreviewCapture.Install
 * to a TestGame. The scratch folder plays the part of the player's data folder, so the tests can
 * tell what a run leaves behind there. A run that plays is over when the app's exit code becomes
 * 0.
 */
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Capture;
using Tolvane.Game.Host;

namespace Tolvane.Tests.Game.Capture;

/// <summary>The tool's switches. Its scenarios are played in a real window, by .ci/tour.</summary>
public sealed class CaptureTests : IDisposable
{
    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("tolvane-capture-");

    /// <summary>
    /// None of these folders exists beforehand: a run that saves has to make them all, and a run
    /// that saves nothing is known by their absence.
    /// </summary>
    string Shots => Path.Combine(scratch.FullName, "not", "there", "yet");

    /// <summary>
    /// Each test closes its game before this runs, so nothing of the game still uses the folder.
    /// </summary>
    public void Dispose() => scratch.Delete(recursive: true);

    /// <summary>
    /// The second case names two scenarios, and the first one counts. In the third, an inset that
    /// is no number and a last switch without its word are both read as not given.
    /// </summary>
    [Theory]
    [InlineData("-preview out", null, false, null)]
    [InlineData("-inzet 100 -alleen geit -preview out -alleen dixi", "geit", false, 100)]
    [InlineData("-alleen-menu -preview out -inzet breed -alleen", null, true, null)]
    public void The_command_line_is_read_in_any_order(string line, string? only, bool menuOnly, int? inset) =>
        Assert.Equal(new CaptureOptions("out", only, menuOnly, inset), CaptureOptions.Of(Development(line.Split(' '))));

    /// <param name="size">The window asked for; none is the usual one.</param>
    [Theory]
    [InlineData("1024x768", 1024, 768)]
    [InlineData("500x2000", 500, 2000)]
    [InlineData("1024", null, null)]
    [InlineData("0x768", null, null)]
    [InlineData("-5x7", null, null)]
    [InlineData("breedxhoog", null, null)]
    public void A_window_of_any_shape_is_asked_for_by_its_size_in_pixels(string size, int? width, int? height)
    {
        var usual = new AppSetup { ScreenSize = (960, 540) };
        var asked = PreviewCapture.Prepare(usual with { Platform = Development("-preview", "out", "-venster", size) });
        // A size that is incomplete, not positive or not a number leaves the usual 960 by 540 in
        // place.
        Assert.Equal(width is null ? (960, 540) : (width.Value, height!.Value), asked.ScreenSize);
    }

    [Fact]
    public void Without_a_folder_in_a_release_or_on_a_phone_the_tool_stays_off()
    {
        var asked = Development("-preview", Shots);
        // The switch comes last here, with no folder after it.
        Assert.Null(CaptureOptions.Of(Development("-alleen", "geit", "-preview")));
        Assert.Null(CaptureOptions.Of(asked with { Kind = PlatformKind.Android }));

        // The release build is launched in full, to show that Prepare and Install change nothing
        // either: the profile is kept, the sound is on and the data folder is the player's.
        using var test = Launch(asked with { IsDevelopmentBuild = false });

        Assert.False(test.Services.ProfileStore.IsTemporary || test.Services.Sound.Silent);
        Assert.Equal(scratch.FullName, test.App.Storage.DataFolder);
    }

    [Fact]
    public void A_run_saves_numbered_shots_and_leaves_the_players_files_alone()
    {
        // This lies where the game would keep its data, so a run that used the player's folder
        // would show in the list of files below.
        string resumeFile = Path.Combine(scratch.FullName, "doorgaan.json");
        File.WriteAllText(resumeFile, "the player's own");
        string ownData;

        using (var test = Launch(Development("-preview", Shots, "-alleen", "paneel", "-inzet", "40")))
        {
            test.RunUntil(() => test.App.ExitCode == 0);

            Assert.Equal((PreviewCapture.Seed, "Trollenjager"), (test.Session.Seed, test.Profile.Data.playerName));
            // The inset of 40 comes off the left of the 480 pixels that Launch asks for, which
            // leaves 440.
            Assert.Equal(new Rect(40, 0, 440, 250), test.Parts.Hud!.SafeAreaOverride);
            ownData = test.App.Storage.DataFolder;
            // The run's own data folder now surely holds a file, so closing the game has to delete
            // a folder that is not empty.
            test.App.Storage.WriteText(test.App.Storage.PathOf("anything"), "");
        }

        // Only files directly in the folder are listed, so the shots, which are deeper down, do
        // not count.
        Assert.Equal([resumeFile], Directory.GetFiles(scratch.FullName));
        Assert.False(Directory.Exists(ownData));
        Assert.Equal(
            ["01-toren-upgradeknoppen.png", "02-toren-info-bierwagen.png", "03-toren-info-stenengooiers.png"],
            Directory.GetFiles(Shots).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Names are matched by case, so Geit is unknown though geit exists. With both switches given,
    /// the menus alone win over the named scenario.
    /// </summary>
    [Theory]
    [InlineData("-alleen Geit", "[Preview] onbekend onderdeel Geit")]
    [InlineData("-alleen geit -alleen-menu", null)]
    public void An_unknown_word_or_the_menus_alone_play_no_scenario(string words, string? warning)
    {
        using var test = Launch(Development(["-preview", Shots, .. words.Split(' ')]));

        test.RunUntil(() => test.App.ExitCode == 0, mostSeconds: 1);

        Assert.False(Directory.Exists(Shots));
        // Without a warning SingleOrDefault gives an empty line, whose text is null; a second
        // warning would make it throw.
        Assert.Equal(warning, test.Host.Lines.SingleOrDefault(line => line.Level == LogLevel.Warning).Text);
    }

    /// <param name="text">The file's text; none for a file that is not there.</param>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"credits\": 1")]
    [InlineData("[]")]
    [InlineData("{\"playSeconds\": 1e999}")]
    public void A_player_file_that_cannot_be_read_is_said_and_a_first_start_plays_in_its_place(string? text)
    {
        // The cases are a missing file, an object cut short, a list where an object belongs, and a
        // number beyond the range of a double.
        string file = Path.Combine(scratch.FullName, "speler.json");
        if (text is not null)
            File.WriteAllText(file, text);

        using var test = Launch(Development("-preview", Shots, "-speler", file, "-alleen-menu"));

        Assert.StartsWith($"[Preview] {file} is niet te lezen: ", test.Host.Lines.Single(line => line.Level == LogLevel.Warning).Text);
        Assert.Equal((0, 0, false), (test.Profile.Data.gamesPlayed, test.Profile.Data.xp, test.Profile.Data.tutorialDone));
        // The demo's progress must not slip in for the unreadable file either.
        Assert.NotEqual(PreviewCapture.DemoProgress().playerName, test.Profile.Data.playerName);
        test.RunUntil(() => test.App.ExitCode == 0, mostSeconds: 30);
    }

    static Platform Development(params string[] words) => new() { Kind = PlatformKind.Linux, IsDevelopmentBuild = true, Arguments = words };

    /// <summary>
    /// Install runs after the game is put together and before its first frame. The data folder
    /// given here is the player's; a run that is on moves to one of its own.
    /// </summary>
    TestGame Launch(Platform platform) => new(GameParts.Hud, PreviewCapture.Install,
        PreviewCapture.Prepare(new AppSetup { Platform = platform, DataFolder = scratch.FullName, ScreenSize = (480, 270) }));
}
