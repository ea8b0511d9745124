using System.Globalization;

namespace Tolvane.Game.Ui;

/// <summary>Numbers as the interface writes them: in Dutch, whatever the machine's language.</summary>
static class Numbers
{
    static readonly NumberFormatInfo Dutch = NumberFormatInfo.ReadOnly(new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," });

    /// <summary>Counters run through the same small numbers again and again, so their texts are made once.</summary>
    const int MostKept = 10_000;

    /// <summary>
    /// What a battle's counters pass through, such as the trolls on the map as they come and go, is made at once: otherwise each
    /// number that a counter reaches for the first time would make its text in a frame of the battle.
    /// </summary>
    const int MadeAhead = 1000;

    static readonly string?[] Kept = MakeAhead();

    /// <summary>1234567, without separators, as a counter shows it.</summary>
    public static string Whole(int value) =>
        (uint)value < MostKept ? Kept[value] ??= value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.CurrentCulture);

    static string?[] MakeAhead()
    {
        var kept = new string?[MostKept];
        for (int value = 0; value < MadeAhead; value++)
            kept[value] = value.ToString(CultureInfo.InvariantCulture);
        return kept;
    }

    /// <summary>1.234.567</summary>
    public static string Points(long value) => value.ToString("#,0", Dutch);

    /// <summary>Always one decimal: 3,0.</summary>
    public static string Decimal(float value) => value.ToString("0.0", Dutch);

    public static string Percent(float share) => $"{(int)MathF.Round(share * 100)}%";
}
