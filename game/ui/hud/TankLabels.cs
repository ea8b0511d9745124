/*
 * Floats a life figure above each tank for which the views give a bar position, projected from the
 * world to the screen and on into the label layer. Update makes a label when a tank first needs
 * one and stamps it with the frame number. A second pass removes the labels without the current
 * stamp, whether the tower has gone, lost its tank or has no bar position.
 */
using Tolvane.Core.Session;
using Tolvane.Engine.Ui;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The life of each beer tank, in figures that float above its life bar.</summary>
sealed class TankLabels(HudLayout layout, Panel panel)
{
    readonly Element layer = layout.SafeArea.Insert(0, new Element("world-labels") { Pickable = false });
    readonly Dictionary<Tower, TankLabel> labels = [];

    public void Update(LevelSession session)
    {
        var game = layout.Game;
        long frame = game.App.Time.Frame;
        for (int i = 0; i < session.Towers.Count; i++)
        {
            var tower = session.Towers[i];
            if (tower.Tank is not { } tank || game.Views is not { } views || !views.TankBarTop(tower, out var top))
                continue;

            if (!labels.TryGetValue(tower, out var label))
                labels[tower] = label = layer.Add(new TankLabel());
            label.Show(tank, layer.PanelToLocal(panel.ScreenToPanel(game.App.Camera.WorldToScreen(top))), frame);
        }

        foreach (var (tower, label) in labels)
        {
            if (label.LastFrame == frame)
                continue;
            label.Remove();
            // Removing an entry does not break a running enumeration of a Dictionary in current
            // .NET, but adding one here would.
            labels.Remove(tower);
        }
    }

    sealed class TankLabel : Label
    {
        Shown<float> shownLife;

        public TankLabel() : base("", "world-label tank-life") => Pickable = false;

        public long LastFrame { get; private set; }

        public void Show(TankState tank, Vector2 at, long frame)
        {
            // Life of 12.9 and 12.1 both round up to 13, so the text stays; the position is
            // written at every call.
            if (shownLife.ChangesTo(MathF.Ceiling(tank.Hp)))
                Text = HudText.Life(tank.Hp, tank.MaxHp);
            (Style.Left, Style.Top, LastFrame) = (at.X, at.Y, frame);
        }
    }
}
