/*
 * Checks flags painted from a short text and the country map with its taps and pins. A flag is
 * rendered once and judged by a single pixel. Most map tests use two made-up countries on a map of
 * 400 by 300, where both coordinates are multiplied by the width, so the expected positions follow
 * from the fractions in Islands. The last test taps the real countries in the menu.
 */
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Ui.Menu;
using Tolvane.Tests.Engine.Ui;

namespace Tolvane.Tests.Game.Ui.Menu;

public class FlagAndMapTests
{
    const string MapStyle =
        ".vandoria-map { width: 400px; height: 300px } .vandoria-layer { position: absolute; inset: 0 } .pin { width: 40px; height: 60px }";

    /// <summary>A big country with a lake, and a tiny one off its shore.</summary>
    static VandoriaMap Islands => new()
    {
        aspect = 0.75f,
        countries =
        [
            new() { id = "BIG", label = new(0.1f, 0.1f), rings = [Square(0, 0, 0.5f), Square(0.2f, 0.2f, 0.1f)] },
            new() { id = "TINY", label = new(0.4f, 0.6f), rings = [Square(0.395f, 0.595f, 0.01f)] },
        ],
    };

    /// <summary>
    /// On this flag of 300 by 200, y 100 is in the middle one of three horizontal stripes, the
    /// layout without a prefix. An unreadable colour gives grey. The nordic cross gets wider with
    /// an inner colour: x 130 is red without one and white with one.
    /// </summary>
    [Theory]
    [InlineData("v:#f00,#0f0,#00f", 290, 10, "#00f")]
    [InlineData("#f00, #0f0 ,#00f", 290, 100, "#0f0")]
    [InlineData("h:onzin", 150, 100, "#808080")]
    [InlineData("h:#f00|nordic:#fff", 126, 20, "#fff")]
    [InlineData("h:#f00|nordic:#fff", 130, 20, "#f00")]
    [InlineData("h:#f00|nordic:#fff:#00f", 130, 20, "#fff")]
    [InlineData("h:#f00|nordic:#fff:#00f", 120, 20, "#00f")]
    [InlineData("h:#f00|cross:#fff", 205, 100, "#fff")]
    [InlineData("h:#f00|cross:#fff", 215, 100, "#f00")]
    [InlineData("h:#fff|disc:#f00:veel", 186, 100, "#f00")]
    [InlineData("h:#fff|disc:#f00:0.6:0.45", 80, 100, "#f00")]
    [InlineData("h:#fff|triangle:#00f|disc|wapen:#f00", 140, 100, "#00f")]
    [InlineData("h:#f00|canton:#00f:0.5:0.5|cantoncross:#fff", 75, 90, "#fff")]
    [InlineData("h:#f00|polygon:#fff:0 0 .1 0 0 .1,1 1 .5 1 1 .5", 280, 180, "#fff")]
    [InlineData("h:#f00|emblem:#fff:draak|emblem:#00f:shield:.5:.2 .5 .8 .5", 205, 60, "#00f")]
    [InlineData("uk", 100, 20, "#012169")]
    public void A_flag_is_drawn_as_its_text_says(string spec, float x, float y, string expected)
    {
        using var test = new TestPanel(".flag { width: 300px; height: 200px }");
        test.Panel.Root.Add(new FlagElement(spec));
        test.Host.Frame();
        Assert.Equal(Color32.From(Color.Parse(expected, Color.Clear)), test.Host.App.CaptureFrame().At(test.At(x, y)));
    }

    /// <summary>
    /// Times 400, BIG runs from 0 to 200 with its lake from 80 to 120, and TINY's label is at (160,
    /// 240). A tap 10 units to the side still counts, 15 doesn't. (160, 190) lies on BIG, but
    /// TINY's pin covers it and wins.
    /// </summary>
    [Theory]
    [InlineData(20, 180, "BIG")]
    [InlineData(100, 100, null)]
    [InlineData(170, 243, "TINY")]
    [InlineData(175, 243, null)]
    [InlineData(160, 190, "TINY")]
    public void A_tap_finds_the_flag_the_land_or_the_label_nearby(float x, float y, string? expected)
    {
        using var test = new TestPanel(MapStyle);
        var map = test.Panel.Root.Add(new VandoriaMapElement(Islands));
        map.Pin("TINY", new Element("pin"));
        string? tapped = null;
        map.CountryTapped += id => tapped = id;
        test.Host.Frame();

        test.Host.Click(test.At(x, y));
        Assert.Equal(expected, tapped);
    }

    [Fact]
    public void A_pin_put_on_a_map_that_is_laid_out_already_stands_on_its_label()
    {
        using var test = new TestPanel(MapStyle);
        var map = test.Panel.Root.Add(new VandoriaMapElement(Islands));
        test.Host.Frame();
        var pin = new Element("pin");
        map.Pin("TINY", pin);
        test.Host.Frame();
        // The label is at 0.4 and 0.6 times 400, so (160, 240). The pin of 40 by 60 stands on it
        // with the middle of its bottom edge.
        Assert.Equal(new Vector2(140, 180), Vector2.Round(pin.Position));
    }

    [Fact]
    public void Every_country_of_the_continent_can_be_tapped()
    {
        using var rig = new MenuRig(width: 1024, height: 768);
        var map = (VandoriaMapElement)rig.On(MenuScreen.Countries).Find(".vandoria-map");
        Assert.All(rig.Test.Database.countries, country =>
        {
            // One unit above the label, because a pin ends at the label's height and a point on
            // that edge could miss it.
            rig.Test.Click(rig.Menu.Panel.PanelToScreen(map.LocalToPanel(map.LabelPosition(country.id) - Vector2.UnitY)));
            Assert.Equal(country.name, rig.Ui.TextOf(".country-panel .panel-title"));
            Assert.Empty(rig.Look($"country-{country.id}"));
        });
    }

    /// <summary>
    /// Points are flat x, y pairs, corner by corner; the first corner isn't repeated at the end.
    /// </summary>
    static VandoriaRing Square(float x, float y, float side) => new() { points = [x, y, x + side, y, x + side, y + side, x, y + side] };
}
