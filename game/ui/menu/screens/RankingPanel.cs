/*
 * Shows the ranking of one level, rebuilt from nothing by each Refresh. Refresh settles on a
 * level, puts up the map chips, the headings and a loading message, and then asks the account for
 * the entries; the callback swaps the message for the rows from Board, or for an error text. The
 * chips and order buttons go through Choose, which stores the level and order and refreshes, so
 * each choice brings a new request. Both fields outlive a visit, so the panel reopens on the last
 * choice.
 */
using Tolvane.Core.Cloud;
using Tolvane.Engine.Ui;
using Tolvane.Game.Online;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>The world ranking of one level, by points or by waves.</summary>
sealed class RankingPanel(MenuController menu)
{
    /// <summary>
    /// Positions among a row's children, counted from 0 with rank and name first, so Punten is 4
    /// and Verste wave 5. The headings, RankRow and these numbers must keep the same order, or the
    /// wrong column is marked as sorted.
    /// </summary>
    const int PointsColumn = 4, WaveColumn = 5;

    static readonly string[] Columns = ["Level", "Speeltijd", "Punten", "Verste wave", "Sterren"];
    static readonly string[] Medals = ["gold", "silver", "bronze"];

    string? levelId;
    Scoreboard.Order order;

    public Element Root { get; } = Box("panel score-panel world-scores");

    OnlineAccount Account => menu.Services.OnlineAccount;

    public void Refresh()
    {
        Root.Clear();
        var levels = menu.Content.PlayableLevels;
        // A choice that is no longer playable gives way to LevelToPlay. If that is null too, the
        // panel stays empty.
        if (levelId is null || !levels.Contains(levelId))
            levelId = menu.Content.LevelToPlay;
        if (levelId is not { } level)
            return;

        var orders = Box("volume-steps", OrderStep("Punten", Scoreboard.Order.Points), OrderStep("Waves", Scoreboard.Order.Wave));
        var headings = Columns.Select(column => Text(column, "score-cell"));
        var rows = Scrolling("screen-scroll rank-rows", Status("Laden…", "loading"));
        Root.With(
            Box("score-banner rank-choose", Box("map-chips", levels.Select(MapChip)), orders),
            Row("head", [Text("#", "score-cell rank"), Text("Speler", "score-cell name"), .. headings]),
            rows,
            Account.SignedIn ? null : SignInHint());

        // Each request has rows of its own, so the answer to an earlier one finds its rows gone.
        Account.LoadBoard(level, order, (entries, problem) =>
        {
            // Clearing the root takes old rows out of the panel, and the other tab hides the root;
            // in both cases the answer has nowhere to go.
            if (rows.Panel is null || !Root.Displayed)
                return;
            rows.Refill(entries is null ? [Status(problem ?? "Het scorebord is niet te laden.", "failed")] : Board(level, entries));
        });
    }

    IEnumerable<Element> Board(string level, IReadOnlyList<BoardEntry> entries)
    {
        bool IsMine(BoardEntry entry) => Account.SignedIn && entry.Uid == Account.Uid;

        for (int i = 0; i < entries.Count; i++)
        {
            // From the fourth place on ElementAtOrDefault gives null, which adds nothing to the
            // class names.
            var rank = Text($"{i + 1}", "score-cell rank " + Medals.ElementAtOrDefault(i));
            yield return RankRow(rank, entries[i], IsMine(entries[i])).ClassIf(i % 2 == 1, "odd");
        }
        if (entries.Count == 0)
            yield return Status("Nog niemand op deze kaart. Wees de eerste!", "vacant");

        // A signed-in player who has played this level but is not among the entries gets a row
        // below them, with a dash for the rank. On an empty board it follows the message above.
        var profile = menu.Content.Profile;
        if (Account.SignedIn && !entries.Any(IsMine) && profile.Record(level).plays > 0)
            yield return RankRow(Text(PlayerLook.Dash, "score-cell rank"), Account.EntryFor(profile, level), mine: true);
    }

    /// <summary>What stands in place of the rows, with a troll to keep it company.</summary>
    static Element Status(string text, string state) =>
        Box("rank-empty", Picture("rank-troll " + state), Text(text, "panel-text rank-status"));

    Element RankRow(Label rank, BoardEntry entry, bool mine) => Row(
        mine ? "me" : "",
        rank,
        Box("score-cell name", Avatar(entry, mine), Text(OneLine(entry.Name), "score-cell rank-name")),
        Text($"{entry.Level}", "score-cell"),
        Text(PlayerLook.ShortTime(entry.PlaySeconds), "score-cell"),
        Text(PlayerLook.Score(entry.Points), "score-cell"),
        Text(PlayerLook.Wave(entry.Wave), "score-cell"),
        Box("score-cell", StarRow(entry.Stars, 30)));

    /// <summary>Another player's name may hold anything, and more of it than a cell could ever show.</summary>
    static string OneLine(string name) =>
        string.IsNullOrWhiteSpace(name) ? "Speler" : string.Concat(name.EnumerateRunes().Take(80)).ReplaceLineEndings(" ");

    Element Row(string classes, params IEnumerable<Element> cells)
    {
        var row = Box("score-row " + classes, cells);
        row.Children[order == Scoreboard.Order.Points ? PointsColumn : WaveColumn].AddClass("sorted");
        return row;
    }

    Element Avatar(BoardEntry entry, bool mine)
    {
        // The player's own row takes its picture from the profile, so a new one shows here before
        // the ranking has it.
        if (mine)
            return PlayerLook.Avatar("avatar-row", menu.Content.AvatarPicture(menu.Content.Profile.Data.avatar));

        var avatar = PlayerLook.Avatar("avatar-row", menu.Services.Database.AvatarSprite(entry.Avatar));
        if (entry.Avatar == OnlineAccount.GoogleAvatar)
        {
            // The row can appear at once with the sprite; the photo replaces it when it arrives,
            // and null leaves the sprite in place.
            Account.Picture(entry.Photo, photo =>
            {
                if (photo is not null)
                    avatar.Wear(photo);
            });
        }
        return avatar;
    }

    Button MapChip(string level) =>
        menu.Buttons.Plain("map-chip", () => Choose(level, order), UiSounds.Choose).ClassIf(level == levelId, "on").With(
            Flag(menu.Services.Database.CountryOfLevel(level), "chip-flag"), Text(menu.Content.Current.Level(level).name, "map-chip-text"));

    Button OrderStep(string caption, Scoreboard.Order by) =>
        menu.Buttons.Text(caption, "button-small step order-step", () => Choose(levelId, by)).ClassIf(by == order, "on");

    void Choose(string? level, Scoreboard.Order by)
    {
        (levelId, order) = (level, by);
        Refresh();
    }

    Element SignInHint() => Account.CanSignInHere
        ? Box(
            "rank-hint", Text("Log in met Google bij je profiel om zelf op de wereldranglijst te komen.", "panel-text"), Spacer(),
            menu.Buttons.Text("Naar profiel", "button-blue switch", () => menu.GoTo(MenuScreen.Profile)))
        : Box("rank-hint", Text("Op je telefoon kun je inloggen met Google en zelf op de wereldranglijst komen.", "panel-text"));
}
