using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Views;

namespace Tolvane.Tests.Game;

/// <summary>
/// There are no singletons: a run is put together by its composition, and what one run holds never reaches the next, nor a
/// run beside it. Any static that can change is state shared by every run in the process, so each one must be named here.
/// </summary>
public class StaticStateTests
{
    /// <summary>The statics that may change, and why each may.</summary>
    static readonly Dictionary<string, string> Allowed = new()
    {
        // Pictures drawn in code are the same for every run: painted once for the process, as their recipes ask.
        [$"{nameof(ArtLibrary)}.Sprites"] = "cache",
        [$"{nameof(ArtLibrary)}.Fences"] = "cache",
        [$"{nameof(ArtLibrary)}.Textures"] = "cache",
        [$"{nameof(ArtLibrary)}.paintingAhead"] = "cache",
        // The texts of whole numbers, the same in every run: each is made once for the process, when first shown.
        ["Numbers.Kept"] = "cache",

        // Shared stand-ins for "none", read and never changed; their types have setters for the content reader.
        ["LifeHabitat.UsualCaution"] = "default",
        ["LifeMap.EmptyGrid"] = "default",
        ["Element.Unstyled"] = "default",
        ["RunnerViews.StandBy"] = "default",
        ["TowerPicture.NoLook"] = "default",
        ["TowerPicture.NoVisual"] = "default",

        // Tables filled where they are declared, and only read.
        ["Color.Names"] = "table",
        ["FlagEmblems.Halves"] = "table",
        ["CatalogueReader.ContentKeys"] = "table",
    };

    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_static_that_can_change_is_named()
    {
        Assembly[] ours = [typeof(LevelSession).Assembly, typeof(Node).Assembly, typeof(WorldViews).Assembly];
        var written = WrittenArrays(ours);
        var found = ours.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !IsGenerated(type))
            .SelectMany(type => type.GetFields(Statics)
                .Where(field => !field.IsLiteral && !IsGenerated(field) && (CanChange(field, ours) || written.Contains(field))))
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}")
            .ToHashSet();

        Assert.True(found.SetEquals(Allowed.Keys),
            $"Statics not named: {string.Join(", ", found.Except(Allowed.Keys))}; named but gone: {string.Join(", ", Allowed.Keys.Except(found))}");
    }

    /// <summary>
    /// A field that may be set again, a collection that may be written (a list, a dictionary, one made for many threads), a value
    /// made once when first asked for, which keeps what held for the first run that asked, or one of our own objects with fields
    /// that may be set. Scratch kept for each thread is the thread's, not the process's.
    /// </summary>
    static bool CanChange(FieldInfo field, Assembly[] ours)
    {
        if (field.IsDefined(typeof(ThreadStaticAttribute)))
            return false;
        if (!field.IsInitOnly || field.FieldType is { IsClass: true, Namespace: "System.Collections.Generic" or "System.Collections.Concurrent" })
            return true;
        if (field.FieldType is { IsGenericType: true } made && made.GetGenericTypeDefinition() is var kind
            && (kind == typeof(Lazy<>) || kind == typeof(Lazy<,>)))
            return true;
        var type = field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType;
        return type.IsClass && ours.Contains(type.Assembly)
            && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Any(member => !member.IsInitOnly);
    }

    /// <summary>
    /// The arrays held in statics whose elements our code writes outside the static constructor that fills them: the stack is
    /// followed through each method, and an array loaded from a static field is written when it is the array of an element stored,
    /// or of an element whose address is taken for more than a read.
    /// </summary>
    static HashSet<FieldInfo> WrittenArrays(Assembly[] ours)
    {
        const BindingFlags declared = Statics | BindingFlags.Instance;
        var written = new HashSet<FieldInfo>();
        foreach (var method in ours.SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(declared).Concat<MethodBase>(type.GetConstructors(declared))))
        {
            var code = Instructions.Of(method);
            // What each place on the stack holds: the static array that was loaded there, or null for anything else.
            var stack = new List<FieldInfo?>();
            var atTargets = new Dictionary<int, List<FieldInfo?>>();
            for (int at = 0; at < code.Count; at++)
            {
                var instruction = code[at];
                if (atTargets.TryGetValue(instruction.Offset, out var before) && stack.Count == 0)
                    stack = [.. before];
                var (pops, pushes) = Instructions.StackChange(instruction);
                FieldInfo? Operand(int fromTop) => stack.Count >= fromTop ? stack[^fromTop] : null;

                var name = instruction.Code.Name!;
                var array = name.StartsWith("stelem", StringComparison.Ordinal) ? Operand(3)
                    : instruction.Code == OpCodes.Ldelema && !(at + 1 < code.Count && code[at + 1].Code is var then
                        && (then == OpCodes.Ldfld || then == OpCodes.Ldobj)) ? Operand(2)
                    : null;
                if (array is not null && !(method is ConstructorInfo { IsStatic: true } && method.DeclaringType == array.DeclaringType))
                    written.Add(array);

                var copied = instruction.Code == OpCodes.Dup ? Operand(1) : null;
                stack.RemoveRange(Math.Max(0, stack.Count - pops), Math.Min(pops, stack.Count));
                for (int i = 0; i < pushes; i++)
                {
                    stack.Add(instruction.Code == OpCodes.Ldsfld && instruction.Member is FieldInfo { FieldType.IsArray: true } field
                        ? field : copied);
                }

                foreach (int target in instruction.Targets)
                    atTargets.TryAdd(target, [.. stack]);
                if (instruction.Code.FlowControl is FlowControl.Branch or FlowControl.Return or FlowControl.Throw)
                    stack.Clear();
            }
        }

        return written;
    }

    /// <summary>What the compiler makes for lambdas, iterators and fixed tables is not ours to name.</summary>
    static bool IsGenerated(MemberInfo member) =>
        member.IsDefined(typeof(CompilerGeneratedAttribute)) || member.Name.Contains('<', StringComparison.Ordinal)
        || member.DeclaringType is { } outer && IsGenerated(outer);
}
