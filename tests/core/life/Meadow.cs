/*
 * Supplies the small world that the life tests share: a map, a cow with its states, and an animal
 * to place. The methods build new objects on each call, so a test may change what it gets, as with
 * added zones, without touching another test.
 */
using Tolvane.Core.Life;

namespace Tolvane.Tests.Core.Life;

/// <summary>A map of 50 by 1 cells: grass, with a road from x = -5 to -4 and water from x = 5 on.</summary>
static class Meadow
{
    /// <summary>
    /// Columns are one unit wide from x = -25, so column 20 covers -5 to -4 and column 30 starts at
    /// 5. The bounds of 50 by 28.125 are 16:9, like the document, which keeps the scale equal on
    /// both axes.
    /// </summary>
    public static MapLifeData Data() => new()
    {
        schema = 2,
        grid = new()
        {
            columns = 50,
            rows = 1,
            minX = -25,
            maxX = 25,
            minY = -14.0625f,
            maxY = 14.0625f,
            kinds = ["gras"],
            flags = Cells(column => column == 20 ? LifeMap.RoadFlag : column >= 30 ? LifeMap.WaterFlag : 0),
            ground = Cells(_ => 1),
        },
        anchors = [new() { kind = "tree", x = 1, y = 1, h = 2 }, new() { kind = "building", x = -2, y = 0, h = 1 }],
    };

    public static LifeMap Map() => new(Data());

    public static LifeStateData State(string name, string action, params string[] next) => new()
    {
        name = name,
        anim = name,
        action = action,
        duration = [4, 8],
        next = [.. next.Select(to => new LifeNextData { state = to, weight = 1 })],
    };

    /// <summary>
    /// No state leads to "sleep", so the weighted choices never reach it.
    /// </summary>
    public static LifeSpeciesData Cow() => new()
    {
        id = "koe",
        movement = "walk",
        size = 1,
        start = "graze",
        anchor = "tree",
        animation = "koe",
        states =
        [
            State("graze", "stay", "walk", "drink", "shelter"), State("walk", "wander", "graze"), State("drink", "toWater", "graze"),
            State("shelter", "toAnchor", "graze"), State("sleep", "stay", "graze"),
        ],
    };

    /// <summary>
    /// The id comes from the seed, so animals placed together need different seeds.
    /// </summary>
    public static LifeAnimalData Placed(float x = 0, long seed = 7) => new()
    {
        id = "koe-" + seed,
        species = "koe",
        x = x,
        seed = seed,
        wander = 6,
        speed = 1.5f,
        activeDay = true,
        fear = new() { radius = 2, flee = 3, calm = 2 },
    };

    static string Cells(Func<int, int> valueOf) =>
        Convert.ToBase64String([.. Enumerable.Range(0, 50).Select(column => (byte)valueOf(column))]);
}
