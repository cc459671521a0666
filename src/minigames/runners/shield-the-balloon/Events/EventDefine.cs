namespace BalloonGuard;

/// <summary>The events of a run.</summary>
public static class EventDefine
{
    public const int Defeat = 100;
    public const int Win = 101;
    public const int Reset = 102;
}
