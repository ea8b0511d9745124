/*
 * Checks the choice of towers for a level, and what happens when it can't hit some enemies or is
 * full, empty or too dear. xUnit makes a new object of the class for each test case, so the rig in
 * the field is fresh each time and no profile carries over. Whether a level has started is read
 * from the session, which is null until then.
 */
using Tolvane.Core.Content;
using Tolvane.Game.Ui.Menu;

namespace Tolvane.Tests.Game.Ui.Menu;

public sealed class LoadoutTests : IDisposable
{
    readonly MenuRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The last value names what stays out of reach even with upgrades. The stroopwafelgooier hits
    /// neither rafts nor drones, so both are named, joined by "of"; the droneafweer alone gives no
    /// warning, since an upgrade lets it hit the rest.
    /// </summary>
    [Theory]
    [InlineData("stenengooiers droneafweer", "geraakt", "geraakt", "geraakt", null)]
    [InlineData("droneafweer", "pas na een upgrade", "pas na een upgrade", "geraakt", null)]
    [InlineData("stroopwafelgooier", "geraakt", "niets raakt ze!", "niets raakt ze!", "vlotten of drones")]
    [InlineData("stenengooiers windmolen", "geraakt", "geraakt", "pas na een upgrade", null)]
    public void The_choice_is_judged_against_what_the_level_sends(string towers, string ground, string water, string air, string? missed)
    {
        rig.Profile.Replace(MenuRig.Veteran());
        rig.Profile.SetLoadout("nederland", towers.Split(' '));
        rig.After(() => rig.Menu.OpenLoadout("nederland", hardcore: false));
        Assert.Equal($"Lopende trollen: {ground}|Vlotten: {water}|Drones: {air}", rig.Ui.TextOf(".needs"));

        rig.Ui.ClickText("Start!");
        if (missed is not null)
        {
            Assert.Contains($"|Niets in je keuze raakt {missed}. Die komen dan zo langs met je kaas.|", rig.Dialog);
            // The warning holds the level back; a session exists only after the confirmation.
            Assert.Null(rig.Test.Game.Session);
            rig.Ui.ClickText("Toch starten");
        }
        Assert.Equal(towers.Split(' '), rig.Test.Session.Level.towers);
    }

    [Fact]
    public void Six_towers_go_along_and_no_more()
    {
        rig.Profile.Replace(MenuRig.Veteran());
        rig.On(MenuScreen.Levels).Click(rig.Ui.All(".mode-button.button-red")[1]);
        Assert.Contains("Wel 30% meer credits voor alles.", rig.Ui.TextOf(".loadout-info"));

        rig.ClickTile("Windmolen");
        Assert.Equal("Je kunt maximaal 6 torens meenemen", rig.Toast);
        // Taking out the first tower moves the others up, so the new one comes in as number 6.
        rig.Ui.Click(".slot.filled");
        rig.ClickTile("Rainbowers");
        rig.Ui.ClickText("Ontgrendelen");
        Assert.Equal("Rainbowers|In bezit|6", rig.TextsOf(".tower-tile.chosen", "Rainbowers"));

        rig.Ui.ClickText("Start hardcore!");
        Assert.Equal(("duitsland", PlayMode.Hardcore), (rig.Test.Session.Level.id, rig.Test.Session.Mode));
        Assert.Equal(["brandweerwagen", "droneafweer", "dixigooier", "stroopwafelgooier", "hek", "rainbowers"],
            rig.Test.Session.Level.towers);
    }

    [Fact]
    public void A_tower_that_is_owned_is_not_offered_for_sale()
    {
        rig.Profile.Replace(MenuRig.Veteran());
        // For a tower that is owned this returns without a question and leaves the credits alone.
        rig.After(() => rig.Menu.ConfirmUnlock(rig.Test.Database.towers.Single(tower => tower.id == "windmolen")));
        Assert.Equal(("", 780), (rig.Dialog, rig.Profile.Credits));
    }

    [Fact]
    public void Without_towers_there_is_no_start()
    {
        rig.Ui.Click(".play");
        // Each click empties one slot, which is what ends the loop. With nothing chosen the start
        // button then does nothing, without a question.
        while (rig.Ui.Shows(".slot.filled"))
            rig.Ui.Click(".slot.filled");
        rig.Ui.ClickText("Start!");
        Assert.Equal(("", null), (rig.Dialog, rig.Test.Game.Session));
    }

    [Fact]
    public void Whatever_is_too_dear_points_to_the_shop_which_sells_nothing()
    {
        rig.After(() => rig.Menu.ShowTower("windmolen"));
        Assert.Contains("Je hebt nog 350 credits nodig. Die verdien je door levels te spelen.", rig.Ui.Texts);

        rig.After(() => rig.Menu.OpenLoadout("nederland", hardcore: false));
        rig.ClickTile("Windmolen");
        Assert.Equal("Windmolen kopen?|Daar heb je 500 credits voor nodig, en je hebt er 150.|Annuleren|Credits kopen", rig.Dialog);

        rig.On(MenuScreen.Upgrades).Click(".upgrade-buy.button-dark");
        Assert.Contains("Deze upgrade kost 200 credits; je hebt er 150.", rig.Dialog);
        rig.Ui.ClickText("Credits kopen");
        rig.Ui.Click(".pack-card Button");
        // Clicking a pack leaves both the screen and the 150 credits as they were.
        Assert.Equal((MenuScreen.Shop, 150), (rig.Menu.Current, rig.Profile.Credits));
    }
}
