using SDL;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// The GL functions with which the engine puts pixels into textures of its own, beside Skia: asked of the context current on the
/// calling thread, as another context may have its functions elsewhere, as on Windows.
/// </summary>
sealed unsafe class GlTextureCalls
{
    public delegate* unmanaged<int, uint*, void> GenTextures;
    public delegate* unmanaged<int, uint*, void> DeleteTextures;
    public delegate* unmanaged<uint, uint, void> BindTexture;
    public delegate* unmanaged<uint, uint, void> BindBuffer;
    public delegate* unmanaged<uint, uint, int, void> TexParameteri;
    public delegate* unmanaged<uint, int, void> PixelStorei;
    public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;
    public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D;
    public delegate* unmanaged<uint> GetError;

    /// <summary>Where the driver has them.</summary>
    public delegate* unmanaged<uint, int, uint, int, int, int, int, void*, void> CompressedTexImage2D;
    public delegate* unmanaged<uint, int, int, int, int, int, uint, int, void*, void> CompressedTexSubImage2D;

    /// <summary>Where the driver offers textures made with all their levels at once.</summary>
    public delegate* unmanaged<uint, int, uint, int, int, void> TexStorage2D;

    /// <summary>None where one of those that every texture needs is missing.</summary>
    public static GlTextureCalls? Load()
    {
        nint Find(string name) => SDL3.SDL_GL_GetProcAddress(name);
        var gl = new GlTextureCalls
        {
            GenTextures = (delegate* unmanaged<int, uint*, void>)Find("glGenTextures"),
            DeleteTextures = (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures"),
            BindTexture = (delegate* unmanaged<uint, uint, void>)Find("glBindTexture"),
            BindBuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindBuffer"),
            TexParameteri = (delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri"),
            PixelStorei = (delegate* unmanaged<uint, int, void>)Find("glPixelStorei"),
            TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexImage2D"),
            TexSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexSubImage2D"),
            GetError = (delegate* unmanaged<uint>)Find("glGetError"),
            CompressedTexImage2D = (delegate* unmanaged<uint, int, uint, int, int, int, int, void*, void>)Find("glCompressedTexImage2D"),
            CompressedTexSubImage2D =
                (delegate* unmanaged<uint, int, int, int, int, int, uint, int, void*, void>)Find("glCompressedTexSubImage2D"),
        };
        if (SDL3.SDL_GL_ExtensionSupported("GL_ARB_texture_storage"))
            gl.TexStorage2D = (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glTexStorage2D");
        return gl.GenTextures is null || gl.DeleteTextures is null || gl.BindTexture is null || gl.BindBuffer is null
            || gl.TexParameteri is null || gl.PixelStorei is null || gl.TexImage2D is null || gl.TexSubImage2D is null
            || gl.GetError is null ? null : gl;
    }
}
