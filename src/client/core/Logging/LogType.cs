namespace Krin.Base;

/// <summary>The kinds of entry in a log file, which begins each entry with its kind's name.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
