namespace Tolvane.Engine.Graphics;

/// <summary>
/// The order in which pictures are decoded and handed to the driver when a scene is made ready. The largest goes first, while
/// the others are not yet in memory twice over, so that its decoded copy and the mipmaps made from it come on top of as little as
/// possible. Meanwhile smaller ones are decoded on other threads, as far as a budget of decoded bytes that wait allows.
/// </summary>
static class UploadQueue
{
    /// <summary>Decoded bytes that may wait for their upload; the one that goes up next is decoded whatever its size.</summary>
    public const long WaitingBytes = 64L << 20;

    /// <param name="isDecoded">Whether the pixels are in memory already, so that decoding them costs no room.</param>
    /// <param name="decode">Starts decoding on another thread.</param>
    /// <param name="upload">Hands decoded pixels to the driver, and lets them go.</param>
    public static void Run(IEnumerable<Texture> textures, Func<Texture, bool> isDecoded, Func<Texture, Task> decode,
        Action<Texture> upload, long budget = WaitingBytes)
    {
        var order = textures.Distinct().OrderByDescending(Bytes).ToList();
        var decoding = new Task?[order.Count];
        var cost = new long[order.Count];
        long waiting = 0;
        for (int next = 0; next < order.Count; next++)
        {
            for (int i = next; i < order.Count; i++)
            {
                if (decoding[i] is not null)
                    continue;
                cost[i] = isDecoded(order[i]) ? 0 : Bytes(order[i]);
                if (i == next || cost[i] == 0 || waiting + cost[i] <= budget)
                {
                    waiting += cost[i];
                    decoding[i] = decode(order[i]);
                }
            }

            decoding[next]!.Wait();
            upload(order[next]);
            waiting -= cost[next];
        }
    }

    static long Bytes(Texture texture) => 4L * texture.Width * texture.Height;
}
