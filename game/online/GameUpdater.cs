using Tolvane.Core.Cloud;
using Tolvane.Engine.App;
using Tolvane.Engine.Net;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host;

namespace Tolvane.Game.Online;

/// <summary>
/// Keeps a copy that did not come from an app store up to date: once per run it reads our release list, and downloads and installs a
/// newer build. A check that fails never stands in the player's way.
/// </summary>
public sealed partial class GameUpdater : Component
{
    public enum Step { Checking, UpToDate, Downloading, Installing, Failed }

    const string TryAgain = "Opnieuw proberen";

    static readonly TimeSpan CheckTimeout = TimeSpan.FromSeconds(6);

    /// <summary>
    /// The package may take as long as the connection needs, but one through which nothing came for this long has broken off: the
    /// player would wait before a bar that never moves, kept from the menu.
    /// </summary>
    static readonly TimeSpan DownloadSilence = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Many times our setup program. A package that is larger, or goes on for ever, is not ours: it would fill the disk before its
    /// signature could tell.
    /// </summary>
    const long MaxPackageBytes = 1L << 30;

    readonly GameServices services;
    readonly OnlineConfig config;
    string? downloadUrl;
    int offeredBuild;

    internal GameUpdater(GameServices services)
        : base(services.App.Scene, "Updates")
    {
        (this.services, config) = (services, services.Database.online);
        if (Applies && !NotInstalledLastTime())
            StartRoutine(Check());
        else
            Set(Step.UpToDate);
    }

    /// <summary>What the player is to be told at the start: that the new version which the run before went to install is not there.</summary>
    public string? NotInstalled { get; private set; }

    public event Action? Changed;

    public Step Current { get; private set; }

    /// <summary>Whether the menu has to wait.</summary>
    public bool Blocking => Current != Step.UpToDate;

    /// <summary>The share of the package that has been downloaded.</summary>
    public float Progress { get; private set; }

    public string Message { get; private set; } = "";

    public string NewVersion { get; private set; } = "";

    /// <summary>Of the button that calls <see cref="Retry"/>; empty when there is none.</summary>
    public string ButtonText { get; private set; } = "";

    bool OnAndroid => App.Platform.Kind == PlatformKind.Android;

    string PackagePath => App.Storage.CachePathOf(OnAndroid ? "update.apk" : "Tolvane-Setup.exe");

    /// <summary>The site that offers the game.</summary>
    Uri? Website => WebAddress.Parse(config.websiteUrl) ?? WebAddress.Parse(config.releasesUrl);

    bool Applies =>
        !services.UpdatesOff && !App.Platform.IsDevelopmentBuild
        && services.Database.buildNumber > 0 && !string.IsNullOrEmpty(config.releasesUrl)
        && (OnAndroid ? !AskPlugin("fromPlayStore", plugin => plugin.FromPlayStore()) : App.Platform.Kind == PlatformKind.Windows);

    public void Retry()
    {
        if (ButtonText == "")
            return;

        if (installFailed)
            OpenDownloadPage();
        else if (Progress >= 1 && App.Storage.Files.Exists(PackagePath))
            Install();
        else
            StartRoutine(Download());
    }

    IEnumerator<Wait> Check()
    {
        Set(Step.Checking, "Even kijken of er een nieuwe versie is…");
        using var call = App.Web.Send(new WebRequest("GET", config.releasesUrl) { Timeout = CheckTimeout });
        yield return call.Done;

        if (!TryReadRelease(call.Answer, out var release))
        {
            Set(Step.UpToDate);
            yield break;
        }

        // A build that is not a whole number of ours, such as 1e300, is no newer build.
        var build = Json.Whole(release, "build") ?? 0;
        if (build <= services.Database.buildNumber)
        {
            DeletePackage();
            Set(Step.UpToDate);
            yield break;
        }

        offeredBuild = build;
        NewVersion = Json.String(release, "version") ?? "";
        downloadUrl = Json.String(release, "url");
        App.Log.Info($"[Update] build {services.Database.buildNumber} → {build} ({NewVersion})");
        yield return Wait.For(Download());
    }

    bool TryReadRelease(WebAnswer answer, out JsonMap? release)
    {
        release = null;
        var problem = answer.Error;
        try
        {
            if (answer.Succeeded)
            {
                release = Json.Object(Json.Parse(answer.Text), OnAndroid ? "android" : "windows");
                return true;
            }
        }
        catch (FormatException error)
        {
            problem = error.Message;
        }

        App.Log.Info("[Update] niet gecontroleerd: " + problem);
        return false;
    }

    IEnumerator<Wait> Download()
    {
        DeletePackage();
        Set(Step.Downloading, "De nieuwe versie wordt gedownload. Even geduld; daarna kun je weer spelen.");
        using var call = App.Web.Send(new WebRequest("GET", downloadUrl ?? "") { SaveAs = PackagePath, Silence = DownloadSilence, MaxBytes = MaxPackageBytes });
        while (!call.IsDone)
        {
            Progress = call.Progress;
            Changed?.Invoke();
            yield return Wait.Frame;
        }

        if (call.Answer.Succeeded)
        {
            Progress = 1;
            Install();
            yield break;
        }

        App.Log.Warning($"[Update] downloaden mislukt: {call.Answer.Status} {call.Answer.Error}");
        Set(Step.Failed, "Downloaden is niet gelukt. Kijk of je internet hebt en probeer het opnieuw.", TryAgain);
    }

    void Install()
    {
        if (OnAndroid)
            InstallOnAndroid();
        else
            StartRoutine(InstallOnWindows());
    }

    void DeletePackage()
    {
        // Also when the file stays: it no longer counts as downloaded.
        Progress = 0;
        App.Log.Attempt("[Update] oud bestand", () => App.Storage.Files.Delete(PackagePath));
    }

    void Set(Step step, string message = "", string button = "")
    {
        (Current, Message, ButtonText) = (step, message, button);
        Changed?.Invoke();
    }
}
