namespace ThiefPuzzleEnter;

/// <summary>
/// The game's sounds by name: music loops on a source of its own, effects play on the interface source of the host's
/// sound player in the same opening (or, without one, on sources of the game's own). The switches and the volume live
/// in the settings record; every source is heard through the opening's groups, at the host's volumes.
/// </summary>
public sealed class SoundManager : SoleComponent<SoundManager>
{
    public List<SoundInfo> soundInfos = [];

    private GameContext? context;

    /// <summary>What a sound player outside an opening keeps its switches in.</summary>
    private readonly AppData unopened = new();

    public SceneObject? musicRoot { get; private set; }
    public SoundSource? musicAudio { get; private set; }
    public SceneObject? effectRoot { get; private set; }
    public List<SoundSource> effectAudios { get; } = [];

    /// <summary>The game's volume, kept in the settings record: set, it is the gain of the opening's music and effects.</summary>
    public float volume
    {
        get => Settings.volume;
        set
        {
            Settings.volume = value;
            context?.MusicVolume = value;
            context?.EffectVolume = value;
        }
    }

    public bool isMusicOn
    {
        get => Settings.isMusicOn;
        set
        {
            Settings.isMusicOn = value;
            if (!value)
                musicAudio?.Stop();
            else if (musicAudio?.Clip is not null)
                new OneChannelPlayer(musicAudio).Play();
        }
    }

    public bool isEffectOn
    {
        get => Settings.isEffectOn;
        set => Settings.isEffectOn = value;
    }

    public bool isVibrationOn
    {
        get => Settings.isVibration;
        set => Settings.isVibration = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        musicRoot = Child("MusicRoot");
        musicAudio = musicRoot.AddComponent<SoundSource>();
        musicAudio.Loop = true;
        effectRoot = Child("EffectRoot");
    }

    protected override void OnFirstFrame() => Play(SoundId.SoundMain, isLoop: true);

    /// <summary>The music plays through the opening's music group and the game's own effects through its effects group.</summary>
    public void Join(GameContext? opening)
    {
        context = opening;
        context.JoinMusic(musicAudio);
        effectAudios.ForEach(source => context.JoinEffects(source));
    }

    /// <summary>The clip of the id's first entry, if it has one.</summary>
    public SoundClip? ClipOf(SoundId id) => Info(id)?.clip;

    /// <summary>The first entry with the id takes the clip: a level puts its own failure sound in its slot.</summary>
    public void SetClip(SoundId id, SoundClip? clip)
    {
        if (Info(id) is { } info)
            info.clip = clip;
    }

    /// <summary>Plays the sound of the id, if the game has one and its kind is switched on; calls back after its length.</summary>
    public void Play(SoundId id, bool isLoop = false, Action? callback = null)
    {
        if (Info(id) is not { clip: { } clip } info)
            return;
        if (info.type == SoundType.SoundMusic)
            PlayMusic(clip, callback);
        else
            PlayEffect(clip, isLoop, callback);
    }

    /// <summary>Waits the time, then calls back.</summary>
    public IEnumerator AudioCallback(float time, Action callback)
    {
        Log.Info("AudioCallback:" + time);
        yield return Wait.Seconds(time);
        callback();
    }

    private void PlayEffect(SoundClip clip, bool isLoop, Action? callback)
    {
        if (!isEffectOn)
            return;
        new OneChannelPlayer(EffectSource()).Play(clip, isLoop);
        if (callback is not null)
            StartRoutine(AudioCallback(clip.Length, callback));
    }

    /// <summary>The tune already set goes on as it is; music always loops.</summary>
    private void PlayMusic(SoundClip clip, Action? callback)
    {
        if (musicAudio is null || musicAudio.Clip?.Name == clip.Name)
            return;
        musicAudio.Clip = clip;
        if (!isMusicOn)
            return;
        new OneChannelPlayer(musicAudio).Play(clip, loop: true);
        if (callback is not null)
            StartRoutine(AudioCallback(clip.Length, callback));
    }

    /// <summary>
    /// The interface source of the host's sound player in this opening's tree, or one of the game's own under the
    /// effects' root. A sound player that another opening left standing plays through that opening's groups, so it is
    /// not this game's.
    /// </summary>
    private SoundSource EffectSource()
    {
        if (OwnHostPlayer() is { } host)
            return host.UI_AS;
        if (effectAudios.Count > 0)
            return effectAudios[0];
        var source = context.JoinEffects(effectRoot!.AddComponent<SoundSource>())!;
        effectAudios.Add(source);
        return source;
    }

    private xq.MiniGameBase.MusicController? OwnHostPlayer() =>
        this.NearestScope()?.Owner.GetComponentInChildren<xq.MiniGameBase.MusicController>(includeInactive: true);

    /// <summary>The settings record that the opening holds.</summary>
    private AppData Settings => this.InScope<AppData>() ?? unopened;

    private SoundInfo? Info(SoundId id) => soundInfos.FirstOrDefault(info => info.id == id);

    private SceneObject Child(string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }
}
