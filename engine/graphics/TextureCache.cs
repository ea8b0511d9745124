using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>A texture as one renderer draws it: on the GPU when there is one.</summary>
sealed class BoundTexture(Texture texture, SKImage image, bool ownsImage, SKMipmapMode mipmaps) : IDisposable
{
    SKShader? byPixel;
    SKShader? byShare;

    public SKImage Image => image;
    public int Version { get; } = texture.Version;

    /// <summary>Reads the texture by pixel coordinates from its top left.</summary>
    public SKShader ByPixel => byPixel ??= Sampler(SKMatrix.Identity);

    /// <summary>Reads the texture by coordinates from 0 to 1, y up.</summary>
    public SKShader ByShare => byShare ??= Sampler(SKMatrix.CreateScaleTranslation(1f / texture.Width, -1f / texture.Height, 0, 1));

    public void Dispose()
    {
        byPixel?.Dispose();
        byShare?.Dispose();
        if (ownsImage)
            image.Dispose();
    }

    SKShader Sampler(SKMatrix placement)
    {
        var tiling = texture.Wrap == TextureWrap.Repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var sampling = texture.Filter switch
        {
            TextureFilter.Trilinear => new SKSamplingOptions(SKFilterMode.Linear, mipmaps),
            TextureFilter.Bilinear => new SKSamplingOptions(SKFilterMode.Linear),
            _ => new SKSamplingOptions(SKFilterMode.Nearest),
        };
        return image.ToShader(tiling, tiling, sampling, placement);
    }
}

/// <summary>Uploads textures when they are first drawn, and keeps them until it is told to make room.</summary>
/// <param name="blocks">How pictures in blocks go up in the context of <paramref name="gpu"/>; none where they do not.</param>
sealed class TextureCache(GRContext? gpu, CompressedUpload? blocks = null) : IDisposable
{
    /// <summary>
    /// One mipmap level is read where two would be blended: as calm as blending when drawn small, and on a software driver it
    /// takes a fifth off the frame's processor time.
    /// </summary>
    const SKMipmapMode Mipmaps = SKMipmapMode.Nearest;
    readonly Dictionary<Texture, BoundTexture> bound = [];
    readonly HashSet<Texture> prefetched = [];
    readonly HashSet<Texture> read = [];
    readonly HashSet<Texture> keptInMemory = [];
    readonly List<Texture> uploadedAndKept = [];
    readonly HashSet<Texture> inBlocks = [];
    readonly HashSet<Texture> plain = [];
    readonly Dictionary<Texture, SpriteHalves> halves = [];
    /// <summary>The distant copies that lie on a page of <see cref="CopyPages"/>, each with the texture that it is a copy of.</summary>
    readonly Dictionary<Texture, Texture> onPages = [];
    List<Texture>? blocksAfterFirstFrame = [];
    SideUploads? uploadedOnTheSide;

    /// <summary>
    /// Takes distant copies onto its pages, where the pictures made at run time lie that are drawn among the sprites in depth order:
    /// so the two take one draw call where they would take one each, in turn.
    /// </summary>
    internal SpritePacker? CopyPages { get; set; }

    /// <summary>Where uploads and deletions are done: where the GPU's context is used.</summary>
    public GpuAccess Access { get; set; } = GpuAccess.Here;

    public bool Holds(Texture texture) => bound.ContainsKey(texture);

    /// <summary>Every texture that is ready to be drawn now.</summary>
    public IEnumerable<Texture> Bound => bound.Keys;

    /// <summary>
    /// Every picture file whose pixels were asked for to copy from, whether it was drawn too or not. What was only asked for ahead is
    /// not: decoded before the first frame, it would hold up the pictures that the frame waits for.
    /// </summary>
    public IEnumerable<Texture> Read => read.Union(halves.Keys);

    public void Prefetch(Texture texture)
    {
        if (Holds(texture) || !prefetched.Add(texture))
            return;

        // Until the first frame shows, the machine has more urgent things to do than encoding: the pixels are decoded as they were,
        // and encoded afterwards.
        if (InBlocks(texture) && blocksAfterFirstFrame is not null)
        {
            blocksAfterFirstFrame.Add(texture);
            texture.Prefetch();
        }
        else
            texture.Prefetch(InBlocks(texture));
    }

    /// <summary>Makes the texture ready for its upload on another thread, now, whether it was wanted soon or not.</summary>
    public Task Prepare(Texture texture) =>
        Holds(texture) ? Task.CompletedTask
        : InBlocks(texture) ? Task.Run(() => texture.PrepareBlocks())
        : Task.Run(() => texture.Pixels);

    /// <summary>The pixels wherever they are now, for copying from. What is never drawn whole need not go to the GPU and back.</summary>
    public SKImage? ToRead(Texture texture)
    {
        // Only files: the library keeps those for the whole run anyway, while what code made may go.
        if (texture.File is not null)
            read.Add(texture);
        if (Holds(texture) && !keptInMemory.Contains(texture) && !inBlocks.Contains(texture))
            return Of(texture)?.Image;

        prefetched.Add(texture);
        return texture.Pixels;
    }

    /// <summary>
    /// A sprite of a page from a file, cut out and halved, to copy from; none if the page is drawn from its pixels here. The
    /// page's sprites are halved together once, and then the page lets go of its pixels, unless it was read whole.
    /// </summary>
    public SKImage? HalfOf(Texture texture, Rect region)
    {
        if (!texture.Sprites.Contains(region) || !MayLetGoOfPixels(texture))
            return null;

        if (!halves.TryGetValue(texture, out var kept) || kept.Version != texture.Version)
        {
            if (texture.Pixels is not { } page)
                return null;
            kept?.Dispose();
            halves[texture] = kept = SpriteHalves.Of(page, texture.Sprites, texture.Version);
            prefetched.Add(texture);
        }

        LetGoOfHalved(texture);
        return kept.Find(region);
    }

    /// <summary>
    /// Keeps the pixels of these in main memory when they are uploaded, until <see cref="ReleaseKept"/>: reading a texture back from
    /// the GPU makes the processor wait, in the middle of its painting, for all that the GPU was given until then.
    /// </summary>
    public void KeepInMemory(IEnumerable<Texture> textures) => keptInMemory.UnionWith(textures);

    /// <summary>Takes the textures that go up on another thread over from there when they are first drawn, instead of uploading them.</summary>
    public void TakeOver(SideUploads uploads) => uploadedOnTheSide = uploads;

    /// <summary>Has these go up as plain pixels, never in blocks: the first frame waits for them, and encoding takes longer than decoding.</summary>
    public void KeepPlain(IEnumerable<Texture> textures) => plain.UnionWith(textures);

    /// <summary>After the first frame: frees the pixels kept in main memory of the textures on the GPU, and starts on the blocks asked for.</summary>
    public void ReleaseKept()
    {
        foreach (var texture in uploadedAndKept)
            texture.DropPixels();
        uploadedAndKept.Clear();
        keptInMemory.Clear();

        // Before the encoding starts, which holds a picture while it works: a page that was halved and is wanted in blocks too
        // would keep this thread waiting for all of its encoding, and then keep its pixels beside the blocks.
        foreach (var texture in halves.Keys)
            LetGoOfHalved(texture);

        foreach (var texture in blocksAfterFirstFrame ?? [])
        {
            if (prefetched.Contains(texture) && !Holds(texture))
                texture.Prefetch(inBlocks: true);
        }
        blocksAfterFirstFrame = null;
    }

    public BoundTexture? Of(Texture texture)
    {
        if (!bound.TryGetValue(texture, out var entry) || entry.Version != texture.Version)
        {
            Release(texture);
            entry = Upload(texture);
            if (entry is null)
                return null;
            bound[texture] = entry;

            // Up with its page, from the pixels that the page's encoding left it: drawn later, it would be decoded from the file then.
            if (inBlocks.Contains(texture) && texture.DistantCopy is { } distant && !OnPage(distant, texture))
                Of(distant);
        }

        return entry;
    }

    /// <summary>
    /// Frees the main-memory pixels that are kept only to copy from, of pictures that lie on the GPU in blocks, and gives the
    /// pictures: a scene's pictures then go up on top of less, and these are decoded again once they are up (<see cref="Prefetch"/>).
    /// </summary>
    public List<Texture> LetGoOfCopies()
    {
        List<Texture> dropped = [];
        foreach (var texture in read)
        {
            if (inBlocks.Contains(texture) && texture.HasPixels && !keptInMemory.Contains(texture))
            {
                texture.DropPixels();
                dropped.Add(texture);
            }
        }
        return dropped;
    }

    /// <summary>Decodes again on the side the pixels of textures on the GPU, for copying from.</summary>
    public void DecodeAgain(IEnumerable<Texture> textures)
    {
        foreach (var texture in textures)
        {
            if (Holds(texture) && !texture.HasPixels)
                texture.Prefetch();
        }
    }

    /// <summary>Whether the texture's distant copy is the one to draw it from where it shows small: the texture lies in blocks.</summary>
    public bool DrawsDistantCopy(Texture texture) =>
        texture.DistantCopy is { } copy && inBlocks.Contains(texture) && (bound.ContainsKey(copy) || onPages.ContainsKey(copy));

    /// <summary>Whether the copy lies on a page of <see cref="CopyPages"/>, taken there now if it can be, and let go of here.</summary>
    bool OnPage(Texture copy, Texture of)
    {
        if (onPages.ContainsKey(copy))
            return true;

        // A copy whose texture was let go is not drawn until that texture is up again, which makes a copy again as it is encoded.
        var unused = onPages.Where(pair => !bound.ContainsKey(pair.Value)).Select(pair => pair.Key);
        if (CopyPages is null || gpu is null || copy.Pixels is not { } pixels || !CopyPages.TakeCopy(copy, pixels, unused, out var displaced))
            return false;

        if (displaced is not null)
            onPages.Remove(displaced);
        onPages[copy] = of;
        copy.DropPixels();
        return true;
    }

    public void ReleaseAllBut(HashSet<Texture> kept)
    {
        kept = [.. kept, .. kept.Select(texture => texture.DistantCopy).OfType<Texture>()];
        foreach (var texture in bound.Keys.Union(prefetched).Except(kept).ToList())
        {
            Release(texture);
            texture.DropPixels();
        }

        prefetched.IntersectWith(kept);
        foreach (var texture in halves.Keys.Except(kept).ToList())
        {
            if (halves.Remove(texture, out var gone))
                gone.Dispose();
        }
        if (gpu is not null)
            Access.Run(() => gpu.PurgeUnlockedResources(scratchResourcesOnly: true));
    }

    public void Dispose()
    {
        foreach (var texture in bound.Keys)
        {
            Release(texture);
            texture.DropPixels();
        }
        foreach (var kept in halves.Values)
            kept.Dispose();
        halves.Clear();
    }

    /// <summary>Whether the pixels in main memory are only copied from, and can be decoded again: drawn, they lie on the GPU in blocks.</summary>
    bool MayLetGoOfPixels(Texture texture) =>
        texture.File is not null && texture.CanReload && (!Holds(texture) || inBlocks.Contains(texture));

    /// <summary>Frees the pixels of a page whose sprites are halved, unless they are still wanted whole or wait to go up.</summary>
    void LetGoOfHalved(Texture texture)
    {
        if (texture.HasPixels && !texture.HasBlocks && !read.Contains(texture) && !keptInMemory.Contains(texture)
            && MayLetGoOfPixels(texture))
            texture.DropPixels();
    }

    void Release(Texture texture)
    {
        if (bound.Remove(texture, out var entry))
            Access.Run(entry.Dispose);
        inBlocks.Remove(texture);
    }

    /// <summary>
    /// Large pictures from files go to the GPU in blocks, a quarter or an eighth of their size there. What code makes comes and goes,
    /// and is left as it is; so is all on the processor, which draws from the pixels themselves.
    /// </summary>
    bool InBlocks(Texture texture) =>
        gpu is not null && !texture.PlainOnGpu && !plain.Contains(texture) && texture.File is not null && texture.CanReload
        && texture.Width * texture.Height >= CompressedUpload.FewestPixels
        && blocks is not null;

    BoundTexture? Upload(Texture texture)
    {
        if (uploadedOnTheSide is { } side && Access.Run(() => side.Take(texture)) is { } adopted)
        {
            Uploaded(texture);
            return new BoundTexture(texture, adopted, ownsImage: true, Mipmaps);
        }

        // Before the first frame nothing is encoded here, where the frame waits: what it shows went up plain before there were blocks.
        bool encodeHere = blocksAfterFirstFrame is null || texture.HasBlocks;
        if (gpu is not null && encodeHere && InBlocks(texture) && texture.TakeBlocks() is { } picture)
        {
            SKImage? inBlocks;
            var levels = picture.Levels.Count > 1 ? Mipmaps : SKMipmapMode.None;
            using (picture)
                inBlocks = Access.Run(() => blocks!.Upload(gpu, picture));
            if (inBlocks is not null)
            {
                this.inBlocks.Add(texture);
                Uploaded(texture);
                return new BoundTexture(texture, inBlocks, ownsImage: true, levels);
            }
        }

        if (texture.Pixels is not { } pixels)
            return null;
        if (gpu is null || Access.Run(() => pixels.ToTextureImage(gpu, texture.Mipmapped, budgeted: false)) is not { } uploaded)
            return new BoundTexture(texture, pixels, ownsImage: false, Mipmaps);

        Uploaded(texture);
        return new BoundTexture(texture, uploaded, ownsImage: true, texture.Mipmapped ? Mipmaps : SKMipmapMode.None);
    }

    void Uploaded(Texture texture)
    {
        if (keptInMemory.Contains(texture))
            uploadedAndKept.Add(texture);
        else
            texture.DropPixels();
    }
}
