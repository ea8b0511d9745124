/*
 * Shows one warning for the weakest tank in danger, and sounds an alarm once per tank until it has
 * recovered. Update gets the tank from Weakest, writes its percentage and lets the warning pulse.
 * Weakest also takes recovered tanks out of the alarmed set, so it does more than search. The
 * button sends home the tank that the latest Update chose.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Ui;

namespace Tolvane.Game.Ui.Hud;

/// <summary>Warns of the weakest beer tank that is nearly broken and still out, and offers to send it home.</summary>
sealed class TankWarning
{
    const float TankWarnShare = 0.10f;

    /// <summary>The alarm sounds again for a tank only after it has been repaired beyond this share.</summary>
    const float RearmShare = 1.5f * TankWarnShare;

    const float PulseRate = 7, PulseDepth = 0.2f;

    readonly HudLayout layout;
    readonly Element warning;
    readonly Label text;
    readonly HashSet<int> alarmed = [];
    Tower? warnedTank;
    Shown<int> shownPercent;

    public TankWarning(HudLayout layout)
    {
        (this.layout, warning, text) = (layout, layout["tank-warning"], layout.Label("tank-warning-text"));
        layout.Wire("tank-home-now", UiSounds.Choose, () => layout.Game.Session?.SetTankOrder(warnedTank, TankOrder.Home));
    }

    public void Reset() => alarmed.Clear();

    public void Update(LevelSession session)
    {
        warnedTank = session.IsOver ? null : Weakest(session);
        warning.Displayed = warnedTank is not null;
        if (warnedTank is not { Tank: { } tank })
            return;

        // Rounded up, so that a tank with 0.4 of 200 life reads 1% and not 0%. The lower bound of
        // 1 prevents a division by zero.
        int percent = (int)MathF.Ceiling(tank.Hp * 100 / Math.Max(tank.MaxHp, 1));
        if (shownPercent.ChangesTo(percent))
            text.Text = $"Biertank bijna kapot! {percent}%";
        // The opacity swings between 0.6 and 1, about once every 0.9 seconds.
        warning.Style.Opacity = 1 - PulseDepth + PulseDepth * MathF.Sin(PulseRate * layout.Game.App.Time.Real);
        if (!alarmed.Add(warnedTank.Id))
            return;

        layout.Play(UiSounds.Alarm);
        layout.Game.Services.Haptics.Tick();
    }

    Tower? Weakest(LevelSession session)
    {
        Tower? weakest = null;
        for (int i = 0; i < session.Towers.Count; i++)
        {
            var tower = session.Towers[i];
            if (tower.Tank is not { } tank)
                continue;

            // Comes before the danger test and also covers tanks at home. With 200 life the
            // warning starts at 20 and rearms above 30, so wavering around 20 sounds one alarm.
            if (tank.Hp > RearmShare * tank.MaxHp)
                alarmed.Remove(tower.Id);
            bool inDanger = tank.Order != TankOrder.Home && tank.Hp <= TankWarnShare * tank.MaxHp;
            // Compares life, not shares: 20 of 200 goes before 30 of 400, and on a tie the earlier
            // tower stays.
            if (inDanger && (weakest is null || tank.Hp < weakest.Tank!.Hp))
                weakest = tower;
        }
        return weakest;
    }
}
