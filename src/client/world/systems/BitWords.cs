namespace Krin.World;

/// <summary>One bit per item, kept from frame to frame so that scheduling allocates nothing once it has grown.</summary>
internal sealed class BitWords
{
    public ulong[] Words { get; private set; } = [];

    public int Length { get; private set; }

    /// <summary>Zeroes room for <paramref name="count"/> items. The jobs that used the words must be done.</summary>
    public void Reset(int count)
    {
        Length = JobBatches.Words(count);
        if (Words.Length < Length)
            Words = new ulong[Math.Max(Length, Words.Length * 2)];
        else
            Array.Clear(Words, 0, Length);
    }

    /// <summary>A plain read-or-write: only the batch that owns the word writes it.</summary>
    public static void Set(ulong[] words, int item) => words[item / JobBatches.WordBits] |= 1UL << item;
}
