namespace ZevaVirizAdIvevuv;

/// <summary>The level's sound player: the follower's running sound and the dog's death sound go through it.</summary>
[Requires(typeof(SoundSource))]
public sealed class AudioManager : Component
{
    public static AudioManager? Instance;

    public SoundSource? audioSource;
    public List<SoundClip> audios = [];

    protected override void OnCreate()
    {
        Instance = this;
        audioSource = GetComponent<SoundSource>();
        audioSource?.Volume = ZevaVirizAdIvevuvEnter.effectVolume;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void PlaySound(SoundClip clip, float volume) => audioSource?.PlayOneShot(clip, volume);

    public void LoopPlay(SoundClip? clip, float volume, bool loop)
    {
        if (audioSource is not { } source)
            return;
        (source.Clip, source.Volume, source.Loop) = (clip, volume, loop);
        source.Play();
    }

    public void Stop() => audioSource?.Stop();
}
