using Tolvane.Engine.App;
using Tolvane.Engine.Input;

namespace Tolvane.Tests.Engine.Input;

public sealed class InputTests : IDisposable
{
    readonly HeadlessHost host = TestEngine.Start();

    GameApp App => host.App;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Clicks_that_all_arrive_within_one_frame_are_each_seen_at_their_own_place()
    {
        for (int x = 0; x < 10; x++)
        {
            host.Send(InputEvent.MouseDown(new Vector2(x, 0)));
            host.Send(InputEvent.MouseUp(new Vector2(x, 0)));
        }

        var presses = new List<float>();
        for (int frame = 0; frame < 25; frame++)
        {
            host.Frame();
            if (App.Input.IsHeld(MouseButton.Left))
                presses.Add(App.Input.MousePosition.X);
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], presses);
    }

    [Fact]
    public void Fingers_keep_their_order_and_are_reported_one_last_time_when_lifted()
    {
        host.Send(InputEvent.Touch(InputKind.PointerDown, 7, Vector2.Zero));
        Assert.Equal([TouchPhase.Began, TouchPhase.Began], After(InputKind.PointerDown, 3));
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Moved], After(InputKind.PointerMove, 3));
        Assert.Equal([TouchPhase.Ended, TouchPhase.Stationary], After(InputKind.PointerUp, 7));
        Assert.Equal([TouchPhase.Cancelled], After(InputKind.PointerCancel, 3));
        Assert.False(App.Input.IsPointerPressed);

        IEnumerable<TouchPhase> After(InputKind kind, long finger)
        {
            host.Play(InputEvent.Touch(kind, finger, Vector2.One));
            return App.Input.Touches.ToArray().Select(touch => touch.Phase);
        }
    }

    [Fact]
    public void One_press_of_the_back_key_is_given_to_one_taker()
    {
        host.Play(InputEvent.Press(Key.Back));
        Assert.Equal((true, false), (App.Input.TakeBack(), App.Input.TakeBack()));
    }
}
