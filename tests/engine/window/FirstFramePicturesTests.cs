using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Window;
using static Tolvane.Tests.Engine.TestEngine;

namespace Tolvane.Tests.Engine.Window;

public sealed class FirstFramePicturesTests : IDisposable
{
    readonly HeadlessHost host = Start();

    GameApp App => host.App;

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_next_start_finds_the_files_that_the_first_frame_drew_and_read()
    {
        var none = FirstFramePictures.LastNoted(App.Storage, App.Assets);
        Assert.Empty(none.Drawn.Concat(none.Read));

        var (sheet, tiled) = (App.Assets.Texture("sheet-0.webp")!, App.Assets.Texture("sheet-0.webp", TextureWrap.Repeat)!);
        var made = Texture.FromPixels("gemaakt", 1, 1, [new Color32(1, 2, 3)]);
        FirstFramePictures.Note(App.Storage, drawn: [tiled, made], read: [sheet, tiled]);

        // The same objects, so that the catalogue's references to them find them decoded; pictures made by code are not noted. One
        // that was drawn and read as well is both, so that its pixels stay in main memory after it went up.
        var noted = FirstFramePictures.LastNoted(App.Storage, App.Assets);
        Assert.Same(tiled, Assert.Single(noted.Drawn));
        Assert.Equal([sheet, tiled], noted.Read);
    }

    [Fact]
    public void Notes_that_have_not_changed_are_not_written_again()
    {
        // The first frame has just shown: a write that it did not need would keep the player from the next.
        var (sheet, film) = (App.Assets.Texture("sheet-0.webp")!, App.Assets.Texture("film.webp")!);
        FirstFramePictures.Note(App.Storage, drawn: [sheet], read: [film]);
        string path = App.Storage.CachePathOf("opstart.plaatjes");
        var longAgo = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(path, longAgo);

        var noted = FirstFramePictures.LastNoted(App.Storage, App.Assets);
        FirstFramePictures.Note(App.Storage, drawn: [sheet], read: [film], noted.Text);
        Assert.Equal(longAgo, File.GetLastWriteTimeUtc(path));

        FirstFramePictures.Note(App.Storage, drawn: [sheet], read: [], noted.Text);
        Assert.Same(sheet, Assert.Single(FirstFramePictures.LastNoted(App.Storage, App.Assets).Drawn));
        Assert.Empty(FirstFramePictures.LastNoted(App.Storage, App.Assets).Read);
    }

    [Fact]
    public void A_picture_asked_for_ahead_is_not_noted_as_read_by_the_first_frame()
    {
        // Decoded at the next start, a screen that lies a click away would hold up the pictures that the first frame waits for.
        using var textures = new TextureCache(null);
        var (copied, ahead) = (App.Assets.Texture("sheet-0.webp")!, App.Assets.Texture("film.webp")!);
        textures.Prefetch(ahead);
        textures.ToRead(copied);
        Assert.Equal([copied], textures.Read);
    }

    [Fact]
    public void Notes_of_files_that_are_gone_or_unreadable_are_passed_over()
    {
        Directory.CreateDirectory(App.Storage.CacheFolder);
        App.Storage.WriteText(App.Storage.CachePathOf("opstart.plaatjes"),
            "getekend Clamp weg.webp\ngetekend Scheef sheet-0.webp\nonzin\n\ngelezen Clamp sheet-0.webp\n");

        var noted = FirstFramePictures.LastNoted(App.Storage, App.Assets);
        Assert.Empty(noted.Drawn);
        Assert.Equal("sheet-0", Assert.Single(noted.Read).Name);
        Assert.Empty(host.Logged(LogLevel.Warning));
    }

    [Fact]
    public void Notes_of_pictures_outside_the_assets_are_passed_over_and_those_files_left_unopened()
    {
        // A picture the game could decode, where no asset lies: only the notes lead there.
        string elsewhere = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string picture = Path.Combine(elsewhere, "buiten.webp");
            File.Copy(Path.Combine(App.Assets.Folder, "sheet-0.webp"), picture);
            Directory.CreateDirectory(App.Storage.CacheFolder);
            App.Storage.WriteText(App.Storage.CachePathOf("opstart.plaatjes"), string.Join('\n',
                $"getekend Clamp {picture}", $"getekend Clamp {Path.GetRelativePath(App.Assets.Folder, picture)}",
                $"gelezen Repeat {Path.GetRelativePath(App.Assets.Folder, picture).Replace('/', '\\')}", "gelezen Clamp sheet-0.webp"));

            var noted = FirstFramePictures.LastNoted(App.Storage, App.Assets);
            Assert.Empty(noted.Drawn);
            Assert.Equal("sheet-0", Assert.Single(noted.Read).Name);
            Assert.Empty(host.Logged(LogLevel.Warning));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }
}
