/*
 * Turns the result of a run into credits, experience and an updated level record. Finish drives
 * it: the helpers fill one RunReward and update Data, then the reward's total goes onto both
 * credit counters and a single Save follows. New stars, the first win, the level before and a new
 * endless record are all judged against the old state, so the helpers must read it before they
 * overwrite it.
 */
namespace Tolvane.Core.Profiles;

// What a finished run earns: credits, experience and records.
public sealed partial class Profile
{
    public const int XpPerGame = 25;
    public const int XpPerTenKills = 1;
    public const int XpPerWin = 250;
    public const int XpPerStar = 50;
    public const int XpPerEndlessWave = 15;

    public int TotalStars() => Data.levels.Sum(record => record.stars);

    /// <summary>The level's record; for a level never finished an empty one, which is not kept.</summary>
    public LevelRecord Record(string levelId) => FindRecord(levelId) ?? new LevelRecord { id = levelId };

    public RunReward Finish(RunResult result)
    {
        // A level's first report adds its record even when the run was lost.
        var record = FindRecord(result.Level) ?? Append(Data.levels, new LevelRecord { id = result.Level });
        var reward = new RunReward { Hardcore = result.Hardcore };
        float factor = result.Hardcore ? 1 + Content.Economy.hardcoreBonus : 1;

        // The bank counts plain kills; the hardcore factor raises only the credits paid for them.
        reward.KillCredits = Pay(BankKills(result.Kills), factor);
        if (result.Won)
            RewardVictory(reward, record, result, factor);
        if (result.EndlessWaves > 0)
            reward.EndlessCredits = Pay((long)result.EndlessWaves * Content.Economy.creditsPerEndlessWave, factor);
        GiveXp(reward, result, factor);
        KeepRecords(reward, record, result);

        Data.lastLevel = result.Level;
        Data.credits = Progress.Added(Data.credits, reward.Total);
        Data.creditsEarned = Progress.Added(Data.creditsEarned, reward.Total);
        Save();
        return reward;
    }

    /// <summary>Adds kills to the bank and returns the credits for the batches that they complete.</summary>
    long BankKills(int kills)
    {
        var economy = Content.Economy;
        // A batch size of 0 would make the division below throw. When kills pay nothing, they are
        // not banked either.
        if (economy.killBatch <= 0 || economy.creditsPerKillBatch <= 0)
            return 0;

        (int batches, Data.killsBanked) = Math.DivRem(Data.killsBanked + Math.Max(0, kills), economy.killBatch);
        // Kills short of a batch wait in the bank: with batches of 10, 7 banked and 15 new give 2
        // batches and leave 2.
        return (long)batches * economy.creditsPerKillBatch;
    }

    void RewardVictory(RunReward reward, LevelRecord record, RunResult result, float factor)
    {
        var economy = Content.Economy;
        reward.NewStars = Math.Max(0, result.Stars - record.stars);
        reward.StarCredits = Pay((long)reward.NewStars * economy.creditsPerNewStar, factor);

        // Looked up before record.won is set below, or this victory would find itself and never
        // count as the first.
        reward.FirstWin = !Data.levels.Exists(level => level.won);
        if (reward.FirstWin)
            reward.FirstWinCredits = Pay(economy.creditsFirstWin, factor);

        // A second win on the same day finds its number in dailyWinDay and pays nothing here.
        if (result.Day > 0 && result.Day != Data.dailyWinDay)
        {
            reward.DailyWinCredits = Pay(economy.creditsDailyWin, factor);
            Data.dailyWinDay = result.Day;
        }

        if (result.Hardcore)
            record.hardcoreStars = Math.Max(record.hardcoreStars, result.Stars);
        record.won = true;
        record.stars = Math.Max(record.stars, result.Stars);
        record.wins++;
    }

    void GiveXp(RunReward reward, RunResult result, float factor)
    {
        int kills = Math.Max(0, result.Kills);
        // Kills count in whole tens and the rest is dropped: a new game won with 47 kills and 3
        // stars earns 25 + 4 + 250 + 150 = 429 before the factor.
        long earned = (result.NewGame ? XpPerGame : 0) + kills / 10 * XpPerTenKills + (long)result.EndlessWaves * XpPerEndlessWave;
        if (result.Won)
            earned += result.Stars * XpPerStar + XpPerWin;

        reward.Xp = (long)Math.Clamp(MathF.Round(earned * factor), 0, Progress.MostTally);
        reward.LevelBefore = Level;
        Data.xp = Math.Min(Progress.MostTally, Data.xp + reward.Xp);
        reward.LevelAfter = Level;

        if (result.NewGame)
            Data.gamesPlayed++;
        if (result.Won)
            Data.gamesWon++;
        Data.totalKills += kills;
    }

    static void KeepRecords(RunReward reward, LevelRecord record, RunResult result)
    {
        reward.NewEndlessRecord = result.BonusPoints > record.endlessRecord;
        record.endlessRecord = Math.Max(record.endlessRecord, result.BonusPoints);
        if (result.NewGame)
            record.plays++;
        record.bestWave = Math.Max(record.bestWave, result.Wave);
        // Kills would not do here, since it starts again at each report of a play.
        record.mostKills = Math.Max(record.mostKills, result.TotalKills);
    }

    /// <summary>Content of any size pays at most what a counter may hold, which a bonus beyond all reason would otherwise turn over.</summary>
    static int Pay(long amount, float factor) => (int)Math.Clamp(MathF.Round(amount * factor), 0, Progress.MostCount);

    LevelRecord? FindRecord(string levelId) => Data.levels.Find(record => record.id == levelId);
}
