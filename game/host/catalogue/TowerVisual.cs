using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Host.Catalogue;

/// <summary>How one kind of tower looks. Points on a picture are shares of its width and height, from the top left.</summary>
public sealed class TowerVisual
{
    public string id = "";
    /// <summary>Of every level's picture, in map units.</summary>
    public float width = 2;
    /// <summary>The foot.</summary>
    public Vector2 anchor = new(0.5f, 0.78f);
    public float rotorWidth;
    public TowerLevelVisual[] levels = [];
    public TankFrames[] tank = [];
    public Vector2 tankAnchor = new(0.5f, 0.86f);
    /// <summary>The cannon's muzzle for each of the tank's eight headings.</summary>
    public Vector2[] tankCannon = [];

    public bool HasTank => TankFrames.CoverAllHeadings(tank);

    public TowerLevelVisual? Level(int level) => levels.Nearest(level);

    public float Height(Sprite sprite) => width * sprite.Size.Y / sprite.Size.X;

    /// <summary>How far a point on the picture lies from the tower's foot, in map units.</summary>
    public Vector2 Offset(Sprite sprite, Vector2 fraction) =>
        new((fraction.X - anchor.X) * width, (anchor.Y - fraction.Y) * Height(sprite));
}

public sealed class TowerLevelVisual
{
    public Sprite? sprite;
    /// <summary>Just after a throw.</summary>
    public Sprite? empty;
    public Sprite? pushing;
    public Sprite? rotor;
    /// <summary>For cards and avatars.</summary>
    public Sprite? icon;
    /// <summary>The rotor's hub on the tower's picture.</summary>
    public Vector2 rotorAt;
    /// <summary>The hub on the rotor's own picture.</summary>
    public Vector2 rotorPivot = new(0.5f, 0.5f);
    /// <summary>Degrees per second, clockwise.</summary>
    public float spin;
    /// <summary>Where shots leave: hands, nozzles or drone pads.</summary>
    public Vector2[] points = [];
}
