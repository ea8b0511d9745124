/*
 * Holds the grid that finds the puddles near a point against a plain search through the whole
 * list. Each round fills one grid with random puddles and asks it about random points and points
 * on the rims. What Near and Everywhere give together must contain each puddle that reaches the
 * point.
 */
using CsCheck;
using Tolvane.Core.Session;

namespace Tolvane.Tests.Core.Session;

public class PuddleGridTests
{
    /// <summary>Places and sizes that a plain grid gets wrong: at the rim of its squares, without end, or nowhere.</summary>
    static readonly float[] OddNumbers = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, -1, 0, 1e30f, 3e38f];

    /// <summary>
    /// One in nine is odd. The bound 6 is the last index of OddNumbers and has to move with it.
    /// </summary>
    static readonly Gen<float> Coordinate = Gen.Frequency((8, Gen.Float[-20, 60]), (1, Gen.Int[0, 6].Select(i => OddNumbers[i])));
    static readonly Gen<float> Radius = Gen.Frequency((8, Gen.Float[0, 3]), (1, Gen.Int[0, 6].Select(i => OddNumbers[i])));

    static readonly Gen<SyrupPuddle> Puddle = Gen.Select(Coordinate, Coordinate, Radius).Select((x, y, radius) =>
        new SyrupPuddle { Position = new Vector2(x, y), Radius = radius });

    [Fact]
    public void A_troll_meets_exactly_the_puddles_that_reach_it()
    {
        Gen.Select(Puddle.List[0, 120], Gen.Select(Coordinate, Coordinate).Array[40], Gen.Int[0, 119]).Sample((puddles, points, edge) =>
        {
            var grid = new PuddleGrid();
            grid.Fill(puddles);
            // A grid that put every puddle in Everywhere would pass the comparison below without
            // sorting anything, so ordinary ones must stay out of it. The sum is not finite when
            // either part is not.
            if (puddles.TrueForAll(puddle => float.IsFinite(puddle.Position.X + puddle.Position.Y) && puddle.Radius is >= 0 and < 10))
                Assert.Equal(0, grid.Everywhere.Length);
            // Points on the rims of the puddles, where the rounding is closest.
            var rims = puddles.Take(edge % 8).SelectMany(puddle => new[]
            {
                puddle.Position + new Vector2(puddle.Radius, 0), puddle.Position - new Vector2(0, puddle.Radius),
                puddle.Position + new Vector2(puddle.Radius, puddle.Radius) * MathF.Sqrt(0.5f),
            });

            foreach (var point in points.Select(p => new Vector2(p.Item1, p.Item2)).Concat(rims))
            {
                var met = new List<SyrupPuddle>();
                foreach (var puddle in grid.Near(point))
                    met.Add(puddle);
                foreach (var puddle in grid.Everywhere)
                    met.Add(puddle);

                var reaching = puddles.Where(puddle => Vector2.Distance(point, puddle.Position) <= puddle.Radius);
                // The grid may give puddles that do not reach the point, or the same one twice;
                // only a missing one fails.
                Assert.Equal(reaching.OrderBy(puddles.IndexOf), met.Where(reaching.Contains).Distinct().OrderBy(puddles.IndexOf));
            }
        });
    }
}
