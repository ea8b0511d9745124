using System.Globalization;

namespace Tolvane.Core.Cloud;

/// <summary>The world ranking's documents: a board per level, and on it a document per player.</summary>
public static class Scoreboard
{
    public enum Order { Points, Wave }

    const string Players = "players";

    public static string BoardPath(string levelId) => "boards/" + CloudDocument.Segment(levelId);

    public static string DocumentPath(string levelId, string uid) => $"{BoardPath(levelId)}/{Players}/{CloudDocument.Segment(uid)}";

    public static string FieldOf(Order order) => order == Order.Wave ? "wave" : "points";

    public static string ToDocument(BoardEntry entry, DateTimeOffset updated) => CloudDocument.Body(new JsonMap
    {
        ["name"] = CloudDocument.Text(entry.Name),
        ["avatar"] = CloudDocument.Text(entry.Avatar),
        ["photo"] = CloudDocument.Text(entry.Photo),
        ["level"] = CloudDocument.Integer(entry.Level),
        ["playSeconds"] = CloudDocument.Integer(entry.PlaySeconds),
        ["points"] = CloudDocument.Integer(entry.Points),
        ["wave"] = CloudDocument.Integer(entry.Wave),
        ["stars"] = CloudDocument.Integer(entry.Stars),
        ["updated"] = CloudDocument.Time(updated),
    });

    public static string QueryBody(Order order, int limit)
    {
        var highestFirst = new JsonMap { ["field"] = new JsonMap { ["fieldPath"] = FieldOf(order) }, ["direction"] = "DESCENDING" };
        var query = new JsonMap
        {
            ["from"] = new[] { new JsonMap { ["collectionId"] = Players } },
            ["orderBy"] = new[] { highestFirst },
            ["limit"] = limit,
        };
        return Json.Write(new JsonMap { ["structuredQuery"] = query });
    }

    /// <summary>The entries of a query's answer, in its order.</summary>
    public static List<BoardEntry> ParseQuery(string response) => Json.Parse(response) is List<object?> results
        ? [.. results.Select(result => Json.Object(result, "document")).OfType<JsonMap>().Select(FromDocument)]
        : [];

    public static BoardEntry FromDocument(JsonMap? document)
    {
        var path = Json.String(document, "name") ?? "";
        var fields = Json.Object(document, "fields");
        return new BoardEntry
        {
            Uid = path[(path.LastIndexOf('/') + 1)..],
            Name = ReadText(fields, "name"),
            Avatar = ReadText(fields, "avatar"),
            Photo = ReadText(fields, "photo"),
            Level = Count(ReadInteger(fields, "level", 1), 1),
            PlaySeconds = Math.Max(0, ReadInteger(fields, "playSeconds", 0)),
            Points = Math.Max(0, ReadInteger(fields, "points", 0)),
            Wave = Count(ReadInteger(fields, "wave", 0), 0),
            Stars = Count(ReadInteger(fields, "stars", 0), 0),
        };
    }

    // Anyone can write a row of the board: a number beyond what a player can reach is held to the range, not cut to its low bits.
    static int Count(long value, int least) => (int)Math.Clamp(value, least, int.MaxValue);

    public static string ReadText(JsonMap? fields, string key) => Json.String(Json.Object(fields, key), "stringValue") ?? "";

    public static long ReadInteger(JsonMap? fields, string key, long fallback) => TryReadInteger(fields, key) ?? fallback;

    static long? TryReadInteger(JsonMap? fields, string key)
    {
        var field = Json.Object(fields, key);
        if (long.TryParse(Json.String(field, "integerValue"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return whole;
        return Json.Number(field, "doubleValue") is { } number ? (long)number : null;
    }

    /// <summary>
    /// Why the counts of a row cannot be read; null when they can. A count that the row lacks counts as none, as a row written by
    /// an earlier version may lack one; but one that is there and is no number may be higher than what would be written over it.
    /// </summary>
    public static string? UnreadableCounts(JsonMap document)
    {
        if (Json.Object(document, "fields") is not { } fields)
            return "JSON: geen object onder fields";
        string[] counts = ["level", "playSeconds", "points", "wave", "stars"];
        var unreadable = Array.Find(counts, key => fields.ContainsKey(key) && TryReadInteger(fields, key) is null);
        return unreadable is null ? null : $"JSON: geen getal onder fields.{unreadable}";
    }

    /// <summary>Raises <paramref name="entry"/> to what the board already holds, so that writing it lowers nothing.</summary>
    public static void KeepBest(BoardEntry entry, BoardEntry? onBoard)
    {
        if (onBoard is null)
            return;
        entry.Points = Math.Max(entry.Points, onBoard.Points);
        entry.Wave = Math.Max(entry.Wave, onBoard.Wave);
        entry.Stars = Math.Max(entry.Stars, onBoard.Stars);
        entry.PlaySeconds = Math.Max(entry.PlaySeconds, onBoard.PlaySeconds);
        entry.Level = Math.Max(entry.Level, onBoard.Level);
    }
}
