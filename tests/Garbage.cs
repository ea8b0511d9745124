namespace Tolvane.Tests;

static class Garbage
{
    public const int Tries = 4;

    /// <summary>
    /// The bytes that an action allocates in so many runs, in the best of a few tries. That leaves out what happens only once: a list
    /// that grows, a first call. Each try starts after a full collection, as a frame of the game may: what the runtime holds only
    /// weakly and makes again when asked, such as a type's name, shows then in every try and does not depend on another test's thread.
    /// </summary>
    public static long Of(Action action, int times = 1) => Enumerable.Range(0, Tries).Min(_ =>
    {
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < times; i++)
            action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
