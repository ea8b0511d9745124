using Tolvane.Core.Content;
using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Host.Catalogue;

// An avatar is "trol:" and a troll's id, or "toren:" and a tower's.
public sealed partial class GameDatabase
{
    const string TrollAvatar = "trol:";
    const string TowerAvatar = "toren:";
    const string DefaultAvatar = TrollAvatar + "trolletje";

    public static IReadOnlyList<string> AvatarTrolls { get; } =
        ["trolletje", "geitrijder", "bonkig", "geweertrol", "renner", "raketwerpertrol", "opperbergtrol"];

    /// <summary>The avatars that a player may choose, in the order in which they are offered.</summary>
    public IEnumerable<string> AvatarIds() =>
        AvatarTrolls.Where(id => Visual(id) is { HasFrames: true }).Select(id => TrollAvatar + id)
            .Concat(towerVisuals.Where(tower => TopLevel(tower)?.sprite is not null).Select(tower => TowerAvatar + tower.id));

    /// <summary>The chosen avatar, or the default one when it has no picture.</summary>
    public string AvatarId(string? chosen) => chosen is not null && PictureOf(chosen) is not null ? chosen : DefaultAvatar;

    public Sprite? AvatarSprite(string? id) => PictureOf(AvatarId(id));

    static TowerLevelVisual? TopLevel(TowerVisual? tower) => tower?.Level(TowerDef.LevelCount - 1);

    static Sprite? Portrait(EnemyVisual? troll) =>
        troll is { HasDirections: true } ? troll.directions[TankFrames.TowardsViewer].frames[0] : troll?.side.FirstOrDefault();

    /// <summary>The small copy when there is one: the main screen shows the avatar before the large sheet is needed.</summary>
    Sprite? PictureOf(string id)
    {
        if (First(avatarPictures, id, static avatar => avatar.id)?.picture is { } copy)
            return copy;
        if (id.StartsWith(TrollAvatar, StringComparison.Ordinal))
            return Portrait(Visual(id[TrollAvatar.Length..]));

        var top = id.StartsWith(TowerAvatar, StringComparison.Ordinal) ? TopLevel(TowerVisual(id[TowerAvatar.Length..])) : null;
        return top?.icon ?? top?.sprite;
    }
}
