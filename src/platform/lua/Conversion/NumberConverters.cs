/*
 * Converts numbers between .NET and Lua, where they are either plain doubles or boxed 64-bit
 * integers. FractionConverter and IntegerConverter deal with doubles themselves and turn to
 * WideIntegers for the boxed kind. TryRead widens those to Int128, so signed and unsigned values
 * can share one range check.
 */
namespace Krin.Lua;

/// <summary>Floating-point numbers.</summary>
internal sealed class FractionConverter<T> : Converter<T>
    where T : INumberBase<T>
{
    // Behind int and long, so that whole numbers choose an integer overload.
    private static int Rank => (typeof(T) == typeof(double) ? 2 : 3) * Cost.Step;

    public override int CostOf(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Number ? Rank
        : WideIntegers.TryRead(stack, index, out _) ? Cost.Lossy
        : Cost.Impossible;

    public override T Read(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Number ? T.CreateTruncating(stack.NumberAt(index)) : base.Read(stack, index);

    public override void Push(LuaStack stack, T value) => lua_pushnumber(stack.State, double.CreateTruncating(value));

    /// <summary>
    /// Read has already dealt with plain numbers and the cost check has accepted the rest, so
    /// TryRead succeeds here and its answer can be ignored.
    /// </summary>
    protected override T Convert(LuaStack stack, int index)
    {
        WideIntegers.TryRead(stack, index, out var wide);
        return T.CreateTruncating(wide);
    }
}

/// <summary>Integers of every width. A fraction is cut off; a value outside the type's range is refused.</summary>
internal sealed class IntegerConverter<T> : Converter<T>
    where T : IBinaryInteger<T>, IMinMaxValue<T>
{
    /// <summary>Lua prints numbers with 14 digits, so longer ones travel as 64-bit integers.</summary>
    private const double LargestPlainNumber = 1e14;

    /// <summary>
    /// Gives int 0, long 2 and other widths 8. With double at 4 and float at 6, a whole number
    /// prefers int, long, double, float and then byte.
    /// </summary>
    private static int Rank =>
        Cost.Step
        * (
            typeof(T) == typeof(int) ? 0
            : typeof(T) == typeof(long) ? 1
            : 4
        );

    public override int CostOf(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) == LuaType.Number)
        {
            var number = stack.NumberAt(index);
            return !Holds(number) ? Cost.Impossible
                : double.IsInteger(number) ? Rank
                : Cost.Lossy;
        }
        // Saturating and comparing finds values out of range: 300LL becomes 255 as a byte, differs
        // from 300 and is refused.
        if (
            !WideIntegers.TryRead(stack, index, out var wide)
            || Int128.CreateTruncating(T.CreateSaturating(wide)) != wide
        )
            return Cost.Impossible;
        return typeof(T) == typeof(long) ? Cost.Exact : Cost.Step;
    }

    public override void Push(LuaStack stack, T value)
    {
        // Below the limit a double holds the integer exactly. From 1e14 on the 64 bits are sent
        // unchanged, so the largest ulong travels as -1 and is read as unsigned.
        var number = double.CreateTruncating(value);
        if (Math.Abs(number) < LargestPlainNumber)
            lua_pushnumber(stack.State, number);
        else
            WideIntegers.Push(stack, long.CreateTruncating(value), signed: T.IsNegative(T.MinValue));
    }

    protected override T Convert(LuaStack stack, int index) =>
        WideIntegers.TryRead(stack, index, out var wide)
            ? T.CreateTruncating(wide)
            : T.CreateSaturating(stack.NumberAt(index));

    /// <summary>
    /// The upper bound is exclusive, so that a fraction above the maximum can still be cut off: a
    /// byte takes 255.9 but not 256. For long, MaxValue already rounds up to 2^63 as a double, and
    /// 2^63 is refused. NaN fails both comparisons.
    /// </summary>
    private static bool Holds(double number) =>
        number >= double.CreateTruncating(T.MinValue) && number < double.CreateTruncating(T.MaxValue) + 1;
}

/// <summary>LuaJIT's own boxed 64-bit integers, written <c>1LL</c> and <c>1ULL</c>.</summary>
internal static unsafe class WideIntegers
{
    public static bool TryRead(LuaStack stack, int index, out Int128 value)
    {
        value = 0;
        if (stack.TypeAt(index) != LuaType.CData || stack.ObjectAt(index) != null)
            return false;

        // The helper goes on the stack before the copy is made, so the index must be absolute; -1
        // would now mean the helper. It answers true, false or nil, and nil means this is not a
        // 64-bit integer.
        stack.PushHelper(Helper.IsSigned);
        stack.PushCopy(index);
        stack.Call(1, 1);
        var isSigned = stack.Read<bool?>(-1);
        stack.Pop();
        if (isSigned == null)
            return false;

        var bits = *(long*)stack.AddressAt(index);
        value = isSigned.Value ? (Int128)bits : (ulong)bits;
        return true;
    }

    public static void Push(LuaStack stack, long bits, bool signed)
    {
        // The helper's result stays on top and its eight bytes are overwritten in place, so the
        // bits never pass through a double.
        stack.PushHelper(signed ? Helper.Int64 : Helper.UInt64);
        stack.Call(0, 1);
        *(long*)stack.AddressAt(-1) = bits;
    }
}
