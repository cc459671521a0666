namespace TransRun;

public enum EFadeMode
{
    None = 0,
    FadeIn = 1,
    FadeOut = 2,
}

/// <summary>The race's music, which fades between clips, and its one-shot effects.</summary>
public sealed class SoundManager : Component
{
    private const float MusicVolume = 0.7f;
    private const float MusicFade = 0.5f;
    private const float ShortestFade = 0.001f;

    public static SoundManager? Instance => SoleInstance<SoundManager>.Current;

    public SoundClip? mBGM;
    public SoundClip? mChange;
    public SoundClip? mVictory;
    public SoundClip? mFail;
    public SoundClip? mWoodDestroy;
    public SoundClip? mRockDestroy;
    public SoundSource? mBGMSource;
    public SoundSource? mOneShotSource;

    [NotSaved]
    public float MaxBgVolume = MusicVolume;

    [NotSaved]
    public SoundClip? mLastBGMClip;

    [NotSaved]
    public SoundClip? mNextSoundClip;

    [NotSaved]
    public EFadeMode mFadeMode;

    [NotSaved]
    public float mFadeInDuration;

    [NotSaved]
    public float mFadeInElpase;

    [NotSaved]
    public float mFadeOutDuration;

    [NotSaved]
    public float mFadeOutElpase;

    [NotSaved]
    public float mCurVolume;

    [NotSaved]
    public float mMinVolume;

    protected override void OnCreate()
    {
        if (mBGM is not null)
            PlayBGMusic(mBGM, MusicVolume, MusicFade, MusicFade);
        SoleInstance<SoundManager>.Claim(this, SingletonOptions.Latest);
    }

    protected override void OnDestroy()
    {
        if (mBGMSource is not null)
        {
            mBGMSource.Volume = 0;
            mBGMSource.Stop();
        }
        SoleInstance<SoundManager>.Release(this, SingletonOptions.Latest);
    }

    private OneShotPlayer Effects => new(mOneShotSource);

    public void PlayChange() => Effects.Play(mChange);

    public void PlayVictory() => Effects.Play(mVictory);

    public void PlayFail() => Effects.Play(mFail);

    public void PlayWoodDestroy() => Effects.Play(mWoodDestroy);

    public void PlayRockDestroy() => Effects.Play(mRockDestroy);

    public void PlayBGMusic(SoundClip clip, float maxVolume, float fadeOut, float fadeIn)
    {
        if (clip == mLastBGMClip || mBGMSource is not { } source)
            return;
        (MaxBgVolume, mLastBGMClip) = (maxVolume, clip);
        if (source.IsPlaying)
        {
            (mFadeOutDuration, mFadeInDuration, mFadeOutElpase, mFadeInElpase) = (fadeOut, fadeIn, 0, 0);
            (mNextSoundClip, mCurVolume, mMinVolume) = (clip, source.Volume, 0);
            mFadeMode = EFadeMode.FadeOut;
            return;
        }
        (mFadeInDuration, mFadeInElpase) = (fadeIn, 0);
        (source.Clip, source.Volume) = (clip, 0);
        source.Play();
        mFadeMode = EFadeMode.FadeIn;
    }

    protected override void OnPhysicsStep()
    {
        if (mBGMSource is not { } source)
            return;
        if (mFadeMode == EFadeMode.FadeIn && MathF.Abs(mFadeInDuration) >= ShortestFade)
            FadeIn(source);
        else if (mFadeMode == EFadeMode.FadeOut && MathF.Abs(mFadeOutDuration) >= ShortestFade)
            FadeOut(source);
    }

    private void FadeIn(SoundSource source)
    {
        mFadeInElpase += Time.FixedStep;
        source.Volume = MaxBgVolume * mFadeInElpase / mFadeInDuration;
        if (mFadeInElpase < mFadeInDuration)
            return;
        (mFadeMode, mFadeInElpase, source.Volume) = (EFadeMode.None, 0, MaxBgVolume);
    }

    private void FadeOut(SoundSource source)
    {
        mFadeOutElpase += Time.FixedStep;
        source.Volume = mCurVolume - (mCurVolume - mMinVolume) * mFadeOutElpase / mFadeOutDuration;
        if (mFadeOutElpase < mFadeOutDuration)
            return;
        source.Clip = mNextSoundClip;
        if (mFadeInDuration > 0)
            (mFadeMode, mFadeOutElpase, source.Volume) = (EFadeMode.FadeIn, 0, 0);
        else
            mFadeMode = EFadeMode.None;
        source.Play();
    }
}
