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

    /// <summary>
    /// Set when neither file gave a record, though one of them is there and could not be opened, as when another program holds it.
    /// A first start written over it would cost all the progress that it may still hold.
    /// </summary>
    bool keepsOff;

    /// <summary>Whether the save on disk holds no record that can be read, and is to be set aside before it is written over.</summary>
    bool toSetAside;

    /// <summary>
    /// Set when the save was there but held no record, as one cut short or from a version that reads otherwise: whether the backup
    /// stood in for it. The save is copied aside before it is first written over, as the player may want it back.
    /// </summary>
    public bool? FoundDamaged { get; private set; }

    /// <summary>The save, or else its backup; null when neither holds a record.</summary>
    public Progress? Read()
    {
        var save = Read(ProfileStore.FileName, out bool saveUnopened, out bool damaged);
        goodText = save?.Text;
        bool backupUnopened = false;
        var found = save ?? Read(ProfileStore.BackupName, out backupUnopened, out _);
        keepsOff = found is null && (saveUnopened || backupUnopened);
        toSetAside = save is null && damaged;
        FoundDamaged = toSetAside ? found is not null : null;
        if (keepsOff)
            log.Warning("[Voortgang] er wordt tot de volgende start niets bewaard: de vorige voortgang is er, maar is niet te openen");
        return found?.Record;
    }

    /// <summary>
    /// Writes the record, and the save before it as the backup. With <paramref name="onlyIfChanged"/>, a record that the disk holds
    /// already is left alone, and so is its backup: a start then waits for no flushed write. Closing always writes, so that the file
    /// shows when the game last closed. Gives whether the record is on the disk, which it is not while the save is kept off.
    /// </summary>
    public bool Write(Progress progress, bool onlyIfChanged = false) => !keepsOff && log.Attempt("[Voortgang] opslaan is mislukt", () =>
    {
        var text = SaveJson.Write(progress, indented: true);
        if (onlyIfChanged && text == goodText)
            return;

        // A backup that cannot be replaced, being read-only or held open, stays as the older whole record that it is; the save, which
        // is swapped in whole, goes on all the same.
        if (goodText is not null)
        {
            var backup = (Path: storage.PathOf(ProfileStore.BackupName), Text: goodText);
            log.Attempt("[Voortgang] de reservekopie is niet bijgewerkt", () => storage.WriteTextSafely(backup.Path, backup.Text));
        }
        var savePath = storage.PathOf(ProfileStore.FileName);
        if (toSetAside)
        {
            var asidePath = storage.PathOf(ProfileStore.DamagedName);
            storage.Files.Write(asidePath, storage.Files.Read(savePath));
            toSetAside = false;
            log.Warning($"[Voortgang] de onleesbare {ProfileStore.FileName} is bewaard als {ProfileStore.DamagedName}");
        }
        storage.WriteTextSafely(savePath, text);
        goodText = text;
    });

    /// <param name="unopened">Whether the file is there but could not be opened.</param>
    /// <param name="damaged">Whether the file could be read, but held no record.</param>
    (Progress Record, string Text)? Read(string name, out bool unopened, out bool damaged)
    {
        (unopened, damaged) = (false, false);
        try
        {
            var path = storage.PathOf(name);
            var text = storage.Files.Exists(path) ? storage.ReadText(path) : "";
            return SaveJson.ReadProgress(text) is { } record ? (record, text) : null;
        }
        catch (Exception error)
        {
            unopened = DataStorage.IsFileError(error) && error is not (FileNotFoundException or DirectoryNotFoundException);
            damaged = !DataStorage.IsFileError(error);
            log.Warning($"[Voortgang] {name} is niet te lezen: {error.Message}");
            return null;
        }
    }
}
