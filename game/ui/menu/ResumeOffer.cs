/*
 * Turns the stored checkpoint into a question, either unprompted through OfferOnce or ahead of a
 * new game through OfferBefore. Both end in Ask, whose yes resumes the level. Whether a new game
 * was handed over decides what a refusal does to the checkpoint.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Game.Host.Stores;

namespace Tolvane.Game.Ui.Menu;

/// <summary>Offers to go on with a level that was left unfinished.</summary>
sealed class ResumeOffer(MenuController menu)
{
    bool offered;

    ResumeStore Store => menu.Services.ResumeStore;

    /// <summary>Asks unprompted, once in a run, as soon as nothing else wants the player's attention.</summary>
    public void OfferOnce()
    {
        // The store is read last, and offered stays false on this way out, so a later call can
        // still ask.
        if (offered || menu.Layers.Dialogs.IsOpen || menu.Layers.Barred || Store.Load() is not { } checkpoint)
            return;

        offered = true;
        Ask(checkpoint, newGame: null);
    }

    /// <summary>Asks before a new game throws the unfinished one away.</summary>
    public void OfferBefore(Action newGame)
    {
        if (Store.Load() is { } checkpoint)
            Ask(checkpoint, newGame);
        else
            newGame();
    }

    void Ask(LevelCheckpoint checkpoint, Action? newGame)
    {
        void Discard()
        {
            Store.Clear();
            newGame?.Invoke();
        }

        // A checkpoint whose level has left the content cannot be resumed, so it is cleared
        // without a question.
        if (!menu.Content.Current.Levels.TryGetValue(checkpoint.level, out var level))
        {
            Discard();
            return;
        }

        var resume = new Answer("Doorgaan", () => menu.Game.ResumeLevel(checkpoint));
        // Without a new game a refusal leaves the checkpoint stored; with one it clears the store
        // and starts that game.
        if (newGame is null)
            menu.Layers.Dialogs.Ask("Verder spelen?", Describe(checkpoint, level), resume, "Niet nu");
        else
            menu.Layers.Dialogs.Ask("Verder spelen?", Describe(checkpoint, level), resume, "Nieuw spel", Discard);
    }

    string Describe(LevelCheckpoint checkpoint, LevelDef level)
    {
        string mode = (PlayMode)checkpoint.mode == PlayMode.Hardcore ? " in hardcore" : "";
        // Endless waves are counted from the end of the level's own: 32 waves with a WaveCount of
        // 30 read as endless wave 3. Otherwise 4 reads as wave 5.
        string wave = checkpoint.endless
            ? $"oneindige wave {checkpoint.waves - menu.Content.WaveCount(level) + 1}"
            : $"wave {checkpoint.waves + 1}";
        return $"Je was nog bezig met {level.name}{mode}: {wave}, met {checkpoint.towers.Count} torens en {checkpoint.coins} munten. "
            + "Wil je daar verdergaan?";
    }
}
