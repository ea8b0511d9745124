/*
 * Keeps both tabs in one page and shows one of them at a time, as WorldShown says. A click on a
 * tab sets that flag and calls Refresh, which marks the tab, hides the other half and fills the
 * half that shows. The player's own scores are built here from the profile, row by row over the
 * playable levels, while the ranking is left to RankingPanel.
 */
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using static Tolvane.Game.Ui.Menu.MenuElements;
using static Tolvane.Game.Ui.Numbers;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>Two tabs: the player's own results per level, and the world ranking.</summary>
sealed class ScoresScreen : Page
{
    /// <summary>
    /// The four headings between Kaart and Gespeeld; Row must add its cells in this same order.
    /// </summary>
    static readonly string[] Columns = ["Sterren", "Verste wave", "Oneindig record", "Meeste trollen"];

    readonly Button ownTab, worldTab;
    readonly Element own = Box("panel score-panel own-scores");
    readonly RankingPanel world;

    public ScoresScreen(MenuController menu) : base(menu, "Highscores")
    {
        world = new(menu);
        ownTab = Buttons.Text("Mijn scores", "tab", () => ShowWorld(false));
        worldTab = Buttons.Text("Wereldranglijst", "tab", () => ShowWorld(true));
        Body("center-column scores", Box("tabs", ownTab, worldTab), own, world.Root);
    }

    /// <summary>
    /// Setting it changes nothing on screen until the next Refresh, so it can be set before the
    /// page is entered to open it on a given tab.
    /// </summary>
    public bool WorldShown { get; set; }

    public override void Refresh()
    {
        ownTab.SetClass("on", !WorldShown);
        worldTab.SetClass("on", WorldShown);
        (own.Displayed, world.Root.Displayed) = (!WorldShown, WorldShown);
        // Filling just the visible half keeps the ranking from being requested while the player's
        // own scores show.
        if (WorldShown)
            world.Refresh();
        else
            ShowOwnScores();
    }

    static Element Chip(Sprite icon, string text) => Box("score-chip", Icon(icon, 46), Text(text, "score-chip-text"));

    void ShowWorld(bool shown)
    {
        WorldShown = shown;
        Refresh();
    }

    void ShowOwnScores()
    {
        // A record without plays does not count, so its mere existence leaves the invitation in
        // place.
        bool played = Profile.Data.levels.Exists(record => record.plays > 0);
        own.Refill(
            Box("score-banner", Player(), Summary()),
            Box(
                "score-row head",
                [Text("Kaart", "score-cell name"), .. Columns.Select(column => Text(column, "score-cell")), Text("Gespeeld", "score-cell plays")]),
            Scrolling("screen-scroll", Content.PlayableLevels.Select((levelId, index) => Row(levelId).ClassIf(index % 2 == 1, "odd"))),
            played ? null : Text("Nog niets gespeeld. Tik op Spelen en hou de trollen tegen!", "panel-text score-invitation"));
    }

    Element Player() => Box(
        "score-player",
        PlayerLook.Avatar("avatar-small", Content.AvatarPicture(Profile.Data.avatar)),
        Text(Profile.PlayerName, "score-player-name"),
        Text($"Level {Profile.Level}", "score-player-level"),
        Spacer(),
        Text($"Speeltijd {PlayerLook.PlayTime(Profile.Data.playSeconds)}", "score-player-time"));

    /// <summary>
    /// Max over int? gives null for a profile without level records, where over int it would throw;
    /// the null becomes 0.
    /// </summary>
    Element Summary() => Box(
        "score-summary",
        Chip(ArtLibrary.BigStar, $"{Profile.TotalStars()} van {Content.StarsToWin} sterren"),
        Chip(ArtLibrary.Credit, $"{Points(Profile.Data.creditsEarned)} credits verdiend"),
        Chip(ArtLibrary.Lock, $"{Content.Towers.Count(tower => Profile.Owns(tower.id))} van {Content.Towers.Count()} torens"),
        Chip(ArtLibrary.Infinity, $"beste oneindig: {Points(Profile.Data.levels.Max(record => (int?)record.endlessRecord) ?? 0)}"));

    /// <summary>
    /// A wave, record or kill count of 0 shows as a dash, as does a level without plays. With 5
    /// plays and 3 wins the last cell reads 5× (3 gewonnen).
    /// </summary>
    Element Row(string levelId)
    {
        var record = Profile.Record(levelId);
        var name = Text(Content.Current.Level(levelId).name, "score-cell");
        return Box(
            "score-row",
            Box("score-cell name", Flag(Database.CountryOfLevel(levelId), "chip-flag"), name),
            Box("score-cell", StarRow(record.stars, 36)),
            Text(PlayerLook.Wave(record.bestWave), "score-cell"),
            Text(PlayerLook.Score(record.endlessRecord), "score-cell"),
            Text(PlayerLook.Score(record.mostKills), "score-cell"),
            Text(record.plays > 0 ? PlayerLook.Plays(record.plays, record.wins) : PlayerLook.Dash, "score-cell plays"));
    }
}
