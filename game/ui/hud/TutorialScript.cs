/*
 * Composes the tutorial's pages, in reading order, from the level's map, its objects and the
 * country's loot. For joins the parts; those about roads, water, air, obstacles and shops give no
 * pages when the map lacks the thing, while the welcome, the counters and towers, and the closing
 * advice are fixed. Each page says in its TutorialStep where the camera goes, which HUD elements
 * glow and which trolls appear. TutorialGuide shows the list as it stands, so the order here is
 * the order on screen.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Map;
using Tolvane.Core.Session;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The tutorial's pages for one level: it only speaks of what this map has, and calls the loot by its name.</summary>
static class TutorialScript
{
    /// <summary>How far before the end of a road the map paints its red arrow.</summary>
    const float ArrowInset = 0.6f;

    /// <summary>
    /// For routes over water and through the air: zoomed out from the step's default of 3, with a
    /// larger ring than the default 0.9, so that more of the route is in view.
    /// </summary>
    const float WideZoom = 2.4f, WideRadius = 1.1f;

    /// <summary>
    /// Gives 8 pages for a map with none of the optional things and at most 15 for one with
    /// everything. The map objects are sorted by X first, because MapObjects picks the first match
    /// and so the westernmost.
    /// </summary>
    public static List<TutorialStep> For(LevelSession session, CountryDef country) =>
    [
        new("Welkom!", $"Bergtrollen zijn uit op de {country.Loot}. Ze trekken dwars door het land en vluchten aan de overkant weg met hun "
            + "buit. Hou ze tegen met je torens! Ik laat je zien hoe het werkt."),
        .. Roads([.. session.Map.Routes.Where(route => route.Kind == MoveKind.Ground)], country),
        .. WaterAndAir(session.Map),
        .. CountersAndTowers(country),
        .. MapObjects([.. session.MapObjects.OrderBy(mapObject => mapObject.Position.X)]),
        .. Playing(),
    ];

    /// <summary>Where a route first comes within reach of land; somewhere before its middle if it never does.</summary>
    public static Vector2 FirstOverLand(GameMap map, PathRoute route, float reach)
    {
        const int Directions = 8;
        // Walks the route in steps of 0.25 from its start, so the result is the earliest sampled
        // point that qualifies. A route of length 0 is still tested once.
        for (float distance = 0; distance <= route.Length; distance += 0.25f)
        {
            var point = route.Sample(distance);
            for (int i = 0; i < Directions; i++)
            {
                // Tests eight points on a circle around the route point, 45 degrees apart: with
                // reach 1.5, i = 0 looks 1.5 to the east and i = 2 looks 1.5 to the north. The
                // point on the route is returned, not the land that was found.
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / Directions);
                if (map.Land.IsLand(point + new Vector2(cos, sin) * reach))
                    return point;
            }
        }
        // The fallback lies at 40 percent of the route: at 8 for a length of 20.
        return route.Sample(0.4f * route.Length);
    }

    static IEnumerable<TutorialStep> Roads(PathRoute[] roads, CountryDef country)
    {
        // Binds the first road, or ends without pages when nothing comes on foot.
        if (roads is not [var road, ..])
            yield break;

        // Chooses between singular and plural wording, and whether the second road gets its own
        // page. Further roads get none.
        bool several = roads.Length > 1;
        string entrance = several
            ? "Bij de groene rondjes lopen de trollen het land in en volgen ze de wegen. "
            : "Bij het groene rondje lopen de trollen het land in en volgen ze de weg. ";
        yield return new("Hier komen ze lopend", entrance
            + "Gewone trolletjes, trollen met een geweer, renners op een motor, bonkige trollen met een schild, en soms een grote baas.")
        {
            Spot = road.Start,
            Trolls = ["trolletje", "geweertrol", "renner", "bonkig", "opperbergtrol"],
        };

        if (several)
        {
            yield return new("En hier ook", "Hier komt een tweede weg het land in. Vergeet die niet: de trollen kiezen allebei de wegen.")
            {
                Spot = roads[1].Start,
            };
        }

        string exit = several ? "Bij de rode pijlen ontsnappen ze. " : "Bij de rode pijl ontsnappen ze. ";
        // The spot sits on the painted arrow and not on the very end: a road of length 20 is
        // sampled at 19.4.
        yield return new("Hier willen ze heen", $"{exit}Elke trol die daar aankomt neemt {country.Loot} mee: hou ze ervoor tegen!")
        {
            Spot = road.Sample(road.Length - ArrowInset),
        };
    }

    static IEnumerable<TutorialStep> WaterAndAir(GameMap map)
    {
        // Describes the first water route. The spot is sought near land, since the start of the
        // route may lie out at sea.
        if (map.Routes.FirstOrDefault(route => route.Kind == MoveKind.Water) is { } river)
        {
            yield return new("Vlotten op de rivier", "Over de rivier varen trollen op vlotten mee, van zee naar de pijl aan de andere "
                + "kant. Op een groot vlot zitten vijf trollen: laat dat er niet door!")
            {
                Spot = FirstOverLand(map, river, reach: 1.5f),
                Zoom = WideZoom,
                Radius = WideRadius,
                Trolls = ["vlot-klein", "vlot-groot"],
            };
        }

        // The reach is 0.5 here against 1.5 for the river, so the marked point of the lane lies
        // closer to land.
        if (map.Routes.FirstOrDefault(route => route.Kind == MoveKind.Air) is { } lane)
        {
            yield return new("Drones in de lucht", "Langs de gestippelde lijnen vliegen dronetrollen over. Alleen de Droneafweer kan ze "
                + "neerhalen, en een Windmolen onder de lijn blaast ze terug.")
            {
                Spot = FirstOverLand(map, lane, reach: 0.5f),
                Zoom = WideZoom,
                Radius = WideRadius,
                Trolls = ["dronetrol"],
            };
        }
    }

    /// <summary>
    /// These pages have no Spot, so the camera shows the whole map while the named HUD elements
    /// glow. The loot's name goes into the sentences, and LootIsPlural makes the verb agree with
    /// it.
    /// </summary>
    static TutorialStep[] CountersAndTowers(CountryDef country) =>
    [
        new($"Je {country.Loot}", $"Hier zie je hoeveel {country.Loot} je nog hebt. "
            + $"{(country.LootIsPlural ? "Zijn" : "Is")} alle {country.Loot} gestolen, dan heb je verloren.")
        {
            // This is an element's name and not the loot's, so it stays the same for each country.
            // TutorialGuide looks it up by this text.
            CounterIcons = ["cheese-icon"],
        },
        new("Je munten", "Met munten bouw en verbeter je torens. Elke trol die je tegenhoudt levert munten op, na elke wave krijg je een "
            + "bonus, en zodra de waves lopen komt er elke seconde vanzelf een munt bij.") { CounterIcons = ["coin-icon"] },
        new("Torens bouwen", "Tik hier op een toren en daarna op de kaart. Groen betekent: hier mag hij staan. Elke toren raakt andere "
            + "trollen: lopend, op het water of in de lucht. Verkeerd neergezet? Binnen 10 seconden maak je hem ongedaan, met al je "
            + "munten terug.") { Elements = ["tower-list"] },
        new("Upgraden", "Tik op een toren die al staat. Dan kun je hem drie keer verbeteren (★, ★★ en ★★★), kiezen op welke trol hij "
            + "mikt, of hem verkopen voor een deel van je munten terug.") { Elements = ["tower-list"] },
    ];

    static IEnumerable<TutorialStep> MapObjects(MapObject[] westToEast)
    {
        var clearable = westToEast.Where(mapObject => mapObject.Def.CanClear);
        // Prefers a tree, then a rock, then anything else that can be cleared. MinBy keeps the
        // first of equals, so of two trees the western one is chosen.
        if (clearable.MinBy(mapObject => mapObject.Def.kind switch { "tree" => 0, "rock" => 1, _ => 2 }) is { } obstacle)
        {
            yield return new("Bomen en rotsen", "Bomen, rotsen en tulpenvelden staan in de weg. Tik erop en haal ze weg voor een paar "
                + "munten: dan heb je daar plek voor een toren. Bouw je er meteen een toren op, dan gaan ze vanzelf weg.")
            {
                Spot = Middle(obstacle, obstacle.Def.kind switch { "tree" => 0.75f, "rock" => 0.35f, _ => 0 }),
            };
        }

        // The westernmost object for sale gets the page; others are not mentioned.
        if (westToEast.FirstOrDefault(mapObject => mapObject.Def.CanBuy) is { } shop)
        {
            bool isMill = shop.Def.id == "molen";
            // The mill takes a fixed name and the pronoun "hij"; other shops use their own name,
            // in lower case because it stands inside a sentence, with "die".
            var (name, it) = isMill ? ("molen", "hij") : (shop.Def.name.ToLowerInvariant(), "die");
            // An income of about 1 reads "een munt"; 3 becomes the amount followed by "munten".
            string income = HudText.IsAbout(shop.Def.income, 1) ? "een munt" : $"{HudText.Amount(shop.Def.income)} munten";
            yield return new($"{shop.Def.name} kopen",
                $"Koop een {name}! Tik erop en betaal één keer: daarna levert {it} elke seconde {income} op, het hele spel lang.")
            {
                Spot = Middle(shop, isMill ? 1.25f : 0.8f),
                Radius = 1.3f,
            };
        }
    }

    /// <summary>
    /// The closing pages, the same for each level. The last has neither spot nor glow, so the
    /// player ends with a view of the whole map.
    /// </summary>
    static TutorialStep[] Playing() =>
    [
        new("De waves", "De trollen komen in groepen: waves. Hier zie je welke wave het is. Klaar met bouwen? Start de wave. Start je "
            + "eerder dan nodig, dan krijg je bonusmunten.") { CounterIcons = ["wave-icon"], Elements = ["next-wave"] },
        new("Sneller of even pauze", "Speel op dubbele of driedubbele snelheid, of pauzeer. Ook in de pauze kun je gewoon torens bouwen en "
            + "upgraden. Via de menuknop kun je opnieuw beginnen of deze uitleg nog eens bekijken.") { Elements = ["speed", "pause"] },
        new("Succes!", "Zet je eerste torens langs het begin van de weg en start dan de wave. Veel plezier!"),
    ];

    /// <summary>
    /// Raises the spot from the object's position by a height in map units, as y points up here: a
    /// tree at (4, 2) with 0.75 is marked at (4, 2.75).
    /// </summary>
    static Vector2 Middle(MapObject mapObject, float height) => mapObject.Position + new Vector2(0, height);
}
