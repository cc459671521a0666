namespace ChaseBoard;

/// <summary>A piece that stands on a point of the board.</summary>
public abstract class BaseController : Component
{
    public MovePoint? NowPoint;

    /// <summary>
    /// How far right of its point's middle the picture stands, in the board's units: a piece that shares a point
    /// with another stands aside, so that both show.
    /// </summary>
    [NotSaved]
    public float aside;

    /// <summary>The slide aside or back on the piece's own point, which a step cuts short.</summary>
    [NotSaved]
    public Tween? slide;

    public LayoutRect Rect => (LayoutRect)Transform;

    protected override void OnCreate() => OnPlaced();

    /// <summary>Runs when the piece is made: its point is taken.</summary>
    protected virtual void OnPlaced() => NowPoint?.isEnpty = false;

    public abstract void move(MovePoint point);

    /// <summary>Where the piece's picture stands on the point: its middle, or <see cref="aside"/> of it.</summary>
    public Vector3 StandingPlace(MovePoint point) =>
        point.Transform.Position + (Transform.Parent?.TransformVector(new Vector3(aside, 0, 0)) ?? default);

    /// <summary>Moves the bookkeeping at once and the picture over half a second.</summary>
    protected Tween Step(MovePoint point)
    {
        const float StepTime = 0.5f;
        slide?.Kill();
        var tween = Transform.MoveTo(StandingPlace(point), StepTime).WithEase(Ease.OutQuad);
        NowPoint?.isEnpty = true;
        NowPoint = point;
        point.isEnpty = false;
        return tween;
    }
}
