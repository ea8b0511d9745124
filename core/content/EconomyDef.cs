namespace Tolvane.Core.Content;

/// <summary>What things earn: coins within a level, credits between levels.</summary>
public sealed class EconomyDef
{
    /// <summary>Share of the invested coins that selling returns.</summary>
    public float sellRefund = 0.7f;
    public int waveBonusBase = 20;
    public int waveBonusPerWave = 5;
    public int earlyCallCoinsPerSecond = 1;
    public float coinsPerSecond;
    public int threeStarMaxLeaked = 5;
    public int twoStarMaxLeaked = 20;
    public float stampClearPerArea = 40;
    public int stampClearMin = 5;
    public int stampClearMax = 150;
    public EndlessDef endless = new();

    public int startCredits = 150;
    /// <summary>Kills are paid for in batches of this many.</summary>
    public int killBatch = 500;
    public int creditsPerKillBatch = 10;
    public int creditsPerNewStar = 150;
    /// <summary>Paid once per profile.</summary>
    public int creditsFirstWin = 300;
    public int creditsDailyWin = 50;
    public int creditsPerEndlessWave = 20;
    /// <summary>Extra share of credits in hardcore mode.</summary>
    public float hardcoreBonus = 0.3f;
    public CreditPack[] creditPacks = [];

    /// <summary>A copy that shares the endless rules and the packs.</summary>
    public EconomyDef Copy() => (EconomyDef)MemberwiseClone();
}

public sealed class CreditPack
{
    public string id = "";
    public string name = "";
    public int credits;
    /// <summary>The price as the shop shows it.</summary>
    public string price = "";
}
