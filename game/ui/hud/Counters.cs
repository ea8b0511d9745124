/*
 * Fills the top bar in two steps. Bind sets what follows from the level and the play mode: icons,
 * infinity signs and the badge. Update then copies the session's numbers into the labels, making a
 * text only when its value has changed.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using static Tolvane.Game.Ui.Numbers;

namespace Tolvane.Game.Ui.Hud;

/// <summary>Coins, lives, waves and bonus points in the top bar, and the badge of the play mode.</summary>
sealed class Counters(HudLayout layout)
{
    readonly Label coins = layout.Label("coins");
    readonly Label lives = layout.Label("lives");
    readonly Label wave = layout.Label("wave");
    readonly Label bonus = layout.Label("bonus");
    readonly Label modeBadge = layout.Label("mode-badge");
    readonly Element bonusStat = layout["bonus-stat"];
    readonly Element endlessIcon = layout["endless-icon"];
    /// <summary>
    /// These remember the values last written, so an unchanged counter costs no new string.
    /// </summary>
    Shown<int> shownCoins, shownBonus;
    Shown<(int Left, int Full)> shownLives;
    Shown<(int Started, int Count, bool Endless)> shownWaves;

    public void Bind()
    {
        var game = layout.Game;
        layout["coin-icon"].Style.Image = ArtLibrary.Coin;
        layout["cheese-icon"].Style.Image = ArtLibrary.LootIcon(game.Database.LootOfLevel(game.LevelId).id);
        layout["wave-icon"].Style.Image = ArtLibrary.WaveFlag;
        layout["bonus-icon"].Style.Image = ArtLibrary.BigStar;
        endlessIcon.Style.Image = ArtLibrary.Infinity;

        bool test = game.Mode == PlayMode.Test;
        // In test mode an infinity sign replaces the number. The layout must have an element named
        // after each label with "-endless" behind it.
        foreach (var counter in new[] { coins, lives })
        {
            var unlimited = layout[counter.Name + "-endless"];
            (counter.Displayed, unlimited.Displayed, unlimited.Style.Image) = (!test, test, ArtLibrary.Infinity);
        }

        modeBadge.Displayed = game.Mode != PlayMode.Normal;
        // Any mode other than Normal and Test would read Hardcore here; in Normal the badge is
        // hidden, so its text does not matter.
        modeBadge.Text = test ? "Testmodus" : "Hardcore";
        modeBadge.SetClass("mode-test", test);
    }

    public void Update(LevelSession session)
    {
        if (shownCoins.ChangesTo(session.Coins))
            coins.Text = Whole(session.Coins);
        // The full number of lives is part of the comparison, since the text shows it too.
        if (shownLives.ChangesTo((session.Lives, session.Level.lives)))
            lives.Text = $"{session.Lives}/{session.Level.lives}";
        if (shownBonus.ChangesTo(session.BonusPoints))
            bonus.Text = Points(session.BonusPoints);
        // An endless game shows only the waves started, such as 12; otherwise the total follows,
        // as in 3/20. The flag is compared as well, because it changes the form of the text.
        if (shownWaves.ChangesTo((session.WavesStarted, session.WaveCount, session.Endless)))
            wave.Text = session.Endless ? Whole(session.WavesStarted) : $"{session.WavesStarted}/{session.WaveCount}";
        bonusStat.Displayed = endlessIcon.Displayed = session.Endless;
    }
}
