namespace LiveMoreLevel;

/// <summary>What one opening of the wave shooter holds: the level it made, and whether the game waits on a choice.</summary>
public sealed class WaveOpening : Opening
{
    public bool HeldForChoice;
    public LevelEnter? LevelEnter;
}
