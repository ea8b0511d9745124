using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Engine.App;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Host;

/// <summary>
/// The content as it ships is checked once, before anything plays it: a fault that would break a level in the middle of
/// play is named at the start instead, with the file and the id where it lies, and no level starts with it.
/// </summary>
static class ContentCheck
{
    /// <summary>Logs every fault; gives the one line for the player, or none when the content is sound.</summary>
    public static string? Run(GameDatabase database, Log log)
    {
        var problems = database.CreateContent().Problems(id => database.FindMap(id) is { } map ? new GameMap(map) : null);
        foreach (var problem in problems)
            log.Error($"[Inhoud] {Where(database, problem)}: {problem.Text}");

        return problems is [var first, ..]
            ? $"Er start geen level: {Where(database, first)} klopt niet ({problems.Count} {(problems.Count == 1 ? "fout" : "fouten")})."
            : null;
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
