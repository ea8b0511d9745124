using Tolvane.Bench;

namespace Tolvane.Tests.Content;

static class Shipped
{
    public static Campaign Campaign { get; } = new(Repository.Assets);

    /// <summary>Every level's id, which is its map's too: a new country is tested without a list to keep.</summary>
    public static TheoryData<string> Levels => [.. Campaign.Levels];
}
