/*
 * Plays levels through the HUD's own buttons and checks what the player then sees, hears and can
 * press, and what the HUD costs per frame. Most tests start a rig, click or change the session,
 * run frames and compare texts, shown elements or the session itself. The picture tests read
 * pixels from a captured frame through the helpers in the middle. The last three run the HUD's
 * update by hand between two readings of the thread's allocation counter, after a warm-up that
 * must come first.
 */
using SkiaSharp;
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Input;
using Tolvane.Engine.Scene;
using Tolvane.Engine.Ui;
using Tolvane.Game.Ui.Hud;
using Tolvane.Tests.Engine.Ui;

namespace Tolvane.Tests.Game.Ui.Hud;

/// <summary>
/// The HUD's garbage is counted on the thread that runs it. Where other tests ran beside these, a frame of theirs now and then
/// showed a few kilobytes that the same frame never showed alone, so they run when no other test does, as the game's main thread
/// runs with no test beside it.
/// </summary>
[CollectionDefinition(nameof(PlayingTests), DisableParallelization = true)]
public sealed class PlayingAlone;

/// <summary>
/// The name ties this class to the definition above; without it xUnit would put the class in a
/// collection of its own, which may run beside others.
/// </summary>
[Collection(nameof(PlayingTests))]
public class PlayingTests
{
    [Fact]
    public void A_level_is_played_by_its_buttons_from_the_first_tower_to_the_end_and_on_into_endless_waves()
    {
        using var rig = new HudRig(TestGame.FirstWaves(2));
        var (ui, session) = (rig.Ui, rig.Session);
        // Two starting points along the road give two separate spots, so the second tower does not
        // land on the first.
        foreach (float from in new[] { 4, 10 })
        {
            ui.Click("#card-stenengooiers");
            Assert.Equal("Tik op de kaart om te bouwen", ui.TextOf("#build-hint-text"));
            rig.Test.ClickMap(rig.Test.SpotFor(from: from));
        }
        // No tower is selected by hand: the upgrade goes to the one built last, hence levels 0 and
        // 1.
        ui.Click("#upgrade");
        Assert.Equal([0, 1], session.Towers.Select(tower => tower.Level));
        Assert.Equal(($"{session.Coins}", "2×", "0/2"), (ui.TextOf("#coins"), ui.TextOf(".card-count"), ui.TextOf("#wave")));

        ui.ClickText("Start wave");
        Assert.Equal(("Wave bezig", false), (ui.TextOf("#next-wave"), ui.Find("#next-wave").Enabled));
        ui.Click("#speed");
        ui.Click("#speed");
        Assert.Equal(3, rig.Game.Speed);

        rig.Test.RunUntil(() => session.Countdown > 0);
        // While paused the countdown stands still, so the bonus read from the button is the bonus
        // paid. The button has to work during the pause too.
        ui.Click("#pause");
        int offered = int.Parse(ui.TextOf("#next-wave").Replace("Nu starten +", "")), before = session.Coins;
        ui.Click("#next-wave");
        Assert.True(offered > 0);
        Assert.Equal((before + offered, "Laatste wave"), (session.Coins, ui.TextOf("#next-wave")));
        ui.Click("#pause");

        rig.Test.RunUntil(() => session.IsOver);
        Assert.Equal("Gewonnen!", ui.TextOf("#end-title"));
        Assert.Equal($"{session.Kills} trollen tegengehouden, {session.Leaked} ontsnapt", ui.TextOf("#end-info"));
        Assert.Equal($"+{rig.Game.LastReward!.Total} credits", ui.TextOf("#end-reward"));
        Assert.Equal(3 - session.Stars, ui.All(".end-star.empty").Count);

        ui.Settle();
        ui.Click("#endless");
        // In endless play the wave counter drops its total: it reads 2, no longer a number out of
        // 2.
        Assert.Equal((false, true, "2"), (ui.Shows("#end-overlay"), ui.Shows("#bonus-stat"), ui.TextOf("#wave")));
        rig.Test.Win(until: () => session.EndlessWavesCleared > 1);
        rig.Test.Lose();
        rig.Hud.SkipKingFilm();
        ui.Settle();
        // The selector asks for the long-title class as well, so the test fails if the title is
        // shown without it.
        Assert.Equal($"Tot wave {session.WavesStarted} gekomen!", ui.TextOf("#end-title.end-title-long"));
        Assert.True(session.BonusPoints > 0);
        // The points that group the thousands are taken out before parsing, so 1.234 is read as
        // 1234.
        var (bonus, lives) = (int.Parse(ui.TextOf("#bonus").Replace(".", "")), ui.TextOf("#lives"));
        Assert.Equal((session.BonusPoints, $"0/{session.Level.lives}"), (bonus, lives));
        Assert.StartsWith("Nieuw record: ", ui.TextOf("#end-info"));
        // The stars are those of the level as it was won; losing in the endless waves takes none
        // away, and endless play is not offered a second time.
        Assert.Equal((3 - session.WonStars, false), (ui.All(".end-star.empty").Count, ui.Shows("#endless")));

        ui.Click("#restart");
        Assert.NotSame(session, rig.Session);
        Assert.Equal((false, false, false), (ui.Shows("#end-overlay"), ui.Shows("#bonus-stat"), ui.Shows(".card-count")));
    }

    [Fact]
    public void A_press_on_the_hud_never_reaches_the_map_and_the_rest_of_the_screen_does()
    {
        using var rig = new HudRig();
        var spot = rig.Test.SpotFor();
        // With a tower chosen, a press that slipped through to the map would build it, which is
        // what makes an empty tower list a proof.
        rig.Ui.Click("#card-stenengooiers");
        rig.Ui.Settle();

        // A free building spot is brought under each in turn. The quick tap is down and up within one frame, and removes what it hits.
        foreach (string selector in new[] { "#top-bar .counter", "#side-bar", "#build-hint-text", "#cancel-build" })
        {
            rig.Game.ZoomTo(spot, 3);
            var at = rig.Ui.CentreOf(rig.Ui.Find(selector)) - new Vector2(0, selector == "#side-bar" ? 400 : 0);
            // Moves the camera by the gap between the spot and the world point now under the
            // press. If that point is (10, 2) and the spot (7, 5), the camera shifts by (-3, 3).
            // The zoom has to be set before this, as the conversion depends on it.
            rig.Test.App.Camera.Position += spot - rig.Test.App.Camera.ScreenToWorld(at);
            rig.Test.Host.Send(InputEvent.Touch(InputKind.PointerDown, 0, at));
            rig.Test.Play(InputEvent.Touch(InputKind.PointerUp, 0, at));
            // Asked after the frame, when a tap on the cancel button has already ended the
            // building; the point must still count as the HUD's.
            Assert.True(rig.Hud.IsOverHud(at));
            Assert.Empty(rig.Session.Towers);
        }
        // The last tap did reach the cancel button, so the presses were handled and not merely
        // lost.
        Assert.Null(rig.Game.BuildTowerId);

        // Tries a grid of points 40 apart, leaving out the strips beyond 1600 across and 970 in
        // height where the HUD's bars may lie.
        for (int x = 0; x < 1600; x += 40)
        {
            for (int y = 0; y < 970; y += 40)
                Assert.False(rig.Hud.IsOverHud(new(x, y)), $"({x}, {y}) is blocked.");
        }
        rig.Hud.ShowPauseMenu();
        rig.Test.Frame();
        // The same point was free in the grid above; the open pause menu now claims it.
        Assert.True(rig.Hud.IsOverHud(new(200, 200)));
    }

    [Fact]
    public void Undo_counts_down_from_ten_and_gives_the_coins_back()
    {
        using var rig = new HudRig();
        int coins = rig.Session.Coins;
        rig.Session.Build("stenengooiers", rig.Test.SpotFor());
        rig.Test.Frame();
        Assert.Equal("Ongedaan maken  10", rig.Ui.TextOf("#undo"));
        var icon = rig.Ui.Find("#undo-icon");
        var iconSize = icon.Size;
        // After 9.2 of the ten seconds some 0.8 is left, which is rounded up to 1, so the count
        // does not read 0 while undo is still possible.
        rig.Test.Run(9.2f, 0.2f);
        Assert.Equal("Ongedaan maken  1", rig.Ui.TextOf("#undo"));

        // The icon keeps its size whatever the count says, rather than giving way to a wider number.
        Assert.Equal(iconSize, icon.Size);

        rig.Ui.Click("#undo");
        Assert.Equal((coins, false), (rig.Session.Coins, rig.Ui.Shows("#undo")));
    }

    [Theory]
    [InlineData(PlayMode.Normal, null, "#pause #coins #lives")]
    [InlineData(PlayMode.Hardcore, "Hardcore", "#coins #lives")]
    [InlineData(PlayMode.Test, "Testmodus", "#pause #coins-endless #lives-endless #summon-king .mode-test")]
    public void The_play_mode_decides_what_the_bar_offers(PlayMode mode, string? badge, string shown)
    {
        using var rig = new HudRig();
        rig.Start(mode: mode);
        string[] all = ["#pause", "#coins", "#coins-endless", "#lives", "#lives-endless", "#summon-king", ".mode-test"];
        // Comparing the whole set also proves that the elements left out of the expected text are
        // hidden. Both sides are sorted, so their order does not matter.
        Assert.Equal(shown.Split(' ').Order(), all.Where(rig.Ui.Shows).Order());
        Assert.Equal(badge, rig.Ui.Shows("#mode-badge") ? rig.Ui.TextOf("#mode-badge") : null);
    }

    [Fact]
    public void The_game_buttons_show_their_state_in_pictures_or_without_them_in_captions()
    {
        using (var rig = new HudRig())
        {
            var art = rig.Test.Database.hud;
            // One click each: the speed goes to its second picture, at index 1, while pause
            // changes to the play picture and sound to its muted one.
            foreach (var (button, picture) in new[] { ("#speed", art.speed[1]), ("#pause", art.play), ("#sound", art.soundOff) })
            {
                rig.Ui.Click(button);
                Assert.Same(picture, rig.Ui.Find(button + ".picture-button").Style.Image.Sprite);
            }
            Assert.True(rig.Test.Services.Sound.Muted);
        }

        using var plain = new TestGame(prepare: game =>
        {
            // The picture is removed before the HUD is built, so that the HUD is made without it.
            // This one missing picture is enough to give the speed button a caption too.
            game.Services.Database.hud.play = null;
            game.Game.Hud = new GameHud(game.Game);
        });
        var ui = new UiDriver(plain.Host, ((GameHud)plain.Game.Hud!).Panel);
        Assert.Equal(("1x", true), (ui.TextOf("#speed"), ui.Shows("#pause.paused #pause-icon")));
        ui.Shoot("hud-without-pictures");
    }

    /// <summary>Both pictures carry a play sign. Paused, the one that resumes is framed and the speed fades.</summary>
    [Fact]
    public void While_paused_the_play_button_stands_out_from_the_speed_button()
    {
        using var rig = new HudRig();
        var (speed, pause) = (rig.Ui.Find("#speed"), rig.Ui.Find("#pause"));
        // Measured before the click, as the paused figures mean something only beside these. The
        // inset of 8 keeps the button's edge out of the colour.
        var running = (Colour: Chroma(rig, speed, inset: 8), Ring: Whiteness(rig, pause));
        rig.Ui.Click("#pause");
        rig.Ui.Settle();
        rig.Ui.Shoot("hud-paused");
        var paused = (Colour: Chroma(rig, speed, inset: 8), Ring: Whiteness(rig, pause));

        Assert.True(paused.Colour < running.Colour / 3, $"The speed keeps {paused.Colour:0} of its {running.Colour:0} colour.");
        Assert.True(paused.Ring > 0.8f && running.Ring < 0.2f, $"The ring is {running.Ring:0.00} white running, {paused.Ring:0.00} paused.");
    }

    /// <summary>How far the pixels inside an element lie from grey, on average.</summary>
    static float Chroma(HudRig rig, Element element, float inset)
    {
        var frame = rig.Test.App.CaptureFrame();
        // A pixel's distance from grey is its largest channel less its smallest: (200, 120, 40)
        // gives 160, and (90, 90, 90) gives 0.
        return PixelsOf(rig, element, inset).Select(frame.At).Average(pixel =>
            (float)Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) - Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)));
    }

    /// <summary>The share of nearly white pixels just outside an element's top and bottom edges.</summary>
    static float Whiteness(HudRig rig, Element element)
    {
        var frame = rig.Test.App.CaptureFrame();
        var box = UiAudit.BoxOf(element);
        var edge =
            from x in Enumerable.Range((int)box.X + 30, (int)box.Width - 60)
            from y in new[] { box.Y - 3, box.MaxY + 3 }
            select frame.At(rig.Ui.Panel.PanelToScreen(new(x, y)));
        // The smallest channel has to pass 225, so a bright but tinted pixel such as (255, 240,
        // 200) does not count as white.
        return edge.Average(pixel => Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > 225 ? 1f : 0f);
    }

    /// <summary>
    /// Walks the box in panel units, two apart, and yields screen positions for reading a captured
    /// frame. With an inset of 8 a box 60 high gives 22 rows; an inset of half the size or more
    /// gives none, and an average over that throws.
    /// </summary>
    static IEnumerable<Vector2> PixelsOf(HudRig rig, Element element, float inset)
    {
        var box = UiAudit.BoxOf(element);
        for (float y = box.Y + inset; y < box.MaxY - inset; y += 2)
        {
            for (float x = box.X + inset; x < box.MaxX - inset; x += 2)
                yield return rig.Ui.Panel.PanelToScreen(new(x, y));
        }
    }

    [Fact]
    public void A_message_keeps_its_label_while_the_next_waits_and_then_gives_way_to_it()
    {
        using var rig = new HudRig();
        rig.Ui.Click("#next-wave");
        var first = rig.Ui.Find(".message");
        string firstText = rig.Ui.TextOf("#messages");
        rig.Test.Run(1, 0.1f);
        // The second message comes while the first is still up, so it has to wait: one frame later
        // both the text and the label element are the same.
        rig.Session.Emit(SimEventType.WaveStarted, id: 7);
        rig.Test.Frame();
        Assert.Equal(firstText, rig.Ui.TextOf("#messages"));
        Assert.Same(first, rig.Ui.Find(".message"));

        rig.Test.RunUntil(() => rig.Game.Messages is ["Wave 7 komt eraan!"], mostSeconds: 4);
        Assert.Equal("Wave 7 komt eraan!", rig.Ui.TextOf("#messages"));
    }

    [Fact]
    public void While_nothing_changes_the_hud_allocates_nothing_and_paints_nothing()
    {
        using var rig = new HudRig(width: 960, height: 540);
        rig.Select("bierwagen", level: 3);
        // Eleven seconds outlast the ten of the undo button, whose countdown would otherwise still
        // change a text.
        rig.Test.Run(11, 0.5f);
        // Paints what is still pending, so that the capture at the end counts only what was
        // painted since.
        rig.Test.App.CaptureFrame();

        void Frame()
        {
            // Runs the HUD's own steps without a step of the game, so nothing it shows can change
            // between the frames.
            rig.Hud.Panel.HandleInput();
            ((Component)rig.Hud).LateUpdate();
            rig.Hud.Panel.Update();
        }
        Assert.Equal(0, Garbage.Of(Frame, times: 10));

        rig.Test.App.CaptureFrame();
        Assert.Equal(0, rig.Hud.Panel.RepaintedPixels);
    }

    [Fact]
    public void A_card_counts_its_towers_up_and_down_without_garbage()
    {
        using var rig = new HudRig(width: 960, height: 540);
        rig.Start(mode: PlayMode.Test);
        var towers = new Stack<Tower>();
        long Frame(Action change)
        {
            // The change is made before the counter is read, so the garbage of building or selling
            // itself is not charged to the HUD.
            change();
            long before = GC.GetAllocatedBytesForCurrentThread();
            ((Component)rig.Hud).LateUpdate();
            rig.Hud.Panel.Update();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Spots are sought 4 further along for each standing tower: from 5, 9, 13 and so on. A
        // sale takes the last tower, which frees its spot for the next.
        void Build() => towers.Push(rig.Session.Build("stenengooiers", rig.Test.SpotFor(from: 5 + 4 * towers.Count, to: 60))!);
        void Sell() => rig.Session.Sell(towers.Pop());

        // These rounds are not measured; they let the HUD make what it needs once, and leave one
        // tower standing.
        Frame(Build);
        Frame(Sell);
        Frame(Build);
        // The count goes 2, 3, 2, 3, 4, numbers the warm-up never reached, so a text made anew for
        // a number would show as garbage.
        Assert.Equal([0, 0, 0, 0, 0], new Action[] { Build, Build, Sell, Build, Build }.Select(Frame));
        Assert.Equal("4×", rig.Ui.TextOf("#card-stenengooiers .card-count"));
    }

    [Fact]
    public void While_trolls_get_through_one_after_another_the_hud_allocates_nothing()
    {
        using var rig = new HudRig(width: 960, height: 540);
        rig.Start(mode: PlayMode.Test);
        var (session, hud) = (rig.Session, rig.Hud);
        var route = session.Map.Routes.First(route => route.Kind == MoveKind.Ground);
        var (one, two) = (rig.Game.Content!.Enemy("trolletje"), rig.Game.Content!.Enemy("bonkig"));
        using var surface = SKSurface.Create(new SKImageInfo(960, 540));
        // A canvas in memory lets the panel be drawn between the two readings without the rest of
        // the game's frame.
        var target = new OverlayCanvas(null, rig.Test.Host.Renderer.Textures) { Canvas = surface.Canvas };

        // One troll gets through, then a big one with two on board, so that every frame brings another message, and the number on
        // the map changes; the frames are long enough for the lines to take turns. Each measured frame comes after a full collection, as a frame of the game may come after one that another
        // thread set off: what the runtime holds only weakly, and makes again when asked, then shows in every try and not in some.
        int frame = 0;
        long HudFrame(bool afterCollection = false)
        {
            // The HUD is switched off while the game takes its step, so that its reaction is left
            // for the measured calls below.
            hud.Active = false;
            // Put down 0.01 before the end of the route, the troll gets through during the coming
            // step.
            session.Spawn(frame % 2 == 0 ? one : two, route, 0, route.Length - 0.01f);
            if (frame % 3 == 0)
                session.SpawnTroll(one.id, route.Id);
            rig.Test.Frame(0.25f);
            hud.Active = true;
            frame++;
            if (afterCollection)
                GC.Collect();

            long before = GC.GetAllocatedBytesForCurrentThread();
            ((Component)hud).LateUpdate();
            hud.Panel.Update();
            hud.Panel.Draw(target);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var seen = new HashSet<string>();
        // Warms up with 40 frames of 0.25 seconds, ten in all, and gathers the messages that came
        // by.
        for (int i = 0; i < 40; i++)
        {
            HudFrame();
            seen.UnionWith(rig.Game.Messages);
        }
        // Two different lines prove that the messages really took turns, and the repainted pixels
        // that there was work to do; otherwise zero garbage would say nothing.
        Assert.Equal(2, seen.Count);
        Assert.True(hud.Panel.RepaintedPixels > 0);
        // Each try adds up ten frames, so a sum of zero means that none of them allocated. The
        // lowest try decides: one clean try is enough, while garbage that comes back in every try
        // fails.
        Assert.Equal(0, Enumerable.Range(0, Garbage.Tries).Min(_ => Enumerable.Range(0, 10).Sum(_ => HudFrame(afterCollection: true))));
    }
}
