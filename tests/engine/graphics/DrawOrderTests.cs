using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using static Tolvane.Tests.Engine.TestEngine;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class DrawOrderTests : IDisposable
{
    readonly HeadlessHost host = Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_frame_comes_out_in_order_of_sort_keys_whatever_moved_came_or_went_since_the_last()
    {
        var random = new Random(8);
        var pool = Enumerable.Range(0, 400).Select(i => new SpriteNode(host.App.Scene, "") { Order = random.Next(0, 50) }).ToArray();
        var order = new DrawOrder(16);
        var scratch = new List<Drawable>();
        var inView = pool.Take(300).ToHashSet();

        // Frames as a battle has them: a few things change depth, some come into view, some leave; then a jump of the camera.
        (int Moves, int Swaps, bool Jump)[] frames = [(0, 0, false), (0, 0, false), (5, 3, false), (30, 20, false), (0, 60, false),
            (0, 0, true), (2, 0, false), (1, 1, false)];
        var fromLast = new List<bool>();
        foreach (var (moves, swaps, jump) in frames)
        {
            for (int i = 0; i < moves; i++)
                pool[random.Next(pool.Length)].Order += random.Next(-2, 3);
            for (int i = 0; i < swaps; i++)
            {
                var (leaving, coming) = (inView.ElementAt(random.Next(inView.Count)), pool[random.Next(pool.Length)]);
                inView.Remove(leaving);
                inView.Add(coming);
            }

            if (jump)
                inView = pool.Skip(100).ToHashSet();
            foreach (var node in pool.Where(_ => jump))
                node.Order = 50 - node.Order;

            // The scene's walk offers them in its own order, which is not the drawing order.
            var offered = inView.OrderBy(_ => random.Next()).Cast<Drawable>().ToList();
            var keys = offered.Select(drawable => drawable.SortKey).ToList();

            order.Sort(offered, keys, scratch);

            Assert.Equal(inView.OrderBy(node => node.SortKey), offered);
            Assert.Empty(scratch);
            fromLast.Add(order.FromLast);
        }

        // The first frame has nothing to start from, and after the jump too much has moved.
        Assert.Equal([false, true, true, true, true, false, true, true], fromLast);
    }
}
