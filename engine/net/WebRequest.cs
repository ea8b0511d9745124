namespace Tolvane.Engine.Net;

/// <summary>A request that is ready to be handed to <see cref="Web.Send"/>.</summary>
public sealed class WebRequest(string method, string url)
{
    public string Method { get; } = method;

    public string Url { get; } = url;

    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>Sent as UTF-8.</summary>
    public string? Body { get; init; }

    public string? ContentType { get; init; }

    /// <summary>For the whole exchange, the answer's last byte included.</summary>
    public TimeSpan Timeout { get; init; } = System.Threading.Timeout.InfiniteTimeSpan;

    /// <summary>
    /// How long the answer may keep the connection waiting for its next byte, or for its first: one that has gone quiet for longer
    /// has broken off, however long the whole may take.
    /// </summary>
    public TimeSpan Silence { get; init; } = System.Threading.Timeout.InfiniteTimeSpan;

    /// <summary>
    /// Whether a redirect is followed, to whatever host it names. One that is not ends the request with its own status. Followed, a
    /// request with a body goes on as a GET without it, and its answer is the GET's, or, for 307 and 308, takes its body to that host.
    /// </summary>
    public bool FollowsRedirects { get; init; } = true;

    /// <summary>
    /// The longest body that is taken: a longer one, or one that says it is, ends the request as a <see cref="WebOutcome.DataError"/>.
    /// A body kept in memory is never longer than 16 MiB; one saved as a file has no limit but this.
    /// </summary>
    public long? MaxBytes { get; init; }

    /// <summary>The full path of a file that takes a successful answer's body. It is only left behind when it is whole.</summary>
    public string? SaveAs { get; init; }
}
