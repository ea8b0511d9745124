using Tolvane.Core.Map;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Views;

/// <summary>
/// Which way a figure is seen to face. It follows the walking direction smoothly, and every choice has a dead band,
/// so that a wiggle in the road does not make the picture flicker between two sides.
/// </summary>
sealed class Facing
{
    const float UprightFrom = 0.66f;
    const float SideFrom = 0.48f;
    const float FaceTurn = 0.2f;
    const float MostDriftBackwards = 0.02f;
    const float SectorDegrees = 360f / TankFrames.Headings;
    const float SectorHold = 30;
    const float StillSquared = 1e-4f;

    readonly float turnSpeed;
    float driftedBackwards;

    /// <param name="direction">Where it heads at first.</param>
    /// <param name="atRest">Where it faces when that is nowhere.</param>
    public Facing(Vector2 direction, Vector2 atRest, float turnSpeed)
    {
        this.turnSpeed = turnSpeed;
        Reset(direction, atRest);
    }

    public Vector2 Heading { get; private set; }
    public bool Left { get; private set; }
    public bool FromBehind { get; private set; }
    public bool FromFront { get; private set; }

    /// <summary>Which of eight frame sets suits a heading, staying with the current one a little beyond its sector.</summary>
    public static int Sector(int current, Vector2 heading)
    {
        float degrees = heading.Degrees();
        float offCurrent = Planar.Wrap(degrees - current * SectorDegrees + 180, 360) - 180;
        int nearest = (int)MathF.Round(Planar.Wrap(degrees, 360) / SectorDegrees) % TankFrames.Headings;
        return MathF.Abs(offCurrent) > SectorHold ? nearest : current;
    }

    public static Vector2 OfSector(int sector) => Geometry.FromAngle(float.DegreesToRadians(sector * SectorDegrees));

    /// <summary>Faces as if it had just been made.</summary>
    public void Reset(Vector2 direction, Vector2 atRest)
    {
        (Left, FromBehind, FromFront, driftedBackwards) = (false, false, false, 0);
        Heading = direction.LengthSquared() > StillSquared ? direction : atRest;
        Turn();
    }

    public void Follow(Vector2 direction, float dt)
    {
        if (direction.LengthSquared() > StillSquared)
            Heading = Vector2.Lerp(Heading, direction, 1 - MathF.Exp(-turnSpeed * dt));
        Turn();
    }

    /// <summary>
    /// For a figure that has no pictures from behind: on a road that climbs almost straight up he would stay in the dead band,
    /// and be seen to run backwards all the way. This turns him once he has really moved the other way.
    /// </summary>
    public void Drift(float dx)
    {
        bool inDeadBand = MathF.Abs(Heading.Direction().X) <= FaceTurn;
        driftedBackwards = inDeadBand ? MathF.Max(0, driftedBackwards + (Left ? dx : -dx)) : 0;
        if (driftedBackwards > MostDriftBackwards)
            (Left, driftedBackwards) = (!Left, 0);
    }

    void Turn()
    {
        var heading = Heading.Direction();
        FromBehind = heading.Y > (FromBehind ? SideFrom : UprightFrom);
        FromFront = -heading.Y > (FromFront ? SideFrom : UprightFrom);
        if (MathF.Abs(heading.X) > FaceTurn)
            Left = heading.X < 0;
    }
}
