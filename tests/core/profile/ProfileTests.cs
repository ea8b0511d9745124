/*
 * Checks the player's profile: rewards, purchases, loadouts, settings, and the repair of records
 * that come from elsewhere. A Profile combines fixed content with a Progress record, and its
 * methods change that record and raise Changed when it should be saved. The tests share a small
 * content and a fresh profile whose notices are counted in changes; a test that needs other prices
 * or credits builds its own. Expected credits include the welcome gift of 150 unless the record is
 * marked as welcomed.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Profiles;

namespace Tolvane.Tests.Core.Profiles;

public class ProfileTests
{
    /// <summary>
    /// The usual run, which tests vary with "with". Its 123 kills stay below a default batch of
    /// 500, so a single one pays no kill credits.
    /// </summary>
    static readonly RunResult Win = new() { Level = "een", NewGame = true, Won = true, Stars = 3, Kills = 123 };

    /// <summary>
    /// The towers a to g cost nothing and are owned from the start; "duur" and "munt" must be
    /// bought. The level suggests "duur" first, so an unowned tower has to be skipped. An upgrade
    /// has as many levels as it has costs: two for "geld" and one for "gratis".
    /// </summary>
    readonly GameContent content = new(
        [.. "abcdefg".Select(id => new TowerDef { id = $"{id}" }), new() { id = "duur", unlockCost = 100 }, new() { id = "munt", unlockCost = 1 }],
        [],
        [],
        [new LevelDef { id = "een", towers = ["duur", "g", "c"] }],
        upgrades:
        [
            new UpgradeDef { id = "geld", effect = UpgradeEffect.StartCoins, perLevel = 30, costs = [100, 250] },
            new UpgradeDef { id = "gratis", effect = UpgradeEffect.StartCoins, perLevel = 1, costs = [0] },
        ]);

    readonly Profile profile;
    int changes;

    public ProfileTests()
    {
        profile = new Profile(content);
        // Subscribed after construction, so changes counts only what a test itself sets off.
        profile.Changed += () => changes++;
    }

    [Fact]
    public void A_record_is_welcomed_once_and_a_reset_keeps_only_who_the_player_is()
    {
        profile.SetPlayerName("Fem");
        (profile.Data.account, profile.Data.settings.music) = ("uid", 0.1f);
        profile.Finish(Win);
        // A second Profile on the same record must not hand out the welcome gift again.
        Assert.Equal(profile.Credits, new Profile(content, profile.Data).Credits);

        profile.Reset();

        // Back to the gift of 150, as on a first start, with the wipe counted. The name, the
        // account and the settings asserted below survive.
        Assert.Equal((150, 1, 0, 0), (profile.Credits, profile.Data.wipes, profile.Data.xp, profile.TotalStars()));
        Assert.Equal(("Fem", "uid", 0.1f), (profile.PlayerName, profile.Data.account, profile.Data.settings.music));
    }

    [Fact]
    public void A_damaged_old_record_is_made_usable()
    {
        int replaced = 0;
        profile.Replaced += () => replaced++;

        // Null entries, null texts and negative numbers are mixed with good values, so the repair
        // has to drop or replace the bad ones and keep "duur" and the last level.
        profile.Replace(new Progress
        {
            version = 1,
            credits = -40,
            welcomed = true,
            playerName = null!,
            lastLevel = "een",
            account = null!,
            settings = new Settings { music = 0.2f, musicOn = false, effects = 0.3f },
            towers = [null!, "duur"],
            upgrades = [null!, new() { id = "geld", level = -3 }, new() { id = null! }],
            levels = [null!],
            loadouts = [null!, new() { level = "een", towers = null! }],
        });

        var settings = profile.Data.settings;
        // Raising the record from version 1 to 2 sets the music anew, volume and switch, but
        // leaves the effects at 0.3.
        Assert.Equal((2, 0.5f, true, 0.3f), (profile.Data.version, settings.music, settings.musicOn, settings.effects));
        Assert.Equal((0, 0, "Speler", 100), (profile.Credits, profile.TotalStars(), profile.PlayerName, profile.NextUpgradeCost("geld")));
        Assert.Equal(("een", ""), (profile.Data.lastLevel, profile.Data.account));
        // The saved loadout has no towers, so the suggestion of the level stands, now with the
        // owned "duur", filled up to six with the first other towers.
        Assert.Equal(["duur", "g", "c", "a", "b", "d"], profile.Loadout("een"));
        Assert.True(profile.Bonus().IsEmpty);
        // A replaced record raises Replaced and not Changed, so loading one does not ask for it to
        // be saved.
        Assert.Equal((1, 0), (replaced, changes));
    }

    [Fact]
    public void A_first_start_belongs_to_no_account_and_plays_with_sound_and_vibration_on()
    {
        var data = profile.Data;
        var settings = data.settings;

        Assert.Equal(("Speler", "", "", "", 150), (profile.PlayerName, data.account, data.avatar, data.lastLevel, profile.Credits));
        Assert.Equal((1, Settings.DefaultMusic, true, true), (settings.effects, settings.music, settings.musicOn, settings.haptics));
    }

    [Theory]
    [InlineData(int.MaxValue, Progress.MostCount)]
    [InlineData(-1, 0)]
    public void Every_counter_from_elsewhere_is_held_to_its_range(int given, int held)
    {
        // The fields are looked up by name at run time, so renaming one breaks this test when it
        // runs and not when it is compiled. A new counter has to be added here by hand.
        string[] counters = ["credits", "creditsEarned", "creditsBought", "killsBanked", "gamesPlayed", "gamesWon"];
        string[] levelCounters = ["plays", "wins", "mostKills", "bestWave", "endlessRecord"];
        var record = new Progress { welcomed = true, levels = [new LevelRecord { id = "een" }] };
        foreach (var counter in counters)
            typeof(Progress).GetField(counter)!.SetValue(record, given);
        foreach (var counter in levelCounters)
            typeof(LevelRecord).GetField(counter)!.SetValue(record.levels[0], given);

        profile.Replace(record);

        Assert.All(counters, counter => Assert.Equal(held, typeof(Progress).GetField(counter)!.GetValue(profile.Data)));
        Assert.All(levelCounters, counter => Assert.Equal(held, typeof(LevelRecord).GetField(counter)!.GetValue(profile.Data.levels[0])));
    }

    [Fact]
    public void Stars_from_elsewhere_are_held_to_what_a_level_gives()
    {
        profile.Replace(new Progress
        {
            welcomed = true,
            levels = [new() { id = "twee", stars = int.MaxValue }, new() { id = "drie", stars = 4 }, new() { id = Win.Level, stars = -1_000_000 }],
        });

        // Both excessive values are held to 3, which makes 6, and the negative one to 0.
        Assert.Equal((6, 0), (profile.TotalStars(), profile.Record(Win.Level).stars));
        // Stars below none would be paid for as new ones.
        Assert.Equal(3, profile.Finish(Win).NewStars);
    }

    [Fact]
    public void Counters_from_elsewhere_are_held_where_the_next_rewards_cannot_wrap_them()
    {
        // The limit lies below the largest int, which leaves room for later rewards. A wrapped
        // counter would turn negative and fall outside the ranges asserted below.
        profile.Replace(new Progress
        {
            welcomed = true,
            credits = int.MaxValue,
            creditsEarned = int.MaxValue,
            gamesPlayed = int.MaxValue,
            xp = long.MaxValue,
            totalKills = long.MinValue,
            levels = [new() { id = Win.Level, plays = int.MaxValue, mostKills = -5 }],
        });

        profile.Finish(Win with { Kills = 1234 });
        profile.AddCredits(1000, bought: true);

        var data = profile.Data;
        Assert.All([data.credits, data.creditsEarned, data.gamesPlayed, data.levels[0].plays], count => Assert.InRange(count, Progress.MostCount, int.MaxValue));
        // Experience was already at its limit, and the run must leave it there. The kills started
        // from the lowest long, were raised to 0, and then took the 1234 of this run.
        Assert.Equal(Progress.MostTally, data.xp);
        Assert.Equal(1234, data.totalKills);
        Assert.InRange(data.levels[0].mostKills, 0, 1234);
    }

    [Fact]
    public void Rewards_of_content_beyond_all_reason_fill_the_counters_to_the_brim_and_never_turn_them_over()
    {
        // The amounts already fill an int before they are added up, and the hardcore bonus is
        // close to the largest float. Sums and products must therefore be limited before they are
        // turned back into counters.
        var economy = new EconomyDef
        {
            killBatch = 1,
            creditsPerKillBatch = int.MaxValue,
            creditsPerNewStar = int.MaxValue,
            creditsFirstWin = int.MaxValue,
            creditsDailyWin = int.MaxValue,
            creditsPerEndlessWave = int.MaxValue,
            hardcoreBonus = 3.4e38f,
        };
        var greedy = new Profile(new GameContent([], [], [], [new LevelDef { id = Win.Level }], economy), new Progress { credits = 5000 });

        var reward = greedy.Finish(Win with { Hardcore = true, Day = 9, EndlessWaves = 3 });
        // Credits are already full here, so this checks that adding to the limit stays at the
        // limit.
        greedy.AddCredits(int.MaxValue, bought: false);

        var data = greedy.Data;
        Assert.Equal(Progress.MostCount, reward.Total);
        Assert.Equal((Progress.MostCount, Progress.MostCount), (data.credits, data.creditsEarned));
        Assert.InRange(data.xp, 1, Progress.MostTally);
    }

    [Fact]
    public void Purchases_need_the_credits_and_happen_once()
    {
        Assert.True(profile.Unlock("duur"));
        // A refused purchase returns false, so || goes on and all four are tried: already bought,
        // free and thus owned, no tower at all, and an upgrade of 100 with 50 credits left.
        Assert.False(profile.Unlock("duur") || profile.Unlock("a") || profile.Unlock(null) || profile.BuyUpgrade("geld"));
        Assert.Equal((50, 1, 8), (profile.Credits, changes, profile.OwnedTowers().Count));

        profile.AddCredits(400, bought: true);
        Assert.True(profile.BuyUpgrade("geld") && profile.BuyUpgrade("geld"));
        Assert.False(profile.BuyUpgrade("geld") || profile.BuyUpgrade("niets"));
        // 50 + 400 - 100 - 250 = 100. With both levels bought there is no next price, which is
        // reported as -1.
        Assert.Equal((100, 400, -1), (profile.Credits, profile.Data.creditsBought, profile.NextUpgradeCost("geld")));

        // Written straight into the record, past the two levels that exist. The bonus counts no
        // more than those: 2 * 30 = 60.
        profile.Data.upgrades[0].level = 5;
        Assert.Equal(60, profile.Bonus().StartCoins);
    }

    [Theory]
    //          the credits, what is bought, whether it is, and what is then owned or how far the upgrade is
    [InlineData(100, "duur", true, 1)]
    [InlineData(99, "duur", false, 0)]
    [InlineData(0, "munt", false, 0)]
    [InlineData(1, "munt", true, 1)]
    [InlineData(100, "geld", true, 1)]
    [InlineData(99, "geld", false, 0)]
    [InlineData(0, "gratis", true, 1)]
    public void A_price_is_paid_to_the_last_credit(int credits, string item, bool bought, int owned)
    {
        // Marked as welcomed, or the gift of 150 would be added and the edge cases would all be
        // affordable.
        var buyer = new Profile(content, new Progress { welcomed = true, credits = credits });
        buyer.Changed += () => changes++;
        bool isTower = content.Towers.ContainsKey(item);
        // Read before buying, since afterwards the next upgrade cost is that of the following
        // level, or -1.
        int price = isTower ? content.Tower(item).unlockCost : buyer.NextUpgradeCost(item);

        Assert.Equal(bought, isTower ? buyer.Unlock(item) : buyer.BuyUpgrade(item));

        int has = isTower ? (buyer.Owns(item) ? 1 : 0) : buyer.UpgradeLevel(item);
        // A free upgrade takes no credits but is still a change to save, so it raises a notice
        // too.
        Assert.Equal((owned, bought ? credits - price : credits, bought ? 1 : 0), (has, buyer.Credits, changes));
    }

    [Theory]
    //          a change, the notices that it raises, and what the profile then holds
    [InlineData("credits", 1, "155 Speler  False 0 0")]
    [InlineData("no credits", 0, "150 Speler  False 0 0")]
    [InlineData("name", 1, "150 Fem  False 0 0")]
    [InlineData("avatar", 1, "150 Speler kat False 0 0")]
    [InlineData("no avatar", 1, "150 Speler  False 0 0")]
    [InlineData("tutorial", 1, "150 Speler  True 0 0")]
    [InlineData("tutorial twice", 1, "150 Speler  True 0 0")]
    [InlineData("upgrade", 1, "50 Speler  False 1 0")]
    [InlineData("settings", 1, "150 Speler  False 0 0")]
    [InlineData("reset", 1, "150 Speler  False 0 1")]
    public void Every_change_raises_one_notice_to_save_it_and_a_refused_one_none(string change, int notices, string holds)
    {
        // Adding 0 credits counts as refused. The two joined delegates call FinishTutorial twice,
        // and the second call must stay silent, while clearing an avatar that is already empty
        // does raise a notice. "reset" is handled by the last arm.
        Action act = change switch
        {
            "credits" => () => profile.AddCredits(5, bought: false),
            "no credits" => () => profile.AddCredits(0, bought: true),
            "name" => () => profile.SetPlayerName("Fem"),
            "avatar" => () => profile.SetAvatar("kat"),
            "no avatar" => () => profile.SetAvatar(null),
            "tutorial" => profile.FinishTutorial,
            "tutorial twice" => (Action)profile.FinishTutorial + profile.FinishTutorial,
            "upgrade" => () => profile.BuyUpgrade("geld"),
            "settings" => profile.SettingsChanged,
            _ => profile.Reset,
        };

        act();

        var data = profile.Data;
        // The text lists credits, name, avatar, tutorial, upgrade level and wipes. Two spaces in a
        // row mean an empty avatar.
        Assert.Equal(
            (notices, holds),
            (changes, $"{profile.Credits} {profile.PlayerName} {data.avatar} {data.tutorialDone} {profile.UpgradeLevel("geld")} {data.wipes}"));
    }

    [Fact]
    public void A_later_loadout_takes_the_place_of_the_earlier_and_a_level_without_towers_of_its_own_offers_all_that_are_owned()
    {
        Assert.True(profile.SetLoadout("een", ["a", "b"]) && profile.SetLoadout("een", ["c"]));

        Assert.Equal(["c"], profile.Loadout("een"));
        // The second choice overwrites the entry of the level, so the record does not grow with
        // each change.
        Assert.Single(profile.Data.loadouts);
        // The content has no such level and so no suggestion; the first six owned towers are
        // offered in content order.
        Assert.Equal(["a", "b", "c", "d", "e", "f"], profile.Loadout("nergens"));
    }

    [Theory]
    [InlineData("b a", true)]
    [InlineData("", false)]
    [InlineData("a a", false)]
    [InlineData("a duur", false)]
    [InlineData("a b c d e f g", false)]
    public void A_loadout_is_one_to_six_different_towers_that_are_owned(string choice, bool accepted)
    {
        // Dropping empty parts turns the empty choice into no towers, rather than one tower with
        // an empty name.
        string[] towers = choice.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(accepted, profile.SetLoadout("een", towers));
        // An accepted choice keeps its own order. After a refusal the suggestion applies: "duur"
        // is not owned and falls out, then g and c are followed by a, b, d and e to make six.
        Assert.Equal(accepted ? towers : ["g", "c", "a", "b", "d", "e"], profile.Loadout("een"));
        Assert.Equal(accepted ? 1 : 0, changes);
    }

    [Fact]
    public void Stars_pay_once_the_first_win_once_a_profile_and_the_daily_win_once_a_day()
    {
        // A star pays 150, the first win 300 and a daily win 50. The second run adds one star to
        // the two before it, so 150; the third adds none but is on a new day. The win on "twee"
        // has no day and is not the first of the profile. The last run is lost, so its three stars
        // pay nothing.
        RunResult[] runs =
        [
            Win with { Stars = 2, Day = 9 }, Win with { Day = 9 }, Win with { Stars = 1, Day = 10 }, Win with { Level = "twee", Stars = 1 },
            Win with { Level = "drie", Won = false, Day = 11, Kills = 0 },
        ];

        // Nothing runs yet: the runs are finished when ToList walks the query below. Walking it
        // twice would finish them twice, and the profile must not be checked before it.
        var rewards = runs.Select(profile.Finish).Select(reward => (reward.StarCredits, reward.FirstWinCredits, reward.DailyWinCredits));

        Assert.Equal([(300, 300, 50), (150, 0, 0), (0, 0, 50), (150, 0, 0), (0, 0, 0)], rewards.ToList());
        // 150 + 650 + 150 + 50 + 150 = 1150. The four wins have 4 * 123 = 492 kills, just short of
        // a batch, and the lost run sets its kills to 0 so that no batch is filled.
        Assert.Equal((1150, 4, 5), (profile.Credits, profile.TotalStars(), changes));
        Assert.Equal((3, 5, 4), (profile.Record("een").wins, profile.Data.gamesPlayed, profile.Data.gamesWon));
    }

    [Fact]
    public void Kills_are_banked_across_runs_and_endless_waves_add_to_the_same_play()
    {
        var first = profile.Finish(Win with { Kills = 1234 });
        // Not a new game, so this goes on with the same play: kills since the last reward are in
        // Kills and those of the whole play in TotalKills.
        var second = profile.Finish(
            new RunResult { Level = "een", Kills = 266, TotalKills = 1500, Wave = 44, EndlessWaves = 3, BonusPoints = 900 });

        var third = profile.Finish(new RunResult { Level = "een", BonusPoints = 900 });

        // 1234 kills are two batches of 500 at 10 credits, with 234 left. Adding 266 makes exactly
        // 500, which pays 10 and leaves the bank empty.
        Assert.Equal((20, 10, 0), (first.KillCredits, second.KillCredits, profile.Data.killsBanked));
        Assert.Equal((60, 26 + 45, true, 70), (second.EndlessCredits, second.Xp, second.NewEndlessRecord, second.Total));
        // Equalling the record of 900 is not a new record.
        Assert.Equal((false, false), (third.NewEndlessRecord, third.LevelledUp));
        var record = profile.Record("een");
        Assert.Equal((1, 44, 1500, 900), (record.plays, record.bestWave, record.mostKills, record.endlessRecord));
    }

    /// <summary>
    /// With a batch of 0 there must be no division by it. When kills do not pay, none are banked
    /// either, so they cannot pay out later under other content.
    /// </summary>
    [Theory]
    //          kills to a batch, credits for a batch; then the credits and the banked kills after 1234 kills
    [InlineData(500, 10, 20, 234)]
    [InlineData(0, 10, 0, 0)]
    [InlineData(500, 0, 0, 0)]
    public void Kills_pay_only_when_the_content_pays_for_them(int killBatch, int creditsPerKillBatch, int credits, int banked)
    {
        var economy = new EconomyDef { killBatch = killBatch, creditsPerKillBatch = creditsPerKillBatch };
        var player = new Profile(new GameContent([], [], [], [new LevelDef { id = Win.Level }], economy));

        var reward = player.Finish(Win with { Won = false, Kills = 1234 });

        Assert.Equal((credits, banked), (reward.KillCredits, player.Data.killsBanked));
    }

    /// <summary>
    /// Hardcore adds 30 percent: 450 * 1.3 = 585, and 437 * 1.3 = 568.1, which is cut to 568.
    /// </summary>
    [Theory]
    [InlineData(false, 450, 437, 0)]
    [InlineData(true, 585, 568, 3)]
    public void Hardcore_pays_more_of_everything(bool hardcore, int starCredits, long xp, int hardcoreStars)
    {
        var reward = profile.Finish(Win with { Hardcore = hardcore });

        Assert.Equal((starCredits, xp, true, hardcore), (reward.StarCredits, reward.Xp, reward.LevelledUp, reward.Hardcore));
        Assert.Equal(xp, profile.Data.xp);
        Assert.Equal(hardcoreStars, profile.Record("een").hardcoreStars);

        // A poorer run, hardcore or not, keeps the records.
        profile.Finish(Win with { Hardcore = true, Stars = 1 });
        // After a normal first run the one star of the second becomes the hardcore record; after a
        // hardcore first run the three stars stand.
        Assert.Equal((3, Math.Max(1, hardcoreStars)), (profile.Record("een").stars, profile.Record("een").hardcoreStars));
    }

    /// <summary>
    /// The steps are 100, 150, 200 and so on, or 50 * (level + 1), so level 4 starts at 100 + 150 +
    /// 200 = 450. Experience below zero counts as none. The last row guards the arithmetic against
    /// overflow at the largest long.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, 0, 100)]
    [InlineData(100, 2, 0, 150)]
    [InlineData(249, 2, 149, 150)]
    [InlineData(450, 4, 0, 250)]
    [InlineData(long.MaxValue, 607400099, 15039528357, 30370005000)]
    public void Each_player_level_takes_more_experience(long xp, int level, long into, long step) =>
        Assert.Equal((level, into, step), (PlayerLevel.Of(xp, out long gained, out long needed), gained, needed));

    /// <summary>
    /// At most 18 UTF-16 units are kept. The emoji takes two: after 17 units it would be cut in
    /// half and is dropped whole, while after 16 it just fits and the "!" goes. A missing or blank
    /// name becomes "Speler".
    /// </summary>
    [Theory]
    [InlineData("  Fem ", "Fem")]
    [InlineData(null, "Speler")]
    [InlineData(" ", "Speler")]
    [InlineData("Trollenjager de Verschrikkelijke", "Trollenjager de Ve")]
    [InlineData("Trollenjager de V😀", "Trollenjager de V")]
    [InlineData("Trollenjager de 😀!", "Trollenjager de 😀")]
    public void Names_are_trimmed_and_cut_between_whole_characters(string? given, string kept)
    {
        profile.SetPlayerName(given);

        Assert.Equal(kept, profile.PlayerName);
    }

    [Fact]
    public void Play_time_asks_for_a_save_once_a_minute()
    {
        // The minute is counted from the last notice and not from the total. The notice at 59 + 2
        // = 61 seconds means that 120 is still too early and 121 is right. The negative time is
        // ignored.
        foreach (var (seconds, saves) in new[] { (59, 0), (2, 1), (59, 1), (-5, 1), (1, 2) })
        {
            profile.AddPlayTime(seconds);
            Assert.Equal(saves, changes);
        }

        Assert.Equal(121, profile.Data.playSeconds);
    }
}
