/*
 * Carries out Lua's arithmetic, comparison and equality on native objects. Apply takes its
 * operands from stack slots 1 and 2, tries BuiltIn when the deciding operand is a delegate or an
 * enumeration, then the operator methods that Members finds for the left and the right type, and
 * throws when nothing fits. Equal stands apart and pushes a truth value. The functions that Lua
 * calls leave their result on the stack and return how many values they pushed.
 */
using Krin.Engine;

namespace Krin.Lua;

/// <summary>Lua's operators on native objects: a type's own, and sums and differences of delegates and flags.</summary>
internal static class Operators
{
    private const string Addition = "op_Addition";
    private const string Subtraction = "op_Subtraction";
    private const string LessThan = "op_LessThan";
    private const string LessThanOrEqual = "op_LessThanOrEqual";
    private const string Equality = "op_Equality";

    /// <summary>
    /// Greater-than needs no entry, because Lua evaluates a &gt; b as b &lt; a and a &gt;= b as b
    /// &lt;= a.
    /// </summary>
    public static Dictionary<string, RawFunction> Metamethods() =>
        new()
        {
            ["__add"] = stack => Apply(stack, Addition),
            ["__sub"] = stack => Apply(stack, Subtraction),
            ["__mul"] = stack => Apply(stack, "op_Multiply"),
            ["__div"] = stack => Apply(stack, "op_Division"),
            ["__mod"] = stack => Apply(stack, "op_Modulus"),
            ["__lt"] = stack => Apply(stack, LessThan),
            ["__le"] = stack => Apply(stack, LessThanOrEqual),
        };

    public static int Negate(LuaStack stack) => Apply(stack, "op_UnaryNegation");

    /// <summary>Whether two different Lua values can still be equal when one is of this type.</summary>
    public static bool HasOwnEquality(Type type) =>
        type.IsValueType
        || type.GetMember(Equality, BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy) is not []
        || type.IsAssignableTo(typeof(EngineObject));

    public static int Equal(LuaStack stack)
    {
        // The native object may be on either side. With a number in slot 1 and an enumeration
        // member in slot 2, self becomes 2, so the cases below need to handle only one order.
        var (self, other) = stack.ObjectAt(1) == null ? (2, 1) : (1, 2);
        stack.Push(
            stack.ObjectAt(self) switch
            {
                EngineObject engineObject when stack.IsNil(other) => !engineObject.IsAlive,
                Enum member when stack.TypeAt(other) == LuaType.Number => Bits(member) == stack.NumberAt(other),
                Delegate listener when stack.TypeAt(other) == LuaType.Function => listener.Equals(
                    Converters.For(listener.GetType()).ReadBoxed(stack, other)
                ),
                var value => Equals(value, stack.ObjectAt(other)),
            }
        );
        return 1;
    }

    private static int Apply(LuaStack stack, string name)
    {
        var (left, right) = (stack.ObjectAt(1), stack.ObjectAt(2));
        // The left operand decides the type if it is native, otherwise the right one does. A name
        // that BuiltIn does not define, such as op_Multiply, goes on to the declared operators.
        if ((left ?? right) is Delegate or Enum && BuiltIn(stack, name, (left ?? right)!.GetType(), out var result))
        {
            stack.Push(result);
            return 1;
        }
        // In 2 * v, slot 1 holds no native object, so left is null and the type of v is searched.
        // The right type is tried only when the left one gave no result.
        if (TryDeclared(stack, left, name) || TryDeclared(stack, right, name))
            return 1;
        throw new LuaException($"no {name} for {stack.Describe(1)} and {stack.Describe(2)}");
    }

    private static bool TryDeclared(LuaStack stack, object? operand, string name) =>
        operand != null
        && Members.Find(operand.GetType(), name, isStatic: true).Method?.TryInvoke(stack, out _) == true;

    /// <summary>
    /// Flags are joined and cleared bit by bit rather than summed: 6 + 2 gives 6 | 2 = 6, and 6 - 2
    /// gives 6 &amp; ~2 = 4.
    /// </summary>
    private static bool BuiltIn(LuaStack stack, string name, Type type, out object? result)
    {
        var converter = Converters.For(type);
        // Both slots are read as the one type, which lets a plain Lua function be added to a
        // delegate or removed from it.
        var (left, right) = (converter.ReadBoxed(stack, 1), converter.ReadBoxed(stack, 2));
        (var isDefined, result) = (name, type.IsEnum) switch
        {
            (Addition, false) => (true, Delegate.Combine((Delegate?)left, (Delegate?)right)),
            (Subtraction, false) => (true, Delegate.Remove((Delegate?)left, (Delegate?)right)),
            (Addition, true) => (true, Enum.ToObject(type, Bits(left) | Bits(right))),
            (Subtraction, true) => (true, Enum.ToObject(type, Bits(left) & ~Bits(right))),
            (LessThan, true) => (true, Bits(left) < Bits(right)),
            (LessThanOrEqual, true) => (true, Bits(left) <= Bits(right)),
            _ => (false, (object?)null),
        };
        return isDefined;
    }

    /// <summary>
    /// Null counts as 0.
    /// </summary>
    private static long Bits(object? member) => Convert.ToInt64(member);
}
