/*
 * Animates the menu's background, which is three layers under Root: the picture, the embers and
 * the shade on top. Update is meant for each frame: it derives the picture's drift from the clock
 * and passes the frame's time on to the embers. Shaded only switches a class.
 */
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using static Tolvane.Game.Ui.Menu.MenuElements;

namespace Tolvane.Game.Ui.Menu;

/// <summary>The picture that drifts behind every screen, the sparks of its campfire, and the shade that dims it.</summary>
sealed class Backdrop
{
    const int EmberCount = 22;

    readonly Element picture;
    readonly Element embersLayer = Picture("fill embers");
    readonly Element shade = Picture("fill menu-shade");
    readonly List<Ember> embers = [];
    readonly Random random;

    public Backdrop(Sprite? background, Random random)
    {
        this.random = random;
        picture = Picture("fill menu-bg", background);
        Root = Picture("fill backdrop").With(picture, embersLayer, shade);
    }

    public Element Root { get; }

    public bool Shaded { set => shade.SetClass("on", value); }

    public void Update(FrameTime time, bool withEmbers)
    {
        float t = time.Now;
        // The scale runs from 1.05 to 1.09. Staying above 1 gives the picture some overhang for
        // the drift below.
        picture.Style.Scale = 1.07f + 0.02f * MathF.Sin(0.09f * t);
        picture.Style.Translate = new(18 * MathF.Sin(0.05f * t), 8 * MathF.Cos(0.04f * t));

        embersLayer.Displayed = withEmbers;
        // Embers are placed by the size of the screen, so they wait until Root has one. While
        // hidden they do not age.
        if (!withEmbers || !(Root.Size.X > 0))
            return;

        // Fills up once; after that the same embers are lit again and again.
        while (embers.Count < EmberCount)
            embers.Add(new(embersLayer.Add(Picture("ember")), random, Root.Size));
        foreach (var ember in embers)
            ember.Update(time.Delta, Root.Size);
    }
}
