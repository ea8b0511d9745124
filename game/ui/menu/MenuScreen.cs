/*
 * Lists the pages the menu can go to, Main being the default value.
 */
namespace Tolvane.Game.Ui.Menu;

public enum MenuScreen { Main, Levels, Countries, Towers, Upgrades, Settings, Highscores, Shop, Loadout, Profile }
