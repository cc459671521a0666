namespace ChaseBoard;

/// <summary>A piece that stands on a point of the board.</summary>
public abstract class BaseController : Component
{
    public MovePoint? NowPoint;

    public LayoutRect Rect => (LayoutRect)Transform;

    protected override void OnCreate() => OnPlaced();

    /// <summary>Runs when the piece is made: its point is taken.</summary>
    protected virtual void OnPlaced() => NowPoint?.isEnpty = false;

    public abstract void move(MovePoint point);

    /// <summary>Moves the bookkeeping at once and the picture over half a second.</summary>
    protected Tween Step(MovePoint point)
    {
        const float StepTime = 0.5f;
        var tween = Transform.MoveTo(point.Transform.Position, StepTime).WithEase(Ease.OutQuad);
        NowPoint?.isEnpty = true;
        NowPoint = point;
        point.isEnpty = false;
        return tween;
    }
}
