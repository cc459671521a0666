/*
 * Plays the level's sound effects through one SoundSource on the same object. Each public play
 * method picks a clip and passes it to the private Play, which starts it as a one-shot. Steps and
 * cries first compare Time.Elapsed with their own last time, and a call that comes too soon is
 * dropped, not queued.
 */
namespace DeriRovoz;

/// <summary>The game's one player of sound effects, each once over what plays; steps and cries are rate-limited.</summary>
[Requires(typeof(SoundSource))]
public sealed class SoundManager : SoleComponent<SoundManager>
{
    private const float StepInterval = 0.4f;
    private const float CryInterval = 0.2f;

    public float Volume = 1;
    public SoundClip? level_win;
    public SoundClip? level_lose;
    public SoundClip? upgrade_size;
    public SoundClip? upgrade_charge;
    public SoundClip? walk_step;
    public SoundClip? get_Item;
    public SoundClip? atk_push;
    public SoundClip? atk_push_charge;
    public SoundClip? atk_magic;
    public SoundClip? atk_magic_charge;
    public SoundClip?[] enemy_cri = [];

    /// <summary>
    /// Negative infinity lets the first step through even at time zero.
    /// </summary>
    [NotSaved]
    public float LastTime = float.NegativeInfinity;

    [NotSaved]
    public float lastPlayTime = float.NegativeInfinity;

    private SoundSource? mOneShotSource;
    private RandomStream? random;

    public void setVolume(float volume) => Source?.Volume = volume;

    public void PlayWin() => Play(level_win);

    public void PlayLose() => Play(level_lose);

    public void Play_walk_step()
    {
        if (Time.Elapsed - LastTime <= StepInterval)
            return;
        LastTime = Time.Elapsed;
        Play(walk_step);
    }

    public void Play_get_item() => Play(get_Item);

    public void Play_atk_push() => Play(atk_push);

    public void Play_atk_push_charge() => Play(atk_push_charge);

    public void Play_enemy_cri()
    {
        // After a cry at 10.0 s, one at 10.1 is dropped and one at 10.3 plays. The length check
        // keeps the random pick below from indexing an empty array.
        if (Time.Elapsed - lastPlayTime < CryInterval || enemy_cri.Length == 0)
            return;
        lastPlayTime = Time.Elapsed;
        random ??= Rng.NewStream();
        Play(enemy_cri[random.Range(0, enemy_cri.Length)]);
    }

    public void Play_upgrade_size() => Play(upgrade_size);

    public void Play_upgrade_charge() => Play(upgrade_charge);

    public void Play_atk_magic() => Play(atk_magic);

    public void Play_atk_magic_charge() => Play(atk_magic_charge);

    /// <summary>
    /// Looked up on first use, then kept.
    /// </summary>
    private SoundSource? Source => mOneShotSource ??= GetComponent<SoundSource>();

    private void Play(SoundClip? clip) => new OneShotPlayer(Source).Play(clip);
}
