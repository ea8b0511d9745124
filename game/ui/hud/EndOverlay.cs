/*
 * Runs the screen that closes a play. The constructor looks the elements up once and ties the
 * buttons to commands of the bootstrap. After that the HUD calls Update each frame, which settles
 * whether the overlay shows and calls Fill only when its key has changed. Fill takes its sentences
 * from EndText, so new wording belongs there, and new conditions for showing belong in Update.
 */
using Tolvane.Core.Session;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using Tolvane.Game.Host;

namespace Tolvane.Game.Ui.Hud;

/// <summary>What the player sees when a play is over: the result, the stars, the reward, and where to go from here.</summary>
sealed class EndOverlay
{
    readonly GameBootstrap game;
    readonly Element overlay, stars, hint, endless, reward;
    readonly Label title, info, rewardText, rewardInfo;
    readonly WavingFlag flag;
    /// <summary>
    /// What the overlay was last filled for. The endless flag and the reward version are part of
    /// it, so that a change in either fills the overlay again while the session is still the same
    /// object.
    /// </summary>
    Shown<(LevelSession Session, bool Endless, int RewardVersion)> shown;

    public EndOverlay(HudLayout layout)
    {
        game = layout.Game;
        (overlay, stars, hint, reward) = (layout["end-overlay"], layout["end-stars"], layout["end-hint"], layout["end-reward"]);
        (title, info) = (layout.Label("end-title"), layout.Label("end-info"));
        (rewardText, rewardInfo) = (layout.Label("end-reward-text"), layout.Label("end-reward-info"));
        layout["end-reward-icon"].Style.Image = ArtLibrary.Credit;
        flag = title.Parent!.Insert(0, new WavingFlag("end-flag"));

        endless = layout.Wire("endless", UiSounds.Click, game.ContinueEndless);
        layout.Wire("restart", UiSounds.Click, game.Restart);
        layout.Wire("end-menu", UiSounds.Click, game.OpenMenu);
    }

    /// <param name="waiting">Whether a film has to finish first.</param>
    public void Update(LevelSession session, bool waiting)
    {
        overlay.Displayed = session.IsOver && !waiting;
        // Forgetting the key while hidden makes the next showing fill the overlay afresh.
        if (!overlay.Displayed)
            shown = default;
        else if (shown.ChangesTo((session, session.Endless, game.RewardVersion)))
            Fill(session);

        // The flag waves by real time in each frame, so it stays outside the check that guards
        // Fill.
        if (session.State == SessionState.Victory)
            flag.Tick(game.App.Time.Real);
    }

    void Fill(LevelSession session)
    {
        // Without a victory there is no visual, so the flag hides and its stripes stay as they
        // were.
        var visual = session.State == SessionState.Victory ? game.Database.LevelVisual(game.LevelId) : null;
        flag.Displayed = visual is { flag.Length: > 0 };
        if (visual is not null)
            flag.SetStripes(visual.flag, visual.flagVertical);

        // A defeat in endless play is not styled as lost, because its title counts waves instead.
        overlay.SetClass("lost", session is { State: SessionState.Defeat, Endless: false });
        title.SetClass("end-title-long", session.Endless);
        title.Text = EndText.Title(session);
        stars.FillStars("end-star", session.Endless ? session.WonStars : session.Stars);
        info.Text = session.Endless
            ? EndText.Bonus(session.BonusPoints, game.NewEndlessRecord, game.EndlessRecord)
            : EndText.Result(session, game.Database.LootOfLevel(game.LevelId));
        hint.Displayed = endless.Displayed = session.CanContinueEndless;

        reward.Displayed = rewardInfo.Displayed = game.LastReward is not null;
        if (game.LastReward is { } earned)
            (rewardText.Text, rewardInfo.Text) = ($"+{earned.Total} credits", EndText.Reward(earned, session.Economy));
    }
}
