using VirOzurur;

namespace IslandWar;

/// <summary>
/// Drags soldiers in the embattle view: a card from the hand onto a boat's place, a soldier from one place to another
/// (the two swap), or back onto the hand, which gives its energy back. A quick tap on a card puts its soldier on the
/// first free place. While the finger is over the scene the soldiers float after it above the boats.
/// </summary>
public sealed class EmbattleInput : Component, IIslandPart
{
    /// <summary>A press on a card shorter than this is a tap.</summary>
    private const float TapSeconds = 0.2f;

    /// <summary>Over the scene the dragged card stands this far above the finger, clear of the soldiers.</summary>
    private const float CardLift = 150;

    private const float CardGlideSeconds = 0.15f;

    public SoliderCardUI? mDragCardUI;
    public CanvasGroup? mDragCardNameGroup;
    public Label? mDragCardNameTxt;

    private int mTouchSoliderID = -1;
    private int mCardUIIndex = -1;
    private int mBoatIndex = -1;
    private int mSlotIndex = -1;
    private bool mIsOverUI;
    private float mTouchDownTime;
    private IslandGame? game;

    public int TouchCardUIIndex => mCardUIIndex;

    public bool IsDragging => mTouchSoliderID >= 0;

    public void Join(IslandGame game) => this.game = game;

    protected override void OnCreate() => mDragCardUI?.IsVisible = false;

    protected override void OnFrame()
    {
        if (game?.World is not { CurGameState: EGameState.Embattle } world)
            return;
        if (Input.PointerPressed && !IsDragging)
            Press(world);
        else if (IsDragging && Input.PointerHeld)
            Hold(world);
        else if (IsDragging && Input.PointerReleased)
            Release(world);
    }

    protected override void OnDisable()
    {
        var world = game?.World;
        Tweens.Kill(mDragCardUI?.Transform);
        world?.ReadyMgr.RemoveDragSoliderGroup();
        if (IsDragging && mBoatIndex >= 0)
            world?.ReadyMgr.AddSolider2Slot(mBoatIndex, mSlotIndex, mTouchSoliderID);
        EndDrag(world, Input.MousePosition);
    }

    private void Press(WorldManager world)
    {
        var (ready, screen, point) = (world.ReadyMgr, world.Screen, Input.MousePosition);
        if (!ready.RaycastSlotInfo(point, out var boat, out var slot, out var solider))
        {
            if (!screen.RaycastCardInfo(point, out var card, out var cardSolider))
                return;
            if (!screen.CheckEnergyEnough(cardSolider))
            {
                screen.Toast(GameDefine.TextNoEnergy);
                return;
            }
            (mTouchDownTime, mCardUIIndex, mIsOverUI, mTouchSoliderID) = (Time.Elapsed, card, true, cardSolider);
            RefreshDragCard(world, point);
            screen.OnTouchCardUIIndex(mTouchSoliderID);
        }
        else if (screen.GuideStep == EGuideStep.None && solider >= 0)
        {
            (mTouchSoliderID, mBoatIndex, mSlotIndex, mIsOverUI) = (solider, boat, slot, false);
            ready.AddDragSoliderGroup(boat, slot, solider);
            var at = ready.RefreshTouchSoliderGroup(point.ToVector3());
            RefreshDragCard(world, new Vector2(at.X, at.Y + CardLift));
        }
        else
            return;
        game?.Sounds?.PlayDragSolider();
    }

    private void Hold(WorldManager world)
    {
        var (ready, point) = (world.ReadyMgr, Input.MousePosition);
        var isOver = world.Screen.IsOverCardUIZone(point);
        if (isOver != mIsOverUI)
        {
            mIsOverUI = isOver;
            if (isOver)
                ready.RemoveDragSoliderGroup();
            else
                ready.AddDragSoliderGroup(mBoatIndex, mSlotIndex, mTouchSoliderID);
        }
        if (isOver)
            RefreshDragCard(world, point);
        else
        {
            var at = ready.RefreshTouchSoliderGroup(point.ToVector3());
            RefreshDragCard(world, new Vector2(at.X, at.Y + CardLift));
        }
    }

    private void Release(WorldManager world)
    {
        var (ready, screen, point) = (world.ReadyMgr, world.Screen, Input.MousePosition);
        ready.RemoveDragSoliderGroup();
        if (screen.IsOverCardUIZone(point))
            ReleaseOnHand(world, point);
        else if (
            ready.RaycastSlotInfo(point, out var boat, out var slot, out var there)
            // A locked boat never sails: a soldier dropped there would be lost with its energy.
            && ready.Boats[boat].IsUnlock
        )
        {
            if (mCardUIIndex >= 0)
                screen.RemoveSoliderIDByIndex(mCardUIIndex);
            ready.AddSolider2Slot(boat, slot, mTouchSoliderID);
            // A card from the hand that lands on soldiers takes their place: the boat holds no more than before.
            if (there >= 0 && mCardUIIndex >= 0)
            {
                screen.AddSoliderID(there);
                screen.Toast(GameDefine.TextSentBack);
            }
            else
                screen.ToNextGuideEvent(screen.GuideStep == EGuideStep.Drag1 ? EGuideStep.Drag1 : EGuideStep.Drag2);
            if (there >= 0 && mCardUIIndex < 0)
                ready.AddSolider2Slot(mBoatIndex, mSlotIndex, there);
            game?.Sounds?.PlayDragSolider();
        }
        else
        {
            if (ready.RaycastSlotInfo(point, out var lockedBoat, out _, out _) && !ready.Boats[lockedBoat].IsUnlock)
                screen.Toast(GameDefine.TextLockedBoat);
            if (mBoatIndex >= 0)
                ready.AddSolider2Slot(mBoatIndex, mSlotIndex, mTouchSoliderID);
        }
        EndDrag(world, point);
    }

    /// <summary>A soldier from a boat goes back to the hand; a card that was only tapped goes to the first free place.</summary>
    private void ReleaseOnHand(WorldManager world, Vector2 point)
    {
        var screen = world.Screen;
        if (mBoatIndex >= 0)
        {
            screen.AddSoliderID(mTouchSoliderID);
            return;
        }
        var isTap =
            Time.Elapsed - mTouchDownTime < TapSeconds
            && screen.GuideStep == EGuideStep.None
            && screen.RaycastCardInfo(point, out var card, out var solider)
            && card == mCardUIIndex
            && solider == mTouchSoliderID;
        if (isTap && world.ReadyMgr.AddSoliderByOrder(mTouchSoliderID))
        {
            screen.RemoveSoliderIDByIndex(mCardUIIndex);
            game?.Sounds?.PlayDragSolider();
        }
    }

    private void EndDrag(WorldManager? world, Vector2 point)
    {
        (mTouchSoliderID, mCardUIIndex, mBoatIndex, mSlotIndex) = (-1, -1, -1, -1);
        if (world is not null)
            RefreshDragCard(world, point);
        world?.Screen.OnTouchCardUIIndex(-1);
    }

    /// <summary>The card under the finger: hidden without a drag, else gliding to the point, with its name over the scene.</summary>
    private void RefreshDragCard(WorldManager world, Vector2 screenPos)
    {
        if (mDragCardUI is not { } card)
            return;
        var rect = (LayoutRect)card.Transform;
        if (!IsDragging)
        {
            card.IsVisible = false;
            mDragCardNameGroup?.SetGroupVisible(false);
            return;
        }
        Tweens.Kill(rect);
        var local =
            rect.Parent is LayoutRect parent && parent.TryScreenToLocal(screenPos, null, out var at) ? at : screenPos;
        if (card.IsVisible)
            rect.AnchoredPositionTo(local, CardGlideSeconds);
        else
        {
            card.IsVisible = true;
            if (StaticPool.Solider(mTouchSoliderID) is { } row)
                mDragCardNameTxt?.Text = TinyStaticData.TinyLang.Get(row.NameId);
            card.InitByID(mTouchSoliderID);
            rect.AnchoredPosition = local;
        }
        if (mDragCardNameGroup.IsGroupVisible() == mIsOverUI)
            mDragCardNameGroup?.SetGroupVisible(!mIsOverUI);
    }
}
