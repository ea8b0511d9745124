using Tolvane.Engine.Os;
using Tolvane.Engine.Storage;

namespace Tolvane.Engine.App;

/// <summary>The outside world, handed in. Whatever is left out is the machine's own (headless: a temporary stand-in).</summary>
public sealed record AppSetup
{
    public Platform Platform { get; init; } = new();
    public IFileSystem Files { get; init; } = new DiskFileSystem();
    public string? AssetsFolder { get; init; }
    public string? DataFolder { get; init; }
    public string? CacheFolder { get; init; }

    /// <summary>Gives the run empty data and cache folders of its own, whatever those two say, and removes them when it ends.</summary>
    public bool TemporaryData { get; init; }

    public ISecretStore? Secrets { get; init; }
    public IUrlOpener Browser { get; init; } = new SystemBrowser();
    public IProcessStarter Processes { get; init; } = new SystemProcesses();
    public ISignatureCheck Signatures { get; init; } = OperatingSystem.IsWindows() ? new WindowsSignatureCheck() : new NoSignatureCheck();

    /// <summary>Runs the time-outs of web requests. Not the game's clock: turning that one by hand would cut real connections.</summary>
    public TimeProvider NetworkClock { get; init; } = TimeProvider.System;

    /// <summary>Seeds <see cref="GameApp.Random"/>.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>The screen's size in pixels; by default 1920 x 1080, or in a window the largest 16:9 below it that fits.</summary>
    public (int Width, int Height)? ScreenSize { get; init; }

    /// <summary>Draws with OpenGL as in a window, but needs no display and makes no sound: for measurements.</summary>
    public bool Offscreen { get; init; }

    /// <summary>Draws on the processor, as a window does on a machine without OpenGL 3.3: for measurements and tests of that path.</summary>
    public bool DrawOnProcessor { get; init; }

    /// <summary>The path, among the assets, of the window's icon.</summary>
    public string? Icon { get; init; }
}
