/*
 * Runs a headless engine frame by frame and checks in which order components and routines get
 * their turns. Probes report their steps to a callback, mostly heard.Add, and the routines add
 * notes of their own, so an expected list shows both what ran and when. Each test has its own
 * host, which Dispose closes.
 */
using Tolvane.Engine.App;
using Tolvane.Engine.Scene;

namespace Tolvane.Tests.Engine.App;

public sealed class LoopTests : IDisposable
{
    readonly HeadlessHost host = TestEngine.Start();
    readonly List<string> heard = [];

    GameApp App => host.App;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_failing_component_is_logged_once_and_the_others_go_on()
    {
        // Added before the healthy probe, which must still get all its steps. It meets two
        // updates, yet one error may be logged.
        _ = new Probe(App.Scene, step => _ = step == "update" ? throw new InvalidOperationException("kapot") : 0);
        _ = new Probe(App.Scene, heard.Add);
        host.Run(2 * HeadlessHost.FrameSeconds);
        // Closing the host here makes the probe report "quit"; Dispose closes it a second time.
        host.Dispose();

        Assert.Equal(["start", "update", "late", "update", "late", "quit"], heard);
        Assert.Contains("kapot", Assert.Single(host.Logged(LogLevel.Error)));
    }

    [Fact]
    public void An_inactive_or_destroyed_ancestor_stops_the_steps_and_destruction_ends_routines()
    {
        var level = new Node(App.Scene, "Level") { Active = false };
        new Probe(new Node(level, "Between"), heard.Add).StartRoutine(Forever());
        host.Frame();
        level.Destroy();
        host.Frame();

        Assert.Equal(["start", "cleaned up"], heard);
        Assert.Empty(App.Scene.Children);

        IEnumerator<Wait> Forever()
        {
            // StartRoutine runs up to the first yield at once, so the block has been entered; in
            // an iterator that never began, finally would not run.
            try
            {
                while (true)
                    yield return Wait.Frame;
            }
            finally
            {
                heard.Add("cleaned up");
            }
        }
    }

    [Fact]
    public void Routines_wait_for_frames_seconds_and_each_other()
    {
        var owner = new Probe(App.Scene);
        var first = owner.StartRoutine(Steps());
        owner.StartRoutine(After());
        // Ten frames of 0.1 seconds. The wait of 0.25 starts in frame 1 and is over after three
        // more, in frame 4, where the routine waiting for the first goes on as well.
        host.Run(1, frameSeconds: 0.1f);

        Assert.Equal(["at once 0", "frame 1", "end 1", "inner 1", "seconds 4", "after 4"], heard);

        void Note(string what) => heard.Add($"{what} {App.Time.Frame}");

        IEnumerator<Wait> Steps()
        {
            Note("at once");
            yield return Wait.Frame;
            Note("frame");
            yield return Wait.EndOfFrame;
            Note("end");
            yield return Wait.For(Inner());
            Note("seconds");
        }

        IEnumerator<Wait> Inner()
        {
            Note("inner");
            yield return Wait.Seconds(0.25f);
        }

        IEnumerator<Wait> After()
        {
            yield return Wait.For(first);
            Note("after");
        }
    }

    [Fact]
    public void An_error_in_inner_steps_ends_the_whole_routine_and_runs_its_finally_blocks()
    {
        var routine = new Probe(App.Scene).StartRoutine(Outer());
        host.Frame();

        Assert.True(routine.IsDone);
        Assert.Equal(["finally"], heard);
        Assert.Single(host.Logged(LogLevel.Error));

        IEnumerator<Wait> Outer()
        {
            try
            {
                // The error is thrown in Failing while Outer is suspended here, so its finally
                // block runs only if the engine disposes Outer too.
                yield return Wait.For(Failing());
                heard.Add("went on");
            }
            finally
            {
                heard.Add("finally");
            }
        }

        static IEnumerator<Wait> Failing()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void While_minimised_only_background_components_step_and_the_time_away_is_in_no_frame()
    {
        int backgroundSteps = 0;
        _ = new Probe(App.Scene, heard.Add);
        _ = new Probe(App.Scene, step => backgroundSteps += step == "update" ? 1 : 0, inBackground: true);
        host.Frame(0.1f);
        host.SetMinimised(true);
        host.Frame(30);
        host.Clock.Advance(30);
        host.SetMinimised(false);
        host.Frame(0.1f);

        Assert.Equal(["start", "update", "late", "away", "back", "update", "late"], heard);
        Assert.Equal(3, backgroundSteps);
        Assert.Equal(0.2f, App.Time.Now, 0.001f);
        // Real time counts both absences of 30 seconds, 0.1 + 30 + 30 + 0.1, while Now holds just
        // the two frames of 0.1.
        Assert.Equal(60.2f, App.Time.Real, 0.001f);
    }
}
