/*
 * Tests how two saved records become one, and how a record is packed for the cloud. Most tests
 * build a local and a cloud Progress by hand, call CloudSave.Merge with the account Me and look at
 * what comes out; others call Combine, Oversized or the document methods directly. One test draws
 * records from Plays, lets two devices sync by turns, and compares the outcome with Bests, which
 * works out the expected maxima without CloudSave.
 */
using CsCheck;
using Tolvane.Core.Cloud;
using Tolvane.Core.Profiles;
using Tolvane.Game.Host.Stores;

namespace Tolvane.Tests.Core.Cloud;

public class CloudSaveTests
{
    const string Me = "ik";

    /// <summary>
    /// Six letters for at most three ids, so that two generated records often share some; within
    /// one list the ids differ.
    /// </summary>
    static readonly Gen<string[]> SomeIds = Gen.Char["abcdef"].Select(letter => letter.ToString()).ArrayUnique[0, 3];

    /// <summary>
    /// Small numbers make ties common, also in savedAt. The three rows of bests are enough for the
    /// three ids that SomeIds gives at most; column 7 serves both as the level of upgrade i and for
    /// whether level i was won. Seconds go in halves, which a double holds exactly.
    /// </summary>
    static readonly Gen<Progress> Plays = Gen.Select(SomeIds, SomeIds, SomeIds, Gen.Int[0, 3].Array[12], Gen.Int[0, 3].Array[8].Array[3]).Select(
        (towers, upgrades, levels, n, bests) => new Progress
        {
            account = Me,
            savedAt = n[0],
            xp = n[1],
            creditsEarned = n[2],
            creditsBought = n[3],
            dailyWinDay = n[4],
            playSeconds = n[5] / 2.0,
            gamesPlayed = n[6],
            gamesWon = n[7],
            totalKills = n[8],
            version = Progress.CurrentVersion + n[9],
            welcomed = n[10] > 1,
            tutorialDone = n[11] > 1,
            towers = [.. towers],
            upgrades = [.. upgrades.Select((id, i) => new UpgradeLevel { id = id, level = bests[i][7] })],
            levels = [.. levels.Select((id, i) => new LevelRecord
            {
                id = id,
                stars = bests[i][0],
                bestWave = bests[i][1],
                endlessRecord = bests[i][2],
                mostKills = bests[i][3],
                plays = bests[i][4],
                wins = bests[i][5],
                hardcoreStars = bests[i][6],
                won = bests[i][7] > 1,
            })],
        });

    /// <summary>
    /// For the same account, the record with more wipes comes out alone, even if it is older: 3
    /// beats 2 at times 4 and 5. With equal wipes the two are joined, the newer first, and the
    /// local one first on a tie. A record without an account is joined whatever its wipes, takes
    /// over the cloud's count and gets the higher credits. A record of another account is dropped.
    /// </summary>
    [Theory]
    //          the local record's account, wipes and time; the cloud's wipes (its time is 5); what comes out
    [InlineData(Me, 0, 9, null, "local", 100, 0)]
    [InlineData(Me, 0, 5, 0, "local cloud", 100, 0)]
    [InlineData(Me, 0, 4, 0, "cloud local", 200, 0)]
    [InlineData(Me, 2, 9, 3, "cloud", 200, 3)]
    [InlineData(Me, 3, 4, 2, "local", 100, 3)]
    [InlineData("", 1, 9, null, "local", 100, 1)]
    [InlineData("", 0, 9, 0, "local cloud", 200, 0)]
    [InlineData("", 1, 9, 0, "local cloud", 200, 0)]
    [InlineData("", 0, 4, 2, "cloud local", 200, 2)]
    [InlineData("ander", 7, 9, null, "", 0, 0)]
    [InlineData("ander", 7, 9, 0, "cloud", 200, 0)]
    public void The_account_and_the_wipes_decide_what_survives(
        string account, int wipes, long savedAt, int? cloudWipes, string towers, int credits, int mergedWipes)
    {
        // The local record is of a newer version, whose settings go along whatever record comes out.
        var local = new Progress { account = account, wipes = wipes, savedAt = savedAt, credits = 100, towers = ["local"], version = 3 };
        // Held before the call, because the merge can return another object than local.
        var settings = local.settings;
        var cloud = new Progress { account = Me, wipes = cloudWipes ?? 0, savedAt = 5, credits = 200, towers = ["cloud"] };

        var merged = CloudSave.Merge(local, cloudWipes is null ? null : cloud, Me);

        Assert.Equal((towers, credits, mergedWipes, Me), (string.Join(' ', merged.towers), merged.credits, merged.wipes, merged.account));
        Assert.Same(settings, merged.settings);
        Assert.Equal(3, merged.version);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("an unplayed level", true)]
    [InlineData("no lists", true)]
    [InlineData("a game", false)]
    [InlineData("experience", false)]
    [InlineData("bought credits", false)]
    [InlineData("a tower", false)]
    [InlineData("an upgrade", false)]
    [InlineData("a played level", false)]
    public void A_new_installation_takes_the_cloud_copy_whole_without_its_start_credits_unless_it_was_played(string has, bool taken)
    {
        // Start credits, a welcome and a later time than the cloud's do not count as play.
        var local = new Progress { credits = 150, welcomed = true, savedAt = 9 };
        LevelRecord unplayed = new() { id = "nl" };
        // The case "" falls to the last arm, which sets what was set already, so it stands for an
        // untouched installation.
        Action play = has switch
        {
            "an unplayed level" => () => local.levels = [unplayed],
            "no lists" => () => (local.towers, local.upgrades, local.levels) = (null!, null!, null!),
            "a game" => () => local.gamesPlayed = 1,
            "experience" => () => local.xp = 1,
            "bought credits" => () => local.creditsBought = 1,
            "a tower" => () => local.towers = ["a"],
            "an upgrade" => () => local.upgrades = [new() { id = "a" }],
            "a played level" => () => local.levels = [unplayed, new() { id = "be", plays = 1 }],
            _ => () => local.welcomed = true,
        };
        play();
        var cloud = new Progress { account = Me, credits = 20, savedAt = 5 };

        var merged = CloudSave.Merge(local, cloud, Me);

        // Taken means the cloud object itself with its 20 credits, not 150 or a sum of 170;
        // otherwise the local 150 survives.
        Assert.Equal((taken, taken ? 20 : 150), (ReferenceEquals(cloud, merged), merged.credits));
    }

    /// <summary>
    /// A name of only spaces counts as lacking: in the first row " " gives way to "Oud", while the
    /// newer avatar "nieuw" stays.
    /// </summary>
    [Theory]
    //          the newer record's name, avatar and last level; then those of the older; what the merge keeps
    [InlineData(" ", "nieuw", "", "Oud", "oud", "be", "Oud nieuw be")]
    [InlineData("Nieuw", "", "nl", "Oud", "oud", "be", "Nieuw oud nl")]
    public void The_newer_record_keeps_its_choices_and_borrows_only_those_it_lacks(
        string name, string avatar, string lastLevel, string olderName, string olderAvatar, string olderLastLevel, string kept)
    {
        var local = new Progress
        {
            account = Me,
            savedAt = 1,
            playerName = olderName,
            avatar = olderAvatar,
            lastLevel = olderLastLevel,
            killsBanked = 9,
            tutorialDone = true,
            loadouts = [new Loadout { level = "nl" }],
        };
        var cloud = new Progress { account = Me, savedAt = 2, playerName = name, avatar = avatar, lastLevel = lastLevel };

        var merged = CloudSave.Merge(local, cloud, Me);

        // Not everything is borrowed: the older record's 9 banked kills and its loadout are left
        // behind, while a finished tutorial stays finished.
        Assert.Equal((kept, 0, true), ($"{merged.playerName} {merged.avatar} {merged.lastLevel}", merged.killsBanked, merged.tutorialDone));
        Assert.Empty(merged.loadouts);
    }

    [Fact]
    public void Repeated_ids_fold_into_the_first_of_their_kind()
    {
        var into = new Progress
        {
            towers = ["x"],
            upgrades = [new() { id = "a", level = 1 }, new() { id = "a", level = 5 }, new() { id = null!, level = 1 }, new() { id = null!, level = 6 }],
        };
        var other = new Progress
        {
            towers = ["y", "x", "y"],
            upgrades = [new() { id = "a", level = 3 }, new() { id = "b", level = 2 }, new() { id = "b", level = 7 }, new() { id = null!, level = 4 }],
        };

        CloudSave.Combine(into, other);

        Assert.Equal(["x", "y"], into.towers);
        // Only the first "a" is raised, from 1 to 3; the second keeps its 5. Null ids match each
        // other in the same way, 1 becoming 4, and print as nothing. The new "b" is added once,
        // and its second entry lifts it from 2 to 7.
        Assert.Equal(["a 3", "a 5", " 4", " 6", "b 7"], into.upgrades.Select(upgrade => $"{upgrade.id} {upgrade.level}"));
    }

    [Fact]
    public void Two_devices_that_played_apart_end_with_the_best_of_both_in_any_order() =>
        Gen.Select(Plays, Plays, Gen.Int[0, 1], Gen.Int[0, 1]).Sample((one, other, first, third) =>
        {
            // Copies, so that one and other stay as generated for the comparison at the end.
            Progress[] devices = [Copy(one), Copy(other)];
            Progress? cloud = null;
            // Each device syncs twice, since the first to sync cannot learn of the other before
            // its second turn. With first 0 and third 1 the order is 0, 1, 1, 0.
            foreach (var device in (int[])[first, 1 - first, third, 1 - third])
            {
                devices[device] = CloudSave.Merge(devices[device], cloud, Me);
                // The cloud gets a copy, because a merge can hand back the cloud object itself and
                // the two sides must not share one.
                cloud = Copy(devices[device]);
            }

            // Repeated merges must not add up: counts that were summed would grow with each turn
            // and fail here.
            Assert.All(devices, device => Assert.Equal(Bests(one, other), Bests(device)));
        }, iter: 300, threads: 1);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_cloud_record_with_more_entries_in_any_list_than_the_game_could_make_is_too_large(int list)
    {
        var record = new Progress();
        void Fill(int entries)
        {
            List<string> ids = [.. Enumerable.Range(0, entries).Select(n => $"{n}")];
            if (list == 0)
                record.towers = ids;
            else if (list == 1)
                record.upgrades = ids.ConvertAll(id => new UpgradeLevel { id = id });
            else if (list == 2)
                record.levels = ids.ConvertAll(id => new LevelRecord { id = id });
            else
                record.loadouts = ids.ConvertAll(id => new Loadout { level = id });
        }

        // The limit itself is still allowed; one more is refused, with the number found at the
        // start of the message.
        Fill(CloudSave.MostEntries);
        Assert.Null(CloudSave.Oversized(record));
        Fill(CloudSave.MostEntries + 1);
        Assert.StartsWith($"{CloudSave.MostEntries + 1} items", CloudSave.Oversized(record));
    }

    [Fact]
    public void The_document_carries_the_record_as_one_text()
    {
        var document = CloudSave.ToDocument("{\"xp\":1}", 1_700_000_000_000, DateTimeOffset.UnixEpoch);

        // The record is a string inside the JSON, so its own quotes are escaped; the time is
        // written as text too.
        Assert.Equal(
            """{"fields":{"progress":{"stringValue":"{\"xp\":1}"},"savedAt":{"integerValue":"1700000000000"},"updated":"""
            + """{"timestampValue":"1970-01-01T00:00:00Z"}}}""",
            document);
        Assert.Equal("{\"xp\":1}", CloudSave.ProgressOf(document));
        // A null record reads back as an empty text, which is no error, unlike the two malformed
        // documents below.
        Assert.Equal("", CloudSave.ProgressOf(CloudSave.ToDocument(null, 0, DateTimeOffset.UnixEpoch)));
        // Taken for none, the next write would replace it.
        Assert.Throws<FormatException>(() => CloudSave.ProgressOf("""{"fields":{"progress":7}}"""));
        Assert.Throws<FormatException>(() => CloudSave.ProgressOf("{}"));
    }

    /// <summary>
    /// Writing and reading back makes a deep copy, so that no list or entry is shared.
    /// </summary>
    static Progress Copy(Progress progress) => SaveJson.ReadProgress(SaveJson.Write(progress))!;

    /// <summary>
    /// One record gives its own values, two give the best of both, field by field: the stars of a
    /// level may come from one and its plays from the other. Upgrade "a" at 1 and 3 gives "a 3".
    /// The ids are sorted, so the order within the lists does not matter. GroupBy makes no empty
    /// groups, on which Max would throw.
    /// </summary>
    static string[] Bests(params Progress[] records) =>
    [
        Most(records, r => r.xp, r => r.creditsEarned, r => r.creditsBought, r => r.dailyWinDay, r => r.playSeconds, r => r.gamesPlayed,
            r => r.gamesWon, r => r.totalKills, r => r.version, r => r.welcomed ? 1 : 0, r => r.tutorialDone ? 1 : 0),
        .. records.SelectMany(record => record.towers).Distinct().Order(),
        .. records.SelectMany(record => record.upgrades).GroupBy(upgrade => upgrade.id)
            .Select(same => $"{same.Key} {same.Max(upgrade => upgrade.level)}").Order(),
        .. records.SelectMany(record => record.levels).GroupBy(level => level.id)
            .Select(same => $"{same.Key} " + Most(same, l => l.stars, l => l.bestWave, l => l.endlessRecord, l => l.mostKills, l => l.plays,
                l => l.wins, l => l.hardcoreStars, l => l.won ? 1 : 0)).Order(),
    ];

    /// <summary>The highest value of each field among the records.</summary>
    static string Most<T>(IEnumerable<T> records, params Func<T, double>[] fields) =>
        string.Join(' ', fields.Select(field => records.Max(field)));
}
