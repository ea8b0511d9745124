namespace Tolvane.Core.Cloud;

/// <summary>
/// Reads and writes the JSON of the online services. Objects are <see cref="JsonMap"/>s, arrays lists of values, and every number
/// a double.
/// </summary>
public static class Json
{
    /// <summary>Deeper documents are refused: a stack overflow cannot be caught.</summary>
    public const int MaxDepth = 256;

    /// <exception cref="FormatException">The text is not one JSON value.</exception>
    public static object? Parse(string text) => new JsonReader(text).ReadDocument();

    /// <exception cref="FormatException">The text is not one JSON object.</exception>
    public static JsonMap ParseObject(string text) => Parse(text) as JsonMap ?? throw new FormatException("JSON: object verwacht");

    /// <summary>Compact text, without spaces or line breaks.</summary>
    public static string Write(object? value) => JsonWriter.Write(value);

    /// <summary>The map under <paramref name="key"/>; null when there is none, or something else.</summary>
    public static JsonMap? Object(object? value, string key) => Member(value, key) as JsonMap;

    /// <summary>The text under <paramref name="key"/>; null when there is none, or something else.</summary>
    public static string? String(object? value, string key) => Member(value, key) as string;

    /// <summary>The number under <paramref name="key"/>; null when there is none, or something else.</summary>
    public static double? Number(object? value, string key) => Member(value, key) as double?;

    /// <summary>The number under <paramref name="key"/> when it is a whole one that fits in 32 bits; null otherwise.</summary>
    public static int? Whole(object? value, string key) =>
        Number(value, key) is { } number && number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue ? (int)number : null;

    static object? Member(object? value, string key) => value is JsonMap map && map.TryGetValue(key, out var member) ? member : null;
}

/// <summary>A JSON object; its members keep the order in which they were added.</summary>
public sealed class JsonMap : OrderedDictionary<string, object?>;
