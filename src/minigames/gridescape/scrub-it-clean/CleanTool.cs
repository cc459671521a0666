namespace Chores;

/// <summary>The sponge or brush: it follows the pointer over the surfaces, facing into them, and probes ahead of itself.</summary>
public sealed class CleanTool : BaseEntity
{
    public const int SortingOrder = 110;
    private const float ProbeBackOff = 0.1f;

    public float backTime = 0.2f;
    public bool needMoveCourse;
    public float followSpeed = 10;
    public float maxTime = 1;

    [NotSaved]
    public Vector3 _beginPos;

    [NotSaved]
    public Quaternion _beginRotation;

    [NotSaved]
    public SoundSource? audioSource;

    [NotSaved]
    public CleanToolEffectComponent? _cleanToolEffectComponent;

    [NotSaved]
    private Tween? _followTweener;

    [NotSaved]
    private Tween? backTweener;

    private Chore? chore;

    private GameManager? Manager => chore?.Manager;

    protected override void OnCreate()
    {
        foreach (var renderer in Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.SortingOrder = SortingOrder;
        (_beginPos, _beginRotation) = (Transform.Position, Transform.Rotation);
        audioSource = Owner.GetComponentInChildren<SoundSource>(includeInactive: true);
        if (audioSource is not null)
        {
            (audioSource.Loop, audioSource.PlayOnEnable) = (true, false);
            audioSource.Stop();
        }
        _cleanToolEffectComponent = Owner.GetComponent<CleanToolEffectComponent>();
        Listen(chore = this.InScope<Chore>());
    }

    public void OnMouseMove(RayHit hit)
    {
        if (Manager?.State != GameState.Playing)
            return;
        backTweener?.Kill();
        Transform.Rotation = Quaternion.LookRotation(-hit.Normal, UpAlong(hit.Normal));
        if (needMoveCourse)
        {
            if (_followTweener is { IsActive: true, IsPlaying: true })
                _followTweener.Kill();
            float seconds = MathF.Min(Vector3.Distance(Transform.Position, hit.Point) / followSpeed, maxTime);
            _followTweener = Transform.MoveTo(hit.Point, seconds).WithEase(Ease.Linear);
        }
        else
            Transform.Position = hit.Point;
        new OneChannelPlayer(audioSource).PlayUnlessPlaying();
    }

    /// <summary>A ray from just behind the tool straight ahead; what it meets is cleaned.</summary>
    public void RayCast(int mask, Level level)
    {
        var forward = Transform.Forward;
        var ray = new Ray(Transform.Position - forward * ProbeBackOff, forward);
        if (World3D.Raycast(ray, out var hit, GameManager.RayLength, mask))
            level.OnClean(hit);
    }

    public void OnMouseUp()
    {
        if (_followTweener is { IsActive: true, IsPlaying: true })
            _followTweener.Complete();
        backTweener = Transform.MoveTo(_beginPos, backTime);
        Transform.Rotation = _beginRotation;
        audioSource?.Stop();
    }

    public void OnCleanDirty() => _cleanToolEffectComponent?.PlayParticle();

    public void OnStopDirty() { }

    public void OnGameEnd() => audioSource?.Stop();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _followTweener?.Kill();
        backTweener?.Kill();
        chore?.Events.RemoveListener(EventDefine.Win, OnGameEnd);
    }

    /// <summary>The tool's sound plays at the host's effect volume and stops when the level is won.</summary>
    private void Listen(Chore? chore) => chore?.Listen(EventDefine.Win, OnGameEnd, audioSource);

    /// <summary>Up for a wall, forward for a floor, so the tool stands upright on either.</summary>
    private static Vector3 UpAlong(Vector3 normal) =>
        MathF.Abs(Vector3.Dot(normal, Vector3.Up)) > 0.9f ? Vector3.Forward : Vector3.Up;
}
