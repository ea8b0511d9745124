/*
 * Keeps the hint line in step with the tower the player is placing. Update compares the tower and
 * the clearing cost with what was last shown, and writes a new text only when one of them differs.
 */
using Tolvane.Core.Content;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host;

namespace Tolvane.Game.Ui.Hud;

/// <summary>Says where the tower being placed can go, or what it costs together with what it would clear away.</summary>
sealed class BuildHint
{
    readonly GameBootstrap game;
    readonly Element hint;
    readonly Label text;
    Shown<(TowerDef Tower, int ClearCost)> shown;

    public BuildHint(HudLayout layout)
    {
        (game, hint, text) = (layout.Game, layout["build-hint"], layout.Label("build-hint-text"));
        layout.Wire("cancel-build", UiSounds.Cancel, game.CancelBuild);
    }

    public void Update()
    {
        hint.Displayed = game.BuildTowerId is not null;
        if (!hint.Displayed)
            return;

        // Content must be loaded whenever a tower is being placed.
        var tower = game.Content!.Tower(game.BuildTowerId);
        // Clearing counts only while the ghost is visible on a location that is allowed; otherwise
        // the hint falls back to the placement advice.
        int clearCost = game.GhostVisible && game.Ghost.LocationOk ? game.Ghost.ClearCost : 0;
        if (!shown.ChangesTo((tower, clearCost)))
            return;

        // The first match wins, so the price goes before any advice: a tower of 50 with 20 to
        // clear reads 70. Behaviour goes before placement, so a blocker gets its own text whatever
        // its placement rule.
        text.Text = tower switch
        {
            _ when clearCost > 0 => $"Bouwen + slopen: {clearCost + tower.levels[0].cost} munten",
            { behaviour: BehaviourKind.Blocker } => "Tik op de tweede helft van de weg",
            { behaviour: BehaviourKind.Wind } => "Zet hem onder een vlieglijn, op land of in het water",
            { placement: PlacementRule.OnRoad } => "Tik op de weg om het hek te zetten",
            { placement: PlacementRule.BesideRoad } => "Zet hem naast een weg",
            _ => "Tik op de kaart om te bouwen",
        };
    }
}
