using Tolvane.Engine.App;

namespace Tolvane.Game.Online;

public sealed partial class GameUpdater
{
    /// <summary>The path reaches the shell as data: in the command's text, no quoting would be safe for every user name.</summary>
    const string InstallerVariable = "TOLVANE_INSTALLER";

    /// <summary>Long enough to read the message.</summary>
    const float SecondsBeforeQuit = 1.5f;

    /// <summary>The build that the setup program was left to install, until the next start has seen whether it did.</summary>
    const string InstallingKey = "update-bouw";

    const string NotInstalledLine = "De nieuwe versie is niet geïnstalleerd: je speelt verder met deze versie";

    IEnumerator<Wait> InstallOnWindows()
    {
        Set(Step.Installing, "De nieuwe versie wordt geïnstalleerd en start zo vanzelf.");

        // Windows reads the whole file and asks the network about revoked certificates.
        var installer = PackagePath;
        var signer = Task.Run(() => App.Signatures.TrustedSigner(installer));
        yield return Wait.Until(() => signer.IsCompleted);

        // A refused package stays, as it was downloaded whole: another try checks the same file again.
        var problem = SignatureProblem(signer) ?? NoteInstalling() ?? StartInstaller(installer);

        if (problem is not null)
        {
            App.Preferences.Delete(InstallingKey);
            App.Preferences.Save();
            App.Log.Warning("[Update] installeren mislukt: " + problem);
            Set(Step.Failed, $"Installeren is niet gelukt. Probeer het opnieuw, of download de game op {Website?.Host}.", TryAgain);
            yield break;
        }

        yield return Wait.Seconds(SecondsBeforeQuit);
        App.Quit();
    }

    /// <summary>
    /// Whether the setup program that the run before left to install a newer build did not install it, as when the game was still
    /// held open: the player then plays on, told, and the update waits for the start after, so that it never goes round and round
    /// through a setup program that fails again and starts the game that it left.
    /// </summary>
    bool NotInstalledLastTime()
    {
        var preferences = App.Preferences;
        if (!preferences.Has(InstallingKey))
            return false;

        int build = preferences.GetInt(InstallingKey);
        preferences.Delete(InstallingKey);
        preferences.Save();
        if (build <= services.Database.buildNumber)
            return false;

        App.Log.Warning($"[Update] build {build} is niet geïnstalleerd; deze start speelt met build {services.Database.buildNumber}");
        NotInstalled = NotInstalledLine;
        return true;
    }

    /// <returns>Null, or why the build to be installed could not be noted: without it, the next start would try again at once.</returns>
    string? NoteInstalling()
    {
        App.Preferences.Set(InstallingKey, offeredBuild);
        return App.Preferences.Save() ? null : "de voorkeuren zijn niet te bewaren";
    }

    string? SignatureProblem(Task<string> signer)
    {
        if (signer.Exception is { } error)
            return error.GetBaseException().Message;
        var publisher = config.publisherCertSha256.Replace(":", "");
        var isOurs = publisher != "" && publisher.Equals(signer.Result, StringComparison.OrdinalIgnoreCase);
        return isOurs ? null : $"ondertekend door een ander ({signer.Result})";
    }

    /// <summary>Leaves a shell behind that waits for the game to end, as the installer cannot replace a running game.</summary>
    /// <returns>Null, or why it did not start.</returns>
    string? StartInstaller(string installer)
    {
        // By its full path: by name alone, Windows would first take a program of that name beside the game.
        if (App.Platform.SystemFolder == "")
            return "de systeemmap van Windows is onbekend";
        var shell = App.Platform.SystemFolder.TrimEnd('\\') + @"\WindowsPowerShell\v1.0\powershell.exe";

        var command = $"Wait-Process -Id {Environment.ProcessId} -ErrorAction SilentlyContinue; "
            + $"Start-Process -FilePath $env:{InstallerVariable} "
            + "-ArgumentList '/VERYSILENT','/SUPPRESSMSGBOXES','/NORESTART','/CLOSEAPPLICATIONS'";
        try
        {
            var environment = new Dictionary<string, string> { [InstallerVariable] = installer };
            App.Processes.StartHidden(shell, ["-NoProfile", "-NonInteractive", "-Command", command], environment);
            return null;
        }
        catch (Exception error)
        {
            return error.Message;
        }
    }
}
