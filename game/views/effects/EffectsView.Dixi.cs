/*
 * Shows a toilet leaving under a balloon, or breaking on the ground. A break is a chain of
 * particles spawned at once, whose delays make them follow each other: cracked, shattered, then
 * the dung heap. Pictures come from the database, and a missing one drops or changes its stage, so
 * the times in Wreck must be changed together.
 */
using Tolvane.Engine.Graphics;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using static Tolvane.Game.Views.Planar;

namespace Tolvane.Game.Views.Effects;

// The two ends of a thrown toilet: it floats off with a troll, or it breaks.
sealed partial class EffectsView
{
    const float DixiHeight = 1.45f;
    const float LandedDixiHeight = 1.35f;
    const float BrokenTime = 0.45f;
    const float DungHeapWidth = 1.5f;
    const float DungHeapTime = 4;
    const float StinkWidth = 2.7f;
    const float StinkTime = 4;

    Sprite Dixi => database.dixiSprite ?? ArtLibrary.Square;

    public void CageAway(Vector2 at)
    {
        // Drawn once and shared, with the same life and fade, so that the balloon and its load
        // stay together. They rise 1.1 * 1.6 = 1.76 units.
        var drift = new Vector2(Either(0.15f), 1.1f);
        float scale = Dixi.ScaleForHeight(DixiHeight);
        Spawn(new(Dixi, Debris, at) { Velocity = drift, Life = 1.6f, Scale = (scale, 0.8f * scale), FadeFrom = 0.6f });
        Spawn(new(ArtLibrary.Balloon, Glints, at + Up(0.45f * DixiHeight))
        {
            Velocity = drift,
            Life = 1.6f,
            Scale = (1, 0.85f),
            FadeFrom = 0.6f,
        });
    }

    public void DixiBreaks(Vector2 ground)
    {
        Dust(ground + Up(0.1f), 1.4f);
        for (int i = 0; i < 5; i++)
            Chip(ground + Up(0.3f), Spray(1.6f, 1, 2.4f), 0.6f, (0.45f, 0.3f), PlasticShards);

        int depth = SortOrder.Depth(ground.Y);
        // A missing or empty cloud is skipped. The first frame sets the scale for the whole
        // animation, and the cloud lies two orders behind the wreck.
        if (database.stinkCloud is [var first, ..])
        {
            float scale = first.ScaleForWidth(StinkWidth);
            Spawn(new(first, depth - 2, ground + Up(0.7f))
            {
                Frames = database.stinkCloud,
                Life = StinkTime,
                Scale = (0.85f * scale, scale),
                Color = ViewUtil.Faded(0.8f),
                FadeFrom = 0.8f,
            });
        }

        // Without both pictures there is no wreck, and no heap either.
        if (database is { dixiBrokenSprite: { } broken, dixiShatteredSprite: { } shattered })
            Wreck(ground, depth, broken, shattered);
    }

    /// <summary>It cracks, falls to pieces, and leaves its contents.</summary>
    void Wreck(Vector2 ground, int depth, Sprite broken, Sprite shattered)
    {
        // Measured on the whole toilet's picture and used for both wrecks, so that a lower heap of
        // pieces is not stretched to full height.
        float scale = Dixi.ScaleForHeight(LandedDixiHeight);
        var heap = database.dungHeapSprite;
        Spawn(new(broken, depth, ground + Up(broken.Size.Y * scale / 2))
        {
            Life = BrokenTime,
            Scale = (1.08f * scale, scale),
            FadeFrom = 0.85f,
        });
        // Starts at 0.405 seconds, just before the cracked one ends at 0.45, so there is no gap.
        // With a heap to follow it ends at 0.955; without one it lingers until 2.605.
        Spawn(new(shattered, depth, ground + Up(shattered.Size.Y * scale / 2))
        {
            Delay = 0.9f * BrokenTime,
            Scale = (scale, scale),
            Life = heap is null ? 2.2f : 0.55f,
            FadeFrom = heap is null ? 0.65f : 0.6f,
        });
        if (heap is null)
            return;

        float heapScale = heap.ScaleForWidth(DungHeapWidth);
        // Appears at 0.8 seconds, while the pieces are fading, and so covers their going.
        Spawn(new(heap, depth, ground + Up(0.3f * heap.Size.Y * heapScale))
        {
            Delay = BrokenTime + 0.35f,
            Life = DungHeapTime,
            Scale = (heapScale, heapScale),
            FadeFrom = 0.85f,
        });
    }
}
