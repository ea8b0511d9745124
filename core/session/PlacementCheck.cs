using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

public enum PlacementError
{
    None,
    GameOver,
    UnknownTower,
    NotAvailable,
    NotEnoughCoins,
    NotOnLand,
    OnRoute,
    Overlaps,
    NotOnRoad,
    TooCloseToRouteEnd,
    TooManyFences,
    TooCloseToFence,
    TooEarlyOnRoad,
    OnObject,
    NotBesideRoad,
}

/// <summary>Whether a tower may be built at a point, and how it would stand there.</summary>
public record struct PlacementCheck
{
    public PlacementError Error;
    /// <summary>The spot itself is fine, though the coins may be lacking.</summary>
    public bool LocationOk;
    /// <summary>Coins for clearing what stands in the way.</summary>
    public int ClearCost;
    /// <summary>The point asked for or, for a road tower, the point of the road that it snaps to.</summary>
    public Vector2 Position;
    public float Angle;
    public PathRoute? Route;
    public float RouteDistance;
    public PathRoute? Beside;
    public float BesideDistance;

    public readonly bool Ok => Error == PlacementError.None;
}
