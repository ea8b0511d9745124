namespace Tolvane.Bake.Drawing;

/// <summary>The colours that all pictures share.</summary>
public static class Palette
{
    /// <summary>The line colour. Only lines in exactly this colour are thickened by a contour and tinted by a soft one.</summary>
    public static readonly Colour Ink = "#2a1630";

    public static readonly Colour TreeInk = "#22443a", BushInk = "#2b6638", RockInk = "#55486a", GroundShadow = "#23204a";

    public static readonly Colour Grass = "#7cc144", Road = "#eccb8a", Water = "#35b4dc";

    public static readonly Colour Wood = "#c4823f", DarkWood = "#86502f", Brick = "#d0583a", Stone = "#bdb6b8", Steel = "#8fa3bd",
        Iron = "#565a78", Thatch = "#d2a455", Paper = "#fbebc4", Skin = "#ffc79b", Bone = "#fff3d2", Waffle = "#e3a046";

    public static readonly Colour Red = "#ea3b3b", Orange = "#ff8a1c", Gold = "#ffc531", Green = "#5cc234", Pine = "#2f8f5b",
        Blue = "#2f7be0", Delft = "#1f4a9e", Navy = "#15275e", Pink = "#ff74ae", Purple = "#9152d6", White = "#fffaf0";

    /// <summary>Pure white, for glints and gloss; things that are white are painted <see cref="White"/>.</summary>
    public static readonly Colour Glint = "#ffffff";

    public static readonly IReadOnlyList<Colour> Rainbow = ["#f0403c", "#ff921f", "#ffdb38", "#55c73c", "#2f9bea", "#9152d6"];
}
