/*
 * Builds the Dutch sentences for EndOverlay from the session, the country and the reward. The
 * methods keep no state and only return text, so the caller decides when to ask for them again.
 * Reward is the one with several pieces: it lists what earned credits, or explains how to earn
 * them, and then adds lines that apply.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Profiles;
using Tolvane.Core.Session;
using static Tolvane.Game.Ui.Hud.HudText;
using static Tolvane.Game.Ui.Numbers;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The sentences of the end overlay.</summary>
static class EndText
{
    /// <summary>
    /// Endless is tested first, so an endless play gets its wave count whatever state it ends in.
    /// </summary>
    public static string Title(LevelSession session) =>
        session.Endless ? $"Tot wave {session.WavesStarted} gekomen!" : session.State == SessionState.Victory ? "Gewonnen!" : "Verloren!";

    public static string Result(LevelSession session, CountryDef country) => session.State == SessionState.Victory
        ? $"{session.Kills} trollen tegengehouden, {session.Leaked} ontsnapt"
        : $"Alle {country.Loot} {(country.LootIsPlural ? "zijn" : "is")} gestolen! {session.Kills} trollen tegengehouden";

    public static string Bonus(int points, bool isRecord, int record) =>
        isRecord ? $"Nieuw record: {Points(points)} bonuspunten!" : $"{Points(points)} bonuspunten (record {Points(record)})";

    public static string Reward(RunReward reward, EconomyDef economy)
    {
        (string Reason, int Credits)[] parts =
        [
            ("trollen", reward.KillCredits),
            ("nieuwe sterren", reward.StarCredits),
            ("je eerste overwinning", reward.FirstWinCredits),
            ("eerste overwinning van vandaag", reward.DailyWinCredits),
            ("oneindige waves", reward.EndlessCredits),
        ];
        // Reasons worth nothing drop out: 12 for trolls, 50 for stars and zeros elsewhere give
        // "trollen +12 · nieuwe sterren +50".
        string earned = string.Join(Dot, parts.Where(part => part.Credits > 0).Select(part => $"{part.Reason} +{part.Credits}"));
        // This piece goes inside the XP line below, so it appears only when there is XP to report.
        string levelUp = When(reward.LevelledUp, $" · Level omhoog: je bent nu level {reward.LevelAfter}!");
        // The brackets matter: without them the Hardcore and XP lines would join only the fallback
        // sentence.
        return (earned != "" ? earned : $"Credits krijg je voor nieuwe sterren, overwinningen, oneindige waves en elke {economy.killBatch} trollen")
            + When(reward is { Hardcore: true, Total: > 0 }, $"\nHardcore: alles {Percent(economy.hardcoreBonus)} meer")
            + When(reward.Xp > 0, $"\n+{reward.Xp} XP{levelUp}");
    }
}
