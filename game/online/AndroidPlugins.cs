namespace Tolvane.Game.Online;

/// <summary>Android's Google account chooser: the class <c>nl.marvesk.tolvane.login.GoogleLogin</c>.</summary>
public interface IGoogleLoginPlugin
{
    /// <summary>The plug-in calls one of these, on a thread of its own.</summary>
    interface ICallback
    {
        void OnToken(string? googleToken, string? name, string? photo);

        void OnError(string? type, string? message);
    }

    void SignIn(string webClientId, ICallback callback);

    void SignOut();
}

/// <summary>Android's package installer: the class <c>nl.marvesk.tolvane.updater.Updater</c>.</summary>
public interface IUpdaterPlugin
{
    bool FromPlayStore();

    bool CanInstall();

    /// <summary>Opens the system setting in which the player lets this app install packages.</summary>
    void AllowInstalls();

    /// <returns>Null when the installer has started, otherwise what went wrong.</returns>
    string? Install(string packagePath);
}
