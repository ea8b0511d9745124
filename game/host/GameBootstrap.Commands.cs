using Tolvane.Core.Content;
using Tolvane.Core.Session;

namespace Tolvane.Game.Host;

public sealed partial class GameBootstrap
{
    /// <summary>The real seconds in which the player can take a build back.</summary>
    public const float UndoTime = 10;

    const int TopSpeed = 3;

    float undoUntil;

    public int Speed { get; private set; } = 1;
    public bool Paused { get; private set; }
    public bool CanPause => Mode != PlayMode.Hardcore;

    /// <summary>The kind of tower that the player is placing.</summary>
    public string? BuildTowerId { get; private set; }

    public Tower? Selected { get; private set; }
    public MapObject? SelectedObject { get; private set; }

    /// <summary>The troll king whose figures the interface shows.</summary>
    public Enemy? WatchedKing { get; private set; }

    /// <summary>
    /// How long the last build can still be undone. Asking after the time has run out makes the session forget that build.
    /// </summary>
    public float UndoSecondsLeft
    {
        get
        {
            if (Session is not { IsOver: false, LastBuilt: not null } session)
                return 0;

            // A build whose event is still to be dispatched has not had its window yet.
            float left = HasUnseenBuild(session) ? UndoTime : undoUntil - App.Time.Real;
            if (left <= 0)
                session.ForgetLastBuild();
            return Math.Max(left, 0);
        }
    }

    /// <summary>Starts placing a kind of tower; choosing the same kind again stops it.</summary>
    public void ChooseTower(string? towerId)
    {
        bool again = towerId == BuildTowerId;
        ClearChoices();
        BuildTowerId = again ? null : towerId;
    }

    public void CancelBuild()
    {
        BuildTowerId = null;
        GhostVisible = false;
        snap.Forget();
    }

    public void Select(Tower? tower)
    {
        ClearChoices();
        Selected = tower;
    }

    public void SelectObject(MapObject? mapObject)
    {
        ClearChoices();
        SelectedObject = mapObject;
    }

    public void Deselect() => (Selected, SelectedObject) = (null, null);

    public void WatchKing(Enemy? king)
    {
        if (king is not null)
            ClearChoices();
        WatchedKing = king;
    }

    /// <summary>Buys the selected map object when it is for sale, and otherwise clears it away.</summary>
    public void UseSelectedObject()
    {
        if (Session is not { } session || SelectedObject is not { } chosen)
            return;

        bool done = chosen.Def.CanBuy ? session.BuyMapObject(chosen) : session.ClearMapObject(chosen);
        if (!done)
            Audio?.PlayUi("ui_not_enough_coins");
        else if (!chosen.Def.CanBuy)
            SelectedObject = null;
    }

    /// <summary>Calls up the troll king; only in a test run.</summary>
    public bool SummonKing()
    {
        if (Mode != PlayMode.Test || Session is not { IsOver: false } session)
            return false;
        if (session.King is null)
            return session.SummonKing() is not null;

        messages.Say("De Trollenkoning is er al");
        return false;
    }

    public void UndoLastBuild()
    {
        if (UndoSecondsLeft <= 0 || Session is not { } session)
            return;

        if (Selected == session.LastBuilt)
            Selected = null;
        session.UndoLastBuild();
    }

    public void CycleSpeed()
    {
        SetPaused(false);
        Speed = Speed % TopSpeed + 1;
    }

    public void TogglePause() => SetPaused(!Paused && CanPause);

    void SetPaused(bool paused)
    {
        Paused = paused;
        Audio?.SetPaused(paused);
    }

    void ClearChoices()
    {
        CancelBuild();
        Deselect();
        WatchedKing = null;
    }

    void DropStaleSelection(LevelSession session)
    {
        if (Selected is not null && !session.Towers.Contains(Selected))
            Selected = null;
        if (SelectedObject is not null && !session.MapObjects.Contains(SelectedObject))
            SelectedObject = null;
        if (WatchedKing is { Alive: false })
            WatchedKing = null;
    }

    static bool HasUnseenBuild(LevelSession session)
    {
        for (int i = 0; i < session.Events.Count; i++)
        {
            if (session.Events[i].Type == SimEventType.TowerBuilt)
                return true;
        }
        return false;
    }
}
