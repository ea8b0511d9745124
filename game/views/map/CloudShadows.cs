using Tolvane.Core.Map;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;

namespace Tolvane.Game.Views.Map;

/// <summary>The shadows of clouds, drifting over the map and coming round again.</summary>
sealed class CloudShadows
{
    const int Seed = 77;
    const int UsualClouds = 5;
    const int MostClouds = 14;

    static readonly Color CloudShade = new(0.05f, 0.1f, 0.2f, 0.22f);

    /// <summary>The part of the cloud's picture that holds its shadow: more than a quarter of the picture is clear around it.</summary>
    public static readonly Rect Shadowed = new(18, 8, 217, 140);

    /// <summary>Room beyond the map for a cloud to drift out of sight.</summary>
    static readonly Vector2 Margin = new(8, 2);

    readonly (SpriteNode Shadow, float Size)[] clouds = new (SpriteNode, float)[MostClouds];
    readonly Rect area;
    Vector2 drift;

    public CloudShadows(MapPainter painter, BoundsData bounds)
    {
        var map = bounds.ToRect();
        area = Rect.FromCorners(map.Min - Margin, map.Max + Margin);

        // They start over the map, so that the few of a clear day are all in sight.
        var random = new SubtractiveRandom(Seed);
        var picture = PictureCut.Of(ArtLibrary.CloudShadow, Shadowed);
        for (int i = 0; i < clouds.Length; i++)
        {
            var shadow = painter.AddSprite("Wolkschaduw", picture, random.PointIn(map), SortOrder.CloudShadows);
            clouds[i] = (shadow, 1 + 0.7f * random.NextFloat());
        }

        Set(UsualClouds, CloudShade.A, 1, new Vector2(0.15f, 0));
    }

    public void Set(int count, float opacity, float scale, Vector2 newDrift)
    {
        drift = newDrift;
        for (int i = 0; i < clouds.Length; i++)
        {
            var (shadow, size) = clouds[i];
            shadow.Active = i < count;
            if (!shadow.Active)
                continue;
            shadow.Color = CloudShade.WithAlpha(opacity);
            shadow.Scale = new Vector2(size * scale);
        }
    }

    public void Tick(float dt)
    {
        foreach (var (shadow, _) in clouds)
        {
            if (!shadow.Active)
                continue;
            var moved = shadow.Position + drift * dt;
            shadow.Position = new Vector2(Wrap(moved.X, area.X, area.MaxX), Wrap(moved.Y, area.Y, area.MaxY));
        }

        static float Wrap(float value, float min, float max) => value > max ? min : value < min ? max : value;
    }
}
