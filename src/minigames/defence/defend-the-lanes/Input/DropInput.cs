namespace ZovoDeruzir;

/// <summary>
/// Turns the pointer over the field into drops of the picked kind. A press, a drag that begins once the pointer has
/// left its press point, each step of that drag and its end reach the kind of input as its own handlers. A drop
/// needs the energy for it and a free place, which the battle may move a little.
/// </summary>
public abstract class DropInput : Component
{
    public const float DragSpacing = 2;

    [NotSaved]
    public bool isDragging;

    /// <summary>Where the last drag step took place; a press does not move it, nor does a new drag.</summary>
    [NotSaved]
    public Vector3 lastGenPos = new(float.MaxValue);

    [NotSaved]
    public float currentDis;

    [NotSaved]
    public int dropCount;

    [NotSaved]
    private bool held,
        dragBegun;

    [NotSaved]
    private Vector2 pressedAt;

    /// <summary>The card that took the press under way, if a card did.</summary>
    [NotSaved]
    private BuyUnit? pressedCard;

    protected Camera? cellCam => this.Mgr<CameraMgr>()?.camMain;

    protected override void OnFrame()
    {
        FollowCardPress();
        if (Input.PointerPressed && !EventSystem.IsPointerOverObject())
        {
            (held, dragBegun, pressedAt) = (true, false, Input.MousePosition);
            OnPointerDown();
        }
        else if (held && Input.PointerHeld)
            Follow();
        if (held && Input.PointerReleased)
        {
            // The finger may have moved on in the frame it let go: that last stretch is part of the drag.
            if (dragBegun)
            {
                OnDrag();
                OnEndDrag();
            }
            OnPointerUp();
            (held, dragBegun) = (false, false);
        }
    }

    protected virtual void OnPointerDown() { }

    /// <summary>A card was pressed and let go over the field: a drag from a card, which places nothing.</summary>
    protected virtual void OnCardDraggedOntoField() { }

    protected virtual void OnPointerUp() { }

    protected abstract void OnBeginDrag();

    protected abstract void OnDrag();

    protected abstract void OnEndDrag();

    /// <summary>Where the pointer's ray meets the ground, if it does.</summary>
    protected bool GroundUnderPointer(out Vector3 point)
    {
        point = default;
        if (cellCam is not { } camera)
            return false;
        if (
            !World3D.Raycast(
                camera.ScreenPointToRay(Input.MousePosition),
                out var hit,
                mask: LayerUtils.GetGroundLayerMask()
            )
        )
            return false;
        point = hit.Point;
        return true;
    }

    /// <summary>Whether the drag has come far enough from the last drop point to drop again there.</summary>
    protected bool FarEnough(Vector3 point)
    {
        currentDis = Vector3.Distance(lastGenPos, point);
        return currentDis >= DragSpacing;
    }

    /// <summary>Drops the picked kind at the point, or at the free place beside it that the battle finds.</summary>
    protected bool TryDrop(Vector3 point)
    {
        var units = this.Mgr<UnitMgr>()!;
        var battle = this.Mgr<ZovoDeruzirGameMgr>()!;
        if (battle.isProgressFinish || !units.CheckEnergy() || !battle.CheckPositionCanDrop(point, out var moved))
            return false;
        if (moved != Vector3.Zero)
            Log.Info("relocate!!");
        var at = moved != Vector3.Zero ? moved : point;
        Log.Info("Gen Unit" + at);
        if (units.CloneCurrent(at, battle.unitParent) is null)
            return false;
        dropCount++;
        return true;
    }

    /// <summary>Notices a press that a card takes and that ends over the field, away from every button.</summary>
    private void FollowCardPress()
    {
        if (Input.PointerPressed)
        {
            pressedCard = EventSystem.PressedObject()?.GetComponentInParent<BuyUnit>();
            pressedAt = Input.MousePosition;
        }
        if (pressedCard is null || !Input.PointerReleased)
            return;
        pressedCard = null;
        bool dragged = Vector2.Distance(Input.MousePosition, pressedAt) >= EventSystem.DragThreshold;
        if (dragged && !EventSystem.IsPointerOverObject() && GroundUnderPointer(out _))
            OnCardDraggedOntoField();
    }

    private void Follow()
    {
        if (dragBegun)
            OnDrag();
        else if (Vector2.Distance(Input.MousePosition, pressedAt) >= EventSystem.DragThreshold)
        {
            dragBegun = true;
            OnBeginDrag();
        }
    }
}

/// <summary>
/// The drop input of the battle. A tap drops one of the picked kind; while dragging is open, a drag drops one more
/// every two units of the finger's way over the ground.
/// </summary>
public sealed class InputMgr : DropInput
{
    [NotSaved]
    public bool OpenDrag = true;

    [NotSaved]
    public bool isPointDown;

    public void Init() => this.Mgr<UnitMgr>()?.Clear();

    protected override void OnPointerDown()
    {
        if (!GroundUnderPointer(out var point))
            return;
        Log.Info("raySuccess");
        if (!this.Mgr<UnitMgr>()!.CheckEnergy())
            return;
        isPointDown = true;
        TryDrop(point);
    }

    protected override void OnPointerUp() => isPointDown = false;

    protected override void OnCardDraggedOntoField() => this.Mgr<UIMgr>()?.ShowPlaceTip();

    protected override void OnBeginDrag()
    {
        if (!OpenDrag || !GroundUnderPointer(out _))
            return;
        Log.Info("raySuccess");
        if (this.Mgr<UnitMgr>()!.CheckEnergy())
            isDragging = true;
    }

    protected override void OnDrag()
    {
        if (!OpenDrag || !isDragging || !GroundUnderPointer(out var point) || !FarEnough(point))
            return;
        lastGenPos = point;
        TryDrop(point);
    }

    protected override void OnEndDrag()
    {
        if (OpenDrag && isDragging)
            isDragging = false;
    }
}
