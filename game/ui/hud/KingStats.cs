/*
 * Fills the panel with the watched king's life, stench and damage per kind of tower. Whether it
 * shows follows wholly from the game's state: a living watched king, and nothing selected or being
 * built. MapPanel calls Update each frame, but the texts and rows are rebuilt only at intervals of
 * real time, so they also refresh during a pause. Closing the panel means telling the game to
 * watch nobody.
 */
using Tolvane.Core.Session;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using static Tolvane.Game.Ui.Hud.HudText;
using static Tolvane.Game.Ui.Numbers;

namespace Tolvane.Game.Ui.Hud;

/// <summary>How the troll king is doing, and what each kind of tower has done to him.</summary>
sealed class KingStats : Element
{
    /// <summary>Seconds between two refreshes: any faster and the numbers could not be read.</summary>
    const float KingStatsEvery = 0.25f;

    readonly HudLayout layout;
    readonly Label life, stench;
    readonly ScrollView rows;
    /// <summary>
    /// The real time from which the next refresh may happen; 0 means at once.
    /// </summary>
    float nextRefresh;

    public KingStats(HudLayout layout) : base("panel king-stats")
    {
        this.layout = layout;
        var head = this.InfoBox("king-stats-head");
        head.InfoBox("king-stats-portrait", layout.Game.Database.kingIcon ?? ArtLibrary.Crown);
        head.InfoText("Trollenkoning", "king-stats-title");
        var close = head.Add(new Button("X", "button button-small button-dark close-button"));
        layout.Wire(close, UiSounds.Cancel, () => layout.Game.WatchKing(null));
        life = this.InfoText("", "king-stats-line");
        stench = this.InfoText("", "king-stats-line");
        this.InfoText("Schade per soort toren", "king-stats-heading");
        // However many kinds of tower there are, the rows keep to the room that the panel has, and scroll.
        rows = this.Add(new ScrollView("king-stats-rows"));
    }

    public void Update(LevelSession session)
    {
        var game = layout.Game;
        // The pattern also fails when no king is watched, which is why he can be used further down
        // without a check.
        Displayed = !session.IsOver && game is { WatchedKing.Alive: true, Selected: null, SelectedObject: null, BuildTowerId: null };
        // Clearing the time lets the panel open with fresh numbers, not those of the last king or
        // the last look.
        if (!Displayed)
            nextRefresh = 0;
        if (!Displayed || game.App.Time.Real < nextRefresh)
            return;

        nextRefresh = game.App.Time.Real + KingStatsEvery;
        var king = game.WatchedKing!;
        life.Text = $"Leven: {HudText.Life(king.Hp, king.MaxHp)} ({Percent(king.Hp / Math.Max(king.MaxHp, 1))})";
        stench.Text = Stench(king) + When(king.Def.stinkResist > 0, $" · stank doet hem {Percent(king.Def.stinkResist)} minder");
        // A king without a damage list is treated as one with an empty list, which leads to the
        // line that says there is no damage yet.
        ShowDamage(session, king.DamageBy ?? []);
    }

    /// <summary>
    /// Immunity is tested first, so it hides the limit once it is reached. The cap is a share of
    /// full life: 2000 life with a cap of 0.1 reads as at most 200.
    /// </summary>
    static string Stench(Enemy king) => king switch
    {
        { StinkImmune: true } => $"Stank: immuun, na {HudText.Life(king.StinkTaken)} schade",
        { StinkCap: > 0 } => $"Stank: {HudText.Life(king.StinkTaken)} van hoogstens {HudText.Life(king.MaxHp * king.StinkCap)}",
        _ => "Stank: nog niet geraakt",
    };

    void ShowDamage(LevelSession session, Dictionary<string, float> damageByTower)
    {
        // The rows are made anew at each refresh, because the order by damage can change and new
        // kinds can join.
        rows.Clear();
        float total = damageByTower.Values.Sum();
        // Shares are of the damage in this list, not of the king's life: 30 and 10 give 75% and
        // 25%. The lower limit of 1 avoids dividing by zero.
        foreach (var (towerId, damage) in damageByTower.OrderByDescending(entry => entry.Value))
            AddRow(towerId, session.CountOf(towerId), damage, damage / Math.Max(total, 1));

        if (damageByTower.Count > 0)
            rows.InfoText($"Samen: {HudText.Life(total)}", "king-stats-total");
        else
            rows.InfoText("Nog geen schade", "king-stats-line");
    }

    void AddRow(string towerId, int count, float damage, float share)
    {
        var row = rows.InfoBox("king-stats-row");
        row.InfoBox("king-stats-icon", layout.Game.Database.TowerPicture(towerId));

        var middle = row.InfoBox("king-stats-middle");
        // The count is of towers standing now, while the damage stays listed, so a kind with none
        // left shows its name alone. The content must be loaded by this point.
        middle.InfoText(layout.Game.Content!.Tower(towerId).name + When(count > 0, $" ×{count}"), "king-stats-name");
        middle.InfoBox("king-stats-track").InfoBox("king-stats-fill").Style.Width = Length.Percent(share * 100);

        var numbers = row.InfoBox("king-stats-numbers");
        numbers.InfoText(HudText.Life(damage), "king-stats-damage");
        numbers.InfoText(Percent(share), "king-stats-share");
    }
}
