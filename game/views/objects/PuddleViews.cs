using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;
using Tolvane.Game.Views.Map;

namespace Tolvane.Game.Views.Objects;

/// <summary>The syrup on the road: it splats in and dries up.</summary>
sealed class PuddleViews
{
    /// <summary>A picture's splashes reach beyond the part that sticks.</summary>
    const float Overhang = 1.25f;

    const float SplatTime = 0.18f;
    const float FadeTime = 0.8f;
    const int Order = SortOrder.Ground + 2;

    const string Plain = "Stroopvlek", WithWafel = "Stroopwafelvlek";

    readonly ViewSet<View> views;

    /// <summary>Dried puddles, for the next of their picture: a battle of waffles spills one every few steps.</summary>
    readonly Spares<Sprite, View> spares = new();

    /// <summary>Views made ahead for puddles that no mix of towers so far has wanted: hidden, and not yet in the spares' order.</summary>
    readonly Stack<View> waiting = new();

    readonly Node layer;
    readonly ViewContext context;

    /// <summary>Views made, in use, spare or waiting.</summary>
    int made;

    /// <summary>Views in use or spare.</summary>
    int ready;

    public PuddleViews(Node layer, ViewContext context)
    {
        (this.layer, this.context) = (layer, context);
        views = new(view =>
        {
            view.Picture.Active = false;
            spares.Add(view.Picture.Sprite!, view);
        });
    }

    /// <param name="room">The puddles that the level has made: each has a view, waiting until it is wanted.</param>
    /// <param name="wanted">The puddles that the level has wanted at once so far: their views are spare until they are spilt.</param>
    /// <param name="decks">The map's bridges, if it has any: a puddle on one is kept between its railings.</param>
    public void Sync(IReadOnlyList<SyrupPuddle> puddles, int room, int wanted, BridgeDecks? decks, float dt)
    {
        if (made < room)
            MakeAhead(room);
        if (ready < wanted)
            Ready(wanted);

        for (int i = 0; i < puddles.Count; i++)
            views.Keep(puddles[i].Id);
        views.Sweep();

        for (int i = 0; i < puddles.Count; i++)
        {
            var puddle = puddles[i];
            var view = views.Find(puddle.Id) ?? views.Add(puddle.Id, OnDeck(Splat(puddle), puddle, decks));
            view.Age += dt;
            float spread = 0.55f + 0.45f * ViewUtil.EaseOut(MathF.Min(view.Age / SplatTime, 1));
            view.Picture.Scale = view.Squeeze * (view.Picture.Sprite!.ScaleForWidth(2 * puddle.Radius * Overhang) * spread);
            view.Picture.Color = ViewUtil.Faded(Math.Clamp(puddle.TimeLeft / FadeTime, 0, 1));
        }
    }

    void MakeAhead(int room)
    {
        var plain = context.Database.syrupSprite ?? ArtLibrary.Circle;
        waiting.EnsureCapacity(room - ready);
        for (; made < room; made++)
        {
            var view = new View(ViewUtil.Sprite(Plain, layer, plain, Order));
            view.Picture.Active = false;
            waiting.Push(view);
        }
    }

    /// <summary>
    /// Lets waiting views be spare, each laid on top as though it were made now: the puddles spilt on them then lie over and under the
    /// others as they would had no view been made before it was wanted.
    /// </summary>
    void Ready(int wanted)
    {
        var plain = context.Database.syrupSprite ?? ArtLibrary.Circle;
        for (; ready < wanted && waiting.TryPop(out var view); ready++)
        {
            view.Picture.Renew();
            spares.Add(plain, view);
        }
    }

    View Splat(SyrupPuddle puddle)
    {
        var at = puddle.Position;
        if (layer.App.Random.NextSingle() < 0.5f && context.Database.syrupWafelSprite is { } withWafel)
        {
            context.Audio?.WafelSmashed(at);
            return Reused(withWafel, WithWafel, at) ?? Made(new View(ViewUtil.Sprite(WithWafel, layer, withWafel, Order, at: at)));
        }

        context.Audio?.SyrupSplatted(at);
        var plain = context.Database.syrupSprite ?? ArtLibrary.Circle;
        return Reused(plain, Plain, at) ?? Made(new View(ViewUtil.Sprite(Plain, layer, plain, Order, at: at)));
    }

    /// <summary>
    /// A dried puddle, of this picture if there is one, else of the other, which takes this one on: the mix of the two shifts at
    /// random, and one pile should not grow while the other lies idle. It is laid afresh where the new one falls; the deck fits it
    /// anew.
    /// </summary>
    View? Reused(Sprite sprite, string name, Vector2 at)
    {
        if ((spares.Take(sprite) ?? spares.TakeAny()) is not { } view)
            return null;

        (view.Picture.Sprite, view.Picture.Name) = (sprite, name);
        (view.Age, view.Squeeze) = (0, Vector2.One);
        (view.Picture.Position, view.Picture.Active) = (at, true);
        return view;
    }

    View Made(View view)
    {
        (made, ready) = (made + 1, ready + 1);
        return view;
    }

    /// <summary>On a bridge the syrup runs along the deck, between the railings, instead of over them.</summary>
    static View OnDeck(View view, SyrupPuddle puddle, BridgeDecks? decks)
    {
        var picture = view.Picture;
        var halfSize = picture.Sprite!.Size * picture.Sprite.ScaleForWidth(2 * puddle.Radius * Overhang) / 2;
        if (decks is not null && decks.Fit(puddle.Position, halfSize, out var centre, out var fitted))
        {
            picture.Position = centre;
            view.Squeeze = fitted / halfSize;
        }
        return view;
    }

    sealed class View(SpriteNode picture)
    {
        public SpriteNode Picture => picture;
        public float Age { get; set; }

        /// <summary>How much narrower or lower than its full size it lies, on a bridge.</summary>
        public Vector2 Squeeze { get; set; } = Vector2.One;
    }
}
