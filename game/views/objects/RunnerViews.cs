using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Views.Objects;

/// <summary>A view for everyone who has run out to push a troll back.</summary>
sealed class RunnerViews(Node layer, ViewContext context)
{
    static readonly RunnerVisual StandBy = new() { id = "renner", side = [ArtLibrary.Circle], anchor = Planar.Up(-0.5f) };

    readonly ViewSet<RunnerView> views = new(view => view.Remove());

    public void Sync(IReadOnlyList<Runner> runners, float dt)
    {
        for (int i = 0; i < runners.Count; i++)
        {
            if (runners[i] is not { Alive: true } runner)
                continue;
            var view = views.Visit(runner.Id) ?? views.Add(runner.Id, new RunnerView(layer, runner, VisualOf(runner), context.Audio));
            view.Animate(dt);
        }

        views.Sweep();
    }

    RunnerVisual VisualOf(Runner runner) =>
        context.Database.runnerVisuals is [_, ..] all && all.Looped(runner.Variant) is { side.Length: > 0 } visual ? visual : StandBy;
}
