using Tolvane.Core.Content;
using Tolvane.Core.Session;

namespace Tolvane.Bench.Balance;

/// <summary>How a play ended: the regular waves, and the endless ones if it went on into those.</summary>
sealed record Outcome(bool Won, int Stars, int Waves, int Lives, int Kills, float Seconds, int EndlessWaves = 0, bool Stalled = false);

/// <summary>Plays a level through the player's commands only. This one builds nothing; those that derive from it do.</summary>
class Bot(LevelSession session, GameContent content)
{
    const float ReactionTime = 0.5f;
    /// <summary>No level should come near this; one that does is reported as stalled.</summary>
    const float LongestPlay = 4000;
    const int MostMovesAtOnce = 40;

    protected LevelSession Session { get; } = session;
    protected GameContent Content { get; } = content;
    protected Random Random { get; } = new(session.Seed);

    public Outcome Play(bool endless = false)
    {
        PlayUntilOver();
        bool won = Session.State == SessionState.Victory;
        int survived = won ? Session.WaveCount : Session.WavesStarted - 1;
        var outcome = new Outcome(won, Session.Stars, survived, Session.Lives, Session.Kills, Session.Time);
        if (endless && Session.ContinueEndless())
            PlayUntilOver();
        return outcome with { EndlessWaves = Session.EndlessWavesCleared, Stalled = !Session.IsOver };
    }

    /// <summary>Makes the moves that there are to make now, and leaves the running of the level to the caller.</summary>
    public void TakeTurn()
    {
        for (int moves = 0; moves < MostMovesAtOnce && Move(); moves++)
            continue;
    }

    /// <summary>Makes one move, if there is one to make now.</summary>
    protected virtual bool Move() => false;

    void PlayUntilOver()
    {
        while (!Session.IsOver && Session.Time < LongestPlay)
        {
            TakeTurn();
            if (Session.WavesStarted == 0)
                Session.StartNextWave();
            Session.Advance(ReactionTime);
            Session.ClearEvents();
        }
    }
}
