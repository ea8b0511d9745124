using Tolvane.Core.Life;
using Tolvane.Engine.App;
using Tolvane.Engine.Scene;
using Tolvane.Game.Life;
using Tolvane.Tests.Core.Life;

namespace Tolvane.Tests.Game.Life;

/// <summary>How much of a figure the camera shows: its detail by its height on screen, and the margin around the view.</summary>
public sealed class LifeSightTests
{
    // 1080 pixels over 16.875 map units: 64 pixels to the unit, so that the heights below are exact.
    const float PixelsPerUnit = 64;

    static readonly Camera Camera = new(new Screen()) { Size = 8.4375f };
    static readonly LifeMap Map = Meadow.Map();

    readonly LifeSight sight = new(Camera, 1080, Map);

    [Fact]
    public void A_figure_is_drawn_in_less_detail_the_fewer_pixels_it_fills()
    {
        (float Pixels, LifeTier Tier)[] cases = [(36, LifeTier.Large), (35.9f, LifeTier.Medium), (14, LifeTier.Medium), (13.9f, LifeTier.Small)];
        var middle = Map.ToDoc(Camera.Position);
        Assert.All(cases, c => Assert.Equal(c.Tier, sight.TierOf(middle, c.Pixels / PixelsPerUnit)));
    }

    [Fact]
    public void A_figure_just_outside_the_view_keeps_its_detail_until_the_margin_ends()
    {
        var edge = Map.ToDoc(new Vector2(Camera.View.MaxX, Camera.Position.Y));
        Assert.Equal(LifeTier.Large, sight.TierOf(edge + new Vector2(79, 0), 1));
        Assert.Equal(LifeTier.Unseen, sight.TierOf(edge + new Vector2(81, 0), 1));

        // The margin's own edge is outside.
        float top = Map.ToDoc(Camera.View.Max).Y;
        Assert.Equal(LifeTier.Unseen, sight.TierOf(new Vector2(edge.X - 1, top - 80), 1));
        Assert.Equal(LifeTier.Large, sight.TierOf(new Vector2(edge.X - 1, top - 79.5f), 1));
    }
}
