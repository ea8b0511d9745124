using System.Net;
using System.Net.Sockets;

namespace Tolvane.Engine.Net;

/// <summary>A port that only this machine can reach, chosen by the system and served one connection at a time.</summary>
public sealed class LoopbackListener : IDisposable
{
    const int TimeoutMilliseconds = 10_000;

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Action<Stream> serve;
    readonly Action<Exception> failed;
    volatile bool stopped;

    /// <param name="serve">Called on the listener's own thread for each connection, which is closed afterwards.</param>
    /// <param name="failed">Called on that thread when serving threw; the listener carries on.</param>
    public LoopbackListener(string threadName, Action<Stream> serve, Action<Exception> failed)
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
    }

    void Listen()
    {
        while (!stopped && Accept() is { } client)
        {
            using (client)
                Serve(client);
        }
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

    void Serve(TcpClient client)
    {
        try
        {
            client.SendTimeout = client.ReceiveTimeout = TimeoutMilliseconds;
            serve(client.GetStream());
        }
        catch (Exception error)
        {
            if (!stopped)
                failed(error);
        }
    }
}
