using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Tolvane.Core.Life;
using Tolvane.Engine.Storage;

namespace Tolvane.Game.Host.Catalogue;

/// <summary>
/// A map's life as it is stored. Unlike the catalogue it is read leniently, since a level plays on without any of it: unknown keys
/// are skipped, and null counts as left out.
/// </summary>
sealed partial class LifeFile
{
    public MapLifeData? life = null;
    public string[] lifeAtlases = [];
    public string[] lifeSoundNames = [];
    public string[] lifeSounds = [];

    /// <exception cref="JsonException">The text is not a life file.</exception>
    public static LifeFile? Parse(string json)
    {
        var root = JsonNode.Parse(json, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        DropNulls(root);
        return root.Deserialize(Json.Default.LifeFile);
    }

    public void AddTo(MapArt art, AssetLibrary assets)
    {
        art.life = life;
        art.lifeAtlases = [.. lifeAtlases.Select(path => path == "" ? null : assets.Texture(path))];
        art.lifeSoundNames = lifeSoundNames;
        art.lifeSounds = [.. lifeSounds.Select(path => path == "" ? null : assets.Clip(path))];
    }

    static void DropNulls(JsonNode? node, string key = "")
    {
        if (node is JsonObject record)
        {
            foreach (var (name, value) in record.ToList())
            {
                if (value is null)
                    record.Remove(name);
                else
                    DropNulls(value, name);
            }
        }
        else if (node is JsonArray list)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] is { } entry)
                    DropNulls(entry);
                else if (BlankFor(key) is { } blank)
                    list[i] = blank;
                else
                    list.RemoveAt(i);
            }
        }
    }

    /// <summary>In a list whose entries are found by their place, a gap has to keep its place.</summary>
    static JsonNode? BlankFor(string list) => list switch
    {
        nameof(lifeAtlases) or nameof(lifeSoundNames) or nameof(lifeSounds) or nameof(LifeGridData.kinds) => JsonValue.Create(""),
        nameof(MapLifeData.animations) => new JsonObject(),
        _ => null,
    };

    [JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(LifeFile))]
    sealed partial class Json : JsonSerializerContext;
}
