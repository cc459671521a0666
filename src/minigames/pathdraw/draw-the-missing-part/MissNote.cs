namespace RurodadavErida;

/// <summary>
/// A line that tells the player a stroke did not complete the picture, shown for a moment after each such stroke, so
/// that a stroke that vanishes is not taken for one that was never seen.
/// </summary>
public sealed class MissNote : Component
{
    private const float DefaultSeconds = 1.8f;

    /// <summary>What is shown and hidden; set with the level.</summary>
    public SceneObject? note;
    public float showFor = DefaultSeconds;

    [NotSaved]
    public float left;

    /// <summary>Whether the line is on the screen now.</summary>
    public bool IsShown => note?.IsActive == true;

    public void Show()
    {
        left = showFor;
        note?.SetActive(true);
    }

    public void Hide()
    {
        left = 0;
        note?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (left <= 0)
            return;
        left -= Time.Delta;
        if (left <= 0)
            Hide();
    }
}
