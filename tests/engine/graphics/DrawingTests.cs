/*
 * Checks what the engine draws, by building small scenes of nodes on a headless host and reading
 * pixels from captured frames. xUnit makes a new instance of the class for each test case, so each
 * has a host and a scene of its own, and Dispose ends them. A test adds nodes, calls CaptureFrame,
 * and then compares colours or reads the statistics of that frame. The screen measures 100 by 100,
 * and one scene unit is one pixel, so a node's position is also the place to look for it.
 */
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using static Tolvane.Tests.Engine.TestEngine;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// One pixel at 0.1 pixels per unit makes a square of 10 units, centred on its node.
    /// </summary>
    static readonly Sprite Square = new(Texture.White, new Vector2(0.5f), pixelsPerUnit: 0.1f);
    static readonly Vector2[] WholeScreen = [new(0, 0), new(100, 0), new(100, 100), new(0, 100)];
    static readonly int[] Quad = [0, 1, 2, 0, 2, 3];

    readonly HeadlessHost host = Start();

    Node Scene => host.App.Scene;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Batching_never_changes_what_lies_on_top()
    {
        // Point-filtered textures are not packed together, so each colour needs draw calls of its own.
        var random = new Random(3);
        var colors = new[] { Red, Green, Blue }.Select(Color32.From).ToArray();
        // This query is lazy and is walked just once, by the ToArray below; walking it again would
        // make new textures.
        var textures = colors.Select(color => Texture.FromPixels("", 1, 1, [color], filter: TextureFilter.Point));
        var sprites = textures.Select(texture => new Sprite(texture, Vector2.Zero, 0.125f)).ToArray();
        // OrderBy is stable, so nodes of equal order stay as they were made, with the younger one
        // later in the list. The last node that contains a point is therefore the one that should
        // show.
        var nodes = Enumerable.Range(0, 300).Select(_ => new SpriteNode(Scene, "")
        {
            Sprite = sprites[random.Next(3)],
            Order = random.Next(-5, 5),
            Position = new Vector2(random.Next(-8, 100), random.Next(-8, 100)),
        }).OrderBy(node => node.Order).ToList();

        var frame = host.App.CaptureFrame();
        for (int i = 0; i < 100 * 100; i++)
        {
            // The centre of the pixel is tested, as the squares have their edges on whole numbers.
            var point = new Vector2(i % 100 + 0.5f, i / 100 + 0.5f);
            var top = nodes.FindLast(node => new Rect(node.Position, new Vector2(8)).Contains(point));
            Assert.Equal(top is null ? new Color32(0, 0, 0) : colors[Array.IndexOf(sprites, top.Sprite)], frame.At(point));
        }

        // Three textures need at least 3 calls. The upper limit shows that the 300 squares were
        // really batched.
        Assert.InRange(host.Statistics.DrawCalls, 3, 40);
    }

    [Fact]
    public void A_renewed_node_lies_on_top_of_its_order_as_a_new_one_would_and_keeps_its_own_layers()
    {
        // Whole-screen pictures of one order: the youngest one shows, and the order that they were made in is the layering.
        SpriteNode Plain(Node parent, Color color) =>
            new(parent, "") { Sprite = new Sprite(Texture.White, Vector2.Zero, pixelsPerUnit: 0.01f), Color = color };
        // The green one is made last but comes first in the tree.
        var renewed = new Node(Scene, "");
        // The holder is made before the red sprite, so a walk through the tree meets green first
        // although it is younger. Renewing in tree order would wrongly put red on top.
        var holder = new Node(renewed, "");
        Plain(renewed, Red);
        var green = Plain(holder, Green);
        Plain(Scene, Blue);

        Assert.Equal(Color32.From(Blue), host.App.CaptureFrame().At(50, 50));
        renewed.Renew();
        Assert.Equal(Color32.From(Green), host.App.CaptureFrame().At(50, 50));
        green.Visible = false;
        // With green hidden, red shows and not blue, so the renewal lifted each layer of the node
        // and not just the top one.
        Assert.Equal(Color32.From(Red), host.App.CaptureFrame().At(50, 50));
    }

    [Fact]
    public void Small_run_time_pictures_share_a_draw_call_and_what_is_off_screen_is_left_out()
    {
        // Each number is both the position and the red value of a sprite, so a pixel tells which
        // sprite it came from. The one at 500 is off screen.
        foreach (int x in (int[])[20, 25, 30, 500])
        {
            var texture = Texture.FromPixels("", 1, 1, [new Color32((byte)x, 0, 0)]);
            _ = new SpriteNode(Scene, "") { Sprite = new Sprite(texture, Vector2.Zero, 0.1f), Position = new Vector2(x, 0) };
        }

        var frame = host.App.CaptureFrame();
        Assert.Equal((20, 25, 30), (frame.At(20, 0).R, frame.At(25, 9).R, frame.At(39, 5).R));
        Assert.Equal((1, 3), (host.Statistics.DrawCalls, host.Statistics.Drawables));
        Assert.Equal((3 * 4, 3 * 2), (host.Statistics.Vertices, host.Statistics.Triangles));
        // Pixels are counted for each sprite, overlaps included: the three cover only 20 by 10 =
        // 200 different pixels, but count as 300.
        Assert.Equal(3 * 10 * 10, host.Statistics.Pixels);
    }

    [Fact]
    public void The_pixels_counted_are_those_of_the_screen_within_what_is_drawn()
    {
        var wide = Texture.FromPixels("", 2, 1, [Color32.White, Color32.White]);
        _ = new SpriteNode(Scene, "") { Sprite = new Sprite(wide, Vector2.Zero, 0.1f), Position = new Vector2(95, 0) };

        host.App.CaptureFrame();
        // The sprite is 20 by 10 units from x = 95, so only 5 of its columns are on the screen.
        Assert.Equal(5 * 10, host.Statistics.Pixels);
    }

    [Fact]
    public void A_shared_picture_given_new_pixels_shows_them()
    {
        var background = host.App.CaptureFrame().At(25, 5);
        var texture = Texture.FromPixels("", 1, 1, [new Color32(200, 0, 0)]);
        _ = new SpriteNode(Scene, "") { Sprite = new Sprite(texture, Vector2.Zero, 0.1f), Position = new Vector2(20, 0) };
        Assert.Equal(200, host.App.CaptureFrame().At(25, 5).R);

        // The picture has been drawn by now, so what was kept from its first drawing must be
        // renewed as well.
        texture.SetAlpha([0]);
        Assert.Equal(background, host.App.CaptureFrame().At(25, 5));
    }

    /// <summary>Opacities kept by their owner: the pixels may go once the GPU has them, and come back from the owner's array.</summary>
    [Fact]
    public void A_picture_of_kept_opacities_makes_its_pixels_again_from_them()
    {
        byte[] alpha = [0, 64, 128, 255, 32, 16];
        var kept = Texture.FromAlphaOf("", 3, 2, alpha);
        kept.DropPixels();
        Assert.False(kept.HasPixels);
        Assert.Equal(Texture.FromAlpha("", 3, 2, alpha).ToPng(), kept.ToPng());

        alpha[0] = 200;
        kept.SetAlpha(alpha);
        // Dropping the pixels again makes ToPng build them from the array, where the first opacity
        // is now 200.
        kept.DropPixels();
        Assert.Equal(Texture.FromAlpha("", 3, 2, alpha).ToPng(), kept.ToPng());
    }

    /// <summary>
    /// From the parent at (50, 50), red lies at about (6.5, 17.5), counted to pixel centres. The
    /// flip changes the sign of x, and the quarter turn gives (-17.5, 6.5), which is pixel (32,
    /// 56).
    /// </summary>
    [Theory]
    [InlineData(false, 0, 56, 67, 56, 63)]
    [InlineData(true, 0, 44, 67, 44, 63)]
    [InlineData(false, 90, 32, 56, 36, 56)]
    public void A_trimmed_sprite_lies_where_its_untrimmed_picture_would(bool flip, float turn, int redX, int redY, int blueX, int blueY)
    {
        var parent = new Node(Scene, "") { Position = new Vector2(50), Rotation = turn, Scale = new Vector2(2) };
        var node = new SpriteNode(parent, "") { Sprite = host.App.Assets.Sprite("sheet#flag"), FlipX = flip };

        var frame = host.App.CaptureFrame();
        // The size is that of the untrimmed picture, though only a part of it is stored in the
        // sheet.
        Assert.Equal(new Vector2(10), node.Sprite!.Size);
        Assert.Equal((Color32.From(Red), Color32.From(Blue)), (frame.At(redX, redY), frame.At(blueX, blueY)));
    }

    /// <summary>
    /// On a background of 0.4, or 102, red comes out as 0.2 × 255 = 51 when normal, 102 + 0.2 × 0.4
    /// × 255 = 122 when additive, and 0.4 × 0.2 × 255 = 20 when multiplied.
    /// </summary>
    [Theory]
    [InlineData(Blend.Normal, 1, 51, 0, 255)]
    [InlineData(Blend.Additive, 0.4f, 122, 102, 204)]
    [InlineData(Blend.Multiply, 1, 20, 0, 102)]
    public void Materials_blend_into_the_scene(Blend blend, float alpha, int red, int green, int blue)
    {
        host.App.Camera.Background = new Color(0.4f, 0.4f, 0.4f);
        _ = new SpriteNode(Scene, "") { Sprite = Square, Color = new Color(0.2f, 0, 1, alpha), Material = new Material("", blend) };
        AssertNear(new Color32((byte)red, (byte)green, (byte)blue), host.App.CaptureFrame().At(2, 2));
    }

    [Fact]
    public void A_shade_darkens_all_under_it_as_a_multiplying_sheet_would_and_nothing_over_it()
    {
        // Overlapping squares of every blend under the shade, on a background, and one over it.
        Picture Draw(Func<Node, Node> shade)
        {
            host.App.Camera.Background = new Color(0.4f, 0.6f, 0.7f);
            var layer = new Node(Scene, "");
            Drawable Square(Vector2 at, Color color, Blend blend, int order) =>
                new SpriteNode(layer, "") { Sprite = DrawingTests.Square, Position = at, Color = color, Material = new("", blend), Order = order };
            Square(new(20, 20), new Color(1, 0.5f, 0.2f), Blend.Normal, 0);
            Square(new(25, 25), new Color(0.2f, 0.4f, 0.8f, 0.5f), Blend.Normal, 1);
            // Light that runs past white would be cut off before the shade by a sheet, and after it by the shade.
            Square(new(30, 20), new Color(0.15f, 0.15f, 0.15f), Blend.Additive, 2);
            Square(new(25, 15), new Color(0.5f, 1, 0.5f), Blend.Multiply, 3);
            shade(layer);
            Square(new(70, 70), Green, Blend.Normal, 9);
            // Made after the shade, yet of its order: it lies over it.
            Square(new(75, 75), new Color(1, 1, 1, 0.5f), Blend.Normal, 5);

            var frame = host.App.CaptureFrame();
            // Both drawings use the same scene, so the first layer must be gone before the second
            // is built.
            layer.Destroy();
            return frame;
        }

        var tint = new Color(0.5f, 0.7f, 0.9f);
        var sheet = Draw(layer => new SpriteNode(layer, "")
        {
            Sprite = new Sprite(Texture.White, Vector2.Zero, pixelsPerUnit: 0.01f),
            Color = tint,
            Material = new("", Blend.Multiply),
            Order = 5,
        });
        var shaded = Draw(layer => new ShadeNode(layer, "") { Color = tint, Order = 5 });

        for (int y = 1; y < 100; y += 2)
        {
            for (int x = 1; x < 100; x += 2)
                Assert.True(Near(sheet.At(x, y), shaded.At(x, y)), $"{x},{y}: {shaded.At(x, y)} is not {sheet.At(x, y)}");
        }

        // The green square of order 9 lies over the shade and also over the half-clear white one,
        // which covers this point too, so its colour stays pure.
        Assert.Equal(Color32.From(Green), shaded.At(70, 70));
    }

    [Fact]
    public void A_mesh_takes_linear_colours_and_more_vertices_than_one_call_can_hold()
    {
        // The corners come after 70,000 unused vertices, beyond the reach of a 16-bit index. Cut
        // to 16 bits, 70,000 would become 4,464, a vertex at zero, and nothing would show.
        Vector2[] vertices = [.. new Vector2[70_000], .. WholeScreen];
        var colors = Enumerable.Repeat(new Color32(87, 19, 255), vertices.Length).ToArray();
        new MeshNode(Scene, "").Set(vertices, [.. Quad.Select(i => i + 70_000)], colors);
        // The vertex colours are linear: 87 / 255 = 0.34 in linear light is about 0.62 in sRGB.
        AssertNear(Color32.From(new Color(0.62f, 0.3f, 1)), host.App.CaptureFrame().At(80, 20));
    }

    [Fact]
    public void A_shader_gets_its_properties_by_name_and_reads_textures_with_y_up()
    {
        var shader = new Shader("""
            uniform float _Scale;
            uniform shader _MainTex;
            uniform float4 _Tint;
            half4 main(float2 p) { return _MainTex.eval(p * _Scale) * half4(_Tint); }
            """);
        var darkBelow = Texture.FromPixels("", 1, 2, [new Color32(100, 100, 100), Color32.White], filter: TextureFilter.Point);
        var shared = new Material("", shader: shader).Set("_MainTex", darkBelow).Set("_Scale", 0.01f).Set("_Tint", Green);
        // The copy must keep its scale when the shared material is set to 0 below, and a property
        // that the shader lacks must do no harm.
        var copy = shared.Copy().Set("_Tint", Red).Set("_Unknown", 1);
        shared.Set("_Scale", 0);
        new MeshNode(Scene, "") { Material = copy }.Set(WholeScreen, Quad);

        var frame = host.App.CaptureFrame();
        Assert.Equal((new Color32(100, 0, 0), new Color32(255, 0, 0)), (frame.At(50, 10), frame.At(50, 90)));
    }

    [Fact]
    public void A_line_follows_its_widths_rounds_its_caps_and_tiles_its_texture()
    {
        var dashes = Texture.FromPixels("", 2, 1, [Color32.From(Red), Color32.From(Blue)], TextureWrap.Repeat, TextureFilter.Point);
        var dashed = new Material("") { MainTexture = dashes };
        var line = new LineNode(Scene, "") { Width = 2, CapVertices = 4, TileLength = 20, Material = dashed };
        // The repeated first point makes a piece without length or direction, which must not spoil
        // the line.
        line.SetPoints([new(10, 50), new(10, 50), new(80, 50)]);
        line.SetWidths(2, 10);

        var frame = host.App.CaptureFrame();
        // One tile of 20 units holds a red and a blue dash of 10 each, so from x = 10 the colours
        // change at 20, 30 and 40.
        Assert.Equal((255, 255, 255), (frame.At(15, 50).R, frame.At(25, 50).B, frame.At(35, 50).R));
        // At x = 15 the line is too thin to reach y = 56, and at x = 75 it does. Past the end at x
        // = 80, (87, 50) lies within the cap, while (88, 58) would be filled only if the cap were
        // square.
        Color32[] nearEdges = [frame.At(15, 56), frame.At(75, 56), frame.At(87, 50), frame.At(88, 58)];
        Assert.Equal([false, true, true, false], nearEdges.Select(color => color.R + color.B > 0));
    }

    [Fact]
    public void Drawing_a_moving_scene_makes_no_garbage()
    {
        var sprite = new SpriteNode(Scene, "") { Sprite = Square };
        var line = new LineNode(Scene, "");
        var shader = new Shader("uniform float _Time;\nhalf4 main(float2 p) { return half4(_Time); }");
        new MeshNode(Scene, "") { Material = new Material("", shader: shader) }.Set(WholeScreen, Quad);
        // The surface is made before the measuring starts, so its own memory is not counted.
        using var surface = SkiaSharp.SKSurface.Create(ImageCodec.Format(100, 100));

        long allocated = Garbage.Of(() =>
        {
            sprite.Position += Vector2.One;
            line.SetPoints([Vector2.Zero, sprite.Position]);
            host.Frame();
            host.Renderer.Draw(surface);
        });

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Short forms double each digit, so 8 becomes 88, or 136. Names are read in any case. Five
    /// digits, a space among the digits or an empty text give the fallback, here clear.
    /// </summary>
    [Theory]
    [InlineData("#f80", 255, 136, 0, 255)]
    [InlineData("#f808", 255, 136, 0, 136)]
    [InlineData("#1F4a9E", 31, 74, 158, 255)]
    [InlineData("#1f4a9e80", 31, 74, 158, 128)]
    [InlineData("Navy", 0, 0, 128, 255)]
    [InlineData("#12345", 0, 0, 0, 0)]
    [InlineData("#12 456", 0, 0, 0, 0)]
    [InlineData("", 0, 0, 0, 0)]
    public void Colour_texts_are_read_as_in_html(string text, byte r, byte g, byte b, byte a) =>
        Assert.Equal(new Color32(r, g, b, a), Color32.From(Color.Parse(text, Color.Clear)));

    static void AssertNear(Color32 expected, Color32 actual) => Assert.True(Near(expected, actual), $"{actual} is not {expected}");

    /// <summary>
    /// The limit of 3 is for the three differences together, and opacity is not compared.
    /// </summary>
    static bool Near(Color32 expected, Color32 actual) =>
        Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B) <= 3;
}
