/*
 * Shows the king's life as text and as a coloured bar, and lets a click switch his statistics.
 * MapPanel calls Update each frame and passes in whether the statistics are open, so the card
 * keeps no open state of its own. ToggleStats only changes which king the game watches; the panel
 * and the card's class follow from that at the next update.
 */
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The troll king's life, for as long as he is on the map. A click opens and closes his statistics.</summary>
sealed class KingCard : Element
{
    static readonly Color Dying = new(0.95f, 0.25f, 0.2f), Halfway = new(1, 0.85f, 0.2f), Unharmed = new(0.35f, 0.9f, 0.3f);

    readonly HudLayout layout;
    readonly Element fill;
    readonly Label life;
    Shown<(float Left, float Full)> shownLife;

    public KingCard(HudLayout layout) : base("king-card")
    {
        this.layout = layout;
        this.InfoBox("map-stat-medallion king-card-medallion").InfoBox("map-stat-portrait", layout.Game.Database.kingIcon);
        var text = this.InfoBox("king-card-text");
        var top = text.InfoBox("king-card-top");
        top.InfoText("TROLLENKONING", "map-stat-caption");
        top.InfoText("SCHADE", "king-card-hint");
        fill = text.InfoBox("king-card-track").InfoBox("king-card-fill");
        life = text.InfoText("", "king-card-life");
        OnClick(ToggleStats);
    }

    public void Update(LevelSession session, bool open)
    {
        // A finished play counts as having no king, so the card hides even if he still stands.
        var king = session.IsOver ? null : session.King;
        Displayed = king is not null;
        SetClass("open", open);
        if (king is null || !shownLife.ChangesTo((king.Hp, king.MaxHp)))
            return;

        // The lower limit of 1 keeps a maximum of zero from dividing, and the clamp keeps the bar
        // within its track.
        float share = Math.Clamp(king.Hp / Math.Max(king.MaxHp, 1), 0, 1);
        life.Text = HudText.Life(king.Hp, king.MaxHp);
        fill.Style.Width = Length.Percent(share * 100);
        // Two blends meet at half life: a share of 0.25 is midway between red and yellow, 0.75
        // midway between yellow and green, and 0.5 is pure yellow.
        fill.Style.BackgroundColor = share < 0.5f ? Color.Lerp(Dying, Halfway, share * 2) : Color.Lerp(Halfway, Unharmed, share * 2 - 1);
    }

    void ToggleStats()
    {
        var game = layout.Game;
        if (game.Session?.King is not { } king)
            return;

        // With a tower or map object selected his statistics are hidden, so a click then brings
        // them up instead of closing them.
        bool closes = game.WatchedKing == king && game is { Selected: null, SelectedObject: null };
        layout.Play(closes ? UiSounds.Cancel : UiSounds.Choose);
        game.WatchKing(closes ? null : king);
    }
}
