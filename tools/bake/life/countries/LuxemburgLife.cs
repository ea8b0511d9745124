/*
 * Gives the Luxemburg map its animals, autumn weather, passers and sounds, in the two steps that
 * LifeRecipe calls for.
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

/// <summary>An autumn afternoon at the edge of the woods: falling leaves, a gale, and mist in the valleys.</summary>
sealed class LuxemburgLife() : LifeRecipe(new Luxemburg())
{
    protected override void Populate(Habitat life)
    {
        life.Graze(Hind, 2, -12.6, 3.2, young: 1);
        life.Settle(Boar, 2, -6, -11.6);
        // The scale also counts for speed and elbow room. With the usual spread these come out
        // between about 0.545 and 0.603, and they are placed after the boars, which have first
        // choice.
        life.Settle(Squeaker, 3, -5, -11.4, scale: 0.58f);
        life.Settle(RedFox, 1, 17, -10.4);
        life.Graze(WildRabbit, 3, 12.6, 5.9);
        life.Settle(Swan, 1, -16, 6.2);
        life.Settle(Duck, 3, 22.6, -1);
        life.Roaming(Crow, 4, -18, -7, radius: 1.8f);
        life.Migrating(Goose, 9, heading: 250);
    }

    protected override void Direct(Habitat life)
    {
        life.Day(startsAt: 10.5f, minutes: 21);
        // The spells fill 21 minutes, the length of the day, so they keep their hours. The gale
        // starts at 210 seconds, and mist at 390 and 1020.
        life.Forecast((Autumn, 3.5), (Gale, 1.5), (Autumn, 1.5), (Mist, 2), (Autumn, 5), (Rain, 1.5), (Fair, 2), (Mist, 2), (Fair, 2));
        life.Timetable(life.Flight(Vehicles.Balloon("#4fb6f0", White, Red), 0.7f, "brander", (-24, 8), (0, 9), (24, 8.4)), first: 15,
            every: 200);
        life.AtWave(1, Cues.Sound("kraai", 0.4f), Cues.BirdsFlee, Cues.Gust(0.8f, 5), Cues.Leaves(6));
        life.AtWave(7, life.Flight(Vehicles.Biplane(Red, [Red, White, "#4fb6f0"]), 3, "propeller", (-24, 9), (24, 10)));
        life.AtWave(11, Cues.Sound("klok", 0.5f), Cues.Gust(0.9f, 8), Cues.Leaves(10));
        life.AnswerTheKing(Gale);

        life.Hear("Moezel", Region.Band(life.Scene.Board.Plan.Rivers[0].Course, 2), "beek", 0.2f, day: 1, night: 1);
        // The plan must hold at least one river; the zone follows the course of the first.
        life.Hear("Oesling", life.Largest(Ground.Woods), "bos", 0.2f, day: 1, night: 0, ("specht", 25));
        // This zone and the next cover the same whole map and take turns: one sounds by day only,
        // the other by night only.
        life.Hear("velden", Board.Frame, null, 0.16f, day: 1, night: 0, ("kraai", 50));
        life.Hear("nacht", Board.Frame, "krekels", 0.12f, day: 0, night: 1, ("uil", 28));
    }
}
