namespace xq;

/// <summary>
/// What an entry hands the game that it opens: the level, the host's loader, the volumes and the players that use
/// them, and the verdict. Game code reports through this rather than reaching its entry through a static. The entry
/// makes one for each opening, and one of an opening that has ended (a root that goes at the end of the frame, a
/// timer that outlived its level) gives no verdict, restart, pause or close: it is no longer open.
/// </summary>
public sealed class GameContext(MiniGameEntry entry, Opening opening)
{
    /// <summary>Whether this is the context of the opening that the entry holds.</summary>
    private bool IsCurrent => ReferenceEquals(entry.Context, this);

    /// <summary>The number of the level that is open.</summary>
    public int Level => entry.LevelId;

    /// <summary>
    /// The opening's music volume, the gain of its music group: the host's, unless the game's own volume setting has
    /// set it since. The game's setting lasts for this opening only; one of an opening that has ended changes nothing.
    /// </summary>
    public float MusicVolume
    {
        get => Sound.Music.Volume;
        set
        {
            if (IsCurrent)
                Sound.Music.Volume = value;
        }
    }

    /// <summary>The opening's effects volume, the gain of its effects group, as <see cref="MusicVolume"/> is of its music.</summary>
    public float EffectVolume
    {
        get => Sound.Effects.Volume;
        set
        {
            if (IsCurrent)
                Sound.Effects.Volume = value;
        }
    }

    /// <summary>The opening's event bus, on which the game's parts tell one another what happened.</summary>
    public EventBus Events { get; } = new();

    /// <summary>The opening's music and effects groups, through which every source of the opening is heard.</summary>
    public GameMix Sound => opening.Mix;

    /// <inheritdoc cref="MiniGameEntry.HostControls"/>
    public IEnumerable<Rect> HostControls => entry.HostControls();

    /// <summary>The host's loader, for game code that takes one.</summary>
    public HostLoader Loader => entry.Loader;

    /// <summary>Whether the entry is open: parts of a root that goes at the end of the frame stop once it closes.</summary>
    public bool IsOpen => IsCurrent && entry.IsOpen;

    /// <summary>Whether the host holds the game paused.</summary>
    public bool IsPaused => IsCurrent && entry.IsPaused;

    /// <summary>Whether this attempt has its verdict.</summary>
    public bool IsDecided => !IsCurrent || entry.IsDecided;

    /// <summary>Whether the game is over, as delayed calls that must not run after it ask; an opening that has ended is.</summary>
    public bool IsGameOver => !IsCurrent || entry.IsGameOver;

    /// <inheritdoc cref="MiniGameEntry.Load{T}"/>
    public void Load<T>(string path, Action<T> then)
        where T : EngineObject => entry.Load(path, then);

    /// <inheritdoc cref="MiniGameEntry.TryLoad{T}"/>
    public void TryLoad<T>(string path, Action<T?> then)
        where T : EngineObject => entry.TryLoad(path, then);

    /// <inheritdoc cref="MiniGameEntry.LoadAll{T}"/>
    public void LoadAll<T>(IReadOnlyList<string> paths, Action<T[]> then)
        where T : EngineObject => entry.LoadAll(paths, then);

    /// <inheritdoc cref="MiniGameEntry.TryLoadAll{T}"/>
    public void TryLoadAll<T>(IReadOnlyList<string> paths, Action<T?[]> then)
        where T : EngineObject => entry.TryLoadAll(paths, then);

    /// <inheritdoc cref="MiniGameEntry.HostSettings"/>
    public EngineSettings HostSettings => entry.HostSettings;

    /// <inheritdoc cref="MiniGameEntry.UseSettings"/>
    public void UseSettings(Func<EngineSettings, EngineSettings> change)
    {
        if (IsCurrent)
            entry.UseSettings(change);
    }

    /// <summary>Sound effects on the source, each once over what it plays, through the effects group.</summary>
    public OneShotPlayer Effects(SoundSource? source) => new(Sound.JoinEffects(source));

    /// <summary>The level stands: loading is over.</summary>
    public void BeginPlay()
    {
        if (IsCurrent)
            entry.BeginPlay();
    }

    /// <summary>
    /// The attempt being played. A verdict that waits on a routine, a tween or a timer takes this when the wait
    /// begins and is given through it, so that it counts only if no restart came in between.
    /// </summary>
    public Attempt Attempt => IsCurrent ? entry.CurrentAttempt : Attempt.Ended;

    /// <summary>The game is won.</summary>
    public void Win()
    {
        if (IsCurrent)
            entry.DeclareWin();
    }

    /// <summary>The game is lost; the reason, where the game knows one, is what the person is told.</summary>
    public void Lose(string? reason = null)
    {
        if (!IsCurrent)
            return;
        if (reason is null)
            entry.Lose();
        else
            entry.Lose(reason);
    }

    /// <summary>The level cannot be played, as when its data is missing: says why in the log, and ends as a loss.</summary>
    public void GiveUp(string reason)
    {
        if (IsCurrent)
            entry.GiveUp(reason);
    }

    /// <summary>The game's own restart: the level starts again, as the host's order to reset starts it.</summary>
    public void Reset()
    {
        if (IsCurrent)
            entry.Reset();
    }

    /// <inheritdoc cref="MiniGameEntry.StartedOver"/>
    public void StartedOver()
    {
        if (IsCurrent)
            entry.StartedOver();
    }

    /// <summary>The game closes itself and tells the host so; unlike <see cref="Leave"/>, this gives no verdict.</summary>
    public void Close()
    {
        if (IsCurrent)
            entry.Close();
    }

    /// <summary>The game's own pause, as the host's order to pause gives it.</summary>
    public void Pause()
    {
        if (IsCurrent)
            entry.Pause();
    }

    /// <summary>Ends the game's own pause, as the host's order to resume does.</summary>
    public void Resume()
    {
        if (IsCurrent)
            entry.Resume();
    }

    /// <summary>
    /// The player leaves the level, as from a back or home button: a loss that the host hears at once, as its own
    /// order to lose gives it, and that tells the person they gave up.
    /// </summary>
    public void Leave()
    {
        if (IsCurrent)
            entry.LeaveByPlayer();
    }
}
