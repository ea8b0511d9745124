using System.Buffers;
using System.Text;
using Tolvane.Engine.App;
using Tolvane.Engine.Storage;

namespace Tolvane.Engine.Net;

/// <summary>A request under way. It runs off the main thread, and a routine looks at it once a frame. Disposing aborts it.</summary>
public sealed class WebCall : IDisposable
{
    /// <summary>Far above any document or photo, and far below what would starve the game.</summary>
    const int MaxBytesInMemory = 16 << 20;

    const int ChunkBytes = 64 << 10;

    readonly IFileSystem files;
    readonly CancellationTokenSource stop;

    /// <summary>Cancels when the answer has kept quiet for longer than the request's <see cref="WebRequest.Silence"/>.</summary>
    readonly CancellationTokenSource quiet;

    /// <summary>Either of the two.</summary>
    readonly CancellationTokenSource ended;
    readonly Task<WebAnswer> exchange;
    volatile float progress;

    internal WebCall(WebRequest request, Lazy<HttpClient> client, TimeProvider clock, IFileSystem files)
    {
        (Request, this.files) = (request, files);
        stop = new CancellationTokenSource(request.Timeout, clock);
        quiet = new CancellationTokenSource(Timeout.InfiniteTimeSpan, clock);
        ended = CancellationTokenSource.CreateLinkedTokenSource(stop.Token, quiet.Token);
        exchange = Task.Run(() => Run(client));
    }

    public WebRequest Request { get; }

    public bool IsDone => exchange.IsCompleted;

    /// <summary>What a routine yields to go on in a later frame, with the answer.</summary>
    public Wait Done => Wait.For(AwaitAnswer());

    /// <summary>The share of the answer's body that has arrived; 0 while its length is unknown.</summary>
    public float Progress => progress;

    public WebAnswer Answer => IsDone ? exchange.Result : throw new InvalidOperationException("The request is still under way.");

    public void Dispose()
    {
        if (!IsDone)
            stop.Cancel();
    }

    IEnumerator<Wait> AwaitAnswer()
    {
        // Never in the frame that sent it, so that the order of things does not depend on how quick the server is.
        do
            yield return Wait.Frame;
        while (!IsDone);
    }

    async Task<WebAnswer> Run(Lazy<HttpClient> client)
    {
        try
        {
            using var message = BuildMessage();
            quiet.CancelAfter(Request.Silence);
            using var response = await client.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, ended.Token);
            return await Receive(response);
        }
        catch (OperationCanceledException)
        {
            return new WebAnswer(WebOutcome.ConnectionError, 0, quiet.IsCancellationRequested && !stop.IsCancellationRequested
                ? "de verbinding bleef stil"
                : "time-out");
        }
        catch (HttpRequestException error)
        {
            return new WebAnswer(WebOutcome.ConnectionError, 0, error.Message);
        }
        catch (Exception error)
        {
            return new WebAnswer(WebOutcome.DataError, 0, error.Message);
        }
        finally
        {
            // Lets go of the timers.
            stop.CancelAfter(Timeout.InfiniteTimeSpan);
            quiet.CancelAfter(Timeout.InfiniteTimeSpan);
        }
    }

    HttpRequestMessage BuildMessage()
    {
        var address = WebAddress.Parse(Request.Url) ?? throw new ArgumentException("geen webadres");
        var message = new HttpRequestMessage(new HttpMethod(Request.Method), address);
        foreach (var (name, value) in Request.Headers)
        {
            if (value.Any(char.IsControl) || !message.Headers.TryAddWithoutValidation(name, value))
                throw new ArgumentException($"onbruikbare {name}");
        }
        if (Request.Body is { } body)
        {
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            message.Content.Headers.ContentType = Request.ContentType is { } type ? new(type) : null;
        }
        return message;
    }

    async Task<WebAnswer> Receive(HttpResponseMessage response)
    {
        using var body = new MemoryStream();
        if (response.IsSuccessStatusCode && Request.SaveAs is { } path)
            await SaveBody(response.Content, path);
        else
            await CopyBody(response.Content, body, Math.Min(MaxBytesInMemory, Request.MaxBytes ?? MaxBytesInMemory));

        var status = (int)response.StatusCode;
        var answer = response.IsSuccessStatusCode
            ? new WebAnswer(WebOutcome.Success, status, "")
            : new WebAnswer(WebOutcome.StatusError, status, $"HTTP {status} {response.ReasonPhrase}");
        var tag = response.Headers.NonValidated.TryGetValues("ETag", out var tags) ? tags.ToString() : null;
        return answer with { Bytes = body.ToArray(), ETag = tag };
    }

    async Task SaveBody(HttpContent content, string path)
    {
        try
        {
            await using var file = files.Create(path);
            await CopyBody(content, file, Request.MaxBytes ?? long.MaxValue);
        }
        catch
        {
            files.Delete(path);
            throw;
        }
    }

    async Task CopyBody(HttpContent content, Stream target, long limit)
    {
        if (content.Headers.ContentLength > limit)
            throw TooLarge();
        await using var source = await content.ReadAsStreamAsync(ended.Token);
        using var chunk = MemoryPool<byte>.Shared.Rent(ChunkBytes);
        long received = 0;
        while (await ReadChunk(source, chunk.Memory) is > 0 and var count)
        {
            received += count;
            if (received > limit)
                throw TooLarge();
            await target.WriteAsync(chunk.Memory[..count], ended.Token);
            if (content.Headers.ContentLength is { } length)
                progress = (float)received / length;
        }
    }

    static InvalidDataException TooLarge() => new("het antwoord is te groot");

    /// <summary>Tells a broken connection apart from a full disk: both are an <see cref="IOException"/>.</summary>
    async ValueTask<int> ReadChunk(Stream source, Memory<byte> chunk)
    {
        try
        {
            quiet.CancelAfter(Request.Silence);
            return await source.ReadAsync(chunk, ended.Token);
        }
        catch (IOException error)
        {
            throw new HttpRequestException(error.Message, error);
        }
    }
}
