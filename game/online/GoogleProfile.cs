using Tolvane.Core.Profiles;

namespace Tolvane.Game.Online;

/// <summary>Fits Google's name and photo of a player to the game.</summary>
static class GoogleProfile
{
    const string SmallPhoto = "=s96-c";
    const string LargePhoto = "=s256-c";

    public static string FirstName(string? name) => Profile.CutName((name ?? "").Trim().Split(' ')[0]);

    /// <summary>The address of the same photo at 256 pixels.</summary>
    public static string Sharper(string? url)
    {
        url ??= "";
        var size = url.LastIndexOf(SmallPhoto, StringComparison.Ordinal);
        return size > 0 ? url[..size] + LargePhoto : url;
    }
}
