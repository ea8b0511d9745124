using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Host.Catalogue;

/// <summary>How one kind of troll looks. Side and back frames face right; the view mirrors them.</summary>
public sealed class EnemyVisual
{
    public string id = "";
    public Sprite[] side = [];
    public Sprite[] back = [];
    /// <summary>Frames per second at full speed.</summary>
    public float fps = 8;
    /// <summary>In map units.</summary>
    public float height = 1;
    /// <summary>"Walk", "Ride", "Float" or "Fly".</summary>
    public string style = "Walk";
    public Color tint = Color.White;
    public bool crown;
    /// <summary>The feet, in sprite units from a frame's pivot; the top of the body when it <see cref="hangs"/>.</summary>
    public Vector2 anchor;
    public bool hangs;
    /// <summary>What <see cref="height"/> measures in sprite units.</summary>
    public float frameHeight = 1;
    /// <summary>Where the crown sits in each frame, in sprite units from the anchor.</summary>
    public Vector2[] sideHeads = [];
    public Vector2[] backHeads = [];
    public TankFrames[] directions = [];
    public string loopSound = "";
    public TankFrames[] fight = [];
    public Sprite[] roar = [];

    public bool HasFrames => side.Length > 0;
    public bool HasDirections => TankFrames.CoverAllHeadings(directions);
    public bool HasFight => TankFrames.CoverAllHeadings(fight);
    public bool HasRoar => roar.Length > 0;

    public Sprite Frame(bool fromBehind, int index) => (fromBehind && back.Length > 0 ? back : side).Looped(index);

    public Vector2? Head(bool fromBehind, int index)
    {
        var heads = fromBehind && back.Length > 0 ? backHeads : sideHeads;
        return heads.Length > 0 ? heads.Looped(index) : null;
    }
}
