using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tolvane.Game.Host.Catalogue;

/// <summary>Reads a reference as the asset that it names. One that is missing is none; the asset library has warned of it.</summary>
sealed class AssetConverter<T>(Func<string, T?> load) : JsonConverter<T> where T : class
{
    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetString() is { Length: > 0 } reference ? load(reference) : null;

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => throw new NotSupportedException();
}

/// <summary>Reads a list of references, leaving out what is missing, so that no frame set or play list has holes.</summary>
sealed class AssetListConverter<T>(AssetConverter<T> single) : JsonConverter<T[]> where T : class
{
    public override bool HandleNull => true;

    public override T[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return [];
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("Hier hoort een lijst van verwijzingen.");

        var found = new List<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (single.Read(ref reader, typeof(T), options) is { } asset)
                found.Add(asset);
        }

        return [.. found];
    }

    public override void Write(Utf8JsonWriter writer, T[] value, JsonSerializerOptions options) => throw new NotSupportedException();
}
