using Tolvane.Core.Content;
using Tolvane.Core.Session;

namespace Tolvane.Game.Ui.Hud;

/// <summary>
/// All that the selection panel shows of a tower. It holds what the coins can buy, not the coins, which change all the time.
/// </summary>
readonly record struct TowerState
{
    public TowerState(LevelSession session, Tower tower)
    {
        (Tower, MayUpgradeHere) = (tower, session.CanUpgradeHere(tower));
        (ReachableLevel, PriceToReach) = (session.MaxUpgradeLevel(tower, out int price), price);
        Settings = (tower.Level, tower.Durability, tower.Mode, tower.AutoUpgrade);
        if (tower.Tank is { } tank)
            Tank = (tank.Order, tank.OnRoad > 0, MathF.Ceiling(tank.Hp));
    }

    public Tower Tower { get; }

    public bool MayUpgradeHere { get; }

    /// <summary>The highest level that the coins pay for.</summary>
    public int ReachableLevel { get; }

    public int PriceToReach { get; }

    // Nothing reads these two: they are here to make the state unequal when the panel must be written again.
    public (int Level, int Durability, TargetMode Mode, bool AutoUpgrade) Settings { get; }

    public (TankOrder Order, bool Out, float Life) Tank { get; }
}
