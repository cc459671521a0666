namespace ArcShooter;

/// <summary>The units of the level timer's delays, as the engine's timer counts them.</summary>
public enum PETimeUnit
{
    Millisecond = TimeUnit.Millisecond,
    Second = TimeUnit.Second,
    Minute = TimeUnit.Minute,
    Hour = TimeUnit.Hour,
    Day = TimeUnit.Day,
}
