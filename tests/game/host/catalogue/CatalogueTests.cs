/*
 * Tests how GameDatabase turns JSON files in an assets folder into one catalogue, and how it
 * answers faulty, missing or doubled input. Most tests pass pairs of path and JSON to the Load
 * helper, which writes them into a temporary folder and loads that folder through a headless host.
 * Three tests use the shipped assets instead, two of which load them in two ways and compare the
 * results as serialized text. Others build a GameDatabase by hand, without files, to test lookups
 * such as avatars and countries. Log lines are read from the host, so a test also shows what is
 * reported and how often.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Tests.Game.Host.Catalogue;

public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so files written by one case are
    /// not there for another.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("catalogue");
    readonly HeadlessHost host;

    public CatalogueTests() => host = new HeadlessHost(new AppSetup { AssetsFolder = folder.FullName });

    public void Dispose()
    {
        // The host goes first, because it works on the folder that is deleted next.
        host.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_shipped_catalogue_loads_and_every_reference_leads_somewhere()
    {
        using var shipped = new HeadlessHost(new AppSetup { AssetsFolder = Repository.Assets });

        var database = GameDatabase.Load(shipped.App.Assets);

        Assert.NotEmpty(database.maps);
        // Asking twice has to give the same object, so art is not built anew at the second call.
        // Two nulls also count as the same, so a map without art passes.
        Assert.All(database.maps, map => Assert.Same(database.LoadMapArt(map.id), database.LoadMapArt(map.id)));
        // Validate is handed a way to build a map from its id, so a map that GameMap refuses would
        // also fail here.
        Assert.Empty(database.CreateContent().Validate(id => new GameMap(database.Map(id))));
        Assert.False(database.online.Complete);
        // A missing picture is logged as a warning and throws nothing, so the empty log is what
        // shows that the references lead somewhere.
        Assert.Empty(shipped.Lines);
    }

    [Fact]
    public void Fragments_are_joined_in_path_order()
    {
        // The files are given out of order on purpose. By path catalogue/z.json comes first, then
        // content/a.json, then content/deep/b.json, which puts volume 2 before volume 3. The
        // trailing comma and the comment in content/a.json must be accepted too.
        var database = Load(
            ("content/deep/b.json", """{ "sounds": [{ "id": "plop", "volume": 3 }], "buildNumber": 7 }"""),
            ("content/a.json", """{ "towers": [{ "levels": [{ "targets": "Ground, Water" }] }], /* fine */ }"""),
            ("catalogue/z.json",
                """{ "sounds": [{ "id": "plop", "volume": 2 }], "enemyVisuals": [{ "anchor": [1, 2], "tint": "#f00" }] }"""));

        Assert.Equal([2, 3], database.sounds.Select(sound => sound.volume));
        // Both sounds stay in the list under one id, and the lookup by id gives the first of them.
        Assert.Equal(2, database.Sound("plop")!.volume);
        Assert.Equal(7, database.buildNumber);
        Assert.Equal(TargetMask.Ground | TargetMask.Water, database.towers[0].levels[0].targets);
        // The short colour #f00 reads as full red, and fps is 8 although the file leaves it out,
        // so a member that is absent keeps its default.
        Assert.Equal((new Vector2(1, 2), new Color(1, 0, 0), 8), database.enemyVisuals.Select(v => (v.anchor, v.tint, v.fps)).Single());
    }

    /// <summary>
    /// Each row is a fault and a piece of text that the message must hold: mostly the JSON path of
    /// the value, for an unknown member its name, and for a single value that is set twice the file
    /// that set it first.
    /// </summary>
    [Theory]
    [InlineData("\"enemies\": [{ \"hp\": \"veel\" }]", "$.enemies[0].hp")]
    [InlineData("\"enemies\": [{ \"hpp\": 1 }]", "hpp")]
    [InlineData("\"enemies\": [{ \"move\": \"Swim\" }]", "$.enemies[0].move")]
    [InlineData("\"enemies\": [null]", "$.enemies")]
    [InlineData("\"towers\": [{ \"levels\": null }]", "$.towers[0].levels")]
    [InlineData("\"enemyVisuals\": [{ \"side\": [1] }]", "$.enemyVisuals[0].side")]
    [InlineData("\"enemies\": [{ ]", "$.enemies")]
    [InlineData("\"buildNumber\": 2", "content/a.json")]
    public void A_faulty_file_stops_the_start_with_its_name_and_the_place(string fault, string place)
    {
        var error = Assert.Throws<InvalidDataException>(() =>
            Load(("content/a.json", """{ "buildNumber": 1 }"""), ("content/b.json", $"{{\n{fault}\n}}")));

        Assert.StartsWith("content/b.json is niet te lezen, regel 2,", error.Message);
        Assert.Contains(place, error.Message);
    }

    [Fact]
    public void The_shipped_catalogue_reads_the_same_side_by_side_as_one_file_after_another()
    {
        using var shipped = new HeadlessHost(new AppSetup { AssetsFolder = Repository.Assets });
        // A copy of the options, so that the extra converter does not reach the other test that
        // serializes with Everything. Pictures and sounds are written as object identities, which
        // match only because both reads use the assets of the same host.
        var options = new JsonSerializerOptions(Everything) { Converters = { new AssetIdentity() } };
        (string Records, string?[] Files) Read(bool sideBySide)
        {
            var database = GameDatabase.Load(shipped.App.Assets, ownNames: true, sideBySide);
            // FileOf works per record, so the lists are spread out here, while economy and
            // synergies are single records.
            object[] content =
            [
                .. database.towers, .. database.enemies, .. database.waveSets, .. database.levels, database.economy,
                database.synergies, .. database.mapObjects, .. database.upgrades,
            ];
            // The files are compared beside the text, because a record's file is kept outside the
            // record and would not show in the JSON.
            return (JsonSerializer.Serialize(database, options), [.. content.Select(database.FileOf)]);
        }

        var (records, files) = Read(sideBySide: true);
        var (oneByOne, theirFiles) = Read(sideBySide: false);

        Assert.Equal(oneByOne, records);
        Assert.Equal(theirFiles, files);
        // Two reads that both lost the files would be equal as well, so the files must also be
        // there.
        Assert.All(files, Assert.NotNull);
        // Guards against a comparison of two texts that are equal because the lists were left out
        // or empty.
        Assert.Contains("\"towerVisuals\":[{", records);
    }

    [Fact]
    public void Of_several_faulty_files_the_first_in_path_order_is_told()
    {
        // The sounds share an id without harm. The first fault by path is the second buildNumber,
        // in content/b.json, and it must be told although content/c.json is faulty as well. The
        // message names the file with the fault first and also the file that it clashes with.
        var error = Assert.Throws<InvalidDataException>(() => Load(
            ("catalogue/z.json", """{ "sounds": [{ "id": "plop" }], "buildNumber": 1 }"""),
            ("content/a.json", """{ "sounds": [{ "id": "plop" }] }"""),
            ("content/b.json", """{ "buildNumber": 2 }"""),
            ("content/c.json", """{ "enemies": [{ "hpp": 1 }] }""")));

        Assert.StartsWith("content/b.json is niet te lezen, regel 1,", error.Message);
        Assert.Contains("catalogue/z.json", error.Message);
    }

    [Fact]
    public void The_shipped_content_reads_the_same_by_our_names_of_its_kinds_as_by_the_serializers()
    {
        using var shipped = new HeadlessHost(new AppSetup { AssetsFolder = Repository.Assets });
        string Content(bool ownNames)
        {
            var database = GameDatabase.Load(shipped.App.Assets, ownNames);
            object[] records =
            [
                database.towers, database.enemies, database.waveSets, database.levels, database.economy, database.synergies,
                database.mapObjects, database.upgrades, database.countries,
            ];
            // Enums are written by name, so a kind that was read as another value shows up as a
            // different word.
            return JsonSerializer.Serialize(records, Everything);
        }

        string read = Content(ownNames: true);
        Assert.Equal(Content(ownNames: false), read);
        // Makes sure that the shipped content holds a combined value at all, the case in which a
        // list of names has to be split.
        Assert.Contains("\"Ground, Water\"", read);
    }

    /// <summary>What our table of names knows is read as the serializer reads it; all else is left to the serializer.</summary>
    [Theory]
    [InlineData("\"move\": \"Air\", \"size\": \"XL\"")]
    [InlineData("\"move\": \"air\"")]
    [InlineData("\"move\": \" Air\"")]
    [InlineData("\"move\": \"A\\u0069r\"")]
    [InlineData("\"move\": 2")]
    [InlineData("\"move\": \"2\"")]
    [InlineData("\"move\": 7")]
    [InlineData("\"move\": \"Swim\"")]
    [InlineData("\"move\": \"\"")]
    [InlineData("\"move\": null")]
    [InlineData("\"move\": true")]
    [InlineData("\"move\": \"Air, Water\"")]
    [InlineData("\"targets\": \"Ground, Water\"")]
    [InlineData("\"targets\": \"Water, Ground, Air\"")]
    [InlineData("\"targets\": \"Water,Ground\"")]
    [InlineData("\"targets\": \"Ground,  Water\"")]
    [InlineData("\"targets\": \"Ground, \"")]
    [InlineData("\"targets\": \", Ground\"")]
    [InlineData("\"targets\": \"Ground, Lava\"")]
    [InlineData("\"targets\": \"All, None\"")]
    [InlineData("\"targets\": \"Air, Air\"")]
    [InlineData("\"targets\": 5")]
    public void A_kind_reads_by_our_names_as_by_the_serializers_and_fails_alike(string fields)
    {
        // The member decides where the fields go: targets belongs to a level of a tower, move and
        // size belong to an enemy.
        string json = fields.Contains("targets")
            ? $$"""{ "towers": [{ "levels": [{ {{fields}} }] }] }"""
            : $$"""{ "enemies": [{ {{fields}} }] }""";
        // Gives the values that were read or else the error message, so that a failure can be
        // compared like a result. The expected outcome is not written down per row: whatever the
        // serializer does with the text is the norm.
        string Outcome(bool ownNames)
        {
            try
            {
                // The second call writes the same file again with the same text, so only ownNames
                // differs between the two.
                var database = Load(ownNames, ("content/a.json", json));
                return string.Join(' ', [.. database.enemies.Select(enemy => $"{enemy.move} {enemy.size}"),
                    .. database.towers.Select(tower => tower.levels[0].targets.ToString())]);
            }
            catch (InvalidDataException error)
            {
                return error.Message;
            }
        }

        Assert.Equal(Outcome(ownNames: false), Outcome(ownNames: true));
    }

    [Fact]
    public void A_missing_picture_is_a_warning_and_leaves_no_hole()
    {
        // Only munt.png exists. The name weg.png is used twice, once as a single picture and once
        // in a list.
        File.WriteAllBytes(Path.Combine(folder.FullName, "munt.png"), ArtLibrary.Coin.Texture.ToPng()!);

        var database = Load(("content/a.json", """{ "brickSprite": "weg.png", "drunkCloud": ["weg.png", "munt.png"] }"""));

        Assert.Null(database.brickSprite);
        // The missing picture is dropped from the list and leaves no null, so code that walks the
        // list meets only pictures.
        Assert.Equal("munt", Assert.Single(database.drunkCloud).Name);
        // Two references to the same missing picture give one log line.
        Assert.Contains("weg.png", Assert.Single(host.Lines).Text);
    }

    [Fact]
    public void A_map_is_read_only_when_it_is_asked_for()
    {
        // The second map holds broken JSON, yet the load succeeds: a map's file is parsed at the
        // first request for that map.
        var database = Load(("Kaarten/goed/map.json", """{ "id": "goed" }"""), ("Kaarten/stuk/map.json", "{"));

        Assert.Same(database.Map("goed"), database.Map("goed"));
        Assert.Null(database.LoadMapArt("goed"));
        Assert.StartsWith("Kaarten/stuk/map.json", Assert.Throws<InvalidDataException>(() => database.Map("stuk")).Message);
        // An id is looked up among the known maps and is not followed as a path, so ../goed is
        // unknown although a folder goed exists.
        Assert.Equal("Onbekende kaart: ../goed", Assert.Throws<KeyNotFoundException>(() => database.Map("../goed")).Message);
    }

    [Fact]
    public void A_map_that_cannot_be_read_or_makes_no_map_is_named_by_its_file_and_starts_no_level()
    {
        // Two maps fail in different ways: stuk is no valid JSON, while krom parses but its route
        // has fewer than two distinct points. Two levels share stuk, to see that its fault is told
        // once.
        var database = Load(
            ("content/levels.json", """
                {
                  "waveSets": [{ "id": "golf", "waves": [{ "groups": [] }] }],
                  "levels": [{ "id": "een", "map": "stuk", "waves": "golf" }, { "id": "twee", "map": "krom", "waves": "golf" },
                    { "id": "drie", "map": "stuk", "waves": "golf" }]
                }
                """),
            ("Kaarten/stuk/map.json", "{"),
            ("Kaarten/krom/map.json", """{ "id": "krom", "routes": [{ "id": "weg", "kind": "Ground", "points": [1, 1] }] }"""));

        var verdict = ContentCheck.Judge(database);

        // The player is told of the first fault only. That is krom, although the first level uses
        // stuk, so the order is not that of the levels.
        Assert.StartsWith("Er start geen level: Kaarten/krom/map.json klopt niet (", verdict.ToPlayer);
        Assert.Equal("[Inhoud] Kaarten/krom/map.json: Route weg heeft minstens 2 verschillende punten nodig", verdict.Faults[0]);
        Assert.StartsWith("[Inhoud] Kaarten/stuk/map.json is niet te lezen, regel 1,", verdict.Faults[1]);
        // Other faults may follow, since the levels name content that is not there, but no map may
        // be told a second time.
        Assert.DoesNotContain(verdict.Faults.Skip(2), fault => fault.Contains("Kaarten/"));
    }

    [Fact]
    public void A_map_whose_list_of_pictures_cannot_be_read_is_drawn_without_them_after_one_warning()
    {
        var database = Load(("Kaarten/goed/map.json", """{ "id": "goed" }"""), ("Kaarten/goed/art.json", """{ "props": 7 }"""));

        // The second request must not repeat the warning, so the failure is remembered after the
        // first.
        Assert.Null(database.LoadMapArt("goed"));
        Assert.Null(database.LoadMapArt("goed"));
        var warning = Assert.Single(host.Lines);
        Assert.Equal((LogLevel.Warning, true), (warning.Level, warning.Text.Contains("Kaarten/goed/art.json")));
    }

    [Fact]
    public void Avatars_are_the_trolls_and_top_towers_that_have_a_picture()
    {
        // Gives each direction its own fence picture, so that the picture returned tells which
        // direction was chosen.
        TankFrames[] Sets(int count) => [.. Enumerable.Range(0, count).Select(i => new TankFrames { frames = [ArtLibrary.Fence(i)] })];
        var database = new GameDatabase
        {
            enemyVisuals =
            [
                new() { id = "opperbergtrol", side = [ArtLibrary.Rock], directions = Sets(8) },
                new() { id = "trolletje", side = [ArtLibrary.Coin], directions = Sets(5) },
                new() { id = "bonkig" },
            ],
            towerVisuals =
            [
                new() { id = "kort", levels = [new(), new() { sprite = ArtLibrary.Rock, icon = ArtLibrary.Crown }] },
                new() { id = "kaal", levels = [new(), new(), new(), new(), new() { sprite = ArtLibrary.Rock }] },
            ],
        };

        // The trolls come in another order than they are listed, and before the towers. The troll
        // bonkig drops out for want of a picture, and kaal because its top level has a sprite but
        // no icon.
        Assert.Equal(["trol:trolletje", "trol:opperbergtrol", "toren:kort"], database.AvatarIds());
        // With 5 directions trolletje shows its side picture, the coin. With 8 directions
        // opperbergtrol shows the one at index 6 and not its side picture, the rock.
        Assert.Equal([ArtLibrary.Coin, ArtLibrary.Fence(6), ArtLibrary.Crown], database.AvatarIds().Select(database.AvatarSprite));
        // Whatever is not an available avatar falls back to trol:trolletje: null, an empty text, a
        // figure without a picture, and an id without its prefix.
        Assert.All(new[] { null, "", "trol:bonkig", "toren:kaal", "kort" }, id => Assert.Equal("trol:trolletje", database.AvatarId(id)));

        // A small copy stands in for the figure on its sheet; it does not make an avatar of a troll without pictures.
        database.avatarPictures = [new() { id = "trol:trolletje", picture = ArtLibrary.Plank }, new() { id = "trol:kaal" }];
        Assert.Equal([ArtLibrary.Plank, ArtLibrary.Fence(6), ArtLibrary.Crown], database.AvatarIds().Select(database.AvatarSprite));
        Assert.Equal("trol:trolletje", database.AvatarId("trol:kaal"));
    }

    [Fact]
    public void A_country_without_levels_holds_none_and_a_level_of_no_country_has_cheese()
    {
        // The country with null levels is listed first, so the search for nederland has to get
        // past it.
        var database = new GameDatabase
        {
            countries =
            [
                new() { id = "CHE", loot = "chocolade", levels = null! },
                new() { id = "NLD", loot = "kaas", levels = ["nederland"] },
            ],
        };

        Assert.Equal("NLD", database.CountryOfLevel("nederland")?.id);
        Assert.Null(database.CountryOfLevel(null));
        // A level of no country gives a record with an empty id and cheese as loot, not null, so
        // callers can use it without a check.
        Assert.Equal(("", "kaas"), (database.LootOfLevel("mars").id, database.LootOfLevel("mars").Loot));
    }

    [Fact]
    public void Each_content_record_remembers_its_file()
    {
        var database = Load(
            ("content/a.json", """{ "towers": [{ "id": "hek" }], "economy": {} }"""),
            ("content/b.json", """{ "towers": [{ "id": "kar" }] }"""));

        Assert.Equal(["content/a.json", "content/b.json"], database.towers.Select(database.FileOf));
        Assert.Equal("content/a.json", database.FileOf(database.economy));
        // The file is remembered for the object itself and not for its id: a new record with the
        // same id has none.
        Assert.Null(database.FileOf(new TowerDef { id = "hek" }));
    }

    /// <summary>
    /// The expected numbers fit 32 steps per unit below y = 30, rounded to a multiple of 4 and kept
    /// within 1000 and 2900. For 29.90625 that is 0.09375 * 32 = 3, rounded to 4, so 1004; for 0 it
    /// is 960, so 1960.
    /// </summary>
    [Theory]
    [InlineData(31, 1000)]
    [InlineData(29.96875f, 1000)]
    [InlineData(29.90625f, 1004)]
    [InlineData(0, 1960)]
    [InlineData(-100, 2900)]
    public void What_stands_lower_draws_in_front(float y, int order) => Assert.Equal(order, SortOrder.Depth(y));

    /// <summary>Writes a picture, sound or film as the object that it is: both reads share one asset library.</summary>
    sealed class AssetIdentity : JsonConverterFactory
    {
        /// <summary>
        /// An array reports the namespace of its elements, so without IsArray: false a list of
        /// pictures would be written as one identity. Two reads make two arrays, and the comparison
        /// would fail.
        /// </summary>
        public override bool CanConvert(Type type) =>
            type is { IsClass: true, IsArray: false } && type.Namespace is "Tolvane.Engine.Graphics" or "Tolvane.Engine.Audio" or "Tolvane.Engine.Video";

        /// <summary>
        /// The serializer needs a converter for the exact type, which is known only at run time.
        /// </summary>
        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(Identity<>).MakeGenericType(type))!;

        sealed class Identity<T> : JsonConverter<T>
        {
            public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => throw new NotSupportedException();

            /// <summary>
            /// RuntimeHelpers.GetHashCode goes by the object and passes over any GetHashCode of the
            /// type itself. The numbers hold only within one process, which is enough to compare
            /// two reads in one test.
            /// </summary>
            public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
                writer.WriteNumberValue(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(value));
        }
    }

    /// <summary>
    /// The records keep their data in public fields, which the serializer passes over unless
    /// IncludeFields is set; the compared texts would then say nearly nothing.
    /// </summary>
    static readonly JsonSerializerOptions Everything =
        new() { IncludeFields = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver(), Converters = { new JsonStringEnumConverter() } };

    GameDatabase Load(params (string Path, string Json)[] files) => Load(ownNames: true, files);

    /// <summary>
    /// Files of an earlier call in the same test stay in the folder and are loaded again, unless a
    /// file with the same path replaces them.
    /// </summary>
    GameDatabase Load(bool ownNames, params (string Path, string Json)[] files)
    {
        foreach (var (path, json) in files)
        {
            var file = new FileInfo(Path.Combine(folder.FullName, path));
            // Makes the folders in between as well, and does nothing where they exist.
            file.Directory!.Create();
            File.WriteAllText(file.FullName, json);
        }

        return GameDatabase.Load(host.App.Assets, ownNames);
    }
}
