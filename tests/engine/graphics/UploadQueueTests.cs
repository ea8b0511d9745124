using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class UploadQueueTests
{
    // Four pictures of 400, 324, 100 and 64 bytes; the second is decoded already, as the cast is after the menu.
    static readonly Texture[] Pictures = [Picture("A", 10), Picture("B", 9), Picture("C", 5), Picture("D", 4)];

    [Theory]
    // The largest goes up first, while the small one decodes beside it and one that is in memory already costs no room.
    [InlineData(500, "decode A, decode B, decode C, upload A, decode D, upload B, upload C, upload D")]
    // Below the budget of the largest alone, each is decoded only when it is next.
    [InlineData(100, "decode A, decode B, upload A, decode C, upload B, upload C, decode D, upload D")]
    public void The_largest_goes_up_first_and_no_more_decoded_bytes_wait_than_the_budget_allows(long budget, string expected)
    {
        List<string> steps = [];
        UploadQueue.Run([.. Pictures.Reverse(), Pictures[0]],
            isDecoded: picture => picture == Pictures[1],
            decode: picture =>
            {
                steps.Add("decode " + picture.Name);
                return Task.CompletedTask;
            },
            upload: picture => steps.Add("upload " + picture.Name),
            budget);

        Assert.Equal(expected, string.Join(", ", steps));
    }

    static Texture Picture(string name, int side) => Texture.FromAlpha(name, side, side, new byte[side * side]);
}
