using Tolvane.Engine.Graphics;
using Tolvane.Game.Art.Recipes;

namespace Tolvane.Game.Art;

// The pictures of the map and the battlefield.
public static partial class ArtLibrary
{
    /// <summary>How far above the pivot of <see cref="WindmillBody"/> its sails turn, in map units.</summary>
    public const float WindmillHubHeight = 0.95554686f;

    public static Texture Fields => MakeTexture("Akkers", 512, 512, Grounds.Fields);
    public static Texture MutedLand => MakeTexture("Buurland", 256, 256, Grounds.MutedLand);
    public static Texture Road => MakeTexture("Weg", 256, 64, Grounds.Road);
    public static Texture Dashes => MakeTexture("Streepjes", 64, 16, Grounds.Dashes);

    public static Sprite CloudShadow => Make("Wolkschaduw", 256, 160, 4, Scenery.CloudShadow, Plain);
    public static Sprite WindmillBody => Make("Molen", 72, 128, 1.35f, new(0.5f, 0.05f), Buildings.WindmillBody);
    public static Sprite WindmillSails => Make("Wieken", 128, 128, 1.45f, Buildings.WindmillSails);
    public static Sprite Cave => Make("Grot", 112, 88, 1.1f, new(0.5f, 0.12f), Scenery.Cave);
    public static Sprite ExitFlag => Make("Uitgang", 64, 96, 1, new(0.35f, 0.06f), Scenery.ExitFlag);

    public static Sprite Shadow => Make("Schaduw", 64, 32, 0.5f, c => Units.Shadow(c, Paint.Black(1)), Plain);

    /// <summary>The shape of <see cref="Shadow"/> in white: a tint multiplies, so only this one takes a colour.</summary>
    public static Sprite WhiteShadow => Make("Witte schaduw", 64, 32, 0.5f, c => Units.Shadow(c, Color.White), Plain);

    public static Sprite Balloon => Make("Ballon", 48, 104, 1.25f, new(0.5f, 0), Units.Balloon);
    public static Sprite LevelStar => Make("Ster", 32, 32, 0.24f, Units.LevelStar);
    public static Sprite Crown => Make("Kroon", 64, 44, 0.5f, new(0.5f, 0.1f), Units.Crown);
    public static Sprite Coin => Make("Munt", 48, 48, 0.4f, Units.Coin);

    public static Sprite Rock => Make("Steen", 32, 28, 0.2f, Particles.Rock);
    public static Sprite RoofTile => Make("Dakpan", 28, 20, 0.24f, Particles.RoofTile);
    public static Sprite Puff => Make("Wolkje", 64, 64, 0.72f, Particles.Puff);
    public static Sprite Glow => Make("Gloed", 64, 64, 0.6f, Particles.Glow);
    public static Sprite Explosion => Make("Explosie", 96, 96, 1, Particles.Explosion);
    public static Sprite Droplet => Make("Druppel", 16, 20, 0.12f, Particles.Droplet);
    public static Sprite WhiteDroplet => Make("Witte druppel", 16, 20, 0.12f, Particles.WhiteDroplet);
    public static Sprite Bubble => Make("Bubbel", 32, 32, 0.14f, Particles.Bubble);
    public static Sprite WindStreak => Make("Windvlaag", 128, 32, 0.24f, Particles.WindStreak);
    public static Sprite WaveCrest => Make("Golfje", 64, 20, 0.14f, Particles.WaveCrest);
    public static Sprite Plank => Make("Plank", 28, 10, 0.24f, Particles.Plank);
    public static Sprite Sparkle => Make("Glinster", 32, 32, 0.3f, Particles.Sparkle);

    public static Sprite Cheese => Make("Kaas", 64, 48, 0.4f, c => Loot.CheeseShape(c, 4, 6, 1));
    public static Sprite Paella => Make("Paella", 64, 48, 0.4f, Loot.Paella);
    public static Sprite Clover => Make("Klavertje vier", 64, 48, 0.4f, Loot.Clover);
    public static Sprite PlumTart => Make("Pruimentaart", 64, 48, 0.4f, Loot.PlumTart);
    public static Sprite BelgianWaffle => Make("Belgische wafel", 64, 48, 0.4f, Loot.BelgianWaffle);
    public static Sprite Braadworst => Make("Braadworst", 64, 48, 0.4f, Loot.Braadworst);

    /// <summary>Points along +x.</summary>
    public static Sprite EdgeArrow => Make("Randpijl", 64, 64, 1, Markers.EdgeArrow);

    public static Sprite Circle => Make("Cirkel", 128, 128, 1, c => c.Circle(64, 64, 63, Color.White));
    public static Sprite RingOutline => Make("Ring", 256, 256, 1, Markers.RangeRing);
    public static Sprite ThickRing => Make("Dikke ring", 128, 128, 1, Markers.ThickRing);
    public static Sprite Halo => Make("Stralenkrans", 128, 128, 1, Markers.Halo);
    public static Sprite Square => Make("Vierkant", 8, 8, 1, c => c.Rect(0, 0, 8, 8, Color.White), Plain);

    /// <summary>Pivots on its left end, so scaling lengthens it to the right.</summary>
    public static Sprite RoundedBar => Make("Balk", 64, 16, 0.125f, new(0, 0.5f), Markers.BarFill);

    /// <summary>What a <see cref="RoundedBar"/> lies in, with the same pivot.</summary>
    public static Sprite BarTrack => Make("Balkrand", 96, 20, 0.125f, new(0, 0.5f), Markers.BarTrack);

    public static Sprite Tree(int variant) => Make($"Boom{variant % 3}", 64, 80, 0.8f, new(0.5f, 0.08f), c => Scenery.Tree(c, variant % 3));

    public static Sprite Village(int variant) =>
        Make($"Dorp{variant % 3}", 120, 88, 0.95f, new(0.5f, 0.12f), c => Buildings.Village(c, variant % 3));

    public static Sprite TulipField(int variant) => Make($"Tulpen{variant % 2}", 96, 64, 0.55f, c => Scenery.TulipField(c, variant % 2));

    /// <param name="turn">How far it runs up the screen, from 0 to <see cref="FenceRecipe.QuarterTurn"/>.</param>
    public static Sprite Fence(int level, int turn = 0)
    {
        // A fence is built again and again in a battle: its picture is found without a name being made to find it by.
        if (Fences.TryGetValue((level, turn), out var kept))
            return kept;

        var fence = new FenceRecipe(level, turn);
        var made = Make($"Hek{level}-{turn}", fence.Width, fence.Height, fence.Height / FenceRecipe.PixelsPerUnit, fence.Pivot, fence.Draw);
        return Fences.GetOrAdd((level, turn), made);
    }

    /// <summary>
    /// Paints in the background, once, what the menu's first screen and then a battle will ask for. Each takes some milliseconds, which
    /// would show in the frame of its first use.
    /// </summary>
    public static void PaintAhead()
    {
        if (Interlocked.Exchange(ref paintingAhead, 1) == 0)
            _ = Task.Run(PaintAll);
    }

    static Sprite[] PaintAll() =>
    [
        BigStar, Credit, ExitIcon, Circle, RingOutline, ThickRing, Halo, EdgeArrow, RoundedBar, BarTrack, Coin, LevelStar, Crown, Balloon,
        Puff, Glow, Explosion, Sparkle, Rock, Plank, Droplet, WhiteDroplet, Bubble, WindStreak, WaveCrest,
    ];

    /// <summary>What the trolls steal in a country.</summary>
    public static Sprite LootIcon(string? countryId) => countryId switch
    {
        "DEU" => Braadworst,
        "BEL" => BelgianWaffle,
        "LUX" => PlumTart,
        "IRL" => Clover,
        "ESP" => Paella,
        _ => Cheese,
    };
}
