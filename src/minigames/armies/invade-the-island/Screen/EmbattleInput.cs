namespace IslandWar;

/// <summary>
/// Drags soldiers in the embattle view: a card from the hand onto a boat's place, a soldier from one place to another
/// (the two swap), or back onto the hand, which gives its energy back. A short tap on a card is the card's own.
/// </summary>
public sealed class EmbattleInput : Component
{
    private int mTouchSoliderID = -1;
    private int mCardUIIndex = -1;
    private int mBoatIndex = -1;
    private int mSlotIndex = -1;
    private Vector2 mTouchDownPos;

    public int TouchCardUIIndex => mCardUIIndex;

    protected override void OnFrame()
    {
        if (WorldManager.Instance is not { CurGameState: EGameState.Embattle } world)
            return;
        if (Input.PointerPressed && mTouchSoliderID < 0)
            Press(world);
        else if (mTouchSoliderID >= 0 && Input.PointerHeld)
            world.Screen.FollowDrag(mCardUIIndex, Input.MousePosition - mTouchDownPos);
        else if (mTouchSoliderID >= 0 && Input.PointerReleased)
            Release(world);
    }

    protected override void OnDisable()
    {
        if (mTouchSoliderID >= 0 && mBoatIndex >= 0)
            WorldManager.Instance?.ReadyMgr.AddSolider2Slot(mBoatIndex, mSlotIndex, mTouchSoliderID);
        EndDrag(WorldManager.Instance);
    }

    private void Press(WorldManager world)
    {
        mTouchDownPos = Input.MousePosition;
        if (world.Screen.RaycastCardInfo(mTouchDownPos) is { } card)
        {
            if (world.Screen.CheckEnergyEnough(world.Screen.Hand[card]))
                (mCardUIIndex, mTouchSoliderID) = (card, world.Screen.Hand[card]);
        }
        else if (
            world.ReadyMgr.RaycastSlotInfo(mTouchDownPos, out var boat, out var slot, out var solider)
            && solider >= 0
            && world.Screen.GuideStep == EGuideStep.None
        )
        {
            (mBoatIndex, mSlotIndex, mTouchSoliderID) = (boat, slot, solider);
            world.ReadyMgr.AddSolider2Slot(boat, slot, -1);
        }
        if (mTouchSoliderID >= 0)
            IslandSounds.Play(IslandSounds.Drag);
    }

    private void Release(WorldManager world)
    {
        var point = Input.MousePosition;
        var (ready, screen) = (world.ReadyMgr, world.Screen);
        // Over the screen's controls a card is tapped, not dropped: the card's own button takes that.
        var isOverUI = screen.IsOverCardUIZone(point);
        if (
            !isOverUI
            && ready.RaycastSlotInfo(point, out var boat, out var slot, out var there)
            && ready.Boats[boat].IsUnlock
        )
        {
            if (mCardUIIndex >= 0)
                screen.RemoveSoliderIDByIndex(mCardUIIndex);
            ready.AddSolider2Slot(boat, slot, mTouchSoliderID);
            if (there >= 0 && mCardUIIndex >= 0)
                screen.AddSoliderID(there);
            else if (there >= 0)
                ready.AddSolider2Slot(mBoatIndex, mSlotIndex, there);
            screen.ToNextGuideEvent(screen.GuideStep == EGuideStep.Drag1 ? EGuideStep.Drag1 : EGuideStep.Drag2);
            IslandSounds.Play(IslandSounds.Drag);
        }
        else if (mBoatIndex >= 0 && isOverUI)
            screen.AddSoliderID(mTouchSoliderID);
        else if (mBoatIndex >= 0)
            ready.AddSolider2Slot(mBoatIndex, mSlotIndex, mTouchSoliderID);
        EndDrag(world);
    }

    private void EndDrag(WorldManager? world)
    {
        (mTouchSoliderID, mCardUIIndex, mBoatIndex, mSlotIndex) = (-1, -1, -1, -1);
        world?.Screen.FollowDrag(-1, Vector2.Zero);
    }
}
