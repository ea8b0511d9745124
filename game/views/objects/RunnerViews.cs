using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Views.Objects;

/// <summary>A view for everyone who has run out to push a troll back.</summary>
sealed class RunnerViews
{
    static readonly RunnerVisual StandBy = new() { id = "renner", side = [ArtLibrary.Circle], anchor = Planar.Up(-0.5f) };

    readonly Node layer;
    readonly ViewContext context;
    readonly ViewSet<RunnerView> views;
    readonly Spares<RunnerVisual, RunnerView> spares;

    /// <summary>The name of a view in each look, made once.</summary>
    readonly Dictionary<RunnerVisual, string> names = [];

    /// <summary>The look of the views made ahead; any other look is put on when one is shown.</summary>
    readonly RunnerVisual firstLook;

    /// <summary>Views made, shown or put aside.</summary>
    int made;

    public RunnerViews(Node layer, ViewContext context)
    {
        (this.layer, this.context) = (layer, context);
        RunnerVisual[] looks = [.. context.Database.runnerVisuals, StandBy];
        spares = new(looks);
        firstLook = looks[0];
        foreach (var look in looks)
            names.TryAdd(look, RunnerView.NameOf(look));
        views = new(view =>
        {
            view.PutAside();
            spares.Add(view.Visual, view);
        });
    }

    /// <param name="room">The runners that the level has made, out or not: there are as many views, made ahead of their showing.</param>
    public void Sync(IReadOnlyList<Runner> runners, int room, float dt)
    {
        for (; made < room; made++)
            spares.Add(firstLook, new RunnerView(layer, firstLook, context.Audio));
        views.MakeRoom(room);

        for (int i = 0; i < runners.Count; i++)
        {
            if (runners[i].Alive)
                views.Keep(runners[i].Id);
        }
        views.Sweep();

        for (int i = 0; i < runners.Count; i++)
        {
            if (runners[i] is not { Alive: true } runner)
                continue;
            var view = views.Find(runner.Id) ?? views.Add(runner.Id, ViewOf(runner));
            view.Animate(dt);
        }
    }

    RunnerView ViewOf(Runner runner)
    {
        var visual = VisualOf(runner);
        if ((spares.Take(visual) ?? spares.TakeAny()) is not { } spare)
        {
            made++;
            return new RunnerView(layer, runner, visual, context.Audio);
        }

        if (!names.TryGetValue(visual, out string? name))
            names[visual] = name = RunnerView.NameOf(visual);
        spare.Reuse(runner, visual, name);
        return spare;
    }

    RunnerVisual VisualOf(Runner runner) =>
        context.Database.runnerVisuals is [_, ..] all && all.Looped(runner.Variant) is { side.Length: > 0 } visual ? visual : StandBy;
}
