using Tolvane.Core.Life;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Life;

/// <summary>
/// An animal on screen. It thinks only a few times a second, and is drawn gliding from its previous place to its present one.
/// </summary>
sealed class LiveAnimal
{
    readonly LifeLook look;
    readonly LifeMap map;
    readonly LifeFigure figure;
    Vector2 previousPosition;
    float previousAltitude, thoughtAt, interval = ThinkEvery[0];
    string anim = "";
    float animStart;
    bool left;

    public LiveAnimal(Node parent, LifeAnimal brain, LifeLook look, LifeMap map)
    {
        (Brain, this.look, this.map) = (brain, look, map);
        (previousPosition, previousAltitude) = (brain.Position, brain.Altitude);
        figure = new LifeFigure(parent, "Dier", brain.Id, look, Height, brain.Species.shape, castsShadow: look.Data.shadow?.type != "none");
    }

    public LifeAnimal Brain { get; }
    public LifeTier Tier { get; set; }
    public float Height => Brain.Species.size * Brain.Scale;
    public bool Shown => figure.Shown;
    public Vector2 DrawnAt => figure.Position;

    /// <summary>When it next makes its sound, on the life's clock; none until that is first drawn.</summary>
    public float? NextCall { get; set; }

    /// <summary>The seconds between two steps, by <see cref="LifeTier"/>.</summary>
    static ReadOnlySpan<float> ThinkEvery => [0.25f, 0.5f, 1, 2];

    public bool IsDue(float now) => now - thoughtAt >= interval;

    public void Think(LifeStepContext context, float now)
    {
        (previousPosition, previousAltitude) = (Brain.Position, Brain.Altitude);
        Brain.Step(now - thoughtAt, now, map, context);
        (thoughtAt, interval) = (now, ThinkEvery[(int)Tier]);
    }

    public void Draw(float now)
    {
        if (Brain.Hidden || Tier == LifeTier.Unseen)
        {
            figure.Hide();
            return;
        }

        // Cornered, or waiting for its fright to pass, it would run on the spot.
        string clip = Brain.Anim is "run" or "walk" && Brain.Position == previousPosition ? "idle" : Brain.Anim;
        if (clip != anim)
            (anim, animStart) = (clip, now);
        left = LifeFrames.Westward(Brain.Facing) || left && !LifeFrames.Eastward(Brain.Facing);
        var frame = look.Frame(anim, Brain.Facing, now - animStart, left, Tier, out bool mirrored);

        float glide = Math.Min((now - thoughtAt) / interval, 1);
        var ground = map.ToWorld(Vector2.Lerp(previousPosition, Brain.Position, glide));
        figure.Place(frame, mirrored, ground, float.Lerp(previousAltitude, Brain.Altitude, glide));
    }
}
