using System.Diagnostics.CodeAnalysis;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Net;

namespace Tolvane.Game.Online;

/// <summary>Players' Google photos. Each address is tried once per run, and whoever asks meanwhile shares that download.</summary>
sealed class PhotoCache(OnlineAccount account, GameApp app, string photoHost)
{
    /// <summary>Null records a download that failed.</summary>
    readonly Dictionary<string, Texture?> pictures = [];

    readonly Dictionary<string, List<Action<Texture?>>> loading = [];

    /// <summary>
    /// Google sends a player's photo 96 pixels wide. Other players choose the address, and a picture of that host's as large as a
    /// picture may be would take a quarter of a gigabyte on the main thread, for each row of the board.
    /// </summary>
    const int LongestSide = 512;

    public static Texture? Decode(WebAnswer answer) => answer.Succeeded ? Decode("Google-foto", answer.Bytes) : null;

    public static Texture? Decode(string name, ReadOnlySpan<byte> file) => Texture.FromEncoded(name, file, LongestSide);

    /// <summary>Other players write these addresses, so no other host is ever called.</summary>
    public bool IsGooglePhoto([NotNullWhen(true)] string? url) => url is not null && url.StartsWith(photoHost, StringComparison.Ordinal);

    public void Keep(string url, Texture photo) => pictures[url] = photo;

    public void Get(string? url, Action<Texture?> done)
    {
        if (!IsGooglePhoto(url))
            done(null);
        else if (pictures.TryGetValue(url, out var picture))
            done(picture);
        else if (loading.TryGetValue(url, out var waiting))
            waiting.Add(done);
        else
            account.StartRoutine(Download(url, done));
    }

    IEnumerator<Wait> Download(string url, Action<Texture?> first)
    {
        var waiting = loading[url] = [first];
        // Those who wait are told at the latest when the time is up, also by a host that sends nothing.
        using var call = app.Web.Send(new WebRequest("GET", url) { Timeout = CloudRequests.Timeout });
        yield return call.Done;

        var picture = pictures[url] = Decode(call.Answer);
        loading.Remove(url);
        waiting.ForEach(done => done(picture));
    }
}
