/*
 * Lets animals live through minutes of simulated time in small fixed steps and checks where they
 * went and what they did. A test places an animal on the Meadow map, sets dangers, occupants or
 * night, and calls Live, which returns a trail of position, state and animation. The map, the step
 * context and the clock are shared within one test, so what one stretch changes is still there in
 * the next.
 */
using Tolvane.Core.Life;

namespace Tolvane.Tests.Core.Life;

public class LifeAnimalTests
{
    const float Dt = 0.05f;

    readonly LifeMap map = Meadow.Map();
    readonly LifeStepContext context = new();
    /// <summary>
    /// Runs on from one call of Live to the next, so an animal that is followed in stretches sees
    /// time go forward without a jump.
    /// </summary>
    float now;

    /// <summary>
    /// Moves the clock first and records after the step, so the starting position is not in the
    /// trail. At 20 steps a second, 300 seconds give about 6000 entries.
    /// </summary>
    List<(Vector2 Position, string State, string Anim)> Live(LifeAnimal animal, float seconds)
    {
        List<(Vector2, string, string)> trail = [];
        for (int step = 0; step < seconds / Dt; step++)
        {
            animal.Step(Dt, now += Dt, map, context);
            trail.Add((animal.Position, animal.State, animal.Anim));
        }
        return trail;
    }

    [Fact]
    public void The_same_seed_steps_and_dangers_give_the_same_life()
    {
        context.Dangers.Add(new(map.ToDoc(1, 2), 1));
        List<(Vector2, string, string)> Life(long seed)
        {
            // Both lives have to begin at the same time, or the clock would differ as well as the
            // seed.
            now = 0;
            return Live(new(Meadow.Placed(seed: seed), Meadow.Cow(), map, 0), 300);
        }

        Assert.Equal(Life(7), Life(7));
        Assert.NotEqual(Life(7), Life(8));
    }

    [Fact]
    public void A_cow_grazes_shelters_and_drinks_with_dry_feet()
    {
        var trail = Live(new(Meadow.Placed(), Meadow.Cow(), map, 0), 900);

        Assert.DoesNotContain(trail, at => map.Water(at.Position) || map.Road(at.Position));
        Assert.Contains(trail, at => at is { State: "drink", Anim: "walk" });
        // The cow drinks at the edge: its place lies beyond 4.9 to the east, yet the first check
        // holds that it is not in the water.
        Assert.Contains(trail, at => at.Anim == "drink" && map.ToWorld(at.Position).X > 4.9f);
        Assert.Contains(trail, at => at.Anim == "shelter" && Vector2.Distance(map.ToWorld(at.Position), new(1, 1)) < 0.2f);
    }

    [Fact]
    public void A_swimmer_keeps_to_the_water_even_when_cornered()
    {
        var species = new LifeSpeciesData
        {
            movement = "swim",
            start = "swim",
            terrain = new() { allowed = ["water", "zeebodem"] },
            states = [Meadow.State("swim", "wander", "swim")],
        };
        var duck = new LifeAnimal(Meadow.Placed(x: 6), species, map, 0);
        // Puts a danger right beside the duck's start at 6, so that fleeing would tempt it ashore.
        context.Dangers.Add(new(map.ToDoc(7, 0), 2));

        Assert.True(duck.CanStartAt(map, duck.Home));
        Assert.False(duck.CanStartAt(map, map.ToDoc(0, 0)));
        Assert.All(Live(duck, 120), at => Assert.True(map.Water(at.Position)));
    }

    [Fact]
    public void A_fright_sends_it_running_and_calm_brings_it_home()
    {
        var cow = new LifeAnimal(Meadow.Placed(), Meadow.Cow(), map, 0);
        // The danger lies to the west, so the flight has to go east.
        context.Dangers.Add(new(map.ToDoc(-1, 0), 1));
        Live(cow, 1.5f);
        Assert.Equal(("flee", "run", LifeDir.E), (cow.State, cow.Anim, cow.Facing));
        Assert.Equal(2.6f, map.ToWorld(cow.Position).X, 0.01f);

        context.Dangers.Clear();
        // Takes the last moment of walking, since the cow may be doing something else by the end.
        var homeward = Live(cow, 4).Last(at => at.State == "walk");
        Assert.InRange(map.ToWorld(homeward.Position).X, -1.5f, 1.5f);
    }

    [Fact]
    public void Built_upon_it_bolts_and_keeps_clear_from_then_on()
    {
        var cow = new LifeAnimal(Meadow.Placed(), Meadow.Cow(), map, 0);
        map.Occupants.Add(new(map.ToDoc(0.2f, 0), LifeMap.PerUnit));
        // One second to get off the new building; the trail that is checked starts after it.
        Live(cow, 1);

        var trail = Live(cow, 300);
        Assert.DoesNotContain(trail, at => map.OccupantAt(at.Position) is not null);
        Assert.Contains(trail, at => at.State == "graze");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_night_it_sleeps_or_else_hides(bool canSleep)
    {
        var species = Meadow.Cow();
        // Drops the last state, so sleeping has to stay last in Meadow.Cow for this case to work.
        if (!canSleep)
            species.states = species.states[..^1];
        var cow = new LifeAnimal(Meadow.Placed(), species, map, 0);

        context.Day = false;
        // Asleep or hidden, the cow stays exactly on its home spot through the night.
        Assert.All(Live(cow, 30), at => Assert.Equal(cow.Home, at.Position));
        Assert.Equal((!canSleep, canSleep), (cow.Hidden, cow.Anim == "sleep"));

        context.Day = true;
        Assert.Contains(Live(cow, 6), at => at.State == "graze");
        Assert.False(cow.Hidden);
    }

    [Fact]
    public void With_nowhere_to_go_it_stands_idle()
    {
        var species = new LifeSpeciesData { start = "a", states = [Meadow.State("a", "swim", "b"), Meadow.State("b", "swim", "a")] };
        var stranded = new LifeAnimal(Meadow.Placed(x: -20), species, map, 0);

        // Looks at the last moment only, which leaves the animal time to settle into standing
        // idle.
        Assert.Equal((stranded.Home, "idle"), Live(stranded, 30).Select(at => (at.Position, at.Anim)).Last());
    }
}
