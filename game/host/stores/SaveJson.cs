using System.Text.Json;
using System.Text.Json.Serialization;
using Tolvane.Core.Profiles;
using Tolvane.Core.Session;

namespace Tolvane.Game.Host.Stores;

/// <summary>The text of the save record, on disk and in the cloud, and of the resume file. Equal records give equal texts.</summary>
public static partial class SaveJson
{
    static readonly SaveRecords Indented = new(new JsonSerializerOptions(SaveRecords.Default.Options) { WriteIndented = true });

    public static string Write(Progress progress, bool indented = false) =>
        JsonSerializer.Serialize(progress, (indented ? Indented : SaveRecords.Default).Progress);

    public static string Write(LevelCheckpoint checkpoint) => JsonSerializer.Serialize(checkpoint, SaveRecords.Default.LevelCheckpoint);

    /// <summary>
    /// Reads and writes an empty record, so that the serializer has made ready all it needs for the save before the profile is
    /// loaded, which the first frame waits for.
    /// </summary>
    public static void WarmUp() => Write(ReadProgress("{}")!);

    /// <summary>The repaired record; null for an empty text. Throws when the text is not a save record.</summary>
    public static Progress? ReadProgress(string? text)
    {
        var progress = string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize(text, SaveRecords.Default.Progress);
        if (progress is null)
            return null;
        progress.Repair();
        RequireFinite(progress.playSeconds, progress.settings.effects, progress.settings.music);
        return progress;
    }

    /// <summary>The checkpoint with all its lists filled; null for an empty text. Throws when the text is not a checkpoint.</summary>
    public static LevelCheckpoint? ReadCheckpoint(string text)
    {
        var checkpoint = string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize(text, SaveRecords.Default.LevelCheckpoint);
        if (checkpoint is null)
            return null;
        (checkpoint.available ??= []).RemoveAll(id => id is null);
        (checkpoint.towers ??= []).RemoveAll(tower => tower is null);
        (checkpoint.mapObjects ??= []).RemoveAll(mapObject => mapObject is null);
        checkpoint.clearedStamps ??= [];
        RequireFinite([checkpoint.time, .. checkpoint.mapObjects.Select(mapObject => mapObject.pending)]);
        return checkpoint;
    }

    /// <summary>A number that is too large reads as infinity, and a record with one could never be written again.</summary>
    static void RequireFinite(params double[] numbers)
    {
        if (!Array.TrueForAll(numbers, double.IsFinite))
            throw new JsonException("een getal is te groot");
    }

    [JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true)]
    [JsonSerializable(typeof(Progress))]
    [JsonSerializable(typeof(LevelCheckpoint))]
    sealed partial class SaveRecords : JsonSerializerContext;
}
