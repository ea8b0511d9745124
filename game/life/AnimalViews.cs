/*
 * Turns a map's placed animals into live ones and updates them in two passes. The first sums
 * positions per group, so that the second finds each herd's full total. The second sets an
 * animal's tier, lets it think when it is due, and draws it even when no time passes.
 */
using System.Runtime.InteropServices;
using Tolvane.Core.Life;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Life;

/// <summary>All placed animals of a map. One whose species or look is missing is left out.</summary>
sealed class AnimalViews
{
    readonly Dictionary<string, (Vector2 Sum, int Count)> herds = [];

    public AnimalViews(Node parent, MapLifeData life, LifeMap map, Dictionary<string, LifeLook> looks)
    {
        foreach (var animal in life.animals)
        {
            if (life.Species(animal.species) is not { } species)
                continue;
            if ((looks.GetValueOrDefault(animal.animation) ?? looks.GetValueOrDefault(species.animation)) is { } look)
                All.Add(new LiveAnimal(parent, new LifeAnimal(animal, species, map, now: 0), look, map));
        }
    }

    public List<LiveAnimal> All { get; } = [];

    public void Update(LifeStepContext context, in LifeSight sight, float now, float dt)
    {
        herds.Clear();
        foreach (var animal in All)
        {
            if (animal.Brain.Group == "")
                continue;
            // A new group starts at zero with count 0. The reference must not be kept past the
            // next added key.
            ref var herd = ref CollectionsMarshal.GetValueRefOrAddDefault(herds, animal.Brain.Group, out _);
            herd = (herd.Sum + animal.Brain.Position, herd.Count + 1);
        }

        foreach (var animal in All)
        {
            animal.Tier = sight.TierOf(animal.Brain.Position, animal.Height);
            if (dt > 0 && animal.IsDue(now))
            {
                // The context is shared, so null also clears the centre of the animal before. Two
                // at x 2 and 6 give 4; a lone or ungrouped animal gets null.
                context.GroupCentre = herds.GetValueOrDefault(animal.Brain.Group) is { Count: > 1 } herd ? herd.Sum / herd.Count : null;
                animal.Think(context, now);
            }
            animal.Draw(now);
        }
    }
}
