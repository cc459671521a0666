namespace ZoveRerar;

/// <summary>How the music stands: steady, fading in or fading out.</summary>
public enum EFadeMode
{
    None = MusicFade.None,
    FadeIn = MusicFade.FadeIn,
    FadeOut = MusicFade.FadeOut,
}

/// <summary>The game's music, which fades between clips, and its effects, each played once at the game's volume.</summary>
public sealed class SoundManager : SoleComponent<SoundManager>, IRailLevelPart
{
    private const float GameMusicVolume = 0.7f;
    private const float GameMusicFade = 0.5f;
    private const float QuietEnoughToStop = 0.1f;

    public SoundClip? mBGM;
    public SoundClip? mLose;
    public SoundClip? mWin;
    public SoundClip? mBound;
    public SoundClip? mCrash;
    public SoundClip? mMove;
    public SoundClip? mRailPlace;
    public SoundClip? mRailDelet;
    public SoundClip? mRailChange;
    public SoundSource? mBGMSource;
    public SoundSource? mOneShotSource;

    [NotSaved]
    public float mMinVolume;

    private readonly MusicFader music = new(GameMusicVolume);

    public float MaxBgVolume
    {
        get => music.MaxVolume;
        set => music.MaxVolume = value;
    }

    public SoundClip? mLastBGMClip => music.LastClip;

    public EFadeMode mFadeMode => (EFadeMode)music.Mode;

    protected override void OnCreate()
    {
        base.OnCreate();
        PlayGameMusic();
    }

    /// <summary>The effects play at the effect volume of the opening that built the level.</summary>
    public void Join(RailLevel level) => level.Context.JoinEffects(mOneShotSource);

    protected override void OnDestroy()
    {
        ExitStopBGM();
        base.OnDestroy();
    }

    public void PlayGameMusic()
    {
        if (mBGM is not null)
            PlayBGMusic(mBGM, GameMusicVolume, GameMusicFade, GameMusicFade);
    }

    public void PlayBGMusic(SoundClip clip, float maxVolume, float fadeOut, float fadeIn)
    {
        if (mBGMSource is { } source)
            music.CrossTo(source, clip, maxVolume, fadeOut, fadeIn);
    }

    /// <summary>Fades the music to a volume over so many seconds, and stops it there when that is near silence.</summary>
    public void StopBGM(float fadeTime, float targetVolume)
    {
        mMinVolume = targetVolume;
        if (mBGMSource is { } source)
            StartRoutine(music.FadeAway(source, fadeTime, targetVolume, QuietEnoughToStop));
    }

    public void ExitStopBGM()
    {
        if (mBGMSource is { } source)
            MusicFader.Silence(source);
    }

    public void PlayLose() => Effects.Play(mLose);

    public void PlayWin() => Effects.Play(mWin);

    public void PlayBound() => Effects.Play(mBound);

    public void PlayCrash() => Effects.Play(mCrash);

    public void PlayMove() => Effects.Play(mMove);

    public void PlayRailPlace() => Effects.Play(mRailPlace);

    public void PlayRailDelet() => Effects.Play(mRailDelet);

    public void PlayRailChange() => Effects.Play(mRailChange);

    protected override void OnPhysicsStep()
    {
        if (mBGMSource is { } source)
            music.Step(source, Time.FixedStep);
    }

    private OneShotPlayer Effects => new(mOneShotSource);
}
