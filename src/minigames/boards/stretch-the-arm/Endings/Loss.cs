namespace ThiefPuzzleEnter;

/// <summary>How a loss ends: with the level's usual fail picture unless the hazard's own end takes its place.</summary>
internal sealed class Loss
{
    public bool ShowsUsualPicture = true;

    /// <summary>The hazard's move has cleared the usual picture.</summary>
    public bool IsOwn => !ShowsUsualPicture;
}
