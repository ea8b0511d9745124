namespace Tolvane.Engine.App;

public enum PlatformKind
{
    Windows,
    Linux,
    MacOS,
    Android,
}

/// <summary>What the game runs on and how it was started. Tests hand in other values to walk another platform's paths.</summary>
public sealed record Platform
{
    public PlatformKind Kind { get; init; } =
        OperatingSystem.IsWindows() ? PlatformKind.Windows
        : OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : OperatingSystem.IsAndroid() ? PlatformKind.Android
        : PlatformKind.Linux;

    public bool IsMobile => Kind == PlatformKind.Android;
    public bool IsDevelopmentBuild { get; init; }
    public string ProductName { get; init; } = "Spel";
    public string Version { get; init; } = "1.0.0";

    /// <summary>Where the system keeps its own programs (on Windows, System32); empty where it has no such folder.</summary>
    public string SystemFolder { get; init; } = Environment.SystemDirectory;

    /// <summary>The words on the command line, without the program's own name.</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];
}
