using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tolvane.Core.Content;

namespace Tolvane.Game.Host.Catalogue;

static class EnumNames
{
    /// <summary>A reader for each kind that the catalogue's records hold.</summary>
    public static IEnumerable<JsonConverter> ForContent() =>
    [
        new EnumNames<MoveKind>(), new EnumNames<SizeClass>(), new EnumNames<TargetMask>(), new EnumNames<BehaviourKind>(),
        new EnumNames<PlacementRule>(), new EnumNames<TargetMode>(), new EnumNames<TankOrder>(), new EnumNames<PlayMode>(),
        new EnumNames<UpgradeEffect>(),
    ];
}

/// <summary>
/// Reads the content's kinds by name from a table of their own. The serializer's reader of names is built anew for every kind at
/// each start, in code that cannot be compiled ahead, and that took a good part of the catalogue's reading. Whatever the table does
/// not hold exactly as written, such as a number, other letters or a name that does not exist, goes on to that reader, which reads
/// it, or refuses it, as it always did. Writing is left to it as well.
/// </summary>
sealed class EnumNames<T> : JsonConverter<T>
    where T : struct, Enum
{
    (byte[] Name, long Value)[]? names;
    JsonConverter<T>? theirs;

    /// <summary>Made when first read, on the thread of the file that first holds the kind, beside the others.</summary>
    (byte[] Name, long Value)[] Names =>
        names ??= [.. Enum.GetNames<T>().Zip(Enum.GetValues<T>(), static (name, value) => (Encoding.UTF8.GetBytes(name), Convert.ToInt64(value)))];

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String && !reader.HasValueSequence && !reader.ValueIsEscaped && Find(reader.ValueSpan) is { } value
            ? (T)Enum.ToObject(typeof(T), value)
            : Theirs(options).Read(ref reader, typeToConvert, options);

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => Theirs(options).Write(writer, value, options);

    /// <summary>A name, or names joined by ", " as the serializer writes several at once.</summary>
    long? Find(ReadOnlySpan<byte> text)
    {
        long value = 0;
        foreach (var range in text.Split(", "u8))
        {
            if (Exactly(text[range]) is not { } one)
                return null;
            value |= one;
        }
        return value;
    }

    long? Exactly(ReadOnlySpan<byte> name)
    {
        foreach (var (known, value) in Names)
        {
            if (name.SequenceEqual(known))
                return value;
        }
        return null;
    }

    JsonConverter<T> Theirs(JsonSerializerOptions options) =>
        theirs ??= (JsonConverter<T>)new JsonStringEnumConverter<T>().CreateConverter(typeof(T), options);
}
