/*
 * Builds the whole list anew from the database, the content and the profile each time Refresh
 * runs. Cards follow the order of the countries and then of their levels, and below them stands a
 * chip for each country that is not playable. A card's buttons lead to the loadout page or into a
 * tower test, and a chip opens its country.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Profiles;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>A card for every level, and under them the countries that are still to come.</summary>
sealed class LevelsScreen : Page
{
    const string Promise = "Deze landen krijgen nog een kaart en hun eigen torens. Tik op een land om het op de kaart te zien.";

    readonly Element list = Scrolling("screen-scroll");

    public LevelsScreen(MenuController menu) : base(menu, "Levels") => Body("scrolls", list);

    public override void Refresh()
    {
        // The first playable level without a win is marked as next; once all are won this is null
        // and no card matches.
        string? next = Content.PlayableLevels.Find(id => !Profile.Record(id).won);
        var cards =
            from country in Database.countries
            from level in Content.LevelsOf(country)
            select Card(country, level).ClassIf(level.id == next, "next");
        // Sorted by name regardless of case, whereas the cards keep the database's order.
        var soon = Database.countries.Where(land => !land.Playable).OrderBy(land => land.name, StringComparer.OrdinalIgnoreCase);
        list.Refill(
            Box("card-grid", cards),
            Box("delft soon-panel", Text("Binnenkort", "section-title"), Text(Promise, "panel-text"), Box("chip-wrap", soon.Select(Chip))));
    }

    Element Card(CountryDef country, LevelDef level)
    {
        var record = Profile.Record(level.id);
        var title = Box("level-title", Flag(country, "level-flag"), Text(level.name, "panel-title"));
        var loot = country.loot == "" ? null : Text($"De trollen zijn uit op de {country.loot}!", "panel-text small");
        var lines = Box("level-lines", [.. ProgressLines(level, record), loot]);
        // StartTest is given no level by the card, and its button appears only on the card of
        // FirstLevel.
        bool testable = level.id == GameBootstrap.FirstLevel;
        return Box(
            "panel level-card",
            Picture("level-thumb", Database.MapPicture(level.map)).With(Box("level-banner", title, StarRow(record.stars, 58))),
            Box("level-info", lines, Picture("loot", ArtLibrary.LootIcon(country.id))),
            Box(
                "level-buttons",
                Buttons.Text("Spelen", "button-go big-button", () => Menu.OpenLoadout(level.id, hardcore: false)),
                Buttons.Text("Hardcore", "button-red mode-button", () => Menu.OpenLoadout(level.id, hardcore: true)),
                testable ? Buttons.Text("Torens testen", "button-blue mode-button", Menu.Game.StartTest) : null));
    }

    /// <summary>
    /// The first line is always there; the two records are left out while they are zero, so a level
    /// without them gets a single line.
    /// </summary>
    IEnumerable<Label> ProgressLines(LevelDef level, LevelRecord record)
    {
        string reached = record.bestWave > 0 ? $"je verste wave: {record.bestWave}" : "nog niet gespeeld";
        yield return Text($"{Content.WaveCount(level)} waves · {reached}", "panel-text");
        if (record.endlessRecord > 0)
            yield return Text($"Oneindig record: {Numbers.Points(record.endlessRecord)} bonuspunten", "panel-text gold-text");
        if (record.hardcoreStars is > 0 and var stars)
            yield return Text($"Hardcore gewonnen met {stars} {(stars == 1 ? "ster" : "sterren")}", "panel-text red-text");
    }

    Element Chip(CountryDef country) => Buttons.Plain("country-chip", () => Menu.OpenCountry(country.id), UiSounds.Choose)
        .With(Flag(country, "chip-flag"), Text(country.name, "chip-text"));
}
