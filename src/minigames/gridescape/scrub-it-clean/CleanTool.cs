namespace Chores;

/// <summary>The sponge or brush: it follows the pointer over the surfaces, facing into them, and probes ahead of itself.</summary>
public sealed class CleanTool : BaseEntity
{
    public const int SortingOrder = 110;
    private const float ProbeBackOff = 0.1f;

    /// <summary>
    /// The longest gap, in world units, between two rays of one probe: well under a brush's width, so that a fast
    /// stroke cleans its whole path and not spots along it.
    /// </summary>
    public const float ProbeSpacing = 0.12f;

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

    /// <summary>
    /// Where this press's path goes on from: where the last probe looked from, or, before the first, where the finger
    /// touched, which that probe cleans too. None before the press has touched a surface.
    /// </summary>
    [NotSaved]
    private (Vector3 Position, Quaternion Rotation, bool Probed)? lastProbe;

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
        var facing = Quaternion.LookRotation(-hit.Normal, UpAlong(hit.Normal));
        // A tool that jumps to the finger starts its path where the finger first touched; one that glides, where
        // its glide has got to at the first probe.
        if (lastProbe is null && !needMoveCourse)
            lastProbe = (hit.Point, facing, false);
        Transform.Rotation = facing;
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

    /// <summary>
    /// Rays from just behind the tool straight ahead, along the way it has come since the last probe of the press;
    /// what they meet is cleaned. A tool that has not moved casts the one ray from where it stands.
    /// </summary>
    public void RayCast(int mask, Level level)
    {
        var (from, turnedFrom, probed) = lastProbe ?? (Transform.Position, Transform.Rotation, true);
        var (to, turnedTo) = (Transform.Position, Transform.Rotation);
        float way = Vector3.Distance(from, to);
        if (!probed)
            Probe(mask, level, from, turnedFrom);
        int rays = probed || way > 0 ? Math.Max(1, (int)MathF.Ceiling(way / ProbeSpacing)) : 0;
        for (int i = 1; i <= rays; i++)
        {
            float along = (float)i / rays;
            Probe(mask, level, Vector3.Lerp(from, to, along), Quaternion.Slerp(turnedFrom, turnedTo, along));
        }
        lastProbe = (to, turnedTo, true);
    }

    private static void Probe(int mask, Level level, Vector3 position, Quaternion rotation)
    {
        var forward = rotation * Vector3.Forward;
        var ray = new Ray(position - forward * ProbeBackOff, forward);
        if (World3D.Raycast(ray, out var hit, GameManager.RayLength, mask))
            level.OnClean(hit);
    }

    public void OnMouseUp()
    {
        lastProbe = null;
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
