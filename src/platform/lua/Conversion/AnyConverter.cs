/*
 * Moves values declared as object, so the value itself decides at run time how it crosses. Towards
 * Lua, PushValue picks by the .NET type, and ClassConverter pushes through it as well. From Lua,
 * Convert picks by the Lua type and makes a new handle for a table or function.
 */
using System.Runtime.CompilerServices;
using Krin.Engine;

namespace Krin.Lua;

/// <summary>Values of no declared type: numbers arrive as doubles, tables and functions as handles.</summary>
internal sealed class AnyConverter : Converter<object?>
{
    public override int CostOf(LuaStack stack, int index) => Cost.AnyObject;

    public override void Push(LuaStack stack, object? value) => PushValue(stack, value);

    /// <summary>Pushes a value according to what it is, whatever type it was declared with.</summary>
    public static void PushValue(LuaStack stack, object? value)
    {
        switch (value)
        {
            case null or EngineObject { IsAlive: false }:
                stack.PushNil();
                break;
            case string text:
                stack.PushText(text);
                break;
            case LuaHandle handle:
                handle.PushTo(stack);
                break;
            // A bridge returns to Lua as the table behind it, not as a wrapped proxy. One from
            // another environment falls through to the default case and is pushed as an object.
            case InterfaceBridge bridge when bridge.Table.Environment == stack.Environment:
                bridge.Table.PushTo(stack);
                break;
            case ValueType:
                Converters.For(value.GetType()).PushBoxed(stack, value);
                break;
            case byte[] bytes:
                stack.PushBytes(bytes);
                break;
            default:
                stack.Environment.Objects.Push(stack, value);
                break;
        }
    }

    /// <summary>
    /// GetObjectValue copies a boxed structure, so changing the result leaves the one Lua holds as
    /// it was. Types without a case read as null.
    /// </summary>
    protected override object? Convert(LuaStack stack, int index) =>
        stack.TypeAt(index) switch
        {
            LuaType.Boolean => stack.Read<bool>(index),
            LuaType.Number => stack.NumberAt(index),
            LuaType.String => stack.TextAt(index),
            LuaType.Table => new LuaTable(stack, index),
            LuaType.Function => new LuaFunction(stack, index),
            LuaType.CData => RuntimeHelpers.GetObjectValue(stack.ObjectAt(index)) ?? ReadWideInteger(stack, index),
            _ => null,
        };

    /// <summary>
    /// 5ULL comes back as a long; from 2^63 upwards the value is a ulong. Other cdata gives null.
    /// </summary>
    private static object? ReadWideInteger(LuaStack stack, int index) =>
        !WideIntegers.TryRead(stack, index, out var wide) ? null
        : wide > long.MaxValue ? (ulong)wide
        : (long)wide;
}
