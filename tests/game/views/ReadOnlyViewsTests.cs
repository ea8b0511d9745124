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

    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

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
    /// Whether a field's address, taken just before <paramref name="at"/>, is only read through: by loading the whole value or one of
    /// its fields. Handed on in any other way, to a call or a store, it may be written through.
    /// </summary>
    static bool IsReadInPlace(byte[] il, int at) =>
        at < il.Length && il[at] != 0xFE && Codes[il[at]] is var next && (next == OpCodes.Ldfld || next == OpCodes.Ldobj);

    /// <summary>The members that a method calls, makes, stores into or makes a delegate of, read from its instructions.</summary>
    static List<(MemberInfo Member, bool Stored)> Touches(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var found = new List<(MemberInfo, bool)>();
        for (int at = 0; at < il.Length;)
        {
            var code = Codes[il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at]];
            at += code.Size;
            if (Uses.Contains(code) || code == OpCodes.Ldflda || code == OpCodes.Ldsflda)
            {
                var type = method.DeclaringType!;
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at),
                    type.IsGenericType ? type.GetGenericArguments() : null, method.IsGenericMethod ? method.GetGenericArguments() : null);
                bool address = code == OpCodes.Ldflda || code == OpCodes.Ldsflda;
                if (member is not null && (!address || !IsReadInPlace(il, at + 4)))
                    found.Add((member, code == OpCodes.Stfld || code == OpCodes.Stsfld || address));
            }

            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
        }

        return found;
    }
}
