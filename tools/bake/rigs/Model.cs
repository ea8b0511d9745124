using System.Runtime.CompilerServices;
using Tolvane.Bake.Drawing;

namespace Tolvane.Bake.Rigs;

/// <summary>Painted parts, each at its depth. Gather them as <c>[a, b]</c> in any order: drawing sorts them back to front.</summary>
[CollectionBuilder(typeof(Model), nameof(Gather))]
public sealed class Model
{
    const double ContourWidth = 3.5;

    public static readonly Model None = new([]);

    readonly Part[] parts;

    Model(Part[] parts) => this.parts = parts;

    /// <summary>The depth of the nearest part.</summary>
    public double Front => parts.Max(part => part.Depth);

    IEnumerable<Part> BackToFront => parts.OrderBy(part => part.Depth);

    public static Model Of(double depth, Shape outline, Art paint) => new([new Part(depth, Brush.Line(outline, 2 * ContourWidth), paint)]);

    /// <summary>A flat drawing at a joint that always faces the viewer and gets no contour: smoke, sparks, spray.</summary>
    public static Model Airy(Joint at, Art art) => new([new Part(at.Depth, Art.None, art.At(at.OnScreen, at.Size))]);

    /// <summary>A drawing, already in its place, that goes under the whole figure and its contour.</summary>
    public static Model Beneath(Art art) => new([new Part(0, art, Art.None)]);

    public static Model Gather(ReadOnlySpan<Model> models) => new([.. models.ToArray().SelectMany(model => model.parts)]);

    /// <summary>One part at a joint's depth, made of models that cover each other in the given order whichever way they turn.</summary>
    public static Model Layered(Joint at, params Model[] backToFront) => new([new Part(
        at.Depth,
        Brush.Each(backToFront.SelectMany(model => model.parts), part => part.Contour),
        Brush.Each(backToFront.SelectMany(model => model.BackToFront), part => part.Paint))]);

    /// <summary>One part at a joint's depth: nothing else can slip in between its pieces.</summary>
    public Model Glued(Joint at) => Layered(at, this);

    /// <summary>Sorted as if it were so much nearer the viewer.</summary>
    public Model Nearer(double distance) => new([.. parts.Select(part => part with { Depth = part.Depth + distance })]);

    /// <summary>The finished figure over its contour, on a sheet of its own so that its parts shade only each other.</summary>
    public Art Draw() => (Brush.Each(parts, part => part.Contour) + Brush.Each(BackToFront, part => part.Paint)).Faded(1);

    public IEnumerator<Model> GetEnumerator()
    {
        yield return this;
    }

    sealed record Part(double Depth, Art Contour, Art Paint);
}
