using Tolvane.Core.Content;
using Tolvane.Core.Profiles;
using Tolvane.Engine.App;

namespace Tolvane.Game.Host.Stores;

/// <summary>Holds the run's one profile, saves it after every change, and passes its settings on to sound and vibration.</summary>
public sealed class ProfileStore(GameServices services)
{
    public const string FileName = "voortgang.json";
    public const string BackupName = "voortgang.bak";

    /// <summary>Where a save that holds no record that can be read is kept, rather than written over.</summary>
    public const string DamagedName = "voortgang.onleesbaar";

    /// <summary>Followed by a level id: the preference in which older versions kept that level's endless record.</summary>
    public const string OldRecordKey = "record-oneindig-";

    readonly GameApp app = services.App;
    readonly SaveFile file = new(services.App.Storage, services.App.Log);
    Progress? temporary;

    /// <summary>Null until the first <see cref="Load"/>.</summary>
    public Profile? Current { get; private set; }

    /// <summary>
    /// Raised whenever the progress could not be saved, or is kept from being saved; the log says why. The player would otherwise
    /// play on believing it kept.
    /// </summary>
    public event Action? NotSaved;

    /// <summary>
    /// Set when the save at the start held no record that could be read, and was set aside: whether the backup stood in for it, or
    /// the player starts afresh.
    /// </summary>
    public bool? FoundDamaged => file.FoundDamaged;

    /// <summary>Whether the latest save failed, or was kept off.</summary>
    public bool Unsaved { get; private set; }

    /// <summary>Whether the profile is a stand-in that is never saved, here or online.</summary>
    public bool IsTemporary => temporary is not null;

    /// <summary>Loads the profile on the first call; later calls give the same one, whatever their content.</summary>
    public Profile Load(GameContent content)
    {
        if (Current is not null)
            return Current;

        Current = new Profile(content, temporary ?? file.Read());
        if (!IsTemporary)
            TakeOverOldRecords(Current.Data, content);
        Current.Changed += OnChanged;
        Current.Replaced += ApplyAndSave;

        // A repaired, migrated or newly welcomed record reaches the disk at once; one that comes back as it was stays as it is.
        ApplySettings();
        if (!IsTemporary)
            Saved(file.Write(Current.Data, onlyIfChanged: true));
        return Current;
    }

    /// <summary>From the next <see cref="Load"/> to the end of the run, this record takes the place of the player's.</summary>
    public void UseTemporary(Progress? progress)
    {
        temporary = progress ?? new Progress();
        Current = null;
    }

    public void ApplySettings()
    {
        if (Current?.Data.settings is not { } settings)
            return;
        services.Sound.EffectsVolume = Math.Clamp(settings.effects, 0, 1);
        services.Sound.MusicVolume = settings.musicOn ? Math.Clamp(settings.music, 0, 1) : 0;
        services.Haptics.Enabled = settings.haptics;
    }

    public void Save()
    {
        if (!IsTemporary && Current is not null)
            Saved(file.Write(Current.Data));
    }

    void Saved(bool kept)
    {
        Unsaved = !kept;
        if (!kept)
            NotSaved?.Invoke();
    }

    void OnChanged()
    {
        Current?.Data.savedAt = app.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        ApplyAndSave();
    }

    void ApplyAndSave()
    {
        ApplySettings();
        Save();
    }

    void TakeOverOldRecords(Progress progress, GameContent content)
    {
        foreach (var id in content.Levels.Keys)
        {
            var points = app.Preferences.GetInt(OldRecordKey + id);
            if (points <= 0)
                continue;

            var record = progress.levels.Find(level => level.id == id);
            if (record is null)
                progress.levels.Add(record = new LevelRecord { id = id });
            record.endlessRecord = Math.Max(record.endlessRecord, points);
        }
    }
}
