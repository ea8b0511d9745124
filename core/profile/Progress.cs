namespace Tolvane.Core.Profiles;

/// <summary>
/// The save record. The field names are the keys of the save file and of the cloud copy: never rename one. Each record keeps the
/// members that a newer version wrote in it (<see cref="UnknownMembers"/>), and its version is never lowered.
/// </summary>
public sealed class Progress
{
    public const int CurrentVersion = 2;

    /// <summary>
    /// The most that a counter may hold when it is read: far above what any player reaches, and far enough below the top of
    /// its number that the rewards added to it never wrap it round to a negative one.
    /// </summary>
    public const int MostCount = 1_000_000_000;

    /// <summary>The same for the 64-bit counters.</summary>
    public const long MostTally = 1_000_000_000_000_000;

    public int version = CurrentVersion;
    public int credits;
    public int creditsEarned;
    public int creditsBought;
    /// <summary>The towers unlocked with credits; free ones are never listed.</summary>
    public List<string> towers = [];
    public List<UpgradeLevel> upgrades = [];
    public List<LevelRecord> levels = [];
    public List<Loadout> loadouts = [];
    /// <summary>The level last finished or last given a loadout.</summary>
    public string lastLevel = "";
    public Settings settings = new();
    /// <summary>The start credits were granted.</summary>
    public bool welcomed;
    public bool tutorialDone;
    /// <summary>The day number of the last once-a-day win bonus.</summary>
    public int dailyWinDay;
    /// <summary>Kills not yet turned into credits.</summary>
    public int killsBanked;
    public string playerName = "";
    public string avatar = "";
    public long xp;
    public double playSeconds;
    public int gamesPlayed;
    public int gamesWon;
    public long totalKills;
    /// <summary>The last change, in Unix milliseconds.</summary>
    public long savedAt;
    /// <summary>The online account that the record belongs to, or empty.</summary>
    public string account = "";
    /// <summary>How often the progress was reset.</summary>
    public int wipes;
    public UnknownMembers? unknown;

    /// <summary>Makes a damaged or older record usable.</summary>
    public void Repair()
    {
        towers = WithoutNulls(towers);
        upgrades = WithoutNulls(upgrades);
        levels = WithoutNulls(levels);
        loadouts = WithoutNulls(loadouts);
        foreach (var loadout in loadouts)
            loadout.towers = WithoutNulls(loadout.towers);
        settings ??= new Settings();
        lastLevel ??= "";
        account ??= "";
        HoldCounters();

        // Version 1 knew no music settings, so whatever it holds there was never the player's choice.
        if (version <= 1)
        {
            settings.music = Settings.DefaultMusic;
            settings.musicOn = true;
            version = CurrentVersion;
        }
    }

    // A record may come from another device or the cloud, where anyone can have written any number.
    void HoldCounters()
    {
        Hold(ref credits);
        Hold(ref creditsEarned);
        Hold(ref creditsBought);
        Hold(ref killsBanked);
        Hold(ref gamesPlayed);
        Hold(ref gamesWon);
        xp = Math.Clamp(xp, 0, MostTally);
        totalKills = Math.Clamp(totalKills, 0, MostTally);
        foreach (var level in levels)
        {
            Hold(ref level.plays);
            Hold(ref level.wins);
            Hold(ref level.mostKills);
            Hold(ref level.bestWave);
            Hold(ref level.endlessRecord);
            level.stars = Math.Clamp(level.stars, 0, LevelRecord.MostStars);
        }
    }

    static void Hold(ref int count) => count = Math.Clamp(count, 0, MostCount);

    /// <summary>A counter with an amount added, held to the most that it may hold.</summary>
    public static int Added(int count, long amount) => (int)Math.Clamp(count + amount, 0, MostCount);

    static List<T> WithoutNulls<T>(List<T>? list)
    {
        list ??= [];
        list.RemoveAll(entry => entry is null);
        return list;
    }
}

public sealed class Settings
{
    public const float DefaultMusic = 0.5f;

    /// <summary>The volume of the sound effects, 0 to 1.</summary>
    public float effects = 1;
    public float music = DefaultMusic;
    public bool musicOn = true;
    public bool haptics = true;
    public UnknownMembers? unknown;
}

/// <summary>The steps bought of one permanent upgrade.</summary>
public sealed class UpgradeLevel
{
    public string id = "";
    public int level;
    public UnknownMembers? unknown;
}

/// <summary>The player's best on one level.</summary>
public sealed class LevelRecord
{
    public const int MostStars = 3;

    public string id = "";
    public int stars;
    public bool won;
    public int bestWave;
    /// <summary>The most bonus points earned in endless waves.</summary>
    public int endlessRecord;
    public int mostKills;
    public int plays;
    public int wins;
    public int hardcoreStars;
    public UnknownMembers? unknown;
}

/// <summary>The towers that the player takes into one level, in their chosen order.</summary>
public sealed class Loadout
{
    public string level = "";
    public List<string> towers = [];
    public UnknownMembers? unknown;
}

/// <summary>
/// The members of a record that a newer version wrote and this one does not know, by name, each as the reader of the save hands it
/// over. They go back into the file with the record, so that a return to an older version for a while costs the newer one nothing.
/// </summary>
public sealed class UnknownMembers : Dictionary<string, object?>;
