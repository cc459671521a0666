namespace RurodadavErida;

/// <summary>What one opening of the picture game holds: its operations, its record and the level that stands.</summary>
public sealed class PictureOpening : Opening
{
    public Dictionary<string, Action>? Operations;
    public GameDataDemo? OriginData;
    public PictureLevel? Picture;
}
