namespace Chores;

/// <summary>The ids of the game's events.</summary>
public static class EventDefine
{
    public const int Defeat = 100;
    public const int Win = 101;
    public const int Start = 102;

    /// <summary>Carries a ray hit.</summary>
    public const int StartClean = 103;

    public const int TriggerCollectable = 104;
}
