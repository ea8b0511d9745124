/*
 * Checks how LifeLook picks a frame from its atlas: the size and region it cuts, whether it must
 * be mirrored, and how often it changes. Walker describes the atlas in authoring pixels, and Cut
 * pairs it with a blank texture of any stored size, since only the geometry matters here.
 */
using Tolvane.Core.Life;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Life;

namespace Tolvane.Tests.Game.Life;

/// <summary>A look cut from a small atlas: ten frames of a walk, drawn facing east only, 200 by 100 authoring pixels.</summary>
public sealed class LifeLookTests
{
    static LifeAnimationData Walker() => new()
    {
        facesRight = true,
        frameSize = [20, 40],
        atlasSize = [200, 100],
        clips = [new() { name = "walk", fps = 10, loop = true, frames = [new() { dir = "E", names = [.. Names()] }] }],
        rects = [.. Names().Select((name, i) => new LifeRectData { name = name, rect = [20 * i, 10, 20, 40] })],
    };

    static IEnumerable<string> Names() => Enumerable.Range(0, 10).Select(i => $"stap {i}");

    static LifeLook Cut(int width, int height) => new(Walker(), Texture.FromPixels("atlas", width, height, new Color32[width * height]));

    [Fact]
    public void An_atlas_stored_at_half_its_authored_size_gives_frames_of_the_same_size()
    {
        // A frame of 20 by 40 authoring pixels measures 0.2 by 0.4 units at either stored size.
        // Only the region shrinks: (0, 10, 20, 40) halves to (0, 5, 10, 20).
        var (full, half) = (Cut(200, 100).Frame("walk", LifeDir.E, 0, false, LifeTier.Large, out _)!, Cut(100, 50).Frame("walk", LifeDir.E, 0, false, LifeTier.Large, out _)!);
        Assert.Equal(new Vector2(0.2f, 0.4f), full.Size);
        Assert.Equal(full.Size, half.Size);
        Assert.Equal(new Rect(0, 5, 10, 20), half.Region);
    }

    [Fact]
    public void A_look_drawn_facing_east_is_flipped_for_whatever_faces_west()
    {
        var look = Cut(200, 100);
        // North has no frames of its own and gets the east ones. The `left` argument decides the
        // mirroring, not the direction, so south-west with `left` false stays unflipped.
        Assert.Equal("stap 0", look.Frame("walk", LifeDir.N, 0, left: true, LifeTier.Large, out bool mirrored)!.Name);
        Assert.True(mirrored);
        look.Frame("walk", LifeDir.SW, 0, left: false, LifeTier.Large, out mirrored);
        Assert.False(mirrored);
    }

    [Fact]
    public void Far_and_small_figures_change_their_frame_less_often()
    {
        var look = Cut(200, 100);
        string FrameAt(float seconds, LifeTier tier) => look.Frame("walk", LifeDir.E, seconds, false, tier, out _)!.Name;

        (float Seconds, LifeTier Tier, string Frame)[] cases =
        [
            (0.39f, LifeTier.Large, "stap 3"), (0.39f, LifeTier.Medium, "stap 2"), (0.4f, LifeTier.Medium, "stap 4"),
            (0.6f, LifeTier.Medium, "stap 6"), (0.99f, LifeTier.Small, "stap 5"), (1, LifeTier.Small, "stap 0"), (0.49f, LifeTier.Unseen, "stap 0"),
        ];
        // At 10 frames a second, 0.39 seconds falls in frame 3. Medium moves in steps of two and
        // shows 2, while Small moves in steps of five, so 0.99 seconds gives 5 instead of 9. At 1
        // second the loop is back at 0.
        Assert.Equal(cases, cases.Select(c => (c.Seconds, c.Tier, FrameAt(c.Seconds, c.Tier))));
    }
}
