namespace Tolvane.Core.Session;

// Waves, summoners and the king's roar all add trolls. Whatever the content says, a level holds only so many at once.
public sealed partial class LevelSession
{
    /// <summary>
    /// The most trolls in a level at once, counting those that fell in the current step. The busiest shipped wave sends 78,
    /// so only content made to swamp a level meets it; such trolls are simply not sent.
    /// </summary>
    public const int MaxTrollsAlive = 5000;

    bool crowdFull;

    /// <summary>Whether one more troll may join. The first time it may not, the session says so.</summary>
    bool RoomForTroll()
    {
        if (enemies.Count < MaxTrollsAlive)
            return true;

        if (!crowdFull)
        {
            crowdFull = true;
            Emit(SimEventType.TrollLimitReached, value: MaxTrollsAlive);
        }
        return false;
    }
}
