/*
 * Plays the levels with bots of different skill, prints a table per level and then the summary
 * figures. Run first collects the outcomes of five ways of playing, keyed by level id, so no table
 * appears before these plays are done. The last two figures play further levels while they are
 * being counted, and IsMissed prints its findings in between.
 */
using Tolvane.Core.Profiles;

namespace Tolvane.Bench.Balance;

/// <summary>Whether the campaign is fair: bots of rising skill play every level.</summary>
static class BalanceBench
{
    public static void Run(string[] words)
    {
        var campaign = new Campaign();
        var trials = new Trials(campaign);
        string[] levels = [.. campaign.Levels], towers = [.. campaign.Content.Towers.Keys];

        var idle = levels.ToDictionary(level => level, trials.Idle);
        var plain = levels.ToDictionary(level => level, trials.Plain);
        var careless = levels.ToDictionary(level => level, trials.Careless);
        var career = trials.Career();
        // These plays go on into the endless waves because they are also the yardstick for
        // IsMissed, which repeats them with one tower left out.
        var owningAll = levels.ToDictionary(level => level, level => trials.Skilled(level, Loadout(campaign, level), endless: true));
        foreach (string level in levels)
        {
            Console.WriteLine($"{level,-14} won  waves  lives  minutes  endless");
            PrintRow("idle", idle[level]);
            PrintRow("careless", careless[level]);
            PrintRow("plain", plain[level]);
            PrintRow("skilled", career[level]);
            PrintRow("owning all", owningAll[level]);
        }

        Figures.Print("balance.levels", levels.Length);
        Figures.Print("balance.idle_wins", idle.Values.Count(outcomes => outcomes.Any(outcome => outcome.Won)));
        Figures.Print("balance.starter_win_pct", plain[levels[0]].Average(outcome => outcome.Won ? 100 : 0));
        Figures.Print("balance.skilled_levels_won", career.Values.Count(Trials.MostlyWon));
        Figures.Print("balance.careless_levels_won", careless.Values.Count(Trials.MostlyWon));
        // Counts plays, not levels: a play is Stalled when its session was still not over at the
        // bot's time limit.
        Figures.Print("balance.endless_survivors", owningAll.Values.Sum(outcomes => outcomes.Count(outcome => outcome.Stalled)));
        // All stops at the first level that the tower fails to win alone, so only strong towers
        // cost a full campaign of plays.
        Figures.Print("balance.single_tower_sweeps", towers.Count(tower => levels.All(level => WinsAlone(trials, tower, level))));
        Figures.Print("balance.useless_towers", towers.Count(tower => !IsMissed(campaign, trials, tower, owningAll)));
    }

    static bool WinsAlone(Trials trials, string tower, string level) => Trials.MostlyWon(trials.Skilled(level, [tower]));

    /// <summary>The towers that a player who owns them all is proposed for a level.</summary>
    static string[] Loadout(Campaign campaign, string level, string? without = null) =>
        [.. campaign.Content.Level(level).towers.Where(tower => tower != without).Take(Profile.MaxLoadout)];

    /// <summary>Whether some level goes worse when the next tower on the list has to take this one's place. Prints where.</summary>
    static bool IsMissed(Campaign campaign, Trials trials, string tower, Dictionary<string, Outcome[]> owningAll)
    {
        // Only levels whose loadout has the tower can tell, so one that comes too late in every
        // level's list to be proposed counts as useless without a play.
        foreach (var (level, with) in owningAll.Where(entry => Loadout(campaign, entry.Key).Contains(tower)))
        {
            var without = trials.Skilled(level, Loadout(campaign, level, without: tower), endless: true);
            // Positive when the tower helps: an average of 12.5 lives with it and 11.2 without
            // gives 1.3, which is enough.
            double lives = with.Average(outcome => outcome.Lives) - without.Average(outcome => outcome.Lives);
            double waves = with.Average(outcome => outcome.EndlessWaves) - without.Average(outcome => outcome.EndlessWaves);

            // Less than a whole life or wave could be luck.
            if (lives >= 1 || waves >= 1)
            {
                Print($"  {tower} is worth {lives:0.0} lives and {waves:0.0} endless waves in {level}");
                return true;
            }
        }

        return false;
    }

    static void PrintRow(string bot, Outcome[] outcomes)
    {
        int won = outcomes.Count(outcome => outcome.Won);
        double waves = outcomes.Average(outcome => outcome.Waves);
        double lives = outcomes.Average(outcome => outcome.Lives);
        double minutes = outcomes.Average(outcome => outcome.Seconds / 60);
        double endless = outcomes.Average(outcome => outcome.EndlessWaves);
        Print($"  {bot,-12} {won}/{outcomes.Length} {waves,6:0.0} {lives,6:0.0} {minutes,8:0.0} {endless,8:0.0}");
    }

    /// <summary>
    /// Taking a FormattableString leaves the formatting to this method; a plain string would arrive
    /// with the decimal sign of the current culture.
    /// </summary>
    static void Print(FormattableString line) => Console.WriteLine(FormattableString.Invariant(line));
}
