namespace Tolvane.Engine.Ui;

/// <summary>A distance in panel units plus a percentage of some whole, or <see cref="Auto"/>. A plain number converts to it.</summary>
public readonly record struct Length(float Units, float Percentage = 0)
{
    public static Length Auto => new(float.NaN);

    public bool IsAuto => float.IsNaN(Units);

    public static Length Percent(float percentage) => new(0, percentage);

    public static implicit operator Length(float units) => new(units);

    /// <summary>The distance in units; not a number when it is automatic, or a share of a whole that is not known yet.</summary>
    internal float Of(float whole) => Percentage == 0 ? Units : Units + whole * Percentage / 100;
}
