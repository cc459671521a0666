namespace ZuzAzodov;

/// <summary>A record for the host's store, which this game declares and never keeps.</summary>
public sealed class ZuzAzodovGameData
{
    public long score;
    public long gold;
}
