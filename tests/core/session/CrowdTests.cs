using CsCheck;
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;

namespace Tolvane.Tests.Core.Session;

/// <summary>The biggest group, found among crowds of every shape: tight heaps, trolls on each other's rims, and trolls nowhere.</summary>
public class CrowdTests
{
    static readonly PathRoute[] Routes =
    [
        new("weg", MoveKind.Ground, 1, [new(0, 0), new(10, 0)]),
        new("rivier", MoveKind.Water, 1, [new(0, 0), new(10, 0)]),
        new("lucht", MoveKind.Air, 1, [new(0, 0), new(10, 0)]),
    ];

    static readonly EnemyDef Small = new() { id = "klein" }, Boss = new() { id = "koning", size = SizeClass.XL };
    static readonly float[] OddPlaces = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, 1e30f];
    static readonly float[] Radii = [0, 0.5f, 1.5f, -1.5f, 1e-7f, 40, 1e18f, float.PositiveInfinity, float.NaN];

    /// <summary>Around a few heaps, some a radius away from the one before them (often straight across or up), and now and then nowhere.</summary>
    static Gen<List<Vector2>> Places(float radius) =>
        Gen.Select(Gen.Float[-30, 30], Gen.Float[-30, 30]).Array[1, 4].SelectMany(heaps =>
            Gen.Frequency(
                    (12, Gen.Select(Gen.Int[0, heaps.Length - 1], Gen.Float[-2, 2], Gen.Float[-2, 2])
                        .Select((heap, dx, dy) => (Kind: 0, X: heaps[heap].Item1 + dx, Y: heaps[heap].Item2 + dy))),
                    (3, Gen.Float[0, MathF.Tau].Select(angle => (Kind: 1, X: angle, Y: 0f))),
                    (3, Gen.Int[0, 3].Select(quarter => (Kind: 1, X: quarter * MathF.PI / 2, Y: 0f))),
                    (1, Gen.Select(Gen.Int[0, OddPlaces.Length - 1], Gen.Float[-30, 30])
                        .Select((odd, other) => (Kind: 2, X: OddPlaces[odd], Y: other))))
                .List[0, 160]
                .Select(drawn =>
                {
                    var places = new List<Vector2>();
                    foreach (var (kind, x, y) in drawn)
                    {
                        places.Add(kind switch
                        {
                            1 when places.Count > 0 => places[^1] + Geometry.FromAngle(x) * radius,
                            2 => places.Count % 2 == 0 ? new Vector2(x, y) : new Vector2(y, x),
                            _ => new Vector2(x, y),
                        });
                    }

                    return places;
                }));

    static readonly Gen<(List<Vector2> Places, float Radius)> Crowds =
        Gen.Int[0, Radii.Length - 1].Select(i => Radii[i]).SelectMany(radius => Places(radius).Select(places => (places, radius)));

    [Fact]
    public void The_biggest_group_is_the_first_centre_with_most_neighbours_by_a_plain_count()
    {
        Gen.Select(Crowds, Gen.Int.Array[160], Gen.Select(Gen.Float[-20, 20], Gen.Float[-20, 20]), Gen.Float[-1, 25], Gen.Int[1, 7])
            .Sample((crowd, traits, at, range, targets) =>
            {
                var trolls = crowd.Places.Select((place, i) => Troll(place, traits[i])).ToList();
                var index = new TrollIndex(trolls);
                index.Refresh();
                var targeting = new Targeting(index);
                var tower = new Tower
                {
                    Def = new TowerDef { levels = [new TowerLevelDef { range = range, targets = (TargetMask)targets }] },
                    Position = new Vector2(at.Item1, at.Item2),
                };

                var found = targeting.BiggestGroup(tower, crowd.Radius, out int size);
                Assert.Equal(Plain(trolls, tower, tower.Reach, tower.Stats.targets, crowd.Radius, splashableOnly: false), (found, size));
                found = targeting.BiggestSplash(tower, crowd.Radius, out size);
                Assert.Equal(Plain(trolls, tower, tower.Stats.range, TargetMask.Ground, crowd.Radius, splashableOnly: true), (found, size));
            }, iter: 3000);
    }

    /// <summary>
    /// A crowd in a tower's reach larger than any before comes long after the battle's peak of trolls: the search has room for as
    /// many as the index, and finds it without garbage.
    /// </summary>
    [Fact]
    public void A_crowd_in_reach_larger_than_ever_before_is_found_without_garbage()
    {
        static Tower At(Vector2 place) =>
            new() { Def = new TowerDef { levels = [new TowerLevelDef { range = 20, targets = TargetMask.Ground }] }, Position = place };
        static Targeting Crowd(int count)
        {
            var index = new TrollIndex([.. Enumerable.Range(0, count).Select(i => Troll(new Vector2(i % 30 * 0.1f, i / 30 * 0.1f), traits: 3))]);
            index.Refresh();
            return new Targeting(index);
        }

        // Searched before, as every step's towers do, but never with more than a few trolls in reach.
        var (few, many) = (Crowd(4), Crowd(900));
        var (near, far) = (At(Vector2.Zero), At(new Vector2(100, 100)));
        foreach (var (targeting, tower) in (ReadOnlySpan<(Targeting, Tower)>)[(few, near), (many, far)])
        {
            targeting.BiggestGroup(tower, 0.5f, out _);
            targeting.BiggestSplash(tower, 0.5f, out _);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        var group = many.BiggestGroup(near, 0.5f, out int grouped);
        many.BiggestSplash(near, 0.5f, out int splashed);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotNull(group);
        Assert.True(grouped > 1 && splashed > 1, $"Groups of {grouped} and {splashed}.");
        Assert.Equal(0, made);
    }

    /// <summary>A troll of some kind, now and then out of reach of any tower, or one that cannot be splashed.</summary>
    static Enemy Troll(Vector2 place, int traits) => new()
    {
        Def = traits % 23 == 0 ? Boss : Small,
        Route = Routes[(traits & 0xff) % 3],
        Position = place,
        Alive = traits % 17 != 0,
        Captured = traits % 19 == 0,
        Drunk = traits % 13 == 0,
        CannonImmune = traits % 11 == 0,
    };

    /// <summary>Every fitting troll in reach is a centre, and every fitting troll is counted for each.</summary>
    static (Enemy?, int) Plain(List<Enemy> trolls, Tower tower, float reach, TargetMask kinds, float radius, bool splashableOnly)
    {
        bool Fits(Enemy troll) => troll.Targetable && kinds.Includes(troll.Move) && (!splashableOnly || troll.CanBeSplashed);
        bool Within(Vector2 place, Vector2 centre, float distance)
        {
            float dx = place.X - centre.X, dy = place.Y - centre.Y;
            return dx * dx + dy * dy <= distance * distance;
        }

        (Enemy? Centre, int Size) best = (null, 0);
        foreach (var centre in trolls.Where(troll => Fits(troll) && Within(troll.Position, tower.Position, reach)))
        {
            int size = trolls.Count(troll => Fits(troll) && Within(troll.Position, centre.Position, radius));
            if (size > best.Size)
                best = (centre, size);
        }

        return best;
    }
}
