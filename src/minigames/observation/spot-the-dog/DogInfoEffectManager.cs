/*
 * Runs a dog's skeleton animation, its draw order and its freeze overlay. On creation it hides the
 * overlay and looks for the skeleton, then starts the idle, the pop-in and the draw order. Joining
 * a level subscribes it to the freeze event, which starts a routine that halts the skeleton, waits
 * for two spans read from the level's shared state and sets the idle going again. That state can
 * be read only after the join, as the level is null until then.
 */
using System.Collections.Immutable;

namespace RovOzodiDododared;

[Saveable]
public sealed class AnimationClipName
{
    public string Idle = "Idle";
    public string Run = "Run";
}

/// <summary>
/// A dog's look: its breed and look, its pop-in, its idle at one of three speeds, its place in the draw order and the
/// freeze effect of the freeze prop.
/// </summary>
public sealed class DogInfoEffectManager : Component, IDogLevelPart
{
    private DogLevel? level;

    private DogPlay Play => level!.Play;

    public void Join(DogLevel level)
    {
        // A later join swaps the level but adds no second subscription, which would start two
        // routines for one freeze.
        bool first = this.level is null;
        this.level = level;
        if (first && Owner.IsAlive)
            level
                .Play.MainEventSystem.Register<FreezeDogWithEffectEvent>(_ => StartRoutine(Freeze()))
                .UnRegisterWhenGameObjectDestroyed(this);
    }

    private const float PopSeconds = 0.5f;
    private const int DrawOrderBase = 100;
    private const float FreezeAlpha = 0.5f;
    private const float FreezeInSeconds = 0.7f;
    private const float FreezeOutSeconds = 0.5f;
    private static readonly ImmutableArray<float> IdleSpeeds = [1f, 1.5f, 2f];

    public DogInfo DogInfo;
    public AnimationClipName animationClipName = new();

    [NotSaved]
    public float AnimeSpeed = 1;

    private Skeleton2D? _animator;
    private SpriteRenderer? _freezeEffect;

    public void SetAnimeSpeed(float speed)
    {
        _animator ??= Owner.GetComponentInChildren<Skeleton2D>(includeInactive: true);
        _animator?.Speed = speed;
    }

    public float GetAnimeSpeed() => _animator?.Speed ?? 0;

    public void ResetAnimeSpeed()
    {
        // Searches afresh instead of using the cached skeleton; the speed that the idle draws is
        // then overridden with 1, while AnimeSpeed keeps the drawn one.
        _animator = Owner.GetComponentInChildren<Skeleton2D>(includeInactive: true);
        PlayIdle();
        SetAnimeSpeed(1);
    }

    protected override void OnCreate()
    {
        SetUpFreezeEffect();
        _animator = Owner.GetComponentInChildren<Skeleton2D>(includeInactive: true);
        PlayIdle();
        if (_animator is null)
        {
            Owner.Destroy();
            return;
        }
        PopIn(_animator.Transform);
        SetDrawOrder();
    }

    private void SetUpFreezeEffect()
    {
        _freezeEffect = Transform.Find("FreezeEffect")?.Owner.GetComponent<SpriteRenderer>();
        if (_freezeEffect is null)
            return;
        _freezeEffect.Owner.SetActive(false);
        _freezeEffect.Color = Color.White.WithAlpha(0);
    }

    private void PopIn(Transform skeleton)
    {
        // Read before the scale is zeroed, since it is what the pop-in grows back to.
        var scale = skeleton.LocalScale;
        skeleton.LocalScale = Vector3.Zero;
        skeleton.ScaleTo(scale, PopSeconds).WithEase(Ease.InQuad);
    }

    /// <summary>A dog lower on the screen is drawn over one higher up.</summary>
    private void SetDrawOrder()
    {
        // Halves round to the even number: a height of 2.5 gives 97.5 and so 98, a height of 3.5
        // gives 96.5 and so 96.
        int order = (int)MathF.Round(DrawOrderBase - Transform.Position.Y, MidpointRounding.ToEven);
        foreach (var renderer in Owner.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder = renderer is SkeletonRenderer ? order : order + 1;
    }

    private void PlayIdle()
    {
        if (_animator is null)
            return;
        if (_animator.CurrentClip != animationClipName.Idle)
            _animator.Play(animationClipName.Idle, loops: true);
        AnimeSpeed = IdleSpeeds[Extension01.Fresh(this).Next(0, IdleSpeeds.Length)];
        _animator.Speed = AnimeSpeed;
    }

    private IEnumerator Freeze()
    {
        SetAnimeSpeed(0);
        if (_freezeEffect is { } overlay)
        {
            overlay.Owner.SetActive(true);
            overlay.ColorTo(Color.White.WithAlpha(FreezeAlpha), FreezeInSeconds);
        }
        // Counted from the start of the fade-in, which runs meanwhile.
        yield return Wait.Seconds(Play.FreezeWaitTimePre);
        _freezeEffect?.ColorTo(Color.White.WithAlpha(0), FreezeOutSeconds);
        yield return Wait.Seconds(Play.FreezeWaitTimeAf);
        // Draws a new speed, so a dog may idle faster or slower than before the freeze.
        PlayIdle();
        _freezeEffect?.Owner.SetActive(false);
    }
}
