using System.Text;
using Tolvane.Engine.Net;

namespace Tolvane.Game.Online;

/// <summary>One attempt to sign in through the browser: its secrets, and the local address that Google sends the browser back to.</summary>
sealed class BrowserLogin : IDisposable
{
    /// <param name="Code">Null or empty when the player cancelled.</param>
    public readonly record struct Answer(string? Code, string Error);

    const int StateBytes = 24;
    const int VerifierBytes = 48;
    const int MaxHeadBytes = 16384;

    readonly string state = Pkce.RandomText(StateBytes);
    readonly Action<BrowserLogin, Answer> onAnswer;
    readonly LoopbackListener listener;
    int handedOver;

    /// <summary>Starts listening. Both callbacks are called on the listener's thread, the first at most once.</summary>
    public BrowserLogin(Action<BrowserLogin, Answer> onAnswer, Action<Exception> onError)
    {
        this.onAnswer = onAnswer;
        listener = new LoopbackListener("Inloggen", Respond, onError);
    }

    public string Verifier { get; } = Pkce.RandomText(VerifierBytes);

    public string Address => $"http://127.0.0.1:{listener.Port}/";

    public string AuthorizationUrl(string endpoint, string clientId) =>
        $"{endpoint}?client_id={Uri.EscapeDataString(clientId)}&redirect_uri={Uri.EscapeDataString(Address)}"
        + $"&response_type=code&scope={Uri.EscapeDataString("openid email profile")}"
        + $"&code_challenge={Pkce.Challenge(Verifier)}&code_challenge_method=S256&state={state}&prompt=select_account";

    public void Dispose() => listener.Dispose();

    async Task Respond(Stream connection, CancellationToken stop)
    {
        if (await RequestPath(connection, stop).ConfigureAwait(false) is not { } target)
            return;

        // Anything on this machine can reach the port, but only the browser that we sent knows the state.
        var query = Query(target);
        if (query.GetValueOrDefault("state") != state)
        {
            await Send(connection, "404 Not Found", "Niet gevonden", stop).ConfigureAwait(false);
            return;
        }

        var answer = new Answer(query.GetValueOrDefault("code"), query.GetValueOrDefault("error", ""));
        await Send(connection, "200 OK", string.IsNullOrEmpty(answer.Code) ? BrowserPage.Cancelled : BrowserPage.Succeeded, stop)
            .ConfigureAwait(false);
        if (Interlocked.Exchange(ref handedOver, 1) == 0)
            onAnswer(this, answer);
    }

    /// <summary>The target of a GET; null for any other request, or one whose head never ends.</summary>
    static async Task<string?> RequestPath(Stream connection, CancellationToken stop)
    {
        var head = new byte[MaxHeadBytes];
        var length = 0;
        while (head.AsSpan(0, length).IndexOf("\r\n\r\n"u8) < 0)
        {
            var count = length < head.Length ? await connection.ReadAsync(head.AsMemory(length), stop).ConfigureAwait(false) : 0;
            if (count == 0)
                return null;
            length += count;
        }

        var firstLine = Encoding.ASCII.GetString(head, 0, head.AsSpan().IndexOf("\r\n"u8));
        return firstLine.Split(' ') is ["GET", var target, ..] ? target : null;
    }

    static Dictionary<string, string> Query(string target)
    {
        var query = new Dictionary<string, string>();
        var parts = target.Split('?', 2) is [_, var text] ? text.Split('&') : [];
        foreach (var part in parts)
        {
            if (part.Split('=', 2) is [not "" and var key, var value])
                query[Uri.UnescapeDataString(key)] = Uri.UnescapeDataString(value.Replace('+', ' '));
        }
        return query;
    }

    static async Task Send(Stream connection, string status, string page, CancellationToken stop)
    {
        var body = Encoding.UTF8.GetBytes(page);
        var head = $"HTTP/1.1 {status}\r\nContent-Type: text/html; charset=utf-8\r\nContent-Length: {body.Length}\r\n"
            + "Cache-Control: no-store\r\nConnection: close\r\n\r\n";
        await connection.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body], stop).ConfigureAwait(false);
        await connection.FlushAsync(stop).ConfigureAwait(false);
    }
}
