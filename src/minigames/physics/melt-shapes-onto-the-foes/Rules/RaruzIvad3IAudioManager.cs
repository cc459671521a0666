namespace RaruzIvad3I;

/// <summary>The game's clips and the rules by which they play, each on the source that the caller names.</summary>
public sealed class RaruzIvad3IAudioManager : RaruzIvad3IMonoSingleton<RaruzIvad3IAudioManager>
{
    /// <summary>A laser sound that starts again while the finger stays down picks up here, past its attack.</summary>
    public const float RayResumeSeconds = 0.7f;

    public SoundClip? RaySE;
    public SoundClip? StoneSE;
    public SoundClip? BadGuySE;
    public SoundClip? WinSE;
    public SoundClip? GirlSE;
    public SoundClip? FailSE;
    public SoundSource? bgmSC;

    [NotSaved]
    private GameContext? context;

    private bool IsEnded => this.InScope<RaruzIvad3IGameManager>()?.IsGameEnd ?? false;

    /// <summary>Plays unless the level's end is decided.</summary>
    public void NowPlaySE(SoundSource? source, SoundClip? clip)
    {
        if (!IsEnded)
            PlaySE(source, clip);
    }

    public void PlaySE(SoundSource? source, SoundClip? clip) =>
        new OneChannelPlayer(context.JoinEffects(source)).Play(clip);

    public void PlayRaySE(SoundSource? source)
    {
        if (IsEnded || source is null || source.IsPlaying)
            return;
        bool resumes = source.Clip == RaySE;
        source.Clip = RaySE;
        source.Position = resumes ? RayResumeSeconds : 0;
        new OneChannelPlayer(context.JoinEffects(source)).Play();
    }

    public static void StopRaySE(SoundSource? source)
    {
        if (source is null)
            return;
        source.Position = 0;
        source.Stop();
        source.Clip = null;
    }

    /// <summary>Plays over whatever plays, unless the level's end is decided.</summary>
    public void PlayOneShotSE(SoundSource? source, SoundClip? clip)
    {
        if (!IsEnded)
            new OneShotPlayer(context.JoinEffects(source)).Play(clip);
    }

    /// <summary>Takes the opening's context, whose music and effects groups the sounds play through.</summary>
    public void Begin(GameContext opening)
    {
        context = opening;
        opening.JoinMusic(bgmSC);
    }
}
