/*
 * Plays levels in a complete game built by TestGame and checks what the host does around the
 * simulation: stepping, pausing, catching up, paying out, saving and telling the player. xUnit
 * makes a new instance of the class for each test case, so no case inherits another's profile, log
 * or session. The tests steer through Game, then feed time in with frames or a minimise, and read
 * the outcome from Session, the profile and the resume store. Game and Session are read through
 * the harness at each use, so they follow a restart or a relaunch, and a value needed afterwards
 * must be copied first.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Game.Host;

namespace Tolvane.Tests.Game.Host;

public sealed class LevelRunnerTests : IDisposable
{
    readonly TestGame test = new(prepare: TestGame.FirstWaves(2));

    GameBootstrap Game => test.Game;
    LevelSession Session => test.Session;

    public void Dispose() => test.Dispose();

    /// <summary>
    /// The half steps add up across frames: 1.5 and 1.5 make 3. Two clicks triple the speed, so 2.2
    /// steps become 6.6 and 6 are run, and a third click returns to single speed, where 4.2 gives
    /// 4. Two frames of 11.5 still fit and give 23, but two of 30.9 give 24 instead of 61, which is
    /// twelve a frame with the rest dropped.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f, 3)]
    [InlineData(2, 1.1f, 6)]
    [InlineData(0, 11.5f, 23)]
    [InlineData(0, 30.9f, 24)]
    [InlineData(3, 2.1f, 4)]
    public void Two_frames_run_whole_steps_by_speed_and_drop_a_backlog(int speedClicks, float stepsPerFrame, int expected)
    {
        Game.Restart();
        for (int click = 0; click < speedClicks; click++)
            Game.CycleSpeed();
        // The extra 0.0001 s keeps rounding from leaving a sum such as 1.5 + 1.5 just short of a
        // whole step. It adds about 0.01 step over both frames, too little to earn another one.
        test.Frame(stepsPerFrame / 60 + 0.0001f);
        test.Frame(stepsPerFrame / 60 + 0.0001f);
        Assert.Equal(expected, Session.Time * 60, 0.01f);
    }

    [Theory]
    [InlineData(PlayMode.Normal, 30, 0)]
    [InlineData(PlayMode.Hardcore, 30, 60)]
    // A night away makes up for half an hour of play at most.
    [InlineData(PlayMode.Hardcore, 10 * 3600, 1800)]
    public void Minimising_pauses_the_game_but_hardcore_catches_up(PlayMode mode, float secondsAway, float seconds)
    {
        Game.StartLevel(mode: mode);
        // One click doubles the speed, which is why 30 seconds away count as 60 in hardcore. The
        // limit of 1800 is on the session's clock, after the speed is applied.
        Game.CycleSpeed();
        test.Minimise(secondsAway);

        bool paused = mode == PlayMode.Normal;
        // The session's clock adds up its steps in single precision, which drifts by a few seconds over half an hour.
        Assert.Equal(seconds, Session.Time, Math.Max(0.1f, seconds / 500));
        // Normal play expects the game and the audio paused and the screen free to sleep; hardcore
        // expects the reverse of all three.
        Assert.Equal((paused, paused, !paused), (Game.Paused, test.App.Audio.Paused, test.App.Screen.KeepAwake));
    }

    [Fact]
    public void A_hardcore_level_lost_while_away_is_rewarded_once()
    {
        // With one life, the first troll to get through ends the level. The lives are changed
        // before StartLevel so that the new session begins with them.
        test.Database.levels = [.. test.Database.levels.Select(level => level.WithLives(1))];
        Game.StartLevel(mode: PlayMode.Hardcore);
        Session.StartNextWave();
        test.Minimise(3 * 3600);
        // The extra frames would bring a second reward to light if the defeat were handled once in
        // the catch-up and again in ordinary play.
        test.Run(0.1f);

        Assert.Equal((SessionState.Defeat, 1, 1), (Session.State, Game.RewardVersion, test.Profile.Data.gamesPlayed));
        Assert.Null(test.Services.ResumeStore.Load());
    }

    /// <summary>
    /// The event is worth 5 credits. Hardcore adds half of that, and the 7.5 is paid and announced
    /// as 8; a test run pays nothing and leaves the credits out of the message.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.Normal, 5, 0, " en +5 credits")]
    [InlineData(PlayMode.Hardcore, 8, 0, " en +8 credits")]
    [InlineData(PlayMode.Hardcore, 8, 20, " en +8 credits")]
    [InlineData(PlayMode.Test, 0, 0, "")]
    public void The_king_pays_once_also_when_he_falls_unseen(PlayMode mode, int credits, float secondsAway, string ending)
    {
        // The bonus is set here so that the expected 8 does not depend on the balance of the real
        // content.
        test.Database.economy.hardcoreBonus = 0.5f;
        Game.StartLevel(mode: mode);
        int before = test.Profile.Credits;
        Session.Emit(SimEventType.KingDefeated, value: 5);
        // The catch-up comes before any frame has run since the event, so with 20 seconds away the
        // king's fall is first met there and not in a watched frame.
        Game.CatchUp(secondsAway);
        test.Run(0.1f);

        Assert.Equal(before + credits, test.Profile.Credits);
        Assert.Equal([$"De Trollenkoning is verslagen! +{Game.Content!.Enemy("trollenkoning").coins} munten{ending}"], Game.Messages);
    }

    [Theory]
    [InlineData(PlayMode.Normal)]
    [InlineData(PlayMode.Hardcore)]
    public void A_level_full_of_trolls_says_so_once_in_the_log_also_when_it_filled_unseen(PlayMode mode)
    {
        // The enormous health and the crawl of 0.01 keep the summoner alive and on the road for
        // the whole test, so the calling does not stop before the level is full.
        Game.StartLevel(mode: mode);
        // Content that passes every check can still fill a level, given time: this one calls up 5,000 trolls a second.
        var summoner = new EnemyDef { id = "oproeper", hp = 1e9f, speed = 0.01f };
        (summoner.summonId, summoner.summonCount, summoner.summonInterval) = ("trolletje", 50, 0.01f);
        Session.Spawn(summoner, Session.LongestRoad(), wave: 0, distance: 1);

        // Hardcore fills the level during the catch-up, normal play in thirty visible frames; both
        // ways have to reach the same limit and write the same single line.
        if (mode == PlayMode.Hardcore)
            test.Minimise(3);
        else
            test.Run(3, frameSeconds: 0.1f);

        Assert.Equal(LevelSession.MaxTrollsAlive, Session.Enemies.Count);
        string said = $"[Level] nederland houdt {LevelSession.MaxTrollsAlive} trollen tegelijk: meer worden er niet gestuurd";
        Assert.Single(test.Log, line => line == said);
    }

    [Fact]
    public void A_level_survives_quitting_from_the_start_of_its_wave()
    {
        Game.StartLevel(loadout: ["stenengooiers", "hek"]);
        Game.ChooseTower("stenengooiers");
        test.ClickMap(test.SpotFor());
        test.Win(until: () => Session.WavesStarted == 2);
        // These are taken at the moment the second wave starts. The two seconds played next must
        // not find their way into the resumed game.
        var (position, coins, seed) = (Session.Towers[0].Position, Session.Checkpoint!.coins, Session.Seed);
        test.Run(2);
        var saved = test.Services.ResumeStore.Load();

        test.Relaunch();
        Assert.True(Game.ResumeLevel(saved));
        Assert.Equal(position, Assert.Single(Session.Towers).Position);
        // Two waves had started when the file was written, yet the resumed session counts one: it
        // stands just before the second wave, with the coins of the checkpoint.
        Assert.Equal((coins, seed, 1), (Session.Coins, Session.Seed, Session.WavesStarted));
        Assert.Equal(["stenengooiers", "hek"], Game.Loadout);
        Assert.InRange(test.Profile.Data.playSeconds, 2, 3);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_endless_run_is_one_game_and_every_kill_is_paid_once(bool resumed, bool olderFile)
    {
        test.Win();
        int killsAtVictory = Session.Kills;
        // Victory clears the resume file, so the one loaded further on can only come from the
        // endless waves.
        Assert.Null(test.Services.ResumeStore.Load());
        Game.ContinueEndless();
        test.Win(until: () => Session.EndlessWave == 2);

        var saved = test.Services.ResumeStore.Load()!;
        // Without this number it is unknown which kills were paid before, so the resumed run pays
        // none of the later ones and the total stays at the kills of the victory.
        if (olderFile)
            saved.rewardedKills = null;
        if (resumed)
            Assert.True(Game.ResumeLevel(saved));
        test.Lose();

        Assert.True(Session.Kills > killsAtVictory);
        // Rewards are handed out twice, at the victory and at the defeat, but the profile counts a
        // single game.
        Assert.Equal((2, 1), (Game.RewardVersion, test.Profile.Data.gamesPlayed));
        Assert.Equal(olderFile ? killsAtVictory : Session.Kills, test.Profile.Data.totalKills);
    }

    [Fact]
    public void A_test_run_leaves_the_profile_and_the_resume_file_alone_but_a_fresh_start_does_not()
    {
        // Starting a wave and running a frame writes a resume file, which gives the test run
        // something it could wrongly remove.
        Session.StartNextWave();
        test.Frame();
        Game.StartTest();
        Session.Emit(SimEventType.Defeat);
        test.Frame();
        Assert.Equal(0, test.Profile.Data.gamesPlayed);
        Assert.NotNull(test.Services.ResumeStore.Load());

        Game.StartLevel();
        Assert.Null(test.Services.ResumeStore.Load());
    }

    [Fact]
    public void An_unknown_level_leaves_the_running_one_alone()
    {
        var running = Session;
        Assert.False(Game.ResumeLevel(new LevelCheckpoint { level = "atlantis" }));
        Assert.Throws<KeyNotFoundException>(() => Game.StartLevel("atlantis"));
        Assert.Equal((running, "nederland"), (Session, Game.LevelId));
    }

    [Fact]
    public void There_is_one_king_at_a_time_and_he_is_not_watched_into_the_next_level()
    {
        // The king cannot be summoned in the level the game opens with; the test runs below allow
        // it, once for as long as he is there.
        Assert.False(Game.SummonKing());
        foreach (var leave in new Action[] { Game.Restart, Game.StopLevel })
        {
            Game.StartTest();
            Assert.Equal((true, false), (Game.SummonKing(), Game.SummonKing()));
            Assert.Equal(["De Trollenkoning is er al"], Game.Messages);
            Game.WatchKing(Session.King);
            leave();
            Assert.Null(Game.WatchedKing);
        }
    }

    [Fact]
    public void Messages_show_one_at_a_time_in_turn_and_keep_time_while_paused()
    {
        var loot = test.Database.LootOfLevel("nederland");
        Game.TogglePause();
        Session.Emit(SimEventType.FenceBroken);
        // The broken fence is showing, so these wait. The second single leak repeats a waiting
        // line and is dropped; then come the three trolls and the first combo, and the second
        // combo pushes out the single leak. Four of the six events are shown.
        Session.Emit(SimEventType.EnemyLeaked, value: 1);
        Session.Emit(SimEventType.EnemyLeaked, value: 1);
        Session.Emit(SimEventType.EnemyLeaked, value: 3);
        Session.Emit(SimEventType.ComboTriggered, text: "nieuw");
        Session.Emit(SimEventType.ComboTriggered, text: "ander");

        // The same line waits only once, and a fourth to wait pushes out the oldest that waits.
        var turns = new List<(string Text, float Seconds)>();
        // Three turns of about 2 seconds and a last one of about 3.5 make 9.5, so 12 seconds leave
        // room to see the list run empty.
        for (float seconds = 0; seconds < 12; seconds += 0.05f)
        {
            test.Frame(0.05f);
            Assert.True(Game.Messages.Count <= 1, string.Join(" | ", Game.Messages));
            if (Game.Messages is [var text] && (turns.Count == 0 || turns[^1].Text != text))
                turns.Add((text, 0));
            else if (Game.Messages.Count == 1)
                turns[^1] = (turns[^1].Text, turns[^1].Seconds + 0.05f);
        }
        Assert.Equal(["Een hek is kapot", $"3 trollen ontsnapt met {loot.Loot}!", "Combo! nieuw", "Combo! ander"], turns.Select(turn => turn.Text));

        // Those with others behind them give way once read, and the last stays its full time; then none shows.
        Assert.All(turns.SkipLast(1), turn => Assert.InRange(turn.Seconds, 1.9f, 2.1f));
        Assert.InRange(turns[^1].Seconds, 3.4f, 3.6f);
        Assert.Empty(Game.Messages);
    }

    [Fact]
    public void The_words_for_each_crowd_that_a_troll_carries_off_are_ready_before_the_first_gets_through()
    {
        var messages = new PlayerMessages(test.App.Time);
        var trolls = Game.Content!.Enemies.Values;
        messages.Begin(trolls, test.Database.LootOfLevel(Session.Level.id));
        int[] crowds = [.. trolls.Select(troll => troll.passengers).Distinct()];
        // Guards the test itself: without a troll that carries passengers, only the words for a
        // single one would be tried.
        Assert.Contains(crowds, crowd => crowd > 1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (int crowd in crowds)
            messages.Describe(new SimEvent(SimEventType.EnemyLeaked, 0, default, crowd, null), Session, test.Database);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each crowd size has words of its own, so none is dropped as a repeat, and the count is
        // limited only by one line showing and MostWaiting behind it.
        Assert.Equal(Math.Min(crowds.Length, 1 + PlayerMessages.MostWaiting), messages.Texts.Concat(messages.Waiting).Count());
    }

    [Fact]
    public void A_map_object_stays_selected_until_it_can_be_paid_for()
    {
        // The object must cost something to clear, or an empty purse would not hold it back.
        var tree = Session.MapObjects.First(thing => thing is { CanClear: true, ClearCost: > 0, Def.CanBuy: false, IsStamp: false });
        test.ClickMap(tree.Position);
        Session.Coins = 0;
        Game.UseSelectedObject();
        Assert.Same(tree, Game.SelectedObject);

        // Exactly the price is enough; clearing then removes the object and drops the selection.
        Session.Coins = tree.ClearCost;
        Game.UseSelectedObject();
        Assert.Equal((null, false), (Game.SelectedObject, Session.MapObjects.Contains(tree)));
    }
}
