using Tolvane.Core.Content;

namespace Tolvane.Game.Ui;

/// <summary>Ground, water and air: always in that order, and by these names.</summary>
static class TargetWords
{
    static readonly TargetMask[] Kinds = [TargetMask.Ground, TargetMask.Water, TargetMask.Air];

    public static IEnumerable<TargetMask> Each(this TargetMask mask) => Kinds.Where(kind => mask.HasFlag(kind));

    public static string KindName(this TargetMask kind) =>
        kind switch { TargetMask.Ground => "grond", TargetMask.Water => "water", _ => "lucht" };
}
