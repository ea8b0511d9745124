namespace Tolvane.Core.Session;

/// <summary>A shot in flight. It homes in on its target for as long as that can be hit.</summary>
public sealed class Projectile
{
    public int Id;
    public required Tower Source;
    public required Enemy Target;
    public Vector2 Origin;
    public Vector2 Position;
    public Vector2 Aim;
    public float Speed;
    public float Damage;
    public float Splash;
    public bool Alive = true;
    /// <summary>The word that chooses its picture and sound.</summary>
    public string Kind = "";
    /// <summary>It was thrown from the roof, not by the main weapon.</summary>
    public bool Roof;
    public float DrunkShare;

    /// <summary>Makes a spent shot as a new one is, but for its source and target.</summary>
    internal void Reset()
    {
        (Id, Origin, Position, Aim, Speed, Damage, Splash) = (0, default, default, default, 0, 0, 0);
        (Alive, Kind, Roof, DrunkShare) = (true, "", false, 0);
    }
}

/// <summary>The words for <see cref="Projectile.Kind"/> that have a picture and a sound of their own.</summary>
public static class ShotWords
{
    public const string Sausage = "braadworst";
    public const string Glass = "bierglas";
    public const string Bottle = "bierfles";
}

/// <summary>A cage in flight.</summary>
public sealed class Cage
{
    public int Id;
    public required Tower Source;
    public required Enemy Target;
    public Vector2 Origin;
    public Vector2 Position;
    public Vector2 Aim;
    public float FlightTime;
    public float Elapsed;
    public bool Alive = true;

    /// <summary>Makes a landed cage as a new one is, but for its source and target.</summary>
    internal void Reset() => (Id, Origin, Position, Aim, FlightTime, Elapsed, Alive) = (0, default, default, default, 0, 0, true);

    public float Progress => FlightTime <= 0 ? 1 : Math.Min(1, Elapsed / FlightTime);
}
