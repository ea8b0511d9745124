using Tolvane.Core.Cloud;
using Tolvane.Engine.App;
using Tolvane.Engine.Net;

namespace Tolvane.Game.Online;

/// <summary>Builds and sends the account's requests, and puts their failures into words for the player and for the log.</summary>
sealed class CloudRequests(GameApp app, OnlineConfig config, OnlineSetup setup)
{
    public const string NoConnection = "Geen verbinding met internet.";

    const string Authorization = "Authorization";
    const string Bearer = "Bearer ";

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    public string SignInUrl => WithKey(setup.IdentityService + "v1/accounts:signInWithIdp");

    public string RefreshUrl => WithKey(setup.TokenService + "v1/token");

    public string Firestore(string path, string verb = "") =>
        WithKey($"{setup.DocumentStore}v1/projects/{config.firebaseProject}/databases/(default)/documents/{path}{verb}");

    /// <param name="identity">Whose token goes with it; null for a request that anyone may make.</param>
    public WebCall Send(string method, string url, string? body = null, string contentType = "application/json", Identity? identity = null)
    {
        // These services send no redirect. Followed, one would have another host answer for a write, or take a key along to it.
        var request = new WebRequest(method, url) { Body = body, ContentType = contentType, Timeout = Timeout, FollowsRedirects = false };
        if (identity is not null)
            request.Headers[Authorization] = Bearer + identity.Token;

        // With these Google accepts an API key that is restricted to our app.
        if (app.Platform.Kind == PlatformKind.Android && !string.IsNullOrEmpty(config.androidCertSha1))
        {
            request.Headers["X-Android-Package"] = setup.AndroidPackage;
            request.Headers["X-Android-Cert"] = config.androidCertSha1;
        }
        return app.Web.Send(request);
    }

    /// <summary>What to tell the player about a finished request; null when it succeeded.</summary>
    /// <param name="secrets">What its body held that must stay out of the log.</param>
    public string? Problem(WebCall call, params string[] secrets)
    {
        var answer = call.Answer;
        if (answer.Succeeded)
            return null;
        if (answer.Outcome == WebOutcome.ConnectionError)
            return NoConnection;

        Warn($"{call.Request.Method} {call.Request.Url.Split('?')[0]}: {answer.Status} {TextForLog(call, secrets)}");
        return Explain(answer.Status, answer.Text);
    }

    /// <summary>The body of a refusal. Services like to quote the token or key that they refuse.</summary>
    public string TextForLog(WebCall call, params string[] secrets)
    {
        var token = call.Request.Headers.GetValueOrDefault(Authorization)?[Bearer.Length..];
        var text = call.Answer.Text;
        foreach (var secret in (string?[])[config.apiKey, token, .. secrets])
        {
            if (!string.IsNullOrEmpty(secret))
                text = text.Replace(secret, "…").Replace(Uri.EscapeDataString(secret), "…");
        }
        return text;
    }

    /// <summary>The answer as a JSON object; anything else is logged after <paramref name="subject"/>, and gives null.</summary>
    public JsonMap? ReadObject(WebCall call, string subject)
    {
        try
        {
            return Json.ParseObject(call.Answer.Text);
        }
        catch (FormatException error)
        {
            Warn($"{subject}: {error.Message}");
            return null;
        }
    }

    public void Warn(string text) => app.Log.Warning("[Online] " + text);

    static string Explain(int status, string text)
    {
        if (text.Contains("SERVICE_DISABLED") || text.Contains("has not been used") || text.Contains("does not exist"))
            return "Het online scorebord staat nog niet aan.";
        if (text.Contains("OPERATION_NOT_ALLOWED"))
            return "Inloggen met Google staat nog niet aan.";
        if (text.Contains("PERMISSION_DENIED"))
            return "Het scorebord laat dit niet toe.";
        return $"Er ging iets mis met de verbinding ({status}).";
    }

    string WithKey(string url) => $"{url}?key={Uri.EscapeDataString(config.apiKey)}";
}
