using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>A texture that went up on another thread: its name in the GL context shared with the window's, and its mipmap levels.</summary>
sealed record SideTexture(uint Id, int Width, int Height, int Levels, SKAlphaType AlphaType);

/// <summary>A way to put pictures on the GPU from another thread, and to give them to the renderer on the main thread.</summary>
interface ISideUploader : IDisposable
{
    /// <summary>On the uploading thread, before its first picture: false where it cannot upload there at all.</summary>
    bool Begin();

    /// <summary>On the uploading thread: the picture with all its levels, complete for any context to read; none on any fault.</summary>
    SideTexture? Upload(Texture texture, SKImage pixels);

    /// <summary>On the uploading thread, after its last picture, also when <see cref="Begin"/> failed.</summary>
    void End();

    /// <summary>On the main thread: the texture as an image that the renderer owns and draws; none where it cannot take it.</summary>
    SKImage? Adopt(SideTexture texture);

    /// <summary>On the main thread: frees a texture that nobody took.</summary>
    void Delete(SideTexture texture);
}

/// <summary>
/// Puts the pictures that the first frame draws on the GPU on a thread of its own, each as soon as it is decoded, while the main
/// thread goes on with the frame's update: in a software driver an upload is a copy on the calling thread, which the frame would
/// otherwise wait for. The renderer takes each over when it first draws it. What went wrong on the side is uploaded on the main
/// thread as it always was: a fault is noticed by nobody but the clock.
/// </summary>
sealed class SideUploads : IDisposable
{
    readonly ISideUploader uploader;
    readonly Dictionary<Texture, TaskCompletionSource<SideTexture?>> results = [];

    /// <summary>The thread's own list: the main thread takes out of <see cref="results"/> meanwhile.</summary>
    readonly Texture[] order;
    readonly TaskCompletionSource<SideTexture?>[] ordered;
    readonly Thread thread;
    bool closed;

    SideUploads(IReadOnlyList<Texture> textures, ISideUploader uploader)
    {
        this.uploader = uploader;
        List<Texture> distinct = [];
        foreach (var texture in textures)
        {
            if (results.TryAdd(texture, new TaskCompletionSource<SideTexture?>(TaskCreationOptions.RunContinuationsAsynchronously)))
                distinct.Add(texture);
        }

        // The smaller first: they are decoded sooner, and the largest is the last to be decoded anyway. Plain loops: this runs
        // where the first frame waits, and code that is compiled first would hold it up.
        order = [.. distinct];
        for (int i = 1; i < order.Length; i++)
        {
            for (int j = i; j > 0 && Pixels(order[j]) < Pixels(order[j - 1]); j--)
                (order[j], order[j - 1]) = (order[j - 1], order[j]);
        }
        ordered = new TaskCompletionSource<SideTexture?>[order.Length];
        for (int i = 0; i < order.Length; i++)
            ordered[i] = results[order[i]];

        thread = new Thread(UploadAll) { IsBackground = true, Name = "Plaatjes naar de GPU" };
        thread.Start();
    }

    /// <summary>Starts on the pictures; the uploader is this one's to dispose of.</summary>
    public static SideUploads Start(IReadOnlyList<Texture> textures, ISideUploader uploader) => new(textures, uploader);

    /// <summary>Whether this texture is one to be taken over.</summary>
    public bool Has(Texture texture) => !closed && results.ContainsKey(texture);

    /// <summary>
    /// On the main thread: waits for the texture, and gives it as an image that is the caller's to dispose of; none if it is not
    /// one of these or could not go up on the side.
    /// </summary>
    public SKImage? Take(Texture texture)
    {
        if (closed || !results.Remove(texture, out var result))
            return null;
        if (result.Task.GetAwaiter().GetResult() is not { } uploaded)
            return null;
        if (uploader.Adopt(uploaded) is { } image)
            return image;

        uploader.Delete(uploaded);
        return null;
    }

    /// <summary>On the main thread: waits for the thread, and frees what was not taken.</summary>
    public void Dispose()
    {
        if (closed)
            return;

        closed = true;
        thread.Join();
        foreach (var result in results.Values)
        {
            if (result.Task.Result is { } untaken)
                uploader.Delete(untaken);
        }
        results.Clear();
        uploader.Dispose();
    }

    static long Pixels(Texture texture) => (long)texture.Width * texture.Height;

    void UploadAll()
    {
        try
        {
            bool working = uploader.Begin();
            for (int i = 0; i < order.Length; i++)
            {
                // After one fault the driver is not trusted with the rest: they go up on the main thread.
                if (working && order[i].Pixels is { } pixels)
                {
                    var uploaded = uploader.Upload(order[i], pixels);
                    working = uploaded is not null;
                    ordered[i].SetResult(uploaded);
                }
                else
                    ordered[i].SetResult(null);
            }
        }
        catch (Exception)
        {
            // Whatever went wrong here, the main thread uploads what is left as it would have without this thread.
        }
        finally
        {
            foreach (var result in ordered)
                result.TrySetResult(null);
            End();
        }
    }

    void End()
    {
        try
        {
            uploader.End();
        }
        catch (Exception)
        {
            // The context is let go of with the uploader, on the main thread, all the same.
        }
    }
}
