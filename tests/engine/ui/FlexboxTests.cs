/*
 * Rebuilds each top-level div of a saved page as elements with the same nesting and inline styles,
 * lays them out in one frame and compares them with recorded rectangles. The ids of the divs feed
 * the theory, and the same id looks up both the div and its rectangles. Boxes are matched by order
 * alone.
 */
using System.Text;
using System.Text.Json;
using System.Xml.Linq;
using Tolvane.Engine.Ui;

namespace Tolvane.Tests.Engine.Ui;

/// <summary>Holds our layout against the rectangles that a browser gave for the same boxes.</summary>
public class FlexboxTests
{
    static readonly Dictionary<string, float[][]> Recorded =
        JsonSerializer.Deserialize<Dictionary<string, float[][]>>(File.ReadAllText(Repository.Fixture("flexbox/rectangles.json")))!;

    static readonly XElement Cases = XElement.Load(Repository.Fixture("flexbox/cases.html")).Element("body")!;

    public static TheoryData<string> Names => [.. Cases.Elements("div").Select(box => (string)box.Attribute("id")!)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Boxes_land_within_a_pixel_of_where_a_browser_puts_them(string name)
    {
        var css = new StringBuilder();
        // Build fills the style sheet as it goes, so it has to finish before the panel is given
        // the text.
        var top = Build(Cases.Elements().Single(box => (string?)box.Attribute("id") == name), css);
        using var test = new TestPanel(css.ToString(), width: 2000, height: 2000);
        test.Panel.Root.Add(top);
        test.Host.Frame();

        var shown = top.Subtree().Where(element => element.IsShown).ToList();
        // Zip stops at the shorter list, so without this check a missing box could pass.
        Assert.Equal(Recorded[name].Length, shown.Count);
        foreach (var (element, expected) in shown.Zip(Recorded[name]))
        {
            var box = UiAudit.BoxOf(element);
            float[] actual = [box.X, box.Y, box.Width, box.Height];
            Assert.True(actual.Zip(expected).All(pair => Math.Abs(pair.First - pair.Second) <= 1),
                $"{element}: {box}, not {string.Join(", ", expected)}");
        }
    }

    static Element Build(XElement box, StringBuilder css)
    {
        // Each rule lengthens the sheet, so its length so far is a unique name: box0 comes first.
        var element = new Element { Name = $"box{css.Length}" };
        css.AppendLine($"#{element.Name} {{ {(string?)box.Attribute("style")} }}");
        foreach (var child in box.Elements())
            element.Add(Build(child, css));
        return element;
    }
}
