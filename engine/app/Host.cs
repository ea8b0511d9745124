using System.Reflection;
using SkiaSharp;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Storage;

namespace Tolvane.Engine.App;

/// <summary>Gives a <see cref="GameApp"/> its screen, clock, input and sound, and turns its frames. Disposing it quits the game.</summary>
public abstract class Host : IDisposable
{
    readonly string temporaryFolder = Path.Combine(Path.GetTempPath(), $"run-{Guid.NewGuid():N}");
    Renderer? renderer;
    bool disposed;

    private protected Host()
    {
    }

    public GameApp App { get; private protected set; } = null!;
    public DrawStatistics Statistics => Renderer.Statistics;

    internal Renderer Renderer => renderer ??= new Renderer(App, Gpu, WorldScale, Blocks);

    private protected virtual GRContext? Gpu => null;

    /// <summary>How pictures in blocks go up in the context of <see cref="Gpu"/>; none where they do not.</summary>
    private protected virtual CompressedUpload? Blocks => null;

    /// <summary>The share of the screen's resolution at which the scene is drawn; the overlays always get all of it.</summary>
    private protected virtual float WorldScale => 1;

    /// <summary>A surface of the screen's size.</summary>
    private protected abstract SKSurface Surface { get; }

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        App?.Shut();
        StopDrawing();
        renderer?.Dispose();
        Release();
        if (Directory.Exists(temporaryFolder))
            Directory.Delete(temporaryFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    internal Picture Capture()
    {
        Draw();
        return Renderer.Access.Run(() => new Picture(Surface, App.Screen.Width, App.Screen.Height));
    }

    internal virtual void Preload(IEnumerable<Texture> textures)
    {
    }

    internal virtual void Prefetch(IEnumerable<Texture> textures)
    {
    }

    internal virtual void UnloadAllBut(HashSet<Texture> kept) => Renderer.Textures.ReleaseAllBut(kept);

    internal virtual void WarmUp(Material material)
    {
    }

    internal virtual void CompileAhead(Assembly[] assemblies, string[] namespaces)
    {
    }

    /// <param name="usualFolder">For a setup that names no data folder; none for a temporary one.</param>
    private protected DataStorage OpenStorage(AppSetup setup, string? usualFolder)
    {
        if (setup.TemporaryData)
            return new DataStorage(setup.Files, Path.Combine(temporaryFolder, "data"), Path.Combine(temporaryFolder, "cache"));

        string data = setup.DataFolder ?? usualFolder ?? Path.Combine(temporaryFolder, "data");
        return new DataStorage(setup.Files, data, setup.CacheFolder ?? Path.Combine(usualFolder is null ? temporaryFolder : data, "cache"));
    }

    /// <summary>Draws a frame on the screen's surface, without showing it.</summary>
    private protected virtual void Draw() => Renderer.Draw(Surface);

    /// <summary>Before the renderer goes: what draws on another thread ends, and its frame in flight with it.</summary>
    private protected virtual void StopDrawing()
    {
    }

    private protected abstract void Release();
}
