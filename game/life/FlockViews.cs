/*
 * Pairs each flock's brain, which moves the birds, with the figures that show them. The
 * constructor makes one figure per bird, and Update steps a brain before it places that flock's
 * figures, so that they show this frame's positions. Figure and bird share an index, so the two
 * must keep the same order and count.
 */
using Tolvane.Core.Life;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Life;

/// <summary>All flocks of a map, stepped every frame. One whose species or look is missing is left out.</summary>
sealed class FlockViews
{
    /// <summary>Below this altitude a bird folds its wings.</summary>
    const float Perching = 0.15f;

    readonly LifeMap map;
    readonly List<(LifeFlock Brain, LifeLook Look, LifeFigure[] Figures)> flocks = [];

    public FlockViews(Node parent, MapLifeData life, LifeMap map, Dictionary<string, LifeLook> looks)
    {
        this.map = map;
        foreach (var flock in life.flocks)
        {
            if (life.Species(flock.species) is not { } species || !looks.TryGetValue(species.animation, out var look))
                continue;

            var brain = new LifeFlock(flock, map, now: 0);
            var figures = brain.Birds.Select((_, i) =>
                new LifeFigure(parent, "Vogel", $"{flock.id} {i + 1}", look, species.size, shape: "", castsShadow: true));
            // Spreading into an array runs the lazy query just once; running it again would add a
            // second set of nodes.
            flocks.Add((brain, look, [.. figures]));
        }
    }

    public int Count => flocks.Count;
    public int Birds => flocks.Sum(flock => flock.Figures.Length);

    public void Update(List<LifeDanger> dangers, bool scared, in LifeSight sight, float now, float dt)
    {
        foreach (var (brain, look, figures) in flocks)
        {
            // With no time passing the flock stands still, but its figures are still placed or
            // hidden, as the view may have moved.
            if (dt > 0)
                brain.Step(dt, now, map, dangers, scared);
            for (int i = 0; i < figures.Length; i++)
            {
                var bird = brain.Birds[i];
                // Only the picture is skipped here: the brain was stepped already, so a flock out
                // of sight keeps moving.
                if (brain.Mode == LifeFlock.FlockMode.Away || !sight.Sees(bird.Position))
                {
                    figures[i].Hide();
                    continue;
                }

                string clip = bird.Altitude > Perching ? "fly" : "idle";
                bool left = LifeFrames.Westward(bird.Facing);
                // Each bird's own phase shifts its clip time, so that birds with different phases
                // do not flap in step.
                var frame = look.Frame(clip, bird.Facing, now + bird.Phase, left, LifeTier.Large, out bool mirrored);
                figures[i].Place(frame, mirrored, map.ToWorld(bird.Position), bird.Altitude);
            }
        }
    }
}
