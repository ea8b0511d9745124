namespace Tolvane.Core.Content;

/// <summary>A permanent upgrade, bought step by step with credits.</summary>
public sealed class UpgradeDef
{
    public string id = "";
    public string name = "";
    public string description = "";
    public UpgradeEffect effect;
    /// <summary>What each bought step adds.</summary>
    public float perLevel;
    /// <summary>The credits that each step costs.</summary>
    public int[] costs = [];
    public string icon = "";

    public int MaxLevel => costs?.Length ?? 0;

    public bool IsShare => effect is UpgradeEffect.BuildDiscount or UpgradeEffect.Range or UpgradeEffect.Damage or UpgradeEffect.SellRefund;
}

/// <summary>The summed effect of the upgrades that a player has bought.</summary>
public sealed class UpgradeBonus
{
    public int StartCoins;
    public int Lives;
    public float BuildDiscount;
    public float Range;
    public float Damage;
    public float SellRefund;

    public bool IsEmpty => StartCoins == 0 && Lives == 0 && BuildDiscount == 0 && Range == 0 && Damage == 0 && SellRefund == 0;

    public void Add(UpgradeEffect effect, float amount)
    {
        switch (effect)
        {
            case UpgradeEffect.StartCoins: StartCoins += (int)MathF.Round(amount); break;
            case UpgradeEffect.Lives: Lives += (int)MathF.Round(amount); break;
            case UpgradeEffect.BuildDiscount: BuildDiscount += amount; break;
            case UpgradeEffect.Range: Range += amount; break;
            case UpgradeEffect.Damage: Damage += amount; break;
            case UpgradeEffect.SellRefund: SellRefund += amount; break;
        }
    }
}
