/*
 * Checks how a settings document from the website changes the game's content, and when it is
 * refused, kept or fetched again. Some tests hand a document straight to TryApply; the others go
 * through StartGame, which restarts the computer, uses the kept copy and then fetches. The content
 * is compared as JSON with a fresh small catalogue, so that a change in any serialized field
 * shows. The notices field counts the Applied events over all the starts of one test.
 */
using System.Text.Json;
using CsCheck;
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Online;
using Tolvane.Tests.Engine.Net;
using Tolvane.Tests.Game.Online.Fakes;

namespace Tolvane.Tests.Game.Online;

public class RemoteConfigTests : OnlineTest
{
    const string Kept = "instellingen.json";

    /// <summary>
    /// Mixes changes with things to be passed over: an empty first tower level, a null name, an
    /// unknown enemy field, an unknown wave set and a level whose map does not exist. Only that
    /// last one leaves a line in the log.
    /// </summary>
    const string Tuning = """
        {"version": 3, "config": {
          "towers": [{"id": "wafel", "unlockCost": 75, "name": null, "levels": [{}, {"cost": 99, "targets": "Air"}]}, {"id": "steen"}],
          "enemies": [{"id": "trol", "hp": 12.5, "bestaatNiet": 1}],
          "waves": {"golven": {"waves": [{"groups": [{"enemy": "trol", "route": "dijk", "count": 8}]}]}, "onbekend": 1},
          "levels": [{"id": "belgie", "towers": ["wafel"]}, {"id": "mars", "map": "mars"}],
          "economy": {"startCredits": 500},
          "upgrades": [{"id": "levens", "costs": [1, 2]}],
          "synergies": null}}
        """;

    /// <summary>
    /// The content sits in public fields, which the serializer skips by default; read-only
    /// properties are left out of the comparison.
    /// </summary>
    static readonly JsonSerializerOptions AllFields = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    int notices;

    public RemoteConfigTests() => Pc.Config.configUrl = Cloud.Address + "settings";

    RemoteConfig Settings => Pc.Services.RemoteConfig;

    GameDatabase Database => Pc.Services.Database;

    [Fact]
    public void A_document_changes_what_it_names_and_the_next_one_starts_from_the_built_in_content()
    {
        Assert.True(Settings.TryApply(Tuning, out var version, out var problem), problem);

        Assert.Equal((3, 12.5f, 500), (version, Database.enemies[0].hp, Database.economy.startCredits));
        Assert.Equal([("wafel", 75), ("steen", 0)], Database.towers.Select(tower => (tower.id, tower.unlockCost)));
        // Levels merge by position: the empty first object keeps cost 10, the second becomes 99,
        // and the third and fourth, which the document does not name, keep 30 and 40.
        Assert.Equal([10, 99, 30, 40], Database.towers[0].levels.Select(level => level.cost));
        Assert.Equal(TargetMask.Air, Database.towers[0].levels[1].targets);
        Assert.Equal((0.1f, 8), (Database.waveSets[0].hpGrowth, Assert.Single(Database.waveSets[0].waves).groups[0].count));
        Assert.Equal(["wafel"], Assert.Single(Database.levels).towers);
        // Two costs were sent for four levels, so the last two stay at 30 and 40.
        Assert.Equal([1, 2, 30, 40], Database.upgrades[0].costs);
        Assert.Equal("[Instellingen] level mars overgeslagen: kaart mars zit niet in deze versie", Pc.Log);

        // This document names no value at all. Had it been laid over the content as tuned above,
        // the 500 start credits would still be there.
        Assert.True(Settings.TryApply("""{"config": {"economy": {}}}""", out _, out _));
        Assert.Equal(Contents(SmallCatalogue.Create()), Contents(Database));
    }

    /// <summary>
    /// The documents use single quotes for readability, and each second argument is a pattern for
    /// the logged problem. The one with four repeats asks for exactly five problems joined by
    /// semicolons; a lone dot accepts any text.
    /// </summary>
    [Theory]
    [InlineData("{'version': 4}", "geen instellingen in het antwoord")]
    [InlineData("{'version': 1.5, 'config': {}}", "geen geheel getal")]
    [InlineData("{'config': {'enemies': [{'id': 'trol', 'move': 'Graaft'}]}}", "MoveKind")]
    [InlineData("{'config': {'waves': {'golven': {'waves': [{'groups': [{'enemy': 'trol', 'route': 'x'}]}]}}}}", "onbekende route x")]
    [InlineData("{'config': {'upgrades': [{'id': 'levens', 'costs': [0, 0, 0, 0, 0, 0]}]}}", "^([^;]+; ){4}[^;]+$")]
    [InlineData("{'config': {'enemies': [{'id': 'trol'}, {'id': 'trol'}]}}", "trol")]
    [InlineData("{'config': {'levels': [null]}}", ".")]
    [InlineData("{'config': {'economy': NESTED}}", "te diep genest")]
    [InlineData("{'config': {'enemies': [{'id': 'trol', 'summonId': 'trol', 'summonCount': 1, 'summonInterval': 0}]}}", "summonInterval")]
    [InlineData("{'config': {'economy': {'endless': {'kingRoarSummons': 100000}}}}", "kingRoarSummons moet van 0 tot 50")]
    [InlineData("{'config': {'levels': []}}", "^levels: minstens 1 level nodig$")]
    [InlineData("{'config': {'upgrades': [{'id': 'levens'}, {'id': 'nieuw', 'costs': [1], 'perLevel': 1, 'name': null}]}}", "'name'")]
    public void A_refused_document_changes_nothing_fetched_or_kept(string document, string problem)
    {
        // NESTED grows into 100,000 opening brackets, which have to end in an ordinary refusal and
        // not in a stack overflow.
        document = document.Replace('\'', '"').Replace("NESTED", new string('[', 100_000));
        Cloud.Answer(Call.Settings, new Reply(200, document));

        StartGame();

        // Without the refusal in the log the split has no second part, so an accepted document
        // fails here too.
        Assert.Matches(problem, Pc.Log.Split(" niet gebruikt: ")[1]);
        Assert.Null(Pc.Files[Kept]);
        // The same document now takes the other way in, as a kept copy, and must be refused there
        // as well.
        Pc.Files[Kept] = document;
        StartGame();
        Assert.StartsWith("[Instellingen] bewaarde instellingen niet ", Pc.Log);
        Assert.Equal((0, 0, Contents(SmallCatalogue.Create())), (Settings.Version, notices, Contents(Database)));
    }

    /// <summary>
    /// Each sample ends in one of two ways: the log reports a refusal and the content equals the
    /// built-in one, or the content passes the game's own validation. A half-applied document fits
    /// neither. The samples share one computer and its files, hence the single thread.
    /// </summary>
    [Fact]
    public void Any_mutated_document_is_refused_whole_or_leaves_valid_content() => Mutations.Of(Tuning).Sample(document =>
    {
        Pc.Files[Kept] = document;
        // The restart brings back the built-in content and an empty log, so one sample cannot
        // colour the next; it also checks the log of the run before.
        Pc.Start();

        Settings.UseKept();

        if (Pc.Log.Contains("bewaarde instellingen niet"))
            Assert.Equal(Contents(SmallCatalogue.Create()), Contents(Database));
        else
            Assert.Empty(Database.CreateContent().Validate(id => new GameMap(Database.Map(id))));
    }, iter: 300, threads: 1);

    [Fact]
    public void Fetched_settings_are_kept_and_not_fetched_again_while_their_tag_holds()
    {
        // Answers like a web server with a tag: 304 without a body when the request names v3,
        // otherwise the whole document.
        Cloud.Answer(Call.Settings, request => request.Header("If-None-Match") == "\"v3\"" ? new(304) : new(200, Tuning, "ETag: \"v3\""));

        StartGame();
        Assert.Equal((3, 1, Tuning), (Settings.Version, notices, Pc.Files[Kept]));

        // The kept copy supplies version 3 and the 500 credits, and the 304 adds nothing. The
        // count stays at 1 because using a kept copy raises no Applied event.
        StartGame();
        Assert.Equal((3, 1, 500), (Settings.Version, notices, Pc.Profile.Credits));
        Assert.Single(Pc.Host.Lines);

        // With the copy gone its tag must not be sent any more: a 304 would leave the game with no
        // settings at all. The second notice shows that the whole document came again.
        Pc.Files.Delete(Kept);
        StartGame();
        Assert.Equal((3, 2), (Settings.Version, notices));
    }

    [Fact]
    public void A_tag_that_cannot_be_sent_back_is_not_kept_and_newer_settings_still_arrive()
    {
        // The tag holds a control character, which a request header cannot carry. Were it kept,
        // the next fetch could fail on it and version 4 would never arrive.
        Cloud.Answer(Call.Settings, new Reply(200, Tuning, "ETag: \"v\u00013\""));
        StartGame();
        Assert.Equal((3, 1), (Settings.Version, notices));

        Cloud.Answer(Call.Settings, new Reply(200, Tuning.Replace("\"version\": 3", "\"version\": 4"), "ETag: \"v4\""));
        StartGame();

        Assert.Equal((4, 2), (Settings.Version, notices));
    }

    [Theory, MemberData(nameof(Faults))]
    public void A_failing_fetch_leaves_the_kept_settings_in_force(Fault fault)
    {
        Pc.Files[Kept] = Tuning;
        Cloud.Fail(Call.Settings, fault);

        StartGame();

        Assert.Equal((3, 0, Tuning, 500), (Settings.Version, notices, Pc.Files[Kept], Database.economy.startCredits));
        // A fault without a problem text is a request that succeeds with an unusable body, so it
        // is logged as a refused version 0 and not as a failed fetch.
        Assert.Contains(ProblemOf(fault) is null ? "[Instellingen] versie 0 niet gebruikt: " : "[Instellingen] niet opgehaald (", Pc.Log);
    }

    [Fact]
    public void Settings_that_cannot_be_kept_still_apply_to_this_run_and_leave_the_earlier_copy_whole()
    {
        const string earlier = """{"version": 2, "config": {}}""";
        Cloud.Answer(Call.Settings, new Reply(200, Tuning, "ETag: x"));
        Pc.Files[Kept] = earlier;
        // From here on a write fails, while the earlier copy can still be read.
        Pc.Files.IsFull = true;

        StartGame();

        // The tag must stay out of the preferences: it belongs to version 3, and a later 304 would
        // tie it to the version 2 that is still on disk.
        Assert.Equal((3, 1, false), (Settings.Version, notices, Pc.Host.App.Preferences.Has("instellingen-etag")));
        Assert.Contains("[Instellingen] bewaren mislukt: ", Pc.Log);
        Assert.Equal(earlier, Pc.Files[Kept]);
    }

    [Fact]
    public void Switched_off_it_uses_neither_the_kept_copy_nor_the_website()
    {
        Pc.Files[Kept] = Tuning;

        // StartGame sets the switch after the start but before the kept copy and the fetch, the
        // two things it has to stop.
        StartGame(off: true);

        Assert.Equal((0, 0), (Settings.Version, Pc.Host.App.Web.Sent));
    }

    internal static string Contents(ContentSets sets) => JsonSerializer.Serialize(sets, AllFields);

    static string Contents(GameDatabase database) => Contents(ContentSets.Of(database));

    void StartGame(bool off = false)
    {
        // A start makes new services, so the switch and the event handler are set each time. The
        // kept copy goes first, so that a fetch that fails or answers 304 leaves it in force.
        Pc.Start();
        Settings.Off = off;
        Settings.Applied += () => notices++;
        Settings.UseKept();
        Account.StartRoutine(Settings.Fetch());
        Pc.Host.Settle();
    }
}
