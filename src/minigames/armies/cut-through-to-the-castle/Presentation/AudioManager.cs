namespace VazUza;

/// <summary>The game's sound effects, one source each; a quick series of common kills sounds higher and higher.</summary>
public sealed class AudioManager : Component
{
    public const float PitchStep = 0.03f;
    public const float HighestPitch = 2;
    public const float SeriesSeconds = 1.5f;

    public SoundSource? hitNormal;
    public SoundSource? hitBoss;
    public SoundSource? jump;
    public SoundSource? skillStart;
    public SoundSource? daJian;
    public SoundSource? sucess;
    public SoundSource? jianCiXianJing;
    public SoundSource? DeathNormal;
    public SoundSource? DeathFailDown;

    [NotSaved]
    public float timer;

    [NotSaved]
    private GameContext? context;

    public static AudioManager? instance => VazUzaEnter.Instance.CurrentOpening.Singletons.Current<AudioManager>();

    /// <summary>Takes what the entry hands the sounds: the game's effect volume.</summary>
    public void Begin(GameContext context) => this.context = context;

    /// <summary>Plays the source's clip from its start, at the game's effect volume.</summary>
    public void Start(SoundSource? source) => new OneChannelPlayer(context.JoinEffects(source), cutsAll: true).Play();

    /// <summary>A common enemy's fall.</summary>
    public void PlayHit()
    {
        timer = 0;
        Start(hitNormal);
        if (hitNormal is { Pitch: <= HighestPitch } source)
            source.Pitch += PitchStep;
    }

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    protected override void OnFrame()
    {
        timer += Time.Delta;
        if (timer > SeriesSeconds && hitNormal is { } source)
            source.Pitch = 1;
    }
}
