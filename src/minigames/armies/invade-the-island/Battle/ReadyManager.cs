namespace IslandWar;

/// <summary>One of a quay boat's places for a unit.</summary>
public sealed class EmbattleSlot : Component, IIslandPart
{
    private const float PreviewScale = 0.6f;

    private int mIndex;
    private EmbattleBoat? mBoat;
    private int mSoliderID = -1;
    private SoliderGroup? mSoliderGroup;
    private IslandGame? game;

    public int Index => mIndex;

    public EmbattleBoat? Boat => mBoat;

    public int SoliderID => mSoliderID;

    public void Join(IslandGame game) => this.game = game;

    public void Init(EmbattleBoat boat, int index) => (mBoat, mIndex, mSoliderID) = (boat, index, -1);

    public void AddSoliderGroup(int soliderID)
    {
        if (StaticPool.Solider(soliderID) is not { } row || game?.Pool is not { } pool)
            return;
        mSoliderID = soliderID;
        var group = pool.Take(row.GroupKey, Transform.Parent);
        group.Transform.LocalPosition = Transform.LocalPosition;
        group.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        group.Transform.LocalScale = Vector3.One * PreviewScale;
        mSoliderGroup = group.GetComponent<SoliderGroup>()!;
        mSoliderGroup.AddSolider(ECampType.Embattle, soliderID);
    }

    public void RemoveSoliderGroup()
    {
        if (mSoliderGroup is null)
            return;
        mSoliderID = -1;
        mSoliderGroup.RemoveSolider();
        game?.Pool.Recycle(mSoliderGroup.Owner);
        mSoliderGroup = null;
    }
}

/// <summary>A boat at the quay, locked or usable, with up to four places.</summary>
public sealed class EmbattleBoat : Component
{
    public SceneObject? mLockGo;
    public SceneObject? mUnlockGo;
    public List<EmbattleSlot> mSlotArr = [];
    public SceneObject? mSelectedGo;

    private int mIndex;
    private bool mIsUnlock;

    public int Index => mIndex;

    public int Count => mSlotArr.Count;

    public EmbattleSlot? this[int index] => index >= 0 && index < mSlotArr.Count ? mSlotArr[index] : null;

    public bool IsUnlock
    {
        get => mIsUnlock;
        set
        {
            mIsUnlock = value;
            mLockGo?.SetActive(!value);
            mUnlockGo?.SetActive(value);
        }
    }

    /// <summary>Marks the place over which a dragged soldier would land; below 0 marks none.</summary>
    public int SelectedSlotIndex
    {
        set
        {
            if (mSelectedGo is not { } marker)
                return;
            marker.SetActive(this[value] is not null);
            if (this[value] is { } slot)
                marker.Transform.Position = slot.Transform.Position;
        }
    }

    public void Init(int index)
    {
        mIndex = index;
        for (var i = 0; i < mSlotArr.Count; i++)
            mSlotArr[i].Init(this, i);
    }
}

/// <summary>The quay: the boats and their places, and the camera of the ready and embattle views.</summary>
public sealed class ReadyManager : Component, IIslandPart
{
    private const float CameraSeconds = 0.5f;

    private const float FloatSeconds = 0.15f;

    /// <summary>Further than this (squared) the floating soldier jumps to its place instead of gliding.</summary>
    private const float FloatJumpSquared = 1000;

    private const float PreviewScale = 0.6f;

    /// <summary>Every boat's soldier array has this many entries, one for each place.</summary>
    public const int SlotsPerBoat = 4;

    public Camera? mCamera;
    public Vector3 mReadyCameraPos;
    public Vector3 mReadyCameraAngle;
    public Vector3 mEmbattleCameraPos;
    public Vector3 mEmbattleCameraAngle;
    public List<EmbattleBoat> mBoatArr = [];

    /// <summary>How high above the boats a dragged soldier floats, which the view of the quay decides.</summary>
    public float mFloatHeight = 15;

    private SoliderGroup? mDragSoliderGroup;
    private Plane mBoatPlane;
    private IslandGame? game;

    public Camera? Camera => mCamera;

    public SoliderGroup? DragSoliderGroup => mDragSoliderGroup;

    public IReadOnlyList<EmbattleBoat> Boats => mBoatArr;

    public void Join(IslandGame game) => this.game = game;

    public void SetBoatNum(int num)
    {
        for (var i = 0; i < mBoatArr.Count; i++)
            mBoatArr[i].IsUnlock = i < num;
    }

    public void SwitchReadyCamera() => MoveCamera(mReadyCameraPos, mReadyCameraAngle);

    public void SwitchEmbattleCamera() => MoveCamera(mEmbattleCameraPos, mEmbattleCameraAngle);

    /// <summary>The formation: for each usable boat that holds a soldier, the soldier of each place or -1.</summary>
    public Dictionary<int, int[]>? GetBattleSoliderDict()
    {
        Dictionary<int, int[]>? formation = null;
        foreach (var boat in mBoatArr.Where(boat => boat.IsUnlock && boat.Count > 0))
        {
            if (!boat.mSlotArr.Any(slot => slot.SoliderID >= 0))
                continue;
            var soldiers = Enumerable.Repeat(-1, SlotsPerBoat).ToArray();
            for (var i = 0; i < boat.Count && i < SlotsPerBoat; i++)
                soldiers[i] = boat[i]!.SoliderID;
            (formation ??= [])[boat.Index] = soldiers;
        }
        return formation;
    }

    public void ClearAllSlot()
    {
        foreach (var slot in mBoatArr.SelectMany(boat => boat.mSlotArr))
            slot.RemoveSoliderGroup();
    }

    /// <summary>Puts a soldier on a place. A locked boat takes none: it would never sail, and the card would be lost.</summary>
    /// <remarks>A soldier id of -1 only empties the place.</remarks>
    public bool AddSolider2Slot(int boatIndex, int slotIndex, int soliderID)
    {
        if (boatIndex < 0 || boatIndex >= mBoatArr.Count || !mBoatArr[boatIndex].IsUnlock)
            return false;
        if (mBoatArr[boatIndex][slotIndex] is not { } slot)
            return false;
        slot.RemoveSoliderGroup();
        if (soliderID >= 0)
            slot.AddSoliderGroup(soliderID);
        return true;
    }

    /// <summary>The place under a screen point, whatever its boat.</summary>
    public bool RaycastSlotInfo(Vector2 screenPos, out int boatIndex, out int slotIndex, out int soliderID)
    {
        (boatIndex, slotIndex, soliderID) = (-1, -1, -1);
        if (mCamera is null)
            return false;
        var ray = mCamera.ScreenPointToRay(screenPos);
        if (!World3D.Raycast(ray, out var hit, mask: GameDefine.MASK_EMBATTLE_SLOT, triggers: true))
            return false;
        if (hit.Collider.Owner.GetComponent<EmbattleSlot>() is not { Boat: { } boat } slot)
            return false;
        (boatIndex, slotIndex, soliderID) = (boat.Index, slot.Index, slot.SoliderID);
        return true;
    }

    /// <summary>Puts a soldier on the first free place of the usable boats.</summary>
    public bool AddSoliderByOrder(int soliderID)
    {
        var free = mBoatArr
            .Where(boat => boat.IsUnlock)
            .SelectMany(boat => boat.mSlotArr)
            .FirstOrDefault(slot => slot.SoliderID < 0);
        if (free is null)
            return false;
        free.AddSoliderGroup(soliderID);
        return true;
    }

    /// <summary>
    /// Makes the soldiers that float after the finger: from the place that they leave, or out of sight for a card
    /// from the hand until the finger is over a place.
    /// </summary>
    public void AddDragSoliderGroup(int boatIndex, int slotIndex, int soliderID)
    {
        if (StaticPool.Solider(soliderID) is not { } row || game?.Pool is not { } pool)
            return;
        var start = new Vector3(999, 999, 999);
        if (boatIndex >= 0 && slotIndex >= 0 && SlotAt(boatIndex, slotIndex) is { } slot)
        {
            slot.RemoveSoliderGroup();
            start = slot.Transform.Position;
        }
        RemoveDragSoliderGroup();
        var first = mBoatArr.Count > 0 ? mBoatArr[0].Transform : Transform;
        var group = pool.Take(row.GroupKey, Transform);
        group.Transform.LocalRotation = first.LocalRotation * Quaternion.Euler(0, 180, 0);
        group.Transform.Position = start;
        group.Transform.LocalScale = Vector3.One * (PreviewScale * first.LocalScale.X);
        mDragSoliderGroup = group.GetComponent<SoliderGroup>()!;
        mDragSoliderGroup.AddSolider(ECampType.Embattle, soliderID);
    }

    public void RemoveDragSoliderGroup()
    {
        UpdateSelectedSlot(-1, -1);
        if (mDragSoliderGroup is not { } group)
            return;
        Tweens.Kill(group.Transform);
        group.RemoveSolider();
        game?.Pool.Recycle(group.Owner);
        mDragSoliderGroup = null;
    }

    /// <summary>
    /// Moves the floating soldiers after a screen point: over a usable place they stand above it, and the screen point
    /// of that spot comes back; elsewhere they follow the point on their plane.
    /// </summary>
    public Vector3 RefreshTouchSoliderGroup(Vector3 screenPos)
    {
        if (mDragSoliderGroup is not { } group || mCamera is not { } camera)
            return screenPos;
        var ray = camera.ScreenPointToRay(new Vector2(screenPos.X, screenPos.Y));
        if (
            World3D.Raycast(ray, out var hit, mask: GameDefine.MASK_EMBATTLE_SLOT, triggers: true)
            && hit.Collider.Owner.GetComponent<EmbattleSlot>() is { Boat: { IsUnlock: true } boat } slot
        )
        {
            var target = slot.Transform.Position with { Y = FloatHeightY };
            FloatTo(group, target);
            UpdateSelectedSlot(boat.Index, slot.Index);
            var point = camera.WorldToScreenPoint(target);
            return new Vector3(point.X, point.Y, 0);
        }
        if (ray.Hits(mBoatPlane, out var distance))
        {
            FloatTo(group, ray.GetPoint(distance));
            UpdateSelectedSlot(-1, -1);
        }
        return screenPos;
    }

    /// <summary>Boat <paramref name="boatIndex"/> marks its place <paramref name="slotIndex"/>; the others mark none.</summary>
    public void UpdateSelectedSlot(int boatIndex, int slotIndex)
    {
        foreach (var boat in mBoatArr)
            boat.SelectedSlotIndex = boat.Index == boatIndex ? slotIndex : -1;
    }

    /// <summary>The screen point of a place, for the guide's finger.</summary>
    public Vector2 GetSlotPos(int boatIndex, int slotIndex) =>
        mCamera is { } camera && SlotAt(boatIndex, slotIndex) is { } slot
            ? camera.GetScreenPoint(slot.Transform.Position)
            : Vector2.Zero;

    protected override void OnCreate()
    {
        var firstY = mBoatArr.Count > 0 ? mBoatArr[0].Transform.Position.Y : Transform.Position.Y;
        mBoatPlane = Plane.Through(new Vector3(0, firstY + mFloatHeight, 0), Vector3.Up);
        for (var i = 0; i < mBoatArr.Count; i++)
            mBoatArr[i].Init(i);
        UpdateSelectedSlot(-1, -1);
    }

    protected override void OnDestroy()
    {
        if (mCamera is { } camera)
            Tweens.Kill(camera.Transform);
    }

    private float FloatHeightY => (mBoatArr.Count > 0 ? mBoatArr[0].Transform.Position.Y : 0) + mFloatHeight;

    private EmbattleSlot? SlotAt(int boatIndex, int slotIndex) =>
        boatIndex >= 0 && boatIndex < mBoatArr.Count ? mBoatArr[boatIndex][slotIndex] : null;

    private static void FloatTo(SoliderGroup group, Vector3 target)
    {
        Tweens.Kill(group.Transform);
        if (Vector3.DistanceSquared(group.Transform.Position, target) > FloatJumpSquared)
            group.Transform.Position = target;
        else
            group.Transform.MoveTo(target, FloatSeconds);
    }

    private void MoveCamera(Vector3 position, Vector3 angle)
    {
        if (mCamera is not { } camera)
            return;
        Tweens.Kill(camera.Transform);
        camera.Transform.MoveTo(position, CameraSeconds);
        var turn = Quaternion.Euler(angle.X, angle.Y, angle.Z);
        Tweens
            .To(() => camera.Transform.Rotation, rotation => camera.Transform.Rotation = rotation, turn, CameraSeconds)
            .WithTarget(camera.Transform)
            .OnComplete(() => game?.Screen.ToNextGuideEvent(EGuideStep.WaitEmbattleView));
    }
}
