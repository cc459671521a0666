namespace AzMultiMaze;

/// <summary>The finger of the hint, swinging back and forth along an arc to show the turning drag.</summary>
public sealed class TipCtrl : Component
{
    private const float DegreesToRadians = MathF.PI / 180;

    public float radius = 200;
    public Vector2 point;
    public float minAngle = -90;
    public float maxAngle;
    public float time = 1;
    public LayoutRect? fingerTram;

    private Tween? m_tween;

    protected override void OnEnable() =>
        m_tween = Tweens
            .Value(minAngle, maxAngle, time, Place)
            .WithEase(Ease.Linear)
            .WithLoops(Tween.Endless, LoopKind.BackAndForth);

    protected override void OnDisable() => m_tween?.Kill();

    private void Place(float degrees)
    {
        var turn = degrees * DegreesToRadians;
        fingerTram?.AnchoredPosition = point + radius * new Vector2(MathF.Cos(turn), MathF.Sin(turn));
    }
}
