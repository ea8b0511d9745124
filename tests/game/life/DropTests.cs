/*
 * Checks that setting a Drop's Rotation, directly or by adding to it, leaves Sin and Cos exactly
 * matching the new angle, also for negative angles and past half a turn.
 */
using Tolvane.Game.Life;

namespace Tolvane.Tests.Game.Life;

public sealed class DropTests
{
    [Fact]
    public void A_drop_turns_with_its_rotation_whether_set_at_a_launch_or_spun_on()
    {
        var drop = new Drop();
        foreach (float angle in (float[])[0, 0.5f, -2, 3.1f])
        {
            drop.Rotation = angle;
            Assert.Equal(MathF.SinCos(angle), (drop.Sin, drop.Cos));
            drop.Rotation += 0.25f;
            Assert.Equal(MathF.SinCos(angle + 0.25f), (drop.Sin, drop.Cos));
        }
    }
}
