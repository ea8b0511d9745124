/*
 * Shows a pop-up about one tower kind, built anew from its content definition each time. Show
 * empties the panel, writes the head and then a row for each level, and makes it visible last.
 * Hide leaves the elements in place, and the next Show clears them.
 */
using Tolvane.Core.Content;
using Tolvane.Engine.Ui;

namespace Tolvane.Game.Ui.Hud;

/// <summary>All about one kind of tower, level by level. It never takes the pointer, which is still holding the card.</summary>
sealed class TowerInfoPanel(HudLayout layout)
{
    readonly Element panel = layout.AddBelowOverlays(new Element("panel tower-info") { Pickable = false, Displayed = false });

    public void Show(string towerId)
    {
        var tower = layout.Game.Content!.Tower(towerId);
        panel.Clear();
        AddHead(tower);
        for (int level = 0; level < tower.levels.Length; level++)
            AddLevel(tower, level);
        panel.Displayed = true;
    }

    public void Hide() => panel.Displayed = false;

    void AddHead(TowerDef tower)
    {
        var head = panel.InfoBox("info-head");
        // Levels count from 0, so the last index gives the picture of the fully upgraded tower.
        head.InfoBox("info-icon", layout.Game.Database.TowerPicture(tower.id, tower.levels.Length - 1));

        var texts = head.InfoBox("info-title-box");
        texts.InfoText(tower.name, "info-title");
        if (tower.description != "")
            texts.InfoText(tower.description, "info-text");
        if (tower.stink is { Active: true } stink)
            texts.InfoText(TowerFacts.Stench(stink), "info-text");
    }

    void AddLevel(TowerDef tower, int level)
    {
        var row = panel.InfoBox("info-row");
        var rank = row.InfoBox("info-level");
        // The first level has no stars. After that the index is the number of stars, all filled:
        // index 2 gives two out of two.
        if (level == 0)
            rank.InfoText("Basis", "info-level-text");
        else
            rank.FillStars("info-star", level, total: level);

        var body = row.InfoBox("info-body");
        if (tower.levels[level].label != "")
            body.InfoText(tower.levels[level].label, "info-label");
        body.InfoText(TowerFacts.OfLevel(tower, level), "info-stats");
    }
}
