namespace Krin.MiniGames.Arena.Holes;

/// <summary>
/// The hint that a weapon over the opening is too big for the hole yet: its first child shows while the hole stands
/// under such a weapon, and a moment longer, so that a weapon that will not fall says why.
/// </summary>
public sealed class HoleTooBigHint : Component
{
    /// <summary>How long the hint stays after the hole was last under a weapon too big for it.</summary>
    public const float ShownSeconds = 1.5f;

    private float left;

    /// <summary>The hint's text, the group's first child.</summary>
    public Transform? Text => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    public bool Showing => Text is { Owner.IsActive: true };

    /// <summary>Shows the hint, or keeps it showing, for a while from now.</summary>
    public void Show()
    {
        left = ShownSeconds;
        Text?.Owner.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (left <= 0)
            return;
        left -= Time.Delta;
        if (left <= 0)
            Text?.Owner.SetActive(false);
    }
}
