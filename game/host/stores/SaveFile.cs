using Tolvane.Core.Profiles;
using Tolvane.Engine.App;
using Tolvane.Engine.Storage;

namespace Tolvane.Game.Host.Stores;

/// <summary>
/// The save and its backup, which is the save before it. Wherever a write stops, the next start finds a whole record. Failures are
/// logged, and the game carries on.
/// </summary>
sealed class SaveFile(DataStorage storage, Log log)
{
    /// <summary>The text of the save on disk, once it is known to be good. Nothing else ever becomes the backup.</summary>
    string? goodText;

    /// <summary>The save, or else its backup; null when neither holds a record.</summary>
    public Progress? Read()
    {
        var save = Read(ProfileStore.FileName);
        goodText = save?.Text;
        return (save ?? Read(ProfileStore.BackupName))?.Record;
    }

    /// <summary>
    /// Writes the record, and the save before it as the backup. With <paramref name="onlyIfChanged"/>, a record that the disk holds
    /// already is left alone, and so is its backup: a start then waits for no flushed write. Closing always writes, so that the file
    /// shows when the game last closed.
    /// </summary>
    public void Write(Progress progress, bool onlyIfChanged = false) => log.Attempt("[Voortgang] opslaan is mislukt", () =>
    {
        var text = SaveJson.Write(progress, indented: true);
        if (onlyIfChanged && text == goodText)
            return;
        if (goodText is not null)
            storage.WriteTextSafely(storage.PathOf(ProfileStore.BackupName), goodText);
        storage.WriteTextSafely(storage.PathOf(ProfileStore.FileName), text);
        goodText = text;
    });

    (Progress Record, string Text)? Read(string name)
    {
        try
        {
            var path = storage.PathOf(name);
            var text = storage.Files.Exists(path) ? storage.ReadText(path) : "";
            return SaveJson.ReadProgress(text) is { } record ? (record, text) : null;
        }
        catch (Exception error)
        {
            log.Warning($"[Voortgang] {name} is niet te lezen: {error.Message}");
            return null;
        }
    }
}
