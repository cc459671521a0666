using System.Reflection;
using System.Reflection.Emit;

namespace Krin.MiniGames.Contract.Tests;

/// <summary>
/// The instructions of a method's body, decoded one by one so that an operand's bytes are never read as an opcode,
/// with the fields and methods that they name resolved in the method's own generic context.
/// </summary>
public static class MethodCode
{
    /// <summary>
    /// An instruction, the field or method that it names, the number that it loads, if it loads one, and where in the
    /// body it begins.
    /// </summary>
    public readonly record struct Step(OpCode Code, MemberInfo? Member, long? Value = null, int Offset = 0);

    private static readonly OpCode[] OneByte = new OpCode[0x100];
    private static readonly OpCode[] TwoByte = new OpCode[0x100];

    static MethodCode()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            if (code.Size == 1)
                OneByte[value] = code;
            else
                TwoByte[value & 0xFF] = code;
        }
    }

    /// <summary>The method's steps in order; none for an abstract or external method.</summary>
    public static IEnumerable<Step> Of(MethodBase method)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            yield break;
        int at = 0;
        while (at < code.Length)
        {
            int start = at;
            var op = code[at] == 0xFE && at + 1 < code.Length ? TwoByte[code[++at]] : OneByte[code[at]];
            at++;
            int operand = OperandSize(op, code, at);
            MemberInfo? member = op.OperandType
                is OperandType.InlineField
                    or OperandType.InlineMethod
                    or OperandType.InlineTok
                ? Resolve(method, BitConverter.ToInt32(code, at))
                : null;
            long? value = Constant(op, code, at);
            at += operand;
            yield return new Step(op, member, value, start);
        }
    }

    /// <summary>The integer that the instruction pushes, whether in its operand or in its code, as ldc.i4.2.</summary>
    private static long? Constant(OpCode op, byte[] code, int at) =>
        op.Value switch
        {
            var short4 when short4 == OpCodes.Ldc_I4_S.Value => (sbyte)code[at],
            var int4 when int4 == OpCodes.Ldc_I4.Value => BitConverter.ToInt32(code, at),
            var int8 when int8 == OpCodes.Ldc_I8.Value => BitConverter.ToInt64(code, at),
            var small when small >= OpCodes.Ldc_I4_M1.Value && small <= OpCodes.Ldc_I4_8.Value => small
                - OpCodes.Ldc_I4_0.Value,
            _ => null,
        };

    private static int OperandSize(OpCode op, byte[] code, int at) =>
        op.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };

    private static MemberInfo? Resolve(MethodBase method, int token)
    {
        var types = method.DeclaringType is { IsGenericType: true } holder ? holder.GetGenericArguments() : null;
        var methods = method.IsGenericMethod ? method.GetGenericArguments() : null;
        try
        {
            return method.Module.ResolveMember(token, types, methods);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or FileNotFoundException)
        {
            return null;
        }
    }
}
