using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Tolvane.Core.Session;

/// <summary>
/// Numbers picked without a jump. Where a test goes one way for one troll and the other way for the next, as whether
/// it is wet, the processor guesses it wrong for about every other troll of a big crowd, and pays for each wrong guess.
/// The number picked is the very one that a jump would have given, bit for bit.
/// </summary>
static class Choice
{
    /// <summary>The value where the test is above zero, and zero where it is not (or is no number).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float WherePositive(float test, float value) =>
        (Vector128.GreaterThan(Vector128.CreateScalarUnsafe(test), Vector128<float>.Zero) & Vector128.CreateScalarUnsafe(value)).ToScalar();

    /// <summary>The first value where the test is above zero, else the second: a plain <c>test &gt; 0 ? then : otherwise</c>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float IfPositive(float test, float then, float otherwise) =>
        Vector128.ConditionalSelect(
                Vector128.GreaterThan(Vector128.CreateScalarUnsafe(test), Vector128<float>.Zero),
                Vector128.CreateScalarUnsafe(then),
                Vector128.CreateScalarUnsafe(otherwise))
            .ToScalar();

    /// <summary>The first value where a is no more than b, else the second: a plain <c>a &lt;= b ? then : otherwise</c>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float IfAtMost(float a, float b, float then, float otherwise) =>
        Vector128.ConditionalSelect(
                Vector128.LessThanOrEqual(Vector128.CreateScalarUnsafe(a), Vector128.CreateScalarUnsafe(b)),
                Vector128.CreateScalarUnsafe(then),
                Vector128.CreateScalarUnsafe(otherwise))
            .ToScalar();
}
