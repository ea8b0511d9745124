/*
 * Runs a flock as a small state machine over a moving centre. Each step first checks for fright,
 * then lets the mode and the configured behaviour move the centre or wait, and last moves the
 * birds, so that they follow the centre of this same step. Roaming flocks go from flying to
 * landing, landed and back, while crossing flocks travel straight over the map and start again.
 * The modes share one deadline, and a set perch is what sends the birds down.
 */
namespace Tolvane.Core.Life;

/// <summary>A flock: one centre that wanders, crosses the map, lands or flees, and birds that each ring it in their own way.</summary>
public sealed partial class LifeFlock
{
    public enum FlockMode { Flying, Landing, Landed, Fleeing, Away }

    /// <summary>How near a danger of strength 1 may come.</summary>
    const float FrightRange = 384;

    const float FleeSeconds = 10, LandingSeconds = 30;
    const float FleePace = 2.5f, WanderPace = 0.6f, HomingPace = 0.5f;
    const float TargetReached = 20;
    const float ExitMargin = 260;

    readonly Vector2 home, heading;
    readonly float radius, speed;
    readonly LifeRandom random;
    readonly List<Vector2> spots = [];
    /// <summary>
    /// When the current mode may end, on the clock passed as now. For a roaming flock in flight it
    /// is the earliest moment to look for a landing spot.
    /// </summary>
    float until;
    /// <summary>
    /// The target serves both wandering and fleeing, so a wanderer first finishes its flight path
    /// after a fright. The spot is set only while landing or landed.
    /// </summary>
    Vector2? target, spot;

    public LifeFlock(LifeFlockData config, LifeMap map, float now)
    {
        Config = config;
        Centre = home = map.ToDoc(config.x, config.y);
        heading = LifeMap.Bearing(config.heading);
        radius = config.radius * LifeMap.PerUnit;
        // Speeds and radii become document units, 2 a second giving 153.6, but altitudes stay in
        // map units.
        speed = config.speed * LifeMap.PerUnit;
        (Low, High) = config.altitude is [var low, var high] ? (low, high) : (1, 2);
        random = new LifeRandom(config.seed);
        // The draws from here through Hatch share one seeded stream: reordering them changes the
        // flock that a seed gives.
        until = now + 15 + random.Next() * 25;
        if (config.behaviour == "crossMap")
            StartCrossing();
        // Comes after StartCrossing, so that the birds hatch at the crossing's start; until then
        // Birds is empty and its loop does nothing. A count of 0 still gives one bird.
        Birds = [.. Enumerable.Range(0, Math.Max(1, config.count)).Select(_ => Hatch())];
    }

    public LifeFlockData Config { get; }
    public Bird[] Birds { get; } = [];
    public Vector2 Centre { get; private set; }
    public FlockMode Mode { get; private set; }

    /// <summary>The band of altitudes that the birds fly in.</summary>
    public float Low { get; }

    public float High { get; }

    /// <summary>Steps the flock; <paramref name="scare"/> is a scripted fright that needs no danger.</summary>
    public void Step(float dt, float now, LifeMap map, List<LifeDanger> dangers, bool scare)
    {
        // Without fear in its configuration a flock ignores even a scripted scare, and so does one
        // that is away.
        if (Config.fear && Mode != FlockMode.Away && (scare || Threatened(dangers)))
            TakeFright(now, dangers);

        if (Mode == FlockMode.Fleeing)
            Flee(dt, now);
        else if (Config.behaviour is "migrate" or "crossMap")
            Cross(dt, now);
        else if (Mode == FlockMode.Flying)
            Roam(dt, now, map);
        else
            Rest(now);

        foreach (var bird in Birds)
            StepBird(bird, dt, now);
    }

    bool Threatened(List<LifeDanger> dangers)
    {
        foreach (var danger in dangers)
        {
            if (Vector2.Distance(danger.Position, Centre) < danger.Strength * FrightRange)
                return true;
        }
        return false;
    }

    void TakeFright(float now, List<LifeDanger> dangers)
    {
        if (Mode != FlockMode.Fleeing)
        {
            double away = dangers.Count > 0 ? LifeMap.AngleOf(Centre - dangers[0].Position) : random.NextDouble() * Math.Tau;
            target = Centre + LifeMap.Polar(away, radius * 2.5f);
        }
        // Runs again on each step that the threat lasts, so the flight ends 10 seconds after the
        // last fright, while the target keeps its first direction.
        Enter(FlockMode.Fleeing, now + FleeSeconds);
        spot = null;
    }

    void Flee(float dt, float now)
    {
        Centre = LifeMap.Towards(Centre, target ?? home, speed * FleePace * dt);
        if (now >= until)
            Enter(FlockMode.Flying, now + 15 + random.Next() * 20);
    }

    /// <summary>
    /// A "migrate" flock starts its next crossing at once; a "crossMap" flock first stays away for
    /// 20 to 60 seconds.
    /// </summary>
    void Cross(float dt, float now)
    {
        if (Mode == FlockMode.Away)
        {
            if (now < until)
                return;
            Mode = FlockMode.Flying;
            StartCrossing();
            return;
        }

        Centre += heading * speed * dt;
        if (!HasLeftOnFarSide())
            return;
        if (Config.behaviour == "crossMap")
            Enter(FlockMode.Away, now + 20 + random.Next() * 40);
        else
            StartCrossing();
    }

    void StartCrossing()
    {
        Centre = LifeMap.CrossingStart(heading, random.Next());

        // The birds come along at once: easing towards the new centre, they would streak backwards over the whole map.
        foreach (var bird in Birds)
            bird.Position = Centre;
    }

    bool HasLeftOnFarSide()
    {
        var offset = Centre - LifeMap.Centre;
        bool offMap = Math.Abs(offset.X) > LifeMap.Width / 2 + ExitMargin || Math.Abs(offset.Y) > LifeMap.Height / 2 + ExitMargin;
        // A crossing also starts off the map, so distance alone would end it at once. Heading east
        // it starts about 2403 left of the centre, where the dot product is negative; only past
        // the centre does it turn positive.
        return offMap && offset.Length() > LifeMap.HalfDiagonal && Vector2.Dot(offset, heading) > 0;
    }

    void Roam(float dt, float now, LifeMap map)
    {
        if (Config.behaviour == "wander")
        {
            // Goals are drawn around home, not around the present centre, so wandering cannot
            // drift away: at most 1.5 radii sideways and 1 radius up or down.
            if (target is not { } goal || Vector2.Distance(goal, Centre) < TargetReached)
                goal = home + new Vector2((random.Next() - 0.5f) * radius * 3, (random.Next() - 0.5f) * radius * 2);
            target = goal;
            Centre = LifeMap.Towards(Centre, goal, speed * WanderPace * dt);
        }
        else
            Centre = LifeMap.Towards(Centre, home, speed * HomingPace * dt);

        if (Config.landing && now >= until)
            LookForLanding(now, map);
    }

    void LookForLanding(float now, LifeMap map)
    {
        spots.Clear();
        foreach (string kind in Config.landOn)
            map.AddAnchors(kind, Centre, radius * 1.5f, spots);
        // Pick would fail on an empty list, so the flock flies on and looks again in 20 to 40
        // seconds.
        if (spots.Count == 0)
        {
            until = now + 20 + random.Next() * 20;
            return;
        }
        spot = random.Pick(spots);
        Enter(FlockMode.Landing, now + LandingSeconds);
    }

    void Rest(float now)
    {
        if (Mode == FlockMode.Landing)
        {
            // The time limit keeps one late bird from holding up the flock; it goes on settling
            // afterwards, since the spot stays set.
            if (now >= until || Array.TrueForAll(Birds, bird => bird.Landed))
                Enter(FlockMode.Landed, now + 8 + random.Next() * 14);
        }
        else if (now >= until)
        {
            // Clearing the spot is what sends the birds back to their rings.
            spot = null;
            Enter(FlockMode.Flying, now + 20 + random.Next() * 25);
        }
    }

    void Enter(FlockMode mode, float endsAt) => (Mode, until) = (mode, endsAt);
}
