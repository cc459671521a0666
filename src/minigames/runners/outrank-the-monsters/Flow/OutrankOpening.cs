namespace ZiDerOdeDare;

/// <summary>What one opening of the power runner holds: the host's scene settings as it began, and its level's record.</summary>
public sealed class OutrankOpening : Opening
{
    public PublicSettings? PublicSettings;
    public LevelRecord? Record;
}
