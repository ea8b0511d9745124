using Tolvane.Engine.Graphics;
using static Tolvane.Game.Art.Paint;

namespace Tolvane.Game.Art.Recipes;

/// <summary>
/// Five pointed posts and two rails, from the lower left to the upper right. Level 1 is taller, level 2 gets metal bands and
/// level 3 a shine. The posts stand upright whichever way it runs: a picture that is simply turned looks like a ladder on the ground.
/// </summary>
sealed class FenceRecipe
{
    /// <summary>Makes it reach from verge to verge of a road.</summary>
    public const float PixelsPerUnit = 62;

    /// <summary>The steps in which it turns from running across the screen to running up it.</summary>
    public const int QuarterTurn = 4;

    const int Posts = 5;
    const float Span = 114;
    const float PostWidth = 12;
    const float PointHeight = 8;
    const float RailWidth = 7;
    const float InkWidth = 2.6f;

    /// <summary>Straight up the screen the posts would hide each other, so it runs aslant there, and is longer for it.</summary>
    const float SteepestDegrees = 60;

    static readonly Vector2 Margin = new(16, 12);
    static readonly Color Wood = C(0xDB9A4E);
    static readonly Color RailWood = C(0xB5733A);
    static readonly Color Metal = C(0xA9BBD2);

    readonly int level;
    readonly float postHeight;

    /// <summary>From the foot of the first post to that of the last.</summary>
    readonly Vector2 run;

    /// <param name="turn">From 0 to <see cref="QuarterTurn"/>.</param>
    public FenceRecipe(int level, int turn)
    {
        this.level = level;
        postHeight = level <= 0 ? 36 : 44;
        float share = (float)turn / QuarterTurn;
        float drawn = float.DegreesToRadians(share * SteepestDegrees), across = share * MathF.PI / 2;
        run = Polar(0, 0, Span / MathF.Cos(across - drawn), drawn);
    }

    public int Width => (int)(run.X + 2 * Margin.X);
    public int Height => (int)(run.Y + postHeight + PointHeight + 2 * Margin.Y);

    /// <summary>The foot of the middle post.</summary>
    public Vector2 Pivot => (Margin + run / 2) / new Vector2(Width, Height);

    bool Banded => level > 1;
    bool Shines => level > 2;

    public void Draw(TextureCanvas c)
    {
        var nudge = P(3, -1);
        c.Line(Foot(0) + nudge, Foot(Posts - 1) + nudge, 16, Shade);
        Rail(c, 13);
        Rail(c, postHeight - 9);
        for (int post = Posts - 1; post >= 0; post--)
            Post(c, Foot(post));
    }

    Vector2 Foot(float post) => Margin + run * post / (Posts - 1);

    void Rail(TextureCanvas c, float height)
    {
        Stroke(0, Posts - 1, 0, RailWidth + 2 * InkWidth, Ink);
        Stroke(0, Posts - 1, 0, RailWidth, RailWood);
        for (int post = 0; Banded && post < Posts - 1; post++)
            Stroke(post + 0.42f, post + 0.58f, 0, RailWidth, Metal);
        Stroke(0, Posts - 1, 1.6f, 1.6f, Gloss(Shines ? 0.75f : 0.25f));

        void Stroke(float fromPost, float toPost, float lift, float width, Color color) =>
            c.Line(Foot(fromPost) + P(0, height + lift), Foot(toPost) + P(0, height + lift), width, color);
    }

    void Post(TextureCanvas c, Vector2 foot)
    {
        float half = PostWidth / 2;
        Vector2[] shape = [At(-half, 0), At(half, 0), At(half, postHeight), At(0, postHeight + PointHeight), At(-half, postHeight)];
        for (int i = 0; i < shape.Length; i++)
            c.Line(shape[i], shape[(i + 1) % shape.Length], 2 * InkWidth, Ink);
        c.Polygon(shape, Wood);

        // The light comes from the upper left.
        c.Polygon([At(2.5f, 0), shape[1], shape[2], shape[3], At(2.5f, postHeight)], Ink.WithAlpha(0.22f));
        c.Line(At(-3.2f, 5), At(-3.2f, postHeight - 1), Shines ? 2.4f : 1.4f, Gloss(Shines ? 0.8f : 0.3f));

        Vector2 At(float x, float y) => foot + P(x, y);
    }
}
