namespace Tolvane.Core.Life;

/// <summary>What an animal knows of the world in one step.</summary>
public sealed class LifeStepContext(int dangersAhead = 0)
{
    public readonly List<LifeDanger> Dangers = new(dangersAhead);
    public bool Day = true;

    /// <summary>The middle of the stepping animal's herd, if it has one.</summary>
    public Vector2? GroupCentre;
}

/// <summary>
/// One animal in document space: a seeded state machine whose states come from its species. The order of its random draws is part of
/// its behaviour.
/// </summary>
public sealed partial class LifeAnimal
{
    const string FleeState = "flee", SleepState = "sleep", WalkState = "walk";

    /// <summary>Above this altitude an animal is in the air, and the ground is no longer in its way.</summary>
    const float Airborne = 0.3f;

    /// <summary>How long a sleeper lies on after its time of day has come.</summary>
    const float LieIn = 5;

    /// <summary>The ground is tried this often: in one long step, a bolting cow would clear a wall or end up in the river.</summary>
    const float LongestStride = 0.2f * LifeMap.PerUnit;

    readonly LifeAnimalData data;
    readonly LifeHabitat habitat;
    readonly LifeRandom random;
    readonly float wander, speed;

    /// <summary>The record of <see cref="State"/>, when the species has one.</summary>
    LifeStateData? current;

    float until, altitudeTarget;
    Vector2? target;
    Orbit? orbit;
    bool arrived;

    public LifeAnimal(LifeAnimalData data, LifeSpeciesData species, LifeMap map, float now)
    {
        this.data = data;
        Species = species;
        habitat = new LifeHabitat(data, species);
        random = new LifeRandom(data.seed);
        Position = Home = map.ToDoc(data.x, data.y);
        wander = data.wander * LifeMap.PerUnit;
        speed = data.speed * LifeMap.PerUnit;

        State = species.start;
        current = species.State(State);
        Altitude = altitudeTarget = Math.Max(0, current?.altitude ?? 0);
        Facing = random.Next() < 0.5f ? LifeDir.E : LifeDir.W;
        Anim = current is { anim.Length: > 0 } ? current.anim : "idle";

        // Only a share of the first state, or a whole herd would lift its heads together.
        if (current is not null)
            until = now + random.Between(current.duration) * random.Next();
    }

    public string Id => data.id;
    public string Group => data.group;
    public float Scale => data.scale > 0 ? data.scale : 1;
    public LifeSpeciesData Species { get; }
    public Vector2 Home { get; }
    public Vector2 Position { get; private set; }

    /// <summary>In map units.</summary>
    public float Altitude { get; private set; }

    public string State { get; private set; }
    public string Anim { get; private set; }
    public LifeDir Facing { get; private set; }
    public bool Moving { get; private set; }
    public bool Hidden { get; private set; }

    bool Fleeing => State == FleeState;

    /// <summary>Whether the state is an errand: its time starts again on arrival.</summary>
    bool OnErrand => !Fleeing && current?.action is "toWater" or "toAnchor";

    float StatePace => current is { speed: > 0 } ? current.speed : 1;

    public bool CanStartAt(LifeMap map, Vector2 point) => habitat.CanStartAt(map, point);

    /// <summary>Steps the animal by the time since its previous step.</summary>
    public void Step(float dt, float now, LifeMap map, LifeStepContext context)
    {
        if (!(context.Day ? data.activeDay : data.activeNight))
        {
            Retire(now, map, context);
            return;
        }
        if (Hidden)
        {
            Hidden = false;
            SetState(Species.start, now, map, context);
        }

        var danger = NearestDanger(context.Dangers) ?? BuiltUpon(map);
        if (danger is { } near && (!Fleeing || arrived))
            Flee(near, now, map);

        if (!Fleeing)
            FollowState(now, map, context);
        else if (danger is null)
            CalmDownWhenSafe(now, map, context);

        if (Moving)
            Move(dt, map);
        Altitude += (altitudeTarget - Altitude) * Math.Min(1, 2 * dt);
        if (Moving && OnErrand)
            Anim = current!.moveAnim.Length > 0 ? current.moveAnim : Altitude > Airborne ? "fly" : "walk";
    }

    void Retire(float now, LifeMap map, LifeStepContext context)
    {
        Hidden = Species.State(SleepState) is null;
        if (Hidden)
            return;
        if (State != SleepState)
            SetState(SleepState, now, map, context);
        until = now + LieIn;
    }

    void FollowState(float now, LifeMap map, LifeStepContext context)
    {
        if (current is null)
            return;
        if (OnErrand && arrived && Moving)
        {
            Moving = false;
            until = now + random.Between(current.duration);
            Anim = current.anim;
        }

        bool endsOnArrival = !OnErrand && current.action is not ("stay" or "circle");
        if (now >= until || arrived && endsOnArrival)
            SetState(PickWeighted(current.next), now, map, context);
    }

    void Move(float dt, LifeMap map)
    {
        if (orbit is { } circle)
            Circle(circle with { Angle = circle.Angle + circle.TurnRate * dt });
        else if (target is { } goal)
            Travel(goal, (Fleeing ? FleeSpeed : speed * StatePace) * dt, map);
    }

    void Circle(Orbit circle)
    {
        orbit = circle;
        var next = Home + LifeMap.Polar(circle.Angle, circle.Radius) * new Vector2(1, Orbit.Squash);
        Face(next);
        Position = next;
    }

    void Travel(Vector2 goal, float step, LifeMap map)
    {
        Face(goal);
        bool onFoot = Altitude <= Airborne && !habitat.Flies;
        // One that was built upon has to get out from under it.
        bool inTheOpen = map.OccupantAt(Position) is null;
        for (; step > 0 && Position != goal; step -= LongestStride)
        {
            var next = LifeMap.Towards(Position, goal, Math.Min(step, LongestStride));
            if (onFoot && (!habitat.AllowedAt(map, next) || inTheOpen && map.OccupantAt(next) is not null))
            {
                arrived = true;
                return;
            }
            Position = next;
        }
        arrived |= Position == goal;
    }

    void Face(Vector2 point)
    {
        if (Vector2.Distance(Position, point) > 0.01f)
            Facing = LifeFrames.FromVector(point - Position);
    }

    readonly record struct Orbit(float Radius, float Angle, float TurnRate)
    {
        public const float Squash = 0.7f;
    }
}
