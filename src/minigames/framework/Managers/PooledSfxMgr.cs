namespace DezeveRera.RuvG;

/// <summary>
/// The base of a game's sound manager: named clips played on sources from a pool of its own, warmed once the game
/// has started, so that many may overlap. A timed play gives its source back by itself; any other is given back by
/// the caller through <see cref="BackSfx"/>.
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
            RuvGame.ReturnObject(source.Owner, true);
    }

    protected override void OnFirstFrame()
    {
        if (prefab == null)
            return;
        RuvGame.RegisterOnAsyncInited(() =>
        {
            RuvGame.WarmPool(poolName, prefab.Owner, PoolSize);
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
        if (RuvGame.PoolObject(poolName, Transform)?.GetComponent<SoundSource>() is not { } source)
            return null;
        source.Clip = clip;
        source.Owner.Name = NamePrefix + soundName;
        return (source, clip);
    }

    protected void GiveBackAfter(SoundSource source, float seconds) => StartRoutine(GiveBack(source, seconds));

    private static IEnumerator GiveBack(SoundSource source, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (source != null)
            RuvGame.ReturnObject(source.Owner, true);
    }
}
