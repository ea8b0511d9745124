using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Host.Catalogue;

public sealed class MenuArt
{
    public Sprite? background;
    public Sprite? logo;
    public Sprite? play;
    public Sprite? levels;
    public Sprite? towers;
    public Sprite? upgrades;
    public Sprite? settings;
    public Sprite? highscores;
    public Sprite? countries;
}

/// <summary>An avatar's picture, copied pixel for pixel from where its figure lies on a large sheet.</summary>
public sealed class AvatarPicture
{
    public string id = "";
    public Sprite? picture;
}

/// <summary>The HUD's buttons. They are one family, so it uses them only when they are <see cref="Complete"/>.</summary>
public sealed class HudArt
{
    /// <summary>For game speeds 1, 2 and 3.</summary>
    public Sprite[] speed = [];
    public Sprite? settings;
    public Sprite? menu;
    public Sprite? soundOn;
    public Sprite? soundOff;
    public Sprite? play;
    public Sprite? pause;

    public bool Complete =>
        speed.Length == 3 && settings is not null && menu is not null && soundOn is not null && soundOff is not null
        && play is not null && pause is not null;
}
