using System.Text;

namespace Tolvane.Engine.Net;

public enum WebOutcome
{
    Success,

    /// <summary>No whole answer came: no network, nobody there, a broken connection or a time-out.</summary>
    ConnectionError,

    /// <summary>The server answered with a status outside 200 to 299.</summary>
    StatusError,

    /// <summary>The fault is on this side: an unusable address or header, an answer too large, a file that cannot be written.</summary>
    DataError,
}

/// <summary>How a request ended.</summary>
/// <param name="Status">0 when no whole answer came.</param>
/// <param name="Error">For the log; empty on success. It never quotes the address or a header, which may hold keys.</param>
public sealed record WebAnswer(WebOutcome Outcome, int Status, string Error)
{
    public bool Succeeded => Outcome == WebOutcome.Success;

    public byte[] Bytes { get; init; } = [];

    public string? ETag { get; init; }

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
