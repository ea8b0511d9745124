/*
 * Runs the game on one simulated device against a fake cloud and turns the account's callbacks
 * into blocking calls that hand a test their outcome. The constructor takes platform, config and
 * setup from the cloud and starts at once, so a test that replaces one of them has to call Start
 * again. The secrets, browser, windows and phone objects are made once and handed to every start,
 * which is how a later run finds the token that an earlier one stored.
 */
using Tolvane.Core.Profiles;
using Tolvane.Engine.App;
using Tolvane.Engine.Os;
using Tolvane.Game.Online;
using Tolvane.Tests.Game.Online.Fakes;

namespace Tolvane.Tests.Game.Online;

/// <summary>A computer or a phone on which the game talks to a <see cref="FakeCloud"/>.</summary>
sealed class OnlineDevice : Device
{
    const string NotCalled = "(niet aangeroepen)";

    public const string SystemFolder = @"C:\Windows\System32";

    readonly FakeCloud cloud;

    public OnlineDevice(FakeCloud cloud, PlatformKind kind = PlatformKind.Windows)
    {
        this.cloud = cloud;
        Phone = new FakePhone(cloud.Accounts);
        (Platform, Config) = (new Platform { Kind = kind, SystemFolder = SystemFolder }, cloud.Config);
        // The copy gives this device a phone plug-in of its own and leaves the cloud's setup
        // without it.
        Setup = cloud.Setup with { GoogleLogin = Phone, Updater = Phone };
        Start();
    }

    // These four count from the next start.
    public Platform Platform { get; set; }
    public OnlineConfig Config { get; set; }
    public OnlineSetup Setup { get; set; }
    public int Build { get; set; } = 41;

    public FakeSecrets Secrets { get; } = new();
    public FakeBrowser Browser { get; } = new();
    public FakeWindows Windows { get; } = new();
    public FakePhone Phone { get; }

    public OnlineAccount Account => Services.OnlineAccount;

    public override void Start()
    {
        // Checks the run that is ending, before its host and log make way for the new ones.
        CheckLog();
        var database = SmallCatalogue.Create();
        (database.online, database.buildNumber) = (Config, Build);
        var outside = new AppSetup { Secrets = Secrets, Browser = Browser, Processes = Windows, Signatures = Windows };
        Start(outside with { Platform = Platform, NetworkClock = cloud.NetworkClock }, database, Setup);
    }

    public override void Dispose()
    {
        base.Dispose();
        CheckLog();
    }

    /// <returns>The problem that the player is shown, or null.</returns>
    public string? SignIn(string player = "Fien")
    {
        cloud.Accounts.Chosen = player;
        Account.Watch(Profile);
        return Await(Account.SignIn);
    }

    public string? SignOut() => Await(Account.SignOut);

    public OnlineAccount.SaveState Sync()
    {
        Account.Watch(Profile);
        // Settling before and after the call makes the returned state the outcome of this sync,
        // not a step on the way.
        Host.Settle();
        Account.Sync();
        Host.Settle();
        return Account.Saving;
    }

    public void Win(string level, int stars, int points = 0) =>
        Profile.Finish(new RunResult { Level = level, NewGame = true, Won = true, Stars = stars, Wave = 20, BonusPoints = points });

    string? Await(Action<Action<string?>> operation)
    {
        // Null already means success, so a text of its own marks that no answer has come yet.
        var result = (string?)NotCalled;
        operation(problem => result = problem);
        Host.WaitUntil(() => result != NotCalled);
        Assert.False(Account.Busy);
        return result;
    }

    /// <summary>Holds for every run of every test: no error escapes, and no token, code or key is logged or stored in the open.</summary>
    void CheckLog()
    {
        // The constructor's own start comes here before there is a host to check.
        if (Host is null)
            return;
        Assert.DoesNotContain(Host.Lines, line => line.Level == LogLevel.Error);
        Assert.DoesNotContain(FakeAccounts.SecretMark, Log);
        Assert.All(Files.Names, name => Assert.DoesNotContain(FakeAccounts.SecretMark, Files[name]));
    }
}
