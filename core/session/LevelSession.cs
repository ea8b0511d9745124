using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

/// <summary>
/// One play of a level. It changes only by fixed steps and by the player's commands, and draws all chance from one
/// seeded stream, so the same seed and commands give the same play. A refused command changes nothing.
/// </summary>
public sealed partial class LevelSession
{
    public const float Step = 1f / 60;
    public const int TestCoins = 999999;

    readonly GameContent content;
    readonly TimeProvider clock;
    readonly DeterministicRandom random;
    readonly EntityIds ids = new();
    readonly WaveBook waveBook;
    readonly Terrain terrain;
    readonly PlacementRules placement;
    readonly RoadBlocks roadBlocks = new();
    readonly TrollIndex trollIndex;
    readonly Targeting targeting;

    readonly List<Enemy> enemies = [];
    readonly List<Tower> towers = [];
    readonly List<Projectile> projectiles = [];
    readonly List<Cage> cages = [];
    readonly List<SyrupPuddle> puddles = [];
    readonly List<StinkCloud> stinks = [];
    readonly List<Runner> runners = [];
    readonly List<SimEvent> events = [];
    readonly List<string> available;
    readonly HashSet<string> combosSeen = [];
    /// <summary>Made once: a battle's steps make no garbage.</summary>
    readonly Func<Enemy, bool> finishTroll;

    /// <summary>The clock only dates checkpoints; no outcome depends on it.</summary>
    public LevelSession(
        GameContent content, LevelDef level, GameMap map, int seed, PlayMode mode, TimeProvider clock)
    {
        this.content = content;
        this.clock = clock;
        Level = level;
        Map = map;
        Seed = seed;
        Mode = mode;
        WaveSet = content.WaveSet(level.waves);
        Coins = level.startCoins;
        Lives = level.lives;
        available = [.. (level.towers ?? []).Distinct()];

        random = new DeterministicRandom(seed);
        waveBook = new WaveBook(content, WaveSet);
        terrain = new Terrain(content, level, map, ids, random);
        placement = new PlacementRules(map, terrain, towers, level.maxFences);
        trollIndex = new TrollIndex(enemies);
        targeting = new Targeting(trollIndex);
        finishTroll = troll =>
        {
            LimitHoldUp(troll);
            return !troll.Alive;
        };
    }

    public LevelDef Level { get; }
    public GameMap Map { get; }
    public WaveSetDef WaveSet { get; }
    public int Seed { get; }
    public PlayMode Mode { get; }
    public EconomyDef Economy => content.Economy;
    public SynergyDef Synergies => content.Synergies;

    public SessionState State { get; private set; }
    public int Coins { get => Mode == PlayMode.Test ? TestCoins : field; set; }
    public int Lives { get; private set; }
    public int Leaked { get; private set; }
    public int Kills { get; private set; }
    /// <summary>Seconds simulated.</summary>
    public float Time { get; private set; }
    /// <summary>The stars of the victory, kept while endless waves follow.</summary>
    public int WonStars { get; private set; }
    /// <summary>A king took the last lives.</summary>
    public bool LostToKing { get; set; }

    public bool IsOver => State is SessionState.Victory or SessionState.Defeat;
    public int Stars => State == SessionState.Victory ? LevelResult.Stars(Economy, Leaked) : 0;

    public IReadOnlyList<Enemy> Enemies => enemies;
    public IReadOnlyList<Tower> Towers => towers;
    public IReadOnlyList<Projectile> Projectiles => projectiles;
    public IReadOnlyList<Cage> Cages => cages;
    public IReadOnlyList<SyrupPuddle> Puddles => puddles;
    public IReadOnlyList<StinkCloud> Stinks => stinks;
    public IReadOnlyList<Runner> Runners => runners;
    /// <summary>All that has happened since <see cref="ClearEvents"/>.</summary>
    public IReadOnlyList<SimEvent> Events => events;

    public int TrollsOnMap
    {
        get
        {
            int count = 0;
            foreach (var troll in enemies)
                count += troll.Fetchable ? 1 : 0;
            return count;
        }
    }

    public bool IsAvailable(string? towerId) => towerId is not null && available.Contains(towerId);

    public void MakeAvailable(string towerId)
    {
        if (!IsAvailable(towerId))
            available.Add(towerId);
    }

    /// <summary>The host calls this once it has read the events: what left the level before may now be used again.</summary>
    public void ClearEvents()
    {
        events.Clear();
        FreeSpent();
    }

    public void Emit(SimEventType type, int id = 0, Vector2 position = default, int value = 0, string? text = null) =>
        events.Add(new SimEvent(type, id, position, value, text));

    /// <summary>Fills the purse, which counts up to the brim and no further: a wave of any content cannot turn it over into debt.</summary>
    void AddCoins(int coins) => Coins = AtMostAPurse((long)Coins + coins);

    static int AtMostAPurse(long coins) => (int)Math.Min(int.MaxValue, coins);

    public void Advance(float seconds)
    {
        int steps = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < steps && !IsOver; i++)
            Tick();
    }

    /// <summary>One fixed step. The order here is part of the rules.</summary>
    public void Tick()
    {
        if (IsOver)
            return;

        Time += Step;
        UpdateWaves();
        UpdateIncome();
        UpdatePuddles();
        UpdateStinks();
        UpdateEnemies();
        trollIndex.CheckInStep();
        UpdateRunners();
        trollIndex.CheckInStep();
        UpdateTowers();
        UpdateProjectiles();
        UpdateCages();

        RemoveFinished();
        CheckWavesCleared();
        AutoUpgrade();
        CheckEnd();
    }

    void UpdateTowers()
    {
        foreach (var tower in towers)
        {
            switch (tower.Def.behaviour)
            {
                case BehaviourKind.Projectile when tower.Tank is { } tank: UpdateTank(tower, tank); break;
                case BehaviourKind.Projectile: UpdateProjectileTower(tower); break;
                case BehaviourKind.Spray: UpdateSprayTower(tower); break;
                case BehaviourKind.GlobalCage: UpdateCageTower(tower); break;
                case BehaviourKind.Wind: UpdateWindTower(tower); break;
                case BehaviourKind.Blocker: UpdateBlockerTower(tower); break;
            }
        }

        RemoveWrecks();
    }

    /// <summary>The last look at each troll in a step: its hold-ups are limited, and it is retired if it has left.</summary>
    void RemoveFinished()
    {
        spentTrolls.RemoveFrom(enemies, finishTroll);
        spentShots.RemoveFrom(projectiles, static shot => !shot.Alive);
        spentCages.RemoveFrom(cages, static cage => !cage.Alive);
        spentRunners.RemoveFrom(runners, static runner => !runner.Alive);
        foreach (var tower in towers)
            tower.SprayTargets.RemoveAll(static troll => !troll.Targetable);
    }

    void CheckEnd()
    {
        if (Lives <= 0)
        {
            State = SessionState.Defeat;
            Emit(SimEventType.Defeat);
            return;
        }

        if (MoreWavesToCome || enemies.Count > 0 || !AllWavesSpawned)
            return;

        if (Mode == PlayMode.Test)
        {
            BeginEndless();
            return;
        }

        State = SessionState.Victory;
        WonStars = Stars;
        Emit(SimEventType.Victory, value: Stars);
    }

    /// <summary>Announces a combo, the first time only.</summary>
    void Combo(string id, Vector2 position)
    {
        if (combosSeen.Add(id))
            Emit(SimEventType.ComboTriggered, position: position, text: id);
    }

    void Emit(SimEventType type, Enemy troll, int value = 0) => Emit(type, troll.Id, troll.Position, value);

    void Emit(SimEventType type, Tower tower, int value = 0) => Emit(type, tower.Id, tower.Position, value);
}
