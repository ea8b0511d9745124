/*
 * Checks the Dutch texts of the menu screens for a player with much progress. The rig loads the
 * veteran profile as the game starts, and each test opens a screen and compares the joined texts
 * of a card, row or panel with values worked out from that profile and the game database. Tests
 * that change the database do so before opening the screen that shows it.
 */
using Tolvane.Engine.Input;
using Tolvane.Game.Ui.Menu;
using Tolvane.Game.Ui.Menu.Screens;

namespace Tolvane.Tests.Game.Ui.Menu;

/// <summary>What the screens tell a player who has come a long way.</summary>
public sealed class ScreenTextTests : IDisposable
{
    readonly MenuRig rig = new(game => game.Services.ProfileStore.UseTemporary(MenuRig.Veteran()));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_level_card_tells_what_was_reached_there()
    {
        rig.On(MenuScreen.Levels);
        Assert.Matches(
            @"^Nederland\|\d+ waves · je verste wave: 144\|Oneindig record: 1\.234\.560 bonuspunten\|Hardcore gewonnen met 3 sterren\|"
            + @"De trollen zijn uit op de kaas!\|Spelen\|Hardcore\|Torens testen$", rig.TextsOf(".level-card", "Nederland"));
        // One star takes the singular "ster", where the three of Nederland take "sterren".
        Assert.Contains("|Hardcore gewonnen met 1 ster|", rig.TextsOf(".level-card", "Duitsland"));
        Assert.EndsWith("nog niet gespeeld|De trollen zijn uit op de paella!|Spelen|Hardcore", rig.TextsOf(".level-card", "Spanje"));

        rig.Ui.Click(rig.Holding(".country-chip", "Zwitserland"));
        Assert.StartsWith("Zwitserland|Binnenkort|De trollen zijn hier uit op de chocolade.|Nog geen eigen torens",
            rig.Ui.TextOf(".country-panel"));
    }

    [Fact]
    public void An_upgrade_shows_what_it_does_now_and_next_whatever_braces_its_text_holds()
    {
        // The stray braces would make string.Format throw, so only {0} may be filled in and the
        // rest must come through untouched. At level 2 of 5 the card reads 6 now and 9 next, three
        // for each level.
        rig.Test.Database.upgrades.Single(upgrade => upgrade.id == "kaas").description = "{0} kazen {extra}}";
        rig.On(MenuScreen.Upgrades);

        Assert.Equal("Spaarpot|MAX|NU|150 munten extra bij de start|Helemaal opgewaardeerd", rig.TextsOf(".upgrade-card.full", "Spaarpot"));
        Assert.Equal("Kaaskelder|2/5|NU|6 kazen {extra}}|HIERNA|9 kazen {extra}}|Upgraden|350", rig.TextsOf(".upgrade-card", "Kaaskelder"));
        Assert.Contains("NU|Nog niet gekocht|HIERNA|Je torens reiken 2% verder", rig.TextsOf(".upgrade-card", "Verrekijker"));
    }

    [Fact]
    public void A_tower_is_shown_level_by_level()
    {
        // A range of 4.25 lies halfway between two tenths and is shown as 4,3, with a decimal
        // comma. The tabs are looked up only after On has opened the screen, since C# evaluates
        // the receiver before the argument.
        var tower = rig.Test.Database.towers[0];
        (tower.levels[2].range, tower.levels[2].cost) = (4.25f, 77);
        rig.On(MenuScreen.Towers).Click(rig.Ui.All(".level-tab")[2]);
        Assert.Contains($"{tower.levels[2].label}|Bereik 4,3 · upgrade 77 munten|grond|water", rig.Ui.TextOf(".tower-detail"));

        rig.ClickTile("Dixigooier");
        Assert.Contains("Bereik: de hele kaart · bouwen", rig.Ui.TextOf(".tower-detail"));
    }

    [Fact]
    public void The_own_scores_add_up()
    {
        var towers = rig.Test.Database.towers;
        // Towers that cost nothing are owned from the start; the veteran's two bought ones come on
        // top.
        int owned = towers.Count(tower => tower.unlockCost < 1) + MenuRig.Veteran().towers.Count;

        rig.On(MenuScreen.Highscores);
        // The veteran's stars are 3 + 3 + 2 + 0 = 8, without the hardcore ones. The credits are
        // those ever earned, not the 780 left to spend.
        Assert.Equal(
            $"8 van 18 sterren|128.450 credits verdiend|{owned} van {towers.Length} torens|beste oneindig: 1.234.560",
            rig.Ui.TextOf(".score-summary"));
        Assert.Equal("België|52|3.860|2.950|9× (1 gewonnen)", rig.TextsOf(".score-row", "België"));
        Assert.Equal("Spanje|–|–|–|–", rig.TextsOf(".score-row", "Spanje"));
    }

    [Fact]
    public void A_name_that_is_still_being_typed_is_kept_on_leaving()
    {
        rig.Profile.SetPlayerName("");
        rig.Ui.Click(".profile-badge");
        rig.Ui.Click(".name-field");
        rig.Ui.Press(Key.End);
        rig.Ui.Type("tje van de overkant");
        rig.On(MenuScreen.Main);
        // The field held "Speler" and the typed text was added at its end without confirming it.
        // The result is cut off at 18 characters.
        Assert.Equal("Spelertje van de o", rig.Ui.TextOf(".profile-badge-name"));
    }

    [Theory]
    [InlineData(59, "minder dan een minuut", "–")]
    [InlineData(3599, "59 min", "59 min")]
    [InlineData(3600, "1 u 0 min", "1 u")]
    [InlineData(10_799, "2 u 59 min", "2 u")]
    public void Play_time_is_rounded_down(int seconds, string inFull, string inShort) =>
        Assert.Equal((inFull, inShort), (PlayerLook.PlayTime(seconds), PlayerLook.ShortTime(seconds)));
}
