/*
 * Plants one fault at a time in the loaded content and compares what the check says with the exact
 * text expected. The entries of Faults go through a whole composed game, where the fault must be
 * logged once, shown in the menu and keep a level from starting or resuming. Those of Records go
 * straight to ContentCheck.Judge. Each test loads a database of its own, so a planted fault does
 * not reach the next test.
 */
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Ui.Menu;
using Tolvane.Tests.Engine.Ui;

namespace Tolvane.Tests.Game.Host;

public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// Each text has the form of file, "bij", id, colon and detail; the test cuts it at the first
    /// colon to get the part that the menu shows. Waves are counted from 1 in the text, so index 3
    /// is wave 4.
    /// </summary>
    static readonly Dictionary<string, (Action<GameDatabase> Spoil, string Said)> Faults = new()
    {
        ["toren"] = (
            database => database.levels.Single(level => level.id == "duitsland").towers[2] = "stenengooierz",
            "content/levels.json bij duitsland: level duitsland: onbekende toren stenengooierz"),
        ["route"] = (
            database => database.waveSets.Single(set => set.id == "nederland").waves[3].groups[0].route = "lus",
            "content/waves/nederland.json bij nederland: nederland wave 4: onbekende route lus"),
        ["economie"] = (
            database => database.economy.startCredits = -1,
            "content/economy.json bij economy: economie: startCredits mag niet negatief zijn"),
    };

    /// <summary>A fault planted in each kind of record that the content holds, as the check names it.</summary>
    static readonly Dictionary<string, (Action<GameDatabase> Spoil, string Said)> Records = new()
    {
        ["toren"] = (
            database => database.towers.Single(tower => tower.id == "stenengooiers").levels[1].cost = 0,
            "content/towers.json bij stenengooiers: toren stenengooiers niveau 1: kosten moeten groter dan 0 zijn"),
        ["trol"] = (
            database => database.enemies.Single(troll => troll.id == "geweertrol").speed = 0,
            "content/trolls.json bij geweertrol: trol geweertrol: HP en snelheid moeten groter dan 0 zijn"),
        ["oproep"] = (
            database => (database.enemies[0].summonId, database.enemies[0].summonCount, database.enemies[0].summonInterval) = ("trolletje", 1, 60),
            "content/trolls.json bij trolletje: trol trolletje: roept zichzelf weer op: zo groeit hun aantal zonder eind"),
        ["kaartobject"] = (
            database => database.mapObjects.Single(mapObject => mapObject.id == "brauhaus").variants = 0,
            "content/map-objects.json bij brauhaus: kaartobject brauhaus: minstens 1 plaatje nodig"),
        ["upgrade"] = (
            database => database.upgrades.Single(upgrade => upgrade.id == "startgeld").perLevel = 0,
            "content/upgrades.json bij startgeld: upgrade startgeld: perLevel moet groter dan 0 zijn"),
        ["creditpakket"] = (
            database => database.economy.creditPacks[1].credits = 0,
            "content/economy.json bij economy: creditpakket klomp: moet credits geven"),
        ["golven"] = (
            database => database.waveSets.Single(set => set.id == "duitsland").waves[0].groups[0].count = 0,
            "content/waves/duitsland.json bij duitsland: duitsland wave 1: aantal moet minstens 1 zijn"),
    };

    /// <summary>
    /// A bare host, because TestGame fails on any error in the log and here errors are what is
    /// expected.
    /// </summary>
    readonly HeadlessHost host = new(new AppSetup { AssetsFolder = Repository.Assets });

    /// <summary>
    /// Gives each key of Faults twice, once for either way of judging, so three faults make six
    /// cases. Only the key is passed; the test looks up the rest.
    /// </summary>
    public static TheoryData<string, bool> Kinds
    {
        get
        {
            var kinds = new TheoryData<string, bool>();
            foreach (string kind in Faults.Keys)
            {
                kinds.Add(kind, false);
                kinds.Add(kind, true);
            }
            return kinds;
        }
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Evaluated anew at each use, so it always reflects the log as it is at that moment.
    /// </summary>
    IEnumerable<string> Errors => host.Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Text);

    /// <param name="beforehand">Judged on another thread while the game is put together, as the window does.</param>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_fault_in_the_content_is_named_by_file_and_id_and_no_level_starts_with_it(string kind, bool beforehand)
    {
        var (spoil, said) = Faults[kind];
        // Stands for the check on the other thread: it stays unfinished until the test sets its
        // result, which fixes the moment at which the verdict arrives.
        var judging = new TaskCompletionSource<ContentVerdict>();
        GameComposition game;
        if (beforehand)
        {
            var database = GameDatabase.Load(host.App.Assets);
            // The fault has to be in before Judge reads this database further down.
            spoil(database);
            var styles = Task.FromResult(MenuController.LoadStyles(host.App.Assets));
            game = new GameComposition(host.App, new PreparedGame(database, styles, judging.Task));
        }
        else
        {
            game = new GameComposition(host.App, GameParts.All);
            // Putting the game together does not judge the content yet, so a fault planted now is
            // still found.
            spoil(game.Services.Database);
        }

        host.Frame();
        game.Menu!.SkipIntro();
        host.Frame();
        if (beforehand)
        {
            // The menu shows while the check goes on; its verdict comes when it is ready, before any level is asked for.
            Assert.Empty(Errors);
            // The verdict is only picked up in a frame, hence the one that follows.
            judging.SetResult(ContentCheck.Judge(game.Services.Database));
            host.Frame();
            Assert.Equal($"[Inhoud] {said}", Assert.Single(Errors));
            Assert.StartsWith("Er start geen level", new UiDriver(host, game.Menu.Panel).TextOf(".toast"));
        }
        game.Game.StartLevel(GameBootstrap.FirstLevel);
        host.Frame();

        // Joining the lines proves that there is exactly one: asking for a level after an early
        // verdict must not log the fault again.
        Assert.Equal($"[Inhoud] {said}", string.Join("\n", Errors));
        // For the first fault this is "content/levels.json bij duitsland", without the detail that
        // only the log gives.
        string where = said.Split(':')[0];
        Assert.Equal($"Er start geen level: {where} klopt niet (1 fout).", new UiDriver(host, game.Menu.Panel).TextOf(".toast"));
        // Resuming is a second way into a level and has to be refused as well.
        Assert.False(game.Game.ResumeLevel(new LevelCheckpoint { level = GameBootstrap.FirstLevel }));
        Assert.Null(game.Game.Session);
    }

    public static TheoryData<string> RecordKinds => [.. Records.Keys];

    [Theory]
    [MemberData(nameof(RecordKinds))]
    public void A_fault_in_any_kind_of_record_is_named_by_its_file_and_id(string kind)
    {
        var database = GameDatabase.Load(host.App.Assets);
        var (spoil, said) = Records[kind];

        spoil(database);

        // Comparing the whole list also proves that one fault brings no others in its wake, such
        // as complaints from records that refer to the spoilt one.
        Assert.Equal([$"[Inhoud] {said}"], ContentCheck.Judge(database).Faults);
    }

    [Fact]
    public void Without_a_menu_faulty_content_starts_no_level_either()
    {
        // Without a menu the first frame goes on to the first level by itself, so nothing here
        // asks for one.
        var game = new GameComposition(host.App, GameParts.None);
        // A missing list belongs to no single record, so the message names the content as a whole
        // in place of a file and an id.
        game.Services.Database.levels = [];

        host.Frame();

        // Other lines may be in the log too; only those of the check are compared, and there must
        // be just one.
        var said = host.Lines.Select(line => line.Text).Where(line => line.StartsWith("[Inhoud]", StringComparison.Ordinal));
        Assert.Equal(["[Inhoud] de inhoud: levels: minstens 1 level nodig"], said);
        Assert.Null(game.Game.Session);
    }
}
