using SDL;
using SkiaSharp;
using Tolvane.Engine.Graphics;
using static SDL.SDL3;

namespace Tolvane.Engine.Window;

/// <summary>
/// A second GL context that shares its textures with the window's, current on another thread over a small hidden window of its
/// own (a window's surface may be current on one thread only). Pictures go up there as plain RGBA with every mipmap level,
/// as Skia would have uploaded them, and Skia on the main thread adopts them.
/// </summary>
sealed unsafe class SideContext : ISideUploader
{
    const uint Texture2D = 0x0DE1, Rgba8 = 0x8058, Rgba = 0x1908, UnsignedByte = 0x1401, MaxLevel = 0x813D, NoError = 0;

    readonly GRContext gpu;
    readonly SDL_Window* hidden;
    readonly SDL_GLContextState* context;
    Functions? gl;

    SideContext(GRContext gpu, SDL_Window* hidden, SDL_GLContextState* context)
    {
        this.gpu = gpu;
        this.hidden = hidden;
        this.context = context;
    }

    /// <summary>On the main thread, with the window's context current, which it is again afterwards; none where sharing fails.</summary>
    public static SideContext? Open(GRContext gpu, SDL_Window* window, SDL_GLContextState* windowContext)
    {
        // There a context made current off the main thread may have the main thread update it, which waits for the pictures.
        if (OperatingSystem.IsMacOS())
            return null;

        SDL_Window* hidden = null;
        SDL_GLContextState* context = null;
        try
        {
            if (!SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1))
                return null;
            hidden = SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
            if (hidden is not null)
                context = SDL_GL_CreateContext(hidden);
        }
        finally
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        }

        // Making a context makes it current; the window's is put back, and the new one is free for the other thread.
        bool restored = SDL_GL_MakeCurrent(window, windowContext);
        if (context is not null && restored)
            return new SideContext(gpu, hidden, context);

        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (hidden is not null)
            SDL_DestroyWindow(hidden);
        if (!restored)
            SDL_GL_MakeCurrent(window, windowContext);
        return null;
    }

    public bool Begin()
    {
        if (!SDL_GL_MakeCurrent(hidden, context))
            return false;
        gl = Functions.Load();
        return gl is not null;
    }

    public SideTexture? Upload(Texture texture, SKImage pixels)
    {
        if (gl is null)
            return null;

        List<SKImage> levels = [pixels];
        try
        {
            // The levels as Skia makes them for an upload: each pixel the mean of four, rounded down.
            while (texture.Filter == TextureFilter.Trilinear && levels[^1] is { Width: > 1 } or { Height: > 1 })
            {
                if (Texture.Halved(levels[^1], parallel: true) is not { } smaller)
                    return null;
                levels.Add(smaller);
            }
            return Upload(levels);
        }
        finally
        {
            foreach (var level in levels.Skip(1))
                level.Dispose();
        }
    }

    public void End()
    {
        gl?.Finish();
        SDL_GL_MakeCurrent(hidden, null);
    }

    public SKImage? Adopt(SideTexture texture)
    {
        var backend = new GRBackendTexture(texture.Width, texture.Height, texture.Levels > 1,
            new GRGlTextureInfo(Texture2D, texture.Id, Rgba8));
        return SKImage.FromAdoptedTexture(gpu, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, texture.AlphaType);
    }

    public void Delete(SideTexture texture)
    {
        // Textures are shared: the window's context, current here, frees it as well.
        uint id = texture.Id;
        if (Functions.Load() is { } main)
            main.DeleteTextures(1, &id);
        gpu.ResetContext(GRGlBackendState.TextureBinding);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(hidden);
    }

    SideTexture? Upload(List<SKImage> levels)
    {
        var gl = this.gl!;
        while (gl.GetError() != NoError)
        {
        }

        var views = levels.Select(level => level.PeekPixels()).ToList();
        try
        {
            if (views.Any(view => view is null || view.ColorType != SKColorType.Rgba8888 || view.RowBytes != 4 * view.Width))
                return null;

            uint id;
            gl.GenTextures(1, &id);
            gl.BindTexture(Texture2D, id);
            if (gl.TexStorage2D is not null)
                gl.TexStorage2D(Texture2D, levels.Count, Rgba8, views[0]!.Width, views[0]!.Height);
            for (int i = 0; i < views.Count; i++)
            {
                var view = views[i]!;
                if (gl.TexStorage2D is not null)
                    gl.TexSubImage2D(Texture2D, i, 0, 0, view.Width, view.Height, Rgba, UnsignedByte, (void*)view.GetPixels());
                else
                    gl.TexImage2D(Texture2D, i, (int)Rgba8, view.Width, view.Height, 0, Rgba, UnsignedByte, (void*)view.GetPixels());
            }
            gl.TexParameteri(Texture2D, MaxLevel, levels.Count - 1);
            gl.BindTexture(Texture2D, 0);

            // Done before it is handed over: the other context may only read what this one has finished.
            gl.Finish();
            if (gl.GetError() == NoError)
                return new SideTexture(id, views[0]!.Width, views[0]!.Height, levels.Count, views[0]!.AlphaType);

            gl.DeleteTextures(1, &id);
            return null;
        }
        finally
        {
            foreach (var view in views)
                view?.Dispose();
        }
    }

    sealed class Functions
    {
        public delegate* unmanaged<int, uint*, void> GenTextures;
        public delegate* unmanaged<int, uint*, void> DeleteTextures;
        public delegate* unmanaged<uint, uint, void> BindTexture;
        public delegate* unmanaged<uint, uint, int, void> TexParameteri;
        public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;
        public delegate* unmanaged<uint, int, uint, int, int, void> TexStorage2D;
        public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D;
        public delegate* unmanaged<uint> GetError;
        public delegate* unmanaged<void> Finish;

        public static Functions? Load()
        {
            nint Find(string name) => SDL_GL_GetProcAddress(name);
            var gl = new Functions
            {
                GenTextures = (delegate* unmanaged<int, uint*, void>)Find("glGenTextures"),
                DeleteTextures = (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures"),
                BindTexture = (delegate* unmanaged<uint, uint, void>)Find("glBindTexture"),
                TexParameteri = (delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri"),
                TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexImage2D"),
                TexSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexSubImage2D"),
                GetError = (delegate* unmanaged<uint>)Find("glGetError"),
                Finish = (delegate* unmanaged<void>)Find("glFinish"),
            };
            if (SDL_GL_ExtensionSupported("GL_ARB_texture_storage"))
                gl.TexStorage2D = (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glTexStorage2D");
            return gl.GenTextures is null || gl.DeleteTextures is null || gl.BindTexture is null || gl.TexParameteri is null
                || gl.TexImage2D is null || gl.TexSubImage2D is null || gl.GetError is null || gl.Finish is null
                ? null
                : gl;
        }
    }
}
