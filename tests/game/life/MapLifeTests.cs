/*
 * Runs the life layer inside a real level and checks what it shows, what it plays and how it
 * reacts to events, and that it leaves the outcome of the level alone. StartWith puts a life file
 * into the map art and restarts the level, so a test can swap in an edited file at any point.
 * Tests then emit events or move the camera, run some frames, and look up the resulting nodes by
 * name with Find.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tolvane.Core.Session;
using Tolvane.Engine.Audio;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Life;

namespace Tolvane.Tests.Game.Life;

/// <summary>The life layer in a running level, on a small life file of its own.</summary>
public sealed class MapLifeTests : IDisposable
{
    static readonly string LifeJson = File.ReadAllText(Repository.Fixture("life/life.json"));

    /// <summary>
    /// The fixed seed makes chance fall the same way on each run, which the exact counts and
    /// positions below lean on.
    /// </summary>
    readonly TestGame test = new(prepare: game =>
    {
        TestGame.FirstWaves(2)(game);
        game.Game.FixedSeed = 5;
    });

    public MapLifeTests() => StartWith(LifeJson);

    /// <summary>
    /// Read anew on each use, because a restart can bring another life, or none when the file has
    /// nothing to show.
    /// </summary>
    MapLife Life => test.Game.Life!;

    public void Dispose() => test.Dispose();

    [Fact]
    public void Animals_glide_while_the_game_runs_and_are_drawn_only_in_view()
    {
        Assert.Contains("[Leven] nederland: 2 dieren, 1 zwermen, 1 geluidszones, 2 gebeurtenissen, 1 soorten plaatjes", test.Log);
        var cow = Find<SpriteNode>("Dier 1");
        Assert.Equal(3, cow.Sprite!.Size.Y * cow.Scale.Y, 0.001f);

        var trail = Trail(cow, frames: 900);
        // The largest step between two frames must be above 0.005, so the cow really moves, and at
        // most 0.02, so it never jumps.
        Assert.InRange(trail.Zip(trail.Skip(1), Vector2.Distance).Max(), 0.005f, 0.02f);

        test.Game.TogglePause();
        Assert.Single(Trail(cow, frames: 60).Distinct());
        Assert.Equal((2, 2, 3), Life.Counts);
        test.Game.ZoomTo(new(15, 0), 5);
        test.Frame();
        // Looking away brings the middle count, the animals shown, from 2 to 0. The other counts
        // stay, so the animals still exist.
        Assert.Equal((2, 0, 3), Life.Counts);
    }

    [Fact]
    public void A_loud_death_scares_the_timid_cow_off()
    {
        var cow = Find<SpriteNode>("Dier 1");
        // The death is placed to the east of where the cow should flee: it must end up west of -13
        // and face that way.
        test.Session.Emit(SimEventType.EnemyKilled, position: new(-9.5f, 0));
        test.Run(2);
        Assert.True(cow.Position.X < -13 && cow.FlipX);
    }

    [Fact]
    public void A_cow_makes_way_for_a_tower()
    {
        var spot = test.SpotFor();
        var life = JsonNode.Parse(LifeJson, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
        var placed = life["life"]!["animals"]![0]!;
        (placed["x"], placed["y"], placed["speed"]) = (spot.X, spot.Y, 0);
        StartWith(life.ToJsonString());
        test.Game.ChooseTower("stenengooiers");
        test.ClickMap(spot);

        test.Run(2);
        Assert.True(Vector2.Distance(Find<SpriteNode>("Dier 1").Position, Assert.Single(test.Session.Towers).Position) > 1);
    }

    [Fact]
    public void Each_troll_that_enters_a_zone_sends_one_train_down_its_line_the_one_made_with_the_life()
    {
        var train = Find<SpriteNode>("Voorbij: trein");
        Assert.False(train.IsActiveInScene);

        test.Session.SpawnTroll("trolletje", "loop");
        test.Run(1);
        // Find demands exactly one node of this name, so this also shows that no second train was
        // made.
        Assert.Same(train, Find<SpriteNode>("Voorbij: trein"));
        Assert.True(train.IsActiveInScene);
        // A flipped train starts at x = 10 and an unflipped one at x = -10. After a second it must
        // still be within 0.2 of that end.
        Assert.InRange(Vector2.Distance(train.Position, new(train.FlipX ? 10 : -10, -10)), 0, 0.2f);

        test.Run(3.1f);
        Assert.False(train.IsActiveInScene);

        // The next troll sends the same train again, from the start of the line.
        test.Session.SpawnTroll("trolletje", "loop");
        test.Run(1);
        Assert.Same(train, Find<SpriteNode>("Voorbij: trein"));
        Assert.True(train.IsActiveInScene);
        Assert.InRange(Vector2.Distance(train.Position, new(train.FlipX ? 10 : -10, -10)), 0, 0.2f);
    }

    [Fact]
    public void A_scripted_storm_reaches_sky_camera_and_music()
    {
        // Taken before the storm begins, so that the shaking of the camera can be told from its
        // place at rest.
        var rest = test.App.Camera.Position;
        test.Session.Emit(SimEventType.KingHurt);
        test.Run(0.1f);

        Assert.Equal(4 * (1001 + 90), Find<MeshNode>("Regen, sneeuw en wat er waait").VertexCount);
        Assert.All(["Mist", "Bliksemflits", "Bliksem", "Schaduw: vliegtuig"], name => Assert.True(Find<Drawable>(name).Visible));
        Assert.True(test.Services.MusicPlayer.Fighting && test.App.Camera.Position != rest);
    }

    [Fact]
    public void A_frame_of_life_and_storm_allocates_next_to_nothing()
    {
        test.Session.Emit(SimEventType.KingHurt);
        // The storm gets four seconds to start up first, so that only its steady frames are
        // measured. Averaging over 300 frames spreads out a rare allocation, while one made in
        // every frame counts in full.
        test.Run(4);

        const int Frames = 300;
        Assert.InRange(Garbage.Of(() => test.Host.Frame(), Frames) / Frames, 0, 16);
    }

    [Fact]
    public void Fireflies_stay_over_the_map_all_night()
    {
        // Replace does nothing when its text is missing, so these strings must match the life file
        // to the letter, spaces included.
        StartWith(LifeJson.Replace("\"clouds\": 0.2", "\"fireflies\": 1").Replace("\"hour\": 12", "\"hour\": 0"));
        test.Run(30, frameSeconds: 0.1f);
        Assert.InRange(Find<MeshNode>("Regen, sneeuw en wat er waait").Bounds.Height, 600, 900);
    }

    [Fact]
    public void Lightning_does_not_leave_the_screen_white_once_the_level_is_over()
    {
        test.Session.Emit(SimEventType.KingHurt);
        test.Frame();
        test.Win();
        var flash = Find<Drawable>("Bliksemflits");
        // Waiting for dark, then light, then dark again makes sure that a flash which starts after
        // the win also goes out, within a second.
        test.RunUntil(() => !flash.Visible, mostSeconds: 10);
        test.RunUntil(() => flash.Visible, mostSeconds: 10);
        test.RunUntil(() => !flash.Visible, mostSeconds: 1);
    }

    [Fact]
    public void Night_darkens_the_map_lights_the_lamps_and_hides_what_cannot_sleep()
    {
        test.Host.Resize(320, 180);
        test.Game.ZoomTo(Vector2.Zero, 1);
        test.Frame();
        // Both points are worked out after the zoom has taken effect, and serve the noon and the
        // night picture alike.
        Vector2 field = test.ToScreen(new(10, -5)), fire = test.ToScreen(Vector2.Zero);
        var noon = test.App.CaptureFrame();
        Assert.False(Find<Drawable>("Dag en nacht").Visible);

        test.Game.Simulate(600);
        test.Run(1.1f);
        var night = test.App.CaptureFrame();
        // The open field keeps 50 to 70 percent of its green, while the spot by the fire stays
        // bright. One of the two animals is no longer shown.
        Assert.InRange(night.At(field).G / (float)noon.At(field).G, 0.5f, 0.7f);
        Assert.InRange(night.At(fire).R, 150, 255);
        Assert.Equal(1, Life.Counts.Shown);
    }

    [Fact]
    public void A_zone_is_heard_where_the_camera_looks_and_cows_call_there()
    {
        var meadow = Find<AudioSource>("Geluidszone wei");
        test.Services.Sound.EffectsVolume = 0.5f;
        test.Game.ZoomTo(new(-12, 0), 4);
        test.Run(0.6f);
        // The zone plays at the effects volume of 0.5 when the camera is over it.
        Assert.Equal((true, 0.5f), (meadow.IsPlaying, meadow.Volume));
        test.RunUntil(() => Life.Descendants<AudioSource>().Any(voice => voice is { IsPlaying: true, Clip.Name: "tone" }), mostSeconds: 4);

        test.Game.ZoomTo(new(12, 0), 4);
        test.Run(0.6f);
        Assert.False(meadow.IsPlaying);
    }

    [Fact]
    public void A_level_ends_the_same_with_life_and_without()
    {
        object Outcome(string json)
        {
            StartWith(json);
            var session = test.Session;
            session.Build("stenengooiers", test.SpotFor());
            session.StartNextWave();
            session.Emit(SimEventType.KingHurt);
            // Long frames of 0.19 seconds keep a level of up to 400 seconds short to run. Both
            // outcomes use the same steps, so a difference in time, kills, lives or coins would
            // mean that the life interferes with the game.
            test.RunUntil(() => session.IsOver, mostSeconds: 400, frameSeconds: 0.19f);
            return (session.Time, session.Kills, session.Lives, session.Coins);
        }

        // The empty file has to come second, because the check below looks at the level it leaves
        // behind.
        Assert.Equal(Outcome(LifeJson), Outcome("{}"));
        Assert.Null(test.Game.Life);
    }

    [Fact]
    public void Life_that_lacks_any_one_value_record_or_list_still_plays()
    {
        var root = JsonNode.Parse(LifeJson)!;
        var art = test.Database.LoadMapArt("nederland")!;
        for (int place = Everything(root).Count() - 1; place >= 0; place--)
        {
            // Each pass starts from a fresh copy, so only one value is missing at a time. The copy
            // keeps its order, so the same place points to the same node in it.
            var damaged = root.DeepClone();
            Everything(damaged).ElementAt(place).ReplaceWith<string?>(null);
            Load(damaged.ToJsonString(), art);

            var life = MapLife.Create(test.App.Scene, test.Services, art, test.Game.MapView!);
            // Some damage may leave no life at all, which is accepted. Otherwise the event and
            // three steps of 5 seconds must not throw or put a sprite at an infinite or undefined
            // position.
            for (int step = 0; step < 3 && life is not null; step++)
            {
                life.Handle(new SimEvent(SimEventType.KingHurt, 0, default, 0, null));
                life.Tick(test.Session, 5);
                test.Frame();
                Assert.All(life.Descendants<SpriteNode>(), sprite => Assert.True(float.IsFinite(sprite.Position.Length())));
            }
            life?.Destroy();
        }
    }

    [Fact]
    public void An_unreadable_grid_costs_the_life_but_not_the_level()
    {
        // The replacement is not valid base64, so the grid cannot be decoded. StartWith still
        // restarts the level and runs a frame.
        StartWith(LifeJson.Replace("AAE=", "geen base64!"));
        Assert.Null(test.Game.Life);
        Assert.Contains(test.Log, line => line.StartsWith("[Leven] nederland: het raster is niet te lezen"));
    }

    /// <summary>
    /// Lists everything below the node, each child before its own contents. The node itself and
    /// null values are left out.
    /// </summary>
    static IEnumerable<JsonNode> Everything(JsonNode node) =>
        (node switch { JsonObject record => record.Select(pair => pair.Value), JsonArray list => list, _ => [] })
        .OfType<JsonNode>().SelectMany(child => Everything(child).Prepend(child));

    void StartWith(string json)
    {
        // The art must change before the restart, since the level takes its life from it while
        // starting.
        Load(json, test.Database.LoadMapArt("nederland")!);
        test.Game.Restart();
        test.Frame();
    }

    void Load(string json, MapArt art) =>
        LifeFile.Parse(json.Replace("\"engine/", "\"../tests/fixtures/engine/"))!.AddTo(art, test.App.Assets);

    /// <summary>
    /// Fails when there is no such node or more than one. Inactive nodes are found too, as the
    /// waiting train shows.
    /// </summary>
    T Find<T>(string name) where T : Node => Assert.Single(Life.Descendants<T>(), node => node.Name == name);

    List<Vector2> Trail(Node node, int frames) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        test.Frame();
        return node.Position;
    })];
}
