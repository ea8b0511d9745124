/*
 * Answers questions about kinds of trolls with bit masks, so that what a level needs and what
 * towers hit can be compared. Union folds the masks of many spawns or tower levels into one, and
 * Hits decides what a single tower level contributes. The rest turns a mask into words, icons or a
 * row of chips.
 */
using Tolvane.Core.Content;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>Trolls come over land, over water and through the air: which a level sends, which a tower hits, and their names.</summary>
static class TrollKinds
{
    /// <summary>
    /// Expects a single kind: a value other than exactly Ground or Water, a combined mask included,
    /// reads as drones.
    /// </summary>
    public static string TrollsOf(TargetMask kind) =>
        kind switch { TargetMask.Ground => "lopende trollen", TargetMask.Water => "vlotten", _ => "drones" };

    /// <summary>
    /// A spawn whose enemy id is not in the content adds None, and so leaves the result unchanged.
    /// </summary>
    public static TargetMask Needs(GameContent content, LevelDef level) => Union(
        from wave in content.WaveSet(level.waves).waves
        from spawn in wave.groups
        select content.Enemies.GetValueOrDefault(spawn.enemy)?.move.ToMask() ?? TargetMask.None);

    /// <summary>
    /// Counts only the first level, what a tower hits as soon as it is built; HitsAtSomeLevel also
    /// counts what upgrades add.
    /// </summary>
    public static TargetMask HitsAtOnce(IEnumerable<TowerDef> towers) => Union(towers.Select(tower => Hits(tower, tower.levels[0])));

    public static TargetMask HitsAtSomeLevel(IEnumerable<TowerDef> towers) =>
        Union(towers.SelectMany(tower => tower.levels.Select(level => Hits(tower, level))));

    public static Element KindIcon(TargetMask kind, float size) => Icon(ArtLibrary.TargetIcon(kind.KindName()), size);

    public static Element TargetRow(TargetMask mask) => mask == TargetMask.None
        ? Box("target-row", Text("staat op de weg", "panel-text"))
        : Box("target-row", mask.Each().Select(kind => Box("target-chip", KindIcon(kind, 44), Text(kind.KindName(), "target-chip-text"))));

    /// <summary>Wind only blows trolls back; it takes sails to hurt them.</summary>
    static TargetMask Hits(TowerDef tower, TowerLevelDef level) =>
        tower.behaviour == BehaviourKind.Wind && level.special != TowerSpecials.Sails ? TargetMask.None : level.AllTargets;

    /// <summary>
    /// Starting from None makes an empty sequence give None instead of throwing.
    /// </summary>
    static TargetMask Union(IEnumerable<TargetMask> masks) => masks.Aggregate(TargetMask.None, (all, mask) => all | mask);
}
