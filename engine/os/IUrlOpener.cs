using System.Diagnostics;
using Tolvane.Engine.Net;

namespace Tolvane.Engine.Os;

public interface IUrlOpener
{
    /// <summary>Shows a page in the player's browser; throws when that cannot be started.</summary>
    void Open(string url);
}

public sealed class SystemBrowser : IUrlOpener
{
    public void Open(string url)
    {
        // The shell would just as gladly run a program or a file.
        var address = WebAddress.Parse(url) ?? throw new ArgumentException("geen webadres");
        Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
    }
}
