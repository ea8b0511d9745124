/*
 * Checks RoadBlocks.FirstInTheWay against a slow but simple search. CsCheck draws a list of
 * builds, some removals and some walks; the test applies the builds and removals to one
 * RoadBlocks, keeps the same towers in an ordinary list, and compares both answers for each walk.
 * Both sides take their fronts from RoadBlocks.FrontOf, so the test judges the choice among fronts
 * and not the fronts themselves.
 */
using CsCheck;
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;

namespace Tolvane.Tests.Core.Session;

/// <summary>Which fence or blocker stops a troll, among many on a few roads, built and broken in any order.</summary>
public class RoadBlockTests
{
    static readonly PathRoute[] Roads =
    [
        new("weg", MoveKind.Ground, 1, [new(0, 0), new(20, 0)]),
        new("pad", MoveKind.Ground, 1, [new(0, 5), new(20, 5)]),
    ];

    static readonly TowerDef Fence = new() { id = "hek", behaviour = BehaviourKind.Barrier, levels = [new()] };
    static readonly TowerDef Parade = new()
    {
        id = "optocht",
        behaviour = BehaviourKind.Blocker,
        footprintRadius = 0.5f,
        levels = [new() { pushes = 2 }],
    };

    /// <summary>Places that share a front with others, lie on a step's very ends, or are nowhere.</summary>
    static readonly float[] OddPlaces = [3, 3.5f, 4, -0f, 0, float.NaN, float.MaxValue, float.PositiveInfinity, float.NegativeInfinity];

    /// <summary>
    /// Two draws in five come from the odd places, because freely drawn floats would hardly ever
    /// give two towers the same front and the tie rules would go untried.
    /// </summary>
    static readonly Gen<float> Place = Gen.Frequency((3, Gen.Float[-1, 21]), (2, Gen.Int[0, OddPlaces.Length - 1].Select(i => OddPlaces[i])));

    [Fact]
    public void A_troll_is_stopped_by_the_nearest_block_ahead_on_its_road_a_blocker_first_and_the_oldest_first()
    {
        var builds = Gen.Select(Gen.Bool, Gen.Int[0, 1], Place).Array[0, 40];
        var steps = Gen.Select(Gen.Int[0, 1], Place, Gen.Frequency((6, Gen.Float[0, 3]), (1, Gen.Const(0f))), Gen.Int[0, 3]).Array[1, 30];
        Gen.Select(builds, Gen.Int[0, 40].Array[0, 10], steps).Sample((built, broken, walks) =>
        {
            var blocks = new RoadBlocks();
            var standing = new List<Tower>();
            foreach (var (blocker, road, place) in built)
            {
                var tower = new Tower { Id = standing.Count + 1, Def = blocker ? Parade : Fence, Route = Roads[road], RouteDistance = place };
                blocks.Add(tower);
                standing.Add(tower);
            }

            // Drawn indexes can lie beyond the towers built or repeat, so they are filtered to
            // remove a tower once at most.
            foreach (int at in broken.Where(at => at < standing.Count).Distinct())
                blocks.Remove(standing[at]);
            // Filtering keeps build order, which Plain needs to let the oldest win a tie.
            var left = standing.Where((_, at) => !broken.Contains(at)).ToList();

            foreach (var (road, from, stride, pushes) in walks)
            {
                var troll = new Enemy { Def = new EnemyDef(), Route = Roads[road], Distance = from };
                // Towers 3, 6, 9 and so on have already pushed this troll 0 to 3 times; at 2 a
                // Parade is used up.
                troll.PushedBy.AddRange(left.Where(tower => tower.Id % 3 == 0).SelectMany(tower => Enumerable.Repeat(tower.Id, pushes)));
                // A NaN limit makes "front > to" false, so the search has no far end.
                float to = stride == 0 ? float.NaN : from + stride;
                Assert.Equal(Plain(left, troll, to), blocks.FirstInTheWay(troll, to));
            }
        }, iter: 3000);
    }

    /// <summary>Every block, in build order, against the best found so far.</summary>
    static Tower? Plain(List<Tower> towers, Enemy troll, float to)
    {
        Tower? first = null;
        float firstFront = float.MaxValue;
        foreach (var tower in towers)
        {
            float front = RoadBlocks.FrontOf(tower);
            if (front > to || front <= troll.Distance || tower.Route != troll.Route)
                continue;
            if (tower.IsBlocker && troll.TimesPushedBy(tower) >= tower.Stats.pushes)
                continue;

            // The strict comparison keeps the older of two equal fronts, unless a blocker meets a
            // barrier. A NaN front gets past the checks above but fails both comparisons here.
            if (front < firstFront || (front == firstFront && tower.IsBlocker && first is { IsBarrier: true }))
                (first, firstFront) = (tower, front);
        }

        return first;
    }
}
