using Tolvane.Core.Content;
using Tolvane.Core.Profiles;
using Tolvane.Core.Session;

namespace Tolvane.Game.Host;

/// <summary>
/// What a play leaves behind: its resume file and its rewards. A play that goes on into endless waves ends twice, so the ledger
/// remembers, also across a resume, what it has counted and paid already.
/// </summary>
sealed class RunLedger(GameServices services)
{
    static readonly DateTime DayZero = new(2000, 1, 1);

    LevelCheckpoint? kept;
    int rewardedKills;
    bool gameCounted;

    public RunReward? LastReward { get; private set; }
    public int RewardVersion { get; private set; }

    public void Begin()
    {
        kept = null;
        rewardedKills = 0;
        gameCounted = false;
        LastReward = null;
    }

    /// <summary>Endless waves only follow a victory, and that victory has been paid.</summary>
    public void Resume(LevelCheckpoint checkpoint)
    {
        kept = checkpoint;
        gameCounted = checkpoint.endless;
        int paid = checkpoint.rewardedKills ?? (checkpoint.endless ? checkpoint.kills : 0);
        rewardedKills = Math.Max(0, Math.Min(paid, checkpoint.kills));
    }

    /// <summary>Writes the resume file when the session has taken a new checkpoint.</summary>
    public void KeepCheckpoint(LevelSession session)
    {
        if (session.Checkpoint is not { } checkpoint || checkpoint == kept)
            return;

        kept = checkpoint;
        checkpoint.rewardedKills = rewardedKills;
        services.ResumeStore.Save(checkpoint);
    }

    public void Finish(LevelSession session, bool won)
    {
        if (session.Mode == PlayMode.Test)
            return;

        // Endless waves may follow, and then the checkpoint of the last regular wave must not be written again.
        kept = session.Checkpoint;
        services.ResumeStore.Clear();
        if (services.ProfileStore.Current is not { } profile)
            return;

        LastReward = profile.Finish(new RunResult
        {
            Level = session.Level.id,
            NewGame = !gameCounted,
            Won = won,
            Stars = won ? session.Stars : 0,
            Kills = session.Kills - rewardedKills,
            TotalKills = session.Kills,
            Wave = session.WavesStarted,
            EndlessWaves = session.Endless ? session.EndlessWavesCleared : 0,
            BonusPoints = session.Endless ? session.BonusPoints : 0,
            Hardcore = session.Mode == PlayMode.Hardcore,
            Day = (services.App.Clock.GetLocalNow().Date - DayZero).Days,
        });
        gameCounted = true;
        rewardedKills = session.Kills;
        RewardVersion++;

        services.OnlineAccount.Submit(profile, session.Level.id);
        services.OnlineAccount.Sync();
    }

    /// <summary>Pays the credits on the king's head, and returns what they came to in this mode.</summary>
    public int PayForKing(LevelSession session, int bounty)
    {
        if (bounty <= 0 || session.Mode == PlayMode.Test)
            return 0;

        int credits = session.Mode == PlayMode.Hardcore ? (int)MathF.Round((1 + session.Economy.hardcoreBonus) * bounty) : bounty;
        services.ProfileStore.Current?.AddCredits(credits, bought: false);
        return credits;
    }
}
