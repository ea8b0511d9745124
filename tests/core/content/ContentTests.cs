/*
 * Checks the validation of game content, the copy that upgrades improve, and the lookup of records
 * by id. The constructor fills an Arena with content that validates without problems; a test then
 * changes that arena, builds a GameContent from it and compares the complete list of problems. Two
 * tables drive most validation cases: Faults maps a message to the change that causes it, and
 * Edges pairs a change with the messages it may give, often none. The helpers at the bottom of the
 * validation part build working runners, stink, tanks and summons, from which a case can take one
 * thing away.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Tests.Core.Session;

namespace Tolvane.Tests.Core.Content;

public class ContentTests
{
    /// <summary>
    /// The key is both the name of the case and the exact text expected, so a message can occur
    /// here once; further ways to reach the same text belong in Edges. Tower levels count from 0 in
    /// the texts and waves from 1: waves[1] is "wave 2". Some cases plant a second fault to show
    /// that the first one ends the check: a tower with one blank level reports just its number of
    /// levels, an unknown wave set hides the unknown map, and an unknown map hides the unknown
    /// route.
    /// </summary>
    static readonly Dictionary<string, Action<Arena>> Faults = new()
    {
        ["toren gooier: precies 4 niveaus nodig (basis + 3 upgrades)"] = a => (a.Towers[0].levels, a.Towers[0].roadFrom) = ([new()], 2),
        ["toren gooier niveau 0: kosten moeten groter dan 0 zijn"] = a => a.Towers[0].levels[0].cost = 0,
        ["toren gooier niveau 3: schade, interval en bereik nodig"] = a => a.Towers[0].levels[3].range = 0,
        ["toren gooier niveau 1: geen doelen (grond/water/lucht)"] = a => a.Towers[0].levels[1].targets = TargetMask.None,
        ["toren gooier niveau 1: drunkShare is een deel van het leven (0 tot 1)"] = a => a.Towers[0].levels[1].drunkShare = 1.1f,
        ["toren gooier niveau 3: een tank hoort bij een gooiende toren naast de weg (BesideRoad)"] =
            a => a.Towers[0].levels[3].tank = new TankDef { hp = 1, dps = 1 },
        ["toren gooier: alleen hekken en groepen staan op de weg"] = a => a.Towers[0].placement = PlacementRule.OnRoad,
        ["toren gooier: stank heeft radius, time, sharePerSecond en duration nodig"] = a => a.Towers[0].stink = new StinkDef { time = 1 },
        ["toren hek niveau 2: een hek heeft stevigheid en klimtijd nodig"] = a => a.Towers[1].levels[2].climbTime = 0,
        ["toren hek: hoort op de weg te staan (placement OnRoad)"] = a => a.Towers[1].placement = PlacementRule.Land,
        ["toren hek: roadFrom moet van 0 tot 1 lopen"] = a => a.Towers[1].roadFrom = 1,
        ["toren molen niveau 0: knockback moet groter zijn dan het bereik, anders blijft de drone in de wind hangen"] =
            a => a.Towers[2].levels[0].knockback = 5,
        ["toren molen niveau 3: wieken hebben specialDamage nodig (deel van het leven, tot 1)"] =
            a => a.Towers[2].levels[3].special = TowerSpecials.Sails,
        ["trol trol: HP en snelheid moeten groter dan 0 zijn"] = a => a.Trolls[0].speed = 0,
        ["trol trol: roept onbekende trol  op"] = a => (a.Trolls[0].summonCount, a.Trolls[0].summonId) = (1, null!),
        ["kaartobject steen: ruimte (footprintRadius) moet groter dan 0 zijn"] = a => a.Objects.Add(new MapObjectDef { id = "steen", footprintRadius = 0 }),
        ["kaartobject steen: minstens 1 plaatje nodig"] = a => a.Objects.Add(new MapObjectDef { id = "steen", variants = 0 }),
        ["kaartobject molen: verdient munten maar is niet te koop"] = a => a.Objects.Add(new MapObjectDef { id = "molen", income = 1 }),
        ["level proef: onbekende toren niets"] = a => a.Level.towers = ["hek", "niets"],
        ["level proef: onbekend kaartobject "] = a => a.Level.mapObjects = [null!],
        ["level proef: aantal steen moet van min tot max lopen"] = a =>
        {
            // The object has to exist and be valid by itself, or the level would be reported for
            // an unknown object instead of for its range.
            a.Objects.Add(new MapObjectDef { id = "steen" });
            // A minimum of 2 above a maximum of 1 is the fault; Edges has the counterpart with 1
            // to 2, which passes.
            a.Level.mapObjects = [new MapObjectSpawnDef { id = "steen", min = 2, max = 1 }];
        },
        ["level proef: onbekende waveset niets"] = a => (a.Level.waves, a.Level.map) = ("niets", "ook niets"),
        ["level proef: onbekende kaart niets"] = a => (a.Level.map, a.Waves.waves[0].groups[0].route) = ("niets", "ook niets"),
        ["waveset proef: minstens 1 wave nodig"] = a => a.Waves.waves = [],
        ["proef wave 1: groepen (groups) ontbreken"] = a => a.Waves.waves[0].groups = null!,
        ["proef wave 2: onbekende trol niets"] = a => a.Waves.waves[1] = Arena.Wave(0, "niets"),
        ["proef wave 2: aantal moet minstens 1 zijn"] = a => a.Waves.waves[1] = Arena.Wave(0),
        ["proef wave 1: onbekende route niets"] = a => a.Waves.waves[0].groups[0].route = "niets",
        ["proef wave 1: trol (Ground) past niet op route lucht (Air)"] = a => a.Waves.waves[0].groups[0].route = Arena.Lane,
        ["creditpakket leeg: moet credits geven"] = a => a.Economy.creditPacks = [new CreditPack { id = "leeg" }],

        // Content that would swamp a level: endless repeats, and counts past every bound.
        ["toren gooier niveau 2: emitters moet van 1 tot 32 lopen"] = a => a.Towers[0].levels[2].emitters = 2_000_000_000,
        ["toren gooier niveau 0: projectilesPerShot moet van 1 tot 32 lopen"] = a => a.Towers[0].levels[0].projectilesPerShot = 10_000_000,
        ["toren gooier niveau 1: beams moet van 1 tot 32 lopen"] = a => a.Towers[0].levels[1].beams = 0,
        ["toren gooier niveau 3: dakpannenregen heeft specialInterval nodig"] = a => a.Towers[0].levels[3].special = TowerSpecials.TileRain,
        ["toren gooier niveau 3: een tank heeft bottleInterval, glassInterval en cannonInterval nodig"] = a =>
            (a.Towers[0].placement, a.Towers[0].levels[3].tank) =
                (PlacementRule.BesideRoad, new TankDef { hp = 1, dps = 1, cannonInterval = 0 }),
        ["toren gooier niveau 3: een tank heeft snelheid, dps en repairTime nodig"] = a =>
            (a.Towers[0].placement, a.Towers[0].levels[3].tank) =
                (PlacementRule.BesideRoad, new TankDef { hp = 1, dps = 1, repairTime = 0 }),
        ["trol trol: roept hoogstens 50 trollen tegelijk op"] = a => Summon(a, "klein", count: 1_000_000, interval: 1),
        ["trol trol: summonInterval moet groter dan 0 zijn"] = a => Summon(a, "klein", count: 1, interval: 0),
        ["trol trol: roept zichzelf weer op: zo groeit hun aantal zonder eind"] = a => Summon(a, "trol", count: 1, interval: 60),
        ["trol koning: roarEvery moet groter dan 0 zijn"] = a => a.AddKing(king => king.roarEvery = 0),
        ["trol koning: roarSummonCount moet van 0 tot 50 lopen"] = a => a.AddKing(king => king.roarSummonCount = 1000),
        ["level proef: minstens 1 leven (lives) nodig"] = a => a.Level.lives = 0,
        ["level proef: startCoins mag niet negatief zijn"] = a => a.Level.startCoins = -1,
        ["level proef: minstens 1 toren nodig"] = a => a.Level.towers = [],
        ["proef wave 1: hoogstens 2000 trollen per wave"] = a =>
            a.Waves.waves[0].groups = [.. Arena.Wave(1500).groups, .. Arena.Wave(1500).groups],
        ["proef wave 2: interval mag niet negatief zijn"] = a => a.Waves.waves[1].groups[0].interval = -1,
        ["economie: sellRefund moet van 0 tot 1 lopen"] = a => a.Economy.sellRefund = 2,
        ["economie: killBatch moet minstens 1 zijn"] = a => a.Economy.killBatch = 0,
        ["economie: coinsPerSecond mag hoogstens 100 zijn"] = a => a.Economy.coinsPerSecond = 1e9f,
        ["kaartobject molen: verdient hoogstens 100 munten per seconde"] = a =>
            a.Objects.Add(new MapObjectDef { id = "molen", income = 1e9f, buyCost = 1 }),
        ["economie: startCredits mag niet negatief zijn"] = a => a.Economy.startCredits = -150,
        ["economie: endless ontbreekt"] = a => a.Economy.endless = null!,
        ["economie endless: kingRoarSummons moet van 0 tot 50 lopen"] = a => a.Economy.endless.kingRoarSummons = 100_000,
        ["economie endless: maxCount moet van 0 tot 20 lopen"] = a => a.Economy.endless.maxCount = 1e6f,
        ["economie endless: kingEvery moet minstens 1 zijn"] = a => a.Economy.endless.kingEvery = 0,
        ["economie endless: hpGrowth mag niet negatief zijn"] = a => a.Economy.endless.hpGrowth = -1,

        // Amounts that the counters of a level add up, and a count that the level makes room for when a tower is built.
        ["toren gooier niveau 1: hits moet van 0 tot 50 lopen"] = a => a.Towers[0].levels[1].hits = int.MaxValue,
        ["toren gooier niveau 2: cost mag hoogstens 1000000 munten zijn"] = a => a.Towers[0].levels[2].cost = int.MaxValue,
        ["trol trol: telt voor hoogstens 100 passagiers"] = a => a.Trolls[0].passengers = int.MaxValue,
        ["trol trol: coins mag hoogstens 1000000 munten zijn"] = a => a.Trolls[0].coins = int.MaxValue,
        ["trol trol: coins mag niet negatief zijn"] = a => a.Trolls[0].coins = int.MinValue,
        ["trol trol: minstens 1 passagier nodig"] = a => a.Trolls[0].passengers = 0,
        ["economie endless: templateWaves moet minstens 1 zijn"] = a => a.Economy.endless.templateWaves = 0,

        // What each kind of tower needs to work at all.
        ["toren spuit niveau 2: schade per seconde en bereik nodig"] =
            a => a.AddTower("spuit", BehaviourKind.Spray, level => level.damagePerSecond = 1).levels[2].range = 0,
        ["toren kooi niveau 1: interval en kooisnelheid nodig"] =
            a => a.AddTower("kooi", BehaviourKind.GlobalCage, level => level.interval = 5).levels[1].projectileSpeed = 0,
        ["toren groep niveau 3: een groep op de weg heeft pushes en knockback nodig"] =
            a => a.AddTower("groep", BehaviourKind.Blocker, level => (level.pushes, level.knockback) = (1, 1)).levels[3].pushes = 0,
        ["toren groep niveau 3: renners hebben specialInterval, runnerSpeed en runnerPushSpeed nodig"] =
            a => a.AddTower("groep", BehaviourKind.Blocker, level => (level.pushes, level.knockback) = (1, 1)).levels[3].special = TowerSpecials.Runners,
        ["toren molen niveau 1: een windmolen heeft bereik, knockback en pushes nodig"] = a => a.Towers[2].levels[1].pushes = 0,
        ["kaartobject steen: clearCost mag hoogstens 1000000 munten zijn"] = a =>
            a.Objects.Add(new MapObjectDef { id = "steen", clearCost = 1_000_001 }),
        ["kaartobject molen: buyCost mag hoogstens 1000000 munten zijn"] = a =>
            a.Objects.Add(new MapObjectDef { id = "molen", income = 1, buyCost = int.MaxValue }),
        ["level proef: startCoins mag hoogstens 1000000 munten zijn"] = a => a.Level.startCoins = int.MaxValue,
        ["economie: waveBonusPerWave mag hoogstens 1000000 munten zijn"] = a => a.Economy.waveBonusPerWave = int.MaxValue,
        ["economie: earlyCallCoinsPerSecond mag hoogstens 1000000 munten zijn"] = a => a.Economy.earlyCallCoinsPerSecond = int.MaxValue,
        ["economie: stampClearMin mag hoogstens 1000000 munten zijn"] = a => a.Economy.stampClearMin = int.MaxValue,
    };

    /// <summary>
    /// Each field that a rule asks for is asked for on its own, a missing list counts as empty, and a value on a bound is
    /// taken: what a case lists is all that it may report.
    /// </summary>
    static readonly Dictionary<string, (Action<Arena> Change, string[] Problems)> Edges = new()
    {
        ["a thrower without damage"] = (a => a.Towers[0].levels[3].damage = 0, ["toren gooier niveau 3: schade, interval en bereik nodig"]),
        ["a thrower without interval"] = (a => a.Towers[0].levels[3].interval = 0, ["toren gooier niveau 3: schade, interval en bereik nodig"]),
        ["a sprayer without damage"] = (
            a => a.AddTower("spuit", BehaviourKind.Spray, level => level.damagePerSecond = 1).levels[2].damagePerSecond = 0,
            ["toren spuit niveau 2: schade per seconde en bereik nodig"]),
        ["a cage without interval"] = (
            a => a.AddTower("kooi", BehaviourKind.GlobalCage, level => level.interval = 5).levels[1].interval = 0,
            ["toren kooi niveau 1: interval en kooisnelheid nodig"]),
        ["a fence without durability"] = (a => a.Towers[1].levels[2].durability = 0, ["toren hek niveau 2: een hek heeft stevigheid en klimtijd nodig"]),
        ["a group without knockback"] = (
            a => a.AddTower("groep", BehaviourKind.Blocker, level => (level.pushes, level.knockback) = (1, 1)).levels[3].knockback = 0,
            ["toren groep niveau 3: een groep op de weg heeft pushes en knockback nodig"]),
        ["runners"] = (a => Runners(a), []),
        ["runners without interval"] = (a => Runners(a).specialInterval = 0, [RunnersNeed]),
        ["runners without speed"] = (a => Runners(a).runnerSpeed = 0, [RunnersNeed]),
        ["runners without push speed"] = (a => Runners(a).runnerPushSpeed = 0, [RunnersNeed]),
        ["a mill without range"] = (a => a.Towers[2].levels[1].range = 0, ["toren molen niveau 1: een windmolen heeft bereik, knockback en pushes nodig"]),
        ["a mill without knockback"] = (a => a.Towers[2].levels[1].knockback = 0,
        [
            "toren molen niveau 1: een windmolen heeft bereik, knockback en pushes nodig",
            "toren molen niveau 1: knockback moet groter zijn dan het bereik, anders blijft de drone in de wind hangen",
        ]),
        ["sails that take half"] = (a => Sails(a, 0.5f), []),
        ["sails that take all"] = (a => Sails(a, 1), []),
        ["a stink"] = (a => Stink(a), []),
        ["a stink of no time, which is none"] = (a => a.Towers[0].stink = new StinkDef(), []),
        ["a stink without radius"] = (a => Stink(a).radius = 0, [StinkNeeds]),
        ["a stink without share"] = (a => Stink(a).sharePerSecond = 0, [StinkNeeds]),
        ["a stink without duration"] = (a => Stink(a).duration = 0, [StinkNeeds]),
        ["a tank"] = (a => Tank(a), []),
        ["a tank without speed"] = (a => Tank(a).speed = 0, [TankNeeds]),
        ["a tank without damage"] = (a => Tank(a).dps = 0, [TankNeeds]),
        ["a tank without bottles"] = (a => Tank(a).bottleInterval = 0, [TankIntervals]),
        ["a tank without glasses"] = (a => Tank(a).glassInterval = 0, [TankIntervals]),
        ["a troll without hit points"] = (a => a.Trolls[0].hp = 0, ["trol trol: HP en snelheid moeten groter dan 0 zijn"]),
        ["a troll that would call itself up none at a time"] = (a => a.Trolls[0].summonId = "trol", []),
        ["a level without a list of towers"] = (a => a.Level.towers = null!, ["level proef: minstens 1 toren nodig"]),
        ["a wave set without a list of waves"] = (a => a.Waves.waves = null!, ["waveset proef: minstens 1 wave nodig"]),
        ["a fence from halfway"] = (a => a.Towers[1].roadFrom = 0.5f, []),
        ["a drink that takes all"] = (a => a.Towers[0].levels[1].drunkShare = 1, []),
        ["one life"] = (a => a.Level.lives = 1, []),
        ["no start coins"] = (a => a.Level.startCoins = 0, []),
        ["one to two map objects"] = (a =>
        {
            // Registered first, since the level refers to it by id and an unknown id is a problem
            // of its own.
            a.Objects.Add(new MapObjectDef { id = "steen" });
            a.Level.mapObjects = [new MapObjectSpawnDef { id = "steen", min = 1, max = 2 }];
        }, []),
        ["no refund"] = (a => a.Economy.sellRefund = 0, []),
        ["a whole refund"] = (a => a.Economy.sellRefund = 1, []),
        ["a kill batch of one"] = (a => a.Economy.killBatch = 1, []),
        ["one endless template wave"] = (a => a.Economy.endless.templateWaves = 1, []),
        ["a king every endless wave"] = (a => a.Economy.endless.kingEvery = 1, []),
        ["a king whose roar grows by none"] = (a => a.Economy.endless.kingRoarSummons = 0, []),
        ["endless waves of no count"] = (a => a.Economy.endless.maxCount = 0, []),
    };

    /// <summary>
    /// These texts have to stay const. Edges stands higher up and is filled by a static
    /// initializer, and those run in the order of the source, so a static readonly string declared
    /// here would still be null when Edges reads it.
    /// </summary>
    const string RunnersNeed = "toren groep niveau 3: renners hebben specialInterval, runnerSpeed en runnerPushSpeed nodig";
    const string StinkNeeds = "toren gooier: stank heeft radius, time, sharePerSecond en duration nodig";
    const string TankNeeds = "toren gooier niveau 3: een tank heeft snelheid, dps en repairTime nodig";
    const string TankIntervals = "toren gooier niveau 3: een tank heeft bottleInterval, glassInterval en cannonInterval nodig";

    /// <summary>
    /// A valid upgrade that Validate passes along, because content without upgrades is itself
    /// reported and would add a message to each case.
    /// </summary>
    static readonly UpgradeDef Upgrade = new() { id = "startgeld", costs = [100], perLevel = 10 };

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case may damage this arena
    /// freely without the next one noticing.
    /// </summary>
    readonly Arena arena = new();

    /// <summary>
    /// The order of adding matters: Faults and Edges reach the thrower as Towers[0], the fence as
    /// Towers[1] and the mill as Towers[2]. A new tower in this set goes after these three, or the
    /// indexes in both tables shift.
    /// </summary>
    public ContentTests()
    {
        arena.AddThrower();
        // A fence without targets has to pass, although the same gap in a thrower is a fault.
        // Leaving it in the common arena tests that exception in every case that validates it.
        arena.AddFence().levels[0].targets = TargetMask.None;
        // The knockback of 6 is just enough for the mill's range: Faults lowers it to 5 on the
        // first level, which is already reported because it has to be greater than the range, not
        // equal to it.
        arena.AddTower("molen", BehaviourKind.Wind, level => (level.knockback, level.pushes) = (6, 1));
        // These ids have to match those of the towers just added, since a level that names an
        // unknown tower is reported.
        arena.Level.towers = ["gooier", "hek", "molen"];
    }

    /// <summary>
    /// The theory gets the texts and not the actions: xUnit can serialize strings, so each message
    /// is listed as a test case of its own, and the test looks its action up again by that key.
    /// </summary>
    public static TheoryData<string> Problems => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(Problems))]
    public void Validation_reports_each_fault_and_nothing_else(string problem)
    {
        // The change comes before the content is built, so validation sees the damaged records.
        Faults[problem](arena);

        // The whole list is compared, so a change that also sets off a second rule fails here, as
        // does one that goes unnoticed.
        Assert.Equal([problem], Validate(arena));
    }

    /// <summary>
    /// Names of cases here, not messages: several cases expect the same text and others expect
    /// none, so the text could not serve as key.
    /// </summary>
    public static TheoryData<string> EdgeCases => [.. Edges.Keys];

    [Theory]
    [MemberData(nameof(EdgeCases))]
    public void Validation_wants_each_needed_field_and_takes_the_edges(string edge)
    {
        // The expected texts are compared in order too. A mill with a knockback of 0 gives two:
        // first that a needed figure is missing, then that 0 is not greater than the range.
        var (change, problems) = Edges[edge];
        change(arena);

        Assert.Equal(problems, Validate(arena));
    }

    /// <summary>
    /// The bounds are inclusive, so content that sits on many of them at once has to give an empty
    /// list. They are read from ContentLimits and follow a changed limit, whereas the texts in
    /// Faults spell the numbers out.
    /// </summary>
    [Fact]
    public void Validation_takes_every_bound_itself_and_a_chain_that_ends()
    {
        var level = arena.Towers[0].levels[0];
        (level.emitters, level.projectilesPerShot, level.beams) =
            (ContentLimits.MaxEmitters, ContentLimits.MaxShotsPerVolley, ContentLimits.MaxBeams);
        // The bound holds for the wave as a whole. Here one group fills it exactly; in Faults two
        // groups of 1500 make 3000 and go over the 2000 together, though neither does so alone.
        arena.Waves.waves[0] = Arena.Wave(ContentLimits.MaxTrollsPerWave);
        (arena.Economy.endless.kingRoarSummons, arena.Economy.endless.maxCount, arena.Economy.coinsPerSecond) =
            (ContentLimits.MaxRoarRiders, ContentLimits.MaxEndlessCountFactor, ContentLimits.MaxCoinsPerSecond);
        // The price is needed as well, because an object that earns coins but cannot be bought is
        // a fault of its own.
        arena.Objects.Add(new MapObjectDef { id = "molen", income = ContentLimits.MaxCoinsPerSecond, buyCost = 1 });
        // Together with the next step this makes a chain of summons: the king calls up "trol",
        // which calls up "klein", which calls up nobody. Such a chain ends and is allowed; a ring
        // is not.
        arena.AddKing(king => (king.roarSummonId, king.roarSummonCount) = ("trol", ContentLimits.MaxRoarRiders));
        // An interval of 0.01 passes because the rule asks for more than 0 and sets no higher
        // minimum, even with the largest number of summons.
        Summon(arena, "klein", ContentLimits.MaxSummons, interval: 0.01f);
        (level.hits, level.cost, arena.Level.startCoins) = (ContentLimits.MaxHits, ContentLimits.MaxCoins, ContentLimits.MaxCoins);
        (arena.Trolls[0].passengers, arena.Trolls[0].coins) = (ContentLimits.MaxPassengers, ContentLimits.MaxCoins);
        (arena.Economy.waveBonusBase, arena.Economy.stampClearMax) = (ContentLimits.MaxCoins, ContentLimits.MaxCoins);

        Assert.Empty(Validate(arena));
    }

    /// <summary>
    /// Leaves out the levels and the upgrades on purpose, so that the two messages about the
    /// content as a whole follow those about the trolls.
    /// </summary>
    [Fact]
    public void Validation_names_each_troll_of_a_ring_of_summons_and_wants_levels_and_upgrades()
    {
        // First half of the ring: the king's roar calls up the goat rider.
        arena.AddKing(king => king.roarSummonId = "geitrijder");
        // Second half: the goat rider calls the king up again by an ordinary summon. The ring thus
        // runs through both kinds of summoning, and validation has to follow both to find it.
        arena.Trolls.Add(new EnemyDef { id = "geitrijder", hp = 1, speed = 1, summonId = "koning", summonCount = 1, summonInterval = 30 });

        // Both members of the ring are reported, each with the other as the way back to itself, in
        // the order in which they were added.
        Assert.Equal(
            [
                "trol koning: roept via geitrijder zichzelf weer op: zo groeit hun aantal zonder eind",
                "trol geitrijder: roept via koning zichzelf weer op: zo groeit hun aantal zonder eind",
                "levels: minstens 1 level nodig", "upgrades: minstens 1 upgrade nodig",
            ],
            new GameContent(arena.Towers, arena.Trolls, [arena.Waves], []).Validate());
    }

    [Fact]
    public void A_problem_of_the_content_as_a_whole_lies_in_no_record()
    {
        // Turns the problems into tuples, which compare by value, so that the text, the record and
        // the id are checked in one go.
        static (string, object?, string)[] Problems(GameContent content) =>
            [.. content.Problems().Select(problem => (problem.Text, problem.Record, problem.Id))];

        // There is a level but no upgrade. No record can be blamed for something that is absent,
        // hence the null; a caller that uses Record has to allow for it.
        Assert.Equal(
            [("upgrades: minstens 1 upgrade nodig", null, "")],
            Problems(new GameContent(arena.Towers, arena.Trolls, [arena.Waves], [arena.Level])));
        // The other way round: the valid upgrade is present, so the missing level is the one
        // problem left.
        Assert.Equal(
            [("levels: minstens 1 level nodig", null, "")],
            Problems(new GameContent(arena.Towers, arena.Trolls, [arena.Waves], [], upgrades: [Upgrade])));
    }

    [Fact]
    public void Validation_checks_upgrades_and_without_maps_leaves_routes_alone()
    {
        // Faults expects this same route to be reported. The difference is that Validate is called
        // below without a way to look up maps, so there is nothing to hold the route against.
        arena.Waves.waves[0].groups[0].route = "niets";
        // In the first upgrade the steps of 0 and -1 are wrong and the step of 1 is right, which
        // gives the same text twice. In the second, costs is null, which counts as having no
        // steps, and perLevel was left unset, so two different rules report it.
        UpgradeDef[] upgrades = [new() { id = "a", costs = [0, 1, -1], perLevel = 1 }, new() { id = "b", costs = null! }];

        Assert.Equal(
            [
                "upgrade a: elke stap moet credits kosten", "upgrade a: elke stap moet credits kosten",
                "upgrade b: minstens 1 stap (costs) nodig", "upgrade b: perLevel moet groter dan 0 zijn",
            ],
            new GameContent(arena.Towers, arena.Trolls, [arena.Waves], [arena.Level], upgrades: upgrades).Validate());
    }

    /// <summary>A group whose last level sends runners that have all they need.</summary>
    static TowerLevelDef Runners(Arena arena) => arena.AddTower("groep", BehaviourKind.Blocker, level =>
    {
        (level.pushes, level.knockback, level.special) = (1, 1, TowerSpecials.Runners);
        (level.specialInterval, level.runnerSpeed, level.runnerPushSpeed) = (1, 1, 1);
    }).levels[3];

    /// <summary>
    /// Puts sails on the mill's last level. The share is a part of a life, so 0.5 and 1 pass, while
    /// Faults has the case where it was left unset.
    /// </summary>
    static void Sails(Arena arena, float share) =>
        (arena.Towers[2].levels[3].special, arena.Towers[2].levels[3].specialDamage) = (TowerSpecials.Sails, share);

    /// <summary>
    /// The assignment also yields the new object, so a case can write Stink(a).radius = 0 and
    /// change the very stink that the tower holds.
    /// </summary>
    static StinkDef Stink(Arena arena) =>
        arena.Towers[0].stink = new StinkDef { time = 1, radius = 1, sharePerSecond = 0.1f, duration = 1 };

    /// <summary>A working tank on the thrower's last level, which then stands beside the road.</summary>
    static TankDef Tank(Arena arena)
    {
        // A tank on a thrower that is not beside the road is a fault by itself, and would add a
        // message to the one a tank case is after.
        arena.Towers[0].placement = PlacementRule.BesideRoad;
        // Hit points and damage are all that has to be filled in: the case "a tank" expects no
        // problems, so the other figures have working defaults. A case then sets one of them to 0
        // on the object returned.
        return arena.Towers[0].levels[3].tank = new TankDef { hp = 1, dps = 1 };
    }

    /// <summary>
    /// Builds the content anew from the arena as it is now, so call it after the changes. The
    /// lookup knows one map, that of the arena, and answers null for another id, which validation
    /// reports as an unknown map. Objects, economy and an upgrade are passed too, so that their
    /// rules take part.
    /// </summary>
    static List<string> Validate(Arena arena) => new GameContent(
            arena.Towers, arena.Trolls, [arena.Waves], [arena.Level], arena.Economy, mapObjects: arena.Objects, upgrades: [Upgrade])
        .Validate(id => id == arena.Map.id ? new GameMap(arena.Map) : null);

    /// <summary>Makes the arena's troll call up others, adding a small one to call up if there is none.</summary>
    static void Summon(Arena arena, string id, int count, float interval)
    {
        // With "klein" a small troll is added that calls up nobody, so the chain ends there. With
        // "trol" the record already exists, nothing is added, and the troll ends up calling
        // itself.
        if (!arena.Trolls.Exists(troll => troll.id == id))
            arena.Trolls.Add(new EnemyDef { id = id, hp = 1, speed = 1 });
        (arena.Trolls[0].summonId, arena.Trolls[0].summonCount, arena.Trolls[0].summonInterval) = (id, count, interval);
    }

    /// <summary>
    /// Follows several bonuses at once through rounding, a floor and a cap, and then checks that
    /// the content they started from is unchanged.
    /// </summary>
    [Fact]
    public void A_bonus_improves_a_copy_of_the_content()
    {
        // Picked for the edges: 25 and 35 end on a half after a tenth off, and the costs and
        // ranges of 0 show what happens to nothing. The cost of the last level is left at its
        // usual 50.
        var levels = arena.Towers[0].levels;
        (levels[0].cost, levels[1].cost, levels[2].cost, levels[3].range) = (25, 35, 0, 0);
        (levels[0].damagePerSecond, levels[1].specialDamage) = (4, 0.5f);
        var bonus = new UpgradeBonus { StartCoins = 60, BuildDiscount = 0.1f, Range = 0.5f, Damage = 0.5f, SellRefund = 0.4f };
        // Lives are whole, so of these 2.5 extra lives 2 count, and 20 becomes 22.
        bonus.Add(UpgradeEffect.Lives, 2.5f);
        // Kept in a variable because the last check compares instances, and because it has to be
        // made after the levels were changed.
        var content = arena.Content;

        var improved = content.WithBonus(bonus);

        // A tenth off 25 is 22.5 and off 35 is 31.5; they become 22 and 32, so a half goes to the
        // even number. A cost of 0 becomes 1, the least a level may cost, and 50 becomes 45. Range
        // 5 grows by half to 7.5, a range of 0 stays 0, and damage goes from 10 to 15.
        Assert.Equal(
            [(22, 7.5f, 15), (32, 7.5f, 15), (1, 7.5f, 15), (45, 0, 15)],
            improved.Tower("gooier").levels.Select(level => (level.cost, level.range, level.damage)));
        // Start coins are added, 1000 + 60. The refund would come to 0.7 + 0.4 = 1.1 and is held
        // at 0.95.
        Assert.Equal((1060, 22, 0.95f), (improved.Level("proef").startCoins, improved.Level("proef").lives, improved.Economy.sellRefund));
        // The damage bonus works on the other damage figures as well: 4 per second becomes 6, and
        // a special damage of 0.5 becomes 0.75.
        Assert.Equal((6, 0.75f), (improved.Tower("gooier").levels[0].damagePerSecond, improved.Tower("gooier").levels[1].specialDamage));
        // The levels, the level record and the economy of the arena still have their old values,
        // so the bonus was applied to copies. Without that, a second bonus would pile up on the
        // first.
        Assert.Equal((25, 20, 0.7f), (levels[0].cost, arena.Level.lives, arena.Economy.sellRefund));
        // A bonus that adds nothing gives back the same instance and makes no copy.
        Assert.Same(content, content.WithBonus(new UpgradeBonus()));
    }

    [Fact]
    public void The_content_keeps_its_synergies_also_with_a_bonus()
    {
        var synergies = new SynergyDef { crowdRange = 4 };
        var content = new GameContent(arena.Towers, arena.Trolls, [arena.Waves], [arena.Level], synergies: synergies);

        // The extra life is there to force a real copy: an empty bonus returns the content itself,
        // and then the second half would prove nothing.
        Assert.Equal((synergies, synergies), (content.Synergies, content.WithBonus(new UpgradeBonus { Lives = 1 }).Synergies));
    }

    /// <summary>
    /// The rows share the same base figures: 1000 coins, 20 lives, cost 50, range 5, damage 10 and
    /// refund 0.7. In each row one of them differs, so an effect that is wired to the wrong figure,
    /// or to two, fails.
    /// </summary>
    [Theory]
    [InlineData(UpgradeEffect.StartCoins, 1002, 20, 50, 5, 10, 0.7f)]
    [InlineData(UpgradeEffect.Lives, 1000, 22, 50, 5, 10, 0.7f)]
    [InlineData(UpgradeEffect.BuildDiscount, 1000, 20, 25, 5, 10, 0.7f)]
    [InlineData(UpgradeEffect.Range, 1000, 20, 50, 7.5f, 10, 0.7f)]
    [InlineData(UpgradeEffect.Damage, 1000, 20, 50, 5, 15, 0.7f)]
    [InlineData(UpgradeEffect.SellRefund, 1000, 20, 50, 5, 10, 0.95f)]
    public void Each_upgrade_bought_alone_improves_its_own_figure(
        UpgradeEffect effect, int startCoins, int lives, int cost, float range, float damage, float sellRefund)
    {
        var bonus = new UpgradeBonus();
        // Coins and lives are whole amounts and get 2; the others are shares and get a half. That
        // gives 1002 coins and 22 lives, a cost of 25, a range of 7.5 and damage of 15. The refund
        // would be 1.2 and stops at 0.95.
        bonus.Add(effect, effect is UpgradeEffect.StartCoins or UpgradeEffect.Lives ? 2 : 0.5f);

        var improved = arena.Content.WithBonus(bonus);

        var tower = improved.Tower("gooier").levels[0];
        Assert.Equal(
            (startCoins, lives, cost, range, damage, sellRefund),
            (improved.Level("proef").startCoins, improved.Level("proef").lives, tower.cost, tower.range, tower.damage,
                improved.Economy.sellRefund));
    }

    [Fact]
    public void Unknown_and_double_ids_are_errors()
    {
        // A null id is answered like an unknown one, with nothing after the colon, and not with a
        // different exception.
        Assert.Equal("Onbekende level: ", Assert.Throws<KeyNotFoundException>(() => arena.Content.Level(null)).Message);
        // Ids are matched by exact case: the arena has "hek", so "Hek" is unknown.
        Assert.Equal("Onbekende toren: Hek", Assert.Throws<KeyNotFoundException>(() => arena.Content.Tower("Hek")).Message);

        // A second fence with the same id as the one from the constructor. Adding it to the arena
        // goes well.
        arena.AddFence();
        // The double id comes to light when the content is built, so it is an exception there and
        // not a message from Validate.
        Assert.Throws<ArgumentException>(() => arena.Content);
    }
}
