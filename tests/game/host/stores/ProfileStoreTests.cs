/*
 * Tests how ProfileStore loads, repairs and saves the player's progress when files are old, newer,
 * damaged, locked or cut short while being written. The tests work on a Device whose Files can be
 * filled by name and told through Fails which operations go wrong. Start() starts the device again
 * over the same files, so calling it after a change shows what was really kept. A save involves up
 * to four names: the save, its backup, a file kept aside for unreadable bytes, and a new text
 * under the suffix .nieuw. The log is checked too, since a failed save is reported there and does
 * not throw.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;
using Tolvane.Core.Profiles;
using Tolvane.Game.Host.Stores;

namespace Tolvane.Tests.Game.Host.Stores;

public sealed class ProfileStoreTests : IDisposable
{
    const string Save = "voortgang.json";
    const string Backup = "voortgang.bak";
    const string Aside = "voortgang.onleesbaar";
    const int FixtureCredits = 420;

    static readonly string Fixture = File.ReadAllText(Repository.Fixture("voortgang-v2.json"));

    readonly Device device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void A_change_is_stamped_and_survives_a_restart_with_the_save_before_it_as_backup()
    {
        var profile = Start();
        // A first start writes the save at once, and there is no backup because nothing came
        // before it.
        Assert.Equal([Save], device.Files.Names);
        Assert.Empty(device.Log);

        profile.AddCredits(7, bought: false);

        Assert.Equal([Backup, Save], device.Files.Names);
        // A fresh profile has 150 credits. The change makes it 157 in the save, while the backup
        // keeps the 150 of the save before it.
        Assert.Equal(150, SaveJson.ReadProgress(device.Files[Backup])!.credits);
        Assert.Equal((157, device.Host.Clock.GetUtcNow().ToUnixTimeMilliseconds()), (Start().Credits, device.Profile.Data.savedAt));
    }

    [Fact]
    public void A_start_that_finds_the_save_as_it_would_write_it_touches_neither_file_but_closing_writes_it()
    {
        Start().AddCredits(7, bought: false);
        var (save, backup) = (device.Files[Save], device.Files[Backup]);

        // New text goes first to a file ending in .nieuw, so from here any attempt to save fails
        // and is logged. A log without that message therefore shows that the start did not try to
        // write.
        device.Files.Fails = name => name.EndsWith(".nieuw", StringComparison.Ordinal);
        Assert.Equal(157, Start().Credits);
        Assert.DoesNotContain("opslaan", device.Log);
        Assert.Equal((save, backup), (device.Files[Save], device.Files[Backup]));

        // An explicit save does write, even with nothing changed, and so runs into the refusal.
        device.Services.ProfileStore.Save();
        Assert.Contains("[Voortgang] opslaan is mislukt", device.Log);
    }

    [Fact]
    public void A_save_of_version_2_keeps_every_value()
    {
        device.Files[Save] = Fixture;

        Assert.Equal(FixtureCredits, Start().Credits);

        var written = JsonNode.Parse(device.Files[Save]!)!;
        // Compares only the members that the old file has; the written file may hold more.
        Assert.All(JsonNode.Parse(Fixture)!.AsObject(), member => Assert.True(JsonNode.DeepEquals(member.Value, written[member.Key])));
    }

    /// <summary>
    /// A save of a newer version is played on as this one plays it: what this one does not know, at the top and inside the records that
    /// it does know, is written back as it was, beside the changes, and the version stays the newer one's, also after a reset.
    /// </summary>
    [Fact]
    public void A_save_of_a_newer_version_keeps_what_this_one_does_not_know_as_it_was_written()
    {
        var newer = File.ReadAllText(Repository.Fixture("voortgang-v3.json"));
        // Paths to members that this version does not know: at the top, inside records in lists
        // and inside the settings. The changes below touch those same records, which is where a
        // rewrite would lose them.
        string[] unknown =
        [
            "gems", "season", "nothing", "upgrades/0/bought", "levels/0/bestTime", "levels/0/badges", "loadouts/0/preset",
            "settings/colourBlind", "settings/language",
        ];
        device.Files[Save] = newer;

        var profile = Start();
        profile.BuyUpgrade("levens");
        profile.Finish(new RunResult { Level = "nederland", Won = true, Stars = 1 });
        profile.SetLoadout("nederland", ["steen", "wafel"]);
        profile.Data.settings.music = 0.9f;
        profile.SettingsChanged();
        // One more round of loading and saving, because unknown members have to survive being read
        // back as well.
        Start();

        // Compares the raw text and not the parsed value, so a number that is written in another
        // form counts as a loss.
        Assert.Equal(unknown.Select(path => Raw(newer, path)), unknown.Select(path => Raw(device.Files[Save]!, path)));
        Assert.Equal(
            ["3", "3", "5", "[\"steen\",\"wafel\"]", "0.9"],
            ((string[])["version", "upgrades/0/level", "levels/0/wins", "loadouts/0/towers", "settings/music"]).Select(path =>
                JsonNode.Parse(Raw(device.Files[Save]!, path))!.ToJsonString()));

        // A reset clears the progress, but the unknown settings and the newer version number must
        // remain.
        device.Profile.Reset();
        Assert.Equal(
            ["3", "true", "\"nl-BE\""],
            ((string[])["version", "settings/colourBlind", "settings/language"]).Select(path => Raw(device.Files[Save]!, path)));
    }

    [Fact]
    public void A_replaced_record_is_saved_with_its_own_time_and_its_settings_take_effect()
    {
        // The effects volume of 1.4 is brought back to 1, and music that is off gives volume 0
        // whatever its level of 0.6. The record keeps its savedAt of 5, where an ordinary change
        // would stamp the time of the clock.
        Start().Replace(new Progress { savedAt = 5, settings = new() { effects = 1.4f, music = 0.6f, musicOn = false, haptics = false } });

        var services = device.Services;
        Assert.Equal((1, 0, false), (services.Sound.EffectsVolume, services.Sound.MusicVolume, services.Haptics.Enabled));
        Assert.Equal(5, Start().Data.savedAt);
    }

    [Theory]
    [InlineData(true, 0.6f)]
    [InlineData(false, 0)]
    public void The_saved_settings_take_effect_at_the_start(bool musicOn, float music)
    {
        var settings = new Settings { effects = 0.3f, music = 0.6f, musicOn = musicOn, haptics = false };
        device.Files[Save] = SaveJson.Write(new Progress { welcomed = true, settings = settings });

        Start();

        var services = device.Services;
        Assert.Equal((0.3f, music, false), (services.Sound.EffectsVolume, services.Sound.MusicVolume, services.Haptics.Enabled));
    }

    /// <summary>
    /// The last row shows the repair: null towers and a list with only null both count 0, credits
    /// of -5 become 0, a null lastLevel becomes an empty text, hence the two spaces, and version 1
    /// becomes 2.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData(" \n", "")]
    [InlineData("null", "")]
    [InlineData("{\"towers\": null, \"levels\": [null], \"credits\": -5, \"lastLevel\": null, \"version\": 1}", "0 0 0  2")]
    public void A_record_is_read_repaired_and_a_blank_text_holds_none(string text, string read)
    {
        var record = SaveJson.ReadProgress(text);

        Assert.Equal(read, record is null ? "" : $"{record.towers.Count} {record.levels.Count} {record.credits} {record.lastLevel} {record.version}");
        if (string.IsNullOrWhiteSpace(text))
            Assert.Null(SaveJson.ReadCheckpoint(text));
    }

    /// <summary>
    /// An empty text and null hold no record but are no reading error, so the backup steps in
    /// without a warning. The other rows fail to parse, do not fit the record, or overflow, and are
    /// logged.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("null", false)]
    [InlineData("{\"credits\": 1", true)]
    [InlineData("{\"credits\": \"veel\"}", true)]
    [InlineData("{\"playSeconds\": 1e999}", true)]
    [InlineData("[]", true)]
    public void A_save_that_fails_to_load_gives_way_to_the_backup_and_never_replaces_it(string damaged, bool warns)
    {
        (device.Files[Save], device.Files[Backup], device.Files[Save + ".nieuw"]) = (damaged, Fixture, "{\"credits\": 1}");

        // The leftover .nieuw file holds 1 credit, so 420 shows that the backup was used and not
        // the unfinished write.
        Assert.Equal(FixtureCredits, Start().Credits);

        Assert.Equal(warns, device.Log.StartsWith("[Voortgang] voortgang.json is niet te lezen: "));
        Assert.Equal(Fixture, device.Files[Backup]);
        // The start has put the recovered progress back in the save, and the damaged text did not
        // become the new backup.
        Assert.Equal(FixtureCredits, SaveJson.ReadProgress(device.Files[Save])!.credits);
    }

    [Fact]
    public void A_save_that_holds_no_record_is_kept_aside_byte_for_byte_once_and_is_not_written_over_where_it_cannot_be()
    {
        // The last two bytes are not valid UTF-8. Reading and writing the file as text would
        // change them, so this test handles bytes.
        byte[] damaged = [.. "{\"credits\": 9"u8, 0xFF, 0xFE];
        device.Files.Write(Save, damaged);
        // With the file aside refused, the damaged save cannot be kept anywhere, and so it may not
        // be written over.
        device.Files.Fails = name => name == Aside;
        Start().AddCredits(1, bought: false);

        Assert.Equal(damaged, device.Files.Read(Save));
        Assert.Contains("[Voortgang] opslaan is mislukt", device.Log);

        device.Files.Fails = _ => false;
        var profile = Start();
        Assert.False(device.Services.ProfileStore.FoundDamaged);
        Assert.Equal(damaged, device.Files.Read(Aside));
        // A marker in place of the kept bytes: it is still there at the end only if later saves
        // leave the file aside alone.
        device.Files[Aside] = "opzij";
        profile.AddCredits(1, bought: false);
        // The credit earned while saving was refused is gone, so this is the 150 of a fresh
        // profile and one more.
        Assert.Equal(151, Start().Credits);
        // After a start that finds a sound save the value is null, against false after the start
        // that found the damaged one.
        Assert.Null(device.Services.ProfileStore.FoundDamaged);
        Assert.Equal("opzij", device.Files[Aside]);
    }

    [Fact]
    public void A_save_and_a_backup_that_are_both_damaged_give_a_fresh_start_that_is_saved()
    {
        (device.Files[Save], device.Files[Backup]) = ("{\"credits\": 1", "[]");

        Start().AddCredits(1, bought: false);

        // Damaged files could still be opened, so saving goes on. The pause until the next start
        // is for files that could not be opened.
        Assert.DoesNotContain("niets bewaard", device.Log);
        Assert.Equal(151, Start().Credits);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_save_that_fails_or_is_cut_short_anywhere_leaves_the_old_profile_or_the_new(bool powerCut, bool fromBackup)
    {
        var outcomes = new List<int>();
        // Each round starts from the same files and fails one operation later than the round
        // before.
        for (var failing = 0; failing < 12; failing++)
        {
            (device.Files[Save], device.Files[Backup]) = fromBackup ? ("kapot", Fixture) : (Fixture, "{\"credits\": 1}");
            // The save at the start would mend the damaged file, so it has to fail as well.
            device.Files.Fails = name => name.EndsWith(".nieuw") && fromBackup;
            var profile = Start();
            var (operations, logged) = (0, device.Log.Length);

            // Counts the operations of the save. With failing at 2, operations 0 and 1 succeed and
            // 2 fails; after that a power cut fails all the rest, while a single failure lets them
            // through.
            device.Files.Fails = _ => powerCut ? operations++ >= failing : operations++ == failing;
            profile.AddCredits(1, bought: false);
            // The count exceeds failing only if the save got as far as the failing operation. If
            // it finished earlier nothing went wrong, and nothing may be logged.
            Assert.Equal(operations > failing, device.Log[logged..].Contains("[Voortgang] "));

            device.Files.Fails = _ => false;
            outcomes.Add(Start().Credits);
        }

        // Both outcomes have to occur and no third: early failures leave 420, and a save that got
        // through gives 421.
        Assert.Equal([FixtureCredits, FixtureCredits + 1], outcomes.Distinct().Order());
    }

    [Theory]
    [InlineData(Backup)]
    [InlineData(Backup + ".nieuw")]
    public void A_backup_that_cannot_be_replaced_stops_no_save_and_stays_as_it_was(string refused)
    {
        // As a read-only backup, or one that another program holds, refuses to be replaced on Windows.
        (device.Files[Save], device.Files[Backup]) = (Fixture, "{\"credits\": 1}");
        // Refuses either the backup itself or the new text for it, the two places where updating
        // the backup can fail.
        device.Files.Fails = name => name == refused;
        Start().AddCredits(1, bought: false);

        Assert.Contains("[Voortgang] de reservekopie is niet bijgewerkt: ", device.Log);
        Assert.DoesNotContain("opslaan is mislukt", device.Log);
        device.Files.Fails = _ => false;
        Assert.Equal(FixtureCredits + 1, Start().Credits);
        Assert.Equal("{\"credits\": 1}", device.Files[Backup]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Progress_that_cannot_be_opened_at_the_start_is_not_written_over_until_the_next(bool withBackup)
    {
        device.Files[Save] = Fixture;
        if (withBackup)
            device.Files[Backup] = Fixture;
        // Neither file can be opened, which differs from damage: the progress may be intact, so
        // the fresh profile of this run must not replace it.
        device.Files.Fails = name => name is Save or Backup;
        var profile = Start();

        // The program that held them lets go while the game plays on from nothing.
        device.Files.Fails = _ => false;
        profile.AddCredits(1, bought: false);
        device.Services.ProfileStore.Save();

        Assert.Contains("[Voortgang] er wordt tot de volgende start niets bewaard", device.Log);
        // Names lists the files there are, so this also shows that the run left no extra file
        // behind.
        Assert.Equal(withBackup ? [Fixture, Fixture] : [Fixture], device.Files.Names.Select(name => device.Files[name]));
        Assert.Equal(FixtureCredits, Start().Credits);
    }

    /// <summary>
    /// Plays on after each of 400 random damages, because a value that loads can still break the
    /// game later on. The samples share one device, so they run on one thread.
    /// </summary>
    [Fact]
    public void No_damage_to_the_save_stops_the_start_or_costs_the_backup() => Mutations.Of(Fixture).Sample(damaged =>
    {
        (device.Files[Save], device.Files[Backup]) = (damaged, Fixture);

        var profile = Start();

        Assert.NotNull(SaveJson.ReadProgress(device.Files[Backup]));
        Assert.NotEmpty(profile.Loadout("nederland"));
        Assert.NotNull(device.Services.Database.CreateContent().WithBonus(profile.Bonus()));
        profile.BuyUpgrade("levens");
        profile.Finish(new RunResult { Level = "nederland", Won = true, Stars = 1 });
        Assert.DoesNotContain("opslaan is mislukt", device.Log);
    }, iter: 400, threads: 1);

    [Fact]
    public void Endless_records_of_older_versions_are_taken_over_when_they_are_higher()
    {
        device.Files[Save] = Fixture;
        device.Start();
        device.Host.App.Preferences.Set("record-oneindig-nederland", 19);
        device.Host.App.Preferences.Set("record-oneindig-belgie", 37);

        // The 20 for nederland comes from the save, which beats the 19 in the preferences; for
        // belgie the 37 of the preferences is taken over.
        Assert.Equal(["nederland 20", "belgie 37"], device.Profile.Data.levels.Select(level => $"{level.id} {level.endlessRecord}"));
    }

    [Fact]
    public void A_temporary_profile_neither_reads_nor_writes_the_players_files_but_may_clear_the_resume_file()
    {
        (device.Files[Save], device.Files["doorgaan.json"]) = (Fixture, ResumeStoreTests.Fixture);
        device.Start();
        // With null the temporary profile is a fresh one, so one credit more gives 151 and not the
        // 421 of the saved profile.
        device.Services.ProfileStore.UseTemporary(null);

        device.Profile.AddCredits(1, bought: false);
        device.Services.ResumeStore.Save(new() { level = "belgie" });

        Assert.Equal(151, device.Profile.Credits);
        // The resume file is there, but while the profile is temporary it is not offered.
        Assert.Null(device.Services.ResumeStore.Load());
        Assert.Equal([ResumeStoreTests.Fixture, Fixture], device.Files.Names.Select(name => device.Files[name]));

        // A checkpoint that the player gave up on goes all the same.
        device.Services.ResumeStore.Clear();
        Assert.Equal([Save], device.Files.Names);

        // A record handed in is the one played on.
        device.Services.ProfileStore.UseTemporary(new Progress { welcomed = true, credits = 7 });
        Assert.Equal(7, device.Profile.Credits);
    }

    /// <summary>The text of a member as the file holds it, at a path of member names and list positions.</summary>
    static string Raw(string file, string path)
    {
        using var document = JsonDocument.Parse(file);
        var element = document.RootElement;
        // A step that reads as a number is a position in a list, and any other step is a member
        // name, so levels/0/wins is the wins of the first level. A step that leads nowhere throws
        // and fails the test.
        foreach (var step in path.Split('/'))
            element = int.TryParse(step, out int index) ? element[index] : element.GetProperty(step);
        return element.GetRawText();
    }

    /// <summary>
    /// Starts the device again and gives the profile of that start. A profile from an earlier call
    /// belongs to the run before it.
    /// </summary>
    Profile Start()
    {
        device.Start();
        return device.Profile;
    }
}
