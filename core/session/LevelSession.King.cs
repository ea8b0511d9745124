using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

// The troll king: his road, his roars and his wounds.
public sealed partial class LevelSession
{
    /// <summary>The share of his road at which his approach is announced.</summary>
    public const float KingNearEnd = 0.85f;

    const int LastHurtStage = 3;
    /// <summary>Riders appear along a stretch of this length, that starts this far behind the king.</summary>
    const float RiderStretch = 3, RidersBehind = 1.8f;
    /// <summary>No rider appears closer to the exit than this.</summary>
    const float RiderEndMargin = 0.5f;

    public Enemy? King => enemies.Find(static troll => troll.Alive && troll.Def.king);

    /// <summary>The longest ground route or, on a map without one, the longest route.</summary>
    public PathRoute LongestRoad() => Map.Routes.OrderByDescending(route => (route.Kind == MoveKind.Ground, route.Length)).First();

    /// <summary>Calls up the level's own king, or else any. Null while one lives, or when there is none.</summary>
    public Enemy? SummonKing()
    {
        if (King is not null)
            return null;

        var group = WaveSet.waves.SelectMany(wave => wave.groups).FirstOrDefault(group => content.Enemy(group.enemy).king);
        if (group is not null)
            return SpawnFromWave(group, LatestWave);

        var def = content.Enemies.Values.FirstOrDefault(troll => troll.king);
        return def is null ? null : Spawn(def, LongestRoad(), LatestWave, distance: 0);
    }

    /// <summary>How much stronger the endless waves have made him; 0 in regular waves.</summary>
    public int KingStage(Enemy king) => waveBook.KingStage(EndlessWaveOf(king));

    public int RoarSummons(Enemy king) => king.Def.roarSummonCount + Economy.endless.kingRoarSummons * KingStage(king);

    void KingWalked(Enemy king)
    {
        if (!king.NearEndCalled && king.Progress >= KingNearEnd)
        {
            king.NearEndCalled = true;
            Emit(SimEventType.KingNearEnd, king);
        }

        king.RoarClock += Step;
        if (king.RoarClock < king.Def.roarEvery)
            return;

        king.RoarClock = 0;
        king.RoarTimer = king.Def.roarTime;
        Emit(SimEventType.KingRoar, king);
        CallGoatRiders(king);
    }

    void CallGoatRiders(Enemy king)
    {
        if (string.IsNullOrEmpty(king.Def.roarSummonId) || !content.Enemies.TryGetValue(king.Def.roarSummonId, out var rider))
            return;

        int count = RoarSummons(king);
        for (int i = 0; i < count && RoomForTroll(); i++)
        {
            float offset = count == 1 ? 0 : i * RiderStretch / (count - 1) - RidersBehind;
            Spawn(rider, king.Route, king.Wave, Math.Max(0, Math.Min(king.Distance + offset, king.Route.Length - RiderEndMargin)));
        }
    }

    void KingHurt(Enemy king)
    {
        int quartersLost = Math.Min(LastHurtStage, (int)((1 - king.Hp / king.MaxHp) * 4));
        if (quartersLost > king.HurtStage)
        {
            king.HurtStage = quartersLost;
            Emit(SimEventType.KingHurt, king, quartersLost);
        }
    }
}
