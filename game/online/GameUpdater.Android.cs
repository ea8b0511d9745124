/*
 * Installs a downloaded update on Android through a plug-in. InstallOnAndroid asks for permission
 * when installing isn't allowed yet and stops there; Update calls it again once the player comes
 * back to the game with permission given. A refused install sets installFailed, after which Retry
 * opens the download page instead of installing again. Plug-in calls go through CallPlugin, which
 * turns an exception into a logged text.
 */
using Tolvane.Engine.Net;

namespace Tolvane.Game.Online;

public sealed partial class GameUpdater
{
    bool askedForPermission;
    bool installFailed;
    bool hadFocus = true;

    IUpdaterPlugin Plugin => services.OnlineSetup.Updater ?? throw new InvalidOperationException("de plug-in ontbreekt");

    bool CanInstall => AskPlugin("canInstall", plugin => plugin.CanInstall());

    protected override bool RunsInBackground => true;

    protected override void Update()
    {
        // True only in the frame in which focus returns. As hadFocus starts out true, the first
        // frame of a run doesn't count as a return.
        var isBack = App.HasFocus && !hadFocus;
        hadFocus = App.HasFocus;
        // CanInstall comes last, so the plug-in is asked on a return and not in every frame. If
        // the answer is still no, the message and its button stay.
        if (isBack && askedForPermission && Current == Step.Installing && CanInstall)
            InstallOnAndroid();
    }

    void InstallOnAndroid()
    {
        askedForPermission = !CanInstall;
        if (askedForPermission)
        {
            CallPlugin("allowInstalls", plugin => plugin.AllowInstalls());
            Set(Step.Installing, "Geef Tolvane toestemming om apps te installeren en ga dan terug naar de game.", "Installeren");
            return;
        }

        string? refusal = null;
        var failure = CallPlugin("install", plugin => refusal = plugin.Install(PackagePath));
        // An exception from the call goes before a refusal that the plug-in returned; only when
        // both are null has Android taken over.
        if ((failure ?? refusal) is not { } problem)
        {
            Set(Step.Installing, "Tik in het venster van Android op Installeren. Daarna start de nieuwe versie.", "Opnieuw installeren");
            return;
        }

        App.Log.Warning("[Update] installeren mislukt: " + problem);
        installFailed = true;
        Set(
            Step.Failed,
            "Automatisch installeren lukt niet op deze telefoon. Download de nieuwe versie op de website en installeer hem.",
            "Naar de website");
    }

    void OpenDownloadPage()
    {
        // Only the scheme and authority are used, so the path of the package itself is dropped.
        var site = WebAddress.Parse(downloadUrl) ?? Website;
        App.Log.Attempt("[Update] website", () => App.Browser.Open($"{site?.Scheme}://{site?.Authority}/download"));
    }

    /// <summary>A call that fails counts as no.</summary>
    bool AskPlugin(string method, Func<IUpdaterPlugin, bool> question)
    {
        var answer = false;
        CallPlugin(method, plugin => answer = question(plugin));
        return answer;
    }

    /// <returns>Null, or why the call failed.</returns>
    string? CallPlugin(string method, Action<IUpdaterPlugin> call)
    {
        try
        {
            call(Plugin);
            return null;
        }
        catch (Exception error)
        {
            App.Log.Warning($"[Update] {method}: {error.Message}");
            return error.Message;
        }
    }
}
