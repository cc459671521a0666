using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>The game's music, which fades in and across, and its three sounds: victory, fail and a drop pulled in.</summary>
public sealed class SoundManager : SoleComponent<SoundManager>, IBlobArenaPart
{
    private const float GameMusicVolume = 0.7f;
    private const float GameMusicFade = 0.5f;
    private const float StopVolume = 0.1f;

    /// <summary>However many drops the player's blob starts to pull in, one sound in this many seconds.</summary>
    private const float AttractInterval = 0.15f;

    public SoundClip? mBGM;
    public SoundSource? mBGMSource;
    public SoundClip? mVictory;
    public SoundClip? mFail;
    public SoundClip? mAttract;
    public SoundSource? mOneShotSource;

    [NotSaved]
    private readonly MusicFader music = new(GameMusicVolume);

    [NotSaved]
    private float mLastAttractTime = float.NegativeInfinity;

    public float MaxBgVolume => music.MaxVolume;

    [NotSaved]
    private BlobArena? arena;

    private BlobArena Arena => arena ?? throw new InvalidOperationException("The arena has not been handed over.");

    private OneShotPlayer Effects => Arena.Context.Effects(mOneShotSource);

    /// <summary>Takes the arena, whose groups the sounds play through, and starts the music.</summary>
    public void Join(BlobArena arena)
    {
        this.arena = arena;
        PlayGameMusic();
    }

    protected override void OnDestroy()
    {
        ExitStopBGM();
        base.OnDestroy();
    }

    /// <summary>The music plays through the opening's music group, at the game's own level of it.</summary>
    public void PlayGameMusic()
    {
        Arena.Context.JoinMusic(mBGMSource);
        if (mBGM is not null)
            PlayBGMusic(mBGM, GameMusicVolume, GameMusicFade, GameMusicFade);
    }

    public void PlayBGMusic(SoundClip clip, float maxvo, float fadeouttime, float fadeintime)
    {
        if (mBGMSource is { } source)
            music.CrossTo(source, clip, maxvo, fadeouttime, fadeintime);
    }

    /// <summary>Fades the music to a volume over so many seconds, and stops it there when that is near silence.</summary>
    public void StopBGM(float fadeTime, float targetvolume)
    {
        music.Halt();
        if (mBGMSource is { } source)
            StartRoutine(music.FadeAway(source, fadeTime, targetvolume, StopVolume));
    }

    public void ExitStopBGM()
    {
        if (mBGMSource is { } source)
            MusicFader.Silence(source);
    }

    public void PlayVictory() => Effects.Play(mVictory);

    public void PlayFail() => Effects.Play(mFail);

    public void PlayAttract()
    {
        float now = Time.Elapsed;
        if (MathF.Abs(mLastAttractTime - now) < AttractInterval)
            return;
        mLastAttractTime = now;
        Effects.Play(mAttract);
    }

    protected override void OnPhysicsStep()
    {
        if (mBGMSource is { } source)
            music.Step(source, Time.FixedStep);
    }
}
