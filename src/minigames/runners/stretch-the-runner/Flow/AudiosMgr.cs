namespace ScaleMan;

/// <summary>The game's sound sources, one a kind of sound, played at the entry's effect volume.</summary>
public sealed class AudiosMgr : Component
{
    public SoundSource[] Audios = [];

    public static AudiosMgr? Instance => GameEnter.Instance.CurrentOpening.Singletons.Current<AudiosMgr>();

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    [NotSaved]
    private GameContext? context;

    /// <summary>Takes the opening whose effects every sound plays through.</summary>
    public void Join(GameContext context) => this.context = context;

    public void PlayAudio(AudioType at, float volume)
    {
        if ((int)at >= Audios.Length || Audios[(int)at] is not { } source)
            return;
        switch (at)
        {
            case AudioType.Car or AudioType.Water:
                new OneChannelPlayer(source).PlayUnlessPlaying();
                break;
            case AudioType.Slider:
                if (!source.IsPlaying)
                    new OneChannelPlayer(source).Play(source.Clip, loop: false);
                break;
            default:
                new OneChannelPlayer(source, cutsAll: true).Play();
                break;
        }
        context.JoinEffects(source)!.Volume = volume;
    }

    public void StopAudio(AudioType at)
    {
        if ((int)at < Audios.Length)
            Audios[(int)at]?.Stop();
    }

    /// <summary>Keeps the slider's sound going unheard once the slider has stopped, starting it again when it ran out.</summary>
    public void Silence(AudioType at)
    {
        if ((int)at >= Audios.Length || Audios[(int)at] is not { } source)
            return;
        source.Volume = 0;
        new OneChannelPlayer(source).PlayUnlessPlaying();
    }
}
