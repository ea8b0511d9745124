/*
 * Sends mouse, wheel and touch events to a running game and checks what the map makes of them:
 * placing and selecting towers, panning, zooming and staying clear of the interface. Positions
 * start out in the world and pass through ToScreen, which depends on the camera, so a point must
 * be converted again once the view has moved. The constructor puts in a side bar and a counting
 * motor, and tests swap the interface or add a menu where they need to. The last two tests cover
 * the king's roar and the vibration settings.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Input;
using Tolvane.Game.Host;
using static Tolvane.Engine.Input.InputEvent;
using static Tolvane.Engine.Input.InputKind;

namespace Tolvane.Tests.Game.Host;

public sealed class MapInputTests : IDisposable
{
    const string Thrower = "stenengooiers";

    /// <summary>
    /// The side bar begins at x = 1600, so the first point is on open map and the second on the
    /// interface.
    /// </summary>
    static readonly Vector2 Middle = new(800, 500), OnSideBar = new(1800, 500);

    readonly TestGame test = new();
    readonly CountingMotor motor = new();

    public MapInputTests()
    {
        Game.Hud = new SideBar();
        test.Services.Haptics.Device = motor;
    }

    GameBootstrap Game => test.Game;

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_tower_is_chosen_built_selected_and_taken_back_with_the_mouse()
    {
        var spot = test.SpotFor(Thrower);
        int coins = test.Session.Coins;
        Game.TogglePause();
        Game.ChooseTower(Thrower);
        test.Play(MouseMove(test.ToScreen(spot)));
        Assert.True(Game is { GhostVisible: true, Ghost.Ok: true });
        test.Play(MouseMove(OnSideBar));
        Assert.False(Game.GhostVisible);

        test.ClickMap(spot);
        var tower = Assert.Single(test.Session.Towers);
        Assert.Equal((tower, null, false), (Game.Selected, Game.BuildTowerId, Game.GhostVisible));

        // Four units beside the tower counts as empty ground and clears the selection, while half
        // a unit outside the footprint still selects it.
        test.ClickMap(spot + new Vector2(4, 0));
        Assert.Null(Game.Selected);
        test.ClickMap(tower.Position + new Vector2(0, tower.Def.footprintRadius + 0.5f));
        Assert.Same(tower, Game.Selected);

        Assert.InRange(Game.UndoSecondsLeft, 9.5f, 10);
        // Undoing pays back the full price and also lets go of the tower, which was still
        // selected.
        Game.UndoLastBuild();
        Assert.Equal((0, coins, null), (test.Session.Towers.Count, test.Session.Coins, Game.Selected));
    }

    [Theory]
    [InlineData(PlayMode.Normal, 10.1f)]
    [InlineData(PlayMode.Hardcore, 0.1f)]
    public void A_build_stands_after_ten_seconds_and_in_hardcore_at_once(PlayMode mode, float seconds)
    {
        Game.StartLevel(mode: mode);
        Game.ChooseTower(Thrower);
        test.Tap(test.ToScreen(test.SpotFor(Thrower)));
        test.Frame(seconds);

        // The undo comes too late in both cases and must do nothing: after 10.1 seconds in normal
        // play, and after 0.1 in hardcore.
        Game.UndoLastBuild();
        Assert.Single(test.Session.Towers);
    }

    [Fact]
    public void From_the_middle_of_the_road_the_ghost_snaps_to_the_verge()
    {
        // The sample is a point on the route itself, where no tower may stand, so an approved
        // ghost must have moved aside.
        Game.HoverAt(Thrower, test.Session.Map.Route("loop").Sample(5));

        Assert.True(Game.Ghost.Ok);
    }

    [Fact]
    public void A_finger_drags_the_ghost_from_spot_to_spot_and_builds_where_it_snapped()
    {
        var spot = test.SpotFor(Thrower);
        var road = test.Session.Map.Route("loop");
        // Project gives how far along the road the nearest point lies and Sample turns that back
        // into a position, so this is the direction from the spot straight to the road.
        var towardsRoad = Vector2.Normalize(road.Sample(road.Project(spot, out _)) - spot);
        // Walks towards the road in steps of 0.1, up to 4 units, and takes the first place that is
        // refused. First throws if none is, so the test cannot go on with a valid spot.
        var tooClose = Enumerable.Range(1, 40).Select(step => spot + towardsRoad * (step * 0.1f))
            .First(point => !test.Session.CheckPlacement(Thrower, point).LocationOk);
        var view = test.App.Camera.View;
        Game.ChooseTower(Thrower);

        test.Play(Touch(PointerDown, 0, test.ToScreen(tooClose)));
        var snapped = Game.Ghost.Position;
        Assert.True(Game.Ghost.Ok);
        // The finger moves 0.3 further onto the road but the nearest good spot stays the same, so
        // there is no second snap and no second tick.
        test.Play(Touch(PointerMove, 0, test.ToScreen(tooClose + towardsRoad * 0.3f)));
        Assert.Equal((snapped, 1, 1), (Game.Ghost.Position, Game.SnapCount, motor.Ticks));

        var further = test.ToScreen(test.SpotFor(Thrower, from: 30, to: 45));
        test.Play(Touch(PointerMove, 0, further));
        snapped = Game.Ghost.Position;
        test.Play(Touch(PointerUp, 0, further));
        // The tower stands where the ghost was and not under the finger, and the unchanged view
        // shows that the drag did not pan the map.
        Assert.Equal((snapped, 2, view), (Assert.Single(test.Session.Towers).Position, Game.SnapCount, test.App.Camera.View));
    }

    [Fact]
    public void Nothing_is_built_without_coins_by_a_cancelled_touch_or_beneath_the_interface()
    {
        var spot = test.SpotFor(Thrower);
        var at = test.ToScreen(spot);
        Game.ChooseTower(Thrower);
        test.Play(Touch(PointerDown, 0, at), Touch(PointerCancel, 0, at));

        // The edge lies one pixel left of the target, so the drag starts on open map 50 pixels
        // away and is released over the interface.
        Game.Hud = new SideBar(at.X - 1);
        test.Drag(at - new Vector2(50, 0), at);

        Game.Hud = null;
        test.Session.Coins = 0;
        test.Click(at);
        Assert.Empty(test.Session.Towers);
        // A refused build keeps the tower in hand, so the player can try again once there are
        // coins.
        Assert.Equal((Thrower, PlacementError.NotEnoughCoins), (Game.BuildTowerId, Game.Ghost.Error));
    }

    /// <summary>
    /// Exactly one of the two obstacles is active in each case: an open menu, or a closed one with
    /// input ignored.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_map_takes_no_input_under_a_menu_or_when_told_to_ignore_it(bool menuOpen)
    {
        (Game.Menu, Game.IgnoreInput) = (new StandingMenu(menuOpen), !menuOpen);
        Game.ChooseTower(Thrower);
        test.ClickMap(test.SpotFor(Thrower));
        test.Play(Scroll(Middle, 1));
        Assert.Equal((0, Game.FitSize), (test.Session.Towers.Count, test.App.Camera.Size));
    }

    [Fact]
    public void The_wheel_zooms_towards_the_pointer_within_limits_and_not_over_the_interface()
    {
        var camera = test.App.Camera;
        var fitted = camera.View;
        var pointedAt = camera.ScreenToWorld(Middle);
        // Neither scroll may change anything: the first is over the side bar, and the second zooms
        // out from a view that already fits the map.
        test.Play(Scroll(OnSideBar, 1), Scroll(Middle, -1));
        Assert.Equal(fitted, camera.View);

        // Twenty notches go well past the limit, so the size ends at a seventh of the fitted one.
        test.Play([.. Enumerable.Repeat(Scroll(Middle, 1), 20)]);
        Assert.Equal(Game.FitSize / 7, camera.Size, 0.001f);
        Assert.InRange(Vector2.Distance(pointedAt, camera.ScreenToWorld(Middle)), 0, 0.3f);
    }

    /// <summary>
    /// Sixteen pixels still count as a click. Over 200 the left button pans, unless a tower is in
    /// hand, when it moves the ghost; the right button pans even then. A drag that begins on the
    /// side bar does nothing.
    /// </summary>
    [Theory]
    [InlineData(800, 16, MouseButton.Left, null, false)]
    [InlineData(800, 200, MouseButton.Left, null, true)]
    [InlineData(800, 200, MouseButton.Left, Thrower, false)]
    [InlineData(800, 200, MouseButton.Right, Thrower, true)]
    [InlineData(1800, 600, MouseButton.Right, null, false)]
    public void Dragging_takes_the_map_along(float startX, float pixels, MouseButton button, string? placing, bool pans)
    {
        // A fitted map cannot be moved, so the view is zoomed in first to give the drag room.
        Game.ZoomTo(Vector2.Zero, 4);
        Game.ChooseTower(placing);
        Vector2 from = new(startX, 500), to = from - new Vector2(pixels, 0), grabbed = test.App.Camera.ScreenToWorld(from);

        test.Drag(from, to, button);
        // When the map pans, the world point that was grabbed must end up under the pointer;
        // otherwise it stays where it was on the screen.
        Assert.InRange(Vector2.Distance(test.ToScreen(grabbed), pans ? to : from), 0, 0.01f);
    }

    [Fact]
    public void A_pinch_zooms_and_the_finger_that_stays_pans_without_selecting()
    {
        var tower = test.Session.Build(Thrower, test.SpotFor(Thrower))!;
        Game.ZoomTo(tower.Position, 3);
        Vector2 at = test.ToScreen(tower.Position), apart = new(50, 0);
        test.Host.Send(Touch(PointerDown, 0, at - apart));
        test.Play(Touch(PointerDown, 1, at + apart));
        // The fingers go from 50 to 60 pixels either side of the tower, a factor of 1.2, which
        // takes the zoom from 3 to 3.6.
        test.Host.Send(Touch(PointerMove, 0, at - apart * 1.2f));
        test.Play(Touch(PointerMove, 1, at + apart * 1.2f));
        Assert.Equal(Game.FitSize / 3.6f, test.App.Camera.Size, 0.001f);

        test.Play(Touch(PointerUp, 0, at - apart * 1.2f));
        Assert.InRange(Vector2.Distance(test.ToScreen(tower.Position), at), 0, 0.1f);
        // The remaining finger goes from 60 to 20 pixels right of the centre, so the tower must
        // shift 40 to the left, which is 0.8 × 50.
        test.Play(Touch(PointerMove, 1, at + apart * 0.4f), Touch(PointerUp, 1, at + apart * 0.4f));
        Assert.InRange(Vector2.Distance(test.ToScreen(tower.Position), at - apart * 0.8f), 0, 0.1f);
        Assert.Null(Game.Selected);

        test.Host.Send(Touch(PointerDown, 0, test.ToScreen(tower.Position)));
        test.Play(Touch(PointerUp, 0, test.ToScreen(tower.Position)));
        Assert.Same(tower, Game.Selected);
    }

    [Theory]
    [InlineData(1920, 1080, 0)]
    [InlineData(2560, 900, 0)]
    [InlineData(1000, 1000, 100)]
    public void The_whole_map_fits_beside_the_interface_and_cannot_be_dragged_away(int width, int height, int notch)
    {
        test.Host.Resize(width, height, new Rect(notch, 0, width - notch, height));
        test.Drag(new(300, 300), new(700, 100), MouseButton.Middle);

        var (bounds, free) = (test.Session.Map.Data.bounds, Game.FreeArea);
        var shown = Rect.FromCorners(test.ToScreen(new(bounds.minX, bounds.minY)), test.ToScreen(new(bounds.maxX, bounds.maxY)));
        // The interface is 320 wide at a height of 1080 and scales with the height: at 900 it
        // takes about 267, leaving 2293 of the 2560.
        Assert.Equal(width - 320f * height / 1080, free.MaxX, 0.01f);
        Assert.InRange(Vector2.Distance(shown.Center, free.Center), 0, 0.01f);
        // The tighter of the two directions fills the free area exactly, so the map is as large as
        // it can be without being cut off.
        Assert.Equal(1, Math.Max(shown.Width / free.Width, shown.Height / free.Height), 0.001f);
    }

    [Fact]
    public void The_kings_roar_rumbles_and_shakes_the_camera_back_to_where_it_was()
    {
        var rest = test.App.Camera.Position;
        test.Session.Emit(SimEventType.KingRoar);
        test.Run(0.5f);
        Assert.NotEqual(rest, test.App.Camera.Position);

        test.Run(1);
        Assert.InRange(Vector2.Distance(rest, test.App.Camera.Position), 0, 0.0001f);
        Assert.Equal(1, motor.Rumbles);
    }

    [Fact]
    public void Ticks_obey_the_setting_and_give_up_after_one_failure()
    {
        var haptics = test.Services.Haptics;
        haptics.Enabled = false;
        haptics.Tick();
        (haptics.Enabled, motor.Broken) = (true, true);
        haptics.Tick();
        haptics.Tick();

        Assert.Equal(1, motor.Ticks);
        Assert.Single(test.Log, "[Haptics] trillen lukt niet: geen brug");
    }

    sealed class SideBar(float left = 1600) : ILevelHud
    {
        public bool IsOverHud(Vector2 screenPosition) => screenPosition.X >= left;
    }

    sealed class StandingMenu(bool open) : IGameMenu
    {
        public bool IsOpen { get; private set; } = open;

        public void OpenMain() => IsOpen = true;

        /// <summary>
        /// Throws because no test here should get this far; a call would show up as a failure
        /// instead of passing unnoticed.
        /// </summary>
        public void OpenSettings(Action onClosed) => throw new NotSupportedException();

        public void Hide() => IsOpen = false;

        public void Tell(string line) => throw new NotSupportedException();
    }

    sealed class CountingMotor : IHapticDevice
    {
        public int Ticks, Rumbles;
        public bool Broken;

        public void Vibrate() => Rumbles++;

        public void Tick()
        {
            // Counts before it throws, so a failed attempt is seen as an attempt.
            Ticks++;
            if (Broken)
                throw new InvalidOperationException("geen brug");
        }
    }
}
