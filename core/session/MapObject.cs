using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

/// <summary>Something that stands on the map: scattered there by the level, or a stamp, which is a prop that can be cleared.</summary>
public sealed class MapObject
{
    public int Id;
    public required MapObjectDef Def;
    public Vector2 Position;
    public int Variant;
    public bool Owned;
    /// <summary>The part of its next coin that it has earned.</summary>
    public float Pending;
    public int Earned;

    /// <summary>For a stamp, the index of the map's prop; otherwise -1.</summary>
    public int Prop = -1;
    public int StampCost;
    /// <summary>Clearing this stamp frees ground to build on.</summary>
    public bool HoldsLand;
    public float Height;
    public float Width;

    /// <summary>The id that it was scattered under. An undo gives it a new id, but a resumed level knows only this one.</summary>
    internal int ScatterId;

    public bool IsStamp => Prop >= 0;
    public int ClearCost => IsStamp ? StampCost : Def.clearCost;
    public bool CanClear => IsStamp || Def.CanClear;
    public float Radius => IsStamp ? Width * 0.4f : Def.footprintRadius;

    /// <summary>How far a tap lies from the middle of its picture, squared: 0 is dead centre, 1 the edge of what counts.</summary>
    internal float TapMiss(Vector2 point)
    {
        if (IsStamp)
        {
            float reach = Math.Max(Math.Min(Width, Height) * 0.5f, 0.3f);
            return Vector2.DistanceSquared(point, Position + new Vector2(0, Height * 0.45f)) / (reach * reach);
        }

        float size = Math.Max(Def.footprintRadius, 0.45f);
        return Vector2.DistanceSquared(point, Position + new Vector2(0, size * 0.6f)) / (size * size * 2.2f);
    }
}
