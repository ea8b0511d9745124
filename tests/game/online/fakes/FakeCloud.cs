using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Tolvane.Engine.App;
using Tolvane.Engine.Os;
using Tolvane.Game.Host;
using Tolvane.Game.Online;
using Tolvane.Tests.Engine.Net;

namespace Tolvane.Tests.Game.Online.Fakes;

public enum Call
{
    Authorize, Exchange, SignIn, Refresh, Photo,
    ReadSave, WriteSave, ReadScore, WriteScore, Query,
    Settings, Releases, Package,
}

public enum Fault { NoConnection, TimeOut, Unauthorized, TooManyRequests, ServerError, EmptyBody, CutOffBody, NotJson, WrongTypes }

/// <summary>Every service that the game talks to, on one loopback port. Each kind of call can be made to fail, or to wait.</summary>
sealed class FakeCloud : IDisposable
{
    public const string ApiKey = "geheim-api-sleutel";

    /// <summary>Of the time-outs of requests, and of the silence that a download may keep.</summary>
    static readonly TimeSpan LongestTimeout = TimeSpan.FromSeconds(30);

    readonly ConcurrentDictionary<Call, Func<Received, Task<Reply>>> detours = [];

    /// <summary>
    /// The answers that never end. Held here until the end: a server routine that waits on a task that nothing holds is collected
    /// sooner or later, and its connection closed, which would end a call that has no time-out of its own.
    /// </summary>
    readonly ConcurrentBag<TaskCompletionSource<bool>> stalled = [];
    readonly TestServer server;

    public FakeCloud()
    {
        server = new TestServer(request =>
            detours.TryGetValue(KindOf(request), out var detour) ? detour(request) : Task.FromResult(Serve(request)));
        Accounts = new FakeAccounts(Address + "photos/");
        Store = new FakeDocumentStore { OwnerOf = Accounts.OwnerOf };
    }

    public string Address => server.Address;

    public FakeAccounts Accounts { get; }

    public FakeDocumentStore Store { get; }

    /// <summary>What our website serves, at /settings, /releases and /package.</summary>
    public ConcurrentDictionary<Call, string> Published { get; } = [];

    /// <summary>Runs the time-outs of the games that use this cloud. Only <see cref="Fault.TimeOut"/> turns it.</summary>
    public FakeTimeProvider NetworkClock { get; } = new();

    /// <summary>Whether the call named to <see cref="Hold"/> has come in and is waiting.</summary>
    public bool IsHolding { get; private set; }

    /// <summary>Switches on sign-in, cloud save and ranking.</summary>
    public OnlineConfig Config => new()
    {
        firebaseProject = "demo-spel",
        apiKey = ApiKey,
        googleWebClientId = "web-client",
        desktopClientId = "desktop client",
        googleTokenUrl = Address + "exchange",
    };

    public OnlineSetup Setup => new()
    {
        GoogleAuth = Address + "authorize",
        IdentityService = Address + "identity/",
        TokenService = Address + "token/",
        DocumentStore = Address + "store/",
        PhotoHost = Address + "photos/",
    };

    /// <summary>The whole game on a Windows computer whose browser answers for <see cref="FakeAccounts.Chosen"/>.</summary>
    public TestGame NewGame(GameParts parts = GameParts.None, OnlineConfig? config = null) => new(
        parts,
        game => game.Services.Database.online = config ?? Config,
        new AppSetup
        {
            Platform = new Platform { Kind = PlatformKind.Windows },
            Secrets = new MemorySecretStore(),
            Browser = new FakeBrowser(),
            NetworkClock = NetworkClock,
        },
        Setup);

    public Received[] Requests(Call call) => [.. server.Requests.Where(request => KindOf(request) == call)];

    public void Answer(Call call, Reply reply) => Answer(call, _ => reply);

    public void Answer(Call call, Func<Received, Reply> reply) => detours[call] = request => Task.FromResult(reply(request));

    /// <summary>From now on this call fails, until <see cref="Mend"/>.</summary>
    public void Fail(Call call, Fault fault) => Answer(call, request => fault switch
    {
        Fault.NoConnection => Reply.HangUp,
        Fault.TimeOut => Stall(),
        Fault.Unauthorized => Refuse(401, request),
        Fault.TooManyRequests => Refuse(429, request),
        Fault.ServerError => Refuse(500, request),
        Fault.EmptyBody => Serve(request) with { Status = 200, Body = [] },
        Fault.CutOffBody => Serve(request).CutOff(),
        Fault.WrongTypes => Serve(request) with { Status = 200, Body = Retyped(Serve(request).Body) },
        _ => new Reply(200, [.. "<html>"u8, .. Serve(request).Body]),
    });

    /// <summary>The next such call is served at once, but its answer stays under way until the returned action is called.</summary>
    public Action Hold(Call call)
    {
        var released = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        Answer(call, request =>
        {
            detours.TryRemove(call, out _);
            var reply = Serve(request) with { SecondHalf = released.Task };
            IsHolding = true;
            return reply;
        });
        return () =>
        {
            IsHolding = false;
            released.SetResult(true);
        };
    }

    public void Mend() => detours.Clear();

    public void Dispose()
    {
        foreach (var stall in stalled)
            stall.TrySetResult(false);
        server.Dispose();
    }

    /// <summary>
    /// The same document with every value of another type than it was: a string a number, a number a string, and so on. What is
    /// no JSON, such as a picture, becomes a JSON document.
    /// </summary>
    static byte[] Retyped(byte[] body)
    {
        JsonNode? document;
        try
        {
            document = JsonNode.Parse(body);
        }
        catch (JsonException)
        {
            return "[]"u8.ToArray();
        }
        return Encoding.UTF8.GetBytes(Retyped(document)?.ToJsonString() ?? "null");
    }

    static JsonNode? Retyped(JsonNode? node) => node switch
    {
        JsonObject map => new JsonObject(map.Select(pair => KeyValuePair.Create(pair.Key, Retyped(pair.Value)))),
        JsonArray list => new JsonArray([.. list.Select(Retyped)]),
        JsonValue value when value.GetValueKind() == JsonValueKind.String => JsonValue.Create(1e308),
        JsonValue value when value.GetValueKind() == JsonValueKind.Number => JsonValue.Create(value.ToJsonString()),
        null => new JsonObject(),
        _ => new JsonArray(),
    };

    /// <summary>As careless as a service can be: it quotes the whole request, secrets and all.</summary>
    static Reply Refuse(int status, Received request) => new(status, $"{request.Target} {request.Header("Authorization")} {request.Body}");

    Reply Stall()
    {
        var never = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        stalled.Add(never);
        NetworkClock.Advance(LongestTimeout);
        return new Reply(200, "nooit af") { SecondHalf = never.Task };
    }

    Reply Serve(Received request) => KindOf(request) switch
    {
        Call.Authorize => Accounts.Authorize(request),
        Call.Exchange => Accounts.Exchange(request),
        Call.Photo => new Reply(200, FakeAccounts.Photo),
        Call.Settings or Call.Releases or Call.Package => Published.TryGetValue(KindOf(request), out var text) ? new(200, text) : new(404),
        _ when request.Query("key") != ApiKey => new Reply(403, "PERMISSION_DENIED"),
        Call.SignIn => Accounts.SignIn(request),
        Call.Refresh => Accounts.Refresh(request),
        _ => Store.Serve(request),
    };

    static Call KindOf(Received request) => request.Path.Split('/')[1..] switch
    {
        ["identity", "v1", "accounts:signInWithIdp"] => Call.SignIn,
        ["token", "v1", "token"] => Call.Refresh,
        ["store", .., "saves", _] => request.Method == "GET" ? Call.ReadSave : Call.WriteSave,
        ["store", .., "players", _] => request.Method == "GET" ? Call.ReadScore : Call.WriteScore,
        ["store", ..] => Call.Query,
        ["photos", ..] => Call.Photo,
        var path => Enum.Parse<Call>(path[0], ignoreCase: true),
    };
}
