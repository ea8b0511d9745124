/*
 * Tests what the troll views, life bars and shots show when entity state is set by hand, with no
 * session moving anything. Each test adds trolls through the shared ViewScene, changes fields such
 * as Hp, Distance or Direction, and calls Run, which syncs the views frame by frame. Only then
 * does it read the scene's nodes or a captured frame. A change to an entity stays unseen until the
 * next Run, so the order of changes, runs and checks matters.
 */
using Tolvane.Core.Map;
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using Tolvane.Game.Views;
using static Tolvane.Tests.Game.Views.ViewScene;

namespace Tolvane.Tests.Game.Views;

/// <summary>
/// xUnit makes a new instance for each test case, so every case has its own scene and Dispose
/// closes its host.
/// </summary>
public sealed class TrollViewTests : IDisposable
{
    /// <summary>
    /// These two ids are registered as sounds with a cooldown of 0, so a sound heard once was
    /// started once by the views and not held back by a cooldown.
    /// </summary>
    readonly ViewScene scene = new("unit_slowed_water", "troll_drunk");

    /// <summary>
    /// Looks the sprite up at each use and fails unless exactly one is shown. Tests with two trolls
    /// in sight therefore can't use it, nor can one that has hidden the sprite.
    /// </summary>
    SpriteNode Troll => scene.Sprite("Trol");

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_anchor_stands_on_the_ground_whichever_way_it_faces()
    {
        // Off centre on both axes, so that a wrong mirroring or a dropped height would each move
        // the picture off the troll's position.
        var anchor = new Vector2(0.2f, -0.4f);
        var troll = scene.AddTroll(3, 4, new() { side = [Picture("zij")], back = [Picture("rug")], height = 2, anchor = anchor });

        // Degrees of heading: a wiggle back into the dead band changes nothing.
        (int, string, bool)[] turns = [(0, "zij", false), (35, "zij", false), (95, "rug", false), (145, "rug", true), (180, "zij", true)];
        // The rows build on each other and can't be reordered. Headings 35 and 145 are equally
        // steep, yet the first keeps the side picture and the second the back one, because each
        // holds on to what the row before showed. At 95 the heading is already slightly leftward,
        // but the picture isn't mirrored yet.
        foreach (var (degrees, frame, mirrored) in turns)
        {
            troll.Direction = Vector2.UnitX.Rotate(float.DegreesToRadians(degrees));
            scene.Run(1);

            Assert.Equal((frame, mirrored), (Troll.Sprite!.Name, Troll.FlipX));
            AssertNear(troll.Position, Troll.ToWorld(anchor.MirroredIf(mirrored)));
        }
    }

    [Fact]
    public void The_life_bar_sits_on_what_the_frame_draws_and_not_on_the_frame_around_it()
    {
        // A frame two units high whose upper quarter is clear, as a figure at the bottom of its bob leaves it.
        const float Drawn = 1.5f;
        // At 8 pixels to the unit the frame is 16 pixels high: 12 are drawn and the offset of 4
        // stands for the clear strip above them.
        var low = new Sprite(ArtLibrary.Square.Texture, new Rect(0, 0, 8, 8 * Drawn), new Vector2(0, 8 * (2 - Drawn)), new Vector2(8, 16),
            new Vector2(0.5f, 0), 8, "laag");
        var troll = scene.AddTroll(visual: new() { side = [low] });
        // The bar shows only on a hurt troll, so half of its 10 points are taken.
        troll.Hp = 5;
        scene.Run(0.5f);

        float drawnTop = Troll.ToWorld(new Vector2(0, Drawn)).Y;
        // The node lies at the middle of the bar, so 0.1 is taken off to reach its lower edge. A
        // bar placed by the whole frame would hang about half a unit too high and miss the range
        // below.
        float barBottom = scene.App.Scene.Shown<Node>("Levensbalk").Single().ToWorld(Vector2.Zero).Y - 0.1f;
        Assert.InRange(barBottom - drawnTop, 0, 0.1f);
    }

    [Fact]
    public void The_life_bar_of_a_slow_stepper_keeps_to_each_frame_that_it_holds()
    {
        // Frames two units high drawn to different heights, as a giant's crown rises and falls with its stride; one is drawn
        // less high than the figure's height of one unit.
        static Sprite Drawn(float drawn) => new(ArtLibrary.Square.Texture, new Rect(0, 0, 8, 8 * drawn),
            new Vector2(0, 8 * (2 - drawn)), new Vector2(8, 16), new Vector2(0.5f, 0), 8, $"tot {drawn}");
        // The four heights give four different names, by which the loop below counts the frames it
        // has seen.
        var troll = scene.AddTroll(visual: new() { side = [Drawn(2), Drawn(1.5f), Drawn(0.8f), Drawn(1.8f)], fps = 5 });
        troll.Hp = 5;

        var (gaps, frames) = (new List<float>(), new HashSet<string>());
        for (int i = 0; i < 60; i++)
        {
            // Sixty steps cover one unit; at speed 1 and 5 pictures a second that makes five
            // changes of picture, enough to pass all four.
            troll.Distance += 1 / 60f;
            scene.Run(1 / 60f);
            frames.Add(Troll.Sprite!.Name);
            float drawnTop = Troll.ToWorld(new Vector2(0, Troll.Sprite!.Quad.MaxY)).Y;
            float barBottom = scene.App.Scene.Shown<Node>("Levensbalk").Single().ToWorld(Vector2.Zero).Y - 0.1f;
            gaps.Add(barBottom - drawnTop);
        }
        Assert.Equal(4, frames.Count);
        // Checked for every frame run, so a bar that trails a change of picture by even one frame
        // fails.
        Assert.All(gaps, gap => Assert.InRange(gap, 0.05f, 0.1f));
    }

    /// <summary>
    /// Sectors are 45 degrees wide and centred on multiples of 45, so set 1 ends at 67.5. At 70 it
    /// is still kept, at 80 set 2 takes over. Below zero the count wraps from 0 to 7, and a turn
    /// from set 6 to -5 degrees goes straight to 0 without passing through 7.
    /// </summary>
    [Theory]
    [InlineData(1, 70, 1)]
    [InlineData(1, 80, 2)]
    [InlineData(0, -25, 0)]
    [InlineData(0, -35, 7)]
    [InlineData(6, -5, 0)]
    public void An_eight_way_figure_keeps_its_set_a_little_beyond_its_sector(int current, float degrees, int expected) =>
        Assert.Equal(expected, Facing.Sector(current, Vector2.UnitX.Rotate(float.DegreesToRadians(degrees))));

    [Fact]
    public void A_king_turns_to_the_tank_that_he_fights_and_roars_once_through()
    {
        var king = scene.AddTroll(0, 3, new()
        {
            side = [Picture("zij")],
            directions = EightWays("loop"),
            fight = EightWays("vecht"),
            roar = [Picture("brul0"), Picture("brul1")],
        });
        // Makes one change, runs a single frame and gives the picture's name, so each check starts
        // from the state the last one left.
        string After(Action change)
        {
            change();
            scene.Run();
            return Troll.Sprite!.Name;
        }

        Assert.Equal("loop0", After(() => { }));
        // The tower stands at the origin, straight below the king at (0, 3): 270 degrees, which is
        // set 6.
        Assert.Equal("vecht6", After(() => king.TankFoe = scene.AddTower(new())));
        // The roar goes before the fight, though the foe is still set. Its timer counts down, so a
        // full timer gives the first picture and a nearly empty one the last.
        Assert.Equal("brul0", After(() => king.RoarTimer = king.Def.roarTime));
        Assert.Equal("brul1", After(() => king.RoarTimer = 0.01f));
    }

    [Fact]
    public void The_walk_cycle_follows_the_ground_covered()
    {
        var troll = scene.AddTroll(visual: new() { side = [Picture("links"), Picture("rechts")], fps = 4 });
        scene.Run();
        var first = Troll.Sprite;

        // Time alone must not move the legs; only Distance does.
        scene.Run(0.25f);
        Assert.Same(first, Troll.Sprite);

        // At speed 1 and 4 pictures a second, a quarter of a unit is one picture further.
        troll.Distance += 0.25f;
        scene.Run();
        Assert.NotSame(first, Troll.Sprite);
    }

    [Fact]
    public void Hits_show_the_life_bar_and_flash_with_a_rest_between()
    {
        var troll = scene.AddTroll();
        scene.Run();
        Assert.Empty(scene.App.Scene.Shown<Node>("Levensbalk"));

        // The hits come a little over 0.2 seconds apart. The second falls in the rest after the
        // first flash and stays white; the third comes late enough to flash again.
        foreach (var tint in new[] { Palette.Hit, Color.White, Palette.Hit })
        {
            troll.Hp -= 2;
            scene.Run();
            Assert.Equal(tint, Troll.Color);
            scene.Run(0.2f);
        }

        // Three hits of 2 leave 4 of 10 points, so the fill is 0.4 of its full width of 0.87.
        var fill = scene.Sprite("Vulling");
        Assert.Equal(0.4f * 0.87f, fill.Scale.X * fill.Sprite!.Size.X, 0.001f);
    }

    [Fact]
    public void Ailments_tint_together_and_are_heard_once()
    {
        var troll = scene.AddTroll();
        (troll.WetTimer, troll.StinkTimer, troll.Drunk) = (1, 1, true);

        // The point lost is matched by StinkTaken, so it must not flash as a hit would and the
        // mixed tint stays.
        scene.Run(0.5f);
        (troll.Hp, troll.StinkTaken) = (troll.Hp - 1, 1);
        scene.Run();

        Assert.Equal(Color.Lerp(Palette.Wet, Palette.Sick, 0.5f), Troll.Color);
        Assert.Equal((1, 1), (scene.Heard("unit_slowed_water"), scene.Heard("troll_drunk")));
    }

    [Fact]
    public void A_troll_fades_into_a_tunnel_is_swapped_for_its_cage_and_goes_with_its_record()
    {
        var troll = scene.AddTroll();
        // The road's tunnel begins at 30, so the troll is 0.1 short of its mouth.
        troll.Distance = 29.9f;
        scene.Run();
        Assert.Equal(0.2f, Troll.Color.A, 0.001f);
        Assert.Empty(scene.App.Scene.Shown<Node>("Schaduw"));

        (troll.Distance, troll.Captured) = (0, true);
        scene.Run();
        // Distance is back at 0, clear of the tunnel, so it is the capture alone that hides the
        // troll's own sprite.
        var shown = scene.App.Scene.Descendants<SpriteNode>().Where(node => node.IsActiveInScene && node.Visible);
        Assert.Equal(["Schaduw", "Dixi"], shown.Select(node => node.Name));

        scene.Trolls.Clear();
        scene.Run();
        Assert.DoesNotContain(scene.App.Scene.Descendants<SpriteNode>(), node => node.IsActiveInScene);
    }

    [Fact]
    public void A_new_troll_in_the_view_of_one_that_went_starts_afresh_on_top_of_older_ones()
    {
        // Both trolls stand at the origin, so the colour at the middle of the screen tells which
        // lies on top: at first the later, blue one.
        var gone = scene.AddTroll(visual: new() { side = [Picture("zij")], tint = new Color(1, 0, 0) });
        scene.AddTroll(visual: new() { side = [Picture("zij")], tint = new Color(0, 0, 1) });
        (gone.Hp, gone.WetTimer) = (4, 1);
        scene.Run();
        var middle = scene.App.Camera.WorldToScreen(Vector2.Zero);
        Assert.Equal(new Color32(0, 0, 255), scene.App.CaptureFrame().At(middle));

        // A run without the troll frees its view before the next one comes. Pure red afterwards
        // shows that the wet tint has gone too.
        scene.Trolls.Remove(gone);
        scene.Run();
        scene.Trolls.Add(scene.Another(gone));
        scene.Run();

        Assert.Equal(new Color32(255, 0, 0), scene.App.CaptureFrame().At(middle));
        Assert.Empty(scene.App.Scene.Shown<Node>("Levensbalk"));
    }

    [Fact]
    public void A_troll_of_another_kind_in_the_view_of_one_that_went_looks_as_a_new_view_of_its_kind_would()
    {
        var small = scene.AddTroll(visual: new() { side = [Picture("zij")], height = 1 });
        scene.Run();
        var view = Assert.Single(Views);

        // In one frame the small one goes and a flying king comes: the view that went is there to serve him.
        scene.Trolls.Remove(small);
        var king = scene.AddTroll(visual: new() { side = [Picture("rug")], height = 3, crown = true, style = "Fly" });
        (king.Def.king, king.Hp) = (true, 4);
        scene.Run();
        Assert.Same(view, Assert.Single(Views));

        // The reused view is still taken by the king, so his double needs a new one to compare
        // with.
        var likeHim = scene.Another(king);
        likeHim.Hp = 4;
        scene.Trolls.Add(likeHim);
        scene.Run();
        var made = Assert.Single(Views, other => other != view);
        Assert.Equal(Look(made), Look(view));
    }

    /// <summary>
    /// Evaluated at each use. A troll's view is known by the part named Trol, which leaves out the
    /// scene's other children.
    /// </summary>
    IEnumerable<Node> Views => scene.App.Scene.Children.Where(node => node.Active && node.Descendants<Node>().Any(part => part.Name == "Trol"));

    /// <summary>All of a view but where its body bobs, which each troll does in a rhythm of its own.</summary>
    static string[] Look(Node view) =>
    [
        view.Name,
        .. view.Descendants<Node>().Where(part => part.Name != "Lijf").Select(part => part is SpriteNode sprite
            ? $"{sprite.Name} {sprite.Active} {sprite.Sprite?.Name} {sprite.Scale} {sprite.Color} {(sprite.Parent == view || sprite.Parent?.Name == "Levensbalk" ? sprite.Position : "")}"
            : $"{part.Name} {part.Active}"),
    ];

    [Fact]
    public void Trolls_and_shots_that_come_and_go_make_no_garbage_once_there_are_views_to_spare()
    {
        var tower = scene.AddTower(new());
        var first = scene.AddTroll(2);
        // Records are made ahead, so that the measured turns allocate only what the views do.
        var trolls = Enumerable.Range(0, 2 * Garbage.Tries).Select(_ => scene.Another(first)).ToArray();
        var shots = trolls.Select((troll, i) => new Projectile { Id = 100 + i, Source = tower, Target = troll, Aim = troll.Position })
            .ToArray();
        int next = 0;
        void Turn()
        {
            // Put in place of the last one: the list keeps its length while one view is freed and
            // taken again.
            scene.Trolls[0] = trolls[next % trolls.Length];
            scene.Shots.Clear();
            scene.Shots.Add(shots[next++ % shots.Length]);
            scene.Run();
        }

        // Until the first chips of the landings have settled, the effects make sprites of their own.
        for (int i = 0; i < 60; i++)
            Turn();
        Assert.Equal(0, Garbage.Of(Turn, times: 2));
    }

    [Fact]
    public void A_raft_casts_a_blue_shadow()
    {
        scene.AddTroll(visual: new() { side = [Picture("vlot")], style = "Float" });
        scene.Run();
        // Hidden after the last sync, so that the capture shows the shadow underneath.
        Troll.Visible = false;

        var shade = scene.App.CaptureFrame().At(scene.App.Camera.WorldToScreen(Vector2.Zero));

        Assert.True(shade.B > shade.R + 10, $"{shade} is not blue");
    }

    [Fact]
    public void A_shot_at_a_troll_that_has_just_gone_underground_stays_on_the_map()
    {
        var (troll, tower) = (scene.AddTroll(4), scene.AddTower(new()));
        scene.Run();

        (troll.Underground, troll.Position) = (true, LevelSession.OutOfSight);
        scene.Shots.Add(new Projectile { Id = 99, Source = tower, Target = troll, Position = new(2, 0), Aim = new(4, 0) });
        scene.Run();

        AssertNear(new Vector2(2, 0.3f + 0.62f), scene.Sprite("Steen").Position);
    }
}
