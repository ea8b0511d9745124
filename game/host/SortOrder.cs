namespace Tolvane.Game.Host;

/// <summary>The drawing order of everything in a level; a higher order draws in front.</summary>
public static class SortOrder
{
    public const int Sea = -100;
    public const int Shallows = -60;
    public const int Neighbors = -50;
    public const int Border = -45;
    public const int Land = -40;
    public const int Beach = -35;
    public const int RiverBank = -30;
    public const int River = -28;
    public const int RoadEdge = -26;
    public const int Road = -25;
    public const int Bridge = -24;
    public const int AirLane = -22;
    public const int Ground = -20;
    public const int CloudShadows = -10;
    public const int Shadows = 0;
    public const int Ranges = 5;
    public const int GroundBand = 1000;
    public const int AirBand = 3000;
    public const int Shots = 5000;
    public const int Effects = 6000;
    public const int Bars = 7000;
    public const int Ghost = 8000;
    public const int Pointers = 8010;

    const float FarthestY = 30;
    const float StepsPerUnit = 16;
    const float BandSteps = 950;

    /// <summary>The order of what stands at this height on the map: lower is in front. Always even, so that parts fit in between.</summary>
    public static int Depth(float y) => GroundBand + WithinBand(y);

    public static int AirDepth(float y) => AirBand + WithinBand(y);

    static int WithinBand(float y) => 2 * (int)Math.Clamp(MathF.Round((FarthestY - y) * StepsPerUnit), 0, BandSteps);
}
