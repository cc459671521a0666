namespace RuviRuvezidu;

/// <summary>A door that slides between two points and back for ever, in real time, so that it moves while a kick is drawn.</summary>
public sealed class AutoMoveDoor : Component
{
    public Transform? startPoint;
    public Transform? endPoint;
    public float duration = 2;
    public Transform? modelTran;
    public float curValue;

    private Tween? _moveTween;

    public void UpdatePoint(float value)
    {
        if (startPoint is null || endPoint is null || modelTran is null)
            return;
        float v = Maths.Clamp01(value);
        modelTran.Position = startPoint.Position + (endPoint.Position - startPoint.Position) * v;
    }

    protected override void OnFirstFrame() =>
        _moveTween = Tweens
            .Value(
                0,
                1,
                duration,
                v =>
                {
                    UpdatePoint(v);
                    curValue = v;
                }
            )
            .WithLoops(-1, LoopKind.BackAndForth)
            .Unscaled();

    protected override void OnDestroy() => _moveTween?.Kill();
}

/// <summary>An obstacle that keeps turning, in real time.</summary>
public sealed class RotateObstacle : Component
{
    public Vector3 eular;
    public float duration = 2;
    public LoopKind loopType = LoopKind.BackAndForth;
    public Ease ease = Ease.Linear;

    private Tween? _tween;

    /// <summary>The share of a step of <paramref name="speed"/> that fits before the limit it heads for.</summary>
    public static float GetRotateAngle(float cur, float speed, float maxAngle, float minAngle)
    {
        if (speed > 0)
        {
            float r = maxAngle - cur;
            return r - speed >= 0 ? 1 : r / speed;
        }
        float rest = minAngle - cur;
        return rest - speed <= 0 ? 1 : rest / speed;
    }

    protected override void OnFirstFrame() =>
        _tween = Transform
            .RotateLocalTo(Quaternion.Euler(eular), duration)
            .WithEase(ease)
            .WithLoops(-1, loopType)
            .Unscaled();

    protected override void OnDestroy() => _tween?.Kill();
}

/// <summary>A round obstacle's reach, which the level's author sees; the match does not read it.</summary>
public sealed class SphereObstacle : Component
{
    public float raduis = 1;

    public Vector3 Position => UtilTools.Ground(Transform.Position);
}
