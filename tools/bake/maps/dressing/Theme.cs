using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Layout;

namespace Tolvane.Bake.Maps.Dressing;

/// <summary>The colours and materials of one country's landscape.</summary>
sealed record Theme
{
    /// <summary>A layered map has living water and props that sway, turn and can be cleared; any other is a single picture.</summary>
    public bool Layered { get; init; } = true;

    /// <summary>The prop that the trolls are after.</summary>
    public required string Loot { get; init; }

    /// <summary>The stripes of the flag, from the top or from the pole.</summary>
    public Colour[] Flag { get; init; } = [];

    public bool FlagUpright { get; init; }

    public Colour Grass { get; init; } = "#7cc144";
    public Colour GrassLight { get; init; } = "#b4dc5c";
    public Colour GrassDark { get; init; } = "#449f4a";

    /// <summary>What the grass deepens to along the roads, where that is not its own dark green.</summary>
    public Colour? VergeGrass { get; init; }

    /// <summary>How thick the tufts, clover and flowers grow; 1 is a Dutch meadow.</summary>
    public double Lushness { get; init; } = 1;

    public Colour[] Flowers { get; init; } = ["#fffaf0", "#fffaf0", "#fffaf0", "#ffe04a", "#ffa8cc", "#b9c8ff"];

    /// <summary>The direction of the old field boundaries, in degrees anticlockwise.</summary>
    public double QuiltTurn { get; init; }

    /// <summary>The grass across the border: as lush as at home, but deeper, so that the country itself lies in the sun.</summary>
    public Colour ForeignGrass { get; init; } = "#2f9c54";

    /// <summary>Whether the border is a dashed line with posts in the country's colours, or only a change in the grass.</summary>
    public bool MarksBorder { get; init; } = true;

    public Colour Road { get; init; } = "#eccb8a";
    public Colour RoadVerge { get; init; } = "#d9ac68";
    public Colour RoadStones { get; init; } = "#dc9c6c";

    /// <summary>Whether the road is cobbled nearly all over, rather than here and there.</summary>
    public bool Cobbled { get; init; }

    /// <summary>The colours of the fallen leaves, if it is autumn.</summary>
    public Colour[] Leaves { get; init; } = [];

    public Colour Earth { get; init; } = "#a06e46";
    public Colour Sand { get; init; } = "#f4dfa0";
    public Colour Rock { get; init; } = "#b3a9b4";

    public Colour Shallow { get; init; } = "#6fdbe6";
    public Colour Water { get; init; } = "#3dbbe0";
    public Colour Deep { get; init; } = "#2490d0";

    public Colour BridgeWall { get; init; } = "#c4bab8";

    /// <summary>Planks between white rails, instead of cobbles between parapets.</summary>
    public bool WoodenBridges { get; init; }

    /// <summary>The dark green of shade on the grass.</summary>
    public Colour GrassShade => GrassDark.Mix("#1f5a48", 0.45);
}
