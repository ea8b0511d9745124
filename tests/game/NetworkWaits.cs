using System.Diagnostics;
using Tolvane.Engine.App;

namespace Tolvane.Tests.Game;

static class NetworkWaits
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>Runs frames in which no game time passes, while other threads bring something about.</summary>
    public static void WaitUntil(this HeadlessHost host, Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Patience, "It never happened. The log:\n" + string.Join('\n', host.Lines));
            Thread.Sleep(1);
            host.Frame(0);
        }
    }

    /// <summary>Runs frames until every request has been answered and has led to no new one.</summary>
    public static void Settle(this HeadlessHost host)
    {
        var web = host.App.Web;
        int sent;
        do
        {
            sent = web.Sent;
            host.WaitUntil(() => !web.IsBusy);
            host.Frame(0);
            host.Frame(0);
        }
        while (web.Sent != sent);
    }
}
