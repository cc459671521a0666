using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>The win, damage and death sounds, and music that fades in, across and out.</summary>
public abstract class FlightSoundManager : Component
{
    /// <summary>Damage sounds come at most this often, in real seconds.</summary>
    private const float DamageInterval = 3.0f;
    private const float Tiny = 0.001f;
    private const float StopVolume = 0.1f;

    public float MaxBgVolume = 0.7f;
    public SoundClip? mBGM;
    public SoundSource? mBGMSource;
    public SoundClip? mVictory;
    public SoundClip? mDamage;
    public SoundClip? mDamageMale;
    public SoundClip? mDead;
    public SoundClip? mDeadMale;
    public SoundSource? mOneShotSource;

    private SoundClip? mLastBGMClip;
    private EFadeMode mFadeMode;
    private float mFadeOutDuration;
    private float mFadeOutElpase;
    private float mFadeInDuration;
    private float mFadeInElpase;
    private SoundClip? mNextSoundClip;
    private float mMinVolume;
    private float mCurVolume;
    private float mLastDamageTime = float.NegativeInfinity;

    public enum EFadeMode
    {
        None = 0,
        FadeIn = 1,
        FadeOut = 2,
    }

    public void PlayVictory() => mOneShotSource?.PlayOneShot(mVictory);

    public void PlayDead() => mOneShotSource?.PlayOneShot(mDead);

    /// <summary>A woman's cry or a man's; a role of neither kind makes none.</summary>
    public void PlayDead(ERoleType roleType) => mOneShotSource?.PlayOneShot(Voice(roleType, mDead, mDeadMale));

    public void PlayDamage()
    {
        if (Time.RealElapsed - mLastDamageTime <= DamageInterval)
            return;
        mOneShotSource?.PlayOneShot(mDamage);
        mLastDamageTime = Time.RealElapsed;
    }

    /// <summary>As the single voice's form, but the limit counts a call that has no sound for the role.</summary>
    public void PlayDamage(ERoleType roleType)
    {
        if (Time.RealElapsed - mLastDamageTime <= DamageInterval)
            return;
        mOneShotSource?.PlayOneShot(Voice(roleType, mDamage, mDamageMale));
        mLastDamageTime = Time.RealElapsed;
    }

    public void PlayGameMusic()
    {
        if (mBGM is not null)
            PlayBGMusic(mBGM, 0.7f, 0.5f, 0.5f);
    }

    public void PlayBGMusic(SoundClip clip, float maxvo, float fadeouttime, float fadeintime)
    {
        if (clip == mLastBGMClip || mBGMSource is not { } source)
            return;
        (MaxBgVolume, mLastBGMClip) = (maxvo, clip);
        if (source.IsPlaying)
        {
            (mCurVolume, mMinVolume, mFadeOutElpase, mFadeInElpase) = (source.Volume, 0, 0, 0);
            (mFadeOutDuration, mFadeInDuration, mNextSoundClip, mFadeMode) = (
                fadeouttime,
                fadeintime,
                clip,
                EFadeMode.FadeOut
            );
            return;
        }
        (mFadeInDuration, mFadeInElpase) = (fadeintime, 0);
        (source.Clip, source.Volume) = (clip, 0);
        source.Play();
        mFadeMode = EFadeMode.FadeIn;
    }

    public void StopBGM(float _fadeTime, float targetvolume)
    {
        mFadeMode = EFadeMode.None;
        mMinVolume = targetvolume;
        mCurVolume = mBGMSource?.Volume ?? 0;
        StartRoutine(StopBGMWithFade(_fadeTime));
        mLastBGMClip = null;
    }

    public void ExitStopBGM()
    {
        if (mBGMSource is not { } source)
            return;
        source.Volume = 0;
        source.Stop();
    }

    public IEnumerator StopBGMWithFade(float fadeTime)
    {
        if (mBGMSource is not { IsPlaying: true } source)
            yield break;
        for (float left = fadeTime; left > 0; left -= Time.Delta)
        {
            source.Volume = mCurVolume - (mCurVolume - mMinVolume) * (1 - left / fadeTime);
            yield return null;
        }
        if (mMinVolume <= StopVolume)
            source.Stop();
    }

    protected override void OnPhysicsStep()
    {
        if (mBGMSource is not { } source)
            return;
        if (mFadeMode == EFadeMode.FadeIn)
            FadeIn(source, Time.FixedStep);
        else if (mFadeMode == EFadeMode.FadeOut)
            FadeOut(source, Time.FixedStep);
    }

    private static SoundClip? Voice(ERoleType roleType, SoundClip? female, SoundClip? male) =>
        IsFemale(roleType) ? female
        : IsMale(roleType) ? male
        : null;

    private void FadeIn(SoundSource source, float elapsed)
    {
        if (MathF.Abs(mFadeInDuration) < Tiny)
            return;
        mFadeInElpase += elapsed;
        source.Volume = MaxBgVolume * mFadeInElpase / mFadeInDuration;
        if (mFadeInElpase >= mFadeInDuration)
            (mFadeMode, mFadeInElpase, source.Volume) = (EFadeMode.None, 0, MaxBgVolume);
    }

    private void FadeOut(SoundSource source, float elapsed)
    {
        if (MathF.Abs(mFadeOutDuration) < Tiny)
            return;
        mFadeOutElpase += elapsed;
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

/// <summary>The sound manager of one flight game, which keeps the game's instance.</summary>
public abstract class FlightSoundManager<TSelf> : FlightSoundManager
    where TSelf : FlightSoundManager<TSelf>
{
    public static TSelf? Instance => SoleInstance<TSelf>.Current;

    protected override void OnCreate() => SoleInstance<TSelf>.Claim((TSelf)this, SingletonOptions.Latest);

    protected override void OnDestroy() => SoleInstance<TSelf>.Release((TSelf)this, SingletonOptions.Latest);
}
