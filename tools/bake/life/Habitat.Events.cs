using Tolvane.Bake.Life.Figures;
using Tolvane.Bake.Life.Nature;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Export;
using Tolvane.Bake.Maps.Layout;
using Tolvane.Core.Life;
using Tolvane.Core.Session;

namespace Tolvane.Bake.Life;

// What passes by, and how the land answers the battle.
sealed partial class Habitat
{
    readonly List<LifeEventData> events = [];
    readonly List<LifeLineData> lines = [];
    readonly List<LifeZoneData> triggers = [];

    /// <summary>Something that flies over a line on the ground. Lines are chosen so that it hides no road for long.</summary>
    public LifeActionData Flight(Look craft, float speed, string sound, params (double X, double Y)[] line) =>
        Pass(craft, "vliegtuig", speed, sound, Trail.Through(line).Points);

    /// <summary>A boat on the longest stretch of the scene's shipping lane that is clear of shores, rocks and moored boats.</summary>
    public LifeActionData Voyage(Look boat, float speed, Trail? lane = null)
    {
        const float HalfLength = 0.5f, ShortestVoyage = 4;
        bool Afloat(Vector2 at) => map.Water(map.ToDoc(at));
        var open = LongestRun(lane ?? Track(TrackKind.Ship), at =>
            Afloat(at - Vector2.UnitX * HalfLength) && Afloat(at + Vector2.UnitX * HalfLength));
        return open.Length > 1 && Trail.Along(open).Length >= ShortestVoyage
            ? Pass(boat, "boot", speed, "scheepshoorn", open)
            : throw new InvalidDataException($"The shipping lane of {Scene.Board.Plan.Id} is blocked.");
    }

    public LifeActionData Train(Look train, float speed) =>
        Pass(train, "trein", speed, "stoomfluit", LongestRun(Track(TrackKind.Train), Board.Frame.Grown(-0.8f).Contains));

    /// <summary>A passer that comes first at a set second, and then about every so many.</summary>
    public void Timetable(LifeActionData passer, float first, float every)
    {
        On($"eerste-{passer.picture}", new() { type = "time", at = first }, passer);
        On(passer.picture, new() { type = "interval", every = [every * 0.8f, every * 1.2f] }, passer);
    }

    public void AtWave(int wave, params LifeActionData[] actions) => On($"golf-{wave}", new() { type = "wave", wave = wave }, actions);

    /// <summary>What happens each time that a kind of weather sets in.</summary>
    public void AtOnsetOf(string key, params LifeActionData[] actions) =>
        On(key, new() { type = "weather", key = key, above = 0.3f }, actions);

    /// <summary>The king brings his own weather, and takes it with him when he falls.</summary>
    public void AnswerTheKing(LifePresetData sky)
    {
        skies.Add(sky);
        On("koning-komt", new() { type = "boss" },
            Cues.Weather(sky, blend: 6), Cues.Lightning(3), Cues.Sound("donder", 0.9f), Cues.Shake(0.8f, 0.3f), Cues.Panic(4),
                Cues.Music("baas"));
        On("koning-brult", Hearing(SimEventType.KingRoar), Cues.Gust(1.1f, 3), Cues.Leaves(3), Cues.BirdsFlee).cooldown = 12;
        On("koning-valt", Hearing(SimEventType.KingDefeated), Cues.Lightning(1), Cues.OwnWeather, Cues.Music("rust"),
            Cues.Sound("klok", 0.7f));
    }

    /// <summary>A dog barks when trolls come near the end of a road.</summary>
    public void PostWatchdogs()
    {
        const float Earshot = 5, Rest = 40;
        foreach (var road in Scene.Board.Plan.Roads)
        {
            string zone = $"erf-{road.Id}";
            var gate = Region.Disc(road.Course.At(road.Course.Length - Earshot), Road.Width);
            triggers.Add(new() { id = zone, kind = "trigger", area = Outline(gate) });
            On($"waakhond-{road.Id}", new() { type = "area", zone = zone }, Cues.Sound("hond", 0.6f), Cues.BirdsFlee).cooldown = Rest;
        }
    }

    static LifeTriggerData Hearing(SimEventType happening) => new() { type = "custom", name = happening.ToString() };

    static Vector2[] LongestRun(Trail course, Func<Vector2, bool> isClear)
    {
        List<List<Vector2>> runs = [[]];
        foreach (var point in course.Points)
        {
            if (isClear(point)) runs[^1].Add(point);
            else runs.Add([]);
        }
        return [.. runs.MaxBy(run => run.Count)!];
    }

    Trail Track(TrackKind kind) => Scene.Tracks.First(track => track.Kind == kind).Course;

    LifeEventData On(string id, LifeTriggerData trigger, params LifeActionData[] actions)
    {
        events.Add(new() { id = id, enabled = true, trigger = trigger, actions = actions });
        return events[^1];
    }

    LifeActionData Pass(Look look, string what, float speed, string sound, Vector2[] line)
    {
        looks.Add(look);
        lines.Add(new() { id = look.Id, points = MapExport.Flatten(line.Where((_, index) => index % 2 == 0)) });
        return new() { type = "pass", what = what, picture = look.Id, line = look.Id, speed = speed, sound = sound };
    }
}
