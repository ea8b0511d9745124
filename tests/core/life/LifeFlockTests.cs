/*
 * Steps simulated flocks over the Meadow map and checks their modes, positions and repeatability.
 * Flock builds one from a fixed seed and a chosen behaviour, and FlyUntil steps it until a
 * condition holds. The map, the dangers and the clock are fields that the steps of one test share;
 * xUnit makes a new instance for each test case, so nothing carries over.
 */
using Tolvane.Core.Life;
using static Tolvane.Core.Life.LifeFlock.FlockMode;

namespace Tolvane.Tests.Core.Life;

public class LifeFlockTests
{
    const float Dt = 0.05f;

    readonly LifeMap map = Meadow.Map();
    readonly List<LifeDanger> dangers = [];
    /// <summary>
    /// Simulated seconds, which run on across successive FlyUntil calls, so that a flock sees one
    /// continuous clock.
    /// </summary>
    float now;

    LifeFlock Flock(string behaviour, bool fear = true, float heading = 90) => new(
        new()
        {
            count = 5,
            radius = 3,
            speed = 4,
            behaviour = behaviour,
            heading = heading,
            landing = true,
            landOn = ["roof"],
            fear = fear,
            seed = 3,
        },
        map, 0);

    /// <summary>Steps until the condition holds, and returns the seconds that took.</summary>
    float FlyUntil(LifeFlock flock, Func<bool> done, bool scare = false)
    {
        float start = now;
        // The step comes before the question, so a condition that already holds still gives
        // exactly one step.
        do
        {
            flock.Step(Dt, now += Dt, map, dangers, scare);
            Assert.True(now - start < 200, "The flock never got there.");
        }
        while (!done());
        return now - start;
    }

    [Fact]
    public void A_flock_lands_on_a_roof_until_a_troll_comes_by()
    {
        var flock = Flock("circle");
        FlyUntil(flock, () => flock.Mode == Landed);
        // The building of the Meadow stands at (-2, 0). One world unit is 3840 / 50 = 76.8 in the
        // document, so 25 is about a third of a unit.
        Assert.All(flock.Birds, bird => Assert.True(bird.Landed && Vector2.Distance(bird.Position, map.ToDoc(-2, 0)) < 25));

        dangers.Add(new(map.ToDoc(-4, 0), 1));
        FlyUntil(flock, () => flock.Mode == Fleeing);
        Assert.DoesNotContain(flock.Birds, bird => bird.Landed);

        // The flock calms down although the danger is still in the list.
        Assert.InRange(FlyUntil(flock, () => flock.Mode == Flying), 10, 11);
        Assert.Equal(7.5f, map.ToWorld(flock.Centre).X, 0.01f);
    }

    [Theory]
    [InlineData(true, Fleeing)]
    [InlineData(false, Flying)]
    public void Only_a_fearful_flock_heeds_a_scripted_scare(bool fear, LifeFlock.FlockMode expected)
    {
        var flock = Flock("wander", fear);
        FlyUntil(flock, () => true, scare: true);
        Assert.Equal(expected, flock.Mode);
    }

    [Theory]
    [InlineData(90)]
    [InlineData(0)]
    [InlineData(225)]
    public void A_crossing_flock_passes_over_the_map_stays_away_and_returns(float heading)
    {
        var flock = Flock("crossMap", heading: heading);
        Assert.False(LifeMap.Inside(flock.Centre));
        FlyUntil(flock, () => LifeMap.Inside(flock.Centre));
        FlyUntil(flock, () => flock.Mode == Away);
        // The extra 0.1 leaves room for the last step of 0.05 and for rounding in the summed
        // clock.
        Assert.InRange(FlyUntil(flock, () => flock.Mode == Flying), 20, 60.1f);
    }

    [Fact]
    public void Migrating_birds_never_fly_back_over_the_map()
    {
        var flock = Flock("migrate");
        FlyUntil(flock, () => now > 2);
        // The condition doubles as the check, so the assertions run after each step until 60
        // seconds.
        FlyUntil(flock, () =>
        {
            Assert.Equal(Flying, flock.Mode);
            Assert.All(flock.Birds.Where(bird => LifeMap.Inside(bird.Position)), bird => Assert.True(LifeFrames.Eastward(bird.Facing)));
            return now > 60;
        });
    }

    [Fact]
    public void The_same_seed_gives_the_same_flight()
    {
        IEnumerable<(Vector2, float)> Flight()
        {
            // The clock goes into Step, so a second flight that began at 150 seconds would not be
            // the same one.
            now = 0;
            var flock = Flock("wander");
            FlyUntil(flock, () => now > 150);
            return [.. flock.Birds.Select(bird => (bird.Position, bird.Altitude))];
        }

        Assert.Equal(Flight(), Flight());
    }
}
