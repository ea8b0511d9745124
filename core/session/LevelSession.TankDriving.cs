/*
 * Moves a tank between its tower's home and the road beside it, and along that road. Drive picks
 * one kind of movement per step from the order and from OnRoad, which runs from 0 at home to 1 on
 * the road. Distance changes only through MoveAlong, once the tank is on the road. Patrol and
 * DriveTowards ask Blocked before they move; when it starts a fight the tank stays put, and
 * UpdateTank then calls Fight instead of Drive until the fight is over.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

// How a tank follows its standing order: out onto the road, up and down it, and home again.
public sealed partial class LevelSession
{
    /// <summary>A tank keeps this far from both ends of its road.</summary>
    const float TankEndMargin = 0.3f;
    /// <summary>
    /// Least length that the crossing counts as, so that a home right at the road does not divide
    /// by nearly zero.
    /// </summary>
    const float ShortestDriveOut = 0.2f;
    const float AtHomeTolerance = 0.01f;
    const float AtPreyTolerance = 0.001f;

    /// <summary>False, changing nothing, for a tower that is gone or has no tank, or an order that does not exist.</summary>
    public bool SetTankOrder(Tower? tower, TankOrder order)
    {
        if (!Stands(tower) || tower.Tank is not { } tank || !Enum.IsDefined(order))
            return false;

        tank.Order = order;
        // Hunt picks its prey anew in each step, but the other orders do not touch it, so an old
        // one would linger. A running fight goes on under the new order.
        tank.Prey = null;
        return true;
    }

    public bool SetPatrol(Tower? tower, bool patrol) => SetTankOrder(tower, patrol ? TankOrder.Patrol : TankOrder.Home);

    void Drive(Tower tower, TankState tank, PathRoute road)
    {
        float step = tank.Def.speed * Step * (tank.Underground ? TunnelSpeed : 1);
        bool onRoad = tank.OnRoad >= 1;
        switch (tank.Order)
        {
            // The guard covers both orders: the two cases below may count on a tank that is fully
            // on the road.
            case TankOrder.Patrol or TankOrder.Hunt when !onRoad:
                DriveAcrossVerge(tower, tank, road, step);
                break;
            case TankOrder.Patrol:
                Patrol(tower, tank, road, step);
                break;
            case TankOrder.Hunt:
                Hunt(tower, tank, road, step);
                break;
            // Going home takes two stages: along the road to the tower's own spot, then across the
            // verge. With neither left to do, the tank rests and Driving stays false.
            case var _ when onRoad && Math.Abs(tower.BesideDistance - tank.Distance) > AtHomeTolerance:
                DriveTowards(tower, tank, road, tower.BesideDistance, step);
                break;
            case var _ when tank.OnRoad > 0:
                DriveAcrossVerge(tower, tank, road, -step);
                break;
        }
    }

    /// <summary>Drives between home and the road: out with a positive step, in with a negative one.</summary>
    static void DriveAcrossVerge(Tower tower, TankState tank, PathRoute road, float step)
    {
        var outwards = road.Sample(tower.BesideDistance) - tower.Home;
        // OnRoad is a share of the crossing: with 2 to cross and a step of 0.1 it grows by 0.05,
        // so the way out takes 20 steps.
        tank.OnRoad = Math.Clamp(tank.OnRoad + step / Math.Max(ShortestDriveOut, outwards.Length()), 0, 1);
        tank.Driving = true;
        tank.Heading = (step < 0 ? -outwards : outwards).Normalized(fallback: tank.Heading);
        tower.Position = tower.Home + outwards * tank.OnRoad;
    }

    void Patrol(Tower tower, TankState tank, PathRoute road, float step)
    {
        if (Blocked(tower, tank))
            return;

        float next = tank.Distance + step * tank.Way;
        // On a road of length 10, a tank at 9.65 with a step of 0.1 would reach 9.75, past 9.7. It
        // turns round, stops at 9.7 and drives back from there in the next step.
        if (next <= TankEndMargin || next >= road.Length - TankEndMargin)
            tank.Way = -tank.Way;
        MoveAlong(tower, tank, road, WithinEnds(road, next));
    }

    void Hunt(Tower tower, TankState tank, PathRoute road, float step)
    {
        tank.Prey = FrontTroll(road);
        if (tank.Prey is not null)
        {
            float goal = WithinEnds(road, tank.Prey.Distance);
            if (Math.Abs(goal - tank.Distance) > AtPreyTolerance)
                DriveTowards(tower, tank, road, goal, step);
        }
        else if (tank.Underground)
        {
            // It does not wait for prey where the player cannot see it.
            MoveAlong(tower, tank, road, WithinEnds(road, tank.Distance + step * tank.Way));
        }
    }

    Enemy? FrontTroll(PathRoute road)
    {
        Enemy? front = null;
        foreach (var troll in enemies)
        {
            // The troll furthest along this road wins; on a tie the earlier one in the list stays.
            if (troll.Route == road && troll.Targetable && (front is null || troll.Distance > front.Distance))
                front = troll;
        }

        return front;
    }

    void DriveTowards(Tower tower, TankState tank, PathRoute road, float goal, float step)
    {
        // Way has to be set before Blocked, which looks for bosses only in that direction.
        tank.Way = goal < tank.Distance ? -1 : 1;
        // The last step lands on the goal instead of passing it: with 0.04 to go and a step of
        // 0.1, the tank stops at the goal.
        if (!Blocked(tower, tank))
            MoveAlong(tower, tank, road, step >= Math.Abs(goal - tank.Distance) ? goal : tank.Distance + step * tank.Way);
    }

    static void MoveAlong(Tower tower, TankState tank, PathRoute road, float distance)
    {
        tower.Position = road.Sample(distance, out var heading);
        // Compares with the old Distance, so this must come before the next line overwrites it.
        tank.Heading = distance < tank.Distance ? -heading : heading;
        tank.Distance = distance;
        tank.Driving = true;
        tank.Underground = road.Underground(distance);
    }

    /// <summary>
    /// On a road shorter than both margins together the lower bound wins, where Math.Clamp would
    /// throw.
    /// </summary>
    static float WithinEnds(PathRoute road, float distance) => Math.Max(TankEndMargin, Math.Min(distance, road.Length - TankEndMargin));
}
