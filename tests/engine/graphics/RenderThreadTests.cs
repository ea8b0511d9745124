/*
 * Hands recorded frames to a RenderThread and checks their order, the thread they are played on
 * and how faults come back. Start passes the thread three callbacks: one plays a packet, one takes
 * up the context and one lets go of it. Record fills a packet, Submit hands it over, and Play
 * draws it on the screen and notes its colour. Closing the gate mayPlay keeps a frame in flight
 * while a test looks at it. The layer test needs no thread and compares a played packet with
 * direct drawing.
 */
using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine.Graphics;

/// <summary>The hand-over of recorded frames to the thread that plays them, on surfaces in main memory.</summary>
public sealed class RenderThreadTests : IDisposable
{
    const int Side = 8;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly SKSurface screen = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
    readonly FramePacket[] packets = [new(), new()];
    /// <summary>
    /// Has no lock: the thread adds to it, and a test reads it on that thread or after the thread
    /// has been disposed of.
    /// </summary>
    readonly List<(uint Pixel, bool OnThread)> played = [];
    /// <summary>
    /// Play waits here before it draws. Open from the start, so only tests that reset it hold a
    /// frame back.
    /// </summary>
    readonly ManualResetEventSlim mayPlay = new(initialState: true);
    int begun, ended;
    Thread? playing;

    public void Dispose()
    {
        // Opened before anything is freed, so no play is left waiting at the gate.
        mayPlay.Set();
        foreach (var packet in packets)
            packet.Dispose();
        screen.Dispose();
        mayPlay.Dispose();
    }

    [Fact]
    public void Each_frame_is_played_once_and_in_turn_on_the_thread_and_never_recorded_while_it_is_played()
    {
        using (var thread = Start())
        {
            for (int frame = 1; frame <= 40; frame++)
            {
                // The thread may still play the other packet while this one is recorded.
                var packet = Record(packets[frame % 2], frame);
                thread.Submit(packet);
            }

            thread.WaitUntilFree();
            Assert.False(packets[0].InFlight || packets[1].InFlight);
        }

        // Each frame paints its own number into the screen, which the thread reads back once it has played it.
        Assert.Equal(Enumerable.Range(1, 40).Select(Colour), played.Select(frame => frame.Pixel));
        Assert.All(played, frame => Assert.True(frame.OnThread));
        Assert.Equal((1, 1), (begun, ended));
    }

    [Fact]
    public void A_packet_in_flight_cannot_be_recorded_and_work_for_the_context_waits_for_the_frame_and_is_done_on_the_thread()
    {
        using var thread = Start();
        // Closed before the hand-over; otherwise the frame could be over before InFlight is looked
        // at.
        mayPlay.Reset();
        thread.Submit(Record(packets[0], 1));

        Assert.True(packets[0].InFlight);
        Assert.Throws<InvalidOperationException>(() => packets[0].Begin(Side, Side));

        // Let go a little later: the work must wait for the frame.
        using var release = new Timer(_ => mayPlay.Set(), null, 100, Timeout.Infinite);
        // The count is read inside the work itself: 0 would mean that the work overtook the frame,
        // 1 that it came after.
        var (onThread, framesBefore) = thread.Run(() => (Thread.CurrentThread == playing, played.Count));

        Assert.True(onThread);
        Assert.Equal(1, framesBefore);
        Assert.False(packets[0].InFlight);
        Assert.Equal(0, packets[0].StepCount);
    }

    [Fact]
    public void A_fault_in_a_frame_ends_the_thread_and_comes_out_of_the_next_hand_over_and_work_that_fails_comes_back()
    {
        using var thread = Start(play: packet => throw new InvalidDataException($"frame {packet.Number}"));

        // Failing work comes back with its own exception type and leaves the thread running, as
        // the hand-over after it needs.
        var workFault = Assert.Throws<ArithmeticException>(() => thread.Run(() => throw new ArithmeticException("work")));
        Assert.Equal("work", workFault.Message);

        thread.Submit(Record(packets[0], 1));
        // The first Submit returns normally, since its frame fails on the other thread; the fault
        // surfaces here, wrapped as the inner exception.
        var fault = Assert.Throws<InvalidOperationException>(() => thread.Submit(Record(packets[1], 2)));
        Assert.IsType<InvalidDataException>(fault.InnerException);
        Assert.Throws<InvalidOperationException>(() => thread.Run(() => { }));

        // The context was let go of, and nothing waits for a thread that is gone.
        Assert.Equal(1, ended);
        Assert.False(packets[0].InFlight);
    }

    [Fact]
    public async Task Ending_with_a_frame_in_flight_draws_it_and_lets_go_of_the_context()
    {
        // Not in a using, because the call to Dispose is what is tested.
        var thread = Start();
        mayPlay.Reset();
        thread.Submit(Record(packets[0], 1));
        using var release = new Timer(_ => mayPlay.Set(), null, 100, Timeout.Infinite);

        // Runs as a task so that a Dispose that hangs fails the test after Patience instead of
        // blocking it.
        var ending = Task.Run(thread.Dispose);

        Assert.Same(ending, await Task.WhenAny(ending, Task.Delay(Patience)));
        Assert.Equal([Colour(1)], played.Select(frame => frame.Pixel));
        Assert.Equal(1, ended);
        Assert.Throws<ObjectDisposedException>(() => thread.Submit(Record(packets[1], 2)));
    }

    [Fact]
    public void A_thread_that_cannot_take_up_the_context_is_not_started()
    {
        // Refusing the context and throwing both give null, and the callback that lets go runs in
        // either case, which makes two.
        Assert.Null(RenderThread.Start(Play, () => false, () => ended++));
        Assert.Null(RenderThread.Start(Play, () => throw new InvalidOperationException(), () => ended++));
        Assert.Equal(2, ended);
    }

    [Fact]
    public void What_is_drawn_after_a_layer_is_shown_keeps_the_canvas_as_it_stood_until_it_is_restored()
    {
        const int Size = 64;
        var info = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface layer = SKSurface.Create(info), direct = SKSurface.Create(info), played = SKSurface.Create(info);
        layer.Canvas.Clear(SKColors.Green);
        var kept = new ProcessorPixels(layer);
        var packet = packets[0];

        // The same steps are drawn twice; only showing the layer differs. Here it is spelled out
        // as a clipped draw between a save and a restore, the result that Show must match.
        Draw(() => direct.Canvas, area =>
        {
            int saved = direct.Canvas.Save();
            direct.Canvas.ClipRect(area);
            SkiaDirect.DrawSurface(direct.Canvas, layer, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
            direct.Canvas.RestoreToCount(saved);
        });
        packet.Begin(Size, Size);
        Draw(() => packet.Canvas, area => packet.Show(kept, area, null));
        packet.End();
        packet.HandOver();
        packet.Play(played.Canvas);
        packet.Played();

        using SKBitmap expected = new(info), actual = new(info);
        direct.ReadPixels(info, expected.GetPixels(), expected.RowBytes, 0, 0);
        played.ReadPixels(info, actual.GetPixels(), actual.RowBytes, 0, 0);
        Assert.Equal(expected.Pixels, actual.Pixels);
        // With the move by (4, 2) the layer covers 6..14 by 4..12, and the red, cut by the clip,
        // 16..28 by 14..26. So (30, 30) stays white, and (50, 50) turns blue only if the clip is
        // gone.
        Assert.Equal([SKColors.Green, SKColors.Red, SKColors.White, SKColors.Blue],
            new[] { (8, 5), (22, 20), (30, 30), (50, 50) }.Select(point => actual.GetPixel(point.Item1, point.Item2)));

        // Moved and clipped, a layer shown, then red over all within the clip, and after the restore blue over a corner.
        static void Draw(Func<SKCanvas> canvas, Action<SKRectI> show)
        {
            // The canvas is asked for anew at each step, so a packet whose canvas changes after
            // Show is still drawn on rightly.
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas().Clear(SKColors.White);
            int saved = canvas().Save();
            canvas().Translate(4, 2);
            canvas().Save();
            canvas().ClipRect(SKRect.Create(0, 0, 24, 24));
            show(SKRectI.Create(2, 2, 8, 8));
            canvas().DrawRect(SKRect.Create(12, 12, 40, 40), paint);
            // The count was taken before the first save, so this undoes both saves, the move and
            // the clip.
            canvas().RestoreToCount(saved);
            paint.Color = SKColors.Blue;
            canvas().DrawRect(SKRect.Create(40, 40, 24, 24), paint);
        }
    }

    RenderThread Start(Action<FramePacket>? play = null)
    {
        var thread = RenderThread.Start(play ?? Play, () =>
        {
            (playing, begun) = (Thread.CurrentThread, begun + 1);
            return true;
        }, () => ended++);
        Assert.NotNull(thread);
        return thread;
    }

    static FramePacket Record(FramePacket packet, int frame)
    {
        packet.Begin(Side, Side);
        packet.Canvas.Clear(new SKColor(Colour(frame)));
        packet.End();
        return packet;
    }

    /// <summary>
    /// Gives each frame its own opaque colour: frame 40 is 0xFF2878C8. The lowest byte grows by 5 a
    /// frame, so it holds up to frame 51 (255) before it carries into the next.
    /// </summary>
    static uint Colour(int frame) => 0xFF000000 | (uint)frame * 0x010305;

    void Play(FramePacket packet)
    {
        // The wait is bounded, so a gate that stays shut becomes a fault in the frame and not a
        // hang.
        Assert.True(mayPlay.Wait(Patience));
        Assert.True(packet.InFlight);
        packet.Play(screen.Canvas);
        // One pixel is enough, since a recorded frame clears the whole screen to a single colour.
        using var pixels = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Bgra8888, SKAlphaType.Premul));
        screen.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        played.Add(((uint)pixels.GetPixel(0, 0), Thread.CurrentThread == playing));
    }
}
