using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Engine.App;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Host;

/// <summary>Every fault found in the content, as the log gives it, and the one line for the player; none when it is sound.</summary>
public sealed record ContentVerdict(IReadOnlyList<string> Faults, string? ToPlayer)
{
    public void Log(Log log)
    {
        foreach (string fault in Faults)
            log.Error(fault);
    }
}

/// <summary>
/// The content as it ships is checked once, before anything plays it: a fault that would break a level in the middle of
/// play is named at the start instead, with the file and the id where it lies, and no level starts with it.
/// </summary>
static class ContentCheck
{
    /// <summary>Judges the content as it is now.</summary>
    public static ContentVerdict Judge(GameDatabase database) => Judge(database, database.CreateContent());

    /// <summary>Judges content made from the catalogue, on any thread: the remote settings may replace the catalogue's meanwhile.</summary>
    public static ContentVerdict Judge(GameDatabase database, GameContent content)
    {
        var unreadable = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var problems = content.Problems(id => MapOf(database, id, unreadable));
        List<(string Where, string Fault)> faults =
        [
            .. unreadable.Select(map => (MapFolder.MapPathOf(map.Key), map.Value)),
            .. problems.Select(problem => (Where(database, problem), $"{Where(database, problem)}: {problem.Text}")),
        ];
        string? toPlayer = faults is [var first, ..]
            ? $"Er start geen level: {first.Where} klopt niet ({faults.Count} {(faults.Count == 1 ? "fout" : "fouten")})."
            : null;
        return new([.. faults.Select(fault => $"[Inhoud] {fault.Fault}")], toPlayer);
    }

    /// <summary>A map whose file cannot be read, or whose shapes make no map, is none to the check, and its fault is noted.</summary>
    static GameMap? MapOf(GameDatabase database, string id, IDictionary<string, string> unreadable)
    {
        try
        {
            return database.FindMap(id) is { } map ? new GameMap(map) : null;
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException or FormatException)
        {
            unreadable[id] = error is InvalidDataException ? error.Message : $"{MapFolder.MapPathOf(id)}: {error.Message}";
            return null;
        }
    }

    static string Where(GameDatabase database, ContentProblem problem) =>
        (database.FileOf(problem.Record), problem.Id) switch
        {
            ({ } file, { Length: > 0 } id) => $"{file} bij {id}",
            ({ } file, _) => file,
            (null, { Length: > 0 } id) => $"de inhoud bij {id}",
            _ => "de inhoud",
        };
}
