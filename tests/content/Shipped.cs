using Tolvane.Bench;

namespace Tolvane.Tests.Content;

static class Shipped
{
    public static Campaign Campaign { get; } = new(Repository.Assets);
}
