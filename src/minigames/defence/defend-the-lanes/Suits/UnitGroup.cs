/*
 * Keeps a list of units and eases its own transform towards a cell to return to or a drag point.
 * StartBacking and UpdateDragPos only record the goal and raise a flag; the physics step does the
 * moving and lowers the flag on arrival. ClearUnit empties the list at once and leaves the
 * destruction to a routine.
 */
namespace ZovoDeruzir;

/// <summary>A group of units that slides back to its cell or follows a drag, and clears its units away.</summary>
public sealed class UnitGroup : Component
{
    private const float SlideRate = 10;
    private const float Arrived = 0.1f;

    public UnitSkillType _type;
    public List<BaseUnit> currentUnitList = [];
    public Vector2 defaultStarOffset = new(0.09f, 0.055f);

    public Vector3[] unitPoses =
    [
        new(2, 0, 0),
        new(1.5f, 0, 0),
        new(3, 0, 0),
        new(2, 0, -1),
        new(2, 0, 1),
        new(3, 0, 1),
    ];

    public UDictionary<UnitSkillType, BaseUnit> unitDic = [];

    [NotSaved]
    public bool isBackingCell,
        isDragging,
        isInItem;

    [NotSaved]
    public Vector3 backingPos,
        targetPos;

    [NotSaved]
    public int currentCellIndex;

    [NotSaved]
    public BaseUnit? currentUnitGo;

    [NotSaved]
    public UnitGroup? groupGo;

    public void AddUnitToGroup(BaseUnit unit)
    {
        if (!currentUnitList.Contains(unit))
            currentUnitList.Add(unit);
    }

    /// <summary>Takes the units off the field at once, and destroys them one a frame.</summary>
    public void ClearUnit()
    {
        // The copy outlives the Clear below, so the routine still has the units to destroy in
        // later frames.
        var gone = currentUnitList.ToList();
        foreach (var unit in gone)
        {
            unit.Owner.SetActive(false);
            unit.hpController.InitHp(0);
        }
        currentUnitList.Clear();
        StartRoutine(DestroyOneAFrame(gone));
    }

    public void StartBacking(Vector3 pos, int index)
    {
        // Stored one higher than given: cell 0 becomes 1, and arrival resets it to 0.
        currentCellIndex = index + 1;
        targetPos = Vector3.Zero;
        backingPos = pos;
        isBackingCell = true;
    }

    public void UpdateDragPos(Vector3 to)
    {
        targetPos = to;
        backingPos = Vector3.Zero;
        isDragging = true;
    }

    protected override void OnPhysicsStep()
    {
        float share = SlideRate * Time.Delta;
        if (isBackingCell && SlideTo(backingPos, share))
            (currentCellIndex, isBackingCell, backingPos) = (0, false, Vector3.Zero);
        if (isDragging && SlideTo(targetPos, share))
            (isDragging, targetPos) = (false, Vector3.Zero);
    }

    /// <summary>One step of the slide; true once it has arrived.</summary>
    private bool SlideTo(Vector3 goal, float share)
    {
        // Each step covers a share of the way left, so the slide slows near its goal and needs the
        // Arrived margin to end. A 0.02 s step gives a share of 0.2; from 0.1 s on, the clamp
        // holds it at 1.
        Transform.Position = Vector3.Slerp(Transform.Position, goal, Math.Clamp(share, 0, 1));
        return Vector3.Distance(Transform.Position, goal) < Arrived;
    }

    private static IEnumerator DestroyOneAFrame(List<BaseUnit> units)
    {
        foreach (var unit in units)
        {
            yield return Wait.EndOfFrame;
            // A unit may have been destroyed elsewhere during the wait.
            if (unit != null)
                unit.Owner.Destroy();
        }
    }
}
