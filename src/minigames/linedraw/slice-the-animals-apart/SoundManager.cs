namespace ZudaVevoze;

/// <summary>The game's sounds: the result, a press and a cut, each played once over what plays.</summary>
public sealed class SoundManager : Component
{
    public const float MaxBgVolume = 0.7f;

    public SoundClip? mLose;
    public SoundClip? mWin;
    public SoundClip? mClick;
    public SoundClip? mSlicer;
    public SoundSource? mOneShotSource;

    public static SoundManager? Instance => ZudavevozeEnter.Instance.CurrentOpening.Singletons.Current<SoundManager>();

    public void PlayWin() => Play(mWin);

    public void PlayLose() => Play(mLose);

    public void PlayClick() => Play(mClick);

    public void PlaySlicer() => Play(mSlicer);

    /// <summary>Takes the opening's context, whose effects the sounds play through.</summary>
    public void Begin(GameContext context) => context.JoinEffects(mOneShotSource);

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    private void Play(SoundClip? clip) => new OneShotPlayer(mOneShotSource).Play(clip);
}
