using System.Globalization;

namespace Tolvane.Game.Ui;

/// <summary>Numbers as the interface writes them: in Dutch, whatever the machine's language.</summary>
static class Numbers
{
    static readonly NumberFormatInfo Dutch = NumberFormatInfo.ReadOnly(new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," });

    /// <summary>Counters run through the same small numbers again and again, so their texts are made once.</summary>
    const int MostKept = 10_000;

    static readonly string?[] Kept = new string?[MostKept];

    /// <summary>1234567, without separators, as a counter shows it.</summary>
    public static string Whole(int value) =>
        (uint)value < MostKept ? Kept[value] ??= value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.CurrentCulture);

    /// <summary>1.234.567</summary>
    public static string Points(long value) => value.ToString("#,0", Dutch);

    /// <summary>Always one decimal: 3,0.</summary>
    public static string Decimal(float value) => value.ToString("0.0", Dutch);

    public static string Percent(float share) => $"{(int)MathF.Round(share * 100)}%";
}
