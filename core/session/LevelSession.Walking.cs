/*
 * Moves trolls along their routes. Walk either works off a pushback or goes forward, and on the
 * ground WalkRoad first asks whether a tank, a blocker or a fence is in the way. Being on a fence
 * is kept in ClimbingOn, which sends the troll's next steps to UpdateClimb until it gets over or
 * the climb is cut short. Most movement only changes Distance; UpdatePosition turns that into a
 * place and a facing, and handles going underground.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

// A troll on its route: walking, being pushed back, climbing fences and passing through tunnels.
public sealed partial class LevelSession
{
    public const float KnockbackSpeed = 5;
    /// <summary>Trolls and tanks hurry through tunnels by this factor.</summary>
    public const float TunnelSpeed = 3;

    /// <summary>
    /// After this many slips the next climb succeeds, so a fence holds a troll for four climbs at
    /// the most.
    /// </summary>
    const int MaxSlips = 3;
    /// <summary>The square of how far a troll must be from its place to face it.</summary>
    const float StrayedSquared = 0.0001f;

    /// <summary>
    /// Wetness is read at the moment of the call, so it is judged anew after a slip. A climbTime of
    /// 2, a climbMultiplier of 1.5 and a wet multiplier of 2 make 6 seconds.
    /// </summary>
    public float ClimbDuration(Enemy troll, Tower fence) =>
        fence.Stats.climbTime * troll.Def.climbMultiplier * (troll.IsWet ? Synergies.wetClimbMultiplier : 1);

    void Walk(Enemy troll)
    {
        // A troll does not walk while any pushback is left, nor does it check for obstacles on the
        // way back.
        if (troll.Knockback > 0)
            StaggerBack(troll);
        else if (troll.Move == MoveKind.Ground)
            WalkRoad(troll, troll.Distance + troll.Speed * Step);
        else
            AdvanceTo(troll, troll.Distance + troll.Speed * Step);

        // The step may have taken the king to the end of his route, where Leak clears Alive.
        if (troll.Def.king && troll.Alive)
            KingWalked(troll);
    }

    static void StaggerBack(Enemy troll)
    {
        float step = Math.Min(troll.Knockback, KnockbackSpeed * Step);
        troll.Knockback -= step;
        troll.Distance = Math.Max(0, troll.Distance - step);
    }

    void WalkRoad(Enemy troll, float to)
    {
        // A boss that meets a tank has already been put in its place by BlockedByTank, so the step
        // ends here.
        if (troll.IsBoss && BlockedByTank(troll, to))
            return;

        var obstacle = roadBlocks.FirstInTheWay(troll, to);
        if (obstacle is null)
            AdvanceTo(troll, to);
        else if (obstacle.IsBlocker)
            PushBack(troll, obstacle);
        else if (troll.Def.smashesFences)
            SmashThrough(troll, obstacle, to);
        else
            StartClimb(troll, obstacle);
    }

    void AdvanceTo(Enemy troll, float distance)
    {
        // May lie beyond the end of the route; Leak follows at once in that case.
        troll.Distance = distance;
        if (distance >= troll.Route.Length)
            Leak(troll);
    }

    void PushBack(Enemy troll, Tower blocker)
    {
        // Puts the troll in front of the blocker first, so that the pushback starts there.
        // StaggerBack works it off in later steps.
        troll.Distance = RoadBlocks.FrontOf(blocker);
        troll.KnockBack(blocker.Stats.knockback * troll.ShoveShare);
        troll.PushedBy.Add(blocker.Id);
        Emit(SimEventType.TrollPushed, blocker, blocker.Level);
    }

    void SmashThrough(Enemy troll, Tower fence, float to)
    {
        BreakFence(fence);
        if (troll.Def.king)
            Emit(SimEventType.KingSmashedFence, troll.Id, fence.Position);
        // The step is not lost: the troll goes on to where it was heading, without looking for a
        // second obstacle.
        AdvanceTo(troll, to);
    }

    void StartClimb(Enemy troll, Tower fence)
    {
        troll.ClimbingOn = fence;
        // Snaps to the fence, since the check looks ahead and the troll may still be short of it.
        troll.Distance = fence.RouteDistance;
        troll.ClimbTimer = ClimbDuration(troll, fence);
        if (troll.IsWet)
            Combo(Combos.SlipperyFence, fence.Position);
    }

    void UpdateClimb(Enemy troll, Tower fence)
    {
        troll.ClimbTimer -= Step;
        if (troll.ClimbTimer > 0)
            return;

        float slipChance = fence.Stats.slipChance;
        // The order matters: a random number is drawn only if a slip is possible, so other climbs
        // leave the sequence as it is.
        if (slipChance > 0 && troll.Slips < MaxSlips && random.NextFloat() < slipChance)
        {
            troll.Slips++;
            troll.ClimbTimer = ClimbDuration(troll, fence);
            return;
        }

        troll.LeaveFence(fence);
        // The fence wears when a troll gets over, not when it slips.
        fence.Durability -= troll.Def.fenceWear;
        if (fence.Durability <= 0)
            BreakFence(fence);
    }

    void BreakFence(Tower fence)
    {
        // The event goes out only if the fence was really removed.
        if (RemoveTower(fence))
            Emit(SimEventType.FenceBroken, fence);
    }

    /// <summary>
    /// Notes where a troll with a limit on hold-ups starts the step, before it takes its turn. No troll moves another
    /// while the trolls walk, so this is where it stood when the step began.
    /// </summary>
    static void MarkHoldUp(Enemy troll)
    {
        if (troll.Def.maxSlow > 0)
            troll.TickStart = troll.Distance;
    }

    /// <summary>Whatever held it up in this step, a troll with a limit on that keeps a share of its pace.</summary>
    void LimitHoldUp(Enemy troll)
    {
        if (troll.Def.maxSlow <= 0 || !troll.Targetable || troll.Roaring || troll.Fighting)
            return;

        // With a maxSlow of 0.4 and a full step of 0.1, a troll that began at 5 ends at 5.06 or
        // further. A maxSlow of 1 or more only undoes what it lost in this step.
        float least = troll.TickStart + (1 - Math.Min(troll.Def.maxSlow, 1)) * troll.Def.speed * troll.SpeedFactor * Step;
        if (troll.Distance < least)
        {
            troll.Distance = Math.Min(least, troll.Route.Length);
            UpdatePosition(troll);
        }
    }

    void UpdatePosition(Enemy troll)
    {
        var point = troll.Route.Sample(troll.Distance, ref troll.Segment, out var heading);
        // Read before the next line overwrites it, so that the block below runs on entering a
        // tunnel and not in each step inside.
        bool wasUnderground = troll.Underground;
        troll.Underground = troll.Route.Underground(troll.Distance);
        if (!troll.Underground)
        {
            troll.Direction = Facing(troll, heading);
            troll.Position = point + heading.Left() * troll.Lateral + troll.Wander;
            return;
        }

        if (!wasUnderground)
        {
            // A climb, a pushback or a stray offset from above must not go on in the tunnel or
            // come out at the other end.
            troll.ClimbingOn = null;
            troll.Knockback = 0;
            troll.Wander = Vector2.Zero;
            Emit(SimEventType.EnemyUnderground, troll.Id, point);
        }

        troll.Direction = heading;
        troll.Position = OutOfSight;
    }

    /// <summary>
    /// The first case that applies wins: drunk trolls face back down the road, scattered ones the
    /// way they run, and returning ones their place on the route.
    /// </summary>
    static Vector2 Facing(Enemy troll, Vector2 heading)
    {
        if (troll.Drunk)
            return -heading;
        if (troll.ScatterTimer > 0 && troll.DazeTimer <= 0)
            return troll.WanderVelocity.Normalized(fallback: heading);
        // Near its place the offset is too short to give a direction. The limit is squared, so it
        // stands for a distance of 0.01.
        if (troll.Returning && troll.Wander.LengthSquared() > StrayedSquared)
            return -Vector2.Normalize(troll.Wander);
        return heading;
    }
}
