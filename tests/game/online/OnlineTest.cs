using Tolvane.Engine.App;
using Tolvane.Game.Online;
using Tolvane.Tests.Game.Online.Fakes;

namespace Tolvane.Tests.Game.Online;

/// <summary>A cloud of its own for every test, and a Windows computer to begin with.</summary>
public abstract class OnlineTest : IDisposable
{
    readonly List<OnlineDevice> devices = [];

    private protected OnlineTest() => Pc = NewDevice();

    public static TheoryData<Fault> Faults => [.. Enum.GetValues<Fault>()];

    private protected FakeCloud Cloud { get; } = new();

    private protected OnlineDevice Pc { get; }

    private protected OnlineAccount Account => Pc.Account;

    public void Dispose()
    {
        Cloud.Dispose();
        devices.ForEach(device => device.Dispose());
        GC.SuppressFinalize(this);
    }

    /// <summary>The player's text for a request that failed this way; null when the request itself succeeds.</summary>
    private protected static string? ProblemOf(Fault fault) => fault switch
    {
        Fault.NoConnection or Fault.TimeOut or Fault.CutOffBody => "Geen verbinding met internet.",
        Fault.Unauthorized => "Er ging iets mis met de verbinding (401).",
        Fault.TooManyRequests => "Er ging iets mis met de verbinding (429).",
        Fault.ServerError => "Er ging iets mis met de verbinding (500).",
        _ => null,
    };

    private protected OnlineDevice NewDevice(PlatformKind kind = PlatformKind.Windows)
    {
        devices.Add(new OnlineDevice(Cloud, kind));
        return devices[^1];
    }
}
