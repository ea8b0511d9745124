using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Ui;

/// <summary>The catalogue's pictures as the interface shows them, with a stand-in for any that is missing.</summary>
static class UiPictures
{
    public static Image TowerPicture(this GameDatabase database, string towerId, int level = 0)
    {
        var visual = database.TowerVisual(towerId)?.Level(level);
        return (visual?.icon ?? visual?.sprite) is { } sprite ? (Image)sprite : ArtLibrary.TowerIcon(towerId);
    }

    public static Image MapPicture(this GameDatabase database, string mapId) => database.MapVisual(mapId)?.thumbnail ?? ArtLibrary.Square;
}
