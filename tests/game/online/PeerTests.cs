/*
 * Runs the desktop sign-in, the token refresh and the sign-out against an identity service and an
 * OAuth server whose addresses come from the environment. The constructor points the already
 * started computer at them and restarts it. The code exchange and the store stay in the fake
 * cloud: Redeem trades the code at the OAuth server, and the store learns the owner of a save from
 * the claims in the token it receives.
 */
using System.Buffers.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tolvane.Game.Online;
using Tolvane.Tests.Engine.Net;
using Tolvane.Tests.Game.Online.Fakes;

namespace Tolvane.Tests.Game.Online;

/// <summary>The desktop sign-in against servers that others wrote. Only .ci/peers, which starts them, selects these tests.</summary>
[Trait("Needs", "Peers")]
public class PeerTests : OnlineTest
{
    /// <summary>
    /// One client serves all tests of the class, for the token request in Redeem.
    /// </summary>
    static readonly HttpClient Client = new();

    /// <summary>
    /// Paths are glued straight onto both addresses, so each has to end in a slash. A missing
    /// variable throws here, before the base constructor has made a cloud or a device.
    /// </summary>
    readonly string emulator = AddressIn("TOLVANE_AUTH_EMULATOR");
    readonly string oauthServer = AddressIn("TOLVANE_OAUTH_SERVER");

    public PeerTests()
    {
        Pc.Setup = Pc.Setup with
        {
            GoogleAuth = oauthServer + "authorize",
            IdentityService = emulator + "identitytoolkit.googleapis.com/",
            TokenService = emulator + "securetoken.googleapis.com/",
        };
        // The base constructor started the computer with the fake cloud's addresses; a setup
        // counts only from the next start.
        Pc.Start();
        Cloud.Answer(Call.Exchange, Redeem);
        Cloud.Store.OwnerOf = token =>
        {
            // The claims are the second of the three dot-separated parts of the token, in
            // base64url. Its user_id becomes the owner of the save, so the store and the account
            // must agree on it.
            var claims = JsonNode.Parse(Base64Url.DecodeFromChars(token.Split('.')[1]))!;
            providers.Add((string?)claims["firebase"]?["sign_in_provider"]);
            return (string?)claims["user_id"];
        };
    }

    /// <summary>Of each identity token that reached the store: the way in that the service saw.</summary>
    readonly List<string?> providers = [];

    [Fact]
    public void The_player_signs_in_saves_is_refreshed_at_the_next_start_and_signs_out()
    {
        Assert.Null(Pc.SignIn());
        var uid = Account.Uid;
        Assert.Equal("Fien", Account.GoogleName);

        // After the restart only the stored refresh token is left, so the sync below needs a new
        // identity token first.
        Pc.Start();
        Pc.Win("nederland", 3);
        Assert.Equal(OnlineAccount.SaveState.Saved, Pc.Sync());
        Assert.Equal(3, Cloud.Store.SaveOf(uid)!.levels[0].stars);
        Assert.Equal(["google.com"], providers.Distinct());

        Assert.Null(Pc.SignOut());
        Assert.Null(Pc.SignIn());
        Assert.Equal((uid, ""), (Account.Uid, Pc.Log));
    }

    [Fact]
    public void A_refresh_token_that_the_service_does_not_know_signs_the_player_out()
    {
        Assert.Null(Pc.SignIn());
        // Replaces the stored token between two runs, so that the next start picks up one the
        // service never gave out.
        Pc.Secrets.Write("online-refresh", "geheim+verlopen");
        Pc.Start();

        Pc.Sync();

        Assert.False(Account.SignedIn);
        Assert.Contains("INVALID_REFRESH_TOKEN", Pc.Log);
    }

    [Fact]
    public void A_Google_token_that_the_service_cannot_read_signs_nobody_in()
    {
        // The exchange itself succeeds, which leaves the refusal, and the 400 in the player's
        // text, to the identity service.
        Cloud.Answer(Call.Exchange, new Reply(200, """{"idToken": "geheim-onleesbaar"}"""));

        Assert.Equal("Er ging iets mis met de verbinding (400).", Pc.SignIn());
        Assert.Contains("INVALID_IDP_RESPONSE", Pc.Log);
    }

    static string AddressIn(string variable) =>
        Environment.GetEnvironmentVariable(variable) ?? throw new InvalidOperationException("Run these tests with .ci/peers.");

    /// <summary>Our exchange endpoint. The OAuth server is lax, so it checks the verifier and the redirect address itself.</summary>
    Reply Redeem(Received exchange)
    {
        // The last page opened in the browser is the authorization request that the verifier and
        // redirect address in this exchange have to match.
        var authorization = new Received("GET", Pc.Browser.Opened[^1], new Dictionary<string, string>(), "");
        if (!FakeAccounts.Proves(exchange, authorization))
            return new Reply(400, "invalid_grant");

        var body = JsonSerializer.Deserialize<Dictionary<string, string>>(exchange.Body)!;
        var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["grant_type"] = "authorization_code",
            ["client_id"] = Pc.Config.desktopClientId,
            ["code"] = body["code"],
            ["code_verifier"] = body["codeVerifier"],
            ["redirect_uri"] = body["redirectUri"],
        });
        using var answer = Client.Send(new HttpRequestMessage(HttpMethod.Post, oauthServer + "token") { Content = form });
        var tokens = JsonNode.Parse(answer.Content.ReadAsStream())!;
        // The server's status is passed on as it came. An answer without id_token gives an idToken
        // of null rather than an exception here.
        return new Reply((int)answer.StatusCode, JsonSerializer.Serialize(new { idToken = (string?)tokens["id_token"] }));
    }
}
