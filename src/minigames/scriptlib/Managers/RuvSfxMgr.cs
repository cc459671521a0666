/*
 * Plays named clips on sources taken from a pool of the owning game. The pool is warmed once the
 * game has started, and until then isInited makes Take refuse requests. Both play methods go
 * through Take; a looping source stays out until the caller hands it to BackSfx, while a timed one
 * is returned by a routine.
 */
using DezeveRera.RuvG;
using LibraryGame = DezeveRera.lib_Veldrin.RuvG.RuvGame;

namespace DezeveRera.lib_Veldrin.UI;

/// <summary>Plays the game's sounds on pooled sources, by name.</summary>
public sealed class RuvSfxMgr : RuvMonoSingleton<RuvSfxMgr>
{
    public const string PoolName = "ZuriSoundVfx";
    private const int PoolSize = 5;
    private const string SourceNamePrefix = "as:";

    private LibraryGame? OwnGame => this.GameOf() as LibraryGame;

    /// <summary>The source that the pool copies.</summary>
    public SoundSource? audioSource;
    public UDictionary<string, SoundClip> dict = [];
    public bool isInited;

    /// <summary>Loops until <see cref="BackSfx"/>.</summary>
    public SoundSource? PlaySfx(string soundName)
    {
        if (Take(soundName) is not var (source, clip))
            return null;
        // A pooled source may come from a shorter sound played at another pitch.
        source.Pitch = 1f;
        new OneChannelPlayer(source).Play(clip, loop: true);
        source.Owner.Name = SourceNamePrefix + soundName;
        return source;
    }

    /// <param name="v">The pitch.</param>
    public SoundSource? PlaySfxForAWhile(string soundName, float duration, float v = 1)
    {
        if (Take(soundName) is not var (source, clip))
            return null;
        // The return is timed by duration alone, whatever the clip's length or pitch.
        StartRoutine(GiveBack(source, duration));
        new OneChannelPlayer(source).Play(clip, loop: false);
        source.Owner.Name = SourceNamePrefix + soundName;
        source.Pitch = v;
        return source;
    }

    public void BackSfx(SoundSource? audio)
    {
        if (audio == null)
            return;
        // With no library game to take it back, the source's whole object is destroyed instead of
        // being left in the scene.
        if (OwnGame is { } game)
            game.Recycle(audio.Owner);
        else
            audio.Owner.Destroy();
    }

    protected override void OnFirstFrame()
    {
        if (audioSource == null)
        {
            isInited = true;
            return;
        }
        this.WhenGameStarted(() =>
        {
            OwnGame?.WarmOwnPool(PoolName, audioSource, PoolSize);
            isInited = true;
        });
    }

    /// <summary>
    /// An empty name or a call before initialisation gives null silently; an unknown name, or one
    /// with no clip, also logs an error.
    /// </summary>
    private (SoundSource Source, SoundClip Clip)? Take(string soundName)
    {
        if (string.IsNullOrEmpty(soundName) || !isInited)
            return null;
        if (!dict.TryGetValue(soundName, out var clip) || clip == null)
        {
            Log.Error($"Sound not found: {soundName}");
            return null;
        }
        // Null here means no library game or no source from the pool, so callers never get a clip
        // without a source.
        return OwnGame?.TakePooled<SoundSource>(PoolName, Transform) is { } source ? (source, clip) : null;
    }

    private IEnumerator GiveBack(SoundSource source, float duration)
    {
        yield return Wait.Seconds(duration);
        BackSfx(source);
    }
}
