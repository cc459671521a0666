namespace RadiVoduz;

/// <summary>The ink left, as a number beside the ink bar.</summary>
public sealed partial class UIGame
{
    public UICounter? inkCount;

    /// <summary>A stroke may overspend the ink, but the counter shows no less than none.</summary>
    public void ShowInkLeft(int left) => inkCount?.Count = Math.Max(0, left);
}
