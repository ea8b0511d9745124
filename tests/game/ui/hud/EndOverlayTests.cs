/*
 * Checks what the player sees after a lost or won game: the texts, the king's film and the waving
 * flag. Each test prepares the game's data in a HudRig, ends the game with Lose or Win, and then
 * reads the elements or the pixels of a captured frame.
 */
using Tolvane.Engine.Graphics;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Tests.Engine.Ui;

namespace Tolvane.Tests.Game.Ui.Hud;

public class EndOverlayTests
{
    /// <summary>
    /// An empty loot falls back to the cheese. Only the case with a singular of its own takes the
    /// plural verb, "zijn" instead of "is".
    /// </summary>
    [Theory]
    [InlineData("kaas", "", "Alle kaas is gestolen!")]
    [InlineData("", "", "Alle kaas is gestolen!")]
    [InlineData("worsten", "worst", "Alle worsten zijn gestolen!")]
    public void A_defeat_names_the_loot_and_offers_no_way_on(string loot, string lootOne, string sentence)
    {
        using var rig = new HudRig();
        var country = rig.Test.Database.LootOfLevel(rig.Game.LevelId);
        (country.loot, country.lootOne) = (loot, lootOne);
        rig.Test.Lose();

        Assert.Equal(("Verloren!", $"{sentence} 0 trollen tegengehouden"), (rig.Ui.TextOf("#end-title"), rig.Ui.TextOf("#end-info")));
        Assert.Equal((3, false, false), (rig.Ui.All(".end-star.empty").Count, rig.Ui.Shows("#endless"), rig.Ui.Shows(".end-flag")));
    }

    [Fact]
    public void Losing_to_the_king_shows_his_film_once_per_play_until_it_ends_or_is_skipped()
    {
        using var rig = new HudRig(width: 960, height: 540);
        rig.Test.Database.kingLossVideo = rig.Test.App.Assets.Film(Repository.Fixture("engine/film"));
        // The film either runs to its end or is skipped by a click; the loop starts a new play for
        // each, so it also proves that the film comes back.
        Action[] endings = [() => rig.Test.RunUntil(() => !rig.Hud.KingFilmShowing), () => rig.Ui.ClickText("Overslaan")];
        foreach (var end in endings)
        {
            LoseToKing(rig);
            Assert.Equal((true, false), (rig.Hud.KingFilmShowing, rig.Ui.Shows("#end-overlay")));
            rig.Test.Frame();
            rig.Ui.Shoot("hud-film");
            var frame = rig.Test.App.CaptureFrame();
            // A pixel in the middle that is not black shows that the film is really drawn.
            Assert.NotEqual(new Color32(0, 0, 0), frame.At(new(480, 270)));
            // These points lie 20 pixels from the top and from the bottom of the left edge. A bar
            // showing through at one end only would make them differ.
            Assert.Equal(frame.At(new(2, 20)), frame.At(new(2, 520)));

            end();
            rig.Ui.Settle();
            Assert.Equal((false, true), (rig.Ui.Shows(".king-film"), rig.Ui.Shows("#end-overlay")));
        }

        // A new game started during the film has to end it.
        LoseToKing(rig);
        rig.Start();
        Assert.False(rig.Hud.KingFilmShowing);

        // Without a film the overlay must be there at once, with no settling in between.
        rig.Test.Database.kingLossVideo = null;
        LoseToKing(rig);
        Assert.True(rig.Ui.Shows("#end-overlay"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_victory_waves_the_levels_flag(bool vertical)
    {
        using var rig = new HudRig(TestGame.FirstWaves(1), width: 960, height: 540);
        rig.Test.Database.levelVisuals =
            [new LevelVisual { id = rig.Game.LevelId, flag = [new(1, 0, 0), new(0, 0, 1)], flagVertical = vertical }];
        rig.Test.Win();
        rig.Ui.Settle();
        rig.Ui.Shoot("hud-flag");

        var box = UiAudit.BoxOf(rig.Ui.Find(".end-flag"));
        var frame = rig.Test.App.CaptureFrame();
        // Leaves room for the shading of the cloth: red may be darker than full, but blue must be
        // absent.
        bool IsRed(float x, float y) => frame.At(rig.Hud.Panel.PanelToScreen(box.Min + box.Size * new Vector2(x, y))) is { R: > 150, B: 0 };
        // With horizontal bands the two upper points are red, with vertical ones the two left
        // points. The first is red and the last blue in both.
        Assert.Equal((true, !vertical, vertical, false),
            (IsRed(0.25f, 0.25f), IsRed(0.75f, 0.27f), IsRed(0.25f, 0.65f), IsRed(0.75f, 0.65f)));

        rig.Test.Frame(0.1f);
        var later = rig.Test.App.CaptureFrame();
        var onCloth = rig.Hud.Panel.PanelToScreen(box.Min + box.Size * 0.3f);
        // One changed pixel in a row of 40 is enough, as a fold may leave many of them the same.
        Assert.Contains(Enumerable.Range(0, 40), x => frame.At(onCloth + new Vector2(x, 0)) != later.At(onCloth + new Vector2(x, 0)));
    }

    static void LoseToKing(HudRig rig)
    {
        rig.Start();
        // Set after the start and before the loss, so that it marks the very session that is about
        // to be lost.
        rig.Session.LostToKing = true;
        rig.Test.Lose();
    }
}
