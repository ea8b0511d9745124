/*
 * Moves the single birds around the centre or perch that the flock's own step has chosen. While a
 * perch is set, each bird sinks to its own seat beside it; otherwise it chases a point that
 * circles the centre. The flock reads Landed back to learn when its landing is complete. Hatch
 * needs the centre, the altitude band and the random stream to be set first.
 */
namespace Tolvane.Core.Life;

public sealed partial class LifeFlock
{
    public sealed class Bird
    {
        public Vector2 Position;

        /// <summary>In map units.</summary>
        public float Altitude;

        public LifeDir Facing = LifeDir.E;

        /// <summary>Its angle on the ring.</summary>
        public float Phase;

        /// <summary>Its share of the flock's radius.</summary>
        public float Ring;

        /// <summary>Its own clock, so that no two birds beat their wings together.</summary>
        public float Flap;

        public bool Landed;
    }

    const float LeastTurningMove = 0.05f;

    /// <summary>
    /// Document units either side of the perch, scaled by Ring: with Phase 0 and Ring 0.5 a bird
    /// sits 9 to the right.
    /// </summary>
    static readonly Vector2 SeatSpread = new(18, 10);

    /// <summary>Rings are seen from the side as well as from above.</summary>
    static readonly Vector2 RingSquash = new(1, 0.6f);

    Bird Hatch() => new()
    {
        Position = Centre,
        Altitude = random.Between(Low, High),
        Phase = random.Next() * MathF.Tau,
        Ring = random.Between(0.45f, 1),
        Flap = random.Next() * 10,
    };

    void StepBird(Bird bird, float dt, float now)
    {
        var before = bird.Position;
        bird.Flap += dt;
        if (spot is { } perch)
            Settle(bird, perch, dt);
        else
            FlyRing(bird, dt, now);
        // A smaller move keeps the old facing, so a perched bird does not turn.
        if (Vector2.Distance(before, bird.Position) > LeastTurningMove)
            bird.Facing = LifeFrames.FromVector(bird.Position - before);
    }

    void Settle(Bird bird, Vector2 perch, float dt)
    {
        var seat = perch
            + new Vector2((float)Math.Cos(bird.Phase) * SeatSpread.X * bird.Ring, bird.Ring * (float)Math.Sin(bird.Phase) * SeatSpread.Y);
        float distance = Vector2.Distance(bird.Position, seat), step = speed * 0.8f * dt;
        bird.Position = LifeMap.Towards(bird.Position, seat, step);
        // Sinks at the full 1.5 a second only over the seat, and at 0.3 of that from 210 document
        // units out.
        bird.Altitude = Math.Max(0, bird.Altitude - 1.5f * dt * Math.Max(0.3f, 1 - distance / 300));
        // The distance predates the move: within one step, Towards has just put the bird exactly
        // on its seat.
        bird.Landed = distance <= step && bird.Altitude < 0.05f;
    }

    void FlyRing(Bird bird, float dt, float now)
    {
        bool wheeling = Config.behaviour == "circle" && Mode == FlockMode.Flying;
        float ring = (wheeling ? radius : radius * 0.15f + 60) * bird.Ring;
        float turnRate = (wheeling ? 1 : 0.35f) * (speed / Math.Max(60, ring)) * (bird.Ring > 0.7f ? 1 : 1.25f);
        // The angle comes from the clock and Phase never changes, which also keeps a bird's seat
        // fixed.
        var place = Centre + LifeMap.Polar(bird.Phase + turnRate * now, ring) * RingSquash;
        float altitude = Mode == FlockMode.Fleeing ? High * 1.3f : LifeWeather.Mix(Low, High, MathF.Sin(0.3f * now + bird.Phase) * 0.5f + 0.5f);

        bird.Landed = false;
        // The cap stops a long step from overshooting: from 0.4 seconds on, the bird lands right
        // on its place.
        bird.Position += (place - bird.Position) * Math.Min(1, 2.5f * dt);
        bird.Altitude += (altitude - bird.Altitude) * Math.Min(1, 1.5f * dt);
    }
}
