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
