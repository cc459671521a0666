namespace ZaVuvediRidaviz;

/// <summary>Plays the town's sounds on one source: a new sound cuts off the one playing.</summary>
public class MusicManager : SingletonMono<MusicManager>
{
    public List<SoundClip> clips = [];

    [NotSaved]
    public SoundSource? audio1;

    protected override void OnFirstFrame() => audio1 ??= AddSource();

    public void PlayMusic(int index)
    {
        if (index >= clips.Count)
            return;
        audio1 ??= AddSource();
        new OneChannelPlayer(audio1).Play(clips[index]);
    }

    private SoundSource AddSource()
    {
        var source = Owner.AddComponent<SoundSource>();
        source.PlayOnEnable = false;
        source.Volume = ZaVuvediRidavizEnter.effectVolume;
        return source;
    }
}
