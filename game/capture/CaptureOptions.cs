using System.Globalization;
using Tolvane.Engine.App;

namespace Tolvane.Game.Capture;

/// <summary>What the command line asks of the capture tool.</summary>
/// <param name="Folder">"-preview FOLDER": where the screenshots go.</param>
/// <param name="Only">"-alleen WORD": one scenario in place of the full tour.</param>
/// <param name="MenuOnly">"-alleen-menu": nothing after the menus.</param>
/// <param name="Inset">"-inzet N": as if a notch took N pixels off the left edge, and half that off the top.</param>
sealed record CaptureOptions(string Folder, string? Only, bool MenuOnly, int? Inset)
{
    /// <summary>None unless this is a development build on a desktop, and it was given a folder.</summary>
    public static CaptureOptions? Of(Platform platform)
    {
        if (!platform.IsDevelopmentBuild || platform.IsMobile || Argument("-preview") is not { } folder)
            return null;

        int? inset = int.TryParse(Argument("-inzet"), CultureInfo.InvariantCulture, out int pixels) ? pixels : null;
        return new CaptureOptions(folder, Argument("-alleen"), platform.Arguments.Contains("-alleen-menu"), inset);

        string? Argument(string word) => platform.Arguments.SkipWhile(other => other != word).ElementAtOrDefault(1);
    }
}
