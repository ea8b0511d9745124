/*
 * Renders the towers, their card icons, the beer tank and the projectiles into three sprite
 * sheets, and writes a catalogue that tells the game how to place them. Bake builds the catalogue
 * first: Visual and Level describe a design, while Add, Shot and Icon render art and return the
 * string by which the catalogue refers to it. The sheets are written only after that, once they
 * hold the pictures. Positions go out as shares of a frame, so the frame used to render a picture
 * must also be the one used to convert its points.
 */
using SkiaSharp;
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Pipeline;
using Tolvane.Bake.Towers.Kinds;
using Tolvane.Bake.Towers.Parts;

namespace Tolvane.Bake.Towers;

/// <summary>The towers at every level, their card icons, and all that they throw.</summary>
sealed class TowerRecipe : IRecipe
{
    /// <summary>
    /// Also the default for Add, so a picture has the sheet's own resolution unless the caller asks
    /// for another.
    /// </summary>
    const float Density = SpriteSheet.DefaultPixelsPerUnit;
    const float IconPixels = 300;

    /// <summary>
    /// All levels of a tower share one width and one foot, so all are drawn in this frame. The stars sit on its bottom edge.
    /// </summary>
    static readonly SKRect TowerFrame = new(-97.5f, -210, 97.5f, 37.5f);

    /// <summary>
    /// Square and centred on the origin, so the hub of a rotor drawn around the origin falls in the
    /// middle of its picture.
    /// </summary>
    static readonly SKRect RotorFrame = new(-97.5f, -97.5f, 97.5f, 97.5f);
    static readonly SKRect TankFrame = new(-97.5f, -180, 97.5f, 45);
    static readonly SKRect StinkFrame = new(-105, -90, 105, 75);

    /// <summary>
    /// The catalogue keeps this order. Visual tests for Bierwagen and Windmolen by type, to add the
    /// tank and the rotor's width.
    /// </summary>
    static readonly TowerDesign[] Designs =
    [
        new Stenengooiers(), new Brandweerwagen(), new Droneafweer(), new Dixigooier(), new Stroopwafelgooier(), new Windmolen(),
        new Rainbowers(), new Bierwagen(),
    ];

    /// <summary>
    /// Filled by Add, and by Icon for the icons, while designs are handled in parallel, so pictures
    /// arrive from several threads and in no fixed order.
    /// </summary>
    readonly SpriteSheet sheet = new("pictures/towers");
    readonly SpriteSheet tankSheet = new("pictures/tank");
    readonly SpriteSheet icons = new("pictures/tower-icons");

    public string Name => "towers";

    public void Bake(BakeOutput output)
    {
        // Lazy: the fence icons are rendered when ToList runs on the next line. The fence has no
        // standing picture here, just an id and an icon for each level.
        var fenceLevels =
            Enumerable.Range(0, TowerDesign.Levels).Select(level => new { icon = Icon($"hek-{level}", FenceIcon.Draw(level)) });
        object fence = new { id = "hek", levels = fenceLevels.ToList() };
        // Building this object does the rendering. AsOrdered keeps the towers in the order of
        // Designs although they are drawn in parallel, and the sequences that add pictures end in
        // ToList, so that work is done before the sheets are written.
        output.WriteCatalogue("towers", new
        {
            towerVisuals = Designs.AsParallel().AsOrdered().Select(Visual).Append(fence).ToList(),
            brickSprite = Shot("brick", Ammunition.Brick),
            roofTileSprite = Shot("roof-tile", Ammunition.RoofTile),
            droneSprite = Shot("drone", Ammunition.Drone),
            wafelSprite = Shot("wafel", Ammunition.Waffle(26)),
            braadworstSprite = Shot("braadworst", Ammunition.Sausage),
            bierglasSprite = Shot("bierglas", Ammunition.Mug),
            bierflesSprite = Shot("bierfles", Ammunition.Bottle),
            dixiSprite = Shot("dixi", Ammunition.Toilet.Scaled(1.4)),
            dixiBrokenSprite = Shot("dixi-broken", Ammunition.BrokenToilet.Scaled(1.4)),
            dixiShatteredSprite = Shot("dixi-shattered", Ammunition.ShatteredToilet.Scaled(1.4)),
            dungHeapSprite = Shot("dung-heap", Messes.DungHeap),
            syrupSprite = Shot("syrup", Messes.SyrupPuddle(withWaffle: false)),
            syrupWafelSprite = Shot("syrup-wafel", Messes.SyrupPuddle(withWaffle: true)),
            stinkCloud = Enumerable.Range(0, Messes.StinkFrames)
                .Select(frame => Add($"stink-{frame}", Messes.Stink(frame), StinkFrame, density: Density / 2)).ToList(),
        });
        // Must follow the catalogue, whose making fills these sheets.
        sheet.Write(output);
        tankSheet.Write(output);
        icons.Write(output);
    }

    object Visual(TowerDesign design)
    {
        // Eight headings, 45 degrees apart, with four frames each make 32 tank pictures. For other
        // designs this stays null, and the tank fields below become null with it.
        var tanks = design is Bierwagen ? Enumerable.Range(0, 8).Select(direction => new BeerTank(direction * 45)).ToList() : null;
        // The rotor's width goes by the design's type, whereas Level goes by whether the look has
        // a rotor. A new design with sails needs both.
        return new
        {
            id = design.Id,
            width = TowerFrame.Width / Art.Unit,
            anchor = Share(default, TowerFrame),
            rotorWidth = design is Windmolen ? RotorFrame.Width / Art.Unit : (double?)null,
            levels = Enumerable.Range(0, TowerDesign.Levels).Select(level => Level($"{design.Id}-{level}", design.Look(level))).ToList(),
            tank = tanks?.Select((tank, direction) => new
            {
                direction = $"{direction * 45}",
                frames = Enumerable.Range(0, BeerTank.Frames)
                    .Select(frame => Add($"tank-{direction}-{frame}", tank.Draw(frame), TankFrame, tankSheet)).ToList(),
            }).ToList(),
            tankAnchor = tanks is null ? (Vector2?)null : Share(default, TankFrame),
            tankCannon = tanks?.Select(tank => Share(tank.Muzzle, TankFrame)),
        };
    }

    /// <summary>
    /// Standing, empty and pushing pictures share one frame, so the game can swap them without a
    /// jump. The rotor has its own frame, and its hub is given as a share of the tower's. Missing
    /// pictures become null, and a look without an icon of its own uses the standing picture.
    /// </summary>
    object Level(string name, TowerLook look) => new
    {
        sprite = Add(name, look.Standing, TowerFrame),
        empty = look.Empty is null ? null : Add($"{name}-empty", look.Empty, TowerFrame),
        pushing = look.Pushing is null ? null : Add($"{name}-pushing", look.Pushing, TowerFrame),
        rotor = look.Rotor is null ? null : Add($"{name}-rotor", look.Rotor, RotorFrame),
        rotorAt = look.Rotor is null ? (Vector2?)null : Share(look.Hub, TowerFrame),
        spin = look.Rotor is null ? (double?)null : look.Spin,
        icon = Icon(name, look.Icon ?? look.Standing),
        points = look.Points.Select(point => Share(point, TowerFrame)),
    };

    string Add(string name, Art art, SKRect frame, SpriteSheet? onto = null, float density = Density)
    {
        // The same density goes to the renderer and to the sheet. The stink cloud passes half the
        // usual one, which saves pixels on a soft picture with many frames.
        using var bitmap = art.Render(density, frame);
        return (onto ?? sheet).Add(name, SKImage.FromBitmap(bitmap), density);
    }

    /// <summary>The game scales these to their size, so they are cut close.</summary>
    string Shot(string name, Art art) => Add(name, art.Contour(2), art.Contour(2).Frame(Density));

    /// <summary>
    /// Tower icons reuse the names of the standing pictures; they go to a separate sheet.
    /// </summary>
    string Icon(string name, Art art)
    {
        // Picks the density that gives the longer side 300 pixels, so wide and tall towers fill
        // their cards alike.
        double density = IconPixels * Art.Unit / Math.Max(art.Bounds.Width, art.Bounds.Height);
        using var bitmap = art.Render(density);
        return icons.Add(name, SKImage.FromBitmap(bitmap));
    }

    /// <summary>
    /// Turns a point into fractions of the frame, from its top left corner. The origin in TankFrame
    /// gives x = 97.5 / 195 = 0.5 and y = 180 / 225 = 0.8. A point outside the frame gives a value
    /// below 0 or above 1.
    /// </summary>
    static Vector2 Share(Point point, SKRect frame) =>
        new Point((point.X - frame.Left) / frame.Width, (point.Y - frame.Top) / frame.Height).ToVector();
}
