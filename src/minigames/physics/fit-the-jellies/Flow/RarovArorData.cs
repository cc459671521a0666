namespace RarovAror;

/// <summary>A record that the game carries and never fills or reads.</summary>
public sealed class RarovArorData
{
    public long gold;
    public long score;
}
