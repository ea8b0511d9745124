using Tolvane.Core.Content;

namespace Tolvane.Core.Session;

/// <summary>The tank that a tower has become.</summary>
public sealed class TankState
{
    public float Hp;
    public float MaxHp;
    public TankOrder Order;
    /// <summary>The troll that it hunts.</summary>
    public Enemy? Prey;
    /// <summary>How far it has driven out: 0 is parked, 1 is on the road.</summary>
    public float OnRoad;
    /// <summary>Along its tower's road.</summary>
    public float Distance;
    /// <summary>+1 towards the road's end, -1 towards its start.</summary>
    public int Way = -1;
    /// <summary>It moved in this step.</summary>
    public bool Driving;
    public bool Underground;
    public Vector2 Heading = new(0, -1);
    /// <summary>The boss that it fights.</summary>
    public Enemy? Foe;
    public float BottleCooldown;
    public float GlassCooldown;
    public float CannonCooldown;

    /// <summary>The tank of the highest level reached that has one.</summary>
    internal TankDef Def = new();

    internal void EndFight()
    {
        if (Foe is not null)
            Foe.TankFoe = null;
        Foe = null;
    }
}
