/*
 * Checks the groundwork of the life layer: its random numbers, the grid that turns world points
 * into document points and cells, and the choice of animation clip, frame and facing. The tests
 * share no state; they build small data objects in place and compare exact results, with the
 * document taken as 3840 by 2160.
 */
using Tolvane.Core.Life;

namespace Tolvane.Tests.Core.Life;

public class LifeGroundTests
{
    [Fact]
    public void The_generator_is_Mulberry32_on_the_low_bits_of_the_seed()
    {
        // The low 32 bits of this seed are 1. A range of one number gives 0 and uses up no draw,
        // so the sequence below starts at the first value.
        var random = new LifeRandom((5L << 32) + 1);
        Assert.Equal(0, random.Between([3]));
        Assert.Equal([0.6270739405881613, 0.002735721180215478, 0.5274470399599522], new int[3].Select(_ => random.NextDouble()));
    }

    [Fact]
    public void Short_cell_data_is_padded_and_points_beyond_the_edge_read_the_border()
    {
        var map = new LifeMap(new()
        {
            grid = new() { columns = 2, rows = 2, maxX = 10, maxY = 4, flags = "AQI=", ground = "AQM=", kinds = ["gras", "zand"] },
        });

        // The y axis turns over: x = 2.5 / 10 * 3840 = 960 and y = (4 - 3) / 4 * 2160 = 540.
        Assert.Equal(new Vector2(960, 540), map.ToDoc(2.5f, 3));
        Assert.Equal(new Vector2(2.5f, 3), map.ToWorld(new(960, 540)));
        // Points outside are clamped to the nearest cell: (-5, -5) reads the top left one and
        // (3840, 0) the top right one.
        Assert.True(map.Water(new(-5, -5)) && map.Road(new(3840, 0)) && !map.Water(new(3840, 2160)));
        Assert.Equal(("gras", null), (map.Ground(new(0, 0)), map.Ground(new(3000, 0))));
    }

    [Fact]
    public void An_unusable_grid_gives_the_default_bounds()
    {
        var map = new LifeMap(new() { grid = new() { columns = 4, rows = 4, flags = "AQ==" } });
        Assert.Equal(new Vector2(3840, 2160), map.ToDoc(25, -14.0625f));
        Assert.False(map.Water(Vector2.Zero));
    }

    [Theory]
    [InlineData(true, true, new[] { 0, 1, 2, 3, 2, 1, 0, 1 })]
    [InlineData(true, false, new[] { 0, 1, 2, 3, 2, 1, 0, 0 })]
    [InlineData(false, true, new[] { 0, 1, 2, 3, 0, 1, 2, 3 })]
    [InlineData(false, false, new[] { 0, 1, 2, 3, 3, 3, 3, 3 })]
    public void Clips_loop_hold_and_bounce(bool pingPong, bool loop, int[] expected)
    {
        var clip = new LifeClipData { fps = 10, pingPong = pingPong, loop = loop };
        // Samples fall in the middle of a frame of 0.1 s, so rounding cannot move them to a
        // neighbour. Bouncing does not repeat the end frames: four frames make a cycle of six.
        Assert.Equal(expected, Enumerable.Range(0, 8).Select(i => LifeFrames.At(clip, 4, 0.05f + i * 0.1f)));
    }

    /// <summary>
    /// Document y points down, so (0, 0.5) is south. Going west without mirroring shows south, 90
    /// degrees off, rather than east, 180 off. Going north ties east with mirrored east, and the
    /// unmirrored one wins.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, "east", false)]
    [InlineData(-1, 0, true, "east", true)]
    [InlineData(-1, 0, false, "south", false)]
    [InlineData(0, -1, true, "east", false)]
    [InlineData(0, 0.5f, true, "south", false)]
    public void A_movement_shows_the_nearest_drawn_facing(float dx, float dy, bool mirror, string frame, bool flipped)
    {
        var clip = new LifeClipData { frames = [new() { dir = "E", names = ["east"] }, new() { dir = "S", names = ["south"] }] };
        var frames = LifeFrames.For(clip, LifeFrames.FromVector(new(dx, dy)), mirror, out bool mirrored);
        Assert.Equal((frame, flipped), (frames[0], mirrored));
    }

    [Fact]
    public void The_empty_id_names_nothing_but_a_nameless_state_or_clip_is_found()
    {
        var life = new MapLifeData { species = [new() { states = [new() { anim = "graze" }] }], weatherPresets = [new()] };
        var look = new LifeAnimationData { clips = [new() { fps = 3 }, new() { name = "idle" }] };

        Assert.Equal((null, null), (life.Species(""), life.Preset("")));
        Assert.Equal("graze", life.species[0].State("")?.anim);
        Assert.Equal(3, LifeFrames.Clip(look, "")!.fps);
    }

    [Theory]
    [InlineData("peck", "peck")]
    [InlineData("drink", "eat")]
    [InlineData("glide", "idle")]
    public void A_missing_clip_has_a_stand_in(string wanted, string shown)
    {
        var look = new LifeAnimationData { clips = [new() { name = "eat" }, new() { name = "peck" }, new() { name = "idle" }] };
        Assert.Equal(shown, LifeFrames.Clip(look, wanted)!.name);
    }
}
