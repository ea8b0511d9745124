namespace Tolvane.Core.Profiles;

/// <summary>The outcome of one run. A play that goes on into endless waves reports twice: at its victory and at its end.</summary>
public record struct RunResult
{
    public string Level;
    /// <summary>This is the first report of the play.</summary>
    public bool NewGame;
    public bool Won;
    public int Stars;
    /// <summary>Kills since the play's previous report.</summary>
    public int Kills;
    public int TotalKills;
    /// <summary>Waves started.</summary>
    public int Wave;
    /// <summary>Endless waves cleared.</summary>
    public int EndlessWaves;
    public int BonusPoints;
    public bool Hardcore;
    /// <summary>Whole days from 1 January 2000 to the local date; 0 or less when unknown.</summary>
    public int Day;
}

/// <summary>What one run gave the player.</summary>
public sealed class RunReward
{
    public int KillCredits;
    public int StarCredits;
    public int FirstWinCredits;
    public int DailyWinCredits;
    public int EndlessCredits;
    public long Xp;
    public int LevelBefore;
    public int LevelAfter;
    /// <summary>Stars on top of the level's previous best.</summary>
    public int NewStars;
    /// <summary>The very first victory of the profile.</summary>
    public bool FirstWin;
    public bool NewEndlessRecord;
    public bool Hardcore;

    public bool LevelledUp => LevelAfter > LevelBefore;
    public int Total =>
        (int)Math.Min(Progress.MostCount, (long)KillCredits + StarCredits + FirstWinCredits + DailyWinCredits + EndlessCredits);
}
