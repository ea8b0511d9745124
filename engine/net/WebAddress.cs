namespace Tolvane.Engine.Net;

public static class WebAddress
{
    /// <summary>An absolute http or https address; null for anything else, which a browser's shell might run as a program.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
