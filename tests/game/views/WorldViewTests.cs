/*
 * Runs the whole game with its own content and checks what its views show during battles,
 * building, resuming and events. A test acts through the game or its session, lets frames pass so
 * that the views catch up, and then looks for nodes by name under the world view. One test builds
 * a second set of tower views on a layer of its own, to compare reused views with new ones and
 * measure what they allocate.
 */
using SkiaSharp;
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Input;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Art.Recipes;
using Tolvane.Game.Host;
using Tolvane.Game.Views;
using Tolvane.Game.Views.Effects;
using Tolvane.Game.Views.Towers;
using Tolvane.Game.Views.Trolls;

namespace Tolvane.Tests.Game.Views;

/// <summary>The views in the whole game, with its own maps and pictures.</summary>
public sealed class WorldViewTests : IDisposable
{
    readonly TestGame test = new();

    /// <summary>
    /// Both are read afresh at each use, so after a level is started or resumed they give what the
    /// game holds then.
    /// </summary>
    LevelSession Session => test.Session;
    Node World => test.Game.Views!;

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_battle_of_every_tower_and_troll_leaves_no_view_behind_and_allocates_nothing_while_paused()
    {
        test.Game.StartTest();
        foreach (var def in test.Database.towers)
            Session.UpgradeMax(Session.Build(def.id, test.SpotFor(def.id, 4, 70)));
        foreach (var def in test.Database.enemies)
        {
            // Four of each kind, at 4, 10, 16 and 22 along the first route that suits how they
            // move. The extra hit points help them last through the battle.
            for (int i = 0; i < 4; i++)
                Session.Spawn(def, Session.Map.Routes.First(route => route.Kind == def.move), 0, 4 + 6 * i, hpMultiplier: 5);
        }
        test.Run(6, 1 / 20f);
        // Trolls underground have no active view, so they are left out of the count.
        Assert.Equal(Session.Enemies.Count(troll => !troll.Underground), World.Shown<Node>("Trollen").Single().Children.Count(view => view.Active));

        // A chosen tower brings the building ghost into the measured sync as well. The time step
        // of 0 is the pause.
        test.Game.ChooseTower("bierwagen");
        Assert.Equal(0, Garbage.Of(() => test.Game.Views!.Sync(test.Game, 0)));

        test.Game.CancelBuild();
        // Copied to a list first, because selling takes towers out of the one being walked.
        Session.Towers.ToList().ForEach(tower => Session.Sell(tower));
        Session.Enemies.ToList().ForEach(troll => troll.Alive = false);
        // Time for the last effects to run out, in coarse steps, before the layers are checked for
        // anything still active.
        test.Run(15, 0.2f);
        Assert.All(World.Children.Where(layer => layer.Name != "Kaartobjecten"),
            layer => Assert.DoesNotContain(layer.Descendants<Drawable>(), node => node.IsActiveInScene));
    }

    /// <summary>
    /// The map's water, ground and roads are the scene's floor, which a recorded frame hands to the GPU before the rest: every view
    /// of the battle stands on it, and so comes after, in the frame's one hand-over.
    /// </summary>
    [Fact]
    public void Every_view_of_a_battle_stands_on_the_map_that_a_frame_hands_on_first()
    {
        test.Game.StartTest();
        foreach (var def in test.Database.towers)
            Session.Build(def.id, test.SpotFor(def.id, 4, 70));
        foreach (var def in test.Database.enemies)
            Session.Spawn(def, Session.Map.Routes.First(route => route.Kind == def.move), 0, 10, hpMultiplier: 5);
        test.Run(3, 1 / 20f);

        // FloorBelow may be empty; the check also makes sure that this scene has a floor. Nodes
        // with an order below it belong to the floor.
        int floor = Assert.IsType<int>(test.App.FloorBelow);
        var shown = test.App.Scene.Descendants<Drawable>().Where(node => node.IsActiveInScene && node.Visible).ToList();
        var under = shown.Where(node => node.Order < floor).Select(node => node.Name).ToHashSet();
        // These two must lie in the floor, and other nodes may too.
        Assert.Superset(new HashSet<string> { "Water", "Rivier" }, under);
        // Only nodes on show count, as a spare view may hold any order.
        Assert.All(World.Descendants<Drawable>().Where(shown.Contains), node => Assert.True(node.Order >= floor, $"{node.Name} lies in the floor"));

        using var packet = new FramePacket();
        using var screen = SKSurface.Create(ImageCodec.Format(test.App.Screen.Width, test.App.Screen.Height));
        // The packet is recorded between Begin and End, handed over, and only then played on a
        // surface of the screen's size. The callback runs at each hand-over of the floor, so the
        // count shows that the frame was split just once.
        packet.Begin(test.App.Screen.Width, test.App.Screen.Height);
        test.Host.Renderer.Draw(packet);
        packet.End();
        packet.HandOver();
        int handedOn = 0;
        packet.Play(screen.Canvas, () => handedOn++);
        packet.Played();
        Assert.Equal(1, handedOn);
    }

    /// <summary>
    /// Each in turn goes as the next is built, of another kind and level: its view serves that one without making anything, and shows
    /// it as a new view would, with the same parts and pictures in the same places and colours, lying over each other in the same
    /// order, and over older views. The views are the level's towers' as a layer of its own shows them.
    /// </summary>
    [Fact]
    public void The_view_of_a_tower_that_went_shows_the_next_of_any_kind_and_level_as_a_new_view_would()
    {
        test.Game.StartTest();
        // Enough for every build and upgrade below, since a refused build would give no tower.
        Session.Coins = 1_000_000;
        // A layer apart from the game's own views, so that ViewOf and the drawing order see only
        // the views made here.
        var layer = new Node(World, "Proef");
        var context = new ViewContext(test.Database, new EffectsView(layer, test.Database), null);
        var views = new TowerViews(layer, context, new EnemyViews(layer, context));
        // Done before the first sync, so that room for the towers' views is there when allocation
        // is measured.
        views.MakeRoom(test.Game.Content!.Towers.Values);
        void Sync() => views.Sync(Session.Towers, HeadlessHost.FrameSeconds);

        var kinds = test.Database.towers;
        // The level is capped at the kind's last one: a kind with three levels asked for level 3
        // stops at 2.
        Tower Build(TowerDef def, int level)
        {
            var tower = Session.Build(def.id, test.SpotFor(def.id, 4, 70))!;
            while (tower.Level < Math.Min(level, def.levels.Length - 1))
                Assert.True(Session.Upgrade(tower));
            return tower;
        }
        // Towers never share a spot, so the position finds the one view. It fails if a sold
        // tower's view is still active there.
        TowerView ViewOf(Tower tower) => Assert.Single(layer.Children.OfType<TowerView>(), view => view.Active && view.Position == tower.Position);

        // A fence's pictures are drawn when first asked for, at every level and angle.
        for (int level = 0; level < 4; level++)
        {
            for (int turn = 0; turn <= FenceRecipe.QuarterTurn; turn++)
                ArtLibrary.Fence(level, turn);
        }

        // The last kind goes first, so that the first kind in the loop follows a different one, as
        // it does again when the second round starts.
        var gone = Build(kinds[^1], 3);
        Sync();
        var view = ViewOf(gone);
        TowerView? older = null;

        // The first time round, a new view of each is made beside, and the art of each look is drawn for the first time.
        foreach (var (i, def) in kinds.Concat(kinds).Index())
        {
            // Selling and building come before a single sync, which has to free the view and give
            // it out again in one go.
            Session.Sell(gone);
            gone = Build(def, level: i % 4);
            GC.Collect();
            // The counter covers this thread only, and the reads enclose nothing but the sync.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Sync();
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Same(view, ViewOf(gone));
            if (i >= kinds.Length)
            {
                // The id is on both sides only so that a failure names the kind of tower.
                Assert.Equal((def.id, 0L), (def.id, made));
                continue;
            }

            // Taken before the next sync, while the view is in its first frame, as the twin's will
            // be when it is compared.
            var reused = Look(view);
            // A higher serial lies on top, so even the lowest part of the reused view must come
            // after the highest part of the last twin.
            if (older is not null)
                Assert.True(Parts(view).Min(part => part.Serial) > Parts(older).Max(part => part.Serial), "It lies under older views.");
            // The twin stands beside the tower and is never sold, so its view can't be the reused
            // one and stays as the older view for the next kind.
            var twin = Build(def, level: i % 4);
            Sync();
            older = ViewOf(twin);
            Assert.NotSame(view, older);
            Assert.Equal(string.Join("\n", Look(older)), string.Join("\n", reused));
        }
    }

    static IEnumerable<Drawable> Parts(TowerView view) => view.Descendants<Drawable>().Where(part => part.IsActiveInScene && part.Visible);

    /// <summary>
    /// A tower's view in its first frame, part by part as they lie from the bottom up, but for what moves in a rhythm of each
    /// tower's own: its breathing body, and its drones bobbing.
    /// </summary>
    static string[] Look(TowerView view)
    {
        // The two towers compared stand on different spots, so the depth that comes from the spot
        // is taken off their parts' order.
        int depth = SortOrder.Depth(view.Position.Y);
        return [view.Name, .. Parts(view).OrderBy(part => part.Serial).Select(part => part switch
        {
            SpriteNode sprite => $"{sprite.Name} {sprite.Sprite?.Name} {sprite.Scale} {sprite.Color} {sprite.FlipX} {OrderOf(sprite, depth)} " +
                (sprite.Name == "Bomdrone" ? "" : $"{sprite.Position} {sprite.Rotation}"),
            LineNode line => $"{line.Name} {line.Order} {line.Color} {line.Width}",
            _ => part.Name,
        })];
    }

    /// <summary>Most parts lie by the tower's depth on the map; shadows, life bars and jets lie in layers of their own.</summary>
    static int OrderOf(Drawable part, int depth) => part.Name is "Schaduw" or "Achtergrond" or "Vulling" ? part.Order : part.Order - depth;

    [Fact]
    public void A_stamp_goes_with_the_build_returns_with_the_undo_and_stays_away_after_a_resume()
    {
        Session.Coins = 10_000;
        // A stamp that a tower may be built on, since the build has to take it away.
        var stamp = Session.Stamps.OfType<MapObject>().First(stamp => Session.CheckPlacement("stenengooiers", stamp.Position).Ok);
        // Asks the map view each time, as a picture kept from before the resume might belong to a
        // view no longer in use.
        SpriteNode Picture() => test.Game.MapView!.PropPicture(stamp.Prop)!;

        test.Game.ChooseTower("stenengooiers");
        // Hovering only tints the stamp; it is the click below that removes it.
        test.Play(InputEvent.MouseMove(test.ToScreen(stamp.Position)));
        Assert.NotEqual(Color.White, Picture().Color);

        test.ClickMap(stamp.Position);
        Assert.False(Picture().IsActiveInScene);

        Session.UndoLastBuild();
        test.Frame();
        Assert.Equal((true, Color.White), (Picture().IsActiveInScene, Picture().Color));

        // Found again by its prop, not through the object kept from before the build and the undo.
        Assert.True(Session.ClearMapObject(Session.MapObjects.Single(thing => thing.Prop == stamp.Prop)));
        // The stamp is cleared before the wave starts and the checkpoint read after it, so the
        // resumed level has to know that it is gone.
        Session.StartNextWave();
        Assert.True(test.Game.ResumeLevel(Session.Checkpoint));
        test.Frame();
        Assert.False(Picture().IsActiveInScene);
    }

    [Fact]
    public void The_ghost_tells_a_good_spot_from_a_dear_one_and_the_selection_shows_its_range()
    {
        var spot = test.SpotFor();
        test.Game.ChooseTower("stenengooiers");
        // Sets the coins before the mouse moves, so that the ghost is judged with them. The alpha
        // is overwritten with 0.75 so that only the hue decides the comparison.
        Color Verdict(int coins)
        {
            Session.Coins = coins;
            test.Play(InputEvent.MouseMove(test.ToScreen(spot)));
            return World.Shown<SpriteNode>("Bereik").Single().Color.WithAlpha(0.75f);
        }

        Assert.Equal(Palette.NoCoins, Verdict(0));
        Assert.Equal(Palette.Valid, Verdict(1000));

        test.ClickMap(spot);
        Assert.Empty(World.Shown<Node>("Bouwschaduw"));
        Assert.Single(World.Shown<Node>("Gekozen"));
        // The ring's scale is its diameter, twice the range.
        Assert.Equal(2 * test.Game.Selected!.Stats.range, World.Shown<Node>("Bereikrand").Single().Scale.X);
    }

    [Fact]
    public void Road_towers_show_where_they_may_stand_but_never_in_a_tunnel()
    {
        test.Game.StartLevel("luxemburg", ["rainbowers", "stenengooiers"], mode: PlayMode.Test);
        var road = Session.Map.Route("loop");
        var rainbowers = test.Game.Content!.Tower("rainbowers");
        // Set before the tower is chosen, as the lines are made from it; the first one must then
        // start at a hundredth of the road.
        rainbowers.roadFrom = 0.01f;

        test.Game.ChooseTower("rainbowers");
        test.Frame();
        var lines = World.Shown<LineNode>("Hier mag het");
        // Each tunnel cuts the stretch in two, so one tunnel leaves two lines.
        Assert.Equal(road.Tunnels.Count() + 1, lines.Count);
        ViewScene.AssertNear(road.Sample(0.01f * road.Length), lines[0].Points[0]);

        test.Game.ChooseTower("stenengooiers");
        test.Frame();
        Assert.Empty(World.Shown<Node>("Hier mag het"));
    }

    [Fact]
    public void Events_show_their_effect_where_they_name_it()
    {
        var (drunk, victim) = (Session.SpawnTroll("trolletje", "loop", 2), Session.SpawnTroll("trolletje", "loop", 20));
        test.Frame();
        List<SpriteNode> Show(SimEventType type, string? text = null)
        {
            // One long frame of five seconds lets the effects of the last event run out, so that
            // the list holds only the new ones.
            test.Run(5, frameSeconds: 5);
            // The position given is zero, so an effect found near a troll got its place from one
            // of the two ids.
            Session.Emit(type, drunk.Id, Vector2.Zero, victim.Id, text);
            test.Frame(0);
            return World.Shown<SpriteNode>("Effect");
        }

        // The same two trolls serve both events, 18 units apart on the road: a brawl shows at the
        // second and a bowled troll at the first.
        Assert.True(Show(SimEventType.DrunkBrawl)[0].Position.IsWithin(1, victim.Position));
        Assert.True(Show(SimEventType.TrollBowled)[0].Position.IsWithin(1, drunk.Position));
        Assert.Equal("Kaas", Show(SimEventType.EnemyLeaked).Single().Sprite!.Name);
        Assert.NotEmpty(Show(SimEventType.SpecialTriggered, TowerSpecials.TileRain));
        Assert.Empty(Show(SimEventType.SpecialTriggered, TowerSpecials.SyrupPuddle));
    }

    [Fact]
    public void Trolls_out_of_sight_share_an_arrow_in_the_colour_of_the_farthest()
    {
        var road = Session.Map.Route("loop");
        // Both are moved far to the right by hand but keep their progress along the road. The one
        // at 0.7 is the farthest and decides the colour.
        foreach (float progress in new[] { 0.2f, 0.7f })
            Session.SpawnTroll("trolletje", "loop", progress * road.Length).Position = new Vector2(500, 0);
        // Neither of these may add an arrow: one stays at its place on the road, the other is
        // underground.
        Session.SpawnTroll("trolletje", "loop", 0.5f * road.Length);
        Session.SpawnTroll("trolletje", "loop").Underground = true;

        // Brings the views up to date with no time passing, so that the positions set by hand
        // still hold.
        test.Game.Refresh(0);

        var arrow = Assert.Single(World.Shown<SpriteNode>("Randpijl"));
        // A rotation of 0 points right, towards the trolls.
        Assert.Equal((new Color(1, 0.24f, 0.2f), 0), (arrow.Color, MathF.Round(arrow.Rotation)));
        // Measured in screen pixels from the right edge of the free area, so the arrow stays
        // inside it.
        Assert.InRange(test.Game.FreeArea.MaxX - test.ToScreen(arrow.Position).X, 49, 63);
    }
}
