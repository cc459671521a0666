namespace ChaseBoard;

/// <summary>Plays the board's sounds side by side, each on a source of its own, through its opening's effects.</summary>
public class MusicManager : Component
{
    private const float SourceLifetime = 1.5f;

    public static MusicManager? instance => SoleInstance<MusicManager>.Current;

    public List<SoundClip> clips = [];

    protected override void OnCreate()
    {
        SoleInstance<MusicManager>.Claim(this, SingletonOptions.Latest);
        this.OfferToLevel();
    }

    protected override void OnDestroy() => SoleInstance<MusicManager>.Release(this, SingletonOptions.Latest);

    public void PlayMusic(int index)
    {
        if (index >= clips.Count)
            return;
        var source = Owner.AddComponent<SoundSource>();
        new OneChannelPlayer(this.InScope<GameContext>().JoinEffects(source)).Play(clips[index]);
        source.Destroy(SourceLifetime);
    }
}
