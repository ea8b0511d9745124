/*
 * Directs the life of the Spanje map, with a sandstorm as its main event, through calls on the
 * habitat that LifeRecipe passes in.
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

/// <summary>Heat on the plain, until the wind brings the desert's sand across the sea.</summary>
sealed class SpanjeLife() : LifeRecipe(new Spanje())
{
    protected override void Populate(Habitat life)
    {
        life.Graze(FightingBull, 2, -0.8, 10.4);
        // One adult and one young, settled around the point itself and grouped apart from the
        // bulls in the pasture.
        life.Settle(FightingBull, 1, -8, -2.4, young: 1);
        life.Graze(Donkey, 1, -11.4, -0.6, young: 1);
        life.Settle(Stork, 2, -14.4, 6);
        life.Settle(Stork, 1, 11.4, 4.6);
        life.Settle(Flamingo, 3, 10.6, -4.4);
        life.Settle(Flamingo, 2, -12.6, -10);
        life.Circling(Swallow, 6, 17.6, 7, radius: 2.4f);
        life.Circling(Gull, 4, 20.6, -4, radius: 2.4f);
    }

    protected override void Direct(Habitat life)
    {
        life.Day(startsAt: 9, minutes: 23);
        // The opening heat is the starting weather and not a key, so the timeline begins with dust
        // at 240 seconds. The sandstorm runs from 300 to 405, with dust on both sides. A round of
        // 22.5 minutes falls half a minute short of the day. Presets that return are still
        // described only once.
        life.Forecast((Heat, 4), (Dusty, 1), (Sandstorm, 1.75), (Dusty, 0.75), (Heat, 8), (Thunderstorm, 1), (Fair, 3), (Blossom, 3));
        life.Timetable(life.Voyage(Vehicles.Boat("zeilboot", 1), 0.55f), first: 10, every: 150);
        life.Timetable(life.Flight(Vehicles.Biplane(Blue, [Red, Gold, Red]), 3, "propeller", (-24, 9.6), (24, 10)), first: 80, every: 280);
        life.AtWave(1, Cues.Sound("stier", 0.7f), Cues.BirdsFlee);
        life.AtWave(10, Cues.Sound("klok", 0.5f), Cues.Gust(0.9f, 8));
        life.AtOnsetOf("sandstorm", Cues.Sound("ezel", 0.6f), Cues.Panic(2));
        life.AnswerTheKing(Sandstorm);

        life.Hear("Middellandse Zee", Region.Box(15, -14, 25, 3), "zee", 0.26f, day: 1, night: 0.8f, ("meeuw", 18));
        // By day this loop covers the whole map; the zone "nacht" takes over the same ground after
        // dark.
        life.Hear("meseta", Board.Frame, "cicaden", 0.07f, day: 1, night: 0);
        life.Hear("dorp", life.Largest(Ground.Paving), null, 0.35f, day: 1, night: 0, ("klok", 80));
        life.Hear("nacht", Board.Frame, "krekels", 0.13f, day: 0, night: 1, ("uil", 50));
    }
}
