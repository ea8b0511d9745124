using System.Collections.Concurrent;
using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Art;

/// <summary>Every picture that the game draws in code. Each is painted when first asked for and then kept, under its Dutch name.</summary>
public static partial class ArtLibrary
{
    /// <summary>The detail of pictures that have no edge to sharpen: a finer one would only show the steps in a soft shadow.</summary>
    const int Plain = 1;

    /// <summary>Any other is painted two to four times as fine as its recipe, to about this many pixels, for close zoom.</summary>
    const int SharpSize = 200;

    static readonly Vector2 Middle = new(0.5f, 0.5f);
    static readonly ConcurrentDictionary<string, Sprite> Sprites = new();
    static readonly ConcurrentDictionary<(int Level, int Turn), Sprite> Fences = new();
    static readonly ConcurrentDictionary<string, Texture> Textures = new();
    static int paintingAhead;

    static Sprite Make(string key, int width, int height, float worldHeight, Action<TextureCanvas> draw, int? detail = null) =>
        Make(key, width, height, worldHeight, Middle, draw, detail);

    static Sprite Make(string key, int width, int height, float worldHeight, Vector2 pivot, Action<TextureCanvas> draw, int? detail = null)
    {
        if (Sprites.TryGetValue(key, out var sprite))
            return sprite;

        var canvas = new TextureCanvas(width, height, detail ?? Math.Clamp(SharpSize / Math.Max(width, height), 2, 4));
        draw(canvas);
        return Sprites.GetOrAdd(key, canvas.ToSprite(key, canvas.Height / worldHeight, pivot));
    }

    static Texture MakeTexture(string key, int width, int height, Action<TextureCanvas> draw, bool tiles = true)
    {
        if (Textures.TryGetValue(key, out var texture))
            return texture;

        var canvas = new TextureCanvas(width, height);
        draw(canvas);
        return Textures.GetOrAdd(key, canvas.ToTexture(key, mipmaps: tiles, tiles ? TextureWrap.Repeat : TextureWrap.Clamp));
    }
}
