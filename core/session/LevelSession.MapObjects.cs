namespace Tolvane.Core.Session;

// Clearing and buying what stands on the map, and the coins that come in by themselves.
public sealed partial class LevelSession
{
    /// <summary>Sixty steps of a sixtieth fall just short of 1 in floats; they still make a coin.</summary>
    internal const float WholeCoin = 0.9999f;

    float incomePending;

    /// <summary>The scattered objects and the stamps that still stand.</summary>
    public IReadOnlyList<MapObject> MapObjects => terrain.Objects;

    /// <summary>One slot per prop of the map, null where the prop is no stamp. Cleared stamps keep their slot.</summary>
    public IReadOnlyList<MapObject?> Stamps => terrain.Stamps.Slots;

    public bool IsStampCleared(int prop) => terrain.Stamps.IsCleared(prop);

    /// <summary>The prop index of the stamp whose ground this point is, or -1.</summary>
    public int StampHolding(Vector2 point) => terrain.Stamps.Holding(point)?.Prop ?? -1;

    public MapObject PlaceMapObject(string id, Vector2 position, int variant = 0) => terrain.Add(content.MapObject(id), position, variant);

    /// <summary>The object that a tap at this point means.</summary>
    public MapObject? MapObjectAt(Vector2 point)
    {
        MapObject? best = null;
        float bestMiss = float.MaxValue;
        foreach (var mapObject in terrain.Objects)
        {
            float miss = mapObject.TapMiss(point);
            if (miss <= 1 && miss < bestMiss)
                (best, bestMiss) = (mapObject, miss);
        }

        return best;
    }

    public bool ClearMapObject(MapObject? mapObject)
    {
        if (IsOver || mapObject is not { CanClear: true } || !terrain.Objects.Contains(mapObject) || Coins < mapObject.ClearCost)
            return false;

        Coins -= mapObject.ClearCost;
        RemoveMapObject(mapObject);
        return true;
    }

    public bool BuyMapObject(MapObject? mapObject)
    {
        if (IsOver || mapObject is not { Def.CanBuy: true, Owned: false } || !terrain.Objects.Contains(mapObject))
            return false;
        if (Coins < mapObject.Def.buyCost)
            return false;

        Coins -= mapObject.Def.buyCost;
        mapObject.Owned = true;
        Emit(SimEventType.ObjectBought, mapObject.Id, mapObject.Position, mapObject.Def.buyCost, mapObject.Def.id);
        return true;
    }

    void RemoveMapObject(MapObject mapObject)
    {
        terrain.Remove(mapObject);
        Emit(SimEventType.ObjectCleared, mapObject.Id, mapObject.Position, mapObject.ClearCost, mapObject.Def.kind);
    }

    void UpdateIncome()
    {
        // Or waiting before the first wave would pay.
        if (WavesStarted == 0)
            return;

        incomePending += Economy.coinsPerSecond * Step;
        for (; incomePending >= WholeCoin; incomePending--)
            AddCoins(1);

        foreach (var mapObject in terrain.Objects)
        {
            if (mapObject.Owned && mapObject.Def.income > 0)
                Earn(mapObject);
        }
    }

    void Earn(MapObject source)
    {
        source.Pending += source.Def.income * Step;
        for (; source.Pending >= WholeCoin; source.Pending--)
        {
            source.Earned++;
            AddCoins(1);
            Emit(SimEventType.ObjectIncome, source.Id, source.Position, value: 1);
        }
    }
}
