using System.Text.RegularExpressions;

namespace Tolvane.Tests.Content;

/// <summary>The notices that ship with the game name the work of others in it, and hold the text of each licence they name.</summary>
public partial class NoticesTests
{
    /// <summary>Fewer words than the shortest licence named: a heading over nothing, or over a line or two of it.</summary>
    const int FewestWordsOfALicence = 80;

    static readonly string[] Lines = File.ReadAllLines(Path.Combine(Repository.Root, "NOTICES.txt"));

    /// <summary>What the table at the top names, in its last column: "MIT licence", "SIL Open Font License 1.1".</summary>
    static List<string> LicencesNamed() =>
        [.. Lines.TakeWhile(line => !IsRule(line)).Select(line => NamedLicence().Match(line)).Where(match => match.Success)
            .Select(match => match.Groups[1].Value).Distinct()];

    [Fact]
    public void Every_licence_named_has_its_text()
    {
        var sections = Sections();
        var named = LicencesNamed();

        Assert.Contains("MIT licence", named);
        Assert.All(named, name =>
        {
            var (heading, text) = Assert.Single(sections, section => Words(name).IsSubsetOf(Words(section.Heading)));
            int words = text.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Length;
            Assert.True(words >= FewestWordsOfALicence, $"\"{heading}\" has {words} words of text.");
        });
    }

    [Fact]
    public void Every_font_that_ships_is_named()
    {
        var named = Lines.TakeWhile(line => !IsRule(line)).Select(line => NamedWork().Match(line)).Where(match => match.Success)
            .Select(match => Letters(match.Groups[1].Value)).ToList();
        var fonts = Directory.GetFiles(Path.Combine(Repository.Assets, "fonts"))
            .Select(file => Letters(Path.GetFileNameWithoutExtension(file)));

        Assert.Contains("Nunito", named);
        Assert.All(fonts, font =>
            Assert.True(named.Exists(name => font.StartsWith(name, StringComparison.Ordinal)), $"{font} is not in the notices."));
    }

    /// <summary>Each licence's heading, underlined with dashes, and the text under it up to the next heading.</summary>
    static List<(string Heading, string Text)> Sections()
    {
        var starts = Enumerable.Range(0, Lines.Length - 1)
            .Where(at => Lines[at].Trim().Length > 0 && !IsRule(Lines[at]) && IsRule(Lines[at + 1])).ToList();
        return [.. starts.Select((start, i) => (Lines[start].Trim(),
            string.Join('\n', Lines[(start + 2)..(i + 1 < starts.Count ? starts[i + 1] : Lines.Length)].Where(line => !IsRule(line)))))];
    }

    static bool IsRule(string line) => line.Length >= 3 && line.All(letter => letter == '-');

    static HashSet<string> Words(string text) => [.. text.ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    static string Letters(string text) => string.Concat(text.Where(char.IsLetterOrDigit));

    [GeneratedRegex(@"\s{2,}((?:\S+ )*\S*(?:licence|License \d+\.\d+))\s*$")]
    private static partial Regex NamedLicence();

    /// <summary>The first column of a row of the table: the name of a work, indented by two spaces.</summary>
    [GeneratedRegex(@"^  (\S+(?: \S+)*?)(?:\s{2,}|$)")]
    private static partial Regex NamedWork();
}
