using Tolvane.Engine.Graphics;
using Tolvane.Game.Art.Recipes;

namespace Tolvane.Game.Art;

// The icons of the menus and the HUD.
public static partial class ArtLibrary
{
    public static Sprite Credit => Make("Credit", 96, 96, 1, MenuIcons.Credit);
    public static Sprite Lock => Make("Slot", 64, 64, 1, MenuIcons.Lock);
    public static Sprite ExitIcon => Make("Afsluiten", 64, 64, 1, MenuIcons.Exit);
    public static Sprite Tick => Make("Vinkje", 64, 64, 1, MenuIcons.Tick);
    public static Sprite Cross => Make("Kruis", 64, 64, 1, MenuIcons.Cross);
    public static Sprite BackArrow => Make("Terug", 64, 64, 1, MenuIcons.BackArrow);
    public static Sprite Plus => Make("Plus", 64, 64, 1, MenuIcons.Plus);
    public static Sprite BigStar => Make("Grote ster", 96, 96, 1, MenuIcons.BigStar);

    public static Sprite TowersBuilt => Make("Torenicoon", 48, 48, 0.4f, HudIcons.TowersBuilt);
    public static Sprite WaveFlag => Make("Golfvlag", 48, 48, 0.4f, HudIcons.WaveFlag);
    /// <summary>
    /// Twice as wide as it is high, unlike the square icons around it.
    /// </summary>
    public static Sprite Infinity => Make("Oneindig", 64, 32, 0.4f, HudIcons.Infinity);
    public static Sprite PauseIcon => Make("Pauze", 32, 32, 0.3f, HudIcons.Pause);
    public static Sprite PlayIcon => Make("Afspelen", 32, 32, 0.3f, HudIcons.Play);
    public static Sprite UndoIcon => Make("Ongedaan", 48, 48, 0.4f, HudIcons.Undo);
    public static Sprite MenuIcon => Make("Menu", 48, 48, 0.4f, HudIcons.Menu);
    public static Sprite GearIcon => Make("Instellingen", 48, 48, 0.4f, HudIcons.Gear);

    public static Sprite MusicIcon(bool on) =>
        on ? Make("Muziek aan", 64, 64, 1, MenuIcons.MusicOn) : Make("Muziek uit", 64, 64, 1, MenuIcons.MusicOff);

    /// <summary>
    /// Made at 48 with 0.4, as the HUD's icons are, where MusicIcon uses the menu's 64 with 1.
    /// </summary>
    public static Sprite SoundIcon(bool on) =>
        on ? Make("Geluid aan", 48, 48, 0.4f, HudIcons.SoundOn) : Make("Geluid uit", 48, 48, 0.4f, HudIcons.SoundOff);

    /// <summary>The symbol for an upgrade's icon word; a grey disc for a word without one.</summary>
    public static Sprite UpgradeIcon(string? icon) => Make("Upgrade " + icon, 96, 96, 1, c => UpgradeIcons.Draw(c, icon));

    /// <summary>What a tower can hit: "grond", "water", or the air for any other word.</summary>
    public static Sprite TargetIcon(string kind) => Make("Doel " + kind, 64, 64, 1, c => TargetIcons.Draw(c, kind));

    /// <summary>Stands in for a tower that has no picture in the catalogue.</summary>
    public static Texture TowerIcon(string towerId) =>
        MakeTexture("Icoon " + towerId, 128, 128, towerId == "hek" ? FenceIcon : PlainIcon, tiles: false);

    /// <summary>
    /// Centred on TowerIcon's canvas of 128: a radius of 50 reaches from 14 to 114 and leaves 14
    /// free on each side.
    /// </summary>
    static void PlainIcon(TextureCanvas canvas) => canvas.Circle(64, 64, 50, Paint.C(0x8C939B));

    /// <summary>
    /// Draws the fence through its recipe on a canvas of the recipe's own size, then stamps that
    /// onto the icon, whose size the recipe knows nothing of.
    /// </summary>
    static void FenceIcon(TextureCanvas canvas)
    {
        var recipe = new FenceRecipe(level: 0, turn: 0);
        var fence = new TextureCanvas(recipe.Width, recipe.Height);
        recipe.Draw(fence);
        // The recipe's pivot goes with the point (64, 48), which is halfway across the canvas of
        // 128 but 16 off its middle in height.
        canvas.Stamp(fence, recipe.Pivot, 64, 48, 0.9f);
    }
}
