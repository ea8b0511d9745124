using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Engine.Window;
using Tolvane.Game.Life;
using Tolvane.Tests.Engine.Window;
using static SDL.SDL3;
using static Tolvane.Tests.Engine.TestEngine;

namespace Tolvane.Tests.Game.Life;

/// <summary>
/// The pictures of the weather, and the soft spot of shadows and glows, drawn on the GPU of a real window, on SDL's offscreen
/// driver, against the same drawn on the processor.
/// </summary>
[Collection(nameof(GlBackendTests))]
public sealed class WeatherOnGpuTests
{
    const int Width = 160, Height = 160;

    /// <summary>Each picture is drawn as large as this at most, so that its soft edge spans many pixels.</summary>
    const int Drawn = 128;

    /// <summary>Filtering on the GPU and on the processor may round a few levels apart.</summary>
    const int Tolerance = 6;

    public static TheoryData<string> Pictures => ["rain", "snow", "hail", "leaf", "dust", "pollen", "firefly", "spot"];

    static (Texture Texture, Rect Region) PictureOf(string name) => name switch
    {
        "spot" => (LifeTextures.Spot.Texture, new Rect(0, 0, LifeTextures.Spot.Texture.Width, LifeTextures.Spot.Texture.Height)),
        _ => (LifeTextures.Particles, name switch
        {
            "rain" => LifeTextures.Rain,
            "snow" => LifeTextures.Snow,
            "hail" => LifeTextures.Hail,
            "leaf" => LifeTextures.Leaves[0],
            "dust" => LifeTextures.Dust,
            "pollen" => LifeTextures.Pollen,
            _ => LifeTextures.Firefly,
        }),
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_drop_or_a_shadow_on_the_GPU_looks_as_its_picture_does_on_the_processor(string name)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = new NativeWindow("Tolvane", (Width, Height), new Log());
        if (window.Backend is not GlBackend gl)
        {
            // A machine without OpenGL draws the weather on the processor alone.
            Assert.Null(window.Backend.Gpu);
            return;
        }

        var (texture, region) = PictureOf(name);
        var size = region.Size * (Drawn / Math.Max(region.Width, region.Height));
        using var onProcessor = Quad(texture, region, size);
        using var onGpu = Quad(texture, region, size);
        using var renderer = new Renderer(onGpu.App, gl.Gpu, blocks: gl.Blocks);
        using var expected = SKSurface.Create(ImageCodec.Format(Width, Height));
        var screen = gl.SurfaceOf(Width, Height);
        onProcessor.Renderer.Draw(expected);
        renderer.Draw(screen);
        screen.Flush();

        using var drawn = Pixels(screen);
        using var wanted = Pixels(expected);
        int differing = drawn.Pixels.Zip(wanted.Pixels).Count(pair => Math.Max(
            Math.Max(Math.Abs(pair.First.Red - pair.Second.Red), Math.Abs(pair.First.Green - pair.Second.Green)),
            Math.Abs(pair.First.Blue - pair.Second.Blue)) > Tolerance);
        Assert.True(differing == 0, $"{differing} pixels of the {name} differ; its middle is {drawn.GetPixel(Width / 2, Height / 2)}, "
            + $"not {wanted.GetPixel(Width / 2, Height / 2)}");

        // What the processor draws is the picture itself, which fades out before the corners of its quad.
        Assert.Equal(SKColors.Black, wanted.GetPixel((int)(Width - size.X) / 2, (int)(Height - size.Y) / 2));
    }

    /// <summary>Screen pixels to a pixel of the rain's picture: below about a half the GPU reads a smaller level of the atlas.</summary>
    public static TheoryData<float> RainScales => [0.4f, 0.6f, 0.75f, 1.3f, 2.5f];

    [Theory]
    [MemberData(nameof(RainScales))]
    public void A_raindrop_cut_to_what_shows_of_it_draws_the_pixels_of_its_whole_picture(float scale)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = new NativeWindow("Tolvane", (Width, Height), new Log());
        if (window.Backend is not GlBackend gl)
        {
            Assert.Null(window.Backend.Gpu);
            return;
        }

        // A slanting drop, as rain in a wind, between whole pixels.
        var picture = LifeTextures.Rain;
        var drawn = LifeTextures.DrawnPart(picture, scale);
        var (sin, cos) = MathF.SinCos(0.3f);
        var (across, down) = (new Vector2(cos, sin) * picture.Width / 2 * scale, new Vector2(-sin, cos) * picture.Height / 2 * scale);
        var at = new Vector2(Width, Height) / 2 + new Vector2(0.3f, 0.6f);
        if (scale >= 0.75f)
            Assert.True(drawn.Width <= 0.75f * picture.Width, $"At {scale} the rain's quad is {drawn.Width} of its {picture.Width} wide.");

        var screen = gl.SurfaceOf(Width, Height);
        using var whole = DrawnBy(gl, screen, Quad(LifeTextures.Particles, at, across, down, picture, picture));
        using var cut = DrawnBy(gl, screen, Quad(LifeTextures.Particles, at, across, down, picture, drawn));
        var unlike = whole.Pixels.Zip(cut.Pixels).Select((pair, index) => (pair.First, pair.Second, index))
            .Where(pair => pair.First != pair.Second).ToList();
        Assert.True(unlike.Count == 0, $"{unlike.Count} pixels differ at {scale}, the first at {unlike.FirstOrDefault().index % Width}, "
            + $"{unlike.FirstOrDefault().index / Width}: {unlike.FirstOrDefault().Second}, not {unlike.FirstOrDefault().First}");
        Assert.Contains(whole.Pixels, pixel => pixel != SKColors.Black);
    }

    static SKBitmap DrawnBy(GlBackend gl, SKSurface screen, HeadlessHost host)
    {
        using (host)
        using (var renderer = new Renderer(host.App, gl.Gpu, blocks: gl.Blocks))
            renderer.Draw(screen);
        screen.Flush();
        return Pixels(screen);
    }

    /// <summary>
    /// A scene of one quad with a region of a texture, drawn as the weather draws its drops, faintly, in the middle of a black screen
    /// on which a world unit is a pixel.
    /// </summary>
    static HeadlessHost Quad(Texture texture, Rect region, Vector2 size)
    {
        var uv = new Rect(region.X / texture.Width, 1 - region.MaxY / texture.Height, region.Width / texture.Width, region.Height / texture.Height);
        var (half, middle) = (size / 2, new Vector2(Width, Height) / 2);
        return Quad(texture, [middle - half, middle + new Vector2(half.X, -half.Y), middle + half, middle + new Vector2(-half.X, half.Y)],
            [uv.Min, new(uv.MaxX, uv.Y), uv.Max, new(uv.X, uv.MaxY)]);
    }

    /// <summary>The part of a picture of the weather atlas placed as the weather places its drops.</summary>
    static HeadlessHost Quad(Texture atlas, Vector2 at, Vector2 across, Vector2 down, Rect picture, Rect drawn)
    {
        var (corners, points) = (new Vector2[4], new Vector2[4]);
        WeatherParticles.Place(corners, points, at, across, down, picture, drawn);
        return Quad(atlas, corners, points);
    }

    static HeadlessHost Quad(Texture texture, Vector2[] corners, Vector2[] points)
    {
        var host = new HeadlessHost(new AppSetup { ScreenSize = (Width, Height) });
        var camera = host.App.Camera;
        (camera.Size, camera.Position) = (Height / 2, new Vector2(Width, Height) / 2);
        var mesh = new MeshNode(host.App.Scene, "Regen") { Material = new Material("Leven: weer") { MainTexture = texture } };
        mesh.Set(corners, [0, 1, 2, 0, 2, 3], [.. Enumerable.Repeat(new Color32(255, 255, 255, 204), 4)], points);
        host.Frame();
        return host;
    }

    static SKBitmap Pixels(SKSurface surface) => surface.Pixels(Width, Height);
}
