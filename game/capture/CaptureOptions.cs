using System.Globalization;
using Tolvane.Engine.App;

namespace Tolvane.Game.Capture;

/// <summary>What the command line asks of the capture tool.</summary>
/// <param name="Folder">"-preview FOLDER": where the screenshots go.</param>
/// <param name="Only">"-alleen WORD": one scenario in place of the full tour.</param>
/// <param name="MenuOnly">"-alleen-menu": nothing after the menus.</param>
/// <param name="Inset">"-inzet N": as if a notch took N pixels off the left edge, and half that off the top.</param>
/// <param name="Player">"-speler FILE": the progress to play with, from a save file; "nieuw" for a first start.</param>
/// <param name="Window">"-venster WxH": the window's size in pixels, of any shape.</param>
sealed record CaptureOptions(string Folder, string? Only, bool MenuOnly, int? Inset, string? Player = null, (int, int)? Window = null)
{
    /// <summary>The <see cref="Player"/> that starts from nothing.</summary>
    public const string NewPlayer = "nieuw";

    /// <summary>None unless this is a development build on a desktop, and it was given a folder.</summary>
    public static CaptureOptions? Of(Platform platform)
    {
        if (!platform.IsDevelopmentBuild || platform.IsMobile || Argument("-preview") is not { } folder)
            return null;

        int? inset = int.TryParse(Argument("-inzet"), CultureInfo.InvariantCulture, out int pixels) ? pixels : null;
        return new CaptureOptions(
            folder, Argument("-alleen"), platform.Arguments.Contains("-alleen-menu"), inset, Argument("-speler"), Size(Argument("-venster")));

        string? Argument(string word) => platform.Arguments.SkipWhile(other => other != word).ElementAtOrDefault(1);
    }

    static (int, int)? Size(string? text) =>
        text?.Split('x') is [var width, var height]
        && int.TryParse(width, CultureInfo.InvariantCulture, out int w) && int.TryParse(height, CultureInfo.InvariantCulture, out int h)
        && w > 0 && h > 0
            ? (w, h)
            : null;
}
