using Tolvane.Core.Profiles;
using Tolvane.Core.Session;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;

namespace Tolvane.Game.Ui.Hud;

/// <summary>Adds elements that only inform: they let the pointer through.</summary>
static class HudElements
{
    public static Element InfoBox(this Element parent, string classes, Image image = default) =>
        parent.Add(new Element(classes) { Pickable = false, Style = { Image = image } });

    public static Label InfoText(this Element parent, string text, string classes) =>
        parent.Add(new Label(text, classes) { Pickable = false });

    /// <summary>Makes the container a row of stars, those after the filled ones with the class "empty".</summary>
    public static void FillStars(this Element container, string className, int filled, int total = LevelRecord.MostStars)
    {
        if (container.Children.Count != total)
        {
            container.Clear();
            for (int i = 0; i < total; i++)
                container.InfoBox(className, ArtLibrary.BigStar);
        }
        for (int i = 0; i < total; i++)
            container.Children[i].SetClass("empty", i >= filled);
    }

    public static int CountOf(this LevelSession session, string towerId)
    {
        int count = 0;
        for (int i = 0; i < session.Towers.Count; i++)
        {
            if (session.Towers[i].Def.id == towerId)
                count++;
        }
        return count;
    }
}
