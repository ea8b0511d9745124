using System.Globalization;

namespace Tolvane.Core.Cloud;

/// <summary>What the save and the ranking share of the document store's form: typed values, and ids in paths.</summary>
public static class CloudDocument
{
    public static JsonMap Text(string? value) => new() { ["stringValue"] = value ?? "" };

    public static JsonMap Integer(long value) => new() { ["integerValue"] = value.ToString(CultureInfo.InvariantCulture) };

    public static JsonMap Time(DateTimeOffset value) =>
        new() { ["timestampValue"] = value.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture) };

    public static string Body(JsonMap fields) => Json.Write(new JsonMap { ["fields"] = fields });

    /// <summary>Whether an id can name a document. Escaping cannot stop these three from pointing at another one.</summary>
    public static bool IsUsableId(string? id) => id is not (null or "" or "." or "..");

    /// <summary>An id as exactly one segment of a URL's path.</summary>
    /// <exception cref="ArgumentException">The id is not usable.</exception>
    public static string Segment(string id) =>
        IsUsableId(id) ? Uri.EscapeDataString(id) : throw new ArgumentException($"Onbruikbare id: '{id}'");
}
