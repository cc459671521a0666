/*
 * Offers Lua scripts a spread of C# member shapes to bind to, among them overloads, ref and out
 * parameters, generics, events, iterators and chained constructors. The bodies are tiny and their
 * results tell which member ran, as when each Pick overload returns its own word. ScriptTest makes
 * Gadget, Suit, Sides and Till globals and turns results into text, so a changed name, default or
 * return value shows up in scripts. Gadget.Made is static and outlives a single script
 * environment.
 */
using System.Collections;

namespace Krin.Lua.Samples;

public enum Suit
{
    Clubs,
    Hearts = 2,
}

[Flags]
public enum Sides
{
    Left = 1,
    Right = 2,
}

public interface IGame
{
    int Level { get; set; }

    bool Open(int level, Action<string> report, out string title);

    void Close();
}

public class Animal
{
    public virtual string Sound() => "...";
}

public sealed class Wolf : Animal
{
    public override string Sound() => "howl";
}

public class Gadget(string name = "plain")
{
    public const Suit Trump = Suit.Hearts;

    public static int Made = 3;

    public readonly string Name = name;
    public Vector3 Position;
    public Action<int>? Changed;
    public object? Anything;

    public delegate int Splitter(int whole, ref int carry, out string label);

    public event Action<string>? Rang;

    public float Speed { get; set; }
    public List<int> Numbers { get; set; } = [5, 6];
    public Dictionary<string, float> Weights { get; set; } = new() { ["a"] = 1.5f };
    public string[] Words { get; set; } = ["x", "y"];

    public string this[int index] => $"item {index}";

    public static string Pick(int value) => "int";

    public static string Pick(float value) => "float";

    public static string Pick(string value) => "string";

    public static string Pick(Suit value) => "suit";

    public static string Pick(Animal value) => "animal";

    public static string Pick(Wolf value) => "wolf";

    public static string Pick(object value) => "object";

    public static string Pick(int[] values) => "ints";

    public static string Pick(string[] values) => "strings";

    /// <summary>
    /// With a name alone, "Ann" gives "Ann 2 Hearts"; a null suit prints as nothing and leaves a
    /// trailing space.
    /// </summary>
    public static string Greet(string who, int times = 2, Suit? suit = Suit.Hearts) => $"{who} {times} {suit}";

    public static int Sum(int first, params int[] rest) => first + rest.Sum();

    /// <summary>
    /// Operands run left to right, so the remainder is taken before value is halved: 7 gives
    /// remainder 1, value 3 and true, while 0 gives 0, 0 and false.
    /// </summary>
    public static bool Halve(ref int value, out int remainder) => (remainder = value % 2) + (value /= 2) > 0;

    public static long Next(long value) => value + 1;

    public static ulong Largest() => ulong.MaxValue;

    public static byte[] Reverse(byte[] bytes) => [.. bytes.AsEnumerable().Reverse()];

    public static string NameOf<T>() => typeof(T).Name;

    public static T First<T>(IEnumerable<T> items) => items.First();

    public static string Split(Splitter split)
    {
        var carry = 1;
        // The holes fill in order, so carry and label are read after the callback has set them.
        return $"{split(7, ref carry, out var label)} {carry} {label}";
    }

    public static IEnumerator Steps()
    {
        yield return 4;
    }

    public static void Fail() => throw new InvalidOperationException("broken gadget");

    public static void Run(Action action) => action();

    public static string Read(LuaTable table) => table.Get<string>("key")!;

    public void Ring(string tone) => Rang?.Invoke(tone);

    public sealed class Spring
    {
        public int Turns = 9;
    }
}

public static class GadgetExtensions
{
    public static string Shout(this Gadget gadget, string suffix) => gadget.Name + suffix;

    public static T Faster<T>(this T gadget)
        where T : Gadget
    {
        gadget.Speed++;
        return gadget;
    }
}

[Patchable]
public class Till : Animal
{
    public string Log = "init";

    /// <summary>
    /// The field initializer runs first, so Log becomes "init body"; the other constructor chains
    /// here and ends with the same Log.
    /// </summary>
    public Till() => Log += " body";

    public Till(int coins)
        : this() => Coins = coins;

    public int Coins { get; set; }

    public static bool TryParse(string text, ref int count, out Vector2 size)
    {
        size = default;
        return false;
    }

    public int Add(int amount) => Coins += amount;

    /// <summary>
    /// Counts the amounts and leaves Coins alone, unlike the other two overloads.
    /// </summary>
    public int Add(ReadOnlySpan<int> amounts) => amounts.Length;

    public int Add(int amount, in int times) => Coins += amount * times;

    public T Echo<T>(T value) => value;

    public override string Sound() => "ka-ching";

    public int Drain()
    {
        // The body runs before the test, so 3 coins drain to 0 but an empty till goes to -1.
        do Coins--;
        while (Coins > 0);
        return Coins;
    }
}

[Patchable]
public class Crate<T>
{
    public T? Take() => default;
}
