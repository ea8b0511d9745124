namespace Tolvane.Bake.Maps.Layout;

/// <summary>The areas that follow from a plan: where it is wet, where the roads lie, and where towers may stand.</summary>
sealed class Board
{
    /// <summary>Regions run on this far past the frame, so that no outline shows along the picture's edge.</summary>
    const float Bleed = 2;
    const float BankWidth = 0.12f;

    /// <summary>Whatever is built or scattered stays this far from the edges, and far enough from the top not to stick out.</summary>
    const float EdgeMargin = 0.6f, Headroom = 2.2f;

    public Board(MapPlan plan)
    {
        Plan = plan;
        Continent = plan.Continent.Wobbled(0.09f, 3.1f) & World;
        Sea = World - Continent;
        Lakes = Region.Union(plan.Lakes).Wobbled(0.07f, 2.7f);
        Rivers = Region.Union(plan.Rivers.Select(river => Region.Band(river.Course, river.Width))).Wobbled(0.035f, 2.9f) & World;
        Water = (Sea + Lakes + Rivers).Grown(0.3f).Grown(-0.3f);
        Dry = World - Water;
        Territory = plan.Territory.Wobbled(0.1f, 3.7f);
        Home = Dry & Territory;
        Roads = Region.Union(plan.Roads.SelectMany(road => road.Stretches).Select(stretch => Region.Band(stretch, Road.Width)));
        Bridges = [.. plan.Roads.SelectMany(road => Bridge.AllOn(road, plan.Rivers, Water))];
        Open = Dry.Grown(-BankWidth) & Territory & Frame.Grown(-EdgeMargin) & Frame.Moved(0, -Headroom);
    }

    public static Region Frame { get; } = Region.Box(-MapPlan.Width / 2, -MapPlan.Height / 2, MapPlan.Width / 2, MapPlan.Height / 2);
    public static Region World { get; } = Frame.Grown(Bleed);

    public MapPlan Plan { get; }
    public Region Continent { get; }
    public Region Territory { get; }
    public Region Sea { get; }
    public Region Lakes { get; }
    public Region Rivers { get; }

    /// <summary>Sea, lakes and rivers together.</summary>
    public Region Water { get; }

    public Region Dry { get; }

    /// <summary>The dry land of the country itself.</summary>
    public Region Home { get; }

    public Region Roads { get; }
    public Bridge[] Bridges { get; }

    /// <summary>Where towers could stand if there were no scenery. The roads are part of it: the rules keep towers off those.</summary>
    public Region Open { get; }

    public IEnumerable<(string Id, River River, Trail Course)> RaftRoutes =>
        from river in Plan.Rivers
        where river.Rafts != null
        let end = river.Course.DistanceOf(new Vector2(river.Rafts!.EndX, river.Rafts.EndY))
        select (river.Rafts!.Id, river, river.Course.Stretch(0, end));
}
