using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Web;
using SkiaSharp;
using Tolvane.Tests.Engine.Net;

namespace Tolvane.Tests.Game.Online.Fakes;

/// <summary>Google's account chooser, our code exchange and the identity service. A player's uid is their name in lower case.</summary>
sealed class FakeAccounts(string photoHost)
{
    /// <summary>Every code and token starts with this, so that a log can be searched for all of them at once.</summary>
    public const string SecretMark = "geheim";

    readonly ConcurrentDictionary<string, string> owners = [];
    readonly ConcurrentDictionary<string, Received> authorizations = [];

    public static byte[] Photo { get; } = DrawPhoto(8, 8);

    /// <summary>The first name of the account that the player chooses; null cancels.</summary>
    public string? Chosen { get; set; } = "Fien";

    /// <summary>Whether an exchange proves that it belongs to this authorisation request.</summary>
    public static bool Proves(Received exchange, Received authorization)
    {
        var body = JsonNode.Parse(exchange.Body)!;
        var digest = SHA256.HashData(Encoding.ASCII.GetBytes((string)body["codeVerifier"]!));
        var challenge = Convert.ToBase64String(digest).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        return authorization.Query("code_challenge_method") == "S256"
            && authorization.Query("code_challenge") == challenge
            && authorization.Query("redirect_uri") == (string?)body["redirectUri"];
    }

    public string GoogleToken(string player) => Issue("google", player);

    /// <summary>The uid behind an identity token; null when it is not valid.</summary>
    public string? OwnerOf(string token) => Redeem("id", token)?.ToLowerInvariant();

    /// <summary>Makes every token of a kind ("id" or "refresh") invalid.</summary>
    public void Revoke(string kind)
    {
        foreach (var token in owners.Keys.Where(token => Redeem(kind, token) is not null))
            owners.TryRemove(token, out _);
    }

    public Reply Authorize(Received request)
    {
        var outcome = "error=access_denied";
        if (Chosen is { } player)
        {
            var code = Issue("code", player);
            authorizations[code] = request;
            outcome = "code=" + Uri.EscapeDataString(code);
        }
        return new Reply(302, "", $"Location: {request.Query("redirect_uri")}?state={request.Query("state")}&{outcome}");
    }

    public Reply Exchange(Received request)
    {
        var code = (string)JsonNode.Parse(request.Body)!["code"]!;
        return authorizations.TryRemove(code, out var authorization) && Proves(request, authorization)
            ? Ok(new { idToken = GoogleToken(owners[code]) })
            : new Reply(400, "invalid_grant");
    }

    public Reply SignIn(Received request)
    {
        var form = HttpUtility.ParseQueryString((string)JsonNode.Parse(request.Body)!["postBody"]!);
        if (form["providerId"] != "google.com" || Redeem("google", form["id_token"]) is not { } player)
            return new Reply(400, "INVALID_IDP_RESPONSE");
        return Ok(new
        {
            localId = player.ToLowerInvariant(),
            idToken = Issue("id", player),
            refreshToken = Issue("refresh", player),
            expiresIn = "3600",
            displayName = player + " de Vries",
            photoUrl = $"{photoHost}{Uri.EscapeDataString(player)}=s96-c",
        });
    }

    public Reply Refresh(Received request)
    {
        var form = HttpUtility.ParseQueryString(request.Body);
        return form["grant_type"] == "refresh_token" && Redeem("refresh", form["refresh_token"]) is { } player
            ? Ok(new { id_token = Issue("id", player), refresh_token = Issue("refresh", player), expires_in = "3600" })
            : new Reply(400, "INVALID_REFRESH_TOKEN");
    }

    string Issue(string kind, string player)
    {
        // The slash shows whether a token is escaped where it has to be.
        var token = $"{SecretMark}-{kind}/{Guid.NewGuid():N}";
        owners[token] = player;
        return token;
    }

    string? Redeem(string kind, string? token) =>
        token?.StartsWith($"{SecretMark}-{kind}/") == true ? owners.GetValueOrDefault(token) : null;

    static Reply Ok(object body) => new(200, JsonSerializer.Serialize(body));

    public static byte[] DrawPhoto(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
