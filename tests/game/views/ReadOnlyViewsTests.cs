using System.Reflection;
using System.Reflection.Emit;
using Tolvane.Core.Session;
using Tolvane.Game.Views;

namespace Tolvane.Tests.Game.Views;

/// <summary>Views and the life layer only read the session: they call none of its commands and store into none of its fields.</summary>
public class ReadOnlyViewsTests
{
    /// <summary>The session's questions that a view may ask; its properties may all be read.</summary>
    static readonly string[] Questions =
        [nameof(LevelSession.CheckPlacement), nameof(LevelSession.IsStampCleared), nameof(LevelSession.ObjectsUnder), nameof(LevelSession.StampsUnder)];

    /// <summary>The instructions that use a member: those that call it, make it, store into it, or make a delegate of it to call later.</summary>
    static readonly OpCode[] Uses = [OpCodes.Call, OpCodes.Callvirt, OpCodes.Newobj, OpCodes.Stfld, OpCodes.Stsfld, OpCodes.Ldftn, OpCodes.Ldvirtftn];

    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void No_view_nor_the_life_layer_changes_the_session()
    {
        var readers = typeof(WorldViews).Assembly.GetTypes()
            .Where(type => type.Namespace is { } name && (name.StartsWith("Tolvane.Game.Views", StringComparison.Ordinal)
                || name.StartsWith("Tolvane.Game.Life", StringComparison.Ordinal)))
            .ToList();
        var methods = readers.SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))).ToList();
        var ofTheRules = methods.SelectMany(Touches).Where(use => use.Member.DeclaringType?.Namespace == typeof(LevelSession).Namespace).ToList();

        Assert.True(methods.Count > 500 && ofTheRules.Count > 50, $"{methods.Count} methods, {ofTheRules.Count} uses of the rules");
        string[] changes = [.. ofTheRules.Where(IsChange).Select(use => $"{use.Member.DeclaringType!.Name}.{use.Member.Name}").Distinct()];
        Assert.True(changes.Length == 0, "Views change the session through " + string.Join(", ", changes));
    }

    /// <summary>A call that is no property and no question, a store into a field, or a field's address used for more than a read.</summary>
    static bool IsChange((MemberInfo Member, bool Stored) use) => use.Stored
        || use.Member is MethodBase method && !method.Name.StartsWith("get_", StringComparison.Ordinal) && !Questions.Contains(method.Name);

    /// <summary>
    /// Whether a field's address, taken by the instruction before <paramref name="next"/>, is only read through: by loading the whole
    /// value or one of its fields. Handed on in any other way, to a call or a store, it may be written through.
    /// </summary>
    static bool IsReadInPlace(Instructions.Instruction? next) => next?.Code is var code && (code == OpCodes.Ldfld || code == OpCodes.Ldobj);

    /// <summary>The members that a method calls, makes, stores into or makes a delegate of, read from its instructions.</summary>
    static List<(MemberInfo Member, bool Stored)> Touches(MethodBase method)
    {
        var code = Instructions.Of(method);
        var found = new List<(MemberInfo, bool)>();
        for (int at = 0; at < code.Count; at++)
        {
            var (op, member) = (code[at].Code, code[at].Member);
            bool address = op == OpCodes.Ldflda || op == OpCodes.Ldsflda;
            if (member is not null && (Uses.Contains(op) || address && !IsReadInPlace(at + 1 < code.Count ? code[at + 1] : null)))
                found.Add((member, op == OpCodes.Stfld || op == OpCodes.Stsfld || address));
        }

        return found;
    }
}
