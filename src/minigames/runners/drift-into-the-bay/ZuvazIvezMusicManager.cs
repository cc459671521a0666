namespace ZuvazIvez;

/// <summary>
/// The game's three sources and its sounds: the drift on the car's source, the crash, bump and park on the effect
/// source, none of them once the game has ended; the win and the loss play whatever happens.
/// </summary>
public sealed class ZuvazIvezMusicManager : SoleComponent<ZuvazIvezMusicManager>, IDriftPart
{
    public SoundSource? BgmAudioSource;
    public SoundSource? CarAudioSource;
    public SoundSource? OtherAudioSource;
    public SoundClip? DriftSE;
    public SoundClip? CrashSE;
    public SoundClip? PassSE;
    public SoundClip? PZhuangSE;
    public SoundClip? LoseSE;
    public SoundClip? WinSE;

    public static ZuvazIvezMusicManager? Ins => Instance;

    protected override SingletonOptions Options => SingletonOptions.First;

    [NotSaved]
    private DriftLot? lot;

    private bool HasEnded => lot is not { HasEnded: false };

    /// <summary>Takes the lot, whose end silences the effects and whose context gives the volumes.</summary>
    public void Join(DriftLot lot) => this.lot = lot;

    public void PlayDriftSE()
    {
        if (HasEnded || CarAudioSource is not { } source)
            return;
        if (!source.IsPlaying && source.Clip != DriftSE)
            new OneChannelPlayer(source).Play(DriftSE);
        else
            new OneChannelPlayer(source).PlayUnlessPlaying();
    }

    public void StopDriftSE()
    {
        if (CarAudioSource is not { } source)
            return;
        source.Position = 0;
        source.Stop();
        source.Clip = null;
    }

    public void PlayOneShotSE(SoundSource? source, SoundClip? clip)
    {
        if (!HasEnded)
            new OneShotPlayer(source).Play(clip);
    }

    public void PlayCrash() => PlayOneShotSE(OtherAudioSource, CrashSE);

    public void PlayObstacle() => PlayOneShotSE(OtherAudioSource, PZhuangSE);

    public void PlayPass() => PlayOneShotSE(OtherAudioSource, PassSE);

    public void PlayWin() => PlaySE(OtherAudioSource, WinSE);

    public void PlayLose() => PlaySE(OtherAudioSource, LoseSE);

    /// <summary>Plays the clip on the source, even after the end.</summary>
    public static void PlaySE(SoundSource? source, SoundClip? clip) => new OneChannelPlayer(source).Play(clip);

    /// <summary>Plays the clip on the source, unless the game has ended.</summary>
    public void NowPlaySE(SoundSource? source, SoundClip? clip)
    {
        if (!HasEnded)
            PlaySE(source, clip);
    }

    protected override void OnFirstFrame()
    {
        if (lot is null)
            return;
        lot.Context.JoinMusic(BgmAudioSource);
        lot.Context.JoinEffects(CarAudioSource);
        lot.Context.JoinEffects(OtherAudioSource);
    }
}
