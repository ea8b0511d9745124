/*
 * Draws small shapes on a TextureCanvas and reads single pixels back, with values that follow from
 * pixel centres lying half a pixel in. The test runner makes a new instance for each test case, so
 * the shared canvas starts out clear each time.
 */
using Tolvane.Engine.Graphics;
using Tolvane.Game.Art;

namespace Tolvane.Tests.Game.Art;

public class CanvasTests
{
    static readonly Color Red = new(1, 0, 0);

    readonly TextureCanvas canvas = new(32, 32);

    [Fact]
    public void A_shape_has_one_pixel_of_soft_edge_and_is_clipped_at_the_border()
    {
        canvas.Circle(0.5f, 16.5f, 10, Red);

        // The centres of these pixels lie 0, 9, 10 and 11 from the circle's centre; the one
        // exactly on the radius is half covered.
        Assert.Equal([1, 1, 0.5f, 0], new[] { 0, 9, 10, 11 }.Select(x => canvas.Get(x, 16).A));
        // In a row-by-row buffer this pixel comes just before (0, 16), so paint running over the
        // left border would land here.
        Assert.Equal(0, canvas.Get(31, 15).A);
    }

    [Fact]
    public void A_finer_canvas_has_the_same_shape_with_a_sharper_edge()
    {
        var fine = new TextureCanvas(32, 32, detail: 4);

        fine.Circle(0.125f, 16.125f, 10, Red);

        // Four pixels to a unit put the centre of pixel 40 at 40.5 / 4 = 10.125, exactly 10 from
        // the circle's centre.
        Assert.Equal([1, 1, 0.5f, 0], new[] { 0, 39, 40, 41 }.Select(x => fine.Get(x, 64).A));
    }

    [Fact]
    public void Translucent_paint_keeps_its_colour_and_builds_up()
    {
        canvas.Blend(1, 1, Red.WithAlpha(0.5f), 1);
        Assert.Equal(Red.WithAlpha(0.5f), canvas.Get(1, 1));

        canvas.Blend(1, 1, Red, 0.5f);
        // Half of what was still open is filled: 0.5 + 0.5 * 0.5 = 0.75.
        Assert.Equal(Red.WithAlpha(0.75f), canvas.Get(1, 1));
    }

    [Fact]
    public void A_self_crossing_polygon_leaves_its_centre_empty()
    {
        canvas.Polygon([.. Enumerable.Range(0, 5).Select(i => Paint.Polar(16, 16, 15, MathF.PI / 2 + i * 4 * MathF.PI / 5))], Red);

        // Steps of 144 degrees draw a five-pointed star whose outline goes round the centre twice;
        // the other pixel lies in a point of the star.
        Assert.Equal(0, canvas.Get(16, 16).A);
        Assert.Equal(Red, canvas.Get(15, 23));
    }

    [Theory]
    [InlineData(TextureWrap.Clamp, 1)]
    [InlineData(TextureWrap.Repeat, 0)]
    public void Only_a_clamped_texture_bleeds_and_only_by_one_pixel(TextureWrap wrap, float redBeside)
    {
        canvas.Set(5, 5, Red);

        canvas.ToTexture("stip", wrap: wrap);

        // The bleed gives a clear neighbour the colour but leaves its alpha at 0, and is written
        // into the canvas itself.
        Assert.Equal(new Color(redBeside, 0, 0, 0), canvas.Get(6, 6));
        Assert.Equal(Color.Clear, canvas.Get(7, 7));
    }

    [Fact]
    public void A_stamp_puts_the_pivot_on_the_centre()
    {
        var source = new TextureCanvas(4, 4);
        source.Set(1, 2, Red);

        canvas.Stamp(source, new Vector2(0.25f, 0.5f), 10, 20, 2);

        // The pivot is at 0.25 * 4 = 1 and 0.5 * 4 = 2, the corner of the red pixel, which at
        // double size covers 10 to 11 and 20 to 21.
        Assert.Equal([Color.Clear, Red, Red, Color.Clear], Enumerable.Range(-1, 4).Select(i => canvas.Get(10 + i, 20 + i)));
    }
}
