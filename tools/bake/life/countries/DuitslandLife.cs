/*
 * Supplies the animals, weather, events and sounds of the Duitsland map to the habitat that
 * LifeRecipe bakes.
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

/// <summary>Deer by the woods and cowbells under the Alps, from which the snow comes down towards evening.</summary>
sealed class DuitslandLife() : LifeRecipe(new Duitsland())
{
    protected override void Populate(Habitat life)
    {
        life.Graze(Stag, 1, 0.8, 6.9);
        // The same place as the stag's, so the same pasture. He takes his home first, and the
        // hinds are fitted in around him.
        life.Graze(Hind, 2, 0.8, 6.9, young: 1);
        life.Settle(AlpineCow, 3, 3, -10.8);
        // A separate call numbers its group anew, so these hinds do not join the herd above.
        life.Graze(Hind, 2, 15, -0.5);
        life.Settle(WildRabbit, 3, -9, 10);
        life.Settle(Duck, 3, 22.6, 0);
        life.Circling(Crow, 4, -3.4, -11, radius: 2);
        // A migrating flock gets a heading instead of a place, and does not take fear.
        life.Migrating(Goose, 8, heading: 255);
    }

    protected override void Direct(Habitat life)
    {
        life.Day(startsAt: 9, minutes: 22);
        // One round lasts 21 minutes against a day of 22, so the weather comes a minute earlier
        // each day. Snow first starts after 9 minutes, at 540 seconds, and again at 1800.
        life.Forecast((Fair, 3), (Breezy, 1), (Thunderstorm, 1.25), (Fair, 2.75), (Flurries, 1), (Snow, 2), (Flurries, 3), (Fair, 5),
            (Mist, 2));
        life.Timetable(life.Flight(Vehicles.Airship(), 0.9f, "propeller", (-24, 9.6), (0, 9.8), (24, 9.6)), first: 20, every: 230);
        life.AtWave(1, Cues.Sound("koekoek", 0.3f), Cues.BirdsFlee);
        life.AtWave(5, life.Voyage(Vehicles.Boat("vissersboot", 1), 0.5f,
            Trail.Through((-24, 11.6), (-18, 12.9), (-12, 12.6), (-7, 12.4))));
        life.AtWave(10, Cues.Sound("klok", 0.5f), Cues.BirdsFlee);
        life.AtOnsetOf("snow", Cues.Gust(0.8f, 10), Cues.Sound("hert", 0.6f));
        life.AnswerTheKing(Snow);

        life.Hear("Noordzee", life.Scene.Board.Sea, "zee", 0.26f, day: 1, night: 0.8f, ("meeuw", 20));
        life.Hear("woud", life.Largest(Ground.Woods), "bos", 0.2f, day: 1, night: 0, ("koekoek", 35), ("specht", 28));
        // The box surrounds the place where the cows are settled, at 3, -10.8; move the two
        // together, or the bells will ring over an empty meadow.
        life.Hear("alm", Region.Box(0, -13, 20, -9), null, 0.3f, day: 1, night: 0.2f, ("koebel", 11));
        life.Hear("nacht", Board.Frame, null, 0.16f, day: 0, night: 1, ("uil", 26));
    }
}
