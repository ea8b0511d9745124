/*
 * Reads the raw IL of a method into a list of instructions and tells how each moves the evaluation
 * stack. Of walks the byte array once from front to back: it looks the opcode up in Codes,
 * resolves the member if the operand is a field, method or token, measures the operand and moves
 * on by that size. One wrong size would make it read operand bytes as opcodes from there on.
 * StackChange then works on a single result of Of and needs its Member to count the arguments of a
 * call.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Tolvane.Tests;

/// <summary>A method's compiled instructions, each with the member that it names, if it names one.</summary>
static class Instructions
{
    /// <summary>
    /// Keyed by the signed 16-bit value: two-byte opcodes, which start with 0xFE, have negative
    /// keys.
    /// </summary>
    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <param name="Offset">Where the instruction starts in the method's body.</param>
    /// <param name="Targets">Where a branch may go to.</param>
    public readonly record struct Instruction(int Offset, OpCode Code, MemberInfo? Member, int[] Targets);

    public static List<Instruction> Of(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var found = new List<Instruction>();
        for (int at = 0; at < il.Length;)
        {
            int start = at;
            // FE 01 gives (short)0xFE01, or -511, the key of ceq; any other first byte is the key
            // itself.
            var code = Codes[il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at]];
            at += code.Size;
            MemberInfo? member = null;
            if (code.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok)
            {
                // A token inside generic code may mention type parameters, so it is resolved with
                // the generic arguments of the type and the method.
                var type = method.DeclaringType!;
                member = method.Module.ResolveMember(BitConverter.ToInt32(il, at),
                    type.IsGenericType ? type.GetGenericArguments() : null, method.IsGenericMethod ? method.GetGenericArguments() : null);
            }

            // A switch holds a count and then that many offsets: three targets take 4 + 4 * 3 = 16
            // bytes.
            int size = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
            int next = at + size;
            // Offsets count from the next instruction. A short branch at 10 with operand 5 has
            // next = 12 and goes to 17; the sbyte cast lets it go backwards too.
            int[] targets = code.OperandType switch
            {
                OperandType.ShortInlineBrTarget => [next + (sbyte)il[at]],
                OperandType.InlineBrTarget => [next + BitConverter.ToInt32(il, at)],
                OperandType.InlineSwitch => [.. Enumerable.Range(0, BitConverter.ToInt32(il, at))
                    .Select(i => next + BitConverter.ToInt32(il, at + 4 + 4 * i))],
                _ => [],
            };
            found.Add(new Instruction(start, code, member, targets));
            at = next;
        }

        return found;
    }

    /// <summary>How many values the instruction takes from the stack, and how many it puts there.</summary>
    public static (int Pops, int Pushes) StackChange(Instruction instruction)
    {
        var (code, method) = (instruction.Code, instruction.Member as MethodBase);
        // Fixed behaviours are counted by their names: Popref_popi_popi has three parts, so three
        // pops. A call takes its parameters and, unless static, the instance; newobj makes its own
        // instance and takes none.
        int pops = code.StackBehaviourPop switch
        {
            StackBehaviour.Pop0 => 0,
            StackBehaviour.Varpop when method is not null =>
                method.GetParameters().Length + (method.IsStatic || code == OpCodes.Newobj ? 0 : 1),
            StackBehaviour.Varpop => 0,
            var behaviour => behaviour.ToString().Split('_').Length,
        };
        int pushes = code.StackBehaviourPush switch
        {
            StackBehaviour.Push0 => 0,
            StackBehaviour.Push1_push1 => 2,
            StackBehaviour.Varpush => code == OpCodes.Newobj || (method as MethodInfo)?.ReturnType != typeof(void) ? 1 : 0,
            _ => 1,
        };
        return (pops, pushes);
    }
}
