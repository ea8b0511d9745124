/*
 * Sets out the life of the Nederland map: Populate hands the habitat animals and flocks, and
 * Direct the hour, weather, passers, events and sounds. LifeRecipe calls them in that order.
 * Coordinates are only wishes, as the habitat looks for free, suitable ground near them.
 */
using Tolvane.Bake.Life.Figures;
using Tolvane.Bake.Life.Nature;
using Tolvane.Bake.Maps.Countries;
using Tolvane.Bake.Maps.Dressing;
using Tolvane.Bake.Maps.Layout;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Life.Nature.Fauna;
using static Tolvane.Bake.Life.Nature.Skies;

namespace Tolvane.Bake.Life.Countries;

/// <summary>A spring day in the polder, with a shower. The first level keeps its daylight longest.</summary>
sealed class NederlandLife() : LifeRecipe(new Nederland())
{
    protected override void Populate(Habitat life)
    {
        life.Graze(Friesian, 2, -14, -7.3);
        life.Graze(Friesian, 2, 0.9, 0.6, young: 1);
        // Six animals in all, as the young come on top of the count; the last two get the smaller
        // scale.
        life.Graze(TexelSheep, 4, 13.4, 9.7, young: 2);
        life.Settle(Heron, 1, 11.4, -3.9);
        life.Settle(Hen, 3, 20.5, -3.4);
        life.Settle(Duck, 2, -5.4, 4.6);
        // A kind of their own, passed as a plain count, so they get an adult's spread of sizes and
        // not the scale for young. Duck and duckling are grouped apart.
        life.Settle(Duckling, 3, -4.2, 4.6);
        life.Settle(Duck, 2, 21, -7.8);
        life.Settle(Swan, 2, -4.6, 8.2);
        life.Circling(Gull, 5, -21, 5, radius: 2.6f);
        life.Migrating(Goose, 7, heading: 75);
    }

    protected override void Direct(Habitat life)
    {
        life.Day(startsAt: 8.5f, minutes: 24);
        // The round takes 23 minutes and the day 24, so each day the weather comes a minute
        // earlier. Rain first starts at 240 seconds and returns at 1620.
        life.Forecast((Blossom, 3), (Breezy, 1), (Rain, 1.5), (Fair, 3.5), (Drizzle, 1), (Blossom, 7), (Thunderstorm, 1.5), (Fair, 2.5),
            (Mist, 2));
        life.Timetable(life.Flight(Vehicles.Balloon(Orange, White, Blue), 0.7f, "brander", (-24, 7.4), (0, 8.4), (24, 8)), first: 25,
            every: 260);
        // No route is given here, so Voyage uses its own default.
        life.Timetable(life.Voyage(Vehicles.Boat("zeilboot", 3), 0.45f), first: 70, every: 170);
        life.AtWave(1, Cues.Sound("beiaard", 0.5f), Cues.BirdsFlee);
        life.AtWave(8, life.Flight(Vehicles.Biplane(Orange, [Red, White, Blue]), 3, "propeller", (-24, 10), (24, 9)));
        life.AtOnsetOf("rain", Cues.Gust(0.9f, 8), Cues.Sound("eend", 0.5f));
        life.AnswerTheKing(Thunderstorm);

        life.Hear("Noordzee", Region.Box(-25, -12, -20, 14), "zee", 0.3f, day: 1, night: 0.8f, ("meeuw", 14));
        life.Hear("Amsterdam", life.Largest(Ground.Paving), null, 0.4f, day: 1, night: 0, ("beiaard", 70));
        life.Hear("Drenthe", life.Largest(Ground.Woods), "bos", 0.2f, day: 1, night: 0, ("koekoek", 45));
        life.Hear("polder", Board.Frame, "krekels", 0.12f, day: 0, night: 1, ("kikker", 22));
    }
}
