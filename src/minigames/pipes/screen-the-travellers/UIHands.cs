/*
 * Moves the ring each frame toward the hand's UIPoint, as seen through the level's second camera,
 * and draws alpha as its fill. Prop changes alpha and shows or hides the ring.
 */
namespace AirportSecurity;

/// <summary>The ring that follows the hand and fills while it rests on an item.</summary>
public sealed class UIHands : CheckpointPanel
{
    private const float Follow = 0.5f;

    public LayoutRect? Root;
    public Image? Progress;

    [NotSaved]
    public float alpha;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Prop reaches the ring through the hand, so the level's Hands must already be set here;
        // Hands does that in its own first frame.
        Level?.Hands?.UIHands = this;
    }

    protected override void OnFrame()
    {
        if (Level is not { Hands: { UIPoint: { } point } } level || Root is null)
            return;
        var frisk = level.Cameras.Count > 1 ? level.Cameras[1].GetComponent<Camera>() : null;
        // Halves the remaining distance each frame: 100, 50, 25.
        if (Root.Parent is LayoutRect space && TryPlace(frisk, point.Position, space, out var local))
            Root.AnchoredPosition = Vector2.Lerp(Root.AnchoredPosition, local, Follow);
        Progress?.FillAmount = alpha;
    }

    public void ShowProgress()
    {
        if (Root?.Parent?.Owner is { IsActive: false } ring)
            ring.SetActive(true);
    }

    public void HideProgress()
    {
        if (Root?.Parent?.Owner is { IsActive: true } ring)
            ring.SetActive(false);
    }
}
