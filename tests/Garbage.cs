namespace Tolvane.Tests;

static class Garbage
{
    public const int Tries = 4;

    /// <summary>
    /// The bytes that an action allocates in so many runs, in the best of a few tries. That leaves out what happens only once: a list
    /// that grows, a first call, the runtime's own bookkeeping when another test's thread sets off a collection.
    /// </summary>
    public static long Of(Action action, int times = 1) => Enumerable.Range(0, Tries).Min(_ =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < times; i++)
            action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
