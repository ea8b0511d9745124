using Tolvane.Core.Life;

namespace Tolvane.Bake.Life.Nature;

/// <summary>How animals pass their day. Each list starts with the state that they are found in.</summary>
static class Habits
{
    /// <summary>Eats most of the time, with a stroll, a drink and a lie-down between.</summary>
    public static LifeStateData[] Grazing =>
    [
        State("graze", "eat", "stay", 5, 12, ("walk", 5), ("look", 3), ("drink", 1)),
        State("look", "idle", "stay", 3, 7, ("graze", 4), ("walk", 3), ("rest", 1)),
        State("walk", "walk", "wander", 6, 10, ("graze", 4), ("look", 1)),
        State("drink", "eat", "toWater", 7, 10, ("walk", 1)),
        State("rest", "sit", "stay", 10, 22, ("look", 1)),
        Sleep(then: "look"),
    ];

    /// <summary>Never long in one place.</summary>
    public static LifeStateData[] Foraging =>
    [
        State("look", "idle", "stay", 1.5f, 4, ("walk", 3), ("feed", 2)),
        State("walk", "walk", "wander", 4, 7, ("feed", 3), ("look", 2)),
        State("feed", "eat", "stay", 2, 5, ("walk", 3), ("look", 1)),
        Sleep(then: "look"),
    ];

    /// <summary>As <see cref="Foraging"/>, but out of sight in a burrow or a coop for the other half of the day.</summary>
    public static LifeStateData[] Burrowing => Foraging[..^1];

    public static LifeStateData[] Paddling =>
    [
        State("drift", "idle", "stay", 2, 5, ("swim", 3), ("dabble", 1)),
        State("swim", "swim", "swim", 6, 12, ("drift", 2), ("dabble", 1), ("swim", 1)),
        State("dabble", "eat", "stay", 2, 3, ("drift", 1)),
        Sleep(then: "drift"),
    ];

    static LifeStateData Sleep(string then) => State("sleep", "sleep", "stay", 5, 10, (then, 1));

    static LifeStateData State(
        string name, string clip, string action, float least, float most, params (string State, float Weight)[] next) => new()
        {
            name = name,
            anim = clip,
            action = action,
            duration = [least, most],
            next = [.. next.Select(option => new LifeNextData { state = option.State, weight = option.Weight })],
        };
}
