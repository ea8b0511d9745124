using SkiaSharp;

namespace Tolvane.Bake.Pipeline;

/// <summary>Lays sprites out on as few and as small pages as it can: tallest first, each as high up as it will go.</summary>
static class PagePacker
{
    const int MaxSide = 4096;
    const int WidthStep = 256;

    // Clear pixels between sprites, so that the mipmaps of neighbours do not run together.
    const int Gap = 8;

    public sealed record Place(SheetSprite Sprite, SKPointI At);

    public sealed record Page(int Width, int Height, List<Place> Places);

    public static List<Page> Pack(IEnumerable<SheetSprite> sprites)
    {
        var pages = new List<Page>();
        var waiting = sprites.OrderByDescending(sprite => sprite.Visible.Height).ToList();
        while (waiting.Count > 0)
        {
            var page = Enumerable.Range(1, MaxSide / WidthStep)
                .Select(steps => Fill(waiting, steps * WidthStep))
                .MinBy(tried => (-tried.Places.Sum(place => Area(place.Sprite)), Cost(tried)))!;
            if (page.Places.Count == 0)
                throw new ArgumentException($"{waiting[0].Name} is too large for a page.");
            pages.Add(page);
            waiting = [.. waiting.Except(page.Places.Select(place => place.Sprite))];
        }
        return pages;
    }

    static int Area(SheetSprite sprite) => sprite.Visible.Width * sprite.Visible.Height;

    // The area, with a slight preference for a square page.
    static int Cost(Page page) => (page.Width + 64) * (page.Height + 64);

    static Page Fill(List<SheetSprite> sprites, int width)
    {
        // Works in cells of Gap pixels; the first row and column are the page's margin.
        int[] skyline = new int[width / Gap - 1];
        var places = new List<Place>();
        foreach (var sprite in sprites)
        {
            int columns = Cells(sprite.Visible.Width), rows = Cells(sprite.Visible.Height);
            if (HighestSpot(skyline, columns) is not { } spot || spot.Y + rows >= MaxSide / Gap)
                continue;
            skyline.AsSpan(spot.X, columns).Fill(spot.Y + rows);
            places.Add(new Place(sprite, new SKPointI((spot.X + 1) * Gap, (spot.Y + 1) * Gap)));
        }
        return new Page(width, (skyline.Max() + 1) * Gap, places);
    }

    static int Cells(int pixels) => (pixels + Gap - 1) / Gap + 1;

    static SKPointI? HighestSpot(int[] skyline, int columns)
    {
        SKPointI? best = null;
        for (int x = 0; x + columns <= skyline.Length; x++)
        {
            int y = new ArraySegment<int>(skyline, x, columns).Max();
            if (best == null || y < best.Value.Y)
                best = new SKPointI(x, y);
        }
        return best;
    }
}
