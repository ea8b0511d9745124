using System.Runtime.InteropServices;
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host;

namespace Tolvane.Game.Views.Guides;

/// <summary>Green lines that show where a tower may go that has to stand beside a road, or on only a part of it.</summary>
sealed class AllowedRoads(Node layer)
{
    /// <summary>The road is tried every so far along it, and the verge every so far across.</summary>
    const float Step = 0.2f, VergeStep = 0.06f;

    const float EndMargin = 0.5f;

    /// <summary>Inside a bend the spots bunch up and even double back; a translucent line through them all shows blots.</summary>
    const float LeastAdvance = 0.9f * Step;

    /// <summary>A plain green shows on the road; on grass it takes a pale one.</summary>
    static readonly Color OnRoad = new(0.4f, 1, 0.4f, 0.35f), OnVerge = new(0.8f, 1, 0.8f, 0.55f);

    readonly List<LineNode> lines = [];
    (TowerDef? Def, int Towers) shown;

    /// <summary>Finding the lines takes thousands of placement tests, so they are kept until the choice or the towers change.</summary>
    public void Show(TowerDef? def, LevelSession session)
    {
        bool needsRoad = def is { placement: PlacementRule.BesideRoad } or { placement: PlacementRule.OnRoad, roadFrom: > 0 };
        var wanted = needsRoad ? (def, session.Towers.Count) : default;
        if (wanted == shown)
            return;

        shown = wanted;
        lines.ForEach(line => line.Destroy());
        lines.Clear();
        if (needsRoad)
            Draw(def!, session);
    }

    void Draw(TowerDef def, LevelSession session)
    {
        foreach (var road in session.Map.Routes.Where(route => route.Kind == MoveKind.Ground))
        {
            if (def.placement == PlacementRule.OnRoad)
            {
                Trace(road, road.Length * def.roadFrom, road.Length, width: road.Width + 0.25f, OnRoad, (point, _) => point);
                continue;
            }

            DrawVerge(def, session, road, side: 1);
            DrawVerge(def, session, road, side: -1);
        }
    }

    void DrawVerge(TowerDef def, LevelSession session, PathRoute road, float side)
    {
        // The band, measured from the middle of the road, in which the tower's centre may stand.
        float inner = road.Width / 2 + 0.6f * def.footprintRadius;
        float outer = road.Width / 2 + def.footprintRadius + 0.3f;
        Trace(road, EndMargin, road.Length - EndMargin, width: outer - inner + 0.2f, OnVerge, (point, heading) =>
        {
            var outwards = heading.Left() * side;
            for (float offset = inner; offset <= outer + 0.001f; offset += VergeStep)
            {
                if (session.CheckPlacement(def.id, point + outwards * offset).LocationOk)
                    return point + outwards * (inner + outer) / 2;
            }

            return null;
        });
    }

    /// <summary>Walks a stretch of road, and draws a line through each unbroken run of the spots that it is given there.</summary>
    void Trace(PathRoute road, float from, float to, float width, Color color, Func<Vector2, Vector2, Vector2?> spotAt)
    {
        var run = new List<Vector2>();
        for (float distance = from; distance <= to; distance += Step)
        {
            var point = road.Sample(distance, out var heading);
            if (road.Underground(distance) || spotAt(point, heading) is not { } spot)
                EndRun();
            else if (run.Count == 0 || Vector2.Dot(spot - run[^1], heading) > LeastAdvance)
                run.Add(spot);
        }

        EndRun();

        void EndRun()
        {
            if (run.Count >= 2)
            {
                var line = ViewUtil.Line("Hier mag het", layer, color, width, SortOrder.Ranges);
                line.SetPoints(CollectionsMarshal.AsSpan(run));
                lines.Add(line);
            }

            run.Clear();
        }
    }
}
