using System.Net;
using System.Net.Sockets;

namespace Tolvane.Engine.Net;

/// <summary>
/// A port that only this machine can reach, chosen by the system. Every connection is served beside the others and given a
/// short time, so that one that says nothing holds up none that come after it.
/// </summary>
public sealed class LoopbackListener : IDisposable
{
    /// <summary>How long one connection may take in all: a browser sends its request as soon as it connects.</summary>
    public const int ConnectionMilliseconds = 3_000;

    /// <summary>How many connections are served at once. A newer one closes the oldest, which is the likeliest to be idle.</summary>
    public const int MostConnections = 64;

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Func<Stream, CancellationToken, Task> serve;
    readonly Action<Exception> failed;
    readonly LinkedList<CancellationTokenSource> open = new();
    volatile bool stopped;

    /// <param name="serve">Called for each connection, which is closed afterwards; it should give up when the token does.</param>
    /// <param name="failed">Called when serving threw or took too long; the listener carries on.</param>
    public LoopbackListener(string threadName, Func<Stream, CancellationToken, Task> serve, Action<Exception> failed)
    {
        this.serve = serve;
        this.failed = failed;
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        new Thread(Listen) { Name = threadName, IsBackground = true }.Start();
    }

    public int Port { get; }

    public void Dispose()
    {
        stopped = true;
        // Closing the socket is what wakes the thread from its wait.
        listener.Stop();
        lock (open)
        {
            foreach (var connection in open)
                connection.Cancel();
        }
    }

    void Listen()
    {
        while (!stopped && Accept() is { } client)
            _ = Serve(client);
    }

    TcpClient? Accept()
    {
        try
        {
            return listener.AcceptTcpClient();
        }
        catch (Exception)
        {
            // Stopping may close the socket just before the wait begins, and then the wait fails in another way.
            return null;
        }
    }

    async Task Serve(TcpClient client)
    {
        using var deadline = new CancellationTokenSource(ConnectionMilliseconds);
        var place = Open(deadline);
        try
        {
            using (client)
                await serve(client.GetStream(), deadline.Token).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            // One closed to make room for a newer one, or by stopping, is no failure.
            if (Close(place) && !stopped)
                failed(error);
        }
        finally
        {
            Close(place);
        }
    }

    LinkedListNode<CancellationTokenSource> Open(CancellationTokenSource deadline)
    {
        lock (open)
        {
            if (open.Count >= MostConnections && open.First is { } oldest)
            {
                open.Remove(oldest);
                oldest.Value.Cancel();
            }
            return open.AddLast(deadline);
        }
    }

    /// <returns>Whether the connection was still open, and not closed for another.</returns>
    bool Close(LinkedListNode<CancellationTokenSource> place)
    {
        lock (open)
        {
            if (place.List is null)
                return false;
            open.Remove(place);
            return true;
        }
    }
}
