namespace RarovAror;

/// <summary>What one opening of the jelly puzzle holds: its record, its loads, its music and the level that stands.</summary>
public sealed class JellyOpening : Opening
{
    public RarovArorData OriginData = new();

    /// <summary>No result acts before the opening's level stands.</summary>
    public bool IsEnd = true;

    public int LoadsDone;
    public SoundClip? Music;
    public JellyLevel? Jelly;
}
