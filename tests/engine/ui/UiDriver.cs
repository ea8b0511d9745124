using System.Text.RegularExpressions;
using Tolvane.Engine.App;
using Tolvane.Engine.Input;
using Tolvane.Engine.Ui;

namespace Tolvane.Tests.Engine.Ui;

/// <summary>Works a panel as a player does: it only finds what is shown, and clicks through the real input.</summary>
sealed class UiDriver(HeadlessHost host, Panel panel)
{
    /// <summary>Longer than any transition.</summary>
    const float SettleSeconds = 0.6f;

    public Panel Panel => panel;

    public IEnumerable<Element> Shown => panel.Root.Subtree().Where(element => element.IsShown);

    /// <summary>The texts on screen, in the order of the tree.</summary>
    public List<string> Texts => TextsIn(panel.Root);

    public static List<string> TextsIn(Element element) =>
        [.. element.Subtree().OfType<Label>().Where(label => label.IsShown && label.Text != "").Select(label => label.Text)];

    /// <summary>The shown elements that match a selector, such as <c>#sell</c> or <c>.dialog Button.on</c>.</summary>
    public List<Element> All(string selector) => [.. Shown.Where(Selector.Parse(selector).Matches)];

    public Element Find(string selector) => All(selector).FirstOrDefault() ?? throw NotShown(selector);

    public bool Shows(string selector) => All(selector).Count > 0;

    /// <summary>The topmost shown label or button with exactly this text.</summary>
    public Label WithText(string text) => Shown.OfType<Label>().LastOrDefault(label => label.Text == text) ?? throw NotShown($"'{text}'");

    public string TextOf(string selector) => string.Join("|", TextsIn(Find(selector)));

    /// <summary>The middle of an element in screen pixels.</summary>
    public Vector2 CentreOf(Element element) => panel.PanelToScreen(element.LocalToPanel(element.Size / 2));

    public void Click(string selector) => Click(Find(selector));

    public void ClickText(string text) => Click(WithText(text));

    /// <summary>Scrolls to the element and clicks it. Fails when something else lies over it.</summary>
    public void Click(Element element) => host.Click(Reach(element));

    public void Type(string text) => host.Play(InputEvent.Type(text));

    public void Press(Key key, bool shift = false) => host.Play(InputEvent.Press(key, shift));

    public void Settle() => host.Run(SettleSeconds, frameSeconds: 0.1f);

    /// <summary>What a player would see wrong, once the transitions are over. See <see cref="UiAudit"/>.</summary>
    public List<string> Audit(params string[] ignoredSelectors)
    {
        Settle();
        return UiAudit.Of(panel, [.. ignoredSelectors.SelectMany(All)]);
    }

    public void AssertTidy(params string[] ignoredSelectors)
    {
        var faults = Audit(ignoredSelectors);
        Assert.True(faults.Count == 0, $"At {host.App.Screen.Size}:\n{string.Join('\n', faults)}");
    }

    /// <summary>
    /// Saves the frame as a PNG for a person to look at, if TOLVANE_SHOTS names a folder. TOLVANE_SHOTS_ONLY narrows that down to
    /// the names that match a pattern.
    /// </summary>
    public void Shoot(string name)
    {
        if (Environment.GetEnvironmentVariable("TOLVANE_SHOTS") is not { Length: > 0 } folder)
            return;
        if (!Regex.IsMatch(name, Environment.GetEnvironmentVariable("TOLVANE_SHOTS_ONLY") ?? ""))
            return;

        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), host.App.CaptureFrame().ToPng());
    }

    /// <summary>Scrolls as little as it takes to bring a descendant into view.</summary>
    static void Reveal(ScrollView list, Element element)
    {
        float top = list.PanelToLocal(element.LocalToPanel(Vector2.Zero)).Y - list.ContentOrigin.Y;
        list.Offset += Math.Min(top, Math.Max(0, top + element.Size.Y - list.ContentSize.Y)).Or(0);
    }

    Vector2 Reach(Element element)
    {
        panel.UpdateLayout();
        for (var above = element.Parent; above is not null; above = above.Parent)
        {
            if (above is ScrollView list)
                Reveal(list, element);
        }

        var at = CentreOf(element);
        var hit = panel.Pick(panel.ScreenToPanel(at));
        Assert.True(hit is not null && (element.Contains(hit) || hit.Contains(element)),
            $"{element} is out of reach: {hit} takes the pointer.");
        return at;
    }

    Xunit.Sdk.XunitException NotShown(string what) => new($"{what} is not shown. The texts are: {string.Join(" | ", Texts)}");
}
