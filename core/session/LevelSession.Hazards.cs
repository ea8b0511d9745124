using Tolvane.Core.Content;
using Tolvane.Core.Map;

namespace Tolvane.Core.Session;

// What lingers on the ground after a hit: syrup puddles and stink clouds.
public sealed partial class LevelSession
{
    readonly PuddleGrid puddleGrid = new();

    public void Sicken(Enemy troll, StinkDef stink, Tower? from) => troll.MakeSick(stink, from);

    void AddPuddle(Vector2 at, TowerLevelDef stats)
    {
        var puddle = NewPuddle();
        puddle.Reset();
        puddle.Id = ids.Next();
        puddle.Position = at;
        puddle.Radius = stats.specialRadius;
        puddle.Slow = stats.specialSlow;
        puddle.Sticky = stats.stickySlow;
        puddle.Duration = stats.specialDuration;
        puddle.TimeLeft = stats.specialDuration;
        puddles.Add(puddle);
        Emit(SimEventType.SpecialTriggered, puddle.Id, at, text: stats.special);
    }

    void UpdatePuddles()
    {
        foreach (var puddle in puddles)
            puddle.TimeLeft -= Step;
        spentPuddles.RemoveFrom(puddles, static puddle => puddle.TimeLeft <= 0);

        // No puddle comes or goes again until the trolls have walked.
        if (puddles.Count > 0)
            puddleGrid.Fill(puddles);
    }

    void StepInSyrup(Enemy troll)
    {
        troll.SyrupSlow = 0;
        if (troll.Move != MoveKind.Ground || puddles.Count == 0)
            return;

        // The strongest puddle counts, whatever the order in which they are met.
        StepIn(troll, puddleGrid.Near(troll.Position));
        StepIn(troll, puddleGrid.Everywhere);
    }

    /// <summary>
    /// Takes the slows of the puddles that reach the troll. A puddle that does not leaves each slow the larger of itself
    /// and itself: no jump on a test that goes one way for one troll and the other way for the next.
    /// </summary>
    static void StepIn(Enemy troll, ReadOnlySpan<SyrupPuddle> nearby)
    {
        float effect = troll.SyrupEffect;
        foreach (var puddle in nearby)
        {
            // By the distance itself: its square rounds differently at the very rim.
            float distance = Vector2.Distance(troll.Position, puddle.Position);
            troll.SyrupSlow = Math.Max(troll.SyrupSlow, Choice.IfAtMost(distance, puddle.Radius, puddle.Slow * effect, troll.SyrupSlow));
            troll.StickySlow = Math.Max(troll.StickySlow, Choice.IfAtMost(distance, puddle.Radius, puddle.Sticky * effect, troll.StickySlow));
        }
    }

    void AddStink(Vector2 at, Tower source)
    {
        if (source.Def.stink is not { Active: true, radius: > 0 } stink)
            return;

        var cloud = NewCloud(stink);
        cloud.Id = ids.Next();
        cloud.Position = at;
        cloud.Source = source;
        cloud.TimeLeft = stink.time;
        stinks.Add(cloud);
    }

    void UpdateStinks()
    {
        if (stinks.Count == 0)
            return;

        // Newest first: of two clouds that reach a troll together, that one gives the full dose.
        trollIndex.Refresh();
        for (int i = stinks.Count - 1; i >= 0; i--)
        {
            var cloud = stinks[i];
            cloud.TimeLeft -= Step;
            if (cloud.TimeLeft <= 0)
            {
                stinks.RemoveAt(i);
                spentClouds.Retire(cloud);
            }
            else
                Spread(cloud);
        }
    }

    void Spread(StinkCloud cloud)
    {
        foreach (var troll in trollIndex.Near(cloud.Position, cloud.Def.radius, TargetMask.Ground | TargetMask.Water))
        {
            if (cloud.Reached.Add(troll))
                troll.MakeSick(cloud.Def, cloud.Source);
        }
    }

    void UpdateSickness(Enemy troll)
    {
        if (troll.StinkTimer > 0)
            Suffer(troll);
        else if (troll.StinkRest < float.MaxValue)
            troll.StinkRest += Step;
    }

    void Suffer(Enemy troll)
    {
        float seconds = Math.Min(Step, troll.StinkTimer);
        troll.StinkTimer -= Step;
        if (troll.StinkTimer <= 0)
            troll.StinkRest = 0;

        float amount = seconds * troll.MaxHp * troll.StinkShare * (1 - Math.Clamp(troll.Def.stinkResist, 0, 1));
        float leftUnderCap = troll.StinkCap * troll.MaxHp - troll.StinkTaken;
        if (troll.StinkCap > 0 && amount >= leftUnderCap)
        {
            amount = Math.Max(0, leftUnderCap);
            troll.StinkImmune = true;
            troll.StinkTimer = 0;
            if (troll.Def.king)
                Emit(SimEventType.KingStinkImmune, troll);
        }

        troll.StinkTaken += amount;
        Damage(troll, amount, troll.StinkFrom);
    }
}
