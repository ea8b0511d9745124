/*
 * Builds the corner panel in code and keeps its counts and the king's parts up to date. The
 * constructor adds the panel below the overlays and creates KingCard and KingStats inside it.
 * Update then runs each frame, writes a count only when it changed, and passes the session on to
 * both king parts. These share no state directly: the card learns from here whether the statistics
 * show.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using Tolvane.Game.Host;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The corner of the map that counts the trolls and towers, and holds what there is to know about the troll king.</summary>
sealed class MapPanel
{
    readonly GameBootstrap game;
    readonly Label trolls, towers;
    readonly KingCard kingCard;
    readonly KingStats kingStats;
    readonly Button? summonKing;
    Shown<int> shownTrolls, shownTowers;

    public MapPanel(HudLayout layout)
    {
        game = layout.Game;
        // The panel itself lets the pointer through, so its empty space does not block the map.
        var panel = layout.AddBelowOverlays(new Element("map-panel") { Pickable = false });
        var counts = panel.InfoBox("map-counts");
        // Without an icon of its own the count borrows the first side picture of a troll, if there
        // is one.
        var trollIcon = game.Database.trollIcon ?? game.Database.Visual("trolletje")?.side.FirstOrDefault();
        trolls = AddStat(counts, trollIcon, "map-stat-portrait", "TROLLEN");
        counts.InfoBox("map-stat-divider");
        towers = AddStat(counts, ArtLibrary.TowersBuilt, "map-stat-symbol", "TORENS");

        kingCard = panel.Add(new KingCard(layout));
        kingStats = panel.Add(new KingStats(layout));
        // The button is optional: in a layout without it the field stays null and the calls on it
        // are skipped.
        summonKing = layout.SafeArea.Find<Button>("summon-king");
        // Wired by hand because the sound depends on the outcome, so the summoning has to run
        // first.
        summonKing?.OnClick(() => layout.Play(game.SummonKing() ? UiSounds.Choose : UiSounds.Refuse));
    }

    public void Update(LevelSession session)
    {
        if (shownTrolls.ChangesTo(session.TrollsOnMap))
            trolls.Text = Numbers.Whole(session.TrollsOnMap);
        if (shownTowers.ChangesTo(session.Towers.Count))
            towers.Text = Numbers.Whole(session.Towers.Count);
        summonKing?.Displayed = game.Mode == PlayMode.Test;
        // The statistics go first, because the card reads their visibility; the other way round
        // its open look would lag a frame behind.
        kingStats.Update(session);
        kingCard.Update(session, open: kingStats.Displayed);
    }

    /// <summary>
    /// Returns only the number's label, since the picture and the caption stay as they are.
    /// </summary>
    static Label AddStat(Element parent, Image picture, string pictureClass, string caption)
    {
        var stat = parent.InfoBox("map-stat");
        stat.InfoBox("map-stat-medallion").InfoBox(pictureClass, picture);
        var text = stat.InfoBox("map-stat-text");
        var value = text.InfoText("0", "map-stat-value");
        text.InfoText(caption, "map-stat-caption");
        return value;
    }
}
