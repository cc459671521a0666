namespace ChaseBoard;

public class PointManager : Component
{
    public static PointManager? instance => ChaseBoards.OpenOpening?.Singletons.Current<PointManager>();

    public List<MovePoint> allPoint = [];

    /// <summary>Sorted in place on every thief turn; the next sort starts from the order this one left.</summary>
    public List<MovePoint> endPoint = [];

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        this.OfferToLevel();
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    /// <summary>The exit the thief heads for, or none when every exit is cut off.</summary>
    public MovePoint? GetNextPoint() => ExitOrder.Nearest(endPoint);

    /// <summary>Forgets the labels of the last search; the points' parents stay.</summary>
    public void ClearAllPoint()
    {
        foreach (var point in allPoint)
        {
            point.step = 0;
            point.canMovePointList.Clear();
        }
    }
}
