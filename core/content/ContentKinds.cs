/*
 * Names the fixed choices that content is built from, and tells through MoveKindExtensions whether
 * a target mask covers a way of moving.
 */
namespace Tolvane.Core.Content;

public enum MoveKind { Ground, Water, Air }

/// <summary>Decides what can be caged or crushed. <see cref="XL"/> is the boss class.</summary>
public enum SizeClass { S, M, L, XL }

[Flags]
public enum TargetMask { None = 0, Ground = 1, Water = 2, Air = 4, All = Ground | Water | Air }

public enum BehaviourKind { Projectile, Spray, GlobalCage, Barrier, Blocker, Wind }

public enum PlacementRule { Land, OnRoad, LandOrWater, BesideRoad }

public enum TargetMode { First, Strongest, Weakest }

public enum TankOrder { Home, Patrol, Hunt }

public enum PlayMode { Normal, Hardcore, Test }

public enum UpgradeEffect { StartCoins, Lives, BuildDiscount, Range, Damage, SellRefund }

public static class MoveKindExtensions
{
    /// <summary>
    /// The two enums number their members differently (Water is 1 as a kind, 2 as a mask), so a
    /// cast would not do.
    /// </summary>
    public static TargetMask ToMask(this MoveKind kind) => kind switch
    {
        MoveKind.Ground => TargetMask.Ground,
        MoveKind.Water => TargetMask.Water,
        _ => TargetMask.Air,
    };

    /// <summary>
    /// Ground and Air make 5; Water is 2, and 5 &amp; 2 is 0: not included.
    /// </summary>
    public static bool Includes(this TargetMask mask, MoveKind kind) => (mask & kind.ToMask()) != 0;
}
