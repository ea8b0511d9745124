/*
 * Frightens the animal, sends it off and lets it settle again. Step asks NearestDanger first and
 * BuiltUpon second, and Flee turns the danger into a target for Travel, with no state record while
 * the flight lasts. Once no danger is near, CalmDownWhenSafe waits for fearUntil and the end of
 * the run, then SetState takes over.
 */
namespace Tolvane.Core.Life;

public sealed partial class LifeAnimal
{
    /// <summary>A flight is this much longer than the distance at which the animal takes fright.</summary>
    const float FlightLength = 1.3f;

    const float FlightAltitude = 2.5f;

    float fearUntil;

    /// <summary>The ways out that are tried in turn, in radians off straight away.</summary>
    static ReadOnlySpan<float> Turns => [0, 0.5f, -0.5f, 1, -1, 1.6f, -1.6f];

    float FearRadius => (data.fear?.radius ?? 0) * LifeMap.PerUnit;

    float FleeSpeed => (FearRadius > 0 ? data.fear!.flee : 1.5f) * LifeMap.PerUnit;

    LifeDanger? NearestDanger(List<LifeDanger> dangers)
    {
        float least = float.MaxValue;
        // A radius above 0 proves that data.fear exists, which the loop below and Flee rely on.
        if (FearRadius <= 0)
            return null;

        LifeDanger? nearest = null;
        foreach (var danger in dangers)
        {
            // Strength stretches the reach: with a radius of 2, strength 1.5 frightens within 3
            // map units.
            float distance = Vector2.Distance(danger.Position, Position);
            if (distance < danger.Strength * data.fear!.radius * LifeMap.PerUnit && distance < least)
                (nearest, least) = (danger, distance);
        }
        return nearest;
    }

    LifeDanger? BuiltUpon(LifeMap map) =>
        FearRadius > 0 && !habitat.Flies && map.OccupantAt(Position) is { } occupant ? new(occupant.Position, 1) : null;

    void Flee(LifeDanger danger, float now, LifeMap map)
    {
        (current, State) = (null, FleeState);
        (target, orbit, arrived, Moving) = (WayOut(danger.Position, map), null, false, true);
        // Step calls Flee again on arrival while a danger remains, so each new bolt restarts the
        // calm time.
        fearUntil = now + data.fear!.calm;
        Anim = habitat.Flies || Altitude > Airborne ? "fly" : "run";
        if (habitat.Flies)
            altitudeTarget = Math.Max(FlightAltitude, Altitude);
    }

    Vector2 WayOut(Vector2 danger, LifeMap map)
    {
        double away = LifeMap.AngleOf(Position - danger);
        float length = FearRadius * FlightLength;
        foreach (float turn in Turns)
        {
            var refuge = Position + LifeMap.Polar(away + turn, length);
            // Only the end point is tested here; Travel halts a runner at the first ground it may
            // not enter.
            if (habitat.Flies ? LifeMap.Inside(refuge) : habitat.AllowedAt(map, refuge))
                return refuge;
        }

        // Cornered: it bolts anyway, and stops where the ground ends.
        return Vector2.Clamp(Position + LifeMap.Polar(away, length), Vector2.Zero, new(LifeMap.Width - 1, LifeMap.Height - 1));
    }

    void CalmDownWhenSafe(float now, LifeMap map, LifeStepContext context)
    {
        if (now < fearUntil || !arrived && target is not null)
            return;

        bool walks = Species.State(WalkState) is not null;
        // SetState resets the target, so the way home has to be set after it.
        SetState(walks ? WalkState : Species.start, now, map, context);
        if (walks && Species.movement == "walk")
            target = Home + random.InBox(wander * 0.5f, wander * 0.5f);
    }
}
