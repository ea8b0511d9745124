namespace Tolvane.Game.Online;

/// <summary>What the online services take from outside the game: where the services live, and a phone's two plug-ins.</summary>
public sealed record OnlineSetup
{
    /// <summary>The page on which a player chooses a Google account.</summary>
    public string GoogleAuth { get; init; } = "https://accounts.google.com/o/oauth2/v2/auth";

    // Each of these four ends in a slash.
    public string IdentityService { get; init; } = "https://identitytoolkit.googleapis.com/";
    public string TokenService { get; init; } = "https://securetoken.googleapis.com/";
    public string DocumentStore { get; init; } = "https://firestore.googleapis.com/";
    public string PhotoHost { get; init; } = "https://lh3.googleusercontent.com/";

    public string AndroidPackage { get; init; } = "nl.marvesk.tolvane";
    public IGoogleLoginPlugin? GoogleLogin { get; init; }
    public IUpdaterPlugin? Updater { get; init; }
}
