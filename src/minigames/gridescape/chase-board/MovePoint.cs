namespace ChaseBoard;

/// <summary>A point of the board. Its child 0 is the mark that shows a selected police piece may move here.</summary>
public class MovePoint : Component, IChasePoint<MovePoint>, IPointerClick
{
    public E_PointType pointType;

    /// <summary>In the level's order, which steers the thief's search.</summary>
    public List<MovePoint> connectPointList = [];

    [NotSaved]
    public List<MovePoint> canMovePointList = [];

    [NotSaved]
    public int step;

    [NotSaved]
    public int temp;

    [NotSaved]
    public bool isEnpty = true;

    [NotSaved]
    public MovePoint? frontPoint;

    E_PointType IChasePoint<MovePoint>.PointType => pointType;
    IReadOnlyList<MovePoint> IChasePoint<MovePoint>.Neighbours => connectPointList;
    List<MovePoint> IChasePoint<MovePoint>.Labelled => canMovePointList;

    int IChasePoint<MovePoint>.Step
    {
        get => step;
        set => step = value;
    }

    int IChasePoint<MovePoint>.Temp
    {
        get => temp;
        set => temp = value;
    }

    bool IChasePoint<MovePoint>.IsFree
    {
        get => isEnpty;
        set => isEnpty = value;
    }

    MovePoint? IChasePoint<MovePoint>.From
    {
        get => frontPoint;
        set => frontPoint = value;
    }

    public LayoutRect Rect => (LayoutRect)Transform;

    /// <summary>The thief's search from this point, which may pass the grandma and a box that is ready.</summary>
    public virtual void GetAllMovePoint() =>
        ThiefSearch.Label(this, () => this.InScope<GameManager>()?.OpenCompanions());

    /// <summary>Adds every free neighbour not yet listed; it never takes one away.</summary>
    public void GetCanMovePoint()
    {
        foreach (var neighbour in connectPointList)
            if (neighbour.isEnpty && !canMovePointList.Contains(neighbour))
                canMovePointList.Add(neighbour);
    }

    public bool IsCanMove() => connectPointList.Exists(neighbour => neighbour.isEnpty);

    /// <summary>Whether the thief standing here has a way out, counting the grandma and a ready box as open.</summary>
    public virtual bool IsTheifCanMove()
    {
        this.InScope<GameManager>()?.OpenCompanionsThatCanMove();
        return IsCanMove();
    }

    public virtual void ChangeBKPoint(bool isActive)
    {
        foreach (var target in canMovePointList)
            ShowMark(target, 0, isActive);
    }

    public void OnPointerClick(PointerEvent pointer) => this.InScope<PoliceManager>()?.MovePolice(this);

    /// <summary>Shows or hides one of the point's marks, by its child number.</summary>
    protected static void ShowMark(MovePoint point, int child, bool shown)
    {
        if (point.Transform.ChildCount > child)
            point.Transform.GetChild(child).Owner.SetActive(shown);
    }
}
