namespace DezeveRera.RuvG;

/// <summary>
/// The base of a game's sound manager: named clips played on sources from a pool of its own, warmed once the game
/// has started, so that many may overlap. Every source plays through the opening's effects group, so at the launcher's
/// effects volume; a level that a play sets is the source's own under it. A timed play gives its source back by
/// itself; any other is given back by the caller through <see cref="BackSfx"/>.
/// </summary>
public abstract class PooledSfxMgr<T> : RuvMonoSingleton<T>
    where T : PooledSfxMgr<T>
{
    private const int PoolSize = 5;
    private const string NamePrefix = "as:";

    private readonly string poolName;

    public SoundSource? prefab;
    public UDictionary<string, SoundClip> dict = [];

    [NotSaved]
    public bool isInited;

    /// <param name="poolName">The pool that the sources come from, which no other manager of the game shares.</param>
    protected PooledSfxMgr(string poolName) => this.poolName = poolName;

    public void BackSfx(SoundSource? source)
    {
        if (source != null)
            Game?.GiveBack(source.Owner, true);
    }

    protected override void OnFirstFrame()
    {
        if (prefab == null)
            return;
        this.WhenGameStarted(() =>
        {
            Game?.Warm(poolName, prefab.Owner, PoolSize);
            isInited = true;
        });
    }

    /// <summary>A pooled source with the clip on it, named for the sound; none before the pool is warm or for a name the manager lacks.</summary>
    protected (SoundSource Source, SoundClip Clip)? Take(string soundName)
    {
        if (string.IsNullOrEmpty(soundName) || !isInited)
            return null;
        if (!dict.TryGetValue(soundName, out var clip))
        {
            Log.Error("Sound not found: " + soundName);
            return null;
        }
        if (Game?.Spawn(poolName, Transform)?.GetComponent<SoundSource>() is not { } source)
            return null;
        Game?.Context.JoinEffects(source);
        source.Clip = clip;
        source.Owner.Name = NamePrefix + soundName;
        return (source, clip);
    }

    protected void GiveBackAfter(SoundSource source, float seconds) => StartRoutine(GiveBack(source, seconds));

    /// <summary>Plays the named sound on a loop, until the caller gives the source back through <see cref="BackSfx"/>.</summary>
    /// <param name="volume">Set on the source; none keeps what the source's last play left there.</param>
    protected SoundSource? PlayLooping(string soundName, float? volume = null) =>
        Take(soundName) is var (source, _) ? Start(source, loop: true, pitch: null, volume) : null;

    /// <summary>Plays the named sound once, and gives its source back after so many seconds, whatever the clip's length.</summary>
    protected SoundSource? PlayForAWhile(string soundName, float seconds, float? pitch = null, float? volume = null)
    {
        if (Take(soundName) is not var (source, _))
            return null;
        GiveBackAfter(source, seconds);
        return Start(source, loop: false, pitch, volume);
    }

    private static SoundSource Start(SoundSource source, bool loop, float? pitch, float? volume)
    {
        source.Loop = loop;
        if (pitch is { } speed)
            source.Pitch = speed;
        if (volume is { } level)
            source.Volume = level;
        source.Play();
        return source;
    }

    private IEnumerator GiveBack(SoundSource source, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (source != null)
            Game?.GiveBack(source.Owner, true);
    }
}
