/*
 * Plays the browser, the phone's plug-ins, Windows and the secret store for tests of signing in
 * and updating. A test sets the properties first to choose an outcome, lets the game call the fake
 * through its interface, and then reads what was recorded. The browser's visit and the phone's
 * sign-in go on after the call has returned, so a test has to wait for their results.
 */
using Tolvane.Engine.Os;
using Tolvane.Game.Online;

namespace Tolvane.Tests.Game.Online.Fakes;

/// <summary>Visits what it is asked to open, and follows the redirects.</summary>
sealed class FakeBrowser : IUrlOpener
{
    static readonly HttpClient Client = new();

    public List<string> Opened { get; } = [];

    /// <summary>False is a player who has not answered yet.</summary>
    public bool Follows { get; set; } = true;

    /// <summary>
    /// Waits for the page and returns its status whatever it is, so a test can look at an error
    /// page as well.
    /// </summary>
    public static (int Status, string Page) Visit(string url)
    {
        using var response = Client.Send(new HttpRequestMessage(HttpMethod.Get, url));
        return ((int)response.StatusCode, new StreamReader(response.Content.ReadAsStream()).ReadToEnd());
    }

    public void Open(string url)
    {
        Opened.Add(url);
        // Not awaited, as the game goes on while the browser is busy. A failed visit stays in the
        // dropped task and does not reach the caller.
        if (Follows)
            _ = Client.GetStringAsync(url);
    }
}

/// <summary>A phone's two plug-ins.</summary>
sealed class FakePhone(FakeAccounts accounts) : IGoogleLoginPlugin, IUpdaterPlugin
{
    /// <summary>The calls that changed something, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// When set, the next sign-ins end in this error; null lets them succeed with a token for the
    /// chosen account.
    /// </summary>
    public (string Type, string Message)? LoginError { get; set; }
    public bool IsFromStore { get; set; }
    public bool MayInstall { get; set; } = true;
    /// <summary>
    /// Runs on each install, after the call is recorded, so a test can act or throw at that moment.
    /// </summary>
    public Func<string?> InstallResult { get; set; } = () => null;

    public void SignIn(string webClientId, IGoogleLoginPlugin.ICallback callback)
    {
        Calls.Add("signIn " + webClientId);
        // The answer comes on another thread, possibly after SignIn has returned, so the game must
        // cope with a callback outside its own thread.
        new Thread(() =>
        {
            if (LoginError is { } error)
                callback.OnError(error.Type, error.Message);
            else
                callback.OnToken(accounts.GoogleToken(accounts.Chosen!), "  Telefoon Naam", null);
        }).Start();
    }

    public void SignOut() => Calls.Add("signOut");

    public bool FromPlayStore() => IsFromStore;

    public bool CanInstall() => MayInstall;

    public void AllowInstalls() => Calls.Add("allowInstalls");

    public string? Install(string packagePath)
    {
        // Keeps the file name only, so that tests need not know the download folder.
        Calls.Add("install " + Path.GetFileName(packagePath));
        return InstallResult();
    }
}

/// <summary>Windows' side of an update.</summary>
sealed class FakeWindows : ISignatureCheck, IProcessStarter
{
    public const string Publisher = "AB12CD34";

    /// <summary>
    /// Asked again for each check, so the answer can change between two checks or be an exception.
    /// </summary>
    public Func<string> Signer { get; set; } = () => Publisher;
    public bool RefusesToStart { get; set; }
    public List<(string CommandLine, IReadOnlyDictionary<string, string> Environment)> Started { get; } = [];
    public int SignaturesChecked { get; private set; }

    public string TrustedSigner(string path)
    {
        SignaturesChecked++;
        return Signer();
    }

    public void StartHidden(string program, IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string> environment)
    {
        // Throws before anything is recorded, so Started holds only what really started.
        if (RefusesToStart)
            throw new InvalidOperationException("geweigerd");
        Started.Add((string.Join(' ', [program, .. arguments]), environment));
    }
}

/// <summary>How a <see cref="FakeSecrets"/> fails: to keep or wipe a secret, by throwing or without a word, or to read one.</summary>
public enum SecretFault { None, Throws, KeepsNothing, ReadsNothing }

/// <summary>A store kept in memory that can fail.</summary>
sealed class FakeSecrets : ISecretStore
{
    readonly MemorySecretStore secrets = new();

    public SecretFault Fault { get; set; }

    public string? Read(string key) =>
        Fault == SecretFault.ReadsNothing ? throw new IOException("de kluis is op slot") : secrets.Read(key);

    public void Write(string key, string secret)
    {
        if (Changes())
            secrets.Write(key, secret);
    }

    public void Delete(string key)
    {
        if (Changes())
            secrets.Delete(key);
    }

    /// <summary>
    /// Decides for both Write and Delete. With KeepsNothing they return normally but change
    /// nothing, so a later Read still gives the old secret; with Throws the caller hears of it.
    /// </summary>
    bool Changes() => Fault switch
    {
        SecretFault.Throws => throw new IOException("de kluis is op slot"),
        SecretFault.KeepsNothing => false,
        _ => true,
    };
}
