using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Tolvane.Core.Cloud;
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Engine.App;
using Tolvane.Engine.Net;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Online;

/// <summary>
/// Tunes the content after release: a document on our website is laid over the built-in records, and applied only when the result is
/// sound. The last good one is kept for the next start.
/// </summary>
public sealed class RemoteConfig(GameServices services)
{
    const string CacheFile = "instellingen.json";
    const string TagKey = "instellingen-etag";
    const string VersionKey = "instellingen-versie";
    const string LogPrefix = "[Instellingen] ";
    const int NotModified = 304;
    const int ProblemsShown = 5;

    readonly GameApp app = services.App;
    readonly GameDatabase database = services.Database;

    /// <summary>Every document is laid over this, never over an earlier document.</summary>
    ContentSets? builtIn;

    /// <summary>Freshly fetched settings were applied. Not raised for the kept copy.</summary>
    public event Action? Applied;

    /// <summary>Set before the start to play with the built-in content only.</summary>
    public bool Off { get; set; }

    /// <summary>Of the settings in force; 0 when there are none.</summary>
    public int Version { get; private set; }

    public string CachePath => app.Storage.PathOf(CacheFile);

    /// <summary>Applies the copy kept by an earlier run. Call it before anything reads the content.</summary>
    public void UseKept() => app.Log.Attempt($"{LogPrefix}bewaarde instellingen niet te lezen", () =>
    {
        if (Off || !app.Storage.Files.Exists(CachePath))
            return;
        if (TryApply(app.Storage.ReadText(CachePath), out var version, out var problem))
            Version = version;
        else
            app.Log.Warning($"{LogPrefix}bewaarde instellingen niet gebruikt: {problem}");
    });

    /// <summary>A routine that asks the website once for newer settings.</summary>
    public IEnumerator<Wait> Fetch()
    {
        if (Off || string.IsNullOrEmpty(database.online.configUrl) || services.ProfileStore.IsTemporary)
            yield break;

        var request = new WebRequest("GET", database.online.configUrl) { Timeout = CloudRequests.Timeout };
        if (app.Preferences.GetString(TagKey) is { Length: > 0 } tag && CanSendBack(tag) && app.Storage.Files.Exists(CachePath))
            request.Headers["If-None-Match"] = tag;
        using var call = app.Web.Send(request);
        yield return call.Done;

        if (call.Answer.Succeeded)
            UseFetched(call.Answer);
        else if (call.Answer.Status != NotModified)
            app.Log.Info($"{LogPrefix}niet opgehaald ({call.Answer.Status}): {call.Answer.Error}");
    }

    /// <summary>Writes a document's changes into the catalogue: all of them, or none.</summary>
    /// <exception cref="Exception">Two records have one id, or a record is null.</exception>
    public bool TryApply(string text, out int version, [NotNullWhen(false)] out string? problem)
    {
        version = 0;
        ContentSets sets;
        try
        {
            var document = Json.ParseObject(text);
            version = VersionOf(document);
            var config = Json.Object(document, "config") ?? throw new FormatException("geen instellingen in het antwoord");
            sets = (builtIn ??= ContentSets.Of(database)).Overlaid(config);
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            problem = error.Message;
            return false;
        }

        sets = sets with { Levels = Array.FindAll(sets.Levels, HasItsMap) };
        var problems = sets.ToContent().Validate(id => new GameMap(database.Map(id)));
        problem = problems.Count > 0 ? string.Join("; ", problems.Take(ProblemsShown)) : null;
        if (problem is null)
            sets.WriteTo(database);
        return problem is null;
    }

    static int VersionOf(JsonMap document) => document.GetValueOrDefault("version") switch
    {
        null => 0,
        double number when number == (int)number => (int)number,
        _ => throw new FormatException("de versie is geen geheel getal"),
    };

    /// <summary>
    /// Whether a tag can go out in a request's header. One that cannot would have every later request refused before it is sent, and
    /// no newer settings would ever arrive.
    /// </summary>
    static bool CanSendBack(string tag) => !tag.Any(char.IsControl);

    /// <summary>One document serves every build, also those from before a map was added.</summary>
    bool HasItsMap(LevelDef level)
    {
        var known = Array.Exists(database.maps, map => map.id == level.map);
        if (!known)
            app.Log.Info($"{LogPrefix}level {level.id} overgeslagen: kaart {level.map} zit niet in deze versie");
        return known;
    }

    void UseFetched(WebAnswer answer)
    {
        if (Refusal(answer.Text, out var version) is { } problem)
        {
            app.Log.Warning($"{LogPrefix}versie {version} niet gebruikt: {problem}");
            return;
        }

        Version = version;
        Keep(answer);
        app.Log.Info($"{LogPrefix}versie {version} van de website");
        Applied?.Invoke();
    }

    string? Refusal(string text, out int version)
    {
        version = 0;
        try
        {
            return TryApply(text, out version, out var problem) ? null : problem;
        }
        catch (Exception error)
        {
            return error.Message;
        }
    }

    void Keep(WebAnswer answer) => app.Log.Attempt($"{LogPrefix}bewaren mislukt", () =>
    {
        app.Storage.WriteTextSafely(CachePath, answer.Text);
        app.Preferences.Set(TagKey, answer.ETag is { } tag && CanSendBack(tag) ? tag : "");
        app.Preferences.Set(VersionKey, Version);
        app.Preferences.Save();
    });
}
