namespace Tolvane.Core.Life;

/// <summary>The light of one hour of the day.</summary>
/// <param name="Tint">Multiplies red, green and blue.</param>
/// <param name="Glow">0 by day and 1 at night: it lights the lamps and weighs the night's sounds.</param>
public readonly record struct LifeDaylight(float Light, Vector3 Tint, float Saturation, float Glow, bool Day = false)
{
    const float Sunrise = 6.5f, Sunset = 20.5f, Unnoticed = 0.01f;

    static readonly (float Hour, LifeDaylight Sky)[] Keys =
    [
        (0, new(0.42f, new(0.62f, 0.72f, 1.05f), 0.55f, 1)),
        (4.5f, new(0.45f, new(0.66f, 0.74f, 1.04f), 0.6f, 1)),
        (6, new(0.72f, new(1.08f, 0.86f, 0.82f), 0.85f, 0.5f)),
        (8, new(0.95f, new(1.04f, 0.98f, 0.92f), 0.98f, 0)),
        (12, new(1, new(1, 1, 1), 1, 0)),
        (17, new(0.98f, new(1.04f, 0.98f, 0.9f), 1.02f, 0)),
        (19.5f, new(0.82f, new(1.15f, 0.84f, 0.66f), 1.08f, 0.3f)),
        (21, new(0.56f, new(0.8f, 0.7f, 0.95f), 0.75f, 0.85f)),
        (22.5f, new(0.44f, new(0.64f, 0.72f, 1.04f), 0.58f, 1)),
        (24, new(0.42f, new(0.62f, 0.72f, 1.05f), 0.55f, 1)),
    ];

    /// <summary>Whether the light is so plain that tinting the picture would change nothing.</summary>
    public bool NoonLike => NearOne(Light) && NearOne(Tint.X) && NearOne(Tint.Y) && NearOne(Tint.Z) && NearOne(Saturation);

    public static LifeDaylight At(float hour)
    {
        hour = (hour % 24 + 24) % 24;
        int next = 1;
        while (next < Keys.Length - 1 && Keys[next].Hour <= hour)
            next++;

        var (start, a) = Keys[next - 1];
        var (end, b) = Keys[next];
        float t = (hour - start) / (end - start);
        return new(
            LifeWeather.Mix(a.Light, b.Light, t), a.Tint + (b.Tint - a.Tint) * t, LifeWeather.Mix(a.Saturation, b.Saturation, t),
            LifeWeather.Mix(a.Glow, b.Glow, t), hour is >= Sunrise and < Sunset);
    }

    static bool NearOne(float value) => Math.Abs(value - 1) < Unnoticed;
}
