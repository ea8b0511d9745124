/*
 * Checks which sounds and music start, at what volume, and which are dropped, by sending session
 * events or calling the audio director directly. The constructor swaps the sound table and the
 * play list while the game is being prepared, so the director and the music player find only these
 * clips. Results are read in two ways: Starts tells how often a sound has begun, and Playing finds
 * a source in the scene that is sounding now. Clips hold the same tone and are told apart by name.
 * Several tests also measure the memory allocated on their own thread, so nothing else may happen
 * between the two readings.
 */
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Engine.Audio;
using Tolvane.Engine.Storage;
using Tolvane.Game.Host.Audio;
using Tolvane.Game.Host.Catalogue;
using static Tolvane.Core.Session.SimEventType;

namespace Tolvane.Tests.Game.Host.Audio;

/// <summary>On a sound table and a play list of their own, all copies of one short tone.</summary>
public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// An id that ends in "loop" is entered in the table as a looping sound, and one missing here
    /// is unknown to the director.
    /// </summary>
    static readonly string[] Ids =
    [
        "wave_start", "boss_wave", "group_spawn", "lives_low", "coin_single", "king_announce", "king_hurt", "king_defeat", "stone_throw",
        "rainbow_push_0", "crowd_walk_loop", "life_lost", "troll_goat_loop", "troll_drone_loop",
    ];

    readonly TestGame test;
    /// <summary>
    /// Must be a field initialiser: it runs before the constructor body, where Tone already copies
    /// files into the folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public SoundTests() => test = new TestGame(prepare: game =>
    {
        var (app, database) = (game.Services.App, game.Services.Database);
        // Cooldowns are zero, so a sound that is dropped was dropped for another reason unless the
        // test sets a cooldown itself.
        database.sounds =
            [.. Ids.Select(id => new SoundEntry { id = id, clips = [Tone(app, id)], cooldown = 0, loop = id.EndsWith("loop") })];
        database.levelVisuals =
        [
            new()
            {
                id = "nederland", peaceMusic = [Tone(app, "a"), Tone(app, "b")], warMusic = [Tone(app, "war")],
                victoryMusic = Tone(app, "won"),
            },
        ];
        // Silent sound still hands out voices and counts starts, which is all most of these tests
        // look at. Those about muting and about playing loaded clips switch it off.
        game.Services.Sound.Silent = true;
    });

    AudioDirector Audio => test.Game.Audio!;
    MusicPlayer Music => test.Services.MusicPlayer;

    public void Dispose()
    {
        // The game goes first, because its clips come from files in the folder that is deleted
        // next.
        test.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Cooldown_voice_limit_distance_and_mute_each_drop_a_sound()
    {
        Assert.Equal(4, Enumerable.Range(0, 5).Count(_ => Audio.PlayUi("wave_start") is not null));

        test.Database.Sound("coin_single")!.cooldown = 0.05f;
        var view = test.App.Camera.View;
        // At 4.4 view widths from the centre the sound is out of earshot. The refusal does not
        // start the cooldown, or the nearer one that follows would be dropped too.
        Assert.Null(Audio.Play("coin_single", view.Center + new Vector2(4.4f * view.Width, 0)));
        var far = Audio.Play("coin_single", view.Center + new Vector2(1.1f * view.Width, 0))!;
        Assert.Equal((0.25, 0.6), (Math.Round(far.Volume, 3), Math.Round(far.Pan, 3)));
        // No time has passed since the sound at 1.1 widths was accepted, so the cooldown of 0.05
        // seconds refuses this one.
        Assert.Null(Audio.PlayUi("coin_single"));

        // The second call is made only because the first gives null, so the unknown sound is asked
        // for twice and logged once.
        Assert.Null(Audio.PlayUi("toeter") ?? Audio.PlayUi("toeter"));
        Assert.Single(test.Log, "[Geluid] onbekend geluid toeter");

        (test.Services.Sound.Silent, test.Services.Sound.Muted) = (false, true);
        Assert.Equal((null, 0), (Audio.PlayUi("boss_wave"), test.App.Audio.Volume));
    }

    [Fact]
    public void The_first_of_each_sound_in_a_battle_makes_no_garbage()
    {
        test.Services.Sound.Silent = false;
        // Loading would allocate during the measurement, so it is done beforehand.
        foreach (var clip in test.Database.sounds.SelectMany(sound => sound.clips))
            clip.Load();
        var at = test.App.Camera.View.Center;
        // Calls each of the three methods once with other sounds, so that the costs of a method's
        // first run fall outside the measurement and only those of a sound's first run could show.
        _ = (Audio.Play("stone_throw", at), Audio.PlayUi("wave_start"), Audio.PlayRandom("lives_low", at));
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The results are kept in a tuple, which is a value and allocates nothing, and are checked
        // only after the second reading.
        var first = (Audio.Play("coin_single", at), Audio.PlayUi("boss_wave"), Audio.PlayRandom("king_hurt", at));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All([first.Item1, first.Item2, first.Item3], Assert.NotNull);
    }

    /// <summary>
    /// In a window a clip loads in the background once it is asked for, and one first asked for as it is played starts late. The
    /// director asks for every sound of the catalogue as it is made.
    /// </summary>
    [Fact]
    public void Every_sound_of_the_catalogue_loads_with_the_level_before_it_is_first_played()
    {
        var inBackground = new AssetLibrary(folder, new Log(), loadsInBackground: true);
        using var windowed = new TestGame(prepare: game => game.Services.Database.sounds =
            [.. Ids.Select(id => new SoundEntry { id = id, clips = [Tone(inBackground, "venster-" + id)] })]);

        // Nothing has been played, so clips can only get to Loaded because making the game asked
        // for them.
        windowed.Host.WaitUntil(() => windowed.Database.sounds.All(sound => sound.clips.All(clip => clip.State == LoadState.Loaded)));
    }

    [Fact]
    public void The_sounds_that_a_crowd_of_reloading_towers_asks_for_later_make_no_garbage_and_are_heard()
    {
        var at = test.App.Camera.View.Center;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++)
            Audio.Later(0.1f, "stone_throw", at);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        test.Run(0.3f);
        // The range is wide because the voice limit may drop many of the 500; what counts is that
        // the delayed sounds do arrive.
        Assert.InRange(Starts("stone_throw"), 1, 500);
    }

    [Fact]
    public void A_wave_is_announced_and_its_march_swells_and_dies_away()
    {
        test.Session.StartNextWave();
        test.Run(0.4f);
        Assert.Equal((1, 0, 0), (Starts("wave_start"), Starts("boss_wave"), Starts("group_spawn")));

        for (int i = 0; i < 8; i++)
            test.Session.SpawnTroll("trolletje", "loop", 10);
        test.Run(0.6f);
        // Loops are counted under their id with "loop " in front. Eight trolls are enough to bring
        // the march to full volume within 0.6 seconds.
        Assert.Equal((1, 1, 1), (Starts("group_spawn"), Starts("loop crowd_walk_loop"), Playing("crowd_walk_loop")!.Volume));

        test.Lose();
        test.Run(1.3f);
        Assert.Null(Playing("crowd_walk_loop"));
    }

    [Fact]
    public void Each_kind_of_troll_is_heard_in_its_own_loop()
    {
        test.Session.SpawnTroll("geitrijder", "loop", 10);
        test.Run(0.6f);
        Assert.Equal((true, null), (Playing("troll_goat_loop") is not null, Playing("troll_drone_loop")));

        test.Session.SpawnTroll("dronetrol", "loop", 10);
        test.Run(0.6f);
        // The goat's loop still counts one start after the second troll arrives, so it played on
        // and was not begun again.
        Assert.Equal((1, 1), (Starts("loop troll_goat_loop"), Starts("loop troll_drone_loop")));
        Assert.All([Playing("troll_goat_loop"), Playing("troll_drone_loop")], Assert.NotNull);
    }

    [Fact]
    public void Only_a_weightier_line_interrupts_the_king()
    {
        // Both events fall in the same frame. The cry of pain is dropped while the announcement
        // plays, and the defeat then cuts that announcement off.
        Hear(KingAppeared, KingHurt);
        Assert.NotNull(Playing("king_announce"));
        Hear(KingDefeated);
        Assert.Equal((null, 0, 1), (Playing("king_announce"), Starts("king_hurt"), Starts("king_defeat")));
    }

    [Fact]
    public void What_comes_in_bursts_sounds_once()
    {
        // The few lives bring the warning within reach of two leaks. Restart is needed for a
        // session that has them.
        test.Database.levels = [.. test.Database.levels.Select(level => level.WithLives(10))];
        test.Game.Restart();
        var tower = test.Session.Build("stenengooiers", test.SpotFor())!;
        Audio.TowerFired(tower, tower.Position);
        Audio.TowerFired(tower, tower.Position);
        Hear(TrollPushed, TrollPushed, EnemyLeaked, EnemyLeaked);
        test.Run(1);
        Assert.Equal((1, 1, 1), (Starts("stone_throw"), Starts("rainbow_push_0"), Starts("lives_low")));
    }

    [Fact]
    public void A_life_lost_is_heard_when_every_voice_of_the_interface_is_busy()
    {
        // Select is lazy, so these six play only at the ToList below. They fill the voices of the
        // interface: the next boss_wave is refused although it has sounded just twice, and a sound
        // may have four voices.
        var busy = new[] { "wave_start", "wave_start", "wave_start", "wave_start", "boss_wave", "boss_wave" }.Select(id => Audio.PlayUi(id));
        Assert.All(busy.ToList(), Assert.NotNull);
        Assert.Null(Audio.PlayUi("boss_wave"));

        Hear(EnemyLeaked);
        Assert.Equal(1, Starts("life_lost"));
        Assert.NotNull(Playing("life_lost"));
    }

    [Fact]
    public void A_faded_voice_stops_early()
    {
        var voice = Audio.PlayUi("wave_start")!;
        Audio.FadeOut(voice, voice.Clip, 0);
        test.Run(0.1f);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Peace_tracks_take_turns_and_only_the_current_one_stays_in_memory()
    {
        var tracks = test.Database.levelVisuals[0].peaceMusic;
        List<AudioClip> order = [];
        for (int track = 1; track <= 4; track++)
        {
            test.RunUntil(() => Music.TracksStarted == track, frameSeconds: 1 / 60f);
            // Single fails if both tracks are loaded, so this also proves that the previous one
            // was released.
            order.Add(Assert.Single(tracks, clip => clip.State == LoadState.Loaded));
            // The restart brings on the other track, which gives the order a, b, a, b or b, a, b,
            // a.
            test.Game.Restart();
        }
        Assert.Equal([order[0], order[1], order[0], order[1]], order);
        Assert.NotSame(order[0], order[1]);

        Music.Play(null);
        test.Run(1.6f);
        Assert.Equal("rust -, oorlog -, weg 0", Music.Describe());
        Assert.All(tracks, clip => Assert.Equal(LoadState.Unloaded, clip.State));
    }

    [Fact]
    public void A_track_gives_way_to_the_next_without_garbage()
    {
        // The first change is left out of the measurement, since code that runs for the first time
        // may allocate.
        test.RunUntil(() => Music.TracksStarted == 2, frameSeconds: 1 / 60f);
        List<long> changes = [];
        while (changes.Count < 2)
        {
            int started = Music.TracksStarted;
            long before = GC.GetAllocatedBytesForCurrentThread();
            test.Host.Frame(1 / 60f);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            // Only a frame in which a new track began is recorded. The loop ends after two, one
            // for each of the two tracks.
            if (Music.TracksStarted != started)
                changes.Add(made);
        }

        Assert.Equal([0, 0], changes);
    }

    /// <summary>
    /// A shot keeps the war music going for 5 seconds and a cue for 25. It is checked 0.2 seconds
    /// before the end and again 2.8 after it, at 4.8 and 7.8 for the shot. The spaces and capitals
    /// show that a cue is trimmed and matched without regard to case.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData(" OORLOG ", 25)]
    public void War_music_outlasts_a_shot_or_a_cue_and_then_gives_way(string? cue, float seconds)
    {
        if (cue is null)
            Hear(ProjectileFired);
        else
            test.Game.MusicCue(cue);
        test.Run(seconds - 0.2f, 0.1f);
        // Either peace track may be the current one, so both are looked up and neither may sound.
        Assert.Equal((true, null), (Music.AtWar, Playing("a") ?? Playing("b")));

        test.Run(3, 0.1f);
        Assert.Equal((false, null), (Music.AtWar, Playing("war")));
    }

    [Fact]
    public void The_layers_cross_fade_at_equal_power_and_a_level_without_war_music_keeps_its_peace()
    {
        float full = test.Services.Sound.MusicVolume;
        test.Run(3);
        var peace = (Playing("a") ?? Playing("b"))!;
        test.Game.MusicCue("oorlog");
        // Halfway through a fade of 2.5 seconds. At equal power both layers are then at √0.5,
        // about 0.71 of full volume, and not at a half.
        test.Run(1.25f);
        var war = Playing("war")!;
        Assert.All([peace.Volume, war.Volume], volume => Assert.Equal(MathF.Sqrt(0.5f) * full, volume, 0.02f));

        test.Run(1.3f);
        Assert.Equal((0, false, full), (peace.Volume, peace.IsPlaying, war.Volume));

        // A play list without war music ends the war at once, though the cue would have kept it
        // going for longer.
        Music.Play(test.Database.levelVisuals[0].peaceMusic);
        test.Run(2.5f);
        Assert.Equal((false, full, null), (Music.AtWar, (Playing("a") ?? Playing("b"))?.Volume, Playing("war")));
        Assert.EndsWith("weg 0", Music.Describe());
    }

    [Fact]
    public void Victory_music_holds_the_layers_until_endless_waves_start()
    {
        Hear(Victory);
        test.Run(2.45f);
        Assert.Equal((true, null), (Playing("won") is { Time: > 0 }, Playing("a") ?? Playing("b")));

        Hear(EndlessStarted);
        // The peace music must be back within a second, and the victory track has to be gone by
        // then.
        test.RunUntil(() => (Playing("a") ?? Playing("b")) is not null, mostSeconds: 1);
        Assert.Null(Playing("won"));
    }

    AudioClip Tone(GameApp app, string name) => Tone(app.Assets, name);

    AudioClip Tone(AssetLibrary assets, string name)
    {
        string path = Path.Combine(folder, name + ".ogg");
        // Copy does not overwrite, so a name can be used once per folder. The second game that
        // shares the folder therefore puts "venster-" before its names.
        File.Copy(Repository.Fixture("engine/tone.ogg"), path);
        return assets.Clip(path)!;
    }

    void Hear(params SimEventType[] happenings)
    {
        // The events are sent in the order given and handled together in the one frame that
        // follows.
        foreach (var happening in happenings)
            test.Session.Emit(happening);
        test.Frame();
    }

    int Starts(string id) => test.Services.Sound.StartCounts.GetValueOrDefault(id);

    /// <summary>
    /// Gives null for a clip that has stopped as well as for one that was not started, so tests
    /// that must tell these apart also look at Starts.
    /// </summary>
    AudioSource? Playing(string clip) =>
        test.App.Scene.Descendants<AudioSource>().FirstOrDefault(source => source.IsPlaying && source.Clip?.Name == clip);
}
