using Tolvane.Bake.Drawing;
using static Tolvane.Bake.Drawing.Brush;

namespace Tolvane.Bake.Trolls;

public static class Emblem
{
    /// <summary>The trolls' coat of arms, a grin with two tusks, some 40 units wide about the origin.</summary>
    public static Art Grin(Colour colour) =>
        Fill(((Shape)"M17,11Q24,-5 14,-17Q13,-3 5,9Z").Mirrored(), colour) + Line("M-19,11Q0,21 19,11", 4, colour);
}
