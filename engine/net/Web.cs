using Tolvane.Engine.Storage;

namespace Tolvane.Engine.Net;

/// <summary>Sends web requests. Nothing here blocks or throws: a request that fails ends with an answer that says so.</summary>
/// <param name="clock">Runs the time-outs.</param>
public sealed class Web(TimeProvider clock, IFileSystem files) : IDisposable
{
    // Made by the first request, off the main thread: a game that stays offline never pays for it.
    readonly Lazy<HttpClient> client = new(() =>
        new HttpClient(new SocketsHttpHandler { UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan });

    readonly List<WebCall> calls = [];

    /// <summary>How many requests were sent in this run.</summary>
    public int Sent { get; private set; }

    /// <summary>Whether any request is under way.</summary>
    public bool IsBusy => calls.Exists(call => !call.IsDone);

    public WebCall Send(WebRequest request)
    {
        calls.RemoveAll(call => call.IsDone);
        calls.Add(new WebCall(request, client, clock, files));
        Sent++;
        return calls[^1];
    }

    public void Dispose()
    {
        calls.ForEach(call => call.Dispose());
        if (client.IsValueCreated)
            client.Value.Dispose();
    }
}
