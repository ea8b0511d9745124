using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Engine.Window;
using static SDL.SDL3;
using static Tolvane.Tests.Engine.TestEngine;

namespace Tolvane.Tests.Engine.Window;

/// <summary>
/// A page in blocks is drawn from its distant copy only where the GPU of a real window, on SDL's offscreen driver, reads the page's
/// level of a quarter of its size, and shows there what the page would.
/// </summary>
[Collection(nameof(GlBackendTests))]
public sealed class DistantCopyOnGpuTests(DistantCopyOnGpuTests.OneWindow shared) : IClassFixture<DistantCopyOnGpuTests.OneWindow>
{
    const int Side = 256, Screen = 100;

    /// <summary>Two levels of a channel, for the rounding of the filtering on the GPU.</summary>
    const int Tolerance = 2;

    [Theory]
    [InlineData(0.95f, true)]
    [InlineData(1.05f, false)]
    [InlineData(1.3f, false)]
    public void The_copy_is_drawn_where_the_gpu_reads_the_level_that_it_holds(float shareOfThreshold, bool readsQuarter)
    {
        if (shared.Window.Backend is not GlBackend { Blocks: { } upload } gl)
        {
            // Without OpenGL or blocks the pages go up plain, and no copy is drawn: there is nothing to compare.
            return;
        }

        // Squares of two pixels, black and white: a pixel each at half the size, and an even grey from a quarter on.
        var checker = Picture(Side, (x, y) => (x / 2 + y / 2) % 2 == 0 ? Color32.White : new Color32(0, 0, 0));
        using var blocks = BlockPicture.Encode(checker, mipmapped: true)!;
        using var page = upload.Upload(gl.Gpu, blocks)!;
        float scale = shareOfThreshold * Texture.DistantBelow;
        var surface = gl.SurfaceOf(Screen, Screen);
        surface.Canvas.Clear();
        using (var shader = page.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest)))
        using (var paint = new SKPaint { Shader = shader })
        {
            surface.Canvas.Scale(scale);
            surface.Canvas.DrawRect(0, 0, Side, Side, paint);
            surface.Canvas.ResetMatrix();
        }
        surface.Flush();

        using var seen = new SKBitmap(ImageCodec.Format(Screen, Screen));
        Assert.True(surface.ReadPixels(seen.Info, seen.GetPixels(), seen.RowBytes, 0, 0));
        int shown = (int)(Side * scale) - 2;
        var reds = Enumerable.Range(1, shown * shown).Select(i => (int)seen.GetPixel(i % shown + 1, i / shown + 1).Red).ToList();
        Assert.Equal(readsQuarter, reds.Max() - reds.Min() <= Tolerance);
        Assert.Equal(readsQuarter, SpritePacker.ReadsDistant(Matrix3x2.CreateScale(scale)));
    }

    public enum Scene
    {
        /// <summary>A picture made at run time lies on the page first, so that the copy lies below it there.</summary>
        OnePageAtThreeSizes,

        /// <summary>
        /// Two maps' pages of props, each with a copy of 256 rows, and the pictures made at run time between them: the next map's
        /// page comes in the place of the first, whose copy then lies where the next one's is needed.
        /// </summary>
        TheNextPageInTheRoomOfTheFirst,
    }

    /// <summary>
    /// Drawn small, a sprite of a page in blocks is read from the page's copy, which lies on the page of the pictures made at run
    /// time, and shows what the page itself would.
    /// </summary>
    [Theory]
    [InlineData(Scene.OnePageAtThreeSizes)]
    [InlineData(Scene.TheNextPageInTheRoomOfTheFirst)]
    public void A_sprite_drawn_small_from_a_page_in_blocks_is_drawn_from_the_copy_as_the_page_shows_it(Scene scene)
    {
        if (shared.Window.Backend is not GlBackend { Blocks: not null } gl)
            return;

        // Squares of colours that blocks hold exactly, at every level that is read; the sprite lies off the page's corner.
        bool next = scene == Scene.TheNextPageInTheRoomOfTheFirst;
        Color32[] colours = next
            ? [new(0, 0, 255), Color32.White]
            : [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), new(255, 255, 0), Color32.White];
        int side = next ? 4 * Side : Side;
        Func<SKImage> look = next
            ? () => Picture(side, (x, y) => colours[(x / 64 + y / 64) % 2])
            : () => Picture(side, (x, y) => colours[(x / 32 * 3 + y / 32) % colours.Length]);
        var (withCopy, plainly) = (FilePage(look, side), FilePage(look, side));
        var distant = withCopy.Distant();
        var first = next ? FilePage(() => Picture(side, (_, _) => new Color32(255, 0, 0)), side) : null;
        first?.Distant();
        var region = next ? new Rect(256, 128, 512, 640) : new Rect(64, 32, 128, 160);

        using var host = Start();
        var node = new SpriteNode(host.App.Scene, "") { Position = new Vector2(10, 10) };
        if (!next)
        {
            var made = Texture.FromPixels("gemaakt", 8, 8, [.. Enumerable.Repeat(Color32.White, 8 * 8)]);
            _ = new SpriteNode(host.App.Scene, "") { Sprite = new Sprite(made, Vector2.Zero, 1), Position = new Vector2(90, 90), Order = 1 };
        }
        using var renderer = new Renderer(host.App, gl.Gpu, blocks: gl.Blocks);
        renderer.Textures.ReleaseKept();
        var screen = gl.SurfaceOf(Screen, Screen);

        Texture? room = null;
        if (first is not null)
        {
            using (Draw(first, 0.1f))
            {
            }
            room = node.Placement.Key.Texture!;
            Assert.Equal(SharedPage, room.Name);

            // Seven shelves of pictures out of sight fill the page but for fewer rows than a copy takes.
            for (int i = 0; i < 21; i++)
            {
                var made = Texture.FromPixels($"gemaakt {i}", Side, Side, [.. Enumerable.Repeat(Color32.White, Side * Side)]);
                _ = new SpriteNode(host.App.Scene, "") { Sprite = new Sprite(made, Vector2.Zero, 1), Position = new Vector2(500, 500) };
            }
            renderer.Textures.ReleaseAllBut([]);
        }

        foreach (float scale in next ? [0.1f] : (float[])[0.2f, 0.1f, 0.4f])
        {
            using var fromCopy = Draw(withCopy, scale);

            // Drawn small, it is read from the copy, which lies on the page of the pictures made at run time.
            Assert.Equal(scale < Texture.DistantBelow, node.Placement.Key.Texture!.Name == SharedPage);
            Assert.NotSame(distant, node.Placement.Key.Texture);
            if (room is not null)
                Assert.Same(room, node.Placement.Key.Texture);
            using var fromPage = Draw(plainly, scale);
            Assert.Same(plainly, node.Placement.Key.Texture);
            Assert.Equal(0, Differing(fromCopy, fromPage));
        }

        // The copy never goes up by itself, and stays on its page between scenes, as it could only be made again from the file.
        Assert.False(renderer.Textures.Holds(distant));
        if (!next)
        {
            renderer.Textures.ReleaseAllBut([]);
            using var again = Draw(withCopy, 0.2f);
            Assert.Equal(SharedPage, node.Placement.Key.Texture!.Name);
        }

        SKBitmap Draw(Texture page, float scale)
        {
            node.Sprite = new Sprite(page, region, Vector2.Zero, 1, "");
            node.Scale = new Vector2(scale);

            // The first frame puts the page up, and its copy with it; the next draws from what lies there.
            renderer.Draw(screen);
            renderer.Draw(screen);
            screen.Flush();
            var frame = new SKBitmap(ImageCodec.Format(Screen, Screen));
            Assert.True(screen.ReadPixels(frame.Info, frame.GetPixels(), frame.RowBytes, 0, 0));
            return frame;
        }
    }

    [Fact]
    public void Sprites_of_a_page_drawn_small_and_pictures_made_at_run_time_take_one_call_in_turn_and_keep_their_order()
    {
        if (shared.Window.Backend is not GlBackend { Blocks: not null } gl)
            return;

        // Red and blue, which blocks and every level hold exactly; each thing overlaps the next one, which lies over it. They are
        // made from the top down, so that only the sorting puts them in order.
        var page = FilePage(() => Picture(Side, (_, _) => new Color32(255, 0, 0)));
        page.Distant();
        var star = Texture.FromPixels("ster", 16, 16, [.. Enumerable.Repeat(new Color32(0, 0, 255), 16 * 16)]);
        using var host = Start();
        var things = Enumerable.Range(0, 10).Reverse().Select(i => new SpriteNode(host.App.Scene, "")
        {
            Sprite = i % 2 == 0 ? new Sprite(page, new Rect(64, 64, 64, 64), Vector2.Zero, 1, "") : new Sprite(star, Vector2.Zero, 1),
            Scale = new Vector2(i % 2 == 0 ? 0.25f : 1),
            Position = new Vector2(9 * i, 9 * i),
            Order = i,
        }).OrderBy(thing => thing.Order).ToList();
        using var renderer = new Renderer(host.App, gl.Gpu, blocks: gl.Blocks);
        renderer.Textures.ReleaseKept();
        var screen = gl.SurfaceOf(Screen, Screen);
        renderer.Draw(screen);
        renderer.Draw(screen);
        screen.Flush();
        using var frame = new SKBitmap(ImageCodec.Format(Screen, Screen));
        Assert.True(screen.ReadPixels(frame.Info, frame.GetPixels(), frame.RowBytes, 0, 0));

        Assert.Equal(1, renderer.Statistics.DrawCalls);
        for (int i = 0; i + 1 < things.Count; i++)
        {
            var (under, over) = (things[i].Placement.ScreenBounds, things[i + 1].Placement.ScreenBounds);
            var both = Vector2.Max(under.Min, over.Min) + Vector2.Min(under.Max, over.Max);
            var seen = frame.GetPixel((int)(both.X / 2), (int)(both.Y / 2));
            Assert.Equal(i % 2 == 0 ? (0, 255) : (255, 0), (seen.Red, seen.Blue));
        }
    }

    /// <summary>
    /// One window for all: the driver's functions for blocks are looked up once in a process, and SDL unloads the driver with the
    /// last window, as the game, with its one window, never does.
    /// </summary>
    public sealed class OneWindow : IDisposable
    {
        public OneWindow()
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
            Window = new NativeWindow("Tolvane", (Screen, Screen), new Log());
        }

        internal NativeWindow Window { get; }

        public void Dispose() => Window.Dispose();
    }

    /// <summary>The name of the packer's pages.</summary>
    const string SharedPage = "Gedeelde pagina";

    /// <summary>A page as a file gives it: large enough to lie in blocks, and decoded again when it is wanted.</summary>
    static Texture FilePage(Func<SKImage> decode, int side = Side) =>
        new("blad", side, side, TextureWrap.Clamp, TextureFilter.Trilinear, decode) { File = "blad.webp" };

    static SKImage Picture(int side, Func<int, int, Color32> colour) =>
        Texture.FromPixels("", side, side, [.. Enumerable.Range(0, side * side).Select(i => colour(i % side, i / side))]).Pixels!;

    static int Differing(SKBitmap a, SKBitmap b) => a.Pixels.Zip(b.Pixels).Count(pair => Math.Max(
        Math.Max(Math.Abs(pair.First.Red - pair.Second.Red), Math.Abs(pair.First.Green - pair.Second.Green)),
        Math.Max(Math.Abs(pair.First.Blue - pair.Second.Blue), Math.Abs(pair.First.Alpha - pair.Second.Alpha))) > Tolerance);
}
