using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Game.Host.Catalogue;
using static Tolvane.Core.Session.SimEventType;

namespace Tolvane.Game.Host;

/// <summary>
/// The short lines that tell the player what just happened, one at a time: a stack of them would cover the map's top, and the road
/// where it runs there. What comes while one shows waits its turn. They go by real time, so also while the game is paused.
/// </summary>
sealed class PlayerMessages(FrameTime time)
{
    /// <summary>How long a line shows while none waits behind it.</summary>
    const float Lifetime = 3.5f;

    /// <summary>How long a line shows at least while others wait: about what a short line takes to read.</summary>
    const float ShortestTurn = 2;

    /// <summary>
    /// The most that wait at once. A newer one pushes out the oldest of them: in a siege the news of a minute ago is stale, and a
    /// queue without end would still be telling it when the wave is over.
    /// </summary>
    public const int MostWaiting = 3;

    readonly List<string> shown = new(1);
    readonly List<string> waiting = new(MostWaiting + 1);
    float shownSince;

    /// <summary>The words for so many trolls that got through, which a siege says again and again.</summary>
    readonly Dictionary<int, string> escapes = [];
    CountryDef? escapesOf;

    /// <summary>What shows now: one line, or none.</summary>
    public IReadOnlyList<string> Texts => shown;

    /// <summary>The lines that wait their turn, the next first.</summary>
    public IReadOnlyList<string> Waiting => waiting;

    public int Version { get; private set; }

    /// <summary>
    /// Shows a line, or has it wait its turn. A line that shows or waits already is not said twice, which would only repeat it;
    /// said again while it shows alone, it stays up the longer.
    /// </summary>
    public void Say(string text)
    {
        if (shown.Count == 0)
            Show(text);
        else if (shown[0] == text)
        {
            if (waiting.Count == 0)
                shownSince = time.Real;
        }
        else if (!waiting.Contains(text))
        {
            if (waiting.Count == MostWaiting)
                waiting.RemoveAt(0);
            waiting.Add(text);
        }
    }

    /// <summary>Takes away a line that has had its time, and brings on the next.</summary>
    public void DropExpired()
    {
        float turn = waiting.Count > 0 ? ShortestTurn : Lifetime;
        if (shown.Count == 0 || time.Real - shownSince <= turn)
            return;

        shown.Clear();
        Version++;
        if (waiting.Count > 0)
        {
            Show(waiting[0]);
            waiting.RemoveAt(0);
        }
    }

    public void Clear()
    {
        shown.Clear();
        waiting.Clear();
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

    void Show(string text)
    {
        shown.Add(text);
        shownSince = time.Real;
        Version++;
    }
}
