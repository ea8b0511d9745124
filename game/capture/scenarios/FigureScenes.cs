using Tolvane.Core.Content;
using Tolvane.Engine.App;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>Each troll alone and close by, a few frames of its cycle from the side and from behind: to see its feet meet its shadow.</summary>
sealed class FigureScenes(Stage stage)
{
    const float Zoom = 4.5f, FrameGap = 0.09f;
    const int Frames = 3;

    /// <summary>Where the first road of the first level runs across the screen, and where it runs up it.</summary>
    static readonly (float Distance, string View)[] Stretches = [(3, "zijkant"), (13.2f, "achterkant")];

    public IEnumerator<Wait> Figures()
    {
        foreach (var troll in stage.Game.Database.enemies)
        {
            foreach (var (distance, view) in troll.move == MoveKind.Ground ? Stretches : [(18, "zijkant")])
            {
                var session = stage.Start(coins: 2000, "nederland");
                string route = troll.move switch { MoveKind.Water => "vlot", MoveKind.Air => "drone1", _ => "loop" };
                var figure = session.SpawnTroll(troll.id, route, distance);
                stage.Game.Refresh(0.2f);
                for (int frame = 0; frame < Frames; frame++)
                {
                    stage.Zoom(figure.Position, troll.size == SizeClass.XL ? Zoom / 2 : Zoom, lift: 0.4f);
                    yield return stage.ShotAfter(FrameGap, $"figuur-{troll.id}-{view}-{frame + 1}");
                }
            }
        }
    }
}
