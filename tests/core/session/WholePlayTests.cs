/*
 * Plays whole sessions of the shipped levels and holds them to rules that must survive any input:
 * valid state, equal replays, no garbage in battle, and fast searches that agree with plain ones.
 * Play drives the random sessions: it gives a command, checks that a refusal left the Fingerprint
 * alone, advances the time, shows the session to the caller and clears the events. Transcript uses
 * the same loop to record events under a chosen culture. The tests of garbage and searching start
 * from a siege made by SimBench instead.
 */
using System.Globalization;
using CsCheck;
using Tolvane.Bench.Sim;
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Tests.Content;

namespace Tolvane.Tests.Core.Session;

/// <summary>The shipped levels, played by a monkey.</summary>
public class WholePlayTests
{
    /// <summary>
    /// Command puts one of these in the X of about one point in ten, so building and clearing also
    /// meet places that are not on any map.
    /// </summary>
    static readonly float[] OddNumbers = [float.NaN, float.PositiveInfinity, -1e30f];
    /// <summary>
    /// A radius of 0 still finds trolls at the very centre, and an infinite one finds them all,
    /// since its square is infinite too.
    /// </summary>
    static readonly float[] Radii = [0, 0.7f, 5, float.PositiveInfinity];
    /// <summary>
    /// Only the square counts, so -1.5 must give the same crowd as 1.5. NaN makes each comparison
    /// false, so the expected answer is no centre and size 0.
    /// </summary>
    static readonly float[] CrowdRadii = [0, 0.7f, 1.5f, -1.5f, float.PositiveInfinity, float.NaN];

    [Fact]
    public void Random_commands_never_break_a_level_and_a_refused_one_changes_nothing() =>
        Gen.Select(Gen.Int[0, 5].Select(Shipped.Campaign.Levels.ElementAt), Gen.Int, Gen.Enum<PlayMode>()).Sample(
            (level, seed, mode) => Play(level, seed, mode, session =>
            {
                Assert.True(session.Coins >= 0 && session.Lives >= 0);
                // Evaluated while the step's events are still there, because Play clears them only
                // after this callback.
                var positions = session.Enemies.Select(troll => troll.Position + troll.Direction)
                    .Concat(session.Towers.Select(tower => tower.Position))
                    .Concat(session.Projectiles.Select(shot => shot.Position))
                    .Concat(session.Runners.Select(runner => runner.Position))
                    .Concat(session.Events.Select(happening => happening.Position));
                // The sum is NaN or infinite as soon as either part is, even for opposite
                // infinities, so one check covers both.
                Assert.DoesNotContain(positions, position => !float.IsFinite(position.X + position.Y));
            }),
            iter: 12,
            threads: 2);

    [Fact]
    public void The_same_seed_and_commands_give_the_same_events_in_any_culture()
    {
        var invariant = Transcript("", seed: 5);

        // Guards the comparisons below, which two empty transcripts would also pass.
        Assert.True(invariant.Count > 5000);
        Assert.Equal(invariant, Transcript("nl-NL", seed: 5));
        Assert.Equal(invariant, Transcript("tr-TR", seed: 5));
        // Shows that the seed matters; otherwise equal transcripts would say little about replay.
        Assert.NotEqual(invariant, Transcript("", seed: 6));
    }

    [Fact]
    public void A_step_of_battle_allocates_nothing_once_the_first_fallen_are_used_again()
    {
        var siege = SimBench.Besiege(Shipped.Campaign, trolls: 300);
        // The first rounds fill the stores of what fell; after that, nothing new is needed.
        for (int i = 0; i < 10; i++)
            SimBench.BattleBytesPerTick(siege, allThreads: false);
        int fallen = siege.Session.Kills;
        // The lowest of several rounds counts, so a stray allocation in one round does no harm,
        // while one that the battle makes in each round still fails.
        Assert.Equal(0, Enumerable.Range(0, Garbage.Tries).Min(_ => SimBench.BattleBytesPerTick(siege, allThreads: false)));
        // A battle that had stopped would make nothing either.
        Assert.InRange(siege.Session.Kills - fallen, 100, int.MaxValue);
    }

    [Fact]
    public void The_fast_search_finds_exactly_the_trolls_that_a_plain_one_does()
    {
        var session = SimBench.Besiege(Shipped.Campaign, trolls: 603).Session;
        session.Advance(2);
        List<Enemy> trolls = [.. session.Enemies];
        var index = new TrollIndex(trolls);
        index.Refresh();

        // The numbers 0 to 7 give each combination of the mask's three lowest bits, with 0 for no
        // kind at all. Trolls stay put during the samples, so one Refresh is enough.
        Gen.Select(Gen.Int[0, trolls.Count - 1], Gen.Int[0, 3].Select(i => Radii[i]), Gen.Int[0, 7]).Sample((at, radius, bits) =>
        {
            var (centre, kinds) = (trolls[at].Position, (TargetMask)bits);
            var found = new List<Enemy>();
            foreach (var troll in index.Near(centre, radius, kinds))
                found.Add(troll);

            // Sequences are compared in order, so Near must also give its trolls in the order of
            // the list.
            Assert.Equal(
                trolls.Where(troll =>
                    troll.Targetable && kinds.Includes(troll.Move) && Vector2.DistanceSquared(troll.Position, centre) <= radius * radius),
                found);
        });
    }

    [Fact]
    public void An_index_filled_troll_by_troll_knows_each_place_even_when_it_grows_along_the_way_and_takes_in_later_moves()
    {
        var session = SimBench.Besiege(Shipped.Campaign, trolls: 603).Session;
        session.Advance(2);
        List<Enemy> trolls = [.. session.Enemies.Take(100)];
        var index = new TrollIndex(trolls);

        // Room is made for the hundred that are there at the start; the rest join while the pass runs, as summons do.
        index.Begin();
        for (int i = 0; i < session.Enemies.Count; i++)
        {
            // At i = 100 the first newcomer joins, and from then on one is added just before its
            // own Put, so the list grows past the room made by Begin.
            if (i == trolls.Count)
                trolls.Add(session.Enemies[i]);
            index.Put(i, trolls[i]);
        }
        index.End();

        // Two cases: moved is still at its place in the list and must be taken in, while stale has
        // changed places with its neighbour when it is reported and must be left out.
        var (moved, stale) = (trolls[7], trolls[8]);
        moved.Distance += 1;
        moved.Position += new Vector2(3, 0);
        index.Moved(moved);
        (trolls[8], trolls[9]) = (trolls[9], trolls[8]);
        stale.Distance += 1;
        index.Moved(stale);
        (trolls[8], trolls[9]) = (trolls[9], trolls[8]);
        // Puts the distance back, so the index matches the list below only if it ignored the stale
        // report.
        stale.Distance -= 1;

        Assert.Equal(trolls.Select(troll => troll.Distance), index.Distances.ToArray());
        Assert.Equal(trolls.Select(troll => troll.Route), index.Roads.ToArray());
        index.CheckInStep();
        var found = new List<Enemy>();
        // With radius 0 only trolls at exactly this point are found, so the search must know the
        // new position.
        foreach (var troll in index.Near(moved.Position, 0, moved.Route.Kind.ToMask()))
            found.Add(troll);
        Assert.Contains(moved, found);
    }

    [Fact]
    public void The_densest_crowd_is_the_one_that_a_plain_count_finds()
    {
        var session = SimBench.Besiege(Shipped.Campaign, trolls: 603).Session;
        session.Advance(2);
        List<Enemy> trolls = [.. session.Enemies];
        var index = new TrollIndex(trolls);
        index.Refresh();
        var targeting = new Targeting(index);

        // The samples share one Targeting, and a single thread keeps them from using it at the
        // same time.
        Gen.Select(Gen.Int[0, session.Towers.Count - 1], Gen.Int[0, CrowdRadii.Length - 1]).Sample((at, which) =>
        {
            var (tower, radius) = (session.Towers[at], CrowdRadii[which]);
            var kinds = tower.Stats.targets;
            var fit = trolls.Where(troll => troll.Targetable && kinds.Includes(troll.Move)).ToList();
            int Around(Enemy centre) => fit.Count(troll => Vector2.DistanceSquared(troll.Position, centre.Position) <= radius * radius);
            // The centre must lie in the tower's range, where 0 or less means everywhere, but
            // those counted around it need not. The strict comparison leaves a tie with the
            // earliest troll, and starting from size 0 gives no centre when nothing is counted.
            var plain = fit.Where(troll => Vector2.DistanceSquared(troll.Position, tower.Position) <= tower.Stats.range * tower.Stats.range
                    || tower.Stats.range <= 0)
                .Select(centre => (Centre: centre, Size: Around(centre)))
                .Aggregate((Centre: (Enemy?)null, Size: 0), (best, next) => next.Size > best.Size ? next : best);

            // A tuple is evaluated from left to right, so size is filled before it is read.
            Assert.Equal(plain, (targeting.BiggestGroup(tower, radius, out int size), size));
        }, threads: 1);
    }

    static List<(string, Vector2)> Transcript(string culture, int seed)
    {
        // The culture belongs to the thread, which may run other tests later, so it is restored
        // even when Play throws.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            var lines = new List<(string, Vector2)>();
            Play("ierland", seed, PlayMode.Normal, session => lines.AddRange(session.Events.Select(e => (e.ToString(), e.Position))));
            return lines;
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    static void Play(string levelId, int seed, PlayMode mode, Action<LevelSession> look)
    {
        // Plenty of coins and lives let many commands succeed and put off defeat, so that a run
        // gets far into the level.
        var level = Shipped.Campaign.Content.Level(levelId).WithStartCoins(6000).WithLives(5000);
        var session = Shipped.Campaign.Start(level, seed, mode);
        var random = new Random(seed);
        // Keeps sold towers as well, and null for refused builds, so commands also meet towers
        // that no longer stand.
        var everBuilt = new List<Tower?> { null };
        while (session.EndlessWave < 2 && session.State != SessionState.Defeat && session.Time < 1200)
        {
            string before = Fingerprint(session);
            // Compared before time advances, which would change the state by itself. The answer is
            // boxed, so 0 matches an int only. Events are counted in the fingerprint, so a refusal
            // may not emit one either.
            if (Command(session, random, everBuilt) is null or false or 0)
                Assert.Equal(before, Fingerprint(session));
            session.Advance(random.NextSingle() * 2);
            look(session);
            session.ClearEvents();
        }
    }

    /// <summary>All that a command could change.</summary>
    static string Fingerprint(LevelSession session) => string.Join(
        "; ",
        session.Towers.Select(tower => (tower.Id, tower.Level, tower.Mode, tower.AutoUpgrade, tower.Tank?.Order, tower.Invested).ToString())
            .Concat(session.MapObjects.Select(mapObject => (mapObject.Id, mapObject.Owned).ToString()))
            .Prepend((session.Coins, session.Lives, session.State, session.WavesStarted, session.Endless, session.Countdown).ToString())
            .Prepend((session.LastBuilt?.Id, session.Events.Count).ToString()));

    /// <summary>Gives what the command answered: null, false or 0 when it was refused.</summary>
    static object? Command(LevelSession session, Random random, List<Tower?> everBuilt)
    {
        T Any<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

        // Falls back on everBuilt while no tower stands, as Any needs at least one item; everBuilt
        // starts with a null and so is never empty.
        var tower = random.Next(4) == 0 || session.Towers.Count == 0 ? Any(everBuilt) : Any(session.Towers);
        var route = Any(session.Map.Routes);
        var point = route.Sample(route.Length * random.NextSingle()) + new Vector2(0, random.NextSingle() * 5 - 2.5f);
        if (random.Next(10) == 0)
            point.X = Any(OddNumbers);

        // Picks one of the commands and runs only that one, drawing its arguments then. Where two
        // are joined by ||, the second is tried only if the first is refused, so false means that
        // both were. Sales and undos come in only two of eight draws, which lets towers stand for
        // a while.
        return Any<Func<object?>>(
        [
            () => Built(session.Build(Any([.. session.Level.towers, "niets", null]), point)),
            () => Built(session.Build(Any(session.Level.towers), point)),
            () => session.UpgradeMax(tower),
            () =>
            {
                // There is no answer to pass on, so true tells Play not to compare fingerprints.
                session.SetAutoUpgrade(tower, random.Next(2) == 0);
                return true;
            },
            () => session.SetTargetMode(tower, Any(Enum.GetValues<TargetMode>())),
            () => session.SetTankOrder(tower, Any(Enum.GetValues<TankOrder>())),
            () => random.Next(8) switch { 0 => Sold(tower), 1 => session.UndoLastBuild(), _ => true },
            () => session.BuyMapObject(Any([.. session.MapObjects, null])) || session.ClearMapObject(session.MapObjectAt(point)),
            () => session.ContinueEndless() || session.StartNextWave(),
        ])();

        // A worn fence sells for nothing, so the refund alone cannot tell a sale from a refusal.
        bool Sold(Tower? sold)
        {
            // For null or a tower already sold this is false, so the command counts as refused and
            // must have changed nothing.
            bool stood = session.Towers.Contains(sold);
            session.Sell(sold);
            return stood && !session.Towers.Contains(sold);
        }

        Tower? Built(Tower? built)
        {
            everBuilt.Add(built);
            return built;
        }
    }
}
