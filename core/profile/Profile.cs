using Tolvane.Core.Content;

namespace Tolvane.Core.Profiles;

/// <summary>All that the player keeps between levels. Every change raises one notice; a refused one raises none.</summary>
public sealed partial class Profile
{
    public const int MaxNameLength = 18;

    const string DefaultName = "Speler";
    const double PlaySecondsPerSave = 60;

    double unsavedSeconds;

    public Profile(GameContent content, Progress? data = null)
    {
        Content = content;
        Data = Admit(data);
    }

    public event Action? Changed;

    /// <summary>Raised instead of <see cref="Changed"/> when another record has taken the place of <see cref="Data"/>.</summary>
    public event Action? Replaced;

    /// <summary>The prices that it charges and the rewards that it pays, for as long as it lives.</summary>
    public GameContent Content { get; }

    public Progress Data { get; private set; }
    public int Credits => Data.credits;
    public int Level => PlayerLevel.Of(Data.xp);
    public string PlayerName => string.IsNullOrWhiteSpace(Data.playerName) ? DefaultName : Data.playerName;

    /// <summary>As much of a name as is allowed, without cutting a character of two code units in half.</summary>
    public static string CutName(string name)
    {
        if (name.Length <= MaxNameLength)
            return name;
        return name[..(char.IsHighSurrogate(name[MaxNameLength - 1]) ? MaxNameLength - 1 : MaxNameLength)];
    }

    public void Replace(Progress? data)
    {
        Data = Admit(data);
        Replaced?.Invoke();
    }

    /// <summary>Starts over, as the same person with the same settings, in a record of no older version than theirs.</summary>
    public void Reset()
    {
        Data = Admit(new Progress
        {
            version = Data.version,
            settings = Data.settings,
            playerName = Data.playerName,
            avatar = Data.avatar,
            account = Data.account,
            wipes = Data.wipes + 1,
        });
        Save();
    }

    public void AddCredits(int amount, bool bought)
    {
        if (amount <= 0)
            return;

        Data.credits = Progress.Added(Data.credits, amount);
        if (bought)
            Data.creditsBought = Progress.Added(Data.creditsBought, amount);
        else
            Data.creditsEarned = Progress.Added(Data.creditsEarned, amount);
        Save();
    }

    public void AddPlayTime(double seconds)
    {
        if (!(seconds > 0))
            return;

        Data.playSeconds += seconds;
        unsavedSeconds += seconds;
        if (unsavedSeconds >= PlaySecondsPerSave)
        {
            unsavedSeconds = 0;
            Save();
        }
    }

    public void SetPlayerName(string? name)
    {
        Data.playerName = CutName(name?.Trim() ?? "");
        Save();
    }

    public void SetAvatar(string? avatar)
    {
        Data.avatar = avatar ?? "";
        Save();
    }

    public void FinishTutorial()
    {
        if (Data.tutorialDone)
            return;

        Data.tutorialDone = true;
        Save();
    }

    /// <summary>To be called after changing the fields of the settings.</summary>
    public void SettingsChanged() => Save();

    public void Save() => Changed?.Invoke();

    /// <summary>Repairs a record and, once in its life, grants it the start credits.</summary>
    Progress Admit(Progress? data)
    {
        data ??= new Progress();
        data.Repair();
        if (!data.welcomed)
        {
            data.welcomed = true;
            data.credits += Content.Economy.startCredits;
        }

        return data;
    }
}
