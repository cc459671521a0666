namespace ThiefPuzzleEnter;

/// <summary>Scrambles bytes with a one-byte key; scrambling twice gives the bytes back.</summary>
public static class FileUtility
{
    /// <summary>The scrambling key, the same both ways.</summary>
    public const byte m_key = 0x5A;

    public static void Encypt(byte[] data)
    {
        for (int i = 0; i < data.Length; i++)
            data[i] ^= m_key;
    }
}
