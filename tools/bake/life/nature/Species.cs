using Tolvane.Bake.Life.Figures;
using Tolvane.Core.Life;

namespace Tolvane.Bake.Life.Nature;

/// <summary>A kind of animal: how it looks, what it does and how fast it goes about it. It is named after its look.</summary>
sealed record Species(Look Look, LifeStateData[] States, float Speed)
{
    /// <summary>Each animal calls by itself, so a meadow of ten is heard ten times as often.</summary>
    static readonly float[] CallEvery = [80, 220];

    public string Id => Look.Id;

    /// <summary>The name of its sound.</summary>
    public string? Call { get; init; }

    public bool FourLegged { get; init; }
    public bool Nocturnal { get; init; }
    public bool KeepsTogether { get; init; }

    /// <summary>How far it strays from home.</summary>
    public float Range { get; init; } = 1.1f;

    public LifeFearData Fear { get; init; } = new() { radius = 2.5f, flee = 2, calm = 3 };

    /// <summary>The room that it needs, about as much as it is long.</summary>
    public float Length => Look.Frames[0].Bounds.Width / (float)Drawing.Art.Unit;

    public static Species Of(string id, Beast beast, LifeStateData[] states, string? call = null) =>
        new(beast.Look(id), states, beast.WalkingSpeed) { Call = call, FourLegged = true };

    public static Species Swimming(Look look, string? call = null) => new(look.Enlarged(1.15), Habits.Paddling, Speed: 0.35f)
    {
        Call = call,
        Range = 1.6f,
        Fear = new() { radius = 1.8f, flee = 1.3f, calm = 2 },
    };

    /// <summary>The birds of a flock have no mind of their own.</summary>
    public static Species Flocking(Look look, float speed) => new(look.Enlarged(1.2), [], speed);

    public LifeSpeciesData Describe() => new()
    {
        id = Id,
        animation = Id,
        movement = States.Length == 0 ? "fly" : Look.Floats ? "swim" : "walk",
        size = Look.Height,
        start = States.FirstOrDefault()?.name ?? "",
        states = States,
        shape = FourLegged ? "quadruped" : "",
        terrain = new() { allowed = Look.Floats ? ["water"] : [GroundGrid.Grass, GroundGrid.Sand, GroundGrid.Yard] },
        avoid = new() { roads = true, water = !Look.Floats },
        group = KeepsTogether ? new() { behaviour = "herd" } : null,
        sound = Call is null ? null : new() { file = Call, every = CallEvery },
    };
}
