/*
 * Checks what the game keeps on disk and how it copes when files are missing, damaged or held:
 * preferences, assets, runtime notes and the lock on the data folder. Most tests prepare files in
 * a temporary folder, start a headless host on it and look at the results and the warnings logged.
 * Starting a second host on the same folder or MemoryFiles stands for the next run of the game.
 * What one run leaves is judged after its host is disposed, since disposing may still save.
 */
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Storage;
using Tolvane.Engine.Ui;

namespace Tolvane.Tests.Engine.Storage;

public sealed class StorageTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Preferences_outlive_the_run()
    {
        // Save is not called in this test, so the values have to reach the disk by the time the
        // host is disposed.
        using (var first = TestEngine.Start(new AppSetup { DataFolder = folder }))
        {
            first.App.Preferences.Set("naam", "Zoë \"🧀\"");
            first.App.Preferences.Set("record", -12);
        }

        using (var second = TestEngine.Start(new AppSetup { DataFolder = folder }))
        {
            var kept = second.App.Preferences;
            // "naam" holds text, so asking for it as a number gives the fallback, 7.
            Assert.Equal(("Zoë \"🧀\"", -12, 7), (kept.GetString("naam"), kept.GetInt("record"), kept.GetInt("naam", 7)));
            kept.Delete("naam");
        }

        using (var third = TestEngine.Start(new AppSetup { DataFolder = folder }))
        {
            Assert.False(third.App.Preferences.Has("naam"));
            // Deleting a key that was never there must do no harm, and a value set and deleted
            // within one run must not turn up in the next.
            third.App.Preferences.Set("record", 5);
            third.App.Preferences.Delete("record-oud");
            third.App.Preferences.Delete("record");
        }

        using var fourth = TestEngine.Start(new AppSetup { DataFolder = folder });
        Assert.False(fourth.App.Preferences.Has("record"));
    }

    /// <summary>
    /// An empty file, valid JSON that is not an object, and an object cut off halfway.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{\"a\":")]
    public void Broken_preferences_give_a_warning_and_a_fresh_start(string text)
    {
        File.WriteAllText(Path.Combine(folder, "voorkeuren.json"), text);
        using (var host = TestEngine.Start(new AppSetup { DataFolder = folder }))
        {
            Assert.False(host.App.Preferences.Has("a"));
            Assert.Single(host.Logged(LogLevel.Warning));
            host.App.Preferences.Set("b", 1);
        }

        // Nothing in them can be lost, so the fresh start is kept.
        using var next = TestEngine.Start(new AppSetup { DataFolder = folder });
        Assert.Equal(1, next.App.Preferences.GetInt("b"));
    }

    [Fact]
    public void Preferences_that_cannot_be_opened_at_the_start_are_not_written_over_until_the_next()
    {
        var files = new MemoryFiles { ["voorkeuren.json"] = "{\"online-uid\": \"abc\"}" };
        // The file is whole but cannot be read at the start. Unlike broken text it still holds
        // something to lose, so this run must not save over it, even once writing works again.
        files.Fails = name => name == "voorkeuren.json";
        using (var held = TestEngine.Start(new AppSetup { Files = files }))
        {
            // The program that held the file lets go while the game runs.
            files.Fails = _ => false;
            held.App.Preferences.Set("instellingen-versie", 3);
            held.App.Preferences.Save();
            Assert.Single(held.Logged(LogLevel.Warning));
        }

        // Looked at after the host has ended, so this covers the save on closing as well as the
        // explicit one.
        Assert.Equal("{\"online-uid\": \"abc\"}", files["voorkeuren.json"]);
        using var next = TestEngine.Start(new AppSetup { Files = files });
        Assert.Equal("abc", next.App.Preferences.GetString("online-uid"));
    }

    [Fact]
    public void An_unwritable_data_folder_gives_a_warning()
    {
        // A path below a plain file can never become a folder, so creating the data folder fails
        // on every platform.
        string file = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(file, "");
        using var host = TestEngine.Start(new AppSetup { DataFolder = Path.Combine(file, "data") });
        host.App.Preferences.Set("a", 1);
        host.App.Preferences.Save();
        Assert.Single(host.Logged(LogLevel.Warning));
    }

    [Fact]
    public void The_disk_swaps_a_file_in_over_the_old_one_and_deletes_only_what_is_there()
    {
        var disk = new DiskFileSystem();
        // The folder does not exist yet, so the first write has to create it.
        string file = Path.Combine(folder, "nieuwe map", "voortgang.json"), side = file + DataStorage.SideFileEnding;
        disk.Write(file, "oud"u8);
        disk.Write(side, "nieuw"u8);

        disk.Replace(side, file);

        Assert.Equal(("nieuw", false), (File.ReadAllText(file), disk.Exists(side)));
        // The swap has already moved the side file away, so this deletes a file that is not there,
        // which must not throw.
        disk.Delete(side);
        disk.Delete(file);
        Assert.False(disk.Exists(file));
    }

    /// <summary>
    /// The number of bytes kept of each file: -1 copies no files at all, 0 leaves them empty, and
    /// 14 cuts them off just after their start.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(14)]
    public void A_missing_or_cut_off_asset_is_none_with_one_warning_that_names_it(int keptBytes)
    {
        foreach (string file in keptBytes < 0 ? [] : Directory.GetFiles(Repository.Fixture("engine")))
            File.WriteAllBytes(Path.Combine(folder, Path.GetFileName(file)), File.ReadAllBytes(file)[..keptBytes]);
        using var host = TestEngine.Start(new AppSetup { AssetsFolder = folder });
        var assets = host.App.Assets;

        // Five requests but four warnings: the second one for tone.ogg again gives null without
        // repeating the complaint.
        object?[] loaded =
        [
            assets.Texture("sheet-0.webp"), assets.Sprite("sheet#flag"), assets.Clip("tone.ogg"), assets.Film("film"),
            assets.Clip("tone.ogg"),
        ];
        Assert.All(loaded, Assert.Null);
        // A log line starts with a tag such as [Bestanden], so its second word is the file's name.
        // For the sprite that is its sheet, sheet.json.
        Assert.Equal(["sheet-0.webp", "sheet.json", "tone.ogg", "film"], host.Logged(LogLevel.Warning).Select(line => line.Split(' ')[1]));
    }

    [Fact]
    public void A_layout_or_style_sheet_that_is_damaged_or_missing_is_named_as_a_file_the_game_cannot_do_without()
    {
        // The first file ends inside a tag and the second is never written. Both throw, where a
        // missing picture or sound gives null and a warning.
        File.WriteAllText(Path.Combine(folder, "kapot.xml"), "<Element><Label");
        using var host = TestEngine.Start(new AppSetup { AssetsFolder = folder });
        var assets = host.App.Assets;

        Assert.StartsWith("kapot.xml is niet te lezen: ", Assert.Throws<UnreadableFilesException>(() => LayoutDocument.Load(assets, "kapot.xml")).Message);
        Assert.StartsWith("weg.css is niet te lezen: ", Assert.Throws<UnreadableFilesException>(() => StyleSheet.Load(assets, "weg.css")).Message);
    }

    [Fact]
    public void A_sprite_whose_page_is_missing_is_none_and_only_the_page_is_warned_about()
    {
        // The sheet is copied without the page that it refers to.
        File.Copy(Path.Combine(Repository.Fixture("engine"), "sheet.json"), Path.Combine(folder, "sheet.json"));
        using var host = TestEngine.Start(new AppSetup { AssetsFolder = folder });

        Assert.Null(host.App.Assets.Sprite("sheet#flag"));
        Assert.Equal(["sheet-0.webp"], host.Logged(LogLevel.Warning).Select(line => line.Split(' ')[1]));
    }

    /// <summary>
    /// In turn: a negative width, an area too large for an int, a start left of the page, a start
    /// beyond its right edge, no width, a scale of zero, and a scale above the largest float, about
    /// 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("\"x\":4,\"y\":2,\"w\":-8,\"h\":8", "\"pixelsPerUnit\":2")]
    [InlineData("\"x\":4,\"y\":2,\"w\":800000,\"h\":800000", "\"pixelsPerUnit\":2")]
    [InlineData("\"x\":-4,\"y\":2,\"w\":8,\"h\":8", "\"pixelsPerUnit\":2")]
    [InlineData("\"x\":4000,\"y\":2,\"w\":8,\"h\":8", "\"pixelsPerUnit\":2")]
    [InlineData("\"x\":4,\"y\":2,\"w\":0,\"h\":8", "\"pixelsPerUnit\":2")]
    [InlineData("\"x\":4,\"y\":2,\"w\":8,\"h\":8", "\"pixelsPerUnit\":0")]
    [InlineData("\"x\":4,\"y\":2,\"w\":8,\"h\":8", "\"pixelsPerUnit\":1e39")]
    public void A_sprite_that_a_damaged_sheet_puts_off_its_page_is_none_and_the_others_still_draw(string region, string scale)
    {
        File.Copy(Path.Combine(Repository.Fixture("engine"), "sheet-0.webp"), Path.Combine(folder, "sheet-0.webp"));
        const string Rest = "\"left\":0,\"top\":0,\"width\":8,\"height\":8,\"pivotX\":0.5,\"pivotY\":0";
        // With three dollar signs only triple braces are filled in, so the JSON's own braces stand
        // as they are. The sheet holds one sound sprite beside the damaged one.
        File.WriteAllText(Path.Combine(folder, "sheet.json"), $$$"""
            {"pages": ["sheet-0.webp"], "sprites": {
                "flag": {"page": 0, "x": 4, "y": 2, "w": 8, "h": 8, {{{Rest}}}, "pixelsPerUnit": 2},
                "kapot": {"page": 0, {{{region}}}, {{{Rest}}}, {{{scale}}} } }}
            """);
        using var host = TestEngine.Start(new AppSetup { AssetsFolder = folder });

        Assert.Null(host.App.Assets.Sprite("sheet#kapot"));
        Assert.Equal(["[Bestanden] sheet#kapot is niet te lezen: de sprite ligt niet op zijn pagina"], host.Logged(LogLevel.Warning));

        // A copy at half the size cuts every sprite of the page out at once, where the damaged one would end the frame.
        var flag = host.App.Assets.Sprite("sheet#flag")!;
        using var textures = new TextureCache(null);
        var copy = new ScaledImages().Of(flag, new Vector2(4), new OverlayCanvas(null, textures));
        // The flag measures 8 by 8 pixels, so its copy at half the size is 4 by 4.
        Assert.Equal((4, 4), (copy?.Width, copy?.Height));
    }

    [Fact]
    public async Task Threads_that_ask_for_one_asset_at_once_share_one_load_while_others_load_beside_it()
    {
        using var host = TestEngine.Start(new AppSetup { AssetsFolder = folder });
        var assets = host.App.Assets;
        int loads = 0;
        using ManualResetEventSlim firstStarted = new(), otherLoaded = new();

        // The load of "a" does not end until "b" has been loaded. If one lock covered all loads,
        // "b" could not start and the wait would run out after ten seconds.
        object Slow(string path)
        {
            Interlocked.Increment(ref loads);
            if (path == "a")
            {
                firstStarted.Set();
                Assert.True(otherLoaded.Wait(TimeSpan.FromSeconds(10)), "one load held up another");
            }

            return new object();
        }

        var first = Enumerable.Range(0, 8).Select(_ => Task.Run(() => assets.Load("a", Slow))).ToArray();
        var other = Task.Run(() =>
        {
            // Waits until "a" is being loaded, so that the two loads are sure to overlap.
            firstStarted.Wait(TimeSpan.FromSeconds(10));
            var loaded = assets.Load("b", Slow);
            otherLoaded.Set();
            return loaded;
        });

        object?[] shared = await Task.WhenAll(first);
        // Plain objects are equal only to themselves, so a single distinct one means that all
        // eight tasks got the same instance.
        Assert.Single(shared.Distinct());
        Assert.NotSame(shared[0], await other);
        // One load for "a", however many asked, and one for "b".
        Assert.Equal(2, loads);
    }

    [Fact]
    public void The_runtime_notes_of_a_start_that_never_showed_its_first_frame_are_left_out_of_the_next()
    {
        // Damaged notes end every start at once, before the game can catch anything; the start after that goes without them.
        string cache = Path.Combine(folder, "cache"), notes = Path.Combine(cache, RuntimeProfile.FileName);
        RuntimeProfile.Prepare(cache);
        File.WriteAllText(notes, "beschadigd");
        // No Shown came after the previous Prepare, so that start counts as failed and its notes
        // are removed.
        RuntimeProfile.Prepare(cache);
        Assert.False(File.Exists(notes));

        // With the first frame reported, the next Prepare leaves the notes alone.
        RuntimeProfile.Shown(cache);
        File.WriteAllText(notes, "heel");
        RuntimeProfile.Prepare(cache);
        Assert.Equal("heel", File.ReadAllText(notes));
    }

    [Fact]
    public void A_data_folder_is_held_by_one_copy_of_the_game_at_a_time_and_free_once_it_ends()
    {
        // The folder does not exist yet; taking the lock has to work on a first run too.
        string data = Path.Combine(folder, "Tolvane");
        using (var first = DataFolderLock.Take(data))
        {
            Assert.NotNull(first);
            // Null means that another holds the folder. It is refused even within one process.
            Assert.Null(DataFolderLock.Take(data));
        }

        using var again = DataFolderLock.Take(data);
        Assert.NotNull(again);

        // Where nothing can be saved there is nothing to lose: such a folder stops nobody.
        string notAFolder = Path.Combine(folder, "een-bestand");
        File.WriteAllText(notAFolder, "");
        // The path is a plain file, so no lock can be made in it. The result is still not null, as
        // null would mean that another copy is running.
        using var unwritable = DataFolderLock.Take(notAFolder);
        Assert.NotNull(unwritable);
    }
}
