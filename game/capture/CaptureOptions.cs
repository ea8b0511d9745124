using System.Globalization;
using Tolvane.Engine.App;

namespace Tolvane.Game.Capture;

/// <summary>What the command line asks of the capture tool.</summary>
/// <param name="Folder">"-preview FOLDER": where the screenshots go.</param>
/// <param name="Only">"-alleen WORD": one scenario in place of the full tour.</param>
/// <param name="MenuOnly">"-alleen-menu": nothing after the menus.</param>
/// <param name="Inset">"-inzet N": as if a notch took N pixels off the left edge, and half that off the top.</param>
/// <param name="Window">"-venster 2560x1080": a window of this size, in place of the largest 16:9 one that fits.</param>
sealed record CaptureOptions(string Folder, string? Only, bool MenuOnly, int? Inset, (int Width, int Height)? Window)
{
    /// <summary>None unless this is a development build on a desktop, and it was given a folder.</summary>
    public static CaptureOptions? Of(Platform platform)
    {
        if (!platform.IsDevelopmentBuild || platform.IsMobile || Argument("-preview") is not { } folder)
            return null;

        int? inset = int.TryParse(Argument("-inzet"), CultureInfo.InvariantCulture, out int pixels) ? pixels : null;
        return new CaptureOptions(folder, Argument("-alleen"), platform.Arguments.Contains("-alleen-menu"), inset, Size(Argument("-venster")));

        static (int, int)? Size(string? text) =>
            text?.Split('x') is [var width, var height]
            && int.TryParse(width, CultureInfo.InvariantCulture, out int w) && int.TryParse(height, CultureInfo.InvariantCulture, out int h)
                ? (w, h)
                : null;

        string? Argument(string word) => platform.Arguments.SkipWhile(other => other != word).ElementAtOrDefault(1);
    }
}
