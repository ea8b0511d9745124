/*
 * Checks that RunnerViews and PuddleViews keep the scene's nodes in step with the lists of runners
 * and puddles handed to Sync. A view whose runner or puddle has gone stays in the scene out of
 * sight and is used again, so many tests compare node identity and count all children, hidden ones
 * included, and then check that nothing of the former user is left. The room argument asks for
 * views to be made ahead, before anything needs them. ViewScene supplies the app, the database of
 * pictures and the count of sounds heard.
 */
using Tolvane.Core.Map;
using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Views;
using Tolvane.Game.Views.Map;
using Tolvane.Game.Views.Objects;
using Tolvane.Tests.Core.Session;
using static Tolvane.Tests.Game.Views.ViewScene;

namespace Tolvane.Tests.Game.Views;

public sealed class RunnerAndPuddleTests : IDisposable
{
    /// <summary>
    /// Names the two sounds that the tests count with Heard.
    /// </summary>
    readonly ViewScene scene = new("renner_scream", "syrup_splat");

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_runner_leans_into_his_push_faces_the_viewer_going_down_and_screams_once()
    {
        // Variant wraps round the list of looks: 3 with two looks gives the second, "zij", and 2
        // further on gives the first, "ander".
        scene.Database.runnerVisuals = [new() { side = [Picture("ander")], height = 2 }, new() { side = [Picture("zij")], front = [Picture("voor")] }];
        var views = new RunnerViews(scene.App.Scene, scene.Context);
        var runner = new Runner { Source = scene.AddTower(new()), Route = Road, Variant = 3, Pushing = true };
        (string, bool, float) Heading(float x, float y)
        {
            // The same runner is synced again for each heading, so what the view remembers, such
            // as the side he faces and whether he has screamed, carries over from one call to the
            // next.
            runner.Direction = new Vector2(x, y);
            views.Sync([runner], room: 0, 1);
            var picture = scene.Sprite("Renner");
            return (picture.Sprite!.Name, picture.FlipX, picture.Rotation);
        }

        Assert.Equal(("zij", true, 8), Heading(-1, 0));

        // Almost straight up the road he keeps his side, until he has really moved the other way.
        Assert.Equal(("zij", true, 8), Heading(0.1f, 1));
        runner.Position += new Vector2(0.1f, 1);
        Assert.Equal(("zij", false, -8), Heading(0.1f, 1));

        // Going mostly down he gets the front picture, which is neither mirrored nor tilted,
        // though he still pushes and drifts to the left.
        Assert.Equal(("voor", false, 0), Heading(-0.3f, -1));
        // Four syncs of one runner have passed by now, so the scream belongs to his appearing and
        // not to each sync.
        Assert.Equal(1, scene.Heard("renner_scream"));

        // A runner who is no longer alive loses his picture even while he is still in the list.
        runner.Alive = false;
        views.Sync([runner], room: 0, 1);
        Assert.Empty(scene.App.Scene.Shown<Node>("Renner"));

        // The next runner looks otherwise, and runs in the view of the one who went, at his own size.
        var went = Assert.Single(scene.App.Scene.Children.OfType<RunnerView>());
        var next = new Runner { Id = 1, Source = runner.Source, Route = Road, Variant = 2, Direction = Vector2.UnitX };
        views.Sync([next], room: 0, 1);
        Assert.Same(went, Assert.Single(scene.App.Scene.Children.OfType<RunnerView>()));
        var picture = scene.Sprite("Renner");
        // Size times scale is the height on screen. It must come from the new look's height of 2,
        // not from the scale left by the former runner.
        Assert.Equal(("ander", 2f), (picture.Sprite!.Name, picture.Sprite.Size.Y * picture.Scale.Y));
    }

    [Fact]
    public void The_views_made_ahead_for_the_level_s_runners_stay_silent_and_out_of_sight_until_runners_take_them()
    {
        scene.Database.runnerVisuals = [new() { side = [Picture("zij")] }, new() { side = [Picture("ander")], height = 2 }];
        var views = new RunnerViews(scene.App.Scene, scene.Context);
        // With no runners to show, room alone makes the two views.
        views.Sync([], room: 2, 1);
        List<RunnerView> ahead = [.. scene.App.Scene.Children.OfType<RunnerView>()];
        Assert.Equal((2, 0), (ahead.Count, scene.Heard("renner_scream")));
        Assert.Empty(scene.App.Scene.Shown<Node>("Renner"));

        var source = scene.AddTower(new());
        Runner[] out2 = [new() { Id = 1, Source = source, Route = Road, Variant = 1 }, new() { Id = 2, Source = source, Route = Road }];
        views.Sync(out2, room: 2, 1);

        // Equal lists mean that both runners took views made ahead: none was added, and the order
        // among the children stayed the same.
        Assert.Equal(ahead, scene.App.Scene.Children.OfType<RunnerView>());
        // Sorted by name, since it does not matter which of the two views a runner takes.
        Assert.Equal(["ander", "zij"], scene.App.Scene.Shown<SpriteNode>("Renner").Select(picture => picture.Sprite!.Name).Order());
        Assert.Equal(2, scene.Heard("renner_scream"));
    }

    [Fact]
    public void Syrup_splats_a_little_wider_than_it_sticks_and_dries_up()
    {
        var views = new PuddleViews(scene.App.Scene, scene.Context);
        var puddle = new SyrupPuddle { Radius = 1, TimeLeft = 5 };
        views.Sync([puddle], room: 0, wanted: 0, null, 0);
        var picture = scene.Sprite("Stroopvlek");
        // The full width is 2.5 times the radius, against the 2 over which the syrup sticks. With
        // no time passed the splat starts at 0.55 of that width.
        Assert.Equal(0.55f * 2.5f, picture.Scale.X, 0.001f);

        puddle.TimeLeft = 0.4f;
        views.Sync([puddle], room: 0, wanted: 0, null, 1);

        // After a second the splat has its full width, and with 0.4 of its time left it is half
        // faded. The second sync of the same puddle makes no new sound.
        Assert.Equal((2.5f, 0.5f, 1), (picture.Scale.X, picture.Color.A, scene.Heard("syrup_splat")));
    }

    [Fact]
    public void A_dried_puddle_lies_again_for_the_next_one_whichever_of_the_two_pictures_that_one_has()
    {
        (scene.Database.syrupSprite, scene.Database.syrupWafelSprite) = (Picture("stroop"), Picture("wafel"));
        var views = new PuddleViews(scene.App.Scene, scene.Context);
        var looks = new HashSet<(string, string)>();
        // The id is all that differs between these puddles, and over twelve of them both pictures
        // must turn up. The empty sync at the end dries each one up, so that the next finds a
        // spare view.
        for (int id = 1; id <= 12; id++)
        {
            views.Sync([new SyrupPuddle { Id = id, Radius = 1, TimeLeft = 5 }], room: 0, wanted: 0, null, 0);
            // Single counts hidden nodes too, so one node serves all the puddles and changes its
            // name along with its picture.
            var picture = Assert.Single(scene.App.Scene.Children.OfType<SpriteNode>());
            looks.Add((picture.Name, picture.Sprite!.Name));
            views.Sync([], room: 0, wanted: 0, null, 0);
        }

        Assert.Equal([("Stroopvlek", "stroop"), ("Stroopwafelvlek", "wafel")], looks.Order());
    }

    [Fact]
    public void The_puddles_that_the_level_has_made_have_their_views_before_they_are_first_spilt()
    {
        (scene.Database.syrupSprite, scene.Database.syrupWafelSprite) = (Picture("stroop"), Picture("wafel"));
        var views = new PuddleViews(scene.App.Scene, scene.Context);
        views.Sync([], room: 3, wanted: 3, null, 0);
        List<SpriteNode> ahead = [.. scene.App.Scene.Children.OfType<SpriteNode>()];
        Assert.Equal(3, ahead.Count);
        Assert.Empty(scene.App.Scene.Shown<SpriteNode>("Stroopvlek"));

        views.Sync([.. Enumerable.Range(1, 3).Select(id => new SyrupPuddle { Id = id, Radius = 1, TimeLeft = 5 })], room: 3, wanted: 3, null, 0);
        Assert.Equal(ahead, scene.App.Scene.Children.OfType<SpriteNode>());
        // Which of the two pictures a puddle gets depends on the puddle, so only the sum of both
        // is certain.
        Assert.Equal(3, scene.App.Scene.Shown<SpriteNode>("Stroopvlek").Count + scene.App.Scene.Shown<SpriteNode>("Stroopwafelvlek").Count);
    }

    /// <summary>
    /// Views made ahead for puddles that no mix of towers has yet wanted wait out of the spares, and once wanted lie where views
    /// made then would: over all that was made before, under all that comes after, and in the order in which they were wanted.
    /// </summary>
    [Fact]
    public void A_view_made_ahead_lies_where_one_made_when_it_was_first_wanted_would()
    {
        var views = new PuddleViews(scene.App.Scene, scene.Context);
        var puddles = Enumerable.Range(1, 3).Select(id => new SyrupPuddle { Id = id, Radius = 1, TimeLeft = 5 }).ToList();
        // Room for 4 but only 1 wanted: one view is in use and three wait, which makes the four
        // sprites counted next.
        views.Sync(puddles[..1], room: 4, wanted: 1, null, 0);
        Assert.Equal(4, scene.App.Scene.Children.OfType<SpriteNode>().Count());
        // Serial grows as nodes are made, so this marker and the later one bracket the moment at
        // which the next two views are first wanted.
        var before = ViewUtil.Sprite("Eerder", scene.App.Scene, ArtLibrary.Circle, 0);

        views.Sync(puddles, room: 4, wanted: 3, null, 0);
        var after = ViewUtil.Sprite("Later", scene.App.Scene, ArtLibrary.Circle, 0);

        var shown = scene.App.Scene.Shown<SpriteNode>("Stroopvlek");
        Assert.Equal(3, shown.Count);
        // The first view keeps its low serial. The two that were wanted later must have been given
        // new ones, though they were made before the marker.
        var (first, wanted) = (shown.MinBy(view => view.Serial)!, shown.Where(view => view.Serial > before.Serial).ToList());
        Assert.True(first.Serial < before.Serial, "The view spare from the start lies under what came after it.");
        Assert.Equal(2, wanted.Count);
        Assert.All(wanted, view => Assert.True(view.Serial < after.Serial));
    }

    /// <summary>
    /// A road 1.7 wide over a river 2 wide at the origin, up or across the screen. Its railings stand 0.95 from the road's middle; a
    /// painted deck arches 0.2 up the screen in its middle, and its near railing stands 0.32 high. Between them the syrup
    /// keeps most of its length.
    /// </summary>
    [Theory]
    [InlineData(false, true, -0.5f, 0, -0.85f, 0.85f)]
    [InlineData(true, true, 0.6f, 0.2f, -0.85f, 0.85f)]
    [InlineData(false, false, 0, -0.5f, -0.85f, 0.85f)]
    [InlineData(true, false, 0, -0.5f, -0.43f, 1.15f)]
    public void Syrup_on_a_bridge_runs_along_its_deck_between_the_railings(
        bool painted, bool upTheScreen, float x, float y, float from, float to)
    {
        var map = Bridge(upTheScreen);
        var views = new PuddleViews(scene.App.Scene, scene.Context);
        var onDeck = new SyrupPuddle { Id = 1, Radius = 1, TimeLeft = 5, Position = new(x, y) };
        // Still on the road, but 7 units from the river, well clear of the deck.
        var onLand = new SyrupPuddle { Id = 2, Radius = 1, TimeLeft = 5, Position = upTheScreen ? new(0, -7) : new(-7, 0) };

        views.Sync([onDeck, onLand], room: 0, wanted: 0, new BridgeDecks(map, painted), 1);

        var (deck, land) = (scene.App.Scene.Shown<SpriteNode>("Stroopvlek")[0], scene.App.Scene.Shown<SpriteNode>("Stroopvlek")[1]);
        float across = upTheScreen ? deck.Position.X : deck.Position.Y, half = (upTheScreen ? deck.Scale.X : deck.Scale.Y) / 2;
        // Half the road is 0.85, which gives the usual limits. On a painted deck across the screen
        // the arch lifts both railings by 0.2: the far one to 0.95 + 0.2 = 1.15, and the top of
        // the near one to -0.95 + 0.2 + 0.32 = -0.43.
        Assert.InRange(across - half, from, to);
        Assert.InRange(across + half, from, to);
        Assert.InRange(upTheScreen ? deck.Scale.Y : deck.Scale.X, 2.2f, 2.5f);
        // Off the deck nothing is fitted: full size, and exactly where the session puts it.
        Assert.Equal((new Vector2(2.5f), onLand.Position), (land.Scale, land.Position));
    }

    [Fact]
    public void A_dried_puddle_is_laid_again_for_the_next_and_fitted_afresh_on_the_deck_or_off_it()
    {
        var (views, decks) = (new PuddleViews(scene.App.Scene, scene.Context), new BridgeDecks(Bridge(upTheScreen: true), false));
        SpriteNode Laid(int id, Vector2 at)
        {
            // Drying up the former puddle first frees its view; without this sync the next puddle
            // could not be laid in the same one.
            views.Sync([], room: 0, wanted: 0, decks, 1);
            views.Sync([new SyrupPuddle { Id = id, Radius = 1, TimeLeft = 5, Position = at }], room: 0, wanted: 0, decks, 1);
            return Assert.Single(scene.App.Scene.Shown<SpriteNode>("Stroopvlek"));
        }

        var picture = Laid(1, new(-0.5f, 0));
        var (deckScale, deckPosition) = (picture.Scale, picture.Position);
        Assert.True(deckScale.X < 2.5f);

        Assert.Same(picture, Laid(2, new(0, -7)));
        Assert.Equal((new Vector2(2.5f), new Vector2(0, -7), 1f), (picture.Scale, picture.Position, picture.Color.A));

        // Back on the deck it must get exactly the first fit, so fitting starts from the puddle
        // and not from the scale and position that the view last had.
        Assert.Same(picture, Laid(3, new(-0.5f, 0)));
        Assert.Equal((deckScale, deckPosition), (picture.Scale, picture.Position));
        // Each new puddle splats aloud, though all three share one view.
        Assert.Equal(3, scene.Heard("syrup_splat"));
    }

    /// <summary>A road 1.7 wide over a river 2 wide at the origin, up or across the screen.</summary>
    static GameMap Bridge(bool upTheScreen) => new(new MapData
    {
        water = upTheScreen ? Arena.Mask(1, 3, -10, -3, 10, 3, cell => cell == 1) : Arena.Mask(3, 1, -3, -10, 3, 10, cell => cell == 1),
        routes =
        [
            new RouteData { id = "weg", kind = "Ground", width = 1.7f, points = upTheScreen ? [0, -10, 0, 10] : [-10, 0, 10, 0] },
            new RouteData { id = "rivier", kind = "Water", width = 1.7f, points = upTheScreen ? [-10, 0, 10, 0] : [0, -10, 0, 10] },
        ],
        crossings = [new CrossingData { routeA = "weg", routeB = "rivier" }],
    });
}
