namespace ZovoDeruzir;

/// <summary>
/// Drops the picked kind where the finger touches the ground, and a further one every two units of travel while the
/// finger drags. A drop needs the energy for it and a free place, which the battle may move a little.
/// </summary>
public abstract class DropInput : Component
{
    public const float DragSpacing = 2;

    [NotSaved]
    public bool isDragging;

    [NotSaved]
    public Vector3 lastGenPos = new(float.MaxValue);

    [NotSaved]
    public int dropCount;

    protected static Camera? Camera => RuvGame.GetMgr<CameraMgr>()?.camMain;

    protected override void OnFrame()
    {
        if (Input.PointerPressed && !EventSystem.IsPointerOverObject())
            Press();
        else if (isDragging && Input.PointerHeld)
            Move();
        if (isDragging && Input.PointerReleased)
            Release();
    }

    /// <summary>Where the pointer's ray meets the ground, if it does.</summary>
    protected static bool GroundUnderPointer(out Vector3 point)
    {
        point = default;
        if (Camera is not { } camera)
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

    protected virtual void Press()
    {
        if (!GroundUnderPointer(out var point) || !RuvGame.GetMgr<UnitMgr>()!.CheckEnergy())
            return;
        isDragging = true;
        TryDrop(point);
    }

    protected virtual void Move()
    {
        if (GroundUnderPointer(out var point) && Vector3.Distance(lastGenPos, point) >= DragSpacing)
            TryDrop(point);
    }

    protected virtual void Release() => isDragging = false;

    protected bool TryDrop(Vector3 point)
    {
        lastGenPos = point;
        var units = RuvGame.GetMgr<UnitMgr>()!;
        var battle = RuvGame.GetMgr<ZovoDeruzirGameMgr>()!;
        if (battle.isProgressFinish || !units.CheckEnergy() || !battle.CheckPositionCanDrop(point, out var moved))
            return false;
        if (moved != Vector3.Zero)
            Log.Info("relocate!!");
        var at = moved != Vector3.Zero ? moved : point;
        if (units.CloneCurrent(at, battle.unitParent) is null)
            return false;
        Log.Info("Gen Unit" + at);
        dropCount++;
        return true;
    }
}

/// <summary>The drop input of the battle, once the cards may be used.</summary>
public sealed class InputMgr : DropInput
{
    [NotSaved]
    public bool OpenDrag = true;

    protected override void Press()
    {
        if (OpenDrag)
            base.Press();
    }
}
