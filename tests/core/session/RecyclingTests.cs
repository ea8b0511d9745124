using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tolvane.Core.Content;
using Tolvane.Core.Session;

namespace Tolvane.Tests.Core.Session;

/// <summary>An entity used again must start as a new one would: a field that a reset forgets carries one troll's state into the next.</summary>
public class RecyclingTests
{
    public static TheoryData<Type> Recycled => [typeof(Enemy), typeof(Projectile), typeof(Cage), typeof(Runner), typeof(SyrupPuddle), typeof(StinkCloud)];

    [Theory]
    [MemberData(nameof(Recycled))]
    public void A_reset_leaves_nothing_of_the_last_life_but_what_its_maker_sets(Type type)
    {
        object used = New(type), fresh = New(type);
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => field.GetCustomAttribute<RequiredMemberAttribute>() is null && !field.Name.Contains('<'))
            .ToList();
        foreach (var field in fields)
            Spoil(field, used, field.GetValue(fresh));

        type.GetMethod("Reset", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(used, null);

        Assert.All(fields, field =>
        {
            object? expected = field.GetValue(fresh), actual = field.GetValue(used);
            if (expected is IEnumerable and not string)
                Assert.Empty((IEnumerable)actual!);
            else
                Assert.True(Equals(expected, actual), $"{type.Name}.{field.Name} is {actual} after a reset, not {expected}");
        });
    }

    [Fact]
    public void A_crowd_larger_than_ever_before_falls_at_once_without_garbage()
    {
        var arena = new Arena();
        var (session, kind) = (arena.Session, arena.Trolls[0]);
        arena.Troll(kind, 10);
        arena.KillAll();
        const int Crowd = 600;
        // Room for the step's events, as a battle's first moments leave it.
        for (int i = 0; i < 4 * Crowd; i++)
            session.Emit(SimEventType.WaveStarted);
        session.ClearEvents();
        for (int i = 0; i < Crowd; i++)
            arena.Troll(kind, 10 + i * 0.01f);
        arena.Run();
        session.ClearEvents();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < session.Enemies.Count; i++)
            session.HurtTroll(session.Enemies[i], float.MaxValue);
        arena.Run();
        arena.Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(session.Enemies);
    }

    /// <summary>
    /// A troll that falls while a shot is after it is held until the shot lands, and cannot come back as the next one meanwhile: the
    /// shots that come with a thrower bring trolls to stand in for it, so that a crowd kept as large as before makes no garbage.
    /// </summary>
    [Fact]
    public void Trolls_that_fall_with_shots_after_them_are_stood_in_for_without_garbage()
    {
        var arena = new Arena();
        var slow = arena.AddThrower(stats => (stats.range, stats.projectileSpeed, stats.interval) = (6, 0.5f, 0.05f));
        var (session, kind) = (arena.Session, arena.Trolls[0]);
        arena.Build(slow, 5);
        const int Crowd = 10;
        // Room for the step's events, and one troll gone and used again, as a battle's first moments leave it.
        for (int i = 0; i < 16 * Crowd; i++)
            session.Emit(SimEventType.WaveStarted);
        arena.KillAll();
        arena.Troll(kind, 5);
        arena.KillAll();
        session.ClearEvents();
        for (int i = 0; i < Crowd; i++)
            arena.Troll(kind, 5 + i * 0.1f);
        arena.RunUntil(() => session.Projectiles.Count > 0);
        session.ClearEvents();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < session.Enemies.Count; i++)
            session.HurtTroll(session.Enemies[i], float.MaxValue);
        arena.Run();
        session.ClearEvents();
        for (int i = 0; i < Crowd; i++)
            arena.Troll(kind, 5 + i * 0.1f);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Contains(session.Projectiles, shot => !shot.Target.Alive);
        Assert.Equal(0, made);
    }

    /// <summary>
    /// The shots and puddles that come with the towers are enough for any mix of the content's towers that stand: throwers with the
    /// most in the air, or puddles lying, in place of those with the fewest need no new ones, however the mix of a battle shifts.
    /// Puddles come with towers that spill none, too, as a puddle tower may stand in their place. What the towers that stood have
    /// wanted at once still grows with them, for the views that wait for it.
    /// </summary>
    [Fact]
    public void Throwers_of_another_kind_in_place_of_those_that_went_need_no_new_shots_or_puddles()
    {
        var arena = new Arena();
        static Action<TowerLevelDef> Spilling(float flight, float drying) => stats =>
            (stats.range, stats.projectileSpeed, stats.interval, stats.special, stats.specialDuration) = (flight, 1, 1, TowerSpecials.SyrupPuddle, drying);
        var few = arena.AddTower("weinig", BehaviourKind.Projectile, Spilling(flight: 1, drying: 1));
        var many = arena.AddTower("veel", BehaviourKind.Projectile, Spilling(flight: 5, drying: 5));
        var dry = arena.AddTower("droog", BehaviourKind.Projectile, stats => (stats.range, stats.projectileSpeed, stats.interval) = (1, 1, 1));
        var session = arena.Session;
        var built = Enumerable.Range(0, 4).Select(i => arena.Build(i < 2 ? few : dry, 2 + 4 * i)).ToList();
        var made = (session.ShotsMade, session.PuddlesMade);
        int wanted = session.PuddlesWanted;
        Assert.True(made.ShotsMade > 0 && made.PuddlesMade > wanted && wanted > 0);

        foreach (var (i, tower) in built.Index())
        {
            session.Sell(tower);
            arena.Build(many, 2 + 4 * i);
        }
        Assert.Equal(made, (session.ShotsMade, session.PuddlesMade));
        Assert.True(session.PuddlesWanted > wanted);
    }

    /// <summary>
    /// A cage that catches nobody, as one on a boss, breaks into a cloud, and the clouds that lie at once grow for a while as the tower throws on: they
    /// come with the tower, so that more lying than ever before makes no garbage.
    /// </summary>
    [Fact]
    public void Clouds_of_broken_cages_come_with_their_tower_so_that_more_at_once_than_before_make_no_garbage()
    {
        var arena = new Arena();
        var def = arena.AddTower("kooi", BehaviourKind.GlobalCage, level => (level.range, level.interval, level.bossHold) = (0, 1, 0.1f));
        def.stink = new StinkDef { radius = 1, time = 3.5f, sharePerSecond = 0.01f, duration = 1 };
        var session = arena.Session;
        arena.Build(def, 10);
        arena.Troll(12, size: SizeClass.XL, hp: 1e9f);
        // Room for the step's events, as a battle's first moments leave it; the first cage has broken and flies again.
        for (int i = 0; i < 64; i++)
            session.Emit(SimEventType.WaveStarted);
        session.ClearEvents();
        arena.RunUntil(() => session.Stinks.Count > 0);
        session.ClearEvents();

        long before = GC.GetAllocatedBytesForCurrentThread();
        int most = 0;
        for (int step = 0; step < 6 * 60; step++)
        {
            session.Tick();
            session.ClearEvents();
            most = Math.Max(most, session.Stinks.Count);
        }
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(most >= 3, $"At most {most} clouds lay at once.");
        Assert.Equal(0, made);
    }

    static object New(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>Gives the field a value that no new entity has.</summary>
    static void Spoil(FieldInfo field, object entity, object? fresh)
    {
        var type = field.FieldType;
        if (field.GetValue(entity) is IEnumerable and not string)
        {
            var element = type.GetGenericArguments()[0];
            type.GetMethod("Add")!.Invoke(field.GetValue(entity), [element == typeof(int) ? 7 : New(element)]);
            return;
        }

        object spoilt = Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => 7,
            TypeCode.Single => fresh is 3.5f ? 4.5f : 3.5f,
            TypeCode.Boolean => !(bool)fresh!,
            TypeCode.String => "anders",
            _ when type == typeof(Vector2) => new Vector2(1, 2),
            _ => New(Nullable.GetUnderlyingType(type) ?? type),
        };
        field.SetValue(entity, spoilt);
    }
}
