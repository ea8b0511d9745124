using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Game.Views.Objects;
using static Tolvane.Tests.Game.Views.ViewScene;

namespace Tolvane.Tests.Game.Views;

public sealed class RunnerAndPuddleTests : IDisposable
{
    readonly ViewScene scene = new("renner_scream", "syrup_splat");

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_runner_leans_into_his_push_faces_the_viewer_going_down_and_screams_once()
    {
        scene.Database.runnerVisuals = [new() { side = [Picture("ander")] }, new() { side = [Picture("zij")], front = [Picture("voor")] }];
        var views = new RunnerViews(scene.App.Scene, scene.Context);
        var runner = new Runner { Source = scene.AddTower(new()), Route = Road, Variant = 3, Pushing = true };
        (string, bool, float) Heading(float x, float y)
        {
            runner.Direction = new Vector2(x, y);
            views.Sync([runner], 1);
            var picture = scene.Sprite("Renner");
            return (picture.Sprite!.Name, picture.FlipX, picture.Rotation);
        }

        Assert.Equal(("zij", true, 8), Heading(-1, 0));

        // Almost straight up the road he keeps his side, until he has really moved the other way.
        Assert.Equal(("zij", true, 8), Heading(0.1f, 1));
        runner.Position += new Vector2(0.1f, 1);
        Assert.Equal(("zij", false, -8), Heading(0.1f, 1));

        Assert.Equal(("voor", false, 0), Heading(-0.3f, -1));
        Assert.Equal(1, scene.Heard("renner_scream"));

        runner.Alive = false;
        views.Sync([runner], 1);
        Assert.Empty(scene.App.Scene.Shown<Node>("Renner"));
    }

    [Fact]
    public void Syrup_splats_a_little_wider_than_it_sticks_and_dries_up()
    {
        var views = new PuddleViews(scene.App.Scene, scene.Context);
        var puddle = new SyrupPuddle { Radius = 1, TimeLeft = 5 };
        views.Sync([puddle], 0);
        var picture = scene.Sprite("Stroopvlek");
        Assert.Equal(0.55f * 2.5f, picture.Scale.X, 0.001f);

        puddle.TimeLeft = 0.4f;
        views.Sync([puddle], 1);

        Assert.Equal((2.5f, 0.5f, 1), (picture.Scale.X, picture.Color.A, scene.Heard("syrup_splat")));
    }
}
