/*
 * Init samples the curve and resets progress; Move must then be called each frame, and steers the
 * target to the current point until it is within Reached, then takes the next. The callback runs
 * once, after the last point, and another Init starts a new run.
 */
using DezeveRera.Kits;

namespace DaruRarEreva;

public delegate void BezierMoveCompleteDel();

/// <summary>Carries a target along a curve, point by point, when asked every frame.</summary>
public sealed class BezierMove : Component
{
    private const float Reached = 0.1f;
    public const string NoPathMessage = "没有初始化贝赛尔曲线的所有的路径点";

    public int _segmentNum = 75;
    public float _speed = 10;

    [NotSaved]
    public Vector3[]? _allposArry;

    [NotSaved]
    public int _index;

    [NotSaved]
    public Transform? _moveTargte;

    [NotSaved]
    public bool _isMoveComplete;

    /// <summary>The path always has the component's own number of points; <paramref name="segmentNum"/> is not used.</summary>
    public void Init(Transform target, int segmentNum, Vector3 start, Vector3 control, Vector3 end, float speed)
    {
        (_moveTargte, _speed) = (target, speed);
        _allposArry = BezierUtils.GetBeizerList(start, control, end, _segmentNum);
        (_isMoveComplete, _index) = (false, 0);
    }

    public void Move(BezierMoveCompleteDel? onComplete)
    {
        // The path is also empty when _segmentNum was zero or less at Init, so that case logs the
        // error too.
        if (_allposArry is not { Length: > 0 } path || _moveTargte is not { } target)
        {
            Log.Error(NoPathMessage);
            return;
        }
        if (_isMoveComplete)
            return;
        var next = path[Math.Min(_index, path.Length - 1)];
        if (Vector3.Distance(target.Position, next) > Reached)
        {
            // Covers a share of the remaining way, not a fixed distance: speed 10 at 0.02 s a
            // frame gives 0.2.
            target.Position = Vector3.Slerp(target.Position, next, _speed * Time.Delta);
            return;
        }
        _index++;
        // With 75 points, reaching index 74 raises _index to 75 and ends the move.
        if (_index <= _segmentNum - 1)
            return;
        (_index, _isMoveComplete) = (_segmentNum - 1, true);
        onComplete?.Invoke();
    }
}
