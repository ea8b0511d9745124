using CsCheck;
using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class BatchPlannerTests
{
    static readonly Vector2 Screen = new(1920, 1080);

    static readonly Texture[] Pages =
        [.. Enumerable.Range(0, 3).Select(i => Texture.FromPixels($"pagina {i}", 1, 1, [Color32.White]))];

    [Fact]
    public void Batches_draw_whatever_overlaps_in_the_order_it_was_offered()
    {
        var thing = Gen.Select(Gen.Int[0, Pages.Length - 1], Gen.Enum<Blend>(), Gen.Float[-100, 1900], Gen.Float[-100, 1000],
            Gen.Float[1, 400], Gen.Float[1, 300]);
        thing.Array[1, 200].Sample(things =>
        {
            var offered = things.Select(t => (Key: new BatchKey(Pages[t.Item1], null, t.Item2), Bounds: new Rect(t.Item3, t.Item4, t.Item5, t.Item6)))
                .ToArray();
            var drawn = Plan(offered);

            Assert.Equal(Enumerable.Range(0, offered.Length), drawn.Select(step => step.Item).Order());
            var place = new int[offered.Length];
            for (int i = 0; i < drawn.Count; i++)
                place[drawn[i].Item] = i;
            for (int i = 0; i < offered.Length; i++)
            {
                Assert.Equal(offered[i].Key, drawn[place[i]].Key);
                for (int j = i + 1; j < offered.Length; j++)
                {
                    if (offered[i].Bounds.Overlaps(offered[j].Bounds))
                        Assert.True(place[i] < place[j], $"Thing {j} is drawn before thing {i}, which lies under it.");
                }
            }
        });
    }

    [Fact]
    public void Things_apart_share_the_batch_of_their_kind_whatever_lies_between_them_in_order()
    {
        // Pages taking turns in depth order, on spots of their own: one call for each page.
        var offered = Enumerable.Range(0, 30)
            .Select(i => (Key: new BatchKey(Pages[i % Pages.Length], null, Blend.Normal), Bounds: new Rect(i * 60, i % 2 * 500, 40, 40)))
            .ToArray();

        var drawn = Plan(offered);

        Assert.Equal(Pages.Length, drawn.Select(step => step.Batch).Distinct().Count());
    }

    /// <summary>
    /// A battle's frame that has more batches or things than any before it comes long after its first moments: the planner has room
    /// for many more than a late battle from the start, and plans its first frame without garbage.
    /// </summary>
    [Fact]
    public void A_first_frame_of_many_more_batches_and_things_than_a_late_battle_makes_no_garbage()
    {
        // Pages taking turns on one spot, each over the last: a batch for every one. Then a crowd apart, in the batch of its page.
        var offered = Enumerable.Range(0, 900).Select(i => (Key: new BatchKey(Pages[i % Pages.Length], null, Blend.Normal), Bounds: new Rect(0, 0, 40, 40)))
            .Concat(Enumerable.Range(0, 6000).Select(i => (Key: new BatchKey(Pages[0], null, Blend.Normal), Bounds: new Rect(100 + i % 1800, 100 + i / 1800 * 50, 8, 8))))
            .ToArray();
        PlanFresh(offered[..10]);

        var (made, batches) = PlanFresh(offered);

        Assert.True(batches >= 900, $"Only {batches} batches were planned.");
        Assert.Equal(0, made);
    }

    /// <summary>The bytes that a new planner makes in planning a frame of these things, itself left out.</summary>
    static (long Made, int Batches) PlanFresh((BatchKey Key, Rect Bounds)[] offered)
    {
        var planner = new BatchPlanner();
        long before = GC.GetAllocatedBytesForCurrentThread();
        planner.Begin(Screen);
        foreach (var (key, bounds) in offered)
            planner.Add(key, bounds);
        return (GC.GetAllocatedBytesForCurrentThread() - before, planner.BatchCount);
    }

    /// <summary>What the planner hands out, batch by batch, in the order that it would be drawn.</summary>
    static List<(int Batch, BatchKey Key, int Item)> Plan((BatchKey Key, Rect Bounds)[] offered)
    {
        var planner = new BatchPlanner();
        planner.Begin(Screen);
        foreach (var (key, bounds) in offered)
            planner.Add(key, bounds);

        var drawn = new List<(int, BatchKey, int)>();
        for (int batch = 0; batch < planner.BatchCount; batch++)
        {
            for (int item = planner.FirstOf(batch); item >= 0; item = planner.After(item))
                drawn.Add((batch, planner.KeyOf(batch), item));
        }

        return drawn;
    }
}
