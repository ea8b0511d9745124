/*
 * Sets up System.Text.Json for records that keep their data in fields, with a converter each for
 * points and colours. NewOptions builds a new instance per call, since a context binds the options
 * it is constructed with and they cannot change or serve a second one. The serializer then calls
 * the converters wherever it meets a Vector2 or a Color; both are stateless, and a malformed value
 * ends the read with a JsonException.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Storage;

/// <summary>How plain records become JSON and back: each public field under its own name.</summary>
public static class RecordJson
{
    /// <summary>
    /// Fresh options to construct a source-generated <see cref="JsonSerializerContext"/> with. Points are [x, y], colours
    /// "#rrggbb[aa]"; derived properties are left out; comments and trailing commas are allowed.
    /// </summary>
    public static JsonSerializerOptions NewOptions(bool indented = false) => new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        WriteIndented = indented,
        NewLine = "\n",
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new PointConverter(), new ColorConverter() },
    };

    sealed class PointConverter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // The reader must stop on the closing bracket, the value's last token. So [1, 2]
            // passes, while [1] fails at its second number and [1, 2, 3] at the bracket.
            if (reader.TokenType == JsonTokenType.StartArray && ReadNumber(ref reader, out float x) && ReadNumber(ref reader, out float y)
                && reader.Read() && reader.TokenType == JsonTokenType.EndArray)
                return new Vector2(x, y);
            throw new JsonException();
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            // JSON has no NaN or infinity: the writer throws an ArgumentException on either.
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteEndArray();
        }

        static bool ReadNumber(ref Utf8JsonReader reader, out float value)
        {
            value = 0;
            // The token type is checked first because TryGetSingle throws on anything but a
            // number.
            return reader.Read() && reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out value);
        }
    }

    sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Color.TryParse(reader.GetString(), out var color) ? color : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
        {
            var (r, g, b, a) = Color32.From(value);
            // Two digits each, zero-padded, alpha included even when opaque: 255, 128, 5, 255
            // gives "#ff8005ff".
            writer.WriteStringValue($"#{r:x2}{g:x2}{b:x2}{a:x2}");
        }
    }
}
