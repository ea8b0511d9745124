/*
 * Draws wind as particles: a gust of streaks from one point to another with puffs at the goal, and
 * wave crests where it crosses water. Travel is worked out beforehand from distance and time,
 * since particles know no goal and simply fly until their life ends.
 */
using Tolvane.Core.Map;
using Tolvane.Game.Art;

namespace Tolvane.Game.Views.Effects;

// The windmill's gusts.
sealed partial class EffectsView
{
    /// <summary>The seconds that a streak takes to get a little beyond its goal.</summary>
    const float GustTime = 0.55f;

    public void WindGust(Vector2 from, Vector2 to)
    {
        // The floor avoids dividing by zero when both points are the same. Below 0.5 the direction
        // comes out shorter than 1, and the streaks slower.
        float distance = MathF.Max(Vector2.Distance(from, to), 0.5f);
        var along = (to - from) / distance;
        // A distance of 1 gives 2.2 / 0.55 = 4 units a second, so an average streak covers it in
        // 0.25 seconds, which is also the delay of the puffs.
        float speed = (distance + 1.2f) / GustTime;
        for (int i = 0; i < 7; i++)
            Spawn(new(ArtLibrary.WindStreak, Glints, from + along.Left() * Either(0.35f) + along * R(0, 0.4f))
            {
                Velocity = along * speed * R(0.85f, 1.15f),
                Life = R(0.5f, 0.7f),
                Scale = (R(0.9f, 1.1f), R(1.3f, 1.6f)),
                Delay = 0.04f * i,
                Angle = along.Degrees() + Either(8),
                Color = ViewUtil.Faded(0.8f),
                FadeFrom = 0.4f,
            });

        for (int i = 0; i < 4; i++)
            Spawn(new(puff, Debris, to)
            {
                Velocity = along * R(1, 2.2f) + along.Left() * Either(0.6f),
                Life = R(0.4f, 0.6f),
                Scale = (0.3f, 0.8f),
                Delay = 0.25f,
                Color = Breeze,
                FadeFrom = 0.4f,
            });
    }

    public void WindOverWater(Vector2 at, Vector2 direction)
    {
        // The length of the direction does not count; UnitX stands in when it has none.
        var along = direction.Normalized(Vector2.UnitX);
        for (int i = 0; i < 2; i++)
            Spawn(new(ArtLibrary.WaveCrest, OnGround, at + Jitter(0.25f, 0.15f))
            {
                Velocity = along * R(0.6f, 1.1f),
                Life = R(0.8f, 1.2f),
                Scale = (0.6f, 1.1f),
                Delay = R(0, 0.3f),
                Color = Spume,
                FadeFrom = 0.35f,
            });
    }
}
