using Tolvane.Core.Content;
using Tolvane.Core.Session;

namespace Tolvane.Core.Life;

/// <summary>What the life of a map notices of the battle: the dangers to flee from, and the happenings that its events wait for.</summary>
public sealed class LifeSenses(MapLifeData life, LifeMap map)
{
    const float TrollStrength = 1, KingStrength = 2, NoiseSeconds = 1.5f;
    const float StrikeStrength = 1.6f, StrikeSeconds = 3;

    /// <summary>An animal keeps its middle this far from a footprint, or its head would be in the wall.</summary>
    const float Girth = 0.35f;

    static readonly string[] EventNames = Enum.GetNames<SimEventType>();

    /// <summary>
    /// Every troll alive is a danger, and each that falls is heard and frightens for a while: room for a full level of each,
    /// so that a battle's peaks leave nothing behind.
    /// </summary>
    const int DangersAhead = LevelSession.MaxTrollsAlive;

    readonly LifeZoneData[] triggerZones = [.. (life.gameplay?.zones ?? []).Where(zone => zone.kind == "trigger")];
    readonly List<SimEvent> heard = new(DangersAhead);
    readonly List<(LifeDanger Danger, float Until)> frights = new(DangersAhead);

    /// <summary>Only the latest strike frightens: where it hit, and when on the life's clock.</summary>
    (Vector2 At, float When)? strike;

    /// <summary>Which troll stood in which zone at the last look, and which does now.</summary>
    HashSet<(int Troll, int Zone)> wereInside = new(InsideAhead(life)), areInside = new(InsideAhead(life));

    public LifeStepContext Step { get; } = new(DangersAhead);
    public LifeEventContext Happenings { get; } = new();

    /// <summary>Keeps an event for the next <see cref="Read"/>.</summary>
    public void Hear(SimEvent e) => heard.Add(e);

    /// <summary>Makes a map point dangerous until a time on the life's clock.</summary>
    public void Frighten(Vector2 at, float strength, float until) => frights.Add((new(map.ToDoc(at), strength), until));

    /// <summary>Lightning struck a map point: it frightens for a while, until the next strike takes its place.</summary>
    public void Struck(Vector2 at, float now) => strike = (map.ToDoc(at), now);

    public void Read(LevelSession session, float now)
    {
        Step.Dangers.Clear();
        Happenings.Entered.Clear();
        Happenings.Fired.Clear();
        (Happenings.Time, Happenings.Wave, Happenings.Boss) = (session.Time, session.WavesStarted, session.King is not null);

        SeeWhatStands(session);
        (wereInside, areInside) = (areInside, wereInside);
        areInside.Clear();
        for (int i = 0; i < session.Enemies.Count; i++)
        {
            if (session.Enemies[i].Alive)
                See(session.Enemies[i]);
        }

        foreach (var e in heard)
        {
            Happenings.Fired.Add(EventNames[(int)e.Type]);
            if (Loudness(e.Type) is > 0 and var strength)
                Frighten(e.Position, strength, now + NoiseSeconds);
        }
        heard.Clear();

        for (int i = frights.Count - 1; i >= 0; i--)
        {
            if (frights[i].Until <= now)
                frights.RemoveAt(i);
        }
        foreach (var (danger, _) in frights)
            Step.Dangers.Add(danger);
        if (strike is var (at, when) && now - when < StrikeSeconds)
            Step.Dangers.Add(new(at, StrikeStrength));
    }

    /// <summary>Room for every troll to stand in a trigger zone, on a map that has one.</summary>
    static int InsideAhead(MapLifeData life) => life.gameplay?.zones?.Any(zone => zone.kind == "trigger") == true ? DangersAhead : 0;

    static float Loudness(SimEventType type) => type switch
    {
        SimEventType.EnemyKilled or SimEventType.FenceBroken or SimEventType.BladeHit => 1.2f,
        SimEventType.BeerSplash or SimEventType.TankCrush or SimEventType.KingSmashedFence => 1.4f,
        SimEventType.KingRoar => 3,
        _ => 0,
    };

    void SeeWhatStands(LevelSession session)
    {
        map.Occupants.Clear();
        for (int i = 0; i < session.Towers.Count; i++)
            Occupy(session.Towers[i].Position, session.Towers[i].Def.footprintRadius);
        for (int i = 0; i < session.MapObjects.Count; i++)
        {
            if (session.MapObjects[i] is { IsStamp: false } thing)
                Occupy(thing.Position, thing.Radius);
        }

        void Occupy(Vector2 at, float radius) => map.Occupants.Add(new(map.ToDoc(at), (radius + Girth) * LifeMap.PerUnit));
    }

    void See(Enemy troll)
    {
        if (troll.Targetable && troll.Move != MoveKind.Air)
            Step.Dangers.Add(new(map.ToDoc(troll.Position), troll.Def.king ? KingStrength : TrollStrength));

        for (int zone = 0; zone < triggerZones.Length; zone++)
        {
            // A troll in a tunnel neither enters nor leaves. Most trolls are in no zone: only those in one are looked up.
            bool inside = troll.Underground
                ? wereInside.Contains((troll.Id, zone))
                : LifeArea.Contains(triggerZones[zone].area, troll.Position);
            if (!inside)
                continue;

            bool was = troll.Underground || wereInside.Contains((troll.Id, zone));

            areInside.Add((troll.Id, zone));
            if (!was)
                Happenings.Entered.Add(triggerZones[zone].id);
        }
    }
}
