/*
 * Tests how remote JSON is laid over built-in values: each row is written with single quotes,
 * read, overlaid and written back for comparison, and the built-in value must come out unchanged.
 */
using Tolvane.Core.Cloud;

namespace Tolvane.Tests.Core.Cloud;

public class JsonOverlayTests
{
    /// <summary>
    /// A remote null keeps the own value, and so does the 0 laid over an object. Items with an id
    /// are matched by it, and the remote list decides which remain: "y" keeps its a of 2, while "x"
    /// goes.
    /// </summary>
    [Theory]
    [InlineData("{'a':1,'b':{'c':2,'d':3}}", "{'a':null,'b':{'d':4},'e':5}", ListMode.ByPosition, "{'a':1,'b':{'c':2,'d':4},'e':5}")]
    [InlineData("{'l':[1,2,3]}", "{'l':[null,9]}", ListMode.ByPosition, "{'l':[1,9,3]}")]
    [InlineData("{'l':[{'a':1},{'a':2,'b':3}]}", "{'l':[0,{'a':9},7]}", ListMode.ByPosition, "{'l':[{'a':1},{'a':9,'b':3},7]}")]
    [InlineData("{'l':[{'a':1,'b':2},3]}", "{'l':[{'a':9}]}", ListMode.Replace, "{'l':[{'a':9}]}")]
    [InlineData("[{'id':'x','a':1},{'id':'y','a':2}]", "[{'id':'z'},{'id':'y'}]", ListMode.Replace, "[{'id':'z'},{'id':'y','a':2}]")]
    [InlineData("[{'id':'x','a':1}]", "[{'id':'x'},{'a':2}]", ListMode.ByPosition, "[{'id':'x'},{'a':2}]")]
    [InlineData("[{'id':'x'}]", "[]", ListMode.ByPosition, "[]")]
    [InlineData("[{'a':1},7,{'id':'x','a':2}]", "[{'id':'x','b':3}]", ListMode.Replace, "[{'id':'x','a':2,'b':3}]")]
    public void Remote_values_are_laid_over_a_copy(string own, string remote, ListMode lists, string expected)
    {
        var builtIn = Read(own);

        var result = JsonOverlay.Over(builtIn, Read(remote), lists);

        Assert.Equal((expected, own), (Show(result), Show(builtIn)));
    }

    static object? Read(string text) => Json.Parse(text.Replace('\'', '"'));

    static string Show(object? value) => Json.Write(value).Replace('"', '\'');
}
