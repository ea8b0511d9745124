/*
 * Moves the animal from one species state to the next and finds where each leads. SetState resets
 * the movement fields, then either starts an orbit, stays put or asks Destination for a target,
 * which PickPoint, PickAnchor or the map supplies. Without a target it falls back on a follow-up
 * state drawn by PickWeighted. FollowState calls it when a state ends, and Move acts on the target
 * or orbit left here.
 */
namespace Tolvane.Core.Life;

public sealed partial class LifeAnimal
{
    enum Medium { Ground, Air, Water }

    const int PointTries = 12;

    /// <summary>How many follow-up states an animal with nowhere to go tries before it just stands for a while.</summary>
    const int MostFallbacks = 3;

    const float StandSeconds = 2;

    /// <summary>0.7 map units, written out: as a product of floats it would come out a hair longer.</summary>
    const float LongestJump = 53.76f;

    /// <summary>A herd animal wanders about a point six tenths of the way from its home to its herd.</summary>
    const float HerdPull = 0.6f, HomePull = 0.4f, HerdReach = 0.7f;

    /// <summary>
    /// Shared by the PickAnchor calls, which empty it before the map adds anchors.
    /// </summary>
    readonly List<Vector2> spots = [];

    /// <summary>Enters a state and picks where it leads. A name that the species lacks changes nothing.</summary>
    void SetState(string? name, float now, LifeMap map, LifeStepContext context, int depth = 0)
    {
        if (Species.State(name) is not { } state)
            return;

        (current, State, Anim) = (state, state.name, state.anim);
        (target, orbit, arrived, Moving) = (null, null, false, false);
        altitudeTarget = state.altitude >= 0 ? state.altitude : Species.movement == "fly" ? Altitude : 0;
        // Drawn before the destination; swapping the two draws would change how a seed plays out.
        until = now + random.Between(state.duration);

        if (state.action == "circle")
            StartCircling();
        if (state.action is not ("fly" or "hover" or "jump" or "swim" or "wander" or "toWater" or "toAnchor"))
            return;

        target = Destination(state.action, map, context);
        Moving = target is not null;
        if (Moving)
            return;

        // Depths 0 to 2 may pass on to another state, so three fallbacks at most are entered.
        // After that, or when the draw gives this same state, the animal keeps the state but idles
        // for two seconds instead of the drawn duration.
        if (depth < MostFallbacks && PickWeighted(state.next) is { } other && other != name)
            SetState(other, now, map, context, depth + 1);
        else
            (Anim, until) = ("idle", now + StandSeconds);
    }

    void StartCircling()
    {
        float radius = wander * (random.Next() * 0.5f + 0.4f);
        float way = random.Next() < 0.5f ? 1 : -1;
        // Pace over radius gives radians per second: 60 at radius 120 turns 0.5. The floor of 1
        // prevents division by zero when wander is 0.
        orbit = new Orbit(radius, (float)LifeMap.AngleOf(Position - Home), way * speed * StatePace / Math.Max(1, radius));
        Moving = true;
    }

    Vector2? Destination(string action, LifeMap map, LifeStepContext context)
    {
        // With the herd at x 100 and home at x 200, the centre lies at 60 + 80 = 140.
        var (centre, reach) = Species.group?.behaviour == "herd" && context.GroupCentre is { } herd
            ? (herd * HerdPull + Home * HomePull, wander * HerdReach)
            : (Home, wander);
        var underfoot = habitat.SwimsOnly ? Medium.Water : Medium.Ground;
        return action switch
        {
            "fly" => PickPoint(map, Home, wander * 1.5f, Medium.Air),
            "hover" => PickPoint(map, Home, wander * 0.6f, Medium.Air),
            "jump" => PickPoint(map, Position, Math.Min(wander, LongestJump), underfoot),
            "swim" => PickPoint(map, centre, reach, Medium.Water),
            "wander" => PickPoint(map, centre, reach, underfoot),
            "toWater" => map.WaterEdge(Home, wander * 1.6f, random),
            _ => PickAnchor(map),
        };
    }

    Vector2? PickAnchor(LifeMap map)
    {
        spots.Clear();
        map.AddAnchors(data.anchor.Length > 0 ? data.anchor : Species.anchor, Home, wander * 1.5f, spots);
        var found = spots.Count > 0 ? random.Pick(spots) : PickPoint(map, Home, wander, Medium.Ground);
        return found is { } spot ? spot + random.InBox(6, 4) : null;
    }

    /// <summary>
    /// Returns the first random point that fits, or null after twelve misses, which sends SetState
    /// to its fallback.
    /// </summary>
    Vector2? PickPoint(LifeMap map, Vector2 centre, float radius, Medium medium)
    {
        for (int attempt = 0; attempt < PointTries; attempt++)
        {
            var point = random.InDisc(centre, radius);
            bool fits = medium == Medium.Air ? LifeMap.Inside(point) : habitat.AllowedAt(map, point);
            if (fits && (medium != Medium.Water || map.Water(point)))
                return point;
        }
        return null;
    }

    string? PickWeighted(LifeNextData[] options)
    {
        if (options.Length == 0)
            return null;

        float total = 0;
        foreach (var option in options)
            total += option.weight;
        // With weights 1 and 3, a draw of 0.6 leaves 2.4; the first option brings it to 1.4 and
        // the second below 0, so the second wins. The last option catches any rounding remainder.
        double left = random.NextDouble() * total;
        foreach (var option in options)
        {
            if ((left -= option.weight) <= 0)
                return option.state;
        }
        return options[^1].state;
    }
}
