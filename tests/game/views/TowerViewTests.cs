/*
 * Checks how the views of towers and shots follow the session: the pictures they show, the points
 * that shots and jets start from, the sounds, and the reuse of views. A test changes the session's
 * objects directly, lets time pass with scene.Run, and then reads the nodes on show. Changes are
 * seen only after a Run, so the order of the two matters throughout. Points on a tower are shares
 * of its picture, which is 2 units wide and high and stands on its position, so (1, 0) is its top
 * right corner, at (1, 2).
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Views;
using Tolvane.Game.Views.Towers;
using static Tolvane.Tests.Game.Views.ViewScene;

namespace Tolvane.Tests.Game.Views;

public sealed class TowerViewTests : IDisposable
{
    readonly ViewScene scene = new("stone_pickup", "stone_impact_body", "extinguisher_trigger", "extinguisher_stop");

    /// <summary>
    /// Looked up anew at each use, so it gives the picture as the latest Run left it.
    /// </summary>
    SpriteNode Tower => scene.Sprite("Toren");

    /// <summary>The ends of each jet on show.</summary>
    List<(Vector2 From, Vector2 To)> Jets =>
        [.. scene.App.Scene.Shown<LineNode>("Waterstraal").Where(line => line.Order == 4999)
            .Select(line => (line.Points[0], line.Points[^1]))];

    public void Dispose() => scene.Dispose();

    [Fact]
    public void An_upgrade_pops_in_even_while_paused_with_its_stars_and_the_sails_where_they_were()
    {
        var tower = scene.AddTower(new() { rotor = Picture("wieken"), spin = 90 });
        scene.Run(1);

        tower.Level = 3;
        // Catches the start of the pop, at about three quarters of the full size, although the
        // game is paused.
        scene.Run(paused: true);
        Assert.InRange(scene.App.Scene.Shown<Node>("Toren")[0].Scale.X, 0.7f, 0.8f);

        scene.Run(0.5f, paused: true);
        var stars = scene.App.Scene.Shown<SpriteNode>("Ster");
        Assert.Equal([-0.4f, 0, 0.4f], stars.Select(star => star.WorldPosition.X));

        // With the whole map in view a unit is some 31 pixels across: a star must be a dozen or more to be counted.
        Assert.All(stars, star => Assert.InRange(star.Sprite!.Size.X * star.Scale.X, 0.4f, 0.5f));
        // One second at 90 degrees turned the sails clockwise to 270. Neither the new level nor
        // the half second of pause has moved them.
        Assert.Equal(270, scene.Sprite("Wieken").Parent!.Rotation, 0.1f);
    }

    [Fact]
    public void Throwers_on_the_targets_side_throw_first_and_are_empty_for_part_of_the_reload()
    {
        var look = new TowerLevelVisual { empty = Picture("leeg"), points = [new(0.5f, 0), new(1, 0), new(0, 0)] };
        var (tower, left) = (scene.AddTower(look, tags: TowerTags.Brick), scene.AddTroll(-5));
        tower.FireRateMultiplier = 2;
        scene.Run(0.5f);
        float Throw() => scene.TowerViews.Launch(tower, left, "", roof: false).X;

        // The points stand at x = 0, 1 and -1 in the order listed, but for a target on the left
        // the leftmost throws first, and after the third it starts over.
        Assert.Equal([-1, 0, 1, -1], new[] { Throw(), Throw(), Throw(), Throw() });

        // With this tower's doubled rate of fire the stones are back when about 0.3 of the
        // cooldown is left. The pickup sounds once, at the change from empty to full, and not
        // again at 0.
        foreach (var (cooldown, picture, reloads) in new[] { (0.31f, "leeg", 0), (0.29f, "vol", 1), (0, "vol", 1) })
        {
            tower.EmitterCooldowns[0] = cooldown;
            scene.Run();
            Assert.Equal((picture, reloads), (Tower.Sprite!.Name, scene.Heard("stone_pickup")));
        }

        // The last throw before the reload was the leftmost, so the middle would be next; the
        // reload makes the order start afresh.
        Assert.Equal(-1, Throw());
    }

    [Fact]
    public void A_bomb_drone_leaves_its_pad_and_another_lands_before_the_next_shot()
    {
        var tower = scene.AddTower(new() { points = [new(0.25f, 0.5f)] }, tags: "anti-air");
        scene.Run(0.5f);

        // The arguments are evaluated from left to right, so the drone's place is read while it is
        // still on its pad, before Launch sends it off.
        AssertNear(scene.Sprite("Bomdrone").WorldPosition, scene.TowerViews.Launch(tower, scene.AddTroll(), "", roof: false));
        scene.Run(0.5f);
        Assert.Empty(scene.App.Scene.Shown<Node>("Bomdrone"));

        scene.Run(0.45f);
        // By 0.95 seconds after the launch the next drone has landed and is fully opaque.
        Assert.Equal(1, scene.Sprite("Bomdrone").Color.A);
    }

    [Fact]
    public void A_new_fence_in_the_view_of_one_that_broke_pops_in_at_its_own_angle_and_level()
    {
        var broken = scene.AddTower(new(), BehaviourKind.Barrier);
        scene.Run(1);
        var view = Assert.Single(scene.App.Scene.Children.OfType<TowerView>());
        // Taking the fence out of the list is how a broken one goes; its view is hidden but stays
        // in the scene for the next.
        scene.Towers.Clear();
        scene.Run();
        Assert.False(view.IsActiveInScene);

        var next = new Tower { Id = 50, Def = broken.Def, Position = new(3, 1), Angle = 2.5f, EmitterCooldowns = [0] };
        scene.Towers.Add(next);
        scene.Run();
        Assert.Same(view, Assert.Single(scene.App.Scene.Children.OfType<TowerView>()));
        var (picture, pose) = (scene.Sprite("Hek"), FencePose.Of(next.Angle));
        // Makes sure that an angle of 2.5 is one that mirrors the picture, or the FlipX check
        // below would prove nothing.
        Assert.True(pose.Mirrored);
        Assert.Equal((new Vector2(3, 1), true, ArtLibrary.Fence(0, pose.Turn), true), (view.Position, view.Scale.X < 1, picture.Sprite, picture.FlipX));

        // One of another level takes the view as well, with its stars.
        scene.Towers[0] = new Tower { Id = 51, Def = broken.Def, Level = 1, EmitterCooldowns = [0] };
        // Here the old fence goes and the new one comes within a single Run, with no frame between
        // them in which the view lies spare.
        scene.Run();
        Assert.Same(view, Assert.Single(scene.App.Scene.Children.OfType<TowerView>(), other => other.IsActiveInScene));
        Assert.Equal((ArtLibrary.Fence(1, 0), 1), (scene.Sprite("Hek").Sprite, scene.App.Scene.Shown<SpriteNode>("Ster").Count));
    }

    [Fact]
    public void Shots_fly_in_the_views_made_ahead_for_the_level_s_shots_which_stay_out_of_sight_till_then()
    {
        var (tower, troll) = (scene.AddTower(new() { points = [new(1, 0)] }), scene.AddTroll(4));
        scene.ShotRoom = 2;
        scene.Run();
        List<SpriteNode> ahead = [.. scene.App.Scene.Children.OfType<SpriteNode>().Where(node => node.Order == SortOrder.Shots)];
        Assert.Equal(2, ahead.Count);
        Assert.DoesNotContain(ahead, node => node.IsActiveInScene);

        scene.Shots.Add(new Projectile { Id = 99, Source = tower, Target = troll, Aim = troll.Position });
        scene.Run();
        Assert.Contains(scene.Sprite("Steen"), ahead);
        // Still two nodes, so the shot took one made ahead and no third was made.
        Assert.Equal(2, scene.App.Scene.Children.OfType<SpriteNode>().Count(node => node.Order == SortOrder.Shots));
    }

    [Fact]
    public void A_shot_flies_from_the_hand_to_the_body_and_lands_when_it_is_gone()
    {
        var (tower, troll) = (scene.AddTower(new() { points = [new(1, 0)] }), scene.AddTroll(4));
        scene.Run(0.5f);
        var shot = new Projectile { Id = 99, Source = tower, Target = troll, Aim = troll.Position };
        scene.Shots.Add(shot);

        scene.Run();
        // The session has the shot at the tower's own position, but it is drawn from the thrower's
        // hand.
        AssertNear(new Vector2(1, 2), scene.Sprite("Steen").Position);

        shot.Position = shot.Aim;
        scene.Run();
        // The aim is the troll's position on the ground; the shot ends 0.5 above it, at the body.
        AssertNear(new Vector2(4, 0.5f), scene.Sprite("Steen").Position);

        // A shot counts as landed when it has left the list, and that is when the impact sounds
        // and the effect shows.
        scene.Shots.Clear();
        scene.Run();
        Assert.Empty(scene.App.Scene.Shown<Node>("Steen"));
        Assert.Equal(1, scene.Heard("stone_impact_body"));
        Assert.NotEmpty(scene.App.Scene.Shown<Node>("Effect"));
    }

    [Fact]
    public void Two_jets_never_cross()
    {
        var tower = scene.AddTower(new() { points = [new(1, 0), new(0, 0)] }, BehaviourKind.Spray);
        tower.Stats.beams = 2;
        tower.SprayTargets = [scene.AddTroll(-2), scene.AddTroll(-4)];

        scene.Run(0.5f);

        // The right nozzle takes the right troll and the left nozzle the left one. The other way
        // round, the lines from 1 to -4 and from -1 to -2 would cross.
        Assert.Equal([(1, -2), (-1, -4)], Jets.Select(jet => (MathF.Round(jet.From.X), MathF.Round(jet.To.X))));
    }

    [Fact]
    public void A_single_nozzle_turns_only_when_the_troll_is_well_past_and_a_short_gap_leaves_the_tap_open()
    {
        var (tower, troll) = (scene.AddTower(new() { points = [new(1, 0)] }, BehaviourKind.Spray), scene.AddTroll());
        // The tower turns between 0.2 and 0.3 past its middle, on the side it faces away from. At
        // 0.2 it therefore still faces left, having turned at -0.3, which keeps it from flapping
        // when a troll stands near the middle.
        foreach (var (x, mirrored) in new[] { (-0.2f, false), (-0.3f, true), (0.2f, true), (0.3f, false) })
        {
            (tower.SprayTargets, troll.Position) = ([troll], new Vector2(x, -2));
            scene.Run(0.5f);
            Assert.Equal((mirrored, mirrored ? -1 : 1), (Tower.FlipX, MathF.Round(Jets.Single().From.X)));

            tower.SprayTargets = [];
            scene.Run(0.3f);
            Assert.Empty(Jets);
        }

        // Four gaps of 0.3 seconds each took the jet away but not the sound: it started once and
        // has not stopped. Only when the last gap reaches 0.5 does the stop sound.
        Assert.Equal((1, 0), (scene.Heard("extinguisher_trigger"), scene.Heard("extinguisher_stop")));
        scene.Run(0.2f);
        Assert.Equal(1, scene.Heard("extinguisher_stop"));
    }

    [Fact]
    public void A_tank_fires_three_bursts_and_vanishes_with_its_bar_in_a_tunnel()
    {
        var tower = scene.AddTower(new());
        (tower.Beside, tower.Tank) = (Road, new TankState { Hp = 1, MaxHp = 1, OnRoad = 1, Heading = -Vector2.UnitX });
        scene.Run(0.5f);
        Assert.Equal("tank4", Tower.Sprite!.Name);
        Assert.True(scene.TowerViews.TankBarTop(tower, out var top));
        AssertNear(new Vector2(0, 0.86f * 2 + 0.24f), top);

        scene.TowerViews.BeerBurst(tower.Id, new Vector2(3, 0));
        int bursts = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            // Read before the Run, so that a burst is counted once, in the frame where its jet
            // appears, and not in each frame that it lasts.
            int before = Jets.Count;
            scene.Run();
            bursts += Jets.Count > before ? 1 : 0;
            // The tank drives to the left, which shows tank4, but the target lies to the right, so
            // while a jet is out it must show tank0.
            Assert.True(Jets.Count == 0 || Tower.Sprite!.Name == "tank0", "It faces what it hoses.");
        }

        Assert.Equal((3, 0), (bursts, Jets.Count));

        // At this distance along the road the tank is in the tunnel, so there is no bar to place
        // and TankBarTop returns false.
        tower.Tank.Distance = 32;
        scene.Run();
        Assert.False(scene.TowerViews.TankBarTop(tower, out _));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(45, false)]
    [InlineData(100, false)]
    [InlineData(-30, true)]
    [InlineData(175, false)]
    [InlineData(300, true)]
    public void A_fence_stands_upright_across_the_whole_road_and_fades_as_it_wears(float degrees, bool risesToTheLeft)
    {
        var fence = scene.AddTower(new(), BehaviourKind.Barrier);
        (fence.Angle, fence.Stats.durability, fence.Durability) = (float.DegreesToRadians(degrees), 10, 2);

        scene.Run();

        var picture = scene.Sprite("Hek");
        var nearEnd = picture.Sprite!.Bounds.Min.MirroredIf(picture.FlipX);
        // The picture itself is never rotated: the slant comes from choosing a picture for the
        // angle and mirroring it where the fence rises to the left.
        Assert.Equal((0, risesToTheLeft), (picture.Rotation, picture.FlipX));
        // Twice the distance of one end from the middle, measured along the fence's angle, is the
        // width it bars: at least the road's 1.7 and not far beyond it.
        Assert.InRange(2 * MathF.Abs(Vector2.Dot(nearEnd, Geometry.FromAngle(fence.Angle))), 1.7f, 2.6f);
        // A fifth of its durability is left, and the fence is still drawn at nearly half its
        // opacity.
        Assert.Equal(0.48f, picture.Color.A, 0.001f);
    }
}
