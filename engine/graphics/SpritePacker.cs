using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// Copies small textures that were made at run time onto shared pages, so that their sprites fit in one draw call.
/// A page only ever grows: this is for pictures that live as long as the game. Only a distant copy that is no longer drawn gives
/// its room to the next one, once a page is full.
/// </summary>
sealed class SpritePacker(TextureCache? textures = null) : IDisposable
{
    const int PageWidth = 1024;

    /// <summary>
    /// Room for the distant copies of pages of sprites (the towers' is 1024 × 586, the map objects' 704 × 448, a map's props' up to
    /// 832 × 230) beside the pictures made at run time, which are drawn among those sprites in depth order; on one texture, the
    /// two need no draw call each.
    /// </summary>
    const int PageHeight = 2240;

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

    /// <summary>The rows that each copy has to itself, from its top.</summary>
    readonly Dictionary<Texture, int> bands = [];
    readonly List<SKSurface> surfaces = [];
    readonly List<Texture> pages = [];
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
    /// It takes the place of one of the copies that are no longer drawn, if one has room enough, rather than take more room: the
    /// page of a map's props, which each map has its own of, so shares the towers' page in every level. That copy then lies on no
    /// page, and is <paramref name="displaced"/>.
    /// </summary>
    internal bool TakeCopy(Texture copy, SKImage pixels, IEnumerable<Texture> unused, out Texture? displaced)
    {
        displaced = null;
        if (copies.ContainsKey(copy))
            return true;
        int height = RoundUp(copy.Height, CopyAlignment);
        if (copy.Width > PageWidth || height > PageHeight)
            return false;

        if (FittingBest(unused, height) is { } gone)
        {
            var (onPage, offset) = copies[gone];
            var band = SKRect.Create(0, offset.Y, PageWidth, bands[gone]);
            (copies[copy], bands[copy]) = ((onPage, offset), bands[gone]);
            copies.Remove(gone);
            bands.Remove(gone);
            displaced = gone;
            Draw(onPage, pixels, band);
            return true;
        }

        int top = RoundUp(shelfY + shelfHeight, CopyAlignment);
        if (page is null || top + height > PageHeight)
            (page, top) = (StartPage(), 0);
        Draw(page, pixels, SKRect.Create(0, top, PageWidth, height));
        (shelfX, shelfY, shelfHeight) = (0, top + height, 0);
        (copies[copy], bands[copy]) = ((page, new Vector2(0, top)), height);
        return true;
    }

    /// <summary>Where a copy lies, if on a page of this packer.</summary>
    internal (Texture Page, Vector2 Offset)? PlaceOfCopy(Texture copy) => copies.TryGetValue(copy, out var place) ? place : null;

    /// <summary>Of the copies no longer drawn, the one with the fewest rows that are enough.</summary>
    Texture? FittingBest(IEnumerable<Texture> unused, int height)
    {
        Texture? best = null;
        foreach (var copy in unused)
        {
            if (bands.TryGetValue(copy, out int rows) && rows >= height && (best is null || rows < bands[best]))
                best = copy;
        }

        return best;
    }

    /// <summary>Puts a copy at the top left of its rows, with nothing beside it, not even what an earlier copy there left.</summary>
    void Draw(Texture onPage, SKImage pixels, SKRect band)
    {
        onPage.Invalidate();
        var canvas = surfaces[pages.IndexOf(onPage)].Canvas;
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        canvas.Save();
        canvas.ClipRect(band);
        canvas.Clear();
        canvas.DrawImage(pixels, band.Left, band.Top, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.Restore();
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
        var made = new Texture("Gedeelde pagina", PageWidth, PageHeight, TextureWrap.Clamp, TextureFilter.Trilinear, surface.Snapshot);
        pages.Add(made);
        return made;
    }

    static int RoundUp(int pixels, int multiple) => (pixels + multiple - 1) / multiple * multiple;

    static int CellSize(int pixels) => (pixels + 4 * Margin - 1) / (2 * Margin) * (2 * Margin);
}
