/*
 * Draws random values from one 64-bit counter, State, which NextBits moves on by a fixed step and
 * then scrambles. The other members reach NextBits through Value or the whole-number Range. The
 * number and order of draws therefore decide what later calls return, and putting back a saved
 * State replays them.
 */
namespace Krin.Engine;

/// <summary>A seeded source of random numbers (SplitMix64) that gives the same run on every machine.</summary>
public sealed class RandomStream(long seed)
{
    /// <summary>All there is to save and restore.</summary>
    public ulong State { get; set; } = (ulong)seed;

    /// <summary>From 0 up to 1.</summary>
    public float Value => (NextBits() >> 40) / (float)(1 << 24);

    public Vector2 InsideUnitCircle
    {
        get
        {
            // The angle is drawn before the radius; swapping the draws would change what a seed
            // gives. The square root spreads points evenly by area: a draw of 0.25 gives radius
            // 0.5, whose disc holds a quarter of the area.
            var (sine, cosine) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cosine, sine) * MathF.Sqrt(Value);
        }
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            var (sine, cosine) = MathF.SinCos(Value * MathF.Tau);
            float z = Range(-1f, 1f);
            // An even z gives even cover, since equal slices of a sphere's height have equal area.
            return new(new Vector2(cosine, sine) * MathF.Sqrt(1f - z * z), z);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public Quaternion Rotation =>
        Quaternion.FromTo(Vector3.Forward, OnUnitSphere) * Quaternion.Euler(0, 0, Range(0f, 360f));

    public ulong NextBits()
    {
        ulong bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }

    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Never gives <paramref name="max"/>, unless it equals <paramref name="min"/>.</summary>
    public int Range(int min, int max)
    {
        long span = (long)max - min;
        // A reversed range counts down: Range(5, 2) has span -3 and gives 5, 4 or 3. An empty span
        // draws nothing, so State stays put.
        return span == 0 ? min : (int)(min + Math.Sign(span) * (long)(NextBits() % (ulong)Math.Abs(span)));
    }

    /// <summary>
    /// Value stays below 1, so a probability of 1 always passes and 0 never does.
    /// </summary>
    public bool Chance(float probability) => Value < probability;

    /// <summary>
    /// An empty list makes Range return 0, and the indexing then fails.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        // Fisher-Yates from the end: each slot swaps with itself or an earlier one, then stays
        // settled.
        for (int last = items.Count - 1; last > 0; last--)
        {
            int other = Range(0, last + 1);
            (items[last], items[other]) = (items[other], items[last]);
        }
    }
}
