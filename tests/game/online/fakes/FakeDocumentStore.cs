/*
 * Answers document requests from a dictionary in memory. Serve checks the path and content type
 * first, then runs a query or applies the access rules, and only then writes or reads. Tests go
 * round the requests with the Put and Of methods, which use the game's own paths and conversions
 * and so meet the same documents.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Tolvane.Core.Cloud;
using Tolvane.Core.Profiles;
using Tolvane.Game.Host.Stores;
using Tolvane.Tests.Engine.Net;

namespace Tolvane.Tests.Game.Online.Fakes;

/// <summary>The document store with our access rules: anyone reads the boards, and all else needs the token of the path's uid.</summary>
sealed class FakeDocumentStore
{
    const string Root = "projects/demo-spel/databases/(default)/documents/";
    const string RunQuery = ":runQuery";

    /// <summary>The uid behind a token; null when the token is not valid.</summary>
    public required Func<string, string?> OwnerOf { get; set; }

    /// <summary>Bodies by escaped path.</summary>
    public ConcurrentDictionary<string, string> Documents { get; } = [];

    /// <summary>
    /// Null when the player has no save. The path comes from CloudSave, so a save the game put
    /// elsewhere is not found.
    /// </summary>
    public Progress? SaveOf(string uid) =>
        Documents.TryGetValue(CloudSave.DocumentPath(uid), out var body) ? SaveJson.ReadProgress(CloudSave.ProgressOf(body)) : null;

    public void PutSave(Progress save) =>
        Documents[CloudSave.DocumentPath(save.account)] = CloudSave.ToDocument(SaveJson.Write(save), save.savedAt, default);

    public BoardEntry? ScoreOf(string level, string uid) =>
        Documents.TryGetValue(Scoreboard.DocumentPath(level, uid), out var body)
            ? Scoreboard.FromDocument((JsonMap?)Json.Parse(body))
            : null;

    /// <summary>
    /// The entry's Uid chooses the document, so a second row of the same player replaces the first.
    /// </summary>
    public void PutScore(string level, BoardEntry entry) =>
        Documents[Scoreboard.DocumentPath(level, entry.Uid)] = Scoreboard.ToDocument(entry, default);

    public Reply Serve(Received request)
    {
        // The rest stays escaped, as the keys are. A path ending in
        // documents/boards/belgie/players/fien gives boards/belgie/players/fien.
        if (request.Path.Split("/v1/" + Root) is not [_, var path])
            return new Reply(404, "The database does not exist");
        if (request.Body != "" && request.Header("Content-Type") != "application/json")
            return new Reply(400, "INVALID_ARGUMENT");
        // Comes before the access rules, so a query needs no token. What precedes the suffix is
        // the parent, such as boards/belgie.
        if (request.Method == "POST" && path.EndsWith(RunQuery))
            return Query(path[..^RunQuery.Length], JsonNode.Parse(request.Body)!["structuredQuery"]!);

        var isPublic = request.Method == "GET" && path.StartsWith("boards/");
        if (!isPublic && Refusal(request, path) is { } refusal)
            return refusal;
        // Replaces the whole body, then falls through to the reply below, which returns the new
        // document.
        if (request.Method == "PATCH")
            Documents[path] = request.Body;
        return Documents.ContainsKey(path) ? new Reply(200, Named(path).ToJsonString()) : new Reply(404, "NOT_FOUND");
    }

    /// <summary>
    /// Null lets the request through. A missing or unknown token gives 401, and a valid token of
    /// another player gives 403.
    /// </summary>
    Reply? Refusal(Received request, string path)
    {
        if (request.Header("Authorization")?.Split(' ') is not ["Bearer", var token] || OwnerOf(token) is not { } uid)
            return new Reply(401, "UNAUTHENTICATED");
        return uid == Uri.UnescapeDataString(path.Split('/')[^1]) ? null : new Reply(403, "PERMISSION_DENIED");
    }

    Reply Query(string parent, JsonNode query)
    {
        // The closing slash keeps out collections whose name merely begins the same.
        var collection = $"{parent}/{query["from"]![0]!["collectionId"]}/";
        var order = query["orderBy"]![0]!;
        var sign = (string?)order["direction"] == "DESCENDING" ? -1 : 1;
        // Integers stand in the documents as strings, so they are parsed to sort 9 before 10; the
        // sign turns the order round. With no rows, one element without a document is sent.
        var found = Documents.Keys.Where(path => path.StartsWith(collection)).Select(Named)
            .OrderBy(document => sign * long.Parse((string)document["fields"]![(string)order["field"]!["fieldPath"]!]!["integerValue"]!))
            .Take((int)query["limit"]!)
            .Select(document => new JsonObject { ["document"] = document })
            .DefaultIfEmpty(new JsonObject { ["readTime"] = "2026-01-01T00:00:00Z" });
        return new Reply(200, new JsonArray([.. found]).ToJsonString());
    }

    JsonNode Named(string path)
    {
        // Parsed afresh for each reply, so adding the name leaves the stored body as it was.
        var document = JsonNode.Parse(Documents[path])!;
        document["name"] = Root + Uri.UnescapeDataString(path);
        return document;
    }
}
