using Tolvane.Core.Profiles;

namespace Tolvane.Core.Cloud;

/// <summary>The cloud copy of the save record: its document, and how it is merged with the one on this device.</summary>
public static class CloudSave
{
    public static string DocumentPath(string uid) => "saves/" + CloudDocument.Segment(uid);

    public static string ToDocument(string? progressJson, long savedAt, DateTimeOffset updated) => CloudDocument.Body(new JsonMap
    {
        ["progress"] = CloudDocument.Text(progressJson),
        ["savedAt"] = CloudDocument.Integer(savedAt),
        ["updated"] = CloudDocument.Time(updated),
    });

    /// <summary>The save record's text: empty when the game kept none.</summary>
    /// <exception cref="FormatException">
    /// The document holds no such text. It is not one that the game wrote, and taking it for none would have the next write replace
    /// the record that it may be a damaged copy of.
    /// </exception>
    public static string ProgressOf(string documentJson) =>
        Json.String(Json.Object(Json.Object(Json.Parse(documentJson), "fields"), "progress"), "stringValue")
        ?? throw new FormatException("JSON: geen tekst onder fields.progress.stringValue");

    /// <summary>
    /// The most towers, upgrades, level records or loadouts that a cloud record may hold: the game has a few dozen of each, and
    /// a document that holds more was not written by it.
    /// </summary>
    public const int MostEntries = 10_000;

    /// <summary>Why a cloud record is too large to take, or null when it is not.</summary>
    public static string? Oversized(Progress progress)
    {
        var largest = new[] { progress.towers.Count, progress.upgrades.Count, progress.levels.Count, progress.loadouts.Count }.Max();
        return largest > MostEntries ? $"{largest} items in één lijst, meer dan {MostEntries}" : null;
    }

    /// <summary>The record that the account plays on from here. It may be either input, changed: pass copies.</summary>
    public static Progress Merge(Progress? local, Progress? cloud, string uid)
    {
        local ??= new Progress();
        var (settings, version) = (local.settings, local.version);
        var merged = Choose(local, cloud, uid);
        merged.settings = settings ?? merged.settings;
        merged.account = uid;

        // The settings, and what a newer version keeps in them, stay this device's: the record is no older than they are.
        Raise(ref merged.version, version);
        return merged;
    }

    /// <summary>Whether the record was linked to an account, and that is not this one.</summary>
    public static bool BelongsToAnother(Progress progress, string uid) =>
        !string.IsNullOrEmpty(progress.account) && progress.account != uid;

    /// <summary>Whether the record holds no progress of its own.</summary>
    public static bool IsFresh(Progress progress) =>
        progress is { gamesPlayed: 0, xp: 0, creditsBought: 0, towers: null or [], upgrades: null or [] }
        && (progress.levels ?? []).TrueForAll(level => level.plays == 0);

    /// <summary>Keeps the better of both. What can be spent (credits, banked kills) and the loadouts stay as they are.</summary>
    public static void Combine(Progress into, Progress other)
    {
        Unite(into.towers ??= [], other.towers, id => id, (_, _) => { });
        Unite(into.upgrades ??= [], other.upgrades, upgrade => upgrade.id, (own, theirs) => Raise(ref own.level, theirs.level));
        Unite(into.levels ??= [], other.levels, level => level.id, KeepBest);
        CombineCounters(into, other);

        if (string.IsNullOrWhiteSpace(into.playerName))
            into.playerName = other.playerName;
        if (string.IsNullOrEmpty(into.avatar))
            into.avatar = other.avatar;
        if (string.IsNullOrEmpty(into.lastLevel))
            into.lastLevel = other.lastLevel;
    }

    static Progress Choose(Progress local, Progress? cloud, string uid)
    {
        if (BelongsToAnother(local, uid))
            return cloud ?? new Progress();
        if (cloud is null)
            return local;
        if (local.account == uid)
            return Resolve(local, cloud);
        return IsFresh(local) ? cloud : Adopt(local, cloud);
    }

    /// <summary>Brings into the account what was played before the first sign-in.</summary>
    static Progress Adopt(Progress local, Progress cloud)
    {
        // Resets made before the record had an account were not meant for the account's progress, nor the other way round.
        local.wipes = cloud.wipes;
        var credits = Math.Max(local.credits, cloud.credits);
        var merged = Resolve(local, cloud);
        merged.credits = credits;
        return merged;
    }

    static Progress Resolve(Progress local, Progress cloud)
    {
        // A reset on any device beats all that came before it.
        if (local.wipes != cloud.wipes)
            return local.wipes > cloud.wipes ? local : cloud;

        var (newer, older) = cloud.savedAt > local.savedAt ? (cloud, local) : (local, cloud);
        Combine(newer, older);
        return newer;
    }

    static void Unite<T>(List<T> own, List<T>? others, Func<T, string?> idOf, Action<T, T> combine) where T : class
    {
        if (others is null or [])
            return;

        // One table of ids, not a search of the list for each entry: a large record must not hold up the game.
        var byId = new Dictionary<string, T>(own.Count + others.Count);
        T? withoutId = null;
        foreach (var entry in own)
            Note(entry);
        foreach (var other in others)
        {
            if ((idOf(other) is { } id ? byId.GetValueOrDefault(id) : withoutId) is { } match)
                combine(match, other);
            else
            {
                own.Add(other);
                Note(other);
            }
        }

        // The first entry of an id is the one that later ones are folded into, as in a search from the front.
        void Note(T entry)
        {
            if (idOf(entry) is { } id)
                byId.TryAdd(id, entry);
            else
                withoutId ??= entry;
        }
    }

    static void KeepBest(LevelRecord into, LevelRecord other)
    {
        Raise(ref into.stars, other.stars);
        Raise(ref into.bestWave, other.bestWave);
        Raise(ref into.endlessRecord, other.endlessRecord);
        Raise(ref into.mostKills, other.mostKills);
        Raise(ref into.plays, other.plays);
        Raise(ref into.wins, other.wins);
        Raise(ref into.hardcoreStars, other.hardcoreStars);
        into.won |= other.won;
    }

    static void CombineCounters(Progress into, Progress other)
    {
        Raise(ref into.creditsEarned, other.creditsEarned);
        Raise(ref into.creditsBought, other.creditsBought);
        Raise(ref into.dailyWinDay, other.dailyWinDay);
        Raise(ref into.xp, other.xp);
        Raise(ref into.playSeconds, other.playSeconds);
        Raise(ref into.gamesPlayed, other.gamesPlayed);
        Raise(ref into.gamesWon, other.gamesWon);
        Raise(ref into.totalKills, other.totalKills);
        Raise(ref into.version, other.version);
        into.welcomed |= other.welcomed;
        into.tutorialDone |= other.tutorialDone;
    }

    static void Raise<T>(ref T value, T to) where T : INumber<T> => value = T.Max(value, to);
}
