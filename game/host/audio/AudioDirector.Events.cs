/*
 * Turns the simulation's events into sound. Handle passes each event to the king's own handler and
 * then picks sounds by type: PlayUi for news that has no place on the map, Play or PlayRandom with
 * the event's position for what happens there. Cases that need a closer look at the wave, the
 * troll or the lives go to helpers. Victory music holds the regular music player until endless
 * waves release it, and a few fields remember the last push line and the low-lives warning between
 * events.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Audio;
using static Tolvane.Core.Session.SimEventType;

namespace Tolvane.Game.Host.Audio;

public sealed partial class AudioDirector
{
    /// <summary>The victory fanfare has the floor for this long before the victory music starts.</summary>
    const float MusicDelay = 2.4f;

    const float VictoryMusicVolume = 0.9f;
    const int LowLives = 10;

    /// <summary>The share of a push line that must have sounded before the next may start.</summary>
    const float PushLineOverlap = 0.85f;

    /// <summary>
    /// The order counts: a tower's level decides how many lines it knows, taken from the front.
    /// </summary>
    static readonly string[] PushLines = ["rainbow_push_0", "rainbow_push_1", "rainbow_push_2", "rainbow_push_3"];

    /// <summary>
    /// Refilled on every push, so it carries nothing over; kept as a field to reuse its storage.
    /// </summary>
    readonly List<(string Id, AudioClip Clip)> pushChoices = [];
    AudioClip? lastPushClip;
    float nextPushTime;
    bool warnedOfLowLives;

    /// <summary>Sounds one event of the simulation; <paramref name="enemy"/> is the troll that it names, when that is known.</summary>
    public void Handle(SimEvent e, GameBootstrap game, Enemy? enemy)
    {
        if (game is not { Session: { } session, Content: { } content })
            return;

        // Comes before the switch, so the king's handler also gets the types that have no case
        // below.
        king.Handle(e.Type, session.Time);
        var at = e.Position;
        switch (e.Type)
        {
            // Events number waves from 1 and the session from 0, so wave 1 is read at index 0.
            case WaveStarted: AnnounceWave(session, content, e.Id - 1); break;
            case WaveCleared:
                PlayUi("wave_complete");
                Later(0.6f, "coin_multi");
                break;
            case EarlyCallBonus: PlayUi("coin_multi", 0.8f); break;
            case BonusEarned: PlayUi("coin_big_reward", 0.5f); break;
            case ComboTriggered: PlayUi("ui_upgrade_available"); break;
            case Victory:
                PlayUi("victory");
                PlayUi("coin_big_reward", 0.7f);
                StartVictoryMusic(game.LevelId);
                break;
            case Defeat: PlayUi("defeat"); break;
            // Undoes StartVictoryMusic: its clip stops and the regular player is let go.
            case EndlessStarted:
                music.Stop();
                services.MusicPlayer.Hold(false);
                PlayUi("boss_wave");
                break;

            case EnemyKilled: Killed(enemy, at); break;
            case EnemyCaptured:
                Play("unit_surprised", at);
                Play("dixi_lock", at, 0.8f);
                break;
            case EnemyRemoved: Play("coin_single", at); break;
            case EnemyLeaked: Leaked(session.Lives, at); break;

            case TowerBuilt: PlayUi("ui_place_tower"); break;
            case TowerUpgraded: PlayUi("ui_upgrade"); break;
            case TowerSold: PlayUi("ui_sell_tower"); break;
            case TowerUndone:
                PlayUi("ui_sell_tower");
                PlayUi("coin_multi", 0.7f);
                break;
            case ObjectCleared: Cleared(e.Text); break;
            case ObjectBought:
                PlayUi("ui_upgrade");
                PlayUi("coin_big_reward", 0.6f);
                break;

            case FenceBroken: Play("raft_hit", at); break;
            // Other specials match no case and add no sound here.
            case SpecialTriggered when e.Text == TowerSpecials.TileRain: Play("stone_impact_ground", at); break;
            case TrollPushed: SayPushLine(e.Value, at); break;
            case TrollBlown: PlayRandom("wind_blown", at); break;
            case BladeHit: PlayRandom("wind_hit", at); break;
            case TrollBowled or TankCrush: Play("unit_grunt_hit", at); break;
            case DrunkBrawl: BodyBlow(at); break;
            case BeerSplash: PlayRandom("bier_kanon", at); break;
            case TankDestroyed:
                Play("bomb_impact", at);
                Play("raft_hit", at);
                break;
        }
    }

    /// <summary>
    /// One XL troll in any group makes it a boss wave. A negative index counts as a wave without
    /// groups and gets the plain start sound.
    /// </summary>
    void AnnounceWave(LevelSession session, GameContent content, int index)
    {
        bool boss = false, walkers = false;
        foreach (var group in index < 0 ? [] : session.Wave(index).groups)
        {
            if (!content.Enemies.TryGetValue(group.enemy, out var troll))
                continue;
            boss |= troll.size == SizeClass.XL;
            walkers |= troll.move == MoveKind.Ground;
        }

        PlayUi(boss ? "boss_wave" : "wave_start");
        // Heard at the start of the first ground route; a wave without walkers, or a map without
        // such a route, skips it.
        if (walkers && session.Map.Routes.FirstOrDefault(route => route.Kind == MoveKind.Ground) is { } road)
            Later(0.5f, "group_spawn", road.Start);
    }

    void StartVictoryMusic(string levelId)
    {
        // Without a clip for this level the regular music is not held either.
        if (services.Database.LevelVisual(levelId)?.victoryMusic is not { } clip)
            return;

        services.MusicPlayer.Hold(true);
        music.Clip = clip;
        // The player's setting scaled down: 0.5 gives 0.45.
        music.Volume = settings.MusicVolume * VictoryMusicVolume;
        music.Play(MusicDelay);
    }

    /// <summary>
    /// An unknown troll fails both tests and gets the single coin.
    /// </summary>
    void Killed(Enemy? troll, Vector2 at)
    {
        if (troll?.Move == MoveKind.Water)
            Play("raft_big_splash", at);
        if (troll?.Def.size == SizeClass.XL)
            PlayUi("coin_big_reward");
        else
            Play("coin_single", at);
    }

    void Leaked(int livesLeft, Vector2 at)
    {
        PlayUrgent("life_lost");
        Play("unit_reaches_exit", at);
        // Warns once, at 10 down to 1 lives left; at 0 the warning would come too late.
        if (warnedOfLowLives || livesLeft is < 1 or > LowLives)
            return;

        warnedOfLowLives = true;
        Later(0.7f, "lives_low");
    }

    void Cleared(string? kind)
    {
        // Any other kind, null included, gets the placing sound.
        PlayUi(kind switch { "tree" or "building" => "raft_hit", "rock" => "stone_impact_ground", _ => "ui_place_tower" });
        if (kind == "building")
            PlayUi("stone_impact_ground", 0.8f);
    }

    /// <summary>One line at a time and never the same twice running; higher levels know more lines.</summary>
    void SayPushLine(int towerLevel, Vector2 at)
    {
        if (App.Time.Real < nextPushTime)
            return;

        pushChoices.Clear();
        // Level 0 knows one line, levels 1 and 2 know three, level 3 and up all four.
        int knownLines = towerLevel switch { <= 0 => 1, 1 or 2 => 3, _ => PushLines.Length };
        foreach (string id in PushLines.AsSpan(0, knownLines))
        {
            foreach (var clip in table.Find(id)?.Entry.clips ?? [])
                pushChoices.Add((id, clip));
        }
        // Only a lone choice may repeat the last clip, also when one clip serves several lines.
        for (int i = pushChoices.Count > 1 ? pushChoices.Count - 1 : -1; i >= 0; i--)
        {
            // The loop runs backwards, so a removal shifts only entries already checked.
            if (pushChoices[i].Clip == lastPushClip)
                pushChoices.RemoveAt(i);
        }
        if (pushChoices.Count == 0)
            return;

        var line = pushChoices[App.Random.Next(pushChoices.Count)];
        // Only a line that really started moves the memory on; otherwise the next push may try at
        // once.
        if (PlayOn(world, line.Id, 1, at, clip: line.Clip) is not null)
        {
            lastPushClip = line.Clip;
            // Counted in real time: a clip of 2 seconds blocks the next line for 1.7.
            nextPushTime = App.Time.Real + PushLineOverlap * line.Clip.Length;
        }
    }
}
