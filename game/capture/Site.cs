namespace Tolvane.Game.Capture;

/// <summary>A tower to be built somewhere along a stretch of a route, by default at its top level.</summary>
readonly record struct Site(string Tower, string Route, float From, float To, int Upgrades = Site.Top)
{
    public const int Top = 3;

    public const string Stones = "stenengooiers", Water = "brandweerwagen", Drones = "droneafweer", Dixi = "dixigooier", Fence = "hek",
        Waffles = "stroopwafelgooier", Mill = "windmolen", Runners = "rainbowers", Beer = "bierwagen";

    /// <summary>This site and more like it, each a step further along the route; every second one gets the other tower, if any.</summary>
    public IEnumerable<Site> Row(int count, float step, string? other = null)
    {
        for (int i = 0; i < count; i++)
            yield return this with { Tower = i % 2 == 0 ? Tower : other ?? Tower, From = From + i * step, To = To + i * step };
    }
}
