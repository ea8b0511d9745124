/*
 * Checks the numbers of the economy record and of the endless rules inside it. ValidateEconomy
 * goes through its own fields first and then hands the endless part to ValidateEndless, if there
 * is one. Both put upper bounds and special ranges in separate checks, and leave the plain lower
 * bound of zero to NotNegative. Each check passes on a subject and a Dutch text that names the
 * field at fault.
 */
namespace Tolvane.Core.Content;

// The economy is a single record, so its texts name the field.
sealed partial class ContentValidator
{
    void ValidateEconomy(EconomyDef economy)
    {
        const string subject = "economie";
        ReportIf(economy.sellRefund is < 0 or > 1, subject, "sellRefund moet van 0 tot 1 lopen");
        // Zero is refused here, unlike for the fields that go to NotNegative.
        ReportIf(economy.killBatch < 1, subject, "killBatch moet minstens 1 zijn");
        // Only the ceiling is checked here; the list for NotNegative below holds the same field to
        // zero or more.
        ReportIf(
            economy.coinsPerSecond > ContentLimits.MaxCoinsPerSecond,
            subject, $"coinsPerSecond mag hoogstens {ContentLimits.MaxCoinsPerSecond} zijn");
        // These amounts of coins stand in both lists, as each list guards one end of the range. A
        // new amount needs a place in both.
        CoinsAtMost(subject,
            ("waveBonusBase", economy.waveBonusBase), ("waveBonusPerWave", economy.waveBonusPerWave),
            ("earlyCallCoinsPerSecond", economy.earlyCallCoinsPerSecond), ("stampClearMin", economy.stampClearMin),
            ("stampClearMax", economy.stampClearMax));
        NotNegative(subject,
            ("waveBonusBase", economy.waveBonusBase), ("waveBonusPerWave", economy.waveBonusPerWave),
            ("earlyCallCoinsPerSecond", economy.earlyCallCoinsPerSecond), ("coinsPerSecond", economy.coinsPerSecond),
            ("threeStarMaxLeaked", economy.threeStarMaxLeaked), ("twoStarMaxLeaked", economy.twoStarMaxLeaked),
            ("stampClearPerArea", economy.stampClearPerArea), ("stampClearMin", economy.stampClearMin),
            ("stampClearMax", economy.stampClearMax), ("startCredits", economy.startCredits),
            ("creditsPerKillBatch", economy.creditsPerKillBatch), ("creditsPerNewStar", economy.creditsPerNewStar),
            ("creditsFirstWin", economy.creditsFirstWin), ("creditsDailyWin", economy.creditsDailyWin),
            ("creditsPerEndlessWave", economy.creditsPerEndlessWave), ("hardcoreBonus", economy.hardcoreBonus));

        // Without the endless part there is nothing to look into, so its absence is reported in
        // place of the checks on its fields.
        if (economy.endless is { } endless)
            ValidateEndless(endless);
        else
            Report(subject, "endless ontbreekt");
    }

    void ValidateEndless(EndlessDef endless)
    {
        const string subject = "economie endless";
        ReportIf(endless.templateWaves < 1, subject, "templateWaves moet minstens 1 zijn");
        ReportIf(endless.kingEvery < 1, subject, "kingEvery moet minstens 1 zijn");
        ReportIf(
            endless.kingRoarSummons is < 0 or > ContentLimits.MaxRoarRiders,
            subject, $"kingRoarSummons moet van 0 tot {ContentLimits.MaxRoarRiders} lopen");
        // This is a factor on a group's count, not a number of trolls; both ends, 0 and 20, are
        // allowed.
        ReportIf(
            endless.maxCount is < 0 or > ContentLimits.MaxEndlessCountFactor,
            subject, $"maxCount moet van 0 tot {ContentLimits.MaxEndlessCountFactor} lopen");
        NotNegative(subject,
            ("countGrowth", endless.countGrowth), ("hpGrowth", endless.hpGrowth), ("speedGrowth", endless.speedGrowth),
            ("maxSpeed", endless.maxSpeed), ("intervalGrowth", endless.intervalGrowth), ("damageGrowth", endless.damageGrowth),
            ("pointsPerWave", endless.pointsPerWave), ("kingHp", endless.kingHp), ("kingDamageGrowth", endless.kingDamageGrowth),
            ("pointsPerCoin", endless.pointsPerCoin));
    }

    /// <summary>
    /// Whole numbers are widened to float on the way in. That may round a large one but keeps its
    /// sign, which is all that is tested: 0 passes, -1 does not.
    /// </summary>
    void NotNegative(string subject, params (string Field, float Value)[] fields)
    {
        foreach (var (field, value) in fields)
            ReportIf(value < 0, subject, $"{field} mag niet negatief zijn");
    }
}
