using System.Globalization;
using Tolvane.Core.Content;

namespace Tolvane.Game.Ui.Hud;

/// <summary>Numbers and words as the HUD writes them, whatever the machine's language.</summary>
static class HudText
{
    public const string Dot = " · ";

    static readonly NumberFormatInfo Dutch = NumberFormatInfo.ReadOnly(new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," });
    static readonly (TargetMask Mask, string Word)[] TargetWords =
        [(TargetMask.Ground, "grond"), (TargetMask.Water, "water"), (TargetMask.Air, "lucht")];

    /// <summary>1.234.567</summary>
    public static string Points(long value) => value.ToString("#,0", Dutch);

    /// <summary>Always one decimal: 3,0.</summary>
    public static string Number(float value) => value.ToString("0.0", Dutch);

    /// <summary>A decimal only when there is one: 3 and 2,5.</summary>
    public static string Amount(float value) =>
        IsAbout(value, MathF.Round(value)) ? MathF.Round(value).ToString("0", Dutch) : Number(value);

    public static string Percent(float share) => $"{(int)MathF.Round(share * 100)}%";

    /// <summary>Rounded up, so that whatever still lives shows at least 1.</summary>
    public static string Life(float value) => Points((long)MathF.Ceiling(Math.Max(value, 0)));

    public static string Life(float left, float full) => $"{Life(left)} / {Life(full)}";

    public static string Coins(float amount) => IsAbout(amount, 1) ? "munt" : "munten";

    public static string Targets(TargetMask mask) =>
        string.Join(", ", TargetWords.Where(target => mask.HasFlag(target.Mask)).Select(target => target.Word));

    public static bool IsAbout(float a, float b) => Math.Abs(a - b) <= 1e-6f * Math.Max(Math.Abs(a), Math.Abs(b));

    /// <summary>A piece of a sentence that is only there when it applies.</summary>
    public static string When(bool applies, string text) => applies ? text : "";
}
