using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Views.Trolls;

/// <summary>How a troll gets about, as far as that shows: how high it is carried, how it sways, and what shadow it casts.</summary>
sealed record Gait(float ShadowWidth)
{
    static readonly Gait Walk = new(0.85f);
    static readonly Gait Ride = new(1.05f);

    static readonly Gait Float = new(1.15f)
    {
        BodyShare = 0.3f,
        SwaySpeed = 1.6f,
        Bob = 0.035f,
        Tilt = 3,
        TiltPace = 0.8f,
        ShadowColor = new Color(0.2f, 0.4f, 0.6f, 0.5f),
    };

    static readonly Gait Fly = new(0.5f)
    {
        Altitude = 0.6f,
        Bob = 0.07f,
        Tilt = 2,
        TiltPace = 0.6f,
        ShadowColor = Color.Black.WithAlpha(0.55f),
    };

    /// <summary>The height of the middle of its body, as a share of its own height.</summary>
    public float BodyShare { get; private init; } = 0.5f;

    public float Altitude { get; private init; }
    public Color ShadowColor { get; private init; } = Color.Black;

    /// <summary>Radians per second.</summary>
    public float SwaySpeed { get; private init; } = 3;

    public float Bob { get; private init; }

    /// <summary>Degrees either way, at <see cref="TiltPace"/> times the pace of the bob.</summary>
    public float Tilt { get; private init; }

    public float TiltPace { get; private init; }

    public bool Flies => Altitude > 0;

    public static Gait Of(string style) => style switch
    {
        "Ride" => Ride,
        "Float" => Float,
        "Fly" => Fly,
        _ => Walk,
    };
}
