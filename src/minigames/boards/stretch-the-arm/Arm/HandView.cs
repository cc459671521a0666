using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>The hand's picture: where it shows, its open and reaching looks, and what it carries home.</summary>
internal sealed class HandView(Image? handObj, Sprite?[] handImgs)
{
    /// <summary>The hand reaches out at this share of its size.</summary>
    public const float ReachingScale = 0.8f;

    /// <summary>Out of sight, where the hand goes when the level is over.</summary>
    private static readonly Vector2 OffScreen = new(-4000, 0);

    /// <summary>Places the hand's picture at a design point.</summary>
    public void Place(Vector2 design)
    {
        if (handObj is not null)
            Rect(handObj).AnchoredPosition = HandControl.Shown(design);
    }

    public void TurnTo(float degrees)
    {
        if (handObj is not null)
            handObj.Transform.LocalEulerAngles = new(0, 0, degrees);
    }

    /// <summary>The hand opens to reach, a little smaller and upright.</summary>
    public void Reach()
    {
        if (handObj is null)
            return;
        Show(handImgs[1]);
        handObj.Owner.Transform.LocalScale = new Vector3(ReachingScale);
        handObj.Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>The open hand, as at the start and when it brings something home.</summary>
    public void Open() => Show(handImgs[0]);

    public void MoveAway()
    {
        if (handObj is not null)
            Rect(handObj).AnchoredPosition = OffScreen;
    }

    /// <summary>The hand as a level finds it: open, of its own size, out of sight.</summary>
    public void Reset()
    {
        if (handObj is null)
            return;
        Open();
        handObj.Owner.Transform.LocalScale = Vector3.One;
        MoveAway();
    }

    /// <summary>A thing of the scene leaves its place and rides in the hand at a point of it.</summary>
    public void Carry(Image? view, Vector2 inHand)
    {
        if (view is null || handObj is null)
            return;
        view.Owner.Transform.SetParent(handObj.Transform, keepWorldPose: false);
        Rect(view).AnchoredPosition = inHand;
    }

    /// <summary>Whatever the hand carries goes.</summary>
    public void DropCarried()
    {
        foreach (var carried in handObj?.Transform.Children ?? [])
            carried.Owner.Destroy();
    }

    /// <summary>Whether a collider is the hand's own.</summary>
    public bool Owns(Collider2D collider) => handObj is not null && collider.Owner == handObj.Owner;

    private void Show(Sprite? picture)
    {
        if (handObj is null)
            return;
        handObj.Sprite = picture;
        handObj.SetNativeSize();
    }

    private static LayoutRect Rect(Image image) => (LayoutRect)image.Transform;
}
