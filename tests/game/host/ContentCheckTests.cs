using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Tests.Engine.Ui;

namespace Tolvane.Tests.Game.Host;

public sealed class ContentCheckTests : IDisposable
{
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

    readonly HeadlessHost host = new(new AppSetup { AssetsFolder = Repository.Assets });

    public static TheoryData<string> Kinds => [.. Faults.Keys];

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_fault_in_the_content_is_named_by_file_and_id_and_no_level_starts_with_it(string kind)
    {
        var (spoil, said) = Faults[kind];
        var game = new GameComposition(host.App, GameParts.All);
        spoil(game.Services.Database);

        host.Frame();
        game.Menu!.SkipIntro();
        game.Game.StartLevel(GameBootstrap.FirstLevel);
        host.Frame();

        var errors = host.Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Text);
        Assert.Equal($"[Inhoud] {said}", string.Join("\n", errors));
        string where = said.Split(':')[0];
        Assert.Equal($"Er start geen level: {where} klopt niet (1 fout).", new UiDriver(host, game.Menu.Panel).TextOf(".toast"));
        Assert.False(game.Game.ResumeLevel(new LevelCheckpoint { level = GameBootstrap.FirstLevel }));
        Assert.Null(game.Game.Session);
    }

    [Fact]
    public void Without_a_menu_faulty_content_starts_no_level_either()
    {
        var game = new GameComposition(host.App, GameParts.None);
        game.Services.Database.levels = [];

        host.Frame();

        var said = host.Lines.Select(line => line.Text).Where(line => line.StartsWith("[Inhoud]", StringComparison.Ordinal));
        Assert.Equal(["[Inhoud] de inhoud: levels: minstens 1 level nodig"], said);
        Assert.Null(game.Game.Session);
    }
}
