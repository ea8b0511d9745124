/*
 * Checks that the methods of Choice pick the same number as a plain conditional expression, for
 * every combination of ten awkward floats.
 */
using Tolvane.Core.Session;

namespace Tolvane.Tests.Core.Session;

public class ChoiceTests
{
    static readonly float[] Numbers = [0, -0f, 1, -1, 1e-45f, -1e-45f, float.MaxValue, float.PositiveInfinity, float.NegativeInfinity, float.NaN];

    [Fact]
    public void A_pick_without_a_jump_gives_the_very_number_that_a_jump_gives()
    {
        foreach (float test in Numbers)
        {
            foreach (float value in Numbers)
            {
                float jumped = test > 0 ? value : 0;
                // Bits are compared because 0 and -0 are equal as floats and differ only in their
                // sign bit.
                Assert.Equal(BitConverter.SingleToInt32Bits(jumped), BitConverter.SingleToInt32Bits(Choice.WherePositive(test, value)));
                foreach (float other in Numbers)
                {
                    // Negating gives two picks that differ in their sign bit even when the number
                    // is 0. A NaN on either side fails the test and so picks the negated one.
                    jumped = test <= value ? other : -other;
                    Assert.Equal(BitConverter.SingleToInt32Bits(jumped), BitConverter.SingleToInt32Bits(Choice.IfAtMost(test, value, other, -other)));
                    jumped = test > 0 ? value : other;
                    Assert.Equal(BitConverter.SingleToInt32Bits(jumped), BitConverter.SingleToInt32Bits(Choice.IfPositive(test, value, other)));
                }
            }
        }
    }
}
