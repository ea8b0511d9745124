using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tolvane.Engine.App;

namespace Tolvane.Engine.Storage;

/// <summary>Small values by key. Changes reach the disk on <see cref="Save"/> and when the game ends.</summary>
public sealed class Preferences
{
    const string FileName = "voorkeuren.json";

    readonly DataStorage storage;
    readonly Log log;
    readonly Dictionary<string, string> values = [];
    bool changed;

    /// <summary>
    /// Whether the file is there but could not be opened, as when another program holds it. Written over, it would lose all that it
    /// holds, such as the sign-in, for the few values set since the start.
    /// </summary>
    readonly bool keepsOff;

    internal Preferences(DataStorage storage, Log log)
    {
        (this.storage, this.log) = (storage, log);
        try
        {
            if (storage.Files.Exists(FilePath))
                Read(storage.ReadText(FilePath));
        }
        catch (Exception error) when (DataStorage.IsFileError(error) && error is not (FileNotFoundException or DirectoryNotFoundException))
        {
            keepsOff = true;
            log.Warning($"[Voorkeuren] {FileName} is niet te openen, en wordt tot de volgende start niet bewaard: {error.Message}");
        }
        catch (Exception error) when (DataStorage.IsFileError(error) || error is JsonException or InvalidOperationException)
        {
            log.Warning($"[Voorkeuren] {FileName} is niet te lezen: {error.Message}");
        }
    }

    string FilePath => storage.PathOf(FileName);

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public void Set(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key) => changed |= values.Remove(key);

    /// <summary>Gives whether the values are on the disk now.</summary>
    public bool Save()
    {
        if (keepsOff)
            return false;
        if (!changed)
            return true;

        try
        {
            var document = new JsonObject(values.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value)));
            storage.WriteTextSafely(FilePath, document.ToJsonString());
            changed = false;
            return true;
        }
        catch (Exception error) when (DataStorage.IsFileError(error))
        {
            log.Warning($"[Voorkeuren] niet bewaard: {error.Message}");
            return false;
        }
    }

    void Read(string text)
    {
        using var document = JsonDocument.Parse(text);
        foreach (var property in document.RootElement.EnumerateObject())
            values[property.Name] = property.Value.ToString();
    }
}
