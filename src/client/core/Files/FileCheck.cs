namespace Krin.Base;

/// <summary>How a file compares with its list entry.</summary>
public enum FileVerdict
{
    Match,
    Missing,
    WrongSize,
    WrongCrc,
}

/// <summary>A verdict with the figures found; <paramref name="Crc"/> is 0 when the file was not read.</summary>
public readonly record struct FileCheck(FileVerdict Verdict, long Size, uint Crc)
{
    public bool IsMatch => Verdict == FileVerdict.Match;
}
