/*
 * Describes the life of the Ierland map as calls on a Habitat, which finds the homes and keeps the
 * lists. LifeRecipe runs Populate before Direct. Animals settled earlier have first choice of the
 * ground, so their order matters where places lie close together.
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

/// <summary>Sheep on every green, seals off the cliffs, and four seasons in a day.</summary>
sealed class IerlandLife() : LifeRecipe(new Ierland())
{
    protected override void Populate(Habitat life)
    {
        life.Graze(BlackfaceSheep, 3, -3.6, -2, young: 1);
        // Groups are numbered by the animals already out, so if this kind keeps together, the four
        // flocks of sheep get 0, 4, 7 and 10.
        life.Graze(BlackfaceSheep, 3, -7, -12.2);
        life.Graze(BlackfaceSheep, 2, -10.4, 7.2, young: 1);
        life.Settle(BlackfaceSheep, 2, 8, 7.6);
        life.Graze(Pony, 1, 9.9, -4.9, young: 1);
        life.Settle(Puffin, 3, -17.6, -0.4);
        life.Settle(GreySeal, 2, -20, -5);
        life.Settle(GreySeal, 1, 19, -7);
        life.Circling(Gull, 6, -20.6, 0, radius: 2.8f);
        life.Circling(Gull, 3, 21, 5, radius: 2);
    }

    protected override void Direct(Habitat life)
    {
        life.Day(startsAt: 9, minutes: 21);
        // A round of 17 minutes against a day of 21 shifts the weather: the second day opens 4
        // minutes into the round, in the short fair spell before the mist.
        life.Forecast((Fair, 2), (Drizzle, 1.5), (Fair, 1), (Mist, 2), (Breezy, 1), (Rain, 1.5), (Fair, 5), (Thunderstorm, 1.5),
            (Drizzle, 1.5));
        var atlantic = Trail.Through((-24, 11.6), (-17, 12), (-8, 12.4));
        life.Timetable(life.Voyage(Vehicles.Boat("vissersboot", 2), 0.5f, atlantic), first: 10, every: 140);
        life.AtWave(1, Cues.Sound("schaap", 0.7f), Cues.BirdsFlee);
        life.AtWave(9, life.Flight(Vehicles.Biplane(Pine, [Pine, White, Orange], upright: true), 3, "propeller", (-24, 9), (24, 10)));
        life.AtOnsetOf("fog", Cues.Sound("scheepshoorn", 0.9f));
        life.AnswerTheKing(Thunderstorm);

        // Two boxes for two seas, as Hear outlines only the largest piece of a region; one region
        // holding both coasts would lose the smaller.
        life.Hear("oceaan", Region.Box(-25, -14, -16, 14), "zee", 0.34f, day: 1, night: 0.9f, ("meeuw", 12));
        life.Hear("Ierse Zee", Region.Box(18, -14, 25, 14), "zee", 0.26f, day: 1, night: 0.9f, ("meeuw", 20));
        // The map needs paved ground, or there is no piece to outline.
        life.Hear("Dublin", life.Largest(Ground.Paving), null, 0.35f, day: 1, night: 0, ("klok", 80));
        life.Hear("veen", Board.Frame, "krekels", 0.11f, day: 0, night: 1, ("kikker", 30));
    }
}
