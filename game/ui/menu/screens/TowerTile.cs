using Tolvane.Core.Content;
using Tolvane.Engine.Ui;
using Tolvane.Game.Art;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu.Screens;

/// <summary>A tower's card in a grid: what it looks like, where it is from, and whether it is the player's.</summary>
static class TowerTile
{
    /// <param name="slot">Its place in the loadout, from 0; below 0 for none.</param>
    public static Button Of(MenuController menu, TowerDef tower, bool chosen, Action onClick, int slot = -1)
    {
        var database = menu.Services.Database;
        bool owned = menu.Content.Profile.Owns(tower.id);
        Element[] status = owned
            ? [TintedIcon(ArtLibrary.Tick, 32, Green), Text("In bezit", "tile-owned")]
            : [Icon(ArtLibrary.Lock, 36), Price(menu.Content.UnlockCost(tower), 36)];

        return menu.Buttons.Plain("tower-tile", onClick, UiSounds.Choose).ClassIf(chosen, "chosen").ClassIf(!owned, "locked").With(
            Picture("tile-picture", database.TowerPicture(tower.id)),
            Text(tower.name, "tile-name"),
            Picture("tile-status").With(status),
            Flag(database.Country(tower.country), "tile-flag"),
            slot < 0 ? null : Picture("tile-slot").With(Text($"{slot + 1}", "tile-slot-text")));
    }
}
