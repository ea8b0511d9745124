using Tolvane.Game.Art.Recipes;

namespace Tolvane.Game.Views.Towers;

/// <summary>Which of the fence's pictures stands across a road. They all rise to the right; mirrored, they rise to the left.</summary>
readonly record struct FencePose(int Turn, bool Mirrored)
{
    /// <param name="angle">The direction across the road, in radians.</param>
    public static FencePose Of(float angle)
    {
        const int halfTurn = 2 * FenceRecipe.QuarterTurn;
        int steps = (int)MathF.Round(Planar.Wrap(angle, MathF.PI) / MathF.PI * halfTurn) % halfTurn;
        return steps > FenceRecipe.QuarterTurn ? new(halfTurn - steps, Mirrored: true) : new(steps, Mirrored: false);
    }
}
