using System.Runtime.InteropServices;
using SkiaSharp;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Window;
using Tolvane.Tests.Engine.Ui;
using static SDL.SDL3;

namespace Tolvane.Tests.Engine.Window;

/// <summary>
/// The rehearsal at the start makes the programs that a screen's first frame wants: after it, a first frame with the kinds of
/// drawing that the main screen has makes no program of its own, which on a driver in software cost that frame some 50 ms.
/// </summary>
[Collection(nameof(GlBackendTests))]
public sealed class ProgramRehearsalTests
{
    const int Width = 320, Height = 200;

    /// <summary>GL names its programs from 1 up, and Skia keeps those that it made: these many are far more than it makes here.</summary>
    const uint MostPrograms = 512;

    // As on the main screen: a picture that drifts, painted straight on the frame, and what the kept layer shows over it, a box
    // with a label.
    const string Look = """
        #backdrop { position: absolute; left: 0; top: 0; width: 320px; height: 200px; paint: direct; }
        #picture { position: absolute; left: 0; top: 0; width: 320px; height: 200px; }
        #card { position: absolute; left: 100px; top: 120px; width: 150px; height: 50px; background-color: #15275ec0; color: #fffaf0; }
        """;

    const string Layout = """<Element name="backdrop"><Element name="picture"/></Element><Label name="card" text="Spelen"/>""";

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    delegate byte IsProgram(uint name);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_rehearsal_a_first_frame_like_the_main_screens_makes_no_program(bool rehearsed)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = new NativeWindow("Tolvane", (Width, Height), new Log());
        if (window.Backend is not GlBackend gl)
        {
            // Without OpenGL the processor draws, and there are no programs to make.
            Assert.Null(window.Backend.Gpu);
            return;
        }

        using var test = new TestPanel(Look, Layout, Width, Height);
        test["picture"].Style.Image = Texture.FromPixels("Achtergrond", 6, 4, [.. Enumerable.Range(0, 24).Select(Checkered)]);
        test["picture"].Style.Scale = 1.07f;
        test["picture"].Style.Translate = new(3.3f, 1.6f);
        test.Host.Frame();
        using var renderer = new Renderer(test.Host.App, gl.Gpu, blocks: gl.Blocks);
        var screen = gl.SurfaceOf(Width, Height);
        if (rehearsed)
        {
            ProgramRehearsal.Run(gl.Gpu, screen, waiting: () => true);
            Assert.True(AllBlack(screen), "The rehearsal left something on the screen.");
        }

        int before = Programs();
        renderer.Draw(screen);
        screen.Flush();
        int made = Programs() - before;

        // Without the rehearsal the frame makes its own, which shows that they are counted.
        if (rehearsed)
            Assert.True(made == 0, $"The first frame made {made} programs after the rehearsal.");
        else
            Assert.True(made >= 2, $"The first frame made only {made} programs of its own.");
    }

    [Fact]
    public void A_rehearsal_stops_as_soon_as_the_wait_is_over()
    {
        int asked = 0;
        int? all = ProgramsOfRehearsal(() => true), first = ProgramsOfRehearsal(() => asked++ == 0), none = ProgramsOfRehearsal(() => false);
        if (all is null)
            return;

        Assert.Equal(0, none);
        Assert.InRange(first!.Value, 1, all.Value - 1);
        Assert.Equal(2, asked);
    }

    /// <summary>How many programs a rehearsal makes in a window of its own; none where the processor draws.</summary>
    static int? ProgramsOfRehearsal(Func<bool> waiting)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = new NativeWindow("Tolvane", (Width, Height), new Log());
        if (window.Backend is not GlBackend gl)
            return null;

        int before = Programs();
        ProgramRehearsal.Run(gl.Gpu, gl.SurfaceOf(Width, Height), waiting);
        return Programs() - before;
    }

    static Color32 Checkered(int pixel) => pixel % 3 == 0 ? new(255, 0, 0) : new(0, 0, 255, 128);

    /// <summary>Whether the corner that the rehearsal draws in is black again.</summary>
    static bool AllBlack(SKSurface screen)
    {
        using var corner = new SKBitmap(ImageCodec.Format(48, 32));
        Assert.True(screen.ReadPixels(corner.Info, corner.GetPixels(), corner.RowBytes, 0, 0));
        return corner.Pixels.All(pixel => pixel == SKColors.Black);
    }

    static int Programs()
    {
        var isProgram = Marshal.GetDelegateForFunctionPointer<IsProgram>(SDL_GL_GetProcAddress("glIsProgram"));
        int count = 0;
        for (uint name = 1; name <= MostPrograms; name++)
            count += isProgram(name) != 0 ? 1 : 0;
        return count;
    }
}
