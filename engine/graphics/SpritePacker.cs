using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// Copies small textures that were made at run time onto shared pages, so that their sprites fit in one draw call.
/// A page only ever grows: this is for pictures that live as long as the game.
/// </summary>
sealed class SpritePacker(TextureCache? textures = null) : IDisposable
{
    const int PageSize = 1024;
    const int LargestPicture = 256;

    /// <summary>Each picture's edge is smeared out this far, so that neither filtering nor mipmaps reach a neighbour.</summary>
    const int Margin = 4;

    readonly Dictionary<Texture, (Texture Page, Vector2 Offset)> places = [];
    readonly List<SKSurface> surfaces = [];
    Texture? page;
    int shelfX;
    int shelfY;
    int shelfHeight;

    /// <summary>The texture to draw from in place of the given one, and where the given one's top left lies on it.</summary>
    public (Texture Page, Vector2 Offset) Place(Texture texture)
    {
        bool packable = texture is { CanReload: false, Version: 0, Wrap: TextureWrap.Clamp, Filter: TextureFilter.Trilinear }
            && Math.Max(texture.Width, texture.Height) <= LargestPicture;
        if (!packable)
            return (texture, Vector2.Zero);
        if (!places.TryGetValue(texture, out var place))
            places[texture] = place = Pack(texture);
        return place;
    }

    /// <summary>
    /// The texture to read a picture from, drawn at this place and with so many of its pixels to a unit: its distant copy where the
    /// texture lies in blocks and the GPU would read the copy's level of it there, as plain pixels are read faster; else itself.
    /// </summary>
    public Texture ToRead(Texture texture, in Matrix3x2 toScreen, float pixelsPerUnit) =>
        texture.DistantCopy is { } distant && ReadsDistant(Matrix3x2.CreateScale(1 / pixelsPerUnit) * toScreen)
        && textures?.DrawsDistantCopy(texture) == true
            ? distant
            : texture;

    /// <summary>
    /// Whether the GPU reads the level of a quarter of the size, or a smaller one, of a picture whose pixels are so placed on the
    /// screen (<see cref="Texture.DistantBelow"/>). A driver measures the pixels crossed in a step of a screen pixel along each axis
    /// either as the length of the step or as its longer side, which may be less: the lesser is taken, so that the copy is drawn
    /// only where either would read its level.
    /// </summary>
    internal static bool ReadsDistant(in Matrix3x2 pixelToScreen)
    {
        // The steps across the picture are the rows of the inverse, whose sides are these divided by the determinant.
        var (a, b, c, d) = (pixelToScreen.M11, pixelToScreen.M12, pixelToScreen.M21, pixelToScreen.M22);
        float longestSide = MathF.Max(MathF.Max(MathF.Abs(a), MathF.Abs(b)), MathF.Max(MathF.Abs(c), MathF.Abs(d)));
        return longestSide * Texture.DistantBelow >= MathF.Abs(a * d - b * c);
    }

    public void Dispose() => surfaces.ForEach(surface => surface.Dispose());

    (Texture, Vector2) Pack(Texture texture)
    {
        int width = CellSize(texture.Width), height = CellSize(texture.Height);
        if (shelfX + width > PageSize)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (page is null || shelfY + height > PageSize)
            page = StartPage();

        var offset = new Vector2(shelfX + Margin, shelfY + Margin);
        var placement = SKMatrix.CreateTranslation(offset.X, offset.Y);
        using var smear = texture.Pixels!.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, placement);
        using var paint = new SKPaint { Shader = smear, BlendMode = SKBlendMode.Src };
        page.Invalidate();
        surfaces[^1].Canvas.DrawRect(shelfX, shelfY, width, height, paint);

        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return (page, offset);
    }

    Texture StartPage()
    {
        var surface = SKSurface.Create(ImageCodec.Format(PageSize, PageSize));
        surfaces.Add(surface);
        (shelfX, shelfY, shelfHeight) = (0, 0, 0);
        return new Texture("Gedeelde pagina", PageSize, PageSize, TextureWrap.Clamp, TextureFilter.Trilinear, surface.Snapshot);
    }

    static int CellSize(int pixels) => (pixels + 4 * Margin - 1) / (2 * Margin) * (2 * Margin);
}
