/*
 * Plays the race's music through one source and its effects through another. PlayBGMusic only
 * hands a change of clip to the fader; OnPhysicsStep then moves the fade along, step by step.
 * OnCreate joins both sources to the game context before starting the first clip, and OnDestroy
 * silences the music source before giving up the singleton's place.
 */
namespace TransRun;

/// <summary>
/// Each value is taken from MusicFade, which is what lets mFadeMode cast straight across; a mode
/// added there needs its match here.
/// </summary>
public enum EFadeMode
{
    None = MusicFade.None,
    FadeIn = MusicFade.FadeIn,
    FadeOut = MusicFade.FadeOut,
}

/// <summary>The race's music, which fades between clips, and its one-shot effects.</summary>
public sealed class SoundManager : Component
{
    private const float MusicVolume = 0.7f;
    private const float MusicFadeSeconds = 0.5f;

    public static SoundManager? Instance => TransRunEnter.Instance.CurrentOpening.Singletons.Current<SoundManager>();

    public SoundClip? mBGM;
    public SoundClip? mChange;
    public SoundClip? mVictory;
    public SoundClip? mFail;
    public SoundClip? mWoodDestroy;
    public SoundClip? mRockDestroy;
    public SoundSource? mBGMSource;
    public SoundSource? mOneShotSource;

    /// <summary>
    /// Holds the volume limit, last clip and fade mode that the properties below expose, so no
    /// second copy can drift from it.
    /// </summary>
    private readonly MusicFader music = new(MusicVolume);

    public float MaxBgVolume
    {
        get => music.MaxVolume;
        set => music.MaxVolume = value;
    }

    public SoundClip? mLastBGMClip => music.LastClip;

    public EFadeMode mFadeMode => (EFadeMode)music.Mode;

    protected override void OnCreate()
    {
        // The music's fades and its own level stay the game's; the groups give both the launcher's volumes.
        var context = this.InScope<GameContext>();
        context.JoinMusic(mBGMSource);
        context.JoinEffects(mOneShotSource);
        if (mBGM is not null)
            PlayBGMusic(mBGM, MusicVolume, MusicFadeSeconds, MusicFadeSeconds);
        this.ClaimPlace(SingletonOptions.Latest);
    }

    protected override void OnDestroy()
    {
        if (mBGMSource is not null)
            MusicFader.Silence(mBGMSource);
        this.ReleasePlace(SingletonOptions.Latest);
    }

    /// <summary>
    /// Built afresh on each use, so an effect goes to whichever source mOneShotSource holds at that
    /// moment.
    /// </summary>
    private OneShotPlayer Effects => new(mOneShotSource);

    public void PlayChange() => Effects.Play(mChange);

    public void PlayVictory() => Effects.Play(mVictory);

    public void PlayFail() => Effects.Play(mFail);

    public void PlayWoodDestroy() => Effects.Play(mWoodDestroy);

    public void PlayRockDestroy() => Effects.Play(mRockDestroy);

    /// <summary>
    /// Without a music source the request is dropped, not kept for later, and mLastBGMClip does not
    /// change.
    /// </summary>
    public void PlayBGMusic(SoundClip clip, float maxVolume, float fadeOut, float fadeIn)
    {
        if (mBGMSource is { } source)
            music.CrossTo(source, clip, maxVolume, fadeOut, fadeIn);
    }

    protected override void OnPhysicsStep()
    {
        if (mBGMSource is { } source)
            music.Step(source, Time.FixedStep);
    }
}
