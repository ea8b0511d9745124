using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;

namespace Tolvane.Game.Ui.Hud;

/// <summary>A kind of tower in the side bar: its picture, name and price, and how many of it stand on the map.</summary>
sealed class TowerCard : Element
{
    const int LongestShortName = 14;

    /// <summary>The counts whose words the card makes with itself: a battle builds and loses towers, and counts up and down.</summary>
    const int CountsMadeAhead = 24;

    readonly Label count;
    readonly List<string> counts = [.. Enumerable.Range(0, CountsMadeAhead).Select(built => $"{built}×")];
    Shown<int> shownCount;

    public TowerCard(TowerDef tower, Image picture) : base("tower-card")
    {
        (Id, Cost) = (tower.id, tower.levels[0].cost);
        Name = $"card-{Id}";
        this.InfoBox("tower-icon", picture);

        var text = this.InfoBox("card-text");
        text.InfoText(tower.name, "tower-name").SetClass("long-name", tower.name.Length > LongestShortName);
        var price = text.InfoBox("cost-row");
        price.InfoBox("cost-icon", ArtLibrary.Coin);
        price.InfoText($"{Cost}", "tower-cost");
        count = this.InfoText("", "card-count");
    }

    public string Id { get; }

    public int Cost { get; }

    public void Update(LevelSession session, bool selected)
    {
        SetClass("selected", selected);
        SetClass("unaffordable", !selected && session.Coins < Cost);

        int built = session.CountOf(Id);
        if (shownCount.ChangesTo(built))
            (count.Text, count.Displayed) = (HudText.When(built > 0, CountOf(built)), built > 0);
    }

    string CountOf(int built)
    {
        while (counts.Count <= built)
            counts.Add($"{counts.Count}×");
        return counts[built];
    }
}
