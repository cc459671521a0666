namespace RuviRuvezidu;

/// <summary>
/// The game's sound effects, played over each other when the game's sound is on, through the opening's effects group,
/// so at the launcher's effects volume as it stands.
/// </summary>
public sealed class MusicManager : Component
{
    public const string MusicSound = "MUSIC_SOUND";

    public List<SoundClip> clips = [];
    public SoundSource? audiosource;

    /// <summary>The sound player of the opening in play, which its template's player claimed as it was made.</summary>
    public static MusicManager? Instance => SoleInstance<MusicManager>.Current;

    public static bool SoundOn
    {
        get => Preferences.GetInt(MusicSound) == 1;
        set => Preferences.SetInt(MusicSound, value ? 1 : 0);
    }

    public static void PlaySFX(int index)
    {
        if (Instance is not { audiosource: { } source } music || !SoundOn || index < 0 || index >= music.clips.Count)
            return;
        new OneShotPlayer(source).Play(music.clips[index]);
        Log.Info("--->播放音乐" + music.clips[index].Name);
    }

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        audiosource ??= GetComponent<SoundSource>() ?? Owner.AddComponent<SoundSource>();
        (audiosource.PlayOnEnable, audiosource.Loop) = (false, false);
        this.InScope<GameContext>().JoinEffects(audiosource);
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);
}

/// <summary>The game's names for its sounds.</summary>
public static class MusicPlay
{
    public enum MusicType
    {
        Click = 0,
        Shoot = 1,
        Intercept = 2,
        Fail = 3,
        Win = 4,
    }

    public static void Play(MusicType musicType) => MusicManager.PlaySFX((int)musicType);

    public static void Open(int isOpen) => MusicManager.SoundOn = isOpen == 1;
}
