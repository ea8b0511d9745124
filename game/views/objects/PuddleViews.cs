using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;

namespace Tolvane.Game.Views.Objects;

/// <summary>The syrup on the road: it splats in and dries up.</summary>
sealed class PuddleViews(Node layer, ViewContext context)
{
    /// <summary>A picture's splashes reach beyond the part that sticks.</summary>
    const float Overhang = 1.25f;

    const float SplatTime = 0.18f;
    const float FadeTime = 0.8f;
    const int Order = SortOrder.Ground + 2;

    readonly ViewSet<View> views = new(view => view.Picture.Destroy());

    public void Sync(IReadOnlyList<SyrupPuddle> puddles, float dt)
    {
        for (int i = 0; i < puddles.Count; i++)
        {
            var puddle = puddles[i];
            var view = views.Visit(puddle.Id) ?? views.Add(puddle.Id, Splat(puddle));
            view.Age += dt;
            float spread = 0.55f + 0.45f * ViewUtil.EaseOut(MathF.Min(view.Age / SplatTime, 1));
            view.Picture.Scale = new Vector2(view.Picture.Sprite!.ScaleForWidth(2 * puddle.Radius * Overhang) * spread);
            view.Picture.Color = ViewUtil.Faded(Math.Clamp(puddle.TimeLeft / FadeTime, 0, 1));
        }

        views.Sweep();
    }

    View Splat(SyrupPuddle puddle)
    {
        var at = puddle.Position;
        if (layer.App.Random.NextSingle() < 0.5f && context.Database.syrupWafelSprite is { } withWafel)
        {
            context.Audio?.WafelSmashed(at);
            return new View(ViewUtil.Sprite("Stroopwafelvlek", layer, withWafel, Order, at: at));
        }

        context.Audio?.SyrupSplatted(at);
        return new View(ViewUtil.Sprite("Stroopvlek", layer, context.Database.syrupSprite ?? ArtLibrary.Circle, Order, at: at));
    }

    sealed class View(SpriteNode picture)
    {
        public SpriteNode Picture => picture;
        public float Age { get; set; }
    }
}
