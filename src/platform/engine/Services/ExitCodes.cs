namespace Krin.Engine;

/// <summary>How the program ended.</summary>
public static class ExitCodes
{
    public const int Normal = 0;
    public const int CannotStart = 1;
    public const int BadUsage = 2;

    /// <summary>An exception or a script error reached the engine in a strict run.</summary>
    public const int Faulted = 3;
}
