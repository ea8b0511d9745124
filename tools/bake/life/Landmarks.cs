using Tolvane.Bake.Drawing;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Scenery;
using Tolvane.Core.Life;

namespace Tolvane.Bake.Life;

/// <summary>What a scene's props mean to its life: places to land, and lights after dark.</summary>
static class Landmarks
{
    /// <summary>Anything lower is a well or a bench rather than a house.</summary>
    const float LowestHouse = 0.9f;

    public static LifeAnchorData[] Anchors(Scene scene) =>
    [
        .. from piece in scene.Pieces
           let kind = AnchorKind(piece)
           where kind != null && scene.Board.Home.Contains(piece.Foot)
           select new LifeAnchorData { kind = kind, x = piece.Foot.X, y = piece.Foot.Y, h = piece.Box.Height },
    ];

    /// <summary>Every lit window and lamp that nothing stands in front of.</summary>
    public static LifeLightData[] Lights(Scene scene)
    {
        var pieces = scene.Pieces.ToList();
        bool IsHidden(Piece owner, Vector2 at) =>
            pieces.Exists(front => front.Foot.Y < owner.Foot.Y && front.Box.Contains(at.X, at.Y) && front.Cover.Contains(at));
        return
        [
            .. from piece in pieces
               let highest = piece.Prop.Lights.Select(pin => pin.Y).DefaultIfEmpty().Min()
               from pin in piece.Prop.Lights
               let at = piece.Foot + new Vector2((float)pin.X, (float)-pin.Y) * (piece.Scale / (float)Art.Unit)
               where !IsHidden(piece, at)
               select Light(piece.Prop.Name, at, isTopmost: pin.Y == highest),
        ];
    }

    static string? AnchorKind(Piece piece) => piece.Prop.Kind switch
    {
        PropKind.Building when piece.Box.Height >= LowestHouse && piece.Prop.Lights.Count > 0 => "building",
        PropKind.Tree when piece.Role == PieceRole.Stamp => "tree",
        PropKind.Flowers => "flowers",
        _ => null,
    };

    static LifeLightData Light(string prop, Vector2 at, bool isTopmost)
    {
        // Light is added to the picture, so a pale one would burn out to white.
        var (kind, radius, colour) = isTopmost && prop.StartsWith("vuurtoren", StringComparison.Ordinal) ? ("fire", 1.7f, "#ffd770")
            : prop.StartsWith("lantaarn", StringComparison.Ordinal) ? ("lamp", 0.8f, "#ffb44a")
            : ("window", 0.32f, "#ffb03c");
        return new() { kind = kind, x = at.X, y = at.Y, radius = radius, color = colour };
    }
}
