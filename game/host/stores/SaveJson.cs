using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Tolvane.Core.Profiles;
using Tolvane.Core.Session;

namespace Tolvane.Game.Host.Stores;

/// <summary>The text of the save record, on disk and in the cloud, and of the resume file. Equal records give equal texts.</summary>
public static partial class SaveJson
{
    static readonly JsonSerializerOptions Compact = new(SaveRecords.Default.Options)
    {
        TypeInfoResolver = SaveRecords.Default.WithAddedModifier(CarryUnknownMembers),
        Converters = { new RawValue() },
    };

    static readonly JsonTypeInfo<Progress> CompactProgress = (JsonTypeInfo<Progress>)Compact.GetTypeInfo(typeof(Progress));

    static readonly JsonTypeInfo<Progress> IndentedProgress =
        (JsonTypeInfo<Progress>)new JsonSerializerOptions(Compact) { WriteIndented = true }.GetTypeInfo(typeof(Progress));

    public static string Write(Progress progress, bool indented = false) =>
        JsonSerializer.Serialize(progress, indented ? IndentedProgress : CompactProgress);

    public static string Write(LevelCheckpoint checkpoint) => JsonSerializer.Serialize(checkpoint, SaveRecords.Default.LevelCheckpoint);

    /// <summary>
    /// Reads and writes an empty record, so that the serializer has made ready all it needs for the save before the profile is
    /// loaded, which the first frame waits for.
    /// </summary>
    public static void WarmUp() => Write(ReadProgress("{}")!);

    /// <summary>The repaired record; null for an empty text. Throws when the text is not a save record.</summary>
    public static Progress? ReadProgress(string? text)
    {
        var progress = string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize(text, CompactProgress);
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

    /// <summary>A record's members that this version does not know are read into its <see cref="UnknownMembers"/>, and written from it.</summary>
    static void CarryUnknownMembers(JsonTypeInfo record)
    {
        foreach (var member in record.Properties)
        {
            if (member.PropertyType == typeof(UnknownMembers))
                member.IsExtensionData = true;
        }
    }

    /// <summary>The value of a member that this version does not know, kept as its text and written back to the byte.</summary>
    sealed class RawValue : JsonConverter<object>
    {
        public override object Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonElement.ParseValue(ref reader);

        public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options) =>
            writer.WriteRawValue(((JsonElement)value).GetRawText(), skipInputValidation: true);
    }

    [JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true)]
    [JsonSerializable(typeof(Progress))]
    [JsonSerializable(typeof(LevelCheckpoint))]
    sealed partial class SaveRecords : JsonSerializerContext;
}
