namespace RovOzodiDododared;

/// <summary>The components that draw the dogs' places at random.</summary>
public interface ExtensionToolRandom;

/// <summary>
/// Random draws, each from a fresh generator seeded from the millisecond tick of the part's opening
/// (<see cref="DogPlay.NextSeed"/>). Generators made within one millisecond also count how many came before them in
/// it, or every dog of a field laid out at once would be the same dog. A part that no opening holds draws from a
/// stream of the run's own.
/// </summary>
public static class Extension01
{
    public static long EngineTicks() => (long)(Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Seeds from the clock's tick and the number of seeds taken before in the same tick.</summary>
    public static Func<ulong> Sequenced(Func<long> clock)
    {
        long last = long.MinValue;
        ulong within = 0;
        return () =>
        {
            long tick = clock();
            within = tick == last ? within + 1 : 0;
            last = tick;
            return (ulong)tick * SeedsPerTick + within;
        };
    }

    private const ulong SeedsPerTick = 1_000_003;

    public static int RandomNumber(this ExtensionToolRandom part, int min, int max) => Fresh(part).Next(min, max);

    public static int RandomNumberNotEqual(this ExtensionToolRandom part, int min, int max, int equalOne)
    {
        var random = Fresh(part);
        int value;
        do value = random.Next(min, max);
        while (value == equalOne);
        return value;
    }

    /// <summary>So many distinct values of the range, in the order drawn; none when the range is too small.</summary>
    public static List<int>? RandomUnrepeatNumbers(this ExtensionToolRandom part, int min, int max, int count)
    {
        if (count > max - min)
            return null;
        var random = Fresh(part);
        var drawn = new List<int>(count);
        var taken = new HashSet<int>();
        while (drawn.Count < count)
            if (random.Next(min, max) is var value && taken.Add(value))
                drawn.Add(value);
        return drawn;
    }

    /// <summary>So many values drawn each on its own, repeats allowed, then shuffled.</summary>
    public static int[] GetRandomNumbersWithNoRepeat(this ExtensionToolRandom part, int n, int min, int max)
    {
        var random = Fresh(part);
        var values = new int[n];
        for (int i = 0; i < n; i++)
            values[i] = random.Next(min, max);
        for (int i = n - 1; i >= 0; i--)
        {
            int j = random.Next(0, i + 1);
            (values[i], values[j]) = (values[j], values[i]);
        }
        return values;
    }

    /// <summary>A generator of the next seed of the part's opening; the same seed always draws the same numbers.</summary>
    internal static SeededRandom Fresh(object part) =>
        new(
            part is Component drawer && drawer.InScope<DogPlay>() is { } play
                ? play.NextSeed()
                : Rng.NewStream().NextBits()
        );
}

/// <summary>A small generator of its own seed (xorshift*), independent of the engine's shared one.</summary>
public sealed class SeededRandom(ulong seed)
{
    private ulong state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    public int Next(int min, int max)
    {
        if (max <= min)
            return min;
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        ulong value = (state * 0x2545F4914F6CDD1DUL) >> 33;
        return min + (int)(value % (ulong)(max - min));
    }
}

public static class Extension03
{
    /// <summary>The enumeration's value of that number; a number outside it is an argument error.</summary>
    public static T ParseTEnum<T>(this int value)
        where T : struct, Enum
    {
        if (value < 0 || value >= Enum.GetValues<T>().Length)
            throw new ArgumentException(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "转换枚举类型{0}时，传递入的转换值：{1}超出了枚举变量的范围！",
                    typeof(T).Name,
                    value
                )
            );
        return (T)Enum.ToObject(typeof(T), value);
    }
}
