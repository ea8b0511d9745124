using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

// What beer does to a troll: a glass makes it drunk, the cannon dazes it and sends it wandering off the road.
public sealed partial class LevelSession
{
    public const float BrawlReach = 0.3f;
    public const float WanderSpeed = 0.8f;
    public const float ReturnSpeed = 1.4f;

    /// <summary>The fan of directions, in radians, in which a splashed troll leaves the road.</summary>
    const float ScatterFan = 2.4f;
    const float TurnAwayProbe = 0.3f;
    const int TurnAwayTries = 8;

    void MakeDrunk(Enemy troll, float share)
    {
        troll.LoseFooting();
        troll.Drunk = true;
        troll.DazeTimer = 0;
        troll.Hp -= troll.Hp * share;
        Emit(SimEventType.TrollDrunk, troll);
    }

    /// <summary>A drunk troll staggers back until it picks a fight. With nobody to fight, or back at the start, it passes out.</summary>
    void UpdateDrunk(Enemy drunk)
    {
        if (BrawlPartner(drunk, out bool hasCompany) is { } other)
        {
            Brawl(drunk, other);
            return;
        }

        drunk.Distance -= drunk.Speed * Step;
        if (drunk.Distance <= 0 || !hasCompany)
            Eliminate(drunk, SimEventType.EnemyKilled);
    }

    /// <summary>
    /// The nearest sober troll just behind on its road, and whether it has anyone to fight at all. It looks at every
    /// troll, so it asks first what is cheapest to know: where along a road a troll is.
    /// </summary>
    Enemy? BrawlPartner(Enemy drunk, out bool hasCompany)
    {
        Enemy? nearest = null;
        hasCompany = false;
        foreach (var other in enemies)
        {
            bool inReach = drunk.Distance - other.Distance is >= 0 and <= BrawlReach && other.Route == drunk.Route;
            if ((!inReach && hasCompany) || other == drunk || !other.Targetable)
                continue;

            hasCompany = true;
            if (inReach && !other.Drunk && (nearest is null || other.Distance > nearest.Distance))
                nearest = other;
        }

        return nearest;
    }

    void Brawl(Enemy drunk, Enemy other)
    {
        if (other.IsBoss)
        {
            Eliminate(drunk, SimEventType.EnemyKilled);
            return;
        }

        Emit(SimEventType.DrunkBrawl, drunk.Id, other.Position, other.Id);
        Eliminate(other, SimEventType.EnemyKilled);
        drunk.Drunk = false;
        drunk.DrunkImmune = true;
    }

    void Splash(Enemy troll, TankDef tank)
    {
        troll.Route.Sample(troll.Distance, out var heading);
        float side = random.NextFloat() < 0.5f ? -1 : 1;
        troll.WanderVelocity = (heading.Left() * side).Rotate((random.NextFloat() - 0.5f) * ScatterFan) * WanderSpeed;
        troll.DazeTimer = tank.dazeTime;
        troll.ScatterTimer = tank.scatterTime;
        troll.ClimbingOn = null;
        troll.Knockback = 0;
        troll.CannonImmune = true;
    }

    void UpdateWander(Enemy troll)
    {
        if (troll.DazeTimer > 0)
            troll.DazeTimer -= Step;
        else if (troll.ScatterTimer > 0)
            Stray(troll);
        else
            ReturnToRoad(troll);
    }

    void Stray(Enemy troll)
    {
        troll.ScatterTimer -= Step;
        var place = troll.Route.Sample(troll.Distance, out var heading) + heading.Left() * troll.Lateral;
        var further = troll.Wander + troll.WanderVelocity * Step;
        if (terrain.Walkable(place + further))
            troll.Wander = further;
        else
            troll.WanderVelocity = TurnAway(place + troll.Wander);

        if (troll.ScatterTimer <= 0)
            troll.Returning = true;
    }

    Vector2 TurnAway(Vector2 from)
    {
        for (int attempt = 0; attempt < TurnAwayTries; attempt++)
        {
            var direction = Geometry.FromAngle(MathF.Tau * random.NextFloat());
            if (terrain.Walkable(from + direction * TurnAwayProbe))
                return direction * WanderSpeed;
        }

        return Vector2.Zero;
    }

    static void ReturnToRoad(Enemy troll)
    {
        const float step = ReturnSpeed * Step;
        if (troll.Wander.Length() > step)
        {
            troll.Wander -= Vector2.Normalize(troll.Wander) * step;
            return;
        }

        troll.Wander = Vector2.Zero;
        troll.Returning = false;
    }
}
