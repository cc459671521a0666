/*
 * Wraps one SoundSource, joined to the game's effects on creation, and offers it through Instance,
 * which looks up the current opening's holder on each read instead of keeping a reference.
 */
namespace ZevaVirizAdIvevuv;

/// <summary>The level's sound player: the follower's running sound and the dog's death sound go through it.</summary>
[Requires(typeof(SoundSource))]
public sealed class AudioManager : Component
{
    public static AudioManager? Instance =>
        ZevaVirizAdIvevuvEnter.Instance.CurrentOpening.Singletons.Current<AudioManager>();

    public SoundSource? audioSource;
    public List<SoundClip> audios = [];

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        audioSource = this.InScope<GameContext>().JoinEffects(GetComponent<SoundSource>());
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    public void PlaySound(SoundClip clip, float volume) => new OneShotPlayer(audioSource, volume).Play(clip);

    /// <summary>
    /// Whether the clip repeats depends on loop, not on the method's name: the dog's death sound
    /// passes false.
    /// </summary>
    public void LoopPlay(SoundClip? clip, float volume, bool loop) =>
        new OneChannelPlayer(audioSource, volume).Play(clip, loop);

    public void Stop() => audioSource?.Stop();
}
