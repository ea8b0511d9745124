/*
 * Sends pointer and key events to a headless host and checks what the game's Input reports after
 * its frames. Events given to Send wait until a frame takes them in, which lets a test pile up
 * several before any frame runs. The test runner makes a new instance for each test, so every test
 * has a host of its own that Dispose ends.
 */
using Tolvane.Engine.App;
using Tolvane.Engine.Input;

namespace Tolvane.Tests.Engine.Input;

public sealed class InputTests : IDisposable
{
    readonly HeadlessHost host = TestEngine.Start();

    GameApp App => host.App;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Presses_that_all_arrive_within_one_frame_are_each_seen_at_their_own_place(bool finger)
    {
        // All twenty events are sent before the first frame, and x marks each press, so a lost or
        // merged one shows as a missing number.
        for (int x = 0; x < 10; x++)
        {
            var at = new Vector2(x, 0);
            host.Send(finger ? InputEvent.Touch(InputKind.PointerDown, 1, at) : InputEvent.MouseDown(at));
            host.Send(finger ? InputEvent.Touch(InputKind.PointerUp, 1, at) : InputEvent.MouseUp(at));
        }

        // A tap that begins and ends within one frame is seen as ended in it.
        var presses = new List<float>();
        for (int frame = 0; frame < 25; frame++)
        {
            host.Frame();
            // A mouse press counts in every frame that holds it, so one held for two frames would
            // be listed twice and fail.
            if (finger ? App.Input.Touches is [{ Phase: TouchPhase.Ended }] : App.Input.IsHeld(MouseButton.Left))
                presses.Add(finger ? App.Input.Touches[0].Position.X : App.Input.MousePosition.X);
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], presses);
    }

    [Fact]
    public void Fingers_keep_their_order_and_are_reported_one_last_time_when_lifted()
    {
        host.Send(InputEvent.Touch(InputKind.PointerDown, 7, Vector2.Zero));
        // Finger 7 was only sent, so it begins in the same frame as finger 3 and stays first. Once
        // its end has been reported, the next list holds finger 3 alone.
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
        // The tuple is evaluated from left to right, so the first call takes the press and the
        // second finds none.
        Assert.Equal((true, false), (App.Input.TakeBack(), App.Input.TakeBack()));
    }
}
