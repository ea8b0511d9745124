/*
 * Turns an XML tree into a tree of elements, depth first: a node's name picks the class, its
 * attributes are applied in document order, and its child nodes are built and added after that. A
 * name it does not know ends the whole build with an exception that gives the file and line.
 */
using System.Xml;
using System.Xml.Linq;
using Tolvane.Engine.Storage;

namespace Tolvane.Engine.Ui;

/// <summary>Builds elements from XML: <c>&lt;Button name="sell" class="button" text="Verkopen"/&gt;</c>.</summary>
public static class LayoutDocument
{
    /// <exception cref="UnreadableFilesException">The file cannot be read, or holds no layout.</exception>
    public static Element Load(AssetLibrary assets, string path) =>
        assets.Require(path, xml => Parse(xml, path), typeof(XmlException), typeof(InvalidDataException));

    public static Element Parse(string xml, string file = "inline.xml") => Build(XElement.Parse(xml, LoadOptions.SetLineInfo), file);

    static Element Build(XElement node, string file)
    {
        var element = node.Name.LocalName switch
        {
            nameof(Element) => new Element(),
            nameof(Label) => new Label(),
            nameof(Button) => new Button(),
            nameof(ScrollView) => new ScrollView(),
            nameof(TextField) => new TextField(),
            _ => throw Unknown(node, node.Name),
        };

        foreach (var attribute in node.Attributes())
        {
            switch (attribute.Name.LocalName)
            {
                case "name": element.Name = attribute.Value; break;
                case "class": element.AddClass(attribute.Value); break;
                case "pickable": element.Pickable = (bool)attribute; break;
                // A Button is a Label too, so it takes a text; on an Element, ScrollView or
                // TextField the guard fails and the attribute counts as unknown.
                case "text" when element is Label label: label.Text = attribute.Value; break;
                default: throw Unknown(attribute, attribute.Name);
            }
        }

        foreach (var child in node.Elements())
            element.Add(Build(child, file));
        return element;

        InvalidDataException Unknown(IXmlLineInfo place, XName name) => new($"{file}:{place.LineNumber}: '{name}' is not known here");
    }
}
