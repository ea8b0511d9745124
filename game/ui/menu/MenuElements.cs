using Tolvane.Core.Content;
using Tolvane.Core.Profiles;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;

namespace Tolvane.Game.Ui.Menu;

/// <summary>The pieces that every screen is put together from. A child that is null is left out.</summary>
static class MenuElements
{
    public static readonly Color Green = new(0.5f, 0.85f, 0.45f);

    public static Element Box(string classes, params IEnumerable<Element?> children) => new Element(classes).With(children);

    public static Label Text(string text, string classes) => new(text, classes) { Pickable = false };

    /// <summary>A text that is left out when it is empty.</summary>
    public static Label? TextIfAny(string text, string classes) => text == "" ? null : Text(text, classes);

    public static Element Spacer() => Picture("grow");

    /// <summary>Something to look at, as large as the sheet says.</summary>
    public static Element Picture(string classes, Image image = default) => new(classes) { Pickable = false, Style = { Image = image } };

    public static Element Icon(Sprite? sprite, float size, string classes = "") =>
        new("icon " + classes) { Pickable = false, Style = { Image = sprite, Width = size, Height = size } };

    public static Element TintedIcon(Sprite? sprite, float size, Color tint)
    {
        var icon = Icon(sprite, size);
        icon.Style.ImageTint = tint;
        return icon;
    }

    public static Element StarRow(int filled, float size) => Picture("star-row").With(
        Enumerable.Range(0, LevelRecord.MostStars).Select(i => Icon(ArtLibrary.BigStar, size).ClassIf(i >= filled, "empty")));

    public static Element Price(int credits, float size) =>
        Picture("price").With(Icon(ArtLibrary.Credit, size), Text(Numbers.Points(credits), "price-text"));

    public static FlagElement? Flag(CountryDef? country, string classes) => country is null ? null : new(country.flag, classes);

    public static Element Scrolling(string classes, params IEnumerable<Element?> children) => new ScrollView(classes).With(children);

    public static T With<T>(this T parent, params IEnumerable<Element?> children) where T : Element
    {
        foreach (var child in children.OfType<Element>())
            parent.Add(child);
        return parent;
    }

    /// <summary>Replaces all that is in an element.</summary>
    public static void Refill(this Element parent, params IEnumerable<Element?> children)
    {
        parent.Clear();
        parent.With(children);
    }

    /// <summary>Gives the element a state class, or takes it away.</summary>
    public static T ClassIf<T>(this T element, bool on, string className) where T : Element
    {
        element.SetClass(className, on);
        return element;
    }
}
