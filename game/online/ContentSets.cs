/*
 * Carries the adjustable catalogue between a GameDatabase, a JSON document of settings and a
 * GameContent. Of gathers the sets, Overlaid makes a new record with the document's changes, and
 * WriteTo or ToContent hands the result on. An exception in any section leaves Overlaid without a
 * result, so a document is taken whole or not at all.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tolvane.Core.Cloud;
using Tolvane.Core.Content;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Online;

/// <summary>The eight parts of the catalogue that remote settings can change.</summary>
sealed partial record ContentSets(
    TowerDef[] Towers,
    EnemyDef[] Enemies,
    WaveSetDef[] WaveSets,
    LevelDef[] Levels,
    EconomyDef Economy,
    SynergyDef Synergies,
    MapObjectDef[] MapObjects,
    UpgradeDef[] Upgrades)
{
    public static ContentSets Of(GameDatabase from) =>
        new(from.towers, from.enemies, from.waveSets, from.levels, from.economy, from.synergies, from.mapObjects, from.upgrades);

    public void WriteTo(GameDatabase database)
    {
        (database.towers, database.enemies, database.waveSets, database.levels) = (Towers, Enemies, WaveSets, Levels);
        (database.economy, database.synergies, database.mapObjects, database.upgrades) = (Economy, Synergies, MapObjects, Upgrades);
    }

    public GameContent ToContent() => new(Towers, Enemies, WaveSets, Levels, Economy, Synergies, MapObjects, Upgrades);

    /// <summary>These sets with a document's sections laid over them. The records of this one stay as they are.</summary>
    /// <exception cref="JsonException">A value does not fit its field.</exception>
    public ContentSets Overlaid(JsonMap config) => new(
        Section(Towers, config, "towers", ListMode.ByPosition),
        Section(Enemies, config, "enemies", ListMode.ByPosition),
        OverlaidWaveSets(Json.Object(config, "waves") ?? []),
        Section(Levels, config, "levels", ListMode.Replace),
        Section(Economy, config, "economy", ListMode.ByPosition),
        Section(Synergies, config, "synergies", ListMode.ByPosition),
        Section(MapObjects, config, "mapObjects", ListMode.ByPosition),
        Section(Upgrades, config, "upgrades", ListMode.ByPosition));

    /// <summary>
    /// Goes by the sets that exist: one that the document does not name stays as it is, and an id
    /// that matches none is ignored, so a document cannot add a wave set.
    /// </summary>
    WaveSetDef[] OverlaidWaveSets(JsonMap changes) =>
        Array.ConvertAll(WaveSets, set => changes.TryGetValue(set.id, out var change) ? Over(set, change, ListMode.Replace) : set);

    /// <summary>
    /// A key that is missing or null gives back the very same object, which the old and new records
    /// then share.
    /// </summary>
    static T Section<T>(T own, JsonMap config, string key, ListMode lists) =>
        config.GetValueOrDefault(key) is { } remote ? Over(own, remote, lists) : own;

    static T Over<T>(T own, object? remote, ListMode lists)
    {
        // Laying the changes over a JSON tree of the present value keeps what the document leaves
        // out, and deserialising builds a new object, so own is untouched. ContentRecords must
        // know T, which it does for types reached from ContentSets.
        var tree = Json.Parse(JsonSerializer.Serialize(own, typeof(T), ContentRecords.Default));
        return (T)JsonSerializer.Deserialize(Json.Write(JsonOverlay.Over(tree, remote, lists)), typeof(T), ContentRecords.Default)!;
    }

    [JsonSourceGenerationOptions(
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        UseStringEnumConverter = true,
        RespectNullableAnnotations = true,
        MaxDepth = Json.MaxDepth)]
    [JsonSerializable(typeof(ContentSets))]
    sealed partial class ContentRecords : JsonSerializerContext;
}
