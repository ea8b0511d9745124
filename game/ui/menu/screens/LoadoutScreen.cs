/*
 * Holds the pending choice of towers for one level and mode in levelId, hardcore and chosen, which
 * Prepare sets before Refresh shows them. Refresh drops towers that can no longer be used and
 * rebuilds the page. Taps on tiles and slots end in Take or Drop, which change chosen and refresh
 * again. The start button runs StartChosenLevel, which may ask first, and then Launch, which
 * stores the choice and starts the level.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Profiles;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>The last step before a level: pick the towers to take along, and see whether they hit all that will come.</summary>
sealed class LoadoutScreen : Page
{
    const string HardcoreRules = "Hardcore: geen pauze, ook niet als je naar een andere app gaat, en geen ongedaan maken. ";

    static readonly Color Amber = new(1, 0.75f, 0.25f), Red = new(1, 0.4f, 0.35f);

    readonly Element info = Box("panel loadout-info"), grid = Box("card-grid loadout-grid"), slots = Box("slots"), needs = Box("needs");
    readonly Button start;
    /// <summary>
    /// Ids in the order they were picked, which is also the order of the slots.
    /// </summary>
    List<string> chosen = [];
    string levelId = "";
    bool hardcore;

    public LoadoutScreen(MenuController menu) : base(menu, "Kies je torens")
    {
        start = Buttons.Text("Start!", "button-go start-button", StartChosenLevel, UiSounds.Start);
        Body("", Box("loadout-top", info, Scrolling("loadout-scroll", grid)), Box("panel loadout-bar", slots, needs, Spacer(), start));
    }

    /// <summary>
    /// Worked out anew at each use, so it follows a change in the content.
    /// </summary>
    TargetMask Needs => TrollKinds.Needs(Content.Current, Content.Current.Level(levelId));

    IEnumerable<TowerDef> ChosenTowers => chosen.Select(Content.Current.Tower);

    public void Prepare(string level, bool inHardcore) => (levelId, hardcore, chosen) = (level, inHardcore, Profile.Loadout(level));

    public override void Refresh()
    {
        // Remote settings can take the level or a tower away at any moment, and a cloud save the right to a tower.
        if (!Content.Current.Levels.TryGetValue(levelId, out var level))
        {
            Menu.ReturnToMain();
            return;
        }
        // Comes before the tiles, slots and verdicts below, so that these meet only chosen towers
        // that exist and are owned.
        chosen.RemoveAll(id => !Content.Current.Towers.ContainsKey(id) || !Profile.Owns(id));

        ShowLevel(level);
        // False sorts before true and OrderBy is stable, so owned towers come first and each group
        // keeps the content's order.
        grid.Refill(Content.Towers.OrderBy(tower => !Profile.Owns(tower.id)).Select(Tile));
        // Past the end of chosen the id is null, which Slot draws as empty: 2 towers with a
        // MaxLoadout of 5 leave three empty slots.
        slots.Refill(Enumerable.Range(0, Profile.MaxLoadout).Select(slot => Slot(chosen.ElementAtOrDefault(slot))));
        needs.Refill(Needs.Each().Select(Need));
        start.ClassIf(hardcore, "button-red").ClassIf(!hardcore, "button-go");
        (start.Text, start.Enabled) = (hardcore ? "Start hardcore!" : "Start!", chosen.Count > 0);
    }

    void ShowLevel(LevelDef level)
    {
        var record = Profile.Record(level.id);
        string bonus = $"Wel {Numbers.Percent(Content.Rewards.hardcoreBonus)} meer credits voor alles.";
        info.Refill(
            Picture("loadout-thumb", Database.MapPicture(level.map)),
            Box("level-title", Flag(Database.CountryOfLevel(level.id), "level-flag"), Text(level.name, "panel-title")),
            StarRow(hardcore ? record.hardcoreStars : record.stars, 44),
            hardcore ? Text(HardcoreRules + bonus, "panel-text red-text hardcore-note") : null,
            Text($"{Content.WaveCount(level)} waves. Daar komen trollen:", "panel-text"),
            TrollKinds.TargetRow(Needs),
            Text($"Kies maximaal {Profile.MaxLoadout} torens. Kies slim: niet elke toren raakt alles!", "panel-text small"));
    }

    /// <summary>
    /// IndexOf gives -1 for a tower that is not chosen.
    /// </summary>
    Button Tile(TowerDef tower) => TowerTile.Of(Menu, tower, chosen.Contains(tower.id), () => Toggle(tower), chosen.IndexOf(tower.id));

    Button Slot(string? towerId) => towerId is null
        ? new Button("", "slot")
        : Buttons.Plain("slot filled", () => Drop(towerId), UiSounds.Cancel).With(Picture("grow", Database.TowerPicture(towerId)));

    Element Need(TargetMask kind)
    {
        // Tried from best to worst: a chosen tower hits this kind at once, or only at some level,
        // or none does.
        var (mark, tint, verdict, classes) =
            TrollKinds.HitsAtOnce(ChosenTowers).HasFlag(kind) ? (ArtLibrary.Tick, Green, "geraakt", "need-text")
            : TrollKinds.HitsAtSomeLevel(ChosenTowers).HasFlag(kind) ? (ArtLibrary.Tick, Amber, "pas na een upgrade", "need-text")
            : (ArtLibrary.Cross, Red, "niets raakt ze!", "need-text red-text");
        string trolls = TrollKinds.TrollsOf(kind);
        // Raises only the first letter, as StartChosenLevel uses the same words in the middle of a
        // sentence.
        var text = Text($"{char.ToUpperInvariant(trolls[0])}{trolls[1..]}: {verdict}", classes);
        return Box("need", TrollKinds.KindIcon(kind, 40), TintedIcon(mark, 34, tint), text);
    }

    void Toggle(TowerDef tower)
    {
        // The order matters: a tower not yet owned leads to the unlock question even when the
        // loadout is full, and a chosen one can still be dropped then.
        if (!Profile.Owns(tower.id))
            Menu.ConfirmUnlock(tower, after: () => Take(tower.id));
        else if (chosen.Contains(tower.id))
            Drop(tower.id);
        else if (chosen.Count < Profile.MaxLoadout)
            Take(tower.id);
        else
        {
            Buttons.Play(UiSounds.Refuse);
            Toast.Show($"Je kunt maximaal {Profile.MaxLoadout} torens meenemen");
        }
    }

    void Take(string towerId)
    {
        // Tested again because an unlock ends here without a look at the count. With a full
        // loadout the tower is not added, but Refresh still shows that it is now owned.
        if (chosen.Count < Profile.MaxLoadout)
            chosen.Add(towerId);
        Refresh();
    }

    void Drop(string towerId)
    {
        chosen.Remove(towerId);
        Refresh();
    }

    void StartChosenLevel()
    {
        // Keeps the kinds that no chosen tower hits at any level. One that is hit only after an
        // upgrade raises no question here, though Need shows it in amber.
        var missed = Needs & ~TrollKinds.HitsAtSomeLevel(ChosenTowers);
        if (missed == TargetMask.None)
        {
            Launch();
            return;
        }

        string trolls = string.Join(" of ", missed.Each().Select(TrollKinds.TrollsOf));
        Dialogs.Ask(
            "Weet je het zeker?",
            $"Niets in je keuze raakt {trolls}. Die komen dan zo langs met je {Database.LootOfLevel(levelId).Loot}.",
            new("Toch starten", Launch, "button-red"), no: "Terug");
    }

    void Launch()
    {
        var mode = hardcore ? PlayMode.Hardcore : PlayMode.Normal;
        // The level starts only if SetLoadout returns true; otherwise the page stays as it is.
        if (Profile.SetLoadout(levelId, chosen))
            Menu.Game.StartLevel(levelId, chosen, mode: mode);
    }
}
