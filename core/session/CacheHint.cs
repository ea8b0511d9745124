using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Tolvane.Core.Session;

/// <summary>
/// Asks the processor to start loading a troll that a loop will reach a few turns later. Trolls lie all over the heap,
/// and a big crowd no longer fits in the nearest caches: without this, every troll of a pass waits for memory in turn.
/// It is only a hint, and changes nothing that a step does.
/// </summary>
static class CacheHint
{
    /// <summary>How many trolls ahead a pass loads: enough to cover the wait, few enough to stay in the cache.</summary>
    public const int Ahead = 4;

    /// <summary>A troll's own fields, with room for the object's header and for its not starting on a line.</summary>
    const int TrollBytes = 320;
    const int Line = 64;

    /// <summary>Loads the troll that a pass now at this index reaches <see cref="Ahead"/> turns later, if there is one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void LoadAhead(List<Enemy> trolls, int index)
    {
        if (index + Ahead < trolls.Count)
            Load(trolls[index + Ahead]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Load(Enemy troll)
    {
        if (!Sse.IsSupported)
            return;

        // The reference is the object's address; should the collector move it meanwhile, a hint to a stale one is harmless.
        byte* at = (byte*)Unsafe.As<Enemy, nint>(ref troll);
        for (int offset = 0; offset < TrollBytes; offset += Line)
            Sse.Prefetch0(at + offset);
    }
}
