using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// Copies small textures that were made at run time onto shared pages, so that their sprites fit in one draw call.
/// A page only ever grows: this is for pictures that live as long as the game.
/// </summary>
sealed class SpritePacker(TextureCache? textures = null) : IDisposable
{
    const int PageWidth = 1024;

    /// <summary>
    /// Half as high again as wide: room for the distant copy of a page of sprites (the towers' is 1024 × 586) below the pictures
    /// made at run time, which are drawn among those sprites in depth order; on one texture, the two need no draw call each.
    /// </summary>
    const int PageHeight = 1536;

    const int LargestPicture = 256;

    /// <summary>
    /// A copy taken onto a page lies at a multiple of this, so that each of the first levels of the page's mipmaps holds the copy's
    /// own level in place, untouched by what lies beside it.
    /// </summary>
    const int CopyAlignment = 64;

    /// <summary>Each picture's edge is smeared out this far, so that neither filtering nor mipmaps reach a neighbour.</summary>
    const int Margin = 4;

    readonly Dictionary<Texture, (Texture Page, Vector2 Offset)> places = [];
    readonly Dictionary<Texture, (Texture Page, Vector2 Offset)> copies = [];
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
    /// The copy may lie on a page of this packer (<see cref="TakeCopy"/>), at the offset given.
    /// </summary>
    public (Texture Texture, Vector2 Offset) ToRead(Texture texture, in Matrix3x2 toScreen, float pixelsPerUnit)
    {
        if (texture.DistantCopy is not { } distant || !ReadsDistant(Matrix3x2.CreateScale(1 / pixelsPerUnit) * toScreen)
            || textures?.DrawsDistantCopy(texture) != true)
            return (texture, Vector2.Zero);
        return copies.TryGetValue(distant, out var place) ? place : (distant, Vector2.Zero);
    }

    /// <summary>
    /// Copies a distant copy's pixels onto a page, from where it is drawn from then on, in place of going to the GPU by itself; false
    /// when it is larger than a page. Its top left lies at a multiple of <see cref="CopyAlignment"/>, and nothing lies beside it.
    /// </summary>
    internal bool TakeCopy(Texture copy, SKImage pixels)
    {
        if (copies.ContainsKey(copy))
            return true;
        int height = RoundUp(copy.Height, CopyAlignment);
        if (copy.Width > PageWidth || height > PageHeight)
            return false;

        int top = RoundUp(shelfY + shelfHeight, CopyAlignment);
        if (page is null || top + height > PageHeight)
            (page, top) = (StartPage(), 0);
        page.Invalidate();
        using (var paint = new SKPaint { BlendMode = SKBlendMode.Src })
            surfaces[^1].Canvas.DrawImage(pixels, 0, top, new SKSamplingOptions(SKFilterMode.Nearest), paint);

        (shelfX, shelfY, shelfHeight) = (0, top + height, 0);
        copies[copy] = (page, new Vector2(0, top));
        return true;
    }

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
        if (shelfX + width > PageWidth)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (page is null || shelfY + height > PageHeight)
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
        var surface = SKSurface.Create(ImageCodec.Format(PageWidth, PageHeight));
        surfaces.Add(surface);
        (shelfX, shelfY, shelfHeight) = (0, 0, 0);
        return new Texture("Gedeelde pagina", PageWidth, PageHeight, TextureWrap.Clamp, TextureFilter.Trilinear, surface.Snapshot);
    }

    static int RoundUp(int pixels, int multiple) => (pixels + multiple - 1) / multiple * multiple;

    static int CellSize(int pixels) => (pixels + 4 * Margin - 1) / (2 * Margin) * (2 * Margin);
}
