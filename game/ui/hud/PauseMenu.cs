/*
 * Shows the pause overlay, and swaps it for a yes-or-no question before a restart or a return to
 * the menu. Show takes a PauseHold, Close releases it, and Hide drops it without releasing. The
 * hold survives while a question is up, so CloseQuestion can tell from it whether the overlay must
 * come back.
 */
using Tolvane.Core.Content;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The pause overlay, and the question that it asks before a play is thrown away.</summary>
sealed class PauseMenu
{
    readonly GameBootstrap game;
    readonly Element overlay, question;
    readonly Label title, text, yes;

    /// <summary>Held from the overlay's opening to its closing, also while a question stands in its place.</summary>
    PauseHold? pause;
    Action? onConfirm;

    public PauseMenu(HudLayout layout, TutorialGuide tutorial)
    {
        game = layout.Game;
        (overlay, question) = (layout["pause-overlay"], layout["confirm-overlay"]);
        (title, text) = (layout.Label("confirm-title"), layout.Label("confirm-text"));
        yes = layout.Wire("confirm-yes", UiSounds.Click, Accept);
        layout.Wire("confirm-no", UiSounds.Cancel, CloseQuestion);
        layout.Wire("game-menu", UiSounds.Click, Show);
        layout.Wire("resume", UiSounds.Click, Close);
        layout.Wire("restart-game", UiSounds.Click, AskRestart);
        layout.Wire("to-menu", UiSounds.Click, AskToLeave);
        layout.Wire("tutorial", UiSounds.Click, () =>
        {
            Close();
            tutorial.Open();
        });
        Hide();
    }

    public bool IsOpen => overlay.Displayed;

    public void Show()
    {
        // The pattern fails for a missing session as well as for a finished one, so the overlay
        // opens only over a running play.
        if (game.Session is not { IsOver: false })
            return;
        // A second hold would find the game paused by the first and take that for the earlier
        // state, so Close would leave it paused.
        pause ??= PauseHold.Take(game);
        overlay.Displayed = true;
    }

    public void Close()
    {
        pause?.Release();
        Hide();
    }

    /// <summary>Takes the overlay and the question away, and leaves the game's pause as it is.</summary>
    public void Hide() => (overlay.Displayed, question.Displayed, pause, onConfirm) = (false, false, null, null);

    public void GoBack()
    {
        // Tested first, because the overlay is hidden behind a question: IsOpen is false then, and
        // the last branch would open it.
        if (question.Displayed)
            CloseQuestion();
        else if (IsOpen)
            Close();
        else
            Show();
    }

    public void AskRestart() => Confirm(
        "Opnieuw beginnen?",
        "Weet je het zeker? Je begint dit level opnieuw en je torens en munten van dit spel ben je kwijt.",
        "Opnieuw beginnen",
        game.Restart);

    void AskToLeave() => Confirm(
        "Naar het menu?",
        game.Mode == PlayMode.Test
            ? "Je stopt met het uitproberen van de torens."
            : "Dit spel stopt dan. Credits krijg je alleen voor een spel dat je uitspeelt.",
        "Naar het menu",
        game.OpenMenu);

    void Confirm(string heading, string body, string yesCaption, Action action)
    {
        (title.Text, text.Text, yes.Text, onConfirm) = (heading, body, yesCaption, action);
        (overlay.Displayed, question.Displayed) = (false, true);
    }

    /// <summary>
    /// AskRestart can also be called with no overlay open; pause is null then, and a "no" leads
    /// straight back to the play.
    /// </summary>
    void CloseQuestion() => (overlay.Displayed, question.Displayed) = (pause is not null, false);

    void Accept()
    {
        // Hide clears onConfirm, so the action has to be read before it.
        var action = onConfirm;
        Hide();
        action?.Invoke();
    }
}
