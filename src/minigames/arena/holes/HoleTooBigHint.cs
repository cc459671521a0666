namespace Krin.MiniGames.Arena.Holes;

/// <summary>
/// The hint that a weapon over the opening is too big for the hole yet: its first child shows while the hole stands
/// under such a weapon, and a moment longer, so that a weapon that will not fall says why. Once the time is up the
/// swallowing is over, and the hint goes for good, though the hole stops under such a weapon.
/// </summary>
public sealed class HoleTooBigHint : Component
{
    /// <summary>How long the hint stays after the hole was last under a weapon too big for it.</summary>
    public const float ShownSeconds = 1.5f;

    private float left;
    private bool over;

    /// <summary>The hint's text, the group's first child.</summary>
    public Transform? Text => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    public bool Showing => Text is { Owner.IsActive: true };

    /// <summary>Shows the hint, or keeps it showing, for a while from now.</summary>
    public void Show()
    {
        if (over)
            return;
        left = ShownSeconds;
        Text?.Owner.SetActive(true);
    }

    /// <summary>Hides the hint for the rest of the level: nothing is swallowed any more.</summary>
    public void End()
    {
        (over, left) = (true, 0);
        Text?.Owner.SetActive(false);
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
