namespace ZuzAzodov;

/// <summary>What one opening of the grid puzzle holds: its record, its sounds and its music's volume.</summary>
public sealed class GridOpening : Opening
{
    public ZuzAzodovGameData? OriginData;
    public SoundManager? Sounds;
    public float MusicVolume;
}
