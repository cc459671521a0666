namespace ThiefPuzzleEnter;

/// <summary>
/// A crate that the arm wraps round: the hand that runs into it stops, and a piece of the arm that touches it bends
/// at the contact, unless a bend just let go is still being confirmed.
/// </summary>
public sealed class ObsTrigger : Component, IContactEnter2D, IContactStay2D, IContactExit2D
{
    /// <summary>In that level this crate bends a piece even while a release is being confirmed.</summary>
    private const string BendsWhileConfirming = "wu3";

    /// <summary>The arm that this crate bends, given when the level starts.</summary>
    private HandControl? arm;

    /// <summary>The crate watches for this arm.</summary>
    internal void Watch(HandControl hand) => arm = hand;

    public void OnContactEnter(Contact2D contact)
    {
        if (arm is not { } hand)
            return;
        var point = hand.DesignOfWorld(contact.Point);
        if (IsHand(contact))
        {
            (hand.isCanMove, hand.isHandIn) = (false, true);
            hand.SetHandCollisionDir(point);
            return;
        }
        if (hand.CellOf(contact.Other) is null)
            return;
        if (hand.isCheckNewPoint)
        {
            hand.frame = 2;
            if (!(hand.LevelNumber == HandControl.WuLevel && Owner.Name == BendsWhileConfirming))
                return;
        }
        hand.CreateOnePoint(point, isStay: false, Owner);
    }

    public void OnContactStay(Contact2D contact)
    {
        if (arm is not { } hand || hand.CellOf(contact.Other) is not { } cell)
            return;
        switch (cell.Tag)
        {
            case ArmTag.tag9:
                hand.frame = 2;
                break;
            case ArmTag.tag1:
                cell.Tag = ArmTag.tag2;
                (hand.isCheckNewPoint, hand.isCanMove) = (false, true);
                hand.CreateOnePoint(hand.DesignOfWorld(contact.Point), isStay: true, Owner);
                break;
        }
    }

    public void OnContactExit(Contact2D contact)
    {
        if (arm is not { } hand)
            return;
        if (IsHand(contact))
        {
            hand.isHandIn = false;
            return;
        }
        if (hand.CellOf(contact.Other) is { Tag: ArmTag.tag9 or ArmTag.tag1 } cell)
        {
            cell.Tag = ArmTag.tag2;
            hand.isCheckNewPoint = false;
        }
    }

    private static bool IsHand(Contact2D contact) =>
        contact.Other.Owner.Name.Contains("hand", StringComparison.Ordinal);
}
