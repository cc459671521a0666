namespace Krin.Testing;

/// <summary>
/// Seeded damage to a valid input, for checking that a parser refuses what it cannot read. The suite runs a few
/// thousand rounds of each target; <c>KRIN_FUZZ_ROUNDS</c> asks for more and <c>KRIN_FUZZ_SEED</c> for other ones.
/// </summary>
public static class Fuzz
{
    /// <summary>The trait that marks a fuzz target, so that a long run can pick them out.</summary>
    public const string Category = "Fuzz";

    private const int MostEdits = 4;
    private const int LongestRun = 64;
    private static readonly byte[] Telling =
    [
        0,
        0x7F,
        0x80,
        0xFF,
        (byte)'<',
        (byte)'"',
        (byte)'-',
        (byte)'9',
        (byte)'{',
    ];

    /// <summary>The suite's figure, unless a longer run was asked for.</summary>
    public static int Rounds(int quick) =>
        int.TryParse(Environment.GetEnvironmentVariable("KRIN_FUZZ_ROUNDS"), out int asked) && asked > 0
            ? asked
            : quick;

    private static int Seed =>
        int.TryParse(Environment.GetEnvironmentVariable("KRIN_FUZZ_SEED"), out int seed) ? seed : 1;

    /// <summary>Runs the check on mutations of the valid input. A failure names its round and seed, which repeat it.</summary>
    public static void Run(byte[] valid, int quick, Action<byte[]> check) =>
        Run(quick, random => Mutate(valid, random), check);

    /// <summary>
    /// Runs the check on inputs that the maker draws from the round's own generator, seeded from the run's seed, so
    /// that a failure repeats from its round and seed alone.
    /// </summary>
    public static void Run<T>(int quick, Func<Random, T> make, Action<T> check)
    {
        int seed = Seed;
        for (int round = 0, rounds = Rounds(quick); round < rounds; round++)
        {
            T input = make(new Random(RoundSeed(seed, round)));
            try
            {
                check(input);
            }
            catch (Exception failure)
            {
                string size = input is byte[] bytes ? $" on {bytes.Length} bytes" : "";
                throw new InvalidOperationException(
                    $"Round {round} of seed {seed} failed{size}: {failure.Message}",
                    failure
                );
            }
        }
    }

    /// <summary>
    /// The same for a seed and round in every process: the runtime's own hash combination is seeded afresh in each,
    /// so a failure found with it could not be repeated.
    /// </summary>
    private static int RoundSeed(int seed, int round) =>
        (int)((((ulong)(uint)seed << 32) | (uint)round) * 0x9E3779B97F4A7C15UL >> 32);

    /// <summary>One to four edits: a flipped bit, a telling byte, a run removed, repeated or made up, or a cut end.</summary>
    public static byte[] Mutate(byte[] valid, Random random)
    {
        var bytes = new List<byte>(valid);
        for (int edits = random.Next(1, MostEdits + 1); edits > 0; edits--)
            Edit(bytes, random);
        return [.. bytes];
    }

    private static void Edit(List<byte> bytes, Random random)
    {
        int at = random.Next(bytes.Count + 1);
        int run = Math.Min(random.Next(1, LongestRun), bytes.Count - at);
        switch (random.Next(6))
        {
            case 0 when at < bytes.Count:
                bytes[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1 when at < bytes.Count:
                bytes[at] = Telling[random.Next(Telling.Length)];
                break;
            case 2:
                bytes.RemoveRange(at, run);
                break;
            case 3:
                bytes.InsertRange(at, bytes.GetRange(at, run));
                break;
            case 4:
                bytes.InsertRange(at, Enumerable.Range(0, random.Next(1, 9)).Select(_ => (byte)random.Next(256)));
                break;
            default:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
        }
    }
}
