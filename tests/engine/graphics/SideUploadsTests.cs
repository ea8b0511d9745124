using System.Collections.Concurrent;
using SkiaSharp;
using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class SideUploadsTests
{
    // A backdrop, a sheet and a logo of the first frame, the largest first as the notes may list them.
    static Texture[] Pictures() => [Picture("achtergrond", 12), Picture("knoppen", 8), Picture("logo", 4)];

    [Fact]
    public void Each_picture_goes_up_on_one_other_thread_smallest_first_and_is_taken_over_once()
    {
        var pictures = Pictures();
        var uploader = new FakeUploader();
        using (var uploads = SideUploads.Start(pictures, uploader))
        {
            foreach (var picture in pictures)
            {
                using var image = uploads.Take(picture);
                Assert.Equal(picture.Width, image?.Width);
                Assert.Null(uploads.Take(picture));
            }
            Assert.Null(uploads.Take(Picture("elders", 2)));
        }

        Assert.Equal("begin, up logo, up knoppen, up achtergrond, end", string.Join(", ", uploader.Steps));
        Assert.Single(uploader.Threads);
        Assert.NotEqual(Environment.CurrentManagedThreadId, uploader.Threads.Single());
        Assert.Empty(uploader.Deleted);
        Assert.True(uploader.Disposed);
    }

    [Theory]
    // No context on the side: nothing goes up there, and every picture is left to the main thread.
    [InlineData("geen", "begin, end", "")]
    // After a fault the driver is trusted with nothing more; what went up before it is taken over still.
    [InlineData("knoppen", "begin, up logo, up knoppen, end", "logo")]
    // A thrown fault is a fault like any other, and the context is still let go of.
    [InlineData("werpt knoppen", "begin, up logo, up knoppen, end", "logo")]
    // A picture that cannot be decoded goes up nowhere; the others do.
    [InlineData("onleesbaar knoppen", "begin, up logo, up achtergrond, end", "logo, achtergrond")]
    public void What_fails_on_the_side_is_left_to_the_main_thread(string fault, string steps, string takenOver)
    {
        var pictures = Pictures();
        if (fault == "onleesbaar knoppen")
            pictures[1] = new Texture("knoppen", 8, 8, TextureWrap.Clamp, TextureFilter.Trilinear, () => null);
        var uploader = new FakeUploader
        {
            Works = fault != "geen",
            FailsOn = fault == "knoppen" ? "knoppen" : null,
            ThrowsOn = fault == "werpt knoppen" ? "knoppen" : null,
        };

        using (var uploads = SideUploads.Start(pictures, uploader))
        {
            List<string> taken = [];
            foreach (var picture in pictures.Reverse())
            {
                using var image = uploads.Take(picture);
                if (image is not null)
                    taken.Add(picture.Name);
            }
            Assert.Equal(takenOver, string.Join(", ", taken));
        }

        Assert.Equal(steps, string.Join(", ", uploader.Steps));
        Assert.Empty(uploader.Deleted);
    }

    [Fact]
    public void What_is_never_taken_or_cannot_be_adopted_is_freed_and_nothing_is_taken_once_it_is_closed()
    {
        var pictures = Pictures();
        var uploader = new FakeUploader { RefusesToAdopt = "knoppen" };
        var uploads = SideUploads.Start(pictures, uploader);

        using (var logo = uploads.Take(pictures[2]))
            Assert.NotNull(logo);
        Assert.Null(uploads.Take(pictures[1]));
        Assert.Equal(["knoppen"], uploader.Deleted);

        // The backdrop was not drawn in the first frame after all: it is freed with the context, which goes last.
        uploads.Dispose();
        Assert.Equal(["knoppen", "achtergrond"], uploader.Deleted);
        Assert.True(uploader.Disposed);
        Assert.False(uploads.Has(pictures[0]));
        Assert.Null(uploads.Take(pictures[0]));
        uploads.Dispose();
        Assert.Equal(2, uploader.Deleted.Count);
    }

    [Fact]
    public void The_cache_draws_what_was_taken_over_frees_it_with_the_rest_and_uploads_itself_what_failed()
    {
        var pictures = Pictures();
        var (backdrop, sheet, logo) = (pictures[0], pictures[1], pictures[2]);
        var uploader = new FakeUploader { FailsOn = "achtergrond" };
        var uploads = SideUploads.Start(pictures, uploader);
        using var cache = new TextureCache(null);
        cache.KeepInMemory([sheet]);
        cache.TakeOver(uploads);

        // What the renderer draws is the image made of the side's texture; the pixels stay only where they are read too.
        var takenLogo = cache.Of(logo)!.Image;
        Assert.Equal("logo", uploader.Adopted[takenLogo]);
        Assert.False(logo.HasPixels);
        Assert.Equal("knoppen", uploader.Adopted[cache.Of(sheet)!.Image]);
        Assert.True(sheet.HasPixels);

        // The backdrop failed on the side, and is drawn as it would have been without it.
        Assert.Same(backdrop.Pixels, cache.Of(backdrop)!.Image);
        uploads.Dispose();
        Assert.Empty(uploader.Deleted);

        // Let go of, it is freed like any other texture of the cache's own.
        cache.ReleaseAllBut([]);
        Assert.Equal(IntPtr.Zero, takenLogo.Handle);
    }

    static Texture Picture(string name, int side) =>
        new(name, side, side, TextureWrap.Clamp, TextureFilter.Trilinear, () => Texture.FromAlpha(name, side, side, new byte[side * side]).Pixels);

    sealed class FakeUploader : ISideUploader
    {
        uint next;

        public bool Works { get; init; } = true;
        public string? FailsOn { get; init; }
        public string? ThrowsOn { get; init; }
        public string? RefusesToAdopt { get; init; }
        public ConcurrentQueue<string> Steps { get; } = [];
        public ConcurrentDictionary<int, bool> ThreadsSeen { get; } = [];
        public IEnumerable<int> Threads => ThreadsSeen.Keys;
        public ConcurrentDictionary<uint, string> Names { get; } = [];
        public Dictionary<SKImage, string> Adopted { get; } = [];
        public List<string> Deleted { get; } = [];
        public bool Disposed { get; private set; }

        public bool Begin()
        {
            Seen("begin");
            return Works;
        }

        public SideTexture? Upload(Texture texture, SKImage pixels)
        {
            Seen("up " + texture.Name);
            if (texture.Name == ThrowsOn)
                throw new InvalidOperationException("De driver weigert.");
            if (texture.Name == FailsOn)
                return null;
            uint id = Interlocked.Increment(ref next);
            Names[id] = texture.Name;
            return new SideTexture(id, pixels.Width, pixels.Height, Levels: 1, SKAlphaType.Premul);
        }

        public void End() => Seen("end");

        public SKImage? Adopt(SideTexture texture)
        {
            if (Names[texture.Id] == RefusesToAdopt)
                return null;
            var image = Texture.FromAlpha("", texture.Width, texture.Height, new byte[texture.Width * texture.Height]).Pixels!;
            Adopted[image] = Names[texture.Id];
            return image;
        }

        public void Delete(SideTexture texture) => Deleted.Add(Names[texture.Id]);

        public void Dispose() => Disposed = true;

        void Seen(string step)
        {
            ThreadsSeen[Environment.CurrentManagedThreadId] = true;
            Steps.Enqueue(step);
        }
    }
}
