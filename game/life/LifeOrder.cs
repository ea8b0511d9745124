namespace Tolvane.Game.Life;

/// <summary>
/// Where the life layer draws among the level's sorting orders. The sky lies under the life bars, which stay clear in any weather.
/// </summary>
static class LifeOrder
{
    /// <summary>Over the water and under the land.</summary>
    public const int Fish = -51;

    public const int Shadows = -18;
    public const int Planes = 4900;
    public const int Fog = 6700;
    public const int Night = 6800;
    public const int Glows = 6850;
    public const int Drops = 6900;
    public const int Flash = 6950;
}
