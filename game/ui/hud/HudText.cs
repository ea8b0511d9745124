using Tolvane.Core.Content;
using static Tolvane.Game.Ui.Numbers;

namespace Tolvane.Game.Ui.Hud;

/// <summary>Amounts and words as the HUD writes them.</summary>
static class HudText
{
    public const string Dot = " · ";

    /// <summary>A decimal only when there is one: 3 and 2,5.</summary>
    public static string Amount(float value) =>
        IsAbout(value, MathF.Round(value)) ? $"{(long)MathF.Round(value)}" : Decimal(value);

    /// <summary>Rounded up, so that whatever still lives shows at least 1.</summary>
    public static string Life(float value) => Points((long)MathF.Ceiling(Math.Max(value, 0)));

    public static string Life(float left, float full) => $"{Life(left)} / {Life(full)}";

    public static string Coins(float amount) => IsAbout(amount, 1) ? "munt" : "munten";

    public static string Targets(TargetMask mask) => string.Join(", ", mask.Each().Select(TargetWords.KindName));

    public static bool IsAbout(float a, float b) => Math.Abs(a - b) <= 1e-6f * Math.Max(Math.Abs(a), Math.Abs(b));

    /// <summary>A piece of a sentence that is only there when it applies.</summary>
    public static string When(bool applies, string text) => applies ? text : "";
}
