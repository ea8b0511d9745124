/*
 * Plays each shipped level twice from a fixed seed and compares the whole play with a recorded
 * hash. Replay starts a session, lets a script give its commands for each step, ticks, and hands
 * events and state to a Transcript, which hashes them as they come. It also gathers the types and
 * texts of the events, and both tests look at that coverage before the hash, so that a script that
 * no longer reaches something is told apart from rules that changed. What is written, in which
 * order and at which steps is part of the hash.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Tests.Content;

namespace Tolvane.Tests.Core.Session;

/// <summary>
/// Each shipped level played by two fixed scripts, a full defence and a thin one that loses, and each whole play boiled
/// down to a hash: every event with all its fields, and every second the state of every entity, floats by their bits. Speeding up the rules must leave these
/// hashes as they are. Only a change meant to alter what happens in a level may write new ones, and it says so.
/// </summary>
public class ReplayTests
{
    const int Seed = 20261229;
    /// <summary>Through the regular waves and into the endless ones.</summary>
    const int Steps = 600 * 60;
    /// <summary>
    /// State is written at steps 0, 60, 120 and so on, 600 times in a full play; another distance
    /// changes the hashes.
    /// </summary>
    const int StepsBetweenLooks = 60;

    /// <summary>The play of each level, as the rules have always played it on this script.</summary>
    static readonly Dictionary<string, string> Recorded = new()
    {
        ["nederland"] = "3e7a5369d1fdaf48bda20d0b13c4b742",
        ["duitsland"] = "2f87c1e49a070d76849d76faef324cf2",
        ["belgie"] = "4f77856c3c203c2530f733ee9b61e9a3",
        ["luxemburg"] = "7393f5df8eb3ab0bad3c7419e441d115",
        ["ierland"] = "8def4cbdc7030d03ce775641eaf10a50",
        ["spanje"] = "6f1d18ada4e2a272d704797288b63fca",
    };

    /// <summary>The play of each level lost by a thin defence, which lets trolls through until the lives run out.</summary>
    static readonly Dictionary<string, string> RecordedLosses = new()
    {
        ["nederland"] = "275d41e68cb51f78d3477bf5d8b4e9ec",
        ["duitsland"] = "d486f27c58d2e49e22b9582133f4c25f",
        ["belgie"] = "43ebd12c48e07acb7076247e1728bf61",
        ["luxemburg"] = "fd78cd6d2cbae31cc11b3f638d4757f6",
        ["ierland"] = "b61b6e07575ba1d15f3a73befe69b4b3",
        ["spanje"] = "17acbe7638664fcca4a858a02f4d238e",
    };

    public static TheoryData<string> Levels => Shipped.Levels;

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_plays_out_exactly_as_it_always_has(string levelId)
    {
        var (hash, coverage) = Replay(levelId);

        string[] missed = [.. Covered.Except(coverage)];
        Assert.True(missed.Length == 0, $"{levelId} never saw {string.Join(", ", missed)}");
        // A level that is not in the table yet fails here with its hash in the message, ready to
        // be recorded.
        Assert.True(Recorded.TryGetValue(levelId, out string? recorded), $"No play is recorded for {levelId}; it plays as {hash}.");
        Assert.Equal(recorded, hash);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_is_lost_exactly_as_it_always_has_been(string levelId)
    {
        var level = Shipped.Campaign.Content.Level(levelId);
        // Played with the level's own coins and lives, unlike the full defence, as more lives
        // would put off the defeat it has to reach.
        var (hash, coverage) = Replay(level, session => new ThinDefence(session).Command);

        string[] missed = [.. CoveredByLosses.Except(coverage)];
        Assert.True(missed.Length == 0, $"{levelId} never saw {string.Join(", ", missed)}");
        Assert.True(RecordedLosses.TryGetValue(levelId, out string? recorded), $"No loss is recorded for {levelId}; it plays as {hash}.");
        Assert.Equal(recorded, hash);
    }

    /// <summary>Trolls that get through, a life lost for each and the level lost: what the full defence never lets happen.</summary>
    static readonly string[] CoveredByLosses =
    [
        .. new[] { SimEventType.ProjectileFired, SimEventType.EnemyKilled, SimEventType.EnemyLeaked, SimEventType.Defeat }
            .Select(type => type.ToString()),
    ];

    /// <summary>What the script must reach on every level, or its hash proves less than it seems to.</summary>
    static readonly string[] Covered =
    [
        .. new[]
        {
            SimEventType.ProjectileFired, SimEventType.EnemyKilled, SimEventType.CageLaunched, SimEventType.EnemyRemoved,
            SimEventType.TrollBlown, SimEventType.RunnerSent, SimEventType.TrollBowled, SimEventType.TrollDrunk,
            SimEventType.DrunkBrawl, SimEventType.BeerSplash, SimEventType.TankCrush, SimEventType.TankFight,
            SimEventType.TowerUpgraded, SimEventType.TowerSold, SimEventType.TowerUndone, SimEventType.ObjectCleared,
            SimEventType.ObjectBought, SimEventType.ObjectIncome, SimEventType.EarlyCallBonus, SimEventType.WaveCleared,
            SimEventType.Victory, SimEventType.EndlessStarted, SimEventType.KingAppeared, SimEventType.KingRoar,
        }.Select(type => type.ToString()),
        "stroopvlek", "dakpannenregen",
    ];

    /// <summary>
    /// The coins are for a script that keeps building, and with so many lives the trolls that get
    /// through do not end the play early.
    /// </summary>
    static (string Hash, HashSet<string> Coverage) Replay(string levelId) =>
        Replay(Shipped.Campaign.Content.Level(levelId).WithStartCoins(40000).WithLives(100000), session => new Script(session).Command);

    /// <summary>
    /// The script comes as a function because it needs the session, which exists only once this
    /// method has started it.
    /// </summary>
    static (string Hash, HashSet<string> Coverage) Replay(LevelDef level, Func<LevelSession, Action<int>> scriptFor)
    {
        var session = Shipped.Campaign.Start(level, Seed);
        var command = scriptFor(session);
        using var transcript = new Transcript();
        var coverage = new HashSet<string>();

        for (int step = 0; step < Steps && !session.IsOver; step++)
        {
            // Commands come before the tick and the events are cleared after both, so what a
            // command emits is written in the same step.
            command(step);
            session.Tick();
            if (session.State == SessionState.Victory)
            {
                // Written before the session goes on, or the won state would be missing from the
                // hash. What ContinueEndless emits is still read in this step, by the loop below.
                transcript.Add(session);
                session.ContinueEndless();
            }

            foreach (var happening in session.Events)
            {
                transcript.Add(happening);
                coverage.Add(happening.Type.ToString());
                // Texts count as well as types: that is how the two words at the end of Covered
                // are met.
                coverage.Add(happening.Text ?? "");
            }

            session.ClearEvents();
            if (step % StepsBetweenLooks == 0)
                transcript.Add(session);
        }

        // The end may fall between two looks, as a defeat at step 61 would, so the last state is
        // written whatever the step.
        transcript.Add(session);
        return (transcript.Finish(), coverage);
    }

    /// <summary>A player who builds every kind of tower along every road, and keeps building, selling and calling waves.</summary>
    sealed class Script(LevelSession session)
    {
        readonly string[] kinds = session.Level.towers;
        int built;

        public void Command(int step)
        {
            if (step == 0)
            {
                // Three rounds of all kinds, with every fourth tower left as built: i = 3, 7, 11
                // and so on.
                for (int i = 0; i < 3 * kinds.Length; i++)
                    Build(upgrade: i % 4 != 3);
            }

            // The first wave starts as soon as it may, later ones only on steps that divide by
            // 120.
            if (session.CanStartNextWave && (session.WavesStarted == 0 || step % 120 == 0))
                session.StartNextWave();

            if (step % 700 == 350)
                Build(upgrade: step % 1400 == 350);

            if (step % 1100 == 550 && session.Towers.Count > 0)
                session.Sell(session.Towers[step / 1100 % session.Towers.Count]);

            if (step % 1300 == 650)
                Upgrade(step / 1300);

            // The last build before this comes at step 2450 (2450 % 700 = 350), only 50 steps
            // earlier, and no sale or upgrade by the script falls in between.
            if (step == 2500)
                session.UndoLastBuild();

            if (step == 3000 || step == 6000)
                session.SummonKing();

            if (step % 500 == 250)
                BuyOrClear(step / 500);
        }

        void Build(bool upgrade)
        {
            string kind = kinds[built % kinds.Length];
            var def = Shipped.Campaign.Content.Tower(kind);
            var routes = session.Map.Routes.Where(route => def.levels[0].targets.Includes(route.Kind)).ToArray();
            // A tower whose first level can hit nothing that travels here still has to stand
            // somewhere, so it may take any route.
            if (routes.Length == 0)
                routes = [.. session.Map.Routes];
            var route = routes[built / kinds.Length % routes.Length];
            // Spreads the starts between a tenth and nine tenths of the route: on one route, the
            // first four would be at about 0.1, 0.41, 0.71 and 0.22 of its length.
            float from = route.Length * (0.1f + 0.8f * (built * 0.381966f % 1));
            // Raised before the search, so that a kind without a spot is passed over and the next
            // build takes another; the lines below see the raised number.
            built++;

            // Looks along 6 units from the chosen start, then along the whole route; with no spot
            // at all this turn builds nothing.
            if (!session.TryFindSpotNear(kind, route.Id, from, from + 6, out var spot)
                && !session.TryFindSpotNear(kind, route.Id, 0, route.Length, out spot))
                return;
            var tower = session.Build(kind, spot);
            // The number of the round is added so that a kind changes mode even when the number of
            // kinds divides by 3: with 6 kinds the first gets 1, 2 and 0, where built alone would
            // give 1 each time.
            session.SetTargetMode(tower, (TargetMode)((built + built / kinds.Length) % 3));
            if (upgrade)
                session.UpgradeMax(tower);
            session.SetTankOrder(tower, built / kinds.Length % 3 == 0 ? TankOrder.Hunt : TankOrder.Patrol);
        }

        void Upgrade(int turn)
        {
            if (session.Towers.Count == 0)
                return;
            // Goes through the list in steps of seven: with 10 towers the turns take 0, 7, 4 and
            // 1. An empty list has to be caught above, as the remainder would divide by zero.
            var tower = session.Towers[turn * 7 % session.Towers.Count];
            session.Upgrade(tower);
            session.SetAutoUpgrade(tower, turn % 2 == 0);
            foreach (var tank in session.Towers.Where(tower => tower.IsTank))
                session.SetTankOrder(tank, (TankOrder)(turn % 3));
        }

        void BuyOrClear(int turn)
        {
            if (session.MapObjects.Count == 0)
                return;
            var mapObject = session.MapObjects[turn % session.MapObjects.Count];
            // Buying is tried first; an object that is not for sale, or is owned already, is then
            // cleared if it can be.
            if (!session.BuyMapObject(mapObject))
                session.ClearMapObject(mapObject);
        }
    }

    /// <summary>A player who builds one cheap tower by the first road and calls every wave as soon as it may.</summary>
    sealed class ThinDefence(LevelSession session)
    {
        public void Command(int step)
        {
            if (step == 0)
            {
                var route = session.Map.Routes[0];
                // Goes by the order of the level's list, not by price, and throws if no tower in
                // it can hit what takes this route.
                string kind = session.Level.towers.First(kind => Shipped.Campaign.Content.Tower(kind).levels[0].targets.Includes(route.Kind));
                if (session.TryFindSpotNear(kind, route.Id, route.Length * 0.5f, route.Length * 0.5f + 6, out var spot))
                    session.Build(kind, spot);
            }

            if (session.CanStartNextWave && step % 240 == 0)
                session.StartNextWave();
        }
    }

    /// <summary>Writes what happened in a fixed binary form, so that no culture or rounding of text can hide a difference.</summary>
    sealed class Transcript : IDisposable
    {
        readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        readonly byte[] word = new byte[4];

        public void Add(SimEvent happening)
        {
            Add((int)happening.Type);
            Add(happening.Id);
            Add(happening.Position);
            Add(happening.Value);
            Add(happening.Text);
        }

        /// <summary>
        /// Adding, dropping or moving a line here changes the recorded hashes, even though the game
        /// plays the same.
        /// </summary>
        public void Add(LevelSession session)
        {
            Add((int)session.State);
            Add(session.Coins);
            Add(session.Lives);
            Add(session.Leaked);
            Add(session.Kills);
            Add(session.Time);
            Add(session.BonusPoints);
            Add(session.EndlessWavesCleared);
            Add(session.WavesStarted);
            Add(session.Countdown);
            foreach (var troll in session.Enemies)
                Add(troll);
            foreach (var tower in session.Towers)
                Add(tower);
            foreach (var shot in session.Projectiles)
            {
                Add(shot.Id);
                Add(shot.Target.Id);
                Add(shot.Position);
                Add(shot.Aim);
            }

            foreach (var cage in session.Cages)
            {
                Add(cage.Id);
                Add(cage.Target.Id);
                Add(cage.Position);
                Add(cage.Elapsed);
            }

            foreach (var puddle in session.Puddles)
            {
                Add(puddle.Id);
                Add(puddle.Position);
                Add(puddle.TimeLeft);
            }

            foreach (var cloud in session.Stinks)
            {
                Add(cloud.Id);
                Add(cloud.Position);
                Add(cloud.TimeLeft);
                Add(cloud.Reached.Count);
            }

            foreach (var runner in session.Runners)
            {
                Add(runner.Id);
                Add(runner.Distance);
                Add(runner.Position);
                Add(runner.Target?.Id ?? 0);
                Add(runner.Pushing ? 1 : 0);
            }

            foreach (var mapObject in session.MapObjects)
            {
                Add(mapObject.Id);
                Add(mapObject.Owned ? 1 : 0);
                Add(mapObject.Pending);
            }
        }

        /// <summary>
        /// Keeps 32 of the 64 digits, as long as the recorded ones. The hash is empty again after
        /// this, so a second call would not give the same answer.
        /// </summary>
        public string Finish() => Convert.ToHexStringLower(hash.GetHashAndReset())[..32];

        public void Dispose() => hash.Dispose();

        void Add(Enemy troll)
        {
            Add(troll.Id);
            Add(troll.Def.id);
            Add(troll.Distance);
            Add(troll.Lateral);
            Add(troll.Hp);
            Add(troll.Position);
            Add(troll.Direction);
            Add(troll.Knockback);
            Add(troll.SlowTimer);
            Add(troll.SlowAmount);
            Add(troll.SyrupSlow);
            Add(troll.StickySlow);
            Add(troll.StunTimer);
            Add(troll.StinkTimer);
            Add(troll.StinkTaken);
            Add(troll.ClimbTimer);
            Add(troll.Wander);
            Add(troll.DazeTimer);
            Add(troll.ScatterTimer);
            Add(troll.CaptureTimer);
            Add(troll.SummonTimer);
            Add(troll.RoarClock);
            // Four flags in one number: a troll alive and drunk gives 1 + 8 = 9.
            Add((troll.Alive ? 1 : 0) | (troll.Captured ? 2 : 0) | (troll.Underground ? 4 : 0) | (troll.Drunk ? 8 : 0));
        }

        void Add(Tower tower)
        {
            Add(tower.Id);
            Add(tower.Def.id);
            Add(tower.Level);
            Add((int)tower.Mode);
            Add(tower.Position);
            Add(tower.Invested);
            Add(tower.FireRateMultiplier);
            foreach (float cooldown in tower.EmitterCooldowns)
                Add(cooldown);
            Add(tower.SpecialCooldown);
            Add(tower.Durability);
            Add(tower.SprayTargets.Count);
            if (tower.Tank is { } tank)
            {
                Add(tank.Hp);
                Add(tank.Distance);
                Add(tank.OnRoad);
                Add(tank.Heading);
                Add(tank.Foe?.Id ?? 0);
            }
        }

        void Add(int value)
        {
            // The order of the bytes is fixed, so that the machine's own order does not change the
            // hash.
            BinaryPrimitives.WriteInt32LittleEndian(word, value);
            hash.AppendData(word);
        }

        /// <summary>
        /// The bits tell apart what == does not, such as 0 and -0. The type of a field counts too:
        /// 1 as an int and 1 as a float are written differently.
        /// </summary>
        void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

        void Add(Vector2 value)
        {
            Add(value.X);
            Add(value.Y);
        }

        void Add(string? text)
        {
            // The length goes first to keep neighbouring texts apart, as "ab", "c" and "a", "bc"
            // would otherwise run together; -1 tells null from an empty text.
            Add(text?.Length ?? -1);
            hash.AppendData(Encoding.UTF8.GetBytes(text ?? ""));
        }
    }
}
