/*
 * Draws the frames of a map's looks, packs them onto a single picture and tells where each frame
 * landed. Write runs the whole path: Render turns a look into equally large sprites, the packer
 * places them, and Describe turns the places into animation data. The result keeps the order of
 * the looks.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Life.Figures;
using Tolvane.Bake.Pipeline;
using Tolvane.Core.Life;

namespace Tolvane.Bake.Life;

/// <summary>Packs all looks of a map onto one page, so that its whole life is one batch.</summary>
static class LifeAtlas
{
    const float PixelsPerUnit = 128;
    const int MostPixels = 3_300_000;

    public static LifeAnimationData[] Write(BakeOutput output, string path, IReadOnlyList<Look> looks)
    {
        var sprites = looks.ToDictionary(look => look, Render);
        var all = looks.SelectMany(look => sprites[look]).ToList();
        // Exactly one page is accepted, and its area is limited rather than its sides: 2048 by
        // 1611 passes, 2048 by 1612 does not.
        if (PagePacker.Pack(all) is not [var page] || page.Width * page.Height > MostPixels)
            throw new InvalidDataException($"{path} takes more memory than a map's life may.");

        using var picture = SpriteSheet.Paint(page);
        output.WritePicture(path, picture);
        if (output.WantsPreviews) ContactSheet.Write(output, path.Replace('/', '-'), all);

        var places = page.Places.ToDictionary(place => place.Sprite, place => place.At);
        return [.. looks.Select(look => Describe(look, sprites[look], places))];
    }

    /// <summary>A look has one anchor for all its frames, so they cannot be trimmed one by one.</summary>
    static SheetSprite[] Render(Look look)
    {
        SKRect frame = Art.Stack([.. look.Frames]).Frame(PixelsPerUnit);
        // The drawing's origin as a share of the frame, measured from the left and from the
        // bottom. A frame from -32 to 96 across and -48 to 16 down gives 0.25 and 0.25; Describe
        // turns the latter into 0.75 from the top.
        var pivot = new Vector2(-frame.Left / frame.Width, frame.Bottom / frame.Height);
        return [.. look.Frames.Select((art, index) =>
        {
            using var bitmap = art.Render(PixelsPerUnit, frame);
            return new SheetSprite($"{look.Id}-{index}", SKImage.FromBitmap(bitmap), bitmap.Info.Rect, pivot, PixelsPerUnit);
        })];
    }

    static LifeAnimationData Describe(Look look, SheetSprite[] sprites, Dictionary<SheetSprite, SKPointI> places)
    {
        // Render gave all frames of a look one size and pivot, so the first speaks for the rest; a
        // look needs at least one frame.
        var (size, pivot) = (sprites[0].Visible.Size, sprites[0].Pivot);
        // Pixels go back to map units here: a look of height 1 in a frame 160 pixels high has a
        // figure of 0.8 and a worldHeight of 1.25.
        return new()
        {
            id = look.Id,
            facesRight = true,
            frameSize = [size.Width, size.Height],
            anchor = [pivot.X, 1 - pivot.Y],
            figure = look.Height * PixelsPerUnit / size.Height,
            worldHeight = size.Height / PixelsPerUnit,
            shadow = look.Floats ? new() { type = "none" } : null,
            rects = [.. sprites.Select((sprite, index) => new LifeRectData
            {
                name = $"{index}",
                rect = [places[sprite].X, places[sprite].Y, size.Width, size.Height],
            })],
            clips = [.. look.Clips.Select(clip => new LifeClipData
            {
                name = clip.Name,
                fps = (float)clip.Fps,
                loop = true,
                frames = [new() { dir = "E", names = [.. clip.Poses.Select(index => $"{index}")] }],
            })],
        };
    }
}
