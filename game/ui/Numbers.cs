using System.Globalization;

namespace Tolvane.Game.Ui;

/// <summary>Numbers as the interface writes them: in Dutch, whatever the machine's language.</summary>
static class Numbers
{
    static readonly NumberFormatInfo Dutch = NumberFormatInfo.ReadOnly(new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," });

    /// <summary>1.234.567</summary>
    public static string Points(long value) => value.ToString("#,0", Dutch);

    /// <summary>Always one decimal: 3,0.</summary>
    public static string Decimal(float value) => value.ToString("0.0", Dutch);

    public static string Percent(float share) => $"{(int)MathF.Round(share * 100)}%";
}
