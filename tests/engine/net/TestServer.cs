using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Tolvane.Tests.Engine.Net;

/// <summary>A request as it came over the wire.</summary>
sealed record Received(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body)
{
    /// <summary>Still escaped.</summary>
    public string Path => Target.Split('?')[0];

    public string? Query(string key) => HttpUtility.ParseQueryString(Target[Path.Length..])[key];

    public string? Header(string name) => Headers.GetValueOrDefault(name);
}

sealed record Reply(int Status, byte[] Body, params string[] Headers)
{
    public Reply(int status, string body = "", params string[] headers) : this(status, Encoding.UTF8.GetBytes(body), headers) { }

    /// <summary>Closes the connection without a word.</summary>
    public static Reply HangUp { get; } = new(0);

    /// <summary>Sends half of the body, then waits for this before it sends the rest (true) or hangs up (false).</summary>
    public Task<bool>? SecondHalf { get; init; }

    /// <summary>The length that the head claims, in place of the body's own; none when negative, so that the body ends with the connection.</summary>
    public long? Announced { get; init; }

    public Reply CutOff() => this with { SecondHalf = Task.FromResult(false) };
}

/// <summary>An HTTP server on a free loopback port that can also misbehave.</summary>
sealed class TestServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Func<Received, Task<Reply>> answer;

    // Tests that wait for an answer occupy the pool's threads, and a pool that has run out grows only slowly.
    static TestServer() => ThreadPool.SetMinThreads(4 * Environment.ProcessorCount, Environment.ProcessorCount);

    public TestServer(Reply always) : this(_ => Task.FromResult(always)) { }

    public TestServer(Func<Received, Task<Reply>> answer)
    {
        this.answer = answer;
        listener.Start();
        Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        _ = Task.Run(Listen);
    }

    public string Address { get; }

    public ConcurrentQueue<Received> Requests { get; } = [];

    public void Dispose() => listener.Stop();

    async Task Listen()
    {
        // Ends with the error that stopping the listener raises.
        while (true)
            _ = Serve(await listener.AcceptTcpClientAsync());
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            client.NoDelay = true;
            var request = await Read(client.GetStream());
            Requests.Enqueue(request);
            var reply = await answer(request);
            if (reply.Status != 0)
                await Write(client.GetStream(), reply);
        }
    }

    static async Task<Received> Read(Stream stream)
    {
        // Latin-1 reads a character per byte, which is what the length counts.
        var reader = new StreamReader(stream, Encoding.Latin1);
        var start = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new Received(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    static async Task Write(Stream stream, Reply reply)
    {
        var length = reply.Announced ?? reply.Body.Length;
        string[] head = [$"HTTP/1.1 {reply.Status} Test", .. length < 0 ? [] : (string[])[$"Content-Length: {length}"], "Connection: close", .. reply.Headers];
        await stream.WriteAsync(Encoding.ASCII.GetBytes(string.Join("\r\n", head) + "\r\n\r\n"));
        var half = reply.Body.Length / 2;
        await stream.WriteAsync(reply.Body.AsMemory(..half));
        if (reply.SecondHalf is null || await reply.SecondHalf)
            await stream.WriteAsync(reply.Body.AsMemory(half..));
    }
}
