/*
 * Tests the particle effects by spawning them in a bare view scene and moving time on by hand with
 * Tick. Each test then looks at the visible sprite nodes named "Effect": their place, colour and
 * picture, or the pixels they leave in a captured frame. Ticks add up within a test, so the order
 * and length of the steps matter.
 */
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Views.Effects;

namespace Tolvane.Tests.Game.Views;

public sealed class EffectTests : IDisposable
{
    readonly ViewScene scene = new();

    /// <summary>
    /// Searched anew at each use, so the list holds only the particles shown at that moment.
    /// </summary>
    List<SpriteNode> Particles => scene.App.Scene.Shown<SpriteNode>("Effect");

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_particle_waits_flies_fades_and_is_used_again()
    {
        var particle = new Particle(ArtLibrary.Puff, 0, Vector2.Zero) { Velocity = Vector2.UnitX, Delay = 1, Life = 2, Scale = (1, 1) };
        scene.Effects.Spawn(particle);

        scene.Effects.Tick(0.9f);
        Assert.Empty(Particles);

        scene.Effects.Tick(0.1f);
        scene.Effects.Tick(1.5f);
        var node = Particles.Single();
        Assert.Equal(1.6f, node.Position.X, 0.001f);
        Assert.Equal(0.5f, node.Color.A, 0.001f);

        // Delay and life together last three seconds, which this tick completes.
        scene.Effects.Tick(0.5f);
        Assert.Empty(Particles);

        // The same node must come back from the finished particle, with its faded colour and old
        // position reset.
        scene.Effects.Spawn(particle with { Delay = 0 });
        Assert.Equal((node, Color.White, Vector2.Zero), Particles.Select(again => (again, again.Color, again.Position)).Single());
    }

    [Theory]
    [InlineData("petals")]
    [InlineData("syrup")]
    [InlineData("leaves")]
    [InlineData("beer")]
    public void Coloured_effects_show_their_colour(string effect)
    {
        Action<Vector2> show = effect switch
        {
            "petals" => scene.Effects.Petals,
            "syrup" => at => scene.Effects.WafelHit(at, 1),
            "leaves" => scene.Effects.Leaves,
            _ => scene.Effects.BeerPuddle,
        };
        show(Vector2.Zero);
        scene.Effects.Tick(0.3f);
        var last = Particles[^1];
        // The other particles are hidden and the last one is made large and opaque, so the pixel
        // at its centre shows that particle alone.
        Particles.ForEach(other => other.Visible = other == last);
        (last.Scale, last.Rotation, last.Color) = (new Vector2(10), 0, last.Color.WithAlpha(1));

        var seen = scene.App.CaptureFrame().At(scene.App.Camera.WorldToScreen(last.Position)).ToColor();

        // On black, a white picture gives the tint's own hue, however faint.
        Assert.Equal(last.Color.R / last.Color.G, seen.R / seen.G, 0.1f);
        Assert.Equal(last.Color.B / last.Color.G, seen.B / seen.G, 0.1f);
    }

    [Fact]
    public void A_missed_toilet_cracks_shatters_and_leaves_a_heap_before_its_stink()
    {
        // Each stage gets a picture with its own name, so the names on the nodes tell which stage
        // is showing. They must be set before the effect starts.
        var database = scene.Database;
        (database.dixiBrokenSprite, database.dixiShatteredSprite) = (ViewScene.Picture("barst"), ViewScene.Picture("scherven"));
        database.dungHeapSprite = ViewScene.Picture("hoop");
        database.stinkCloud = [ViewScene.Picture("stank0"), ViewScene.Picture("stank1")];

        scene.Effects.DixiBreaks(Vector2.Zero);

        // The seconds are steps, not moments: the checks fall 0.2, 0.6, 2.6 and 5.6 seconds after
        // the break.
        foreach (var (seconds, expected) in new[] { (0.2f, "stank0 barst"), (0.4f, "stank0 scherven"), (2, "stank1 hoop"), (3, "") })
        {
            scene.Effects.Tick(seconds);
            // The names are joined in drawing order, lowest first, so the stink coming first in
            // the text means that it lies behind the toilet or the heap.
            var onGround = Particles.Where(particle => particle.Order < 6000).OrderBy(particle => particle.Order);
            Assert.Equal(expected, string.Join(' ', onGround.Select(particle => particle.Sprite!.Name)));
        }
    }
}
