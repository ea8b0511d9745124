namespace Tolvane.Game.Online;

/// <summary>What a publisher fills in to switch the online services on. Left empty, the game makes no request at all.</summary>
public sealed record OnlineConfig
{
    public string firebaseProject = "";
    public string apiKey = "";
    public string googleWebClientId = "";
    public string androidCertSha1 = "";
    public string desktopClientId = "";

    /// <summary>Our own endpoint that trades a browser sign-in's code for a Google identity token.</summary>
    public string googleTokenUrl = "";

    public string releasesUrl = "";
    public string configUrl = "";

    /// <summary>Where a player is sent when an update cannot install itself; empty means the host of the release list.</summary>
    public string websiteUrl = "";

    /// <summary>The SHA-256 fingerprint, in hexadecimal, of the certificate that signs the Windows installer.</summary>
    public string publisherCertSha256 = "";

    public bool Complete =>
        !string.IsNullOrEmpty(firebaseProject) && !string.IsNullOrEmpty(apiKey) && !string.IsNullOrEmpty(googleWebClientId);
}
