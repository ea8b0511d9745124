using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class DrawOrderTests
{
    [Fact]
    public void Each_frame_comes_out_in_order_of_sort_keys_whatever_moved_came_or_went_since_the_last()
    {
        var random = new Random(8);
        // Sort keys as the scene has them: an order above, a number by age below; the number says which thing it is.
        var orders = Enumerable.Range(0, 400).Select(_ => random.Next(0, 50)).ToArray();
        long KeyOf(int thing) => ((long)orders[thing] << 40) + thing;
        var drawOrder = new DrawOrder(16);
        var inView = Enumerable.Range(0, 300).ToHashSet();
        var lastPlace = new Dictionary<int, int>();

        // Frames as a battle has them: a few things change depth, some come into view, some leave; then a jump of the camera.
        (int Moves, int Swaps, bool Jump)[] frames = [(0, 0, false), (0, 0, false), (5, 3, false), (30, 20, false), (0, 60, false),
            (0, 0, true), (2, 0, false), (1, 1, false)];
        var fromLast = new List<bool>();
        foreach (var (moves, swaps, jump) in frames)
        {
            for (int i = 0; i < moves; i++)
                orders[random.Next(orders.Length)] += random.Next(-2, 3);
            for (int i = 0; i < swaps; i++)
            {
                inView.Remove(inView.ElementAt(random.Next(inView.Count)));
                inView.Add(random.Next(orders.Length));
            }

            if (jump)
            {
                inView = Enumerable.Range(100, 300).ToHashSet();
                orders = [.. orders.Select(order => 50 - order)];
            }

            // The scene's walk finds them in its own order, which is not the drawing order.
            var found = inView.OrderBy(_ => random.Next()).ToArray();
            long[] keys = [.. found.Select(KeyOf)];
            int[] places = [.. found.Select(thing => lastPlace.GetValueOrDefault(thing, -1))];

            var order = drawOrder.Sort(keys, places).ToArray();

            int[] drawn = [.. order.Select(number => found[number])];
            Assert.Equal(inView.OrderBy(KeyOf), drawn);
            lastPlace = drawn.Select((thing, place) => (thing, place)).ToDictionary();
            fromLast.Add(drawOrder.FromLast);
        }

        // The first frame has nothing to start from, and after the jump too much has moved.
        Assert.Equal([false, true, true, true, true, false, true, true], fromLast);
    }
}
