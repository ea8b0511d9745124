using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Tolvane.Bake.Pipeline;

/// <summary>
/// JSON as the game reads it: camel-case keys, enums by name, vectors as [x, y], colours as "#rrggbb[aa]", no nulls.
/// Numbers are rounded, and whatever fits on a line stays on one, so that a re-bake gives a readable diff.
/// </summary>
public static class AssetJson
{
    const int Decimals = 4;
    const int LineLength = 180;

    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters =
        {
            new JsonStringEnumConverter(),
            new WrittenAs<float, double>(Round),
            new WrittenAs<Vector2, float[]>(point => [point.X, point.Y]),
            new WrittenAs<SKPoint, float[]>(point => [point.X, point.Y]),
            new WrittenAs<SKColor, string>(c => $"#{c.Red:x2}{c.Green:x2}{c.Blue:x2}{(c.Alpha == 255 ? "" : $"{c.Alpha:x2}")}"),
        },
    };

    public static string Format(object value) => Format(JsonSerializer.SerializeToNode(value, Options), indent: "") + "\n";

    static string Format(JsonNode? node, string indent)
    {
        string line = node?.ToJsonString(Options) ?? "null";
        string inner = indent + "  ";
        string Block(char open, IEnumerable<string> items, char close) =>
            $"{open}\n{inner}{string.Join($",\n{inner}", items)}\n{indent}{close}";

        return node switch
        {
            _ when line.Length <= LineLength => line,
            JsonObject fields =>
                Block('{', fields.Select(f => $"{JsonSerializer.Serialize(f.Key, Options)}: {Format(f.Value, inner)}"), '}'),
            JsonArray items when items[0]?.GetValueKind() != JsonValueKind.Number => Block('[', items.Select(i => Format(i, inner)), ']'),
            _ => line,
        };
    }

    // Adding zero turns a negative zero into a plain one.
    static double Round(float number) => Math.Round(number, Decimals) + 0.0;

    sealed class WrittenAs<TValue, TWritten>(Func<TValue, TWritten> convert) : JsonConverter<TValue>
    {
        public override TValue Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            throw new NotSupportedException();

        public override void Write(Utf8JsonWriter writer, TValue value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, convert(value), options);
    }
}
