/*
 * Fills the Belgie map through calls on the Habitat it is handed. LifeRecipe calls Populate first
 * and Direct second, then adds the weather's sounds and writes everything out. The calls draw on
 * the habitat's one dice, so moving or adding an animal also changes the seeds of what follows.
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

/// <summary>Farmland under a changeable sky, with racing pigeons and the oldest railway of the continent.</summary>
sealed class BelgieLife() : LifeRecipe(new Belgie())
{
    protected override void Populate(Habitat life)
    {
        life.Graze(DraughtHorse, 2, -15, 2.9, young: 1);
        life.Graze(FarmPig, 2, -4.6, -8, young: 2);
        // Settle searches around this very point, whereas Graze first moves to the centre of the
        // nearest pasture.
        life.Settle(Hen, 4, 7.6, -9);
        life.Settle(WildRabbit, 3, 10.5, 9.5);
        life.Settle(FarmPig, 2, 17.6, -4.6);
        life.Settle(Swan, 2, -10, 12.4);
        life.Settle(Duck, 2, 7.4, -12);
        life.Roaming(Pigeon, 4, 16, 7.5, radius: 1.8f);
        life.Circling(Gull, 4, -21.6, 8.4, radius: 2);
    }

    protected override void Direct(Habitat life)
    {
        life.Day(startsAt: 9.5f, minutes: 20);
        // The spells add up to 20 minutes, just as long as the day, so the weather returns at the
        // same hours. Hail first starts after 6.25 minutes, which is 375 seconds on the timeline.
        life.Forecast((Fair, 2.5), (Drizzle, 1.5), (Fair, 1.5), (Breezy, 0.75), (Hail, 1), (Rain, 1), (Fair, 7.5), (Mist, 2),
            (Blossom, 2.25));
        life.Timetable(life.Train(Vehicles.SteamTrain(), 1.8f), first: 26, every: 95);
        life.AtWave(1, Cues.Sound("haan", 0.6f), Cues.BirdsFlee);
        life.AtWave(6, life.Flight(Vehicles.Balloon(Red, Gold, Iron), 0.7f, "brander", (-24, 8.6), (0, 9), (24, 8)));
        life.AtWave(12, Cues.Sound("beiaard", 0.5f), Cues.BirdsFlee);
        life.AtOnsetOf("hail", Cues.Lightning(1), Cues.Sound("donder", 0.5f), Cues.Panic(2));
        life.AnswerTheKing(Hail);

        life.Hear("kust", life.Scene.Board.Sea, "zee", 0.3f, day: 1, night: 0.8f, ("meeuw", 16));
        life.Hear("Ardennen", life.Largest(Ground.Woods), "bos", 0.2f, day: 1, night: 0, ("specht", 30));
        // Without a loop the zone has only its calls, with gaps from 0.6 to 1.4 times the number
        // given: here 36 to 84.
        life.Hear("Brugge", Region.Oval(-16, 9, 3, 2), null, 0.4f, day: 1, night: 0, ("beiaard", 60));
        life.Hear("akkers", Board.Frame, "krekels", 0.12f, day: 0, night: 1, ("uil", 45));
    }
}
