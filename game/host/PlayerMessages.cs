using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Game.Host.Catalogue;
using static Tolvane.Core.Session.SimEventType;

namespace Tolvane.Game.Host;

/// <summary>The short lines that tell the player what just happened. They go by real time, so also while the game is paused.</summary>
sealed class PlayerMessages(FrameTime time)
{
    const float Lifetime = 3.5f;
    public const int MostAtOnce = 3;

    // One more than show at once: a new one comes in before the oldest goes.
    readonly List<string> texts = new(MostAtOnce + 1);
    readonly List<float> ends = new(MostAtOnce + 1);

    /// <summary>The words for so many trolls that got through, which a siege says again and again.</summary>
    readonly Dictionary<int, string> escapes = [];
    CountryDef? escapesOf;

    public IReadOnlyList<string> Texts => texts;
    public int Version { get; private set; }

    public void Say(string text)
    {
        texts.Add(text);
        ends.Add(time.Real + Lifetime);
        if (texts.Count > MostAtOnce)
            DropOldest();
        Version++;
    }

    public void DropExpired()
    {
        while (ends.Count > 0 && ends[0] < time.Real)
        {
            DropOldest();
            Version++;
        }
    }

    public void Clear()
    {
        texts.Clear();
        ends.Clear();
        Version++;
    }

    /// <summary>
    /// Starts a level with no message, and with the words ready for every crowd that one of its trolls carries off: the first that
    /// gets through would otherwise make them in the battle.
    /// </summary>
    public void Begin(IEnumerable<EnemyDef> trolls, CountryDef country)
    {
        Clear();
        foreach (var troll in trolls)
            Escape(troll.passengers, country);
    }

    public void Describe(SimEvent e, LevelSession session, GameDatabase database)
    {
        string? text = e.Type switch
        {
            WaveStarted => $"Wave {e.Id} komt eraan!",
            WaveCleared => $"Wave {e.Id} gehaald: +{e.Value} munten",
            EarlyCallBonus => $"Vroeg gestart: +{e.Value} munten",
            EnemyLeaked => Escape(e.Value, database.LootOfLevel(session.Level.id)),
            FenceBroken => "Een hek is kapot",
            ComboTriggered => $"Combo! {ComboName(e.Text)}",
            EndlessStarted => $"Oneindige waves! Vanaf wave {e.Id} wordt elke wave een stuk zwaarder",
            BonusEarned => $"Wave {e.Id} overleefd: +{e.Value} bonuspunten",
            KingAppeared => "De Trollenkoning komt eraan!",
            KingBrokeTank => "De Trollenkoning heeft de bierwagen vernield!",
            KingStinkImmune => "De Trollenkoning is nu immuun voor stank!",
            _ => null,
        };
        if (text is not null)
            Say(text);
        if (e.Type == WaveStarted && session.EndlessWave > 0)
            Say($"Torens doen nu {(int)MathF.Round((session.TowerDamageFactor - 1) * 100)}% meer schade");
    }

    public void SayKingDefeated(int coins, int credits) =>
        Say($"De Trollenkoning is verslagen! +{coins} munten" + (credits > 0 ? $" en +{credits} credits" : ""));

    string Escape(int trolls, CountryDef country)
    {
        if (country != escapesOf)
        {
            escapes.Clear();
            escapesOf = country;
        }
        if (escapes.TryGetValue(trolls, out var known))
            return known;

        var text = trolls == 1 ? $"Een trol is ontsnapt met een {country.LootOne}!" : $"{trolls} trollen ontsnapt met {country.Loot}!";
        escapes[trolls] = text;
        return text;
    }

    static string? ComboName(string? id) => id switch
    {
        Combos.SlipperyFence => "Glibberig hek: natte trollen klimmen trager",
        Combos.SittingDuck => "Schietschijf: trollen op een hek krijgen extra schade",
        Combos.BigCrowd => "Grote menigte: stenengooiers naast elkaar gooien sneller",
        _ => id,
    };

    void DropOldest()
    {
        texts.RemoveAt(0);
        ends.RemoveAt(0);
    }
}
