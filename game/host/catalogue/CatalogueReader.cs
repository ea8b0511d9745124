using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Tolvane.Core.Map;
using Tolvane.Engine.Audio;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Storage;
using Tolvane.Engine.Video;

namespace Tolvane.Game.Host.Catalogue;

/// <summary>
/// Reads the catalogue's JSON files. It is strict: a misspelt key would otherwise quietly leave a default in place.
/// </summary>
sealed class CatalogueReader
{
    const string HandWritten = "content";
    const string Baked = "catalogue";

    static readonly HashSet<string> ContentKeys =
        ["towers", "enemies", "waveSets", "levels", "economy", "synergies", "mapObjects", "upgrades"];

    readonly AssetLibrary assets;
    readonly GameDatabase database;
    readonly JsonSerializerOptions options = RecordJson.NewOptions();
    readonly Dictionary<string, string> fileThatSet = [];
    Dictionary<string, (Func<object, object?> Get, Action<object, object?> Set)> fields = [];
    readonly ThreadLocal<Fragment?> reading = new();
    string currentFile = "";

    public CatalogueReader(AssetLibrary assets, GameDatabase database, bool ownNames = true)
    {
        (this.assets, this.database) = (assets, database);
        options.UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow;
        options.RespectNullableAnnotations = true;
        options.TypeInfoResolver = CatalogueJson.Default.WithAddedModifier(MergeIntoDatabase).WithAddedModifier(RefuseNullEntries);
        foreach (var names in ownNames ? EnumNames.ForContent() : [])
            options.Converters.Add(names);
        AddReferences<Sprite>(assets.Sprite);
        AddReferences<AudioClip>(assets.Clip);
        AddReferences<Film>(assets.Film);
        AddReferences<Texture>(path => assets.Texture(path, TextureWrap.Repeat));
    }

    /// <summary>Merges every fragment into the database: lists are joined in path order, anything else may be set only once.</summary>
    /// <param name="sideBySide">
    /// Whether the files are read on threads of their own before they are merged, which leads to the same database. Any fault
    /// makes them be read again one after another, which reports it as it always did, with its place and the first in path order.
    /// </param>
    public void ReadFragments(bool sideBySide = true)
    {
        PrepareKinds();
        string[] paths = [.. assets.Files(Baked, "*.json").Concat(assets.Files(HandWritten, "*.json"))];
        if (sideBySide && ReadSideBySide(paths) is { } fragments && MergesCleanly(fragments))
        {
            foreach (var fragment in fragments)
                Merge(fragment);
            return;
        }

        foreach (string path in paths)
            Read<GameDatabase>(path);
    }

    public T Read<T>(string path)
    {
        currentFile = path;
        return Parse<T>(path);
    }

    T Parse<T>(string path)
    {
        try
        {
            var json = assets.ReadBytes(path).AsSpan();
            var byteOrderMark = "\uFEFF"u8;
            return JsonSerializer.Deserialize<T>(json.StartsWith(byteOrderMark) ? json[byteOrderMark.Length..] : json, options)
                ?? throw new InvalidDataException($"{path} is niet te lezen: het bestand is leeg.");
        }
        catch (JsonException error)
        {
            string place = $"regel {error.LineNumber + 1}, bij {error.Path}";
            throw new InvalidDataException($"{path} is niet te lezen, {place}: {error.Message}", error);
        }
        catch (Exception error) when (DataStorage.IsFileError(error))
        {
            throw new InvalidDataException($"{path} is niet te lezen: {error.Message}", error);
        }
    }

    /// <summary>
    /// Has the serializer work out how to read each kind of record, side by side. Left to the first file, which needs them all, that
    /// takes most of the catalogue's reading time, one kind after another.
    /// </summary>
    void PrepareKinds()
    {
        options.MakeReadOnly();
        var kinds = typeof(GameDatabase).GetFields()
            .Where(field => field.GetCustomAttribute<JsonIgnoreAttribute>() is null)
            .Select(field => field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType)
            .Append(typeof(MapData))
            .Append(typeof(GameDatabase))
            .Distinct();
        Task.WaitAll([.. kinds.Select(kind => Task.Run(() => options.GetTypeInfo(kind)))]);
    }

    /// <summary>
    /// Reads every fragment on a thread of its own, noting what it sets in the database rather than setting it: each takes long
    /// enough, for all the pictures and sounds that its references look up, to be worth a thread. None if any of them fails.
    /// </summary>
    Fragment[]? ReadSideBySide(string[] paths)
    {
        var fragments = paths.Select(path => new Fragment(path)).ToArray();
        var reads = fragments.Select(fragment => Task.Run(() =>
        {
            reading.Value = fragment;
            try
            {
                Parse<GameDatabase>(fragment.Path);
            }
            finally
            {
                reading.Value = null;
            }
        })).ToArray();
        try
        {
            Task.WaitAll(reads);
            return fragments;
        }
        catch (AggregateException)
        {
            return null;
        }
    }

    /// <summary>Whether the fragments merge without a clash, as <see cref="Merge"/> would find, without merging them.</summary>
    bool MergesCleanly(Fragment[] fragments)
    {
        var setOnce = new HashSet<string>(fileThatSet.Keys);
        var joins = fields.ToDictionary(field => field.Key, field => field.Value.Get(database) is Array);
        foreach (var (key, value) in fragments.SelectMany(fragment => fragment.Values))
        {
            if (joins[key] && value is Array)
                continue;
            if (!setOnce.Add(key))
                return false;
            joins[key] = value is Array;
        }
        return true;
    }

    void Merge(Fragment fragment)
    {
        currentFile = fragment.Path;
        foreach (var (key, value) in fragment.Values)
        {
            var (get, set) = fields[key];
            set(database, Merge(key, get(database), value));
        }
    }

    /// <summary>Each content record remembers its file, so that a fault found in it later can be traced.</summary>
    void NoteOrigins(object? value)
    {
        foreach (object? record in value is Array list ? list : new[] { value })
        {
            if (record is not null)
                database.NoteOrigin(record, currentFile);
        }
    }

    static void RefuseNullEntries(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(property => property.PropertyType.IsArray && type.Type != typeof(MapArtFile)))
        {
            if (property.Set is { } set)
                property.Set = (owner, value) =>
                    set(owner, value is object?[] list && list.Contains(null) ? throw new JsonException("De lijst bevat null.") : value);
        }
    }

    static Array Join(Array first, Array second)
    {
        var joined = Array.CreateInstanceFromArrayType(first.GetType(), first.Length + second.Length);
        first.CopyTo(joined, 0);
        second.CopyTo(joined, first.Length);
        return joined;
    }

    void AddReferences<T>(Func<string, T?> load) where T : class
    {
        var single = new AssetConverter<T>(load);
        options.Converters.Add(single);
        options.Converters.Add(new AssetListConverter<T>(single));
    }

    /// <summary>Makes every fragment deserialise into the one database, so that a clash is reported with its place too.</summary>
    void MergeIntoDatabase(JsonTypeInfo type)
    {
        if (type.Type != typeof(GameDatabase))
            return;

        // A fragment read side by side with others only notes what it sets; the database is left alone until all are read.
        type.CreateObject = () => database;
        var setters = new Dictionary<string, (Func<object, object?> Get, Action<object, object?> Set)>();
        foreach (var property in type.Properties)
        {
            if (property is not { Get: { } get, Set: { } set })
                continue;
            setters[property.Name] = (get, set);
            property.Set = (owner, value) =>
            {
                if (reading.Value is { } fragment)
                    fragment.Values.Add((property.Name, value));
                else
                    set(owner, Merge(property.Name, get(owner), value));
            };
        }

        // Threads that ask at once may each have the serializer make the record's reading; any one of them serves.
        fields = setters;
    }

    object? Merge(string key, object? soFar, object? value)
    {
        if (ContentKeys.Contains(key))
            NoteOrigins(value);
        if (soFar is Array first && value is Array second)
            return Join(first, second);
        return fileThatSet.TryAdd(key, currentFile) ? value : throw new JsonException($"\"{key}\" staat al in {fileThatSet[key]}.");
    }
}

/// <summary>What one file sets in the database, in the order of its keys.</summary>
sealed record Fragment(string Path)
{
    public List<(string Key, object? Value)> Values { get; } = [];
}

[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(GameDatabase))]
[JsonSerializable(typeof(MapData))]
[JsonSerializable(typeof(MapArtFile))]
sealed partial class CatalogueJson : JsonSerializerContext;
