namespace VoRevaRodi;

/// <summary>Scales the background with the level's zoom: in from a little larger at the start, out again at a win.</summary>
public sealed class BgMgr : RuvMonoSingleton<BgMgr>
{
    private const float Enlarged = 1.1f;
    private const float Seconds = 1;

    [NotSaved]
    public Vector3 initScaler = Vector3.One;

    [NotSaved]
    private Tween? _tween;

    public void BgAnim()
    {
        float aspect = CameraMgr.Aspect;
        Transform.LocalScale = initScaler * Enlarged / aspect;
        _tween?.Kill();
        _tween = Transform.ScaleTo(initScaler / aspect, Seconds);
    }

    public void BgAnim2()
    {
        _tween?.Kill();
        _tween = Transform.ScaleTo(initScaler * Enlarged / CameraMgr.Aspect, Seconds);
    }

    protected override void OnFirstFrame() => initScaler = Transform.LocalScale;
}
