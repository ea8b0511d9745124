/*
 * Holds the tints that the particle recipes share, so one change recolours several effects. A
 * fourth number is the opacity at full strength; the pool multiplies it by the fade, so 0.8
 * halfway through fading shows as 0.4.
 */
using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Views.Effects;

// What the white particles are tinted with.
sealed partial class EffectsView
{
    /// <summary>What flies off when two come to blows.</summary>
    public static readonly Color ScuffleChips = new(0.8f, 0.7f, 0.55f);

    static readonly Color Steam = new(0.96f, 0.96f, 0.96f, 0.95f);
    static readonly Color RoadDust = new(1, 0.9f, 0.72f, 0.8f);
    static readonly Color SiteDust = new(1, 0.94f, 0.82f, 0.85f);
    static readonly Color Soot = new(0.52f, 0.48f, 0.56f, 0.8f);
    static readonly Color Embers = new(1, 0.7f, 0.2f);
    static readonly Color MetalSparks = new(1, 0.85f, 0.3f);
    static readonly Color DroneParts = new(0.45f, 0.5f, 0.55f);
    static readonly Color PlasticShards = new(1, 0.62f, 0.3f);
    static readonly Color WafelCrumbs = new(1, 0.78f, 0.45f);
    static readonly Color Syrup = new(0.85f, 0.5f, 0.12f);
    static readonly Color Breeze = new(0.95f, 0.98f, 1, 0.7f);
    static readonly Color Spume = new(0.85f, 0.97f, 1, 0.85f);

    static readonly Color Beer = new(1, 0.74f, 0.18f, 0.95f);
    /// <summary>
    /// Thinner than Beer, 0.55 against 0.95, so that the ground shows through the puddle.
    /// </summary>
    static readonly Color SpiltBeer = new(0.95f, 0.68f, 0.15f, 0.55f);
    static readonly Color Foam = new(1, 0.98f, 0.9f, 0.95f);
    static readonly Color Glass = new(0.85f, 0.95f, 1, 0.9f);
    static readonly Color BubbleTint = new(1, 0.97f, 0.82f, 0.9f);

    /// <summary>
    /// Leaves and Petals count past the end of these short lists, so they pick through Looped
    /// instead of indexing directly.
    /// </summary>
    static readonly Color[] LeafGreens = [new(0.36f, 0.62f, 0.18f), new(0.5f, 0.75f, 0.2f), new(0.25f, 0.5f, 0.16f)];
    static readonly Color[] TulipColors = [new(0.92f, 0.16f, 0.2f), new(1, 0.82f, 0.15f), new(1, 0.45f, 0.7f)];
}
