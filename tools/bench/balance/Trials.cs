using Tolvane.Core.Content;
using Tolvane.Core.Profiles;
using Tolvane.Core.Session;

namespace Tolvane.Bench.Balance;

/// <summary>The plays that the balance figures are made of. Each trial is played on the same five seeds, side by side.</summary>
sealed class Trials(Campaign campaign)
{
    static readonly int[] Seeds = [11, 22, 33, 44, 55];
    /// <summary>What the skilled bot spends credits on that the towers leave over.</summary>
    static readonly string[] FavouriteUpgrades = ["startgeld", "schade", "korting", "bereik"];

    public static bool MostlyWon(Outcome[] outcomes) => outcomes.Count(outcome => outcome.Won) * 2 > outcomes.Length;

    public Outcome[] Idle(string level) => OnEverySeed(level, (session, content) => new Bot(session, content));

    public Outcome[] Plain(string level) => OnEverySeed(level, (session, content) => new PlainBot(session, content));

    public Outcome[] Careless(string level) => OnEverySeed(level, (session, content) => new CarelessBot(session, content));

    /// <summary>The skilled bot with these towers and no permanent upgrades.</summary>
    public Outcome[] Skilled(string level, IEnumerable<string> towers, bool endless = false) =>
        OnEverySeed(level, (session, content) => new SkilledBot(session, content), [.. towers], endless);

    /// <summary>Per level: the skilled bot on its way through the campaign, with only what its own rewards have paid for.</summary>
    public Dictionary<string, Outcome[]> Career()
    {
        var careers = Seeds.AsParallel().AsOrdered().Select(PlayCareer).ToArray();
        return campaign.Levels.ToDictionary(level => level, level => careers.Select(career => career[level]).ToArray());
    }

    Dictionary<string, Outcome> PlayCareer(int seed)
    {
        var profile = new Profile(campaign.Content);
        var outcomes = new Dictionary<string, Outcome>();
        foreach (string id in campaign.Levels)
        {
            Shop(profile, campaign.Content.Level(id));
            var content = campaign.Content.WithBonus(profile.Bonus());
            var session = campaign.Start(content.Level(id).WithTowers(profile.Loadout(id)), seed, content: content);
            var outcome = outcomes[id] = new SkilledBot(session, content).Play();
            profile.Finish(new RunResult { Level = id, NewGame = true, Won = outcome.Won, Stars = outcome.Stars, Kills = outcome.Kills });
        }

        return outcomes;
    }

    void Shop(Profile profile, LevelDef level)
    {
        foreach (string tower in level.towers.Take(Profile.MaxLoadout))
            profile.Unlock(tower);
        if (!campaign.Content.Towers.Keys.All(profile.Owns))
            return;

        while (profile.BuyUpgrade(FavouriteUpgrades.Where(id => profile.NextUpgradeCost(id) > 0).MinBy(profile.NextUpgradeCost)))
            continue;
    }

    Outcome[] OnEverySeed(string id, Func<LevelSession, GameContent, Bot> makeBot, string[]? towers = null, bool endless = false)
    {
        var level = campaign.Content.Level(id);
        level = level.WithTowers(towers ?? level.towers);
        return [.. Seeds.AsParallel().AsOrdered().Select(seed => makeBot(campaign.Start(level, seed), campaign.Content).Play(endless))];
    }
}
