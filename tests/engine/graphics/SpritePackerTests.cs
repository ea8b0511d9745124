using Tolvane.Engine.Graphics;

namespace Tolvane.Tests.Engine.Graphics;

public sealed class SpritePackerTests
{
    /// <summary>Screen pixels to a pixel of the picture along its width and its height, and the degrees that it is turned.</summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 0, true)]
    [InlineData(0.26f, 0.26f, 0, false)]
    [InlineData(-0.25f, 0.25f, 0, true)]
    [InlineData(0.25f, -0.25f, 180, true)]
    // Turned, the level that a driver reads may be the larger one of a measure along the screen's axes.
    [InlineData(0.17f, 0.17f, 45, true)]
    [InlineData(0.25f, 0.25f, 45, false)]
    // Squeezed along one axis, a picture is read at the level of its smaller side.
    [InlineData(0.5f, 0.1f, 0, true)]
    [InlineData(0.5f, 0.3f, 0, false)]
    [InlineData(0.02f, 2f, 0, true)]
    public void The_distant_copy_is_read_only_where_the_gpu_reads_its_level_whatever_the_turn(float width, float height, float degrees,
        bool distant)
    {
        var placement = Matrix3x2.CreateScale(width, height) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180) *
            Matrix3x2.CreateTranslation(300, 200);

        Assert.Equal(distant, SpritePacker.ReadsDistant(placement));
    }
}
