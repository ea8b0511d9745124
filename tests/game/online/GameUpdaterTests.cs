/*
 * Tests how the game finds, downloads and installs a newer build of itself, on Windows and on
 * Android. The constructor publishes build 42 on the fake cloud, and the updater goes from
 * checking through downloading to installing, or ends as up to date or failed; Outcome and Settled
 * run the host until such a result is there. The fakes for Windows and the phone record what would
 * have been started. A note in the preferences tells the next start that an install was under way.
 * After a change of platform or build a test calls Pc.Start, which starts the game anew.
 */
using System.Security.Cryptography;
using Tolvane.Engine.App;
using Tolvane.Engine.Audio;
using Tolvane.Game.Host;
using Tolvane.Game.Online;
using Tolvane.Tests.Engine.Net;
using Tolvane.Tests.Engine.Storage;
using Tolvane.Tests.Engine.Ui;
using Tolvane.Tests.Game.Online.Fakes;
using static Tolvane.Game.Online.GameUpdater;

namespace Tolvane.Tests.Game.Online;

public class GameUpdaterTests : OnlineTest
{
    const string Installer = "Tolvane-Setup.exe";
    const string InstallFailed = "Installeren is niet gelukt. Probeer het opnieuw, of download de game op tolvane.example.";
    const string NotInstalledLine = "De nieuwe versie is niet geïnstalleerd: je speelt verder met deze versie";

    public GameUpdaterTests()
    {
        Pc.Config.releasesUrl = Cloud.Address + "releases";
        Pc.Config.websiteUrl = "https://tolvane.example";
        Pc.Config.publisherCertSha256 = "ab:12:cd:34";
        // One above the running build, for which 41 is nothing newer.
        Publish("42");
    }

    GameUpdater Updater => Pc.Services.GameUpdater;

    [Fact]
    public void A_newer_build_is_downloaded_and_installed_once_the_game_has_quit()
    {
        // Held back, the package stays at half, so that the downloading step and its progress can
        // be seen before it is over.
        var release = Cloud.Hold(Call.Package);
        Assert.Equal((Step.Checking, true), (Updater.Current, Updater.Blocking));
        Pc.Host.WaitUntil(() => Updater.Progress == 0.5f);
        Assert.Equal((Step.Downloading, "1.1"), (Updater.Current, Updater.NewVersion));
        release();
        Pc.Host.WaitUntil(() => Pc.Windows.Started.Count > 0);

        // By its full path, so that no program of the same name beside the game is taken for it.
        var (command, environment) = Assert.Single(Pc.Windows.Started);
        Assert.StartsWith(@"C:\Windows\System32\WindowsPowerShell\v1.0\powershell.exe -NoProfile ", command);
        // The shell waits for the game to end before it runs the setup program, whose path goes
        // through the environment and so needs no quoting in the command.
        Assert.Matches($@"Wait-Process -Id {Environment.ProcessId} .*\$env:TOLVANE_INSTALLER .*/VERYSILENT", command);
        Assert.DoesNotContain(Installer, command);
        Assert.Equal((Pc.Host.App.Storage.CachePathOf(Installer), "pakket"), (environment["TOLVANE_INSTALLER"], Pc.Files[Installer]));
        // The game goes on for a moment after the installer has started, and quits between 1.4 and
        // 1.6 seconds later.
        Pc.Host.Frame(1.4f);
        Assert.Null(Pc.Host.App.ExitCode);
        Pc.Host.Frame(0.2f);
        Assert.Equal(0, Pc.Host.App.ExitCode);
    }

    /// <summary>
    /// A setup program that did not install the new build, as over a game that was still held open, starts the game that it left:
    /// the player is told and plays on, and that start tries no update, so that a failing install never comes round again at once.
    /// The start after tries again. A start of the new build has nothing to tell.
    /// </summary>
    [Theory]
    [InlineData(41, NotInstalledLine)]
    [InlineData(42, null)]
    public void A_start_after_an_install_that_did_not_happen_tells_the_player_and_tries_again_only_the_start_after(int build, string? told)
    {
        Assert.Equal(Step.Installing, Outcome());
        Pc.Host.Frame(2);
        Assert.Equal(0, Pc.Host.App.ExitCode);

        // 41 is the old build, left in place by a setup program that failed; 42 is the build that
        // it installed.
        Pc.Build = build;
        Pc.Start();
        Assert.Equal((Step.UpToDate, told), (Settled(), Updater.NotInstalled));
        // The first start asked for the list once. The start of 41 after the failed install does
        // not ask, so it stays 1; that of 42 checks as usual, which makes 2.
        Assert.Equal(told is null ? 2 : 1, Cloud.Requests(Call.Releases).Length);
        Assert.Equal(told is not null, Pc.Log.Contains("[Update] build 42 is niet geïnstalleerd"));

        Pc.Start();
        // The note is gone by now, so 41 finds 42 once more and starts a second installer, while
        // 42 has nothing left to do.
        Assert.Equal((told is null ? Step.UpToDate : Step.Installing, null), (Settled(), Updater.NotInstalled));
        Pc.Host.WaitUntil(() => Pc.Windows.Started.Count == (told is null ? 1 : 2));
    }

    [Fact]
    public void The_menu_tells_it_once_the_intro_film_has_shown()
    {
        // The note that an installer for build 2 was started. A start that finds it checks for no
        // update, tells the player and removes it.
        var files = new MemoryFiles { ["voorkeuren.json"] = """{"update-bouw": "2"}""" };
        using var test = new TestGame(
            GameParts.Menu,
            prepare: game => game.Services.Database.online = Pc.Config,
            setup: new AppSetup { Files = files, Platform = new() { Kind = PlatformKind.Windows, ProductName = "Tolvane" } });
        var menu = test.Parts.Menu!;
        test.Host.WaitUntil(() => test.Database.introVideo!.Track!.State != LoadState.Loading);
        test.RunUntil(() => !menu.IntroPlaying, frameSeconds: 0.25f);
        test.Frame();

        Assert.Equal(NotInstalledLine, new UiDriver(test.Host, menu.Panel).TextOf(".toast"));
        Assert.False(test.Services.GameUpdater.Blocking);
        Assert.Empty(Cloud.Requests(Call.Releases));
        Assert.DoesNotContain("update-bouw", files["voorkeuren.json"]);
    }

    [Fact]
    public void No_installer_is_started_where_the_game_cannot_note_that_it_started_one()
    {
        // This makes writing the preferences fail, and with it the note that keeps a failing
        // install from coming round again at once; without that note no installer may start.
        Pc.Files.Fails = name => name.StartsWith("voorkeuren.json", StringComparison.Ordinal);

        Assert.Equal((Step.Failed, InstallFailed), (Outcome(), Updater.Message));
        Assert.Empty(Pc.Windows.Started);
        Assert.Contains("[Update] installeren mislukt: de voorkeuren zijn niet te bewaren", Pc.Log);
    }

    /// <summary>
    /// The running build, an older one, a fraction, a text, and two numbers too large for an int,
    /// whose largest value is 2147483647: each counts as nothing newer.
    /// </summary>
    [Theory]
    [InlineData("41")]
    [InlineData("40")]
    [InlineData("41.9")]
    [InlineData("\"42\"")]
    [InlineData("1e300")]
    [InlineData("2147483648")]
    public void Nothing_newer_clears_away_an_old_package(string build)
    {
        Publish(build);
        Pc.Files[Installer] = "oud";

        Assert.Equal(Step.UpToDate, Outcome());
        Assert.Null(Pc.Files[Installer]);
    }

    /// <summary>
    /// The phone counts as from the store in each row, which is what stops the Android one; the
    /// Windows rows each have one reason of their own.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Linux, false, false)]
    [InlineData(PlatformKind.MacOS, false, false)]
    [InlineData(PlatformKind.Android, false, false)]
    [InlineData(PlatformKind.Windows, true, false)]
    [InlineData(PlatformKind.Windows, false, true)]
    public void Store_copies_development_builds_and_other_systems_never_check(PlatformKind kind, bool development, bool off)
    {
        (Pc.Platform, Pc.Phone.IsFromStore) = (new Platform { Kind = kind, IsDevelopmentBuild = development }, true);
        Pc.Start();
        Pc.Services.UpdatesOff = off;

        Assert.Equal((false, 0), (Updater.Blocking, Pc.Host.App.Web.Sent));
    }

    [Theory, MemberData(nameof(Faults))]
    public void A_failing_check_never_blocks(Fault fault)
    {
        Cloud.Fail(Call.Releases, fault);

        // A failed check ends as up to date and not as failed, so the game can be played without
        // the server.
        Assert.Equal(Step.UpToDate, Outcome());
        // A list that is read but names no whole build offers nothing newer, as below.
        Assert.Equal(fault != Fault.WrongTypes, Pc.Log.StartsWith("[Update] niet gecontroleerd: "));
    }

    [Fact]
    public void A_package_larger_than_any_of_ours_is_refused_before_it_fills_the_disk()
    {
        var never = new TaskCompletionSource<bool>();
        // The reply announces 1L << 40 bytes, 1,099,511,627,776, and its second half waits for a
        // task that ends only after the checks. The updater must therefore refuse by the announced
        // size, as waiting for the whole body would not end.
        Cloud.Answer(Call.Package, new Reply(200, "pakket") { Announced = 1L << 40, SecondHalf = never.Task });

        Assert.Equal((Step.Failed, null), (Outcome(), Pc.Files[Installer]));
        Assert.Contains("[Update] downloaden mislukt: 0 het antwoord is te groot", Pc.Log);
        never.SetResult(false);
    }

    [Theory]
    [InlineData(Fault.NoConnection)]
    [InlineData(Fault.Unauthorized)]
    [InlineData(Fault.TooManyRequests)]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.CutOffBody)]
    [InlineData(Fault.TimeOut)]
    public void A_failing_download_leaves_no_file_and_can_be_tried_again(Fault fault)
    {
        Cloud.Fail(Call.Package, fault);
        Assert.Equal((Step.Failed, "Opnieuw proberen", null), (Outcome(), Updater.ButtonText, Pc.Files[Installer]));

        // Publish also mends the cloud, without which the retry would meet the same fault.
        Publish("42");
        Updater.Retry();

        Assert.Equal(Step.Installing, Outcome());
    }

    [Theory]
    [InlineData(null, FakeWindows.Publisher)]
    [InlineData("FF00", FakeWindows.Publisher)]
    [InlineData("", "")]
    public void An_installer_that_is_not_provably_ours_is_never_started_and_is_checked_again_on_a_retry(string? signer, string publisher)
    {
        Pc.Config.publisherCertSha256 = publisher;
        Pc.Windows.Signer = () => signer ?? throw new CryptographicException("niet ondertekend");

        Assert.Equal((Step.Failed, InstallFailed, "pakket"), (Outcome(), Updater.Message, Pc.Files[Installer]));
        Updater.Retry();

        // Two checks of the signature against one download: a retry keeps the file but not the
        // earlier verdict on it.
        Assert.Equal((Step.Failed, 2, 1), (Outcome(), Pc.Windows.SignaturesChecked, Cloud.Requests(Call.Package).Length));
        Assert.Empty(Pc.Windows.Started);
    }

    [Theory]
    [InlineData(true, OnlineDevice.SystemFolder, Step.Installing)]
    [InlineData(false, "", Step.Failed)]
    public void An_installer_that_would_not_start_is_tried_again_without_a_new_download(bool refusesOnce, string systemFolder, Step retried)
    {
        // Without the system's folder the shell is not started by its bare name either: that might be any program.
        Pc.Platform = Pc.Platform with { SystemFolder = systemFolder };
        Pc.Start();
        Pc.Windows.RefusesToStart = refusesOnce;
        Assert.Equal((Step.Failed, InstallFailed), (Outcome(), Updater.Message));

        Pc.Windows.RefusesToStart = false;
        Updater.Retry();

        Assert.Equal((retried, 1), (Outcome(), Cloud.Requests(Call.Package).Length));
        Assert.Equal(retried == Step.Installing ? 1 : 0, Pc.Windows.Started.Count);
    }

    [Fact]
    public void A_phone_installs_when_the_player_returns_from_allowing_it()
    {
        BecomePhone();
        Pc.Phone.MayInstall = false;
        Assert.Equal((Step.Installing, "Installeren"), (Outcome(), Updater.ButtonText));

        // The player comes back three times. The first time permission is still missing, the
        // second starts the install, and the third must not start it again.
        foreach (var allowed in (bool[])[false, true, true])
        {
            Pc.Host.SetMinimised(true);
            Pc.Host.Frame();
            Pc.Phone.MayInstall = allowed;
            Pc.Host.SetMinimised(false);
            Pc.Host.Frame();
        }

        Assert.Equal(["allowInstalls", "install update.apk"], Pc.Phone.Calls);
        Assert.Equal("Opnieuw installeren", Updater.ButtonText);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_phone_that_cannot_install_points_to_the_website(bool throws)
    {
        BecomePhone();
        Pc.Browser.Follows = false;
        Pc.Phone.InstallResult = () => throws ? throw new InvalidOperationException("stuk") : "geweigerd";

        Assert.Equal((Step.Failed, "Naar de website"), (Outcome(), Updater.ButtonText));
        Updater.Retry();

        Assert.Equal([Cloud.Address + "download"], Pc.Browser.Opened);
    }

    void BecomePhone()
    {
        Pc.Platform = new Platform { Kind = PlatformKind.Android };
        Pc.Start();
    }

    void Publish(string build)
    {
        // The build goes into the JSON as it stands, so a caller can pass a quoted text or a
        // number out of range.
        var release = $$"""{"build": {{build}}, "version": "1.1", "url": "{{Cloud.Address}}package/1.1"}""";
        Cloud.Mend();
        Cloud.Published[Call.Releases] = $$"""{"windows": {{release}}, "android": {{release}}}""";
        Cloud.Published[Call.Package] = "pakket";
    }

    /// <summary>Once it no longer checks or downloads.</summary>
    Step Settled()
    {
        Pc.Host.WaitUntil(() => Updater.Current is not (Step.Checking or Step.Downloading));
        return Updater.Current;
    }

    /// <summary>
    /// The result is there when the game may go on, a button is offered, or an installer has
    /// started. Started keeps its count over a restart, so after one install this would return at
    /// once; such a test uses Settled. Retry has to clear the button's text, or a second call would
    /// return the first failure.
    /// </summary>
    Step Outcome()
    {
        Pc.Host.WaitUntil(() => !Updater.Blocking || Updater.ButtonText != "" || Pc.Windows.Started.Count > 0);
        return Updater.Current;
    }
}
