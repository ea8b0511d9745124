namespace Tolvane.Core.Content;

// Trolls that call up trolls. A ring of them, where what is called up calls up its caller again, grows without end.
sealed partial class ContentValidator
{
    void ValidateSummonChain(EnemyDef troll)
    {
        if (RingBackTo(troll) is { } ring)
        {
            About(troll, troll.id);
            string by = ring.Count == 1 ? "" : $" via {string.Join(", ", ring.Skip(1).Select(link => link.id))}";
            Report($"trol {troll.id}", $"roept{by} zichzelf weer op: zo groeit hun aantal zonder eind");
        }
    }

    /// <summary>The shortest chain of calls from this troll back to itself, starting with itself; none when there is none.</summary>
    List<EnemyDef>? RingBackTo(EnemyDef start)
    {
        var cameFrom = new Dictionary<EnemyDef, EnemyDef>();
        var queue = new Queue<EnemyDef>([start]);
        while (queue.TryDequeue(out var caller))
        {
            foreach (var called in Called(caller))
            {
                if (called == start)
                    return ChainTo(caller, start, cameFrom);
                if (cameFrom.TryAdd(called, caller))
                    queue.Enqueue(called);
            }
        }

        return null;
    }

    static List<EnemyDef> ChainTo(EnemyDef last, EnemyDef start, Dictionary<EnemyDef, EnemyDef> cameFrom)
    {
        var chain = new List<EnemyDef>();
        for (var link = last; link != start; link = cameFrom[link])
            chain.Add(link);
        chain.Add(start);
        chain.Reverse();
        return chain;
    }

    /// <summary>The trolls that this one calls up while it walks, and as a king when he roars.</summary>
    IEnumerable<EnemyDef> Called(EnemyDef troll)
    {
        if (troll.summonCount > 0 && content.Enemies.TryGetValue(troll.summonId ?? "", out var summoned))
            yield return summoned;
        if (troll.king && content.Enemies.TryGetValue(troll.roarSummonId ?? "", out var rider))
            yield return rider;
    }
}
