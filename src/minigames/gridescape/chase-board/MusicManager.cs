namespace ChaseBoard;

/// <summary>Plays the board's sounds side by side, each on a source of its own, through its opening's effects.</summary>
public class MusicManager : Component
{
    private const float SourceLifetime = 1.5f;

    public static MusicManager? instance => ChaseBoards.OpenOpening?.Singletons.Current<MusicManager>();

    public List<SoundClip> clips = [];

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        this.OfferToLevel();
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    public void PlayMusic(int index)
    {
        if (index >= clips.Count)
            return;
        var source = Owner.AddComponent<SoundSource>();
        new OneChannelPlayer(this.InScope<GameContext>().JoinEffects(source)).Play(clips[index]);
        source.Destroy(SourceLifetime);
    }
}
