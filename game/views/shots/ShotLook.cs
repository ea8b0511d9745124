/*
 * Sorts a projectile into a kind and gives that kind the sprite, scale, spin and arc it flies
 * with. ShotViews calls KindOf for a new projectile, names Dixi itself for a cage, and calls Of
 * once per launch, so the random size, spin and phase hold for the whole flight. ShotView then
 * reads them each frame.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Game.Art;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Views.Shots;

/// <summary>
/// A kind without a case of its own gets the brick's look in Of and the stone's impact in
/// ShotViews.Land, without an error.
/// </summary>
enum ShotKind { Stone, Drone, Dixi, Wafel, Braadworst, Bierglas, Bierfles }

/// <summary>What a flying thing looks like.</summary>
/// <param name="Spin">Degrees per second; for a waffle, which only wobbles, it sets the phase.</param>
/// <param name="Arc">The height of its arc, to which <paramref name="ArcPerUnit"/> adds for every unit of its way.</param>
readonly record struct ShotLook(Sprite Sprite, float Scale, float Spin, float Arc = 0.3f, float ArcPerUnit = 0.08f)
{
    const float StoneSize = 0.42f;
    const float FlyingDroneWidth = 0.7f;
    const float FlyingDixiHeight = 1.2f;
    const float WafelWidth = 0.5f;
    const float BigWafel = 1.9f;
    const float BraadworstWidth = 0.68f;
    const float BierglasHeight = 0.5f;
    const float BierflesHeight = 0.55f;

    /// <summary>
    /// The shot's own word goes before its tower's tags, and AntiAir before Wafel, so a tower with
    /// both tags sends a Drone.
    /// </summary>
    public static ShotKind KindOf(Projectile shot) => shot.Kind switch
    {
        ShotWords.Sausage => ShotKind.Braadworst,
        ShotWords.Glass => ShotKind.Bierglas,
        ShotWords.Bottle => ShotKind.Bierfles,
        _ when shot.Source.Def.HasTag(TowerTags.AntiAir) => ShotKind.Drone,
        _ when shot.Source.Def.HasTag(TowerTags.Wafel) => ShotKind.Wafel,
        _ => ShotKind.Stone,
    };

    /// <summary>
    /// The sausage's factor is -1 or 1, so it turns at 650 or faster either way, while a stone's
    /// spin may come out near zero. Over 5 units the default arc peaks at 0.3 + 0.08 * 5 = 0.7, a
    /// cage's at 0.9 + 0.12 * 5 = 1.5.
    /// </summary>
    public static ShotLook Of(ShotKind kind, Tower source, GameDatabase pictures, Random random) => kind switch
    {
        ShotKind.Drone => Wide(pictures.droneSprite ?? ArtLibrary.Circle, FlyingDroneWidth) with { Arc = 0.25f, ArcPerUnit = 0 },
        ShotKind.Dixi => Tall(pictures.dixiSprite ?? ArtLibrary.Circle, FlyingDixiHeight) with { Arc = 0.9f, ArcPerUnit = 0.12f },
        ShotKind.Wafel => Wafel(pictures.wafelSprite ?? ArtLibrary.Circle, source.Stats.aimAtGroup, random.Range(0, MathF.Tau)),
        ShotKind.Braadworst =>
            Wide(pictures.braadworstSprite ?? ArtLibrary.Rock, BraadworstWidth, random.Range(650, 900) * (random.Next(2) * 2 - 1)),
        ShotKind.Bierglas => Tall(pictures.bierglasSprite ?? ArtLibrary.Rock, BierglasHeight, random.Range(-420, 420)),
        ShotKind.Bierfles => Tall(pictures.bierflesSprite ?? ArtLibrary.Rock, BierflesHeight, random.Range(-420, 420)),
        _ => Wide(pictures.brickSprite ?? ArtLibrary.Rock, StoneSize * random.Range(0.85f, 1.15f), random.Range(-720, 720)),
    };

    /// <summary>The catapult lobs a big one; the others skim theirs.</summary>
    static ShotLook Wafel(Sprite sprite, bool big, float phase) => big
        ? Wide(sprite, WafelWidth * BigWafel, phase) with { Arc = 0.9f, ArcPerUnit = 0.15f }
        : Wide(sprite, WafelWidth, phase) with { Arc = 0.15f, ArcPerUnit = 0.05f };

    static ShotLook Wide(Sprite sprite, float width, float spin = 0) => new(sprite, sprite.ScaleForWidth(width), spin);

    static ShotLook Tall(Sprite sprite, float height, float spin = 0) => new(sprite, sprite.ScaleForHeight(height), spin);
}
