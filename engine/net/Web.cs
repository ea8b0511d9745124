using Tolvane.Engine.Storage;

namespace Tolvane.Engine.Net;

/// <summary>Sends web requests. Nothing here blocks or throws: a request that fails ends with an answer that says so.</summary>
/// <param name="clock">Runs the time-outs.</param>
public sealed class Web(TimeProvider clock, IFileSystem files) : IDisposable
{
    // Made by the first request, off the main thread: a game that stays offline never pays for it.
    readonly Lazy<HttpClient> client = new(() => NewClient(followsRedirects: true));

    readonly Lazy<HttpClient> direct = new(() => NewClient(followsRedirects: false));

    readonly List<WebCall> calls = [];

    /// <summary>How many requests were sent in this run.</summary>
    public int Sent { get; private set; }

    /// <summary>Whether any request is under way.</summary>
    public bool IsBusy => calls.Exists(call => !call.IsDone);

    public WebCall Send(WebRequest request)
    {
        calls.RemoveAll(call => call.IsDone);
        calls.Add(new WebCall(request, request.FollowsRedirects ? client : direct, clock, files));
        Sent++;
        return calls[^1];
    }

    public void Dispose()
    {
        calls.ForEach(call => call.Dispose());
        foreach (var made in (Lazy<HttpClient>[])[client, direct])
        {
            if (made.IsValueCreated)
                made.Value.Dispose();
        }
    }

    static HttpClient NewClient(bool followsRedirects) =>
        new(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = followsRedirects }) { Timeout = Timeout.InfiniteTimeSpan };
}
