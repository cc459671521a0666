using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>The win, damage and death sounds, and music that fades in, across and out.</summary>
public abstract class FlightSoundManager : Component
{
    /// <summary>Damage sounds come at most this often, in real seconds.</summary>
    private const float DamageInterval = 3.0f;
    private const float StopVolume = 0.1f;
    private const float GameMusicVolume = 0.7f;
    private const float GameMusicFade = 0.5f;

    public SoundClip? mBGM;
    public SoundSource? mBGMSource;
    public SoundClip? mVictory;
    public SoundClip? mDamage;
    public SoundClip? mDamageMale;
    public SoundClip? mDead;
    public SoundClip? mDeadMale;
    public SoundSource? mOneShotSource;

    private readonly MusicFader music = new(GameMusicVolume);
    private float mMinVolume;
    private float mLastDamageTime = float.NegativeInfinity;

    public enum EFadeMode
    {
        None = MusicFade.None,
        FadeIn = MusicFade.FadeIn,
        FadeOut = MusicFade.FadeOut,
    }

    public float MaxBgVolume
    {
        get => music.MaxVolume;
        set => music.MaxVolume = value;
    }

    private OneShotPlayer Effects => new(mOneShotSource);

    public void PlayVictory() => Effects.Play(mVictory);

    public void PlayDead() => Effects.Play(mDead);

    /// <summary>A woman's cry or a man's; a role of neither kind makes none.</summary>
    public void PlayDead(ERoleType roleType) => Effects.Play(Voice(roleType, mDead, mDeadMale));

    public void PlayDamage() => PlayDamage(mDamage);

    /// <summary>As the single voice's form, but the limit counts a call that has no sound for the role.</summary>
    public void PlayDamage(ERoleType roleType) => PlayDamage(Voice(roleType, mDamage, mDamageMale));

    public void PlayGameMusic()
    {
        if (mBGM is not null)
            PlayBGMusic(mBGM, GameMusicVolume, GameMusicFade, GameMusicFade);
    }

    public void PlayBGMusic(SoundClip clip, float maxvo, float fadeouttime, float fadeintime)
    {
        if (mBGMSource is { } source)
            music.CrossTo(source, clip, maxvo, fadeouttime, fadeintime);
    }

    public void StopBGM(float _fadeTime, float targetvolume)
    {
        music.Halt();
        mMinVolume = targetvolume;
        StartRoutine(StopBGMWithFade(_fadeTime));
    }

    public void ExitStopBGM()
    {
        if (mBGMSource is { } source)
            MusicFader.Silence(source);
    }

    /// <summary>Fades the music to the last volume asked for, and stops it there when that is near silence.</summary>
    public IEnumerator StopBGMWithFade(float fadeTime)
    {
        if (mBGMSource is { } source)
            yield return music.FadeAway(source, fadeTime, mMinVolume, StopVolume);
    }

    protected override void OnPhysicsStep()
    {
        if (mBGMSource is { } source)
            music.Step(source, Time.FixedStep);
    }

    private void PlayDamage(SoundClip? clip)
    {
        if (Time.RealElapsed - mLastDamageTime <= DamageInterval)
            return;
        Effects.Play(clip);
        mLastDamageTime = Time.RealElapsed;
    }

    private static SoundClip? Voice(ERoleType roleType, SoundClip? female, SoundClip? male) =>
        IsFemale(roleType) ? female
        : IsMale(roleType) ? male
        : null;
}

/// <summary>The sound manager of one flight game, which keeps the game's instance.</summary>
public abstract class FlightSoundManager<TSelf, TGame> : FlightSoundManager
    where TSelf : FlightSoundManager<TSelf, TGame>
    where TGame : FlightEntry<TGame>, IFlightGame, new()
{
    public static TSelf? Instance => MiniGameEntry<TGame>.Instance.CurrentOpening.Singletons.Current<TSelf>();

    protected override void OnCreate() => ((TSelf)this).ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => ((TSelf)this).ReleasePlace(SingletonOptions.Latest);
}
