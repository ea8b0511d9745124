using System.Diagnostics.CodeAnalysis;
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

    /// <summary>A line ends in plain view, at the edge of the map or a shore: over this stretch a passer fades in and out.</summary>
    const float FadeLength = 1.2f * LifeMap.PerUnit;
    const float ShadowOpacity = 0.288f;
    const float UsualHeight = 0.5f, PlaneLift = 160 / LifeMap.PerUnit;

    static readonly Vector2 PlaneShadow = new Vector2(52, 16) * 1.3f / LifeMap.PerUnit;

    readonly Random random = parent.App.Random;
    readonly List<Passer> underway = [];

    /// <summary>Those that got across, to cross again when their action comes round: a long battle sees many trains.</summary>
    readonly List<Passer> across = [];

    /// <summary>
    /// Makes the passer of every action that sends one, out of sight, before it is first sent: otherwise the first train, barge or
    /// plane would be made in a frame of the battle.
    /// </summary>
    public void MakeAhead()
    {
        foreach (var happening in life.events)
        {
            foreach (var action in happening.actions)
            {
                if (action.type == "pass" && !across.Exists(passer => passer.Action == action)
                    && Make(action, new Vector2[TrackLength(action)]) is { } passer)
                {
                    passer.Hide();
                    across.Add(passer);
                }
            }
        }
        underway.EnsureCapacity(across.Count);
    }

    /// <summary>False when there is no picture to send, or no speed to ever get it off the map again.</summary>
    public bool Start(LifeActionData action)
    {
        if (!CanSend(action, out _, out _))
            return false;

        int resting = across.Count - 1;
        while (resting >= 0 && across[resting].Action != action)
            resting--;
        if (resting >= 0)
        {
            var again = across[resting];
            across.RemoveAt(resting);
            again.Begin(LineOf(action, again.Track) ?? Crossing(action, again.Track));
            underway.Add(again);
            return true;
        }

        underway.Add(Make(action, LineOf(action, null) ?? Crossing(action, null))!);
        return true;
    }

    bool CanSend(LifeActionData action, [NotNullWhen(true)] out LifeLook? look, [NotNullWhen(true)] out Sprite? picture)
    {
        (look, picture) = (null, null);
        return action.speed > 0 && looks.TryGetValue(action.picture, out look)
            && (picture = look.Frame("idle", LifeDir.E, 0, left: false, LifeTier.Large, out _)) is not null;
    }

    Passer? Make(LifeActionData action, Vector2[] track)
    {
        if (!CanSend(action, out var look, out var picture))
            return null;

        float height = look.Data.worldHeight > 0 ? look.Data.worldHeight : UsualHeight;
        var body = new SpriteNode(parent, $"Voorbij: {action.what}") { Sprite = picture, Scale = new(look.FrameScale(height)) };
        var shadow = action.what != "vliegtuig" ? null : new SpriteNode(parent, $"Schaduw: {action.what}")
        {
            Sprite = LifeTextures.Spot,
            Order = LifeOrder.Shadows,
            Scale = PlaneShadow,
        };
        return new Passer(action, body, shadow, track, action.speed * LifeMap.PerUnit, onRails: action.what == "trein");
    }

    public void Update(float dt)
    {
        for (int i = underway.Count - 1; i >= 0; i--)
        {
            if (!underway[i].Advance(dt, map))
            {
                across.Add(underway[i]);
                underway.RemoveAt(i);
            }
        }
    }

    /// <param name="reused">The track of a passer that crosses again, filled anew when it is of the right length.</param>
    Vector2[]? LineOf(LifeActionData action, Vector2[]? reused)
    {
        if (LineNamed(action.line) is not { points: { Length: >= 4 } points })
            return null;

        var track = reused?.Length == points.Length / 2 ? reused : new Vector2[points.Length / 2];
        for (int i = 0; i < track.Length; i++)
            track[i] = map.ToDoc(points[2 * i], points[2 * i + 1]);
        if (random.NextSingle() < 0.5f)
            Array.Reverse(track);
        return track;
    }

    Vector2[] Crossing(LifeActionData action, Vector2[]? reused)
    {
        var heading = LifeMap.Polar(action.what == "trein" ? random.Next(2) * Math.PI : random.NextDouble() * Math.Tau, 1);
        var start = LifeMap.CrossingStart(heading, random.NextSingle());
        var track = reused?.Length == 2 ? reused : new Vector2[2];
        (track[0], track[1]) = (start, start + heading * (2 * LifeMap.CrossingReach));
        return track;
    }

    /// <summary>The points of the track that the action sends its passer along: those of its line, or straight across.</summary>
    int TrackLength(LifeActionData action) => LineNamed(action.line) is { points: { Length: >= 4 } points } ? points.Length / 2 : 2;

    /// <summary>The last line of that name, as the life data means it.</summary>
    LifeLineData? LineNamed(string? id)
    {
        for (int i = life.lines.Length - 1; i >= 0; i--)
        {
            if (life.lines[i].id == id)
                return life.lines[i];
        }
        return null;
    }

    /// <summary>Only a plane has a shadow of its own, and flies above it.</summary>
    sealed class Passer
    {
        readonly SpriteNode body;
        readonly SpriteNode? shadow;
        readonly float speed;
        readonly bool onRails;
        float wholeLength;
        int leg;
        float alongLeg, travelled;

        public Passer(LifeActionData action, SpriteNode body, SpriteNode? shadow, Vector2[] track, float speed, bool onRails)
        {
            (Action, this.body, this.shadow, this.speed, this.onRails) = (action, body, shadow, speed, onRails);
            Begin(track);
        }

        public LifeActionData Action { get; }

        public Vector2[] Track { get; private set; }

        /// <summary>Sets off along a track, from its start; one that got across before shows again as if it were new.</summary>
        [MemberNotNull(nameof(Track))]
        public void Begin(Vector2[] track)
        {
            Track = track;
            (leg, alongLeg, travelled, wholeLength) = (0, 0, 0, 0);
            for (int i = 1; i < track.Length; i++)
                wholeLength += Vector2.Distance(track[i - 1], track[i]);
            if (!body.Active)
            {
                body.Active = true;
                body.Renew();
                shadow?.Active = true;
                shadow?.Renew();
            }
        }

        public void Hide()
        {
            body.Active = false;
            shadow?.Active = false;
        }

        /// <summary>False once it has reached the end of its track, and is gone.</summary>
        public bool Advance(float dt, LifeMap map)
        {
            travelled += speed * dt;
            for (alongLeg += speed * dt; leg < Track.Length - 1; leg++)
            {
                var (from, to) = (Track[leg], Track[leg + 1]);
                float length = Vector2.Distance(from, to);
                if (alongLeg < length)
                {
                    Place(map.ToWorld(Vector2.Lerp(from, to, alongLeg / length)), heading: map.ToWorld(to) - map.ToWorld(from));
                    return true;
                }
                alongLeg -= length;
            }

            body.Active = false;
            shadow?.Active = false;
            return false;
        }

        void Place(Vector2 ground, Vector2 heading)
        {
            float presence = Math.Clamp(Math.Min(travelled, wholeLength - travelled) / FadeLength, 0, 1);
            body.Color = Color.White.WithAlpha(presence);
            shadow?.Color = new Color(0, 0, 0, ShadowOpacity * presence);
            body.FlipX = heading.X < 0;
            if (onRails)
                body.Rotation = float.RadiansToDegrees(MathF.Atan(heading.Y / heading.X));
            body.Position = shadow is null ? ground : ground + new Vector2(0, PlaneLift);
            body.Order = shadow is null ? SortOrder.Depth(ground.Y) : LifeOrder.Planes;
            shadow?.Position = ground;
        }
    }
}
