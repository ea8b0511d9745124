namespace Tolvane.Core.Cloud;

/// <summary>What becomes of a list inside a record that is overlaid.</summary>
public enum ListMode { ByPosition, Replace }

/// <summary>Lays remote settings over built-in content, both as values of <see cref="Json"/>.</summary>
public static class JsonOverlay
{
    const string IdKey = "id";

    /// <summary>Changes neither input; the result may share parts with both.</summary>
    public static object? Over(object? own, object? remote, ListMode lists) => (own, remote) switch
    {
        (List<object?> records, List<object?> changes) when changes.TrueForAll(HasId) => OverRecords(records, changes, lists),
        (JsonMap record, JsonMap change) => MergeMembers(record, change, lists),
        _ => remote,
    };

    /// <summary>The remote list is the whole list: a built-in record that it does not name is left out.</summary>
    static List<object?> OverRecords(List<object?> records, List<object?> changes, ListMode lists) =>
        changes.ConvertAll(change => Over(records.Find(record => IdOf(record) == IdOf(change)), change, lists));

    static bool HasId(object? value) => value is JsonMap map && map.ContainsKey(IdKey);

    static string? IdOf(object? value) => HasId(value) ? Json.String(value, IdKey) ?? Json.Write(((JsonMap)value!)[IdKey]) : null;

    static JsonMap MergeMembers(JsonMap own, JsonMap remote, ListMode lists)
    {
        var merged = new JsonMap();
        foreach (var (key, value) in own)
            merged[key] = value;
        foreach (var (key, value) in remote)
            merged[key] = MergeValue(own.GetValueOrDefault(key), value, lists);
        return merged;
    }

    static object? MergeValue(object? own, object? remote, ListMode lists) => (own, remote) switch
    {
        (JsonMap members, JsonMap changes) => MergeMembers(members, changes, lists),
        (List<object?> items, List<object?> changes) when lists == ListMode.ByPosition => MergeItems(items, changes),
        _ => remote ?? own,
    };

    static List<object?> MergeItems(List<object?> own, List<object?> remote)
    {
        List<object?> merged = [.. own, .. remote.Skip(own.Count)];
        for (var i = 0; i < Math.Min(own.Count, remote.Count); i++)
        {
            // So that a document can skip a record with any filler, to reach a later one.
            var skipped = own[i] is JsonMap or List<object?> && own[i]!.GetType() != remote[i]?.GetType();
            if (!skipped)
                merged[i] = MergeValue(own[i], remote[i], ListMode.ByPosition);
        }
        return merged;
    }
}
