/*
 * Pairs the continent map with a panel about one selected country. A tap on the map leads to
 * Select, which marks the country and rebuilds the panel. Refresh recolours the map and replaces
 * its pins, then selects again so that the panel follows the profile too. The current choice is
 * kept only in map.Selected.
 */
using Tolvane.Core.Content;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>The continent map, and beside it all about the country that was tapped.</summary>
sealed class CountriesScreen : Page
{
    readonly VandoriaMapElement map;
    readonly Element frame = Box("map-frame"), panel = Box("panel country-panel");

    public CountriesScreen(MenuController menu) : base(menu, "Kies land")
    {
        map = new(Database.vandoria);
        map.CountryTapped += countryId =>
        {
            Buttons.Play(UiSounds.Choose);
            Select(countryId);
        };
        frame.GeometryChanged += FitMap;
        Body("row", frame.With(map), panel);
    }

    public override void Refresh()
    {
        // All pins go first, because a country that is no longer playable gets no new one and
        // would otherwise keep its flag.
        map.ClearPins();
        foreach (var country in Database.countries)
        {
            map.SetLook(country.id, LookOf(country));
            if (country.Playable)
                map.Pin(country.id, Pin(country));
        }

        // The current choice stays if the database still knows it; otherwise the first playable
        // country is taken, or failing that the first of all.
        var first = Array.Find(Database.countries, country => country.Playable) ?? Database.countries.FirstOrDefault();
        Select((Database.Country(map.Selected) ?? first)?.id);
    }

    public void Select(string? countryId)
    {
        // An unknown id changes nothing, so map and panel go on showing the same country as each
        // other.
        if (Database.Country(countryId) is not { } country)
            return;

        map.Selected = country.id;
        var name = Box("country-name", Text(country.name, "panel-title"), StateLine(country));
        var loot = country.loot == "" ? null : Text($"De trollen zijn hier uit op de {country.loot}.", "panel-text");
        panel.Refill([Box("country-head", Flag(country, "country-flag"), name), View(country), loot, .. Towers(country), .. Ways(country)]);
    }

    /// <summary>
    /// Gives the map the largest size that fits the frame at its own aspect. A frame of 800 by 300
    /// and an aspect of 0.5 give a width of min(800, 600), so the map becomes 600 by 300.
    /// </summary>
    void FitMap()
    {
        // A size that is NaN fails this pattern as well, since no comparison with NaN holds.
        if (frame.ContentSize is not { X: > 0, Y: > 0 } room)
            return;

        float width = Math.Min(room.X, room.Y / map.Aspect);
        (map.Style.Width, map.Style.Height) = (width, width * map.Aspect);
    }

    /// <summary>
    /// One won level is enough, however many the country has.
    /// </summary>
    bool IsWon(CountryDef country) => country.levels.Any(id => Profile.Record(id).won);

    /// <summary>
    /// Playable is tested first, so a country that cannot be played looks like Soon even if the
    /// profile holds a win there.
    /// </summary>
    VandoriaMapElement.Look LookOf(CountryDef country) =>
        !country.Playable ? VandoriaMapElement.Look.Soon : IsWon(country) ? VandoriaMapElement.Look.Won : VandoriaMapElement.Look.Playable;

    Element Pin(CountryDef country) => Picture("map-pin").With(
        Flag(country, "pin-flag"), Picture("pin-pole"), IsWon(country) ? Icon(ArtLibrary.BigStar, 34, "pin-star") : null);

    Label StateLine(CountryDef country) => country.Playable
        ? Text(IsWon(country) ? "Gewonnen!" : "Hier kun je spelen", "panel-text green-text")
        : Text("Binnenkort", "panel-text gold-text");

    /// <summary>The country's first map, or a sketch of its borders while it has none.</summary>
    Element View(CountryDef country) => Content.LevelsOf(country).FirstOrDefault() is { } level
        ? Picture("country-view", Database.MapPicture(level.map)).With(Picture("loot", ArtLibrary.LootIcon(country.id)))
        : new CountrySketch(Array.Find(Database.vandoria.countries, shape => shape.id == country.id));

    Element[] Towers(CountryDef country)
    {
        var towers = Content.Towers.Where(tower => tower.country == country.id).ToList();
        if (towers is [])
            return [Text("Nog geen eigen torens", "section-title")];

        return
        [
            Text($"Torens uit {country.name}", "section-title"),
            Box("mini-towers", towers.Select(tower => Picture("mini-tower", Database.TowerPicture(tower.id)))),
            Text("Gekochte torens gebruik je op elke kaart.", "panel-text small"),
        ];
    }

    /// <summary>
    /// A country with a single level gets a plain caption; from two levels on, each button names
    /// its level to tell them apart.
    /// </summary>
    IEnumerable<Element> Ways(CountryDef country) => country.Playable
        ? Content.LevelsOf(country).Select(level => PlayRow(level, country.levels.Length < 2 ? "Spelen" : $"Speel {level.name}"))
        : [Text("Deze kaart wordt nog getekend. Kom later terug!", "panel-text country-soon")];

    Element PlayRow(LevelDef level, string caption) => Box(
        "level-title country-play", StarRow(Profile.Record(level.id).stars, 44), Spacer(),
        Buttons.Text(caption, "button-go", () => Menu.OpenLoadout(level.id, hardcore: false)));
}
