/*
 * Composes hits, explosions and falling debris from the shared helpers such as Chip, Drop, Spark
 * and Dust. Each call spawns its whole burst at once and keeps no handle to it; the pool then
 * moves and ends the particles. Where a recipe takes a size, it scales speeds and pictures but not
 * lifetimes or gravity.
 */
using Tolvane.Engine.Graphics;
using Tolvane.Game.Art;
using Tolvane.Game.Host.Catalogue;
using static Tolvane.Game.Views.Planar;

namespace Tolvane.Game.Views.Effects;

// Things that hit, burst and fall apart.
sealed partial class EffectsView
{
    const float RoofTileWidth = 0.46f;
    const float PlainRoofTileScale = 1.2f;

    public void Explosion(Vector2 at)
    {
        // The flash lies in front of the soot and behind the sparks, whatever the order of
        // spawning, because their sort orders differ.
        Spawn(new(ArtLibrary.Explosion, Debris, at) { Life = 0.35f, Scale = (0.3f, 1.15f), Spin = Either(90), FadeFrom = 0.3f });
        for (int i = 0; i < 4; i++)
            Puff(at, Jitter(0.8f, 0.8f), R(0.5f, 0.8f), (0.4f, 1.1f), Soot);
        for (int i = 0; i < 5; i++)
            Spark(at, Spray(2, 0.5f, 2.5f), 0.6f, (0.6f, 0.3f), Embers);
    }

    public void StoneHit(Vector2 at) => StoneHit(at, Color.White);

    public void StoneHit(Vector2 at, Color chips)
    {
        Dust(at, 0.4f);
        for (int i = 0; i < 3; i++)
            Chip(at, Spray(1.4f, 0.8f, 2), 0.45f, (0.4f, 0.3f), chips);
    }

    public void WafelHit(Vector2 at, float size)
    {
        // At size 2 the crumbs fly twice as fast for the same 0.45 seconds, so the burst spreads
        // wider and does not last longer.
        Dust(at, 0.35f * size);
        for (int i = 0; i < 4; i++)
            Chip(at, Spray(1.5f, 0.8f, 2.2f) * size, 0.45f, (0.35f * size, 0.25f * size), WafelCrumbs);
        for (int i = 0; i < 3; i++)
            Drop(at, Spray(1, 0.5f, 1.5f) * size, 0.5f, (0.9f * size, 0.6f * size), Syrup);
    }

    public void SailsHit(Vector2 at)
    {
        Poof(at, 0.6f);
        for (int i = 0; i < 5; i++)
            Spark(at, Spray(2.2f, 0.4f, 2.4f), 0.5f, (0.5f, 0.2f), MetalSparks);
        for (int i = 0; i < 3; i++)
            Chip(at, Spray(1.6f, 0.6f, 2), 0.5f, (0.3f, 0.2f), DroneParts, spin: 700);
    }

    public void Droplets(Vector2 at)
    {
        for (int i = 0; i < 3; i++)
            Drop(at, Spray(1.2f, 0.6f, 1.8f), 0.45f, (1, 0.7f));
    }

    public void Leaves(Vector2 at)
    {
        // Gravity 2.5, against 7 for chips, lets the leaves hang in the air. Their greens go round
        // by index, so they take nothing from the random stream.
        for (int i = 0; i < 10; i++)
            Flutter(at, Spray(1.4f, 0.2f, 1.6f), R(0.8f, 1.2f), (1.1f, 0.8f), LeafGreens.Looped(i), spin: 400, gravity: 2.5f);
    }

    public void Petals(Vector2 at)
    {
        for (int i = 0; i < 16; i++)
            Flutter(at + Jitter(1, 0.5f), Spray(1, 0.8f, 2.2f), R(0.7f, 1.1f), (1, 0.7f), TulipColors.Looped(i), spin: 500, gravity: 3);
    }

    public void Planks(Vector2 at)
    {
        // Spawned directly, because Chip is tied to the rock picture.
        for (int i = 0; i < 6; i++)
            Spawn(new(ArtLibrary.Plank, Smoke, at + Up(0.2f))
            {
                Velocity = Spray(1.6f, 1, 2.5f),
                Life = 0.8f,
                Scale = (1, 1),
                Spin = Either(500),
                Gravity = 7,
                FadeFrom = 0.6f,
            });
        Dust(at, 1);
    }

    public void RoofTiles(Vector2 at)
    {
        // This tests the same sprite as the choice of picture below, so the scale always belongs
        // to the picture used: fitted to a width for the database's tile, fixed for the plain one.
        float scale = database.roofTileSprite?.ScaleForWidth(RoofTileWidth) ?? PlainRoofTileScale;
        // Without gravity a tile falls 4.5 * 0.4 = 1.8 units, just the height it started at, so it
        // reaches its spot as its life ends. Change the height, speed and life together.
        for (int i = 0; i < 10; i++)
            Spawn(new(database.roofTileSprite ?? ArtLibrary.RoofTile, Debris, at + Jitter(0.9f, 0.6f) + Up(1.8f))
            {
                Velocity = Up(-4.5f),
                Life = 0.4f,
                Scale = (scale, scale),
                Spin = Either(300),
                FadeFrom = 0.85f,
            });
        for (int i = 0; i < 4; i++)
            Dust(at + Jitter(0.7f, 0.5f), 1.2f);
    }
}
