using Tolvane.Core.Life;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host;

namespace Tolvane.Game.Life;

/// <summary>
/// The trains, barges and planes that cross the map once: along a line of the life data, either way, or else straight across.
/// </summary>
sealed class Passers(Node parent, MapLifeData life, LifeMap map, Dictionary<string, LifeLook> looks)
{
    public const float Volume = 0.8f;

    const float UsualHeight = 0.5f, PlaneLift = 160 / LifeMap.PerUnit;

    static readonly Vector2 PlaneShadow = new Vector2(52, 16) * 1.3f / LifeMap.PerUnit;

    readonly Random random = parent.App.Random;
    readonly List<Passer> underway = [];

    /// <summary>False when there is no picture to send, or no speed to ever get it off the map again.</summary>
    public bool Start(LifeActionData action)
    {
        if (action.speed <= 0 || !looks.TryGetValue(action.picture, out var look)) return false;
        if (look.Frame("idle", LifeDir.E, 0, left: false, LifeTier.Large, out _) is not { } picture) return false;

        float height = look.Data.worldHeight > 0 ? look.Data.worldHeight : UsualHeight;
        var body = new SpriteNode(parent, $"Voorbij: {action.what}") { Sprite = picture, Scale = new(height / look.FrameHeight) };
        var shadow = action.what != "vliegtuig" ? null : new SpriteNode(parent, $"Schaduw: {action.what}")
        {
            Sprite = LifeTextures.Spot,
            Order = LifeOrder.Shadows,
            Color = new Color(0, 0, 0, 0.288f),
            Scale = PlaneShadow,
        };
        underway.Add(new Passer(body, shadow, LineOf(action) ?? Crossing(action), action.speed * LifeMap.PerUnit));
        return true;
    }

    public void Update(float dt)
    {
        for (int i = underway.Count - 1; i >= 0; i--)
            if (!underway[i].Advance(dt, map)) underway.RemoveAt(i);
    }

    Vector2[]? LineOf(LifeActionData action)
    {
        if (Array.FindLast(life.lines, line => line.id == action.line) is not { points: { Length: >= 4 } points }) return null;

        Vector2[] track = [.. Enumerable.Range(0, points.Length / 2).Select(i => map.ToDoc(points[2 * i], points[2 * i + 1]))];
        if (random.NextSingle() < 0.5f) Array.Reverse(track);
        return track;
    }

    Vector2[] Crossing(LifeActionData action)
    {
        var heading = LifeMap.Polar(action.what == "trein" ? random.Next(2) * Math.PI : random.NextDouble() * Math.Tau, 1);
        var start = LifeMap.CrossingStart(heading, random.NextSingle());
        return [start, start + heading * (2 * LifeMap.CrossingReach)];
    }

    /// <summary>Only a plane has a shadow of its own, and flies above it.</summary>
    sealed class Passer(SpriteNode body, SpriteNode? shadow, Vector2[] track, float speed)
    {
        int leg;
        float alongLeg;

        /// <summary>False once it has reached the end of its track, and is gone.</summary>
        public bool Advance(float dt, LifeMap map)
        {
            for (alongLeg += speed * dt; leg < track.Length - 1; leg++)
            {
                var (from, to) = (track[leg], track[leg + 1]);
                float length = Vector2.Distance(from, to);
                if (alongLeg < length)
                {
                    Place(map.ToWorld(Vector2.Lerp(from, to, alongLeg / length)), leftward: to.X < from.X);
                    return true;
                }
                alongLeg -= length;
            }

            body.Destroy();
            shadow?.Destroy();
            return false;
        }

        void Place(Vector2 ground, bool leftward)
        {
            body.FlipX = leftward;
            body.Position = shadow is null ? ground : ground + new Vector2(0, PlaneLift);
            body.Order = shadow is null ? SortOrder.Depth(ground.Y) : LifeOrder.Planes;
            shadow?.Position = ground;
        }
    }
}
