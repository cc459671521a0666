using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>
/// While a crate holds the hand, an arrow beside it points the way that frees it: a drag that leads back into the
/// crate, or along its side, leaves the hand where it is, which nothing else on the screen would tell.
/// </summary>
internal sealed class BlockedCue(Image? arrow, HandState hand)
{
    /// <summary>How far from the hand's middle the arrow's middle stands.</summary>
    private const float Apart = HandControl.HandRadius + 34;

    public void Show()
    {
        if (arrow is null)
            return;
        bool held = hand.isStart && !hand.isCanMove && hand._lastDir.LengthSquared() > 0;
        if (arrow.Owner.IsActive != held)
            arrow.Owner.SetActive(held);
        if (!held)
            return;
        Vector2 away = -Vector2.Normalize(hand._lastDir);
        ((LayoutRect)arrow.Transform).AnchoredPosition = HandControl.Shown(hand._curHandPos + away * Apart);
        arrow.Transform.LocalEulerAngles = new(0, 0, ArmCell.SignedAngle(Vector2.UnitY, away));
    }

    /// <summary>Whether the arrow shows, and the way it points.</summary>
    public Vector2? Pointing => arrow is { Owner.IsActive: true } ? -Vector2.Normalize(hand._lastDir) : null;
}
