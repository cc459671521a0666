/*
 * Plays one looping music clip and overlapping effects, looked up by SoundEnum value. OnCreate
 * fills the volume and clip tables and adds the sources, so nothing can be played before it.
 * PlayShortSound passes a key through its throttle, takes an idle source or adds one, then plays
 * the key's clip at its table volume times the system volume. Music has a source outside the
 * effects list, so stopping the effects leaves it running.
 */
using System.Collections.Frozen;

namespace xqarrowfly;

/// <summary>
/// The arrow game's music and short effects, on sources of its own. Hits, hit cries and the explosion each start
/// at most once in a tenth of a second, since hundreds of arrows may land in one.
/// </summary>
public sealed class SoundMgr : Component
{
    private const int KeyCount = 17;
    /// <summary>
    /// A clip whose name is no member of the enum is filed under this key.
    /// </summary>
    private const SoundEnum Unmatched = SoundEnum.BuyRole;

    private static readonly FrozenDictionary<SoundEnum, float> Volumes = new Dictionary<SoundEnum, float>
    {
        [SoundEnum.DrawBow] = 0.625f,
        [SoundEnum.SlideSelectedFrame] = 0.5f,
        [SoundEnum.BuyRole] = 0.85f,
        [SoundEnum.ShootArrow] = 0.75f,
        [SoundEnum.Merge] = 0.9f,
        [SoundEnum.hitOther] = 0.2f,
        [SoundEnum.hit1] = 0.45f,
        [SoundEnum.hit2] = 0.4f,
        [SoundEnum.hit3] = 0.625f,
        [SoundEnum.boomStart] = 0.2f,
        [SoundEnum.boom] = 0.2f,
        [SoundEnum.FallingStoneStart] = 0.5f,
        [SoundEnum.FallingStoneEnd] = 0.3f,
        [SoundEnum.BGMBackup] = 1f,
        [SoundEnum.iceSnow] = 1f,
        [SoundEnum.shoot1] = 1f,
        [SoundEnum.shoot2] = 1f,
    }.ToFrozenDictionary();

    public List<SoundData>? audioClips = [];

    private readonly Dictionary<int, float> soundVolume = new(KeyCount);
    private readonly Dictionary<int, SoundClip> audioMaps = new(KeyCount);
    private readonly Wait waitTime = Wait.Seconds(0.1f);
    private readonly Wait waitDeadTime = Wait.Seconds(0.1f);
    private readonly Wait waitBoomTime = Wait.Seconds(0.1f);
    private List<SoundSource> shortAudioSourceList = new(2);
    private SoundSource? bgAudioSource;
    private float systemBgVolume = 1;
    private float systemAudioVolume = 1;
    private bool isPlayingHitSound;
    private bool isPlayDeadSound;
    private bool isPlayBoomSound;

    /// <summary>The latest sound player, for the scripts; the arrows reach theirs through their manager.</summary>
    public static SoundMgr? Inst => SoleInstance<SoundMgr>.Current;

    public IReadOnlyList<SoundSource> EffectSources => shortAudioSourceList;
    public SoundSource? MusicSource => bgAudioSource;

    /// <summary>
    /// Just stores the values: playing sources are left alone, and the next PlayBGMusic or
    /// PlayShortSound applies them.
    /// </summary>
    public void SetSystemVoume(float music, float effects) => (systemBgVolume, systemAudioVolume) = (music, effects);

    public void PlayBGMusic()
    {
        // Null when no clip was registered under BGMBackup.
        var music = audioMaps.GetValueOrDefault((int)SoundEnum.BGMBackup);
        new OneChannelPlayer(bgAudioSource, systemBgVolume).Play(music, loop: true);
    }

    public void RePlayBgMusic() => new OneChannelPlayer(bgAudioSource, cutsAll: true).Play();

    public void PlayShortSound(int key, bool loop = false)
    {
        if (!PassesThrottle(key))
            return;
        var source = IdleSource();
        if (!audioMaps.TryGetValue(key, out var clip))
        {
            Log.Error(
                string.Format(CultureInfo.InvariantCulture, "key:{0},SoundEnum:{1} is not exist", key, (SoundEnum)key)
            );
            return;
        }
        // DrawBow at a system volume of 0.5 is given 0.625 * 0.5 = 0.3125.
        new OneChannelPlayer(source, soundVolume.GetValueOrDefault(key) * systemAudioVolume).Play(clip, loop);
    }

    public void StopAllShortSound() => shortAudioSourceList.ForEach(source => source.Stop());

    protected override void OnCreate()
    {
        foreach (var (key, volume) in Volumes)
            soundVolume[(int)key] = volume;
        RegisterClips();
        SoleInstance<SoundMgr>.Claim(this, SingletonOptions.Latest);
        Transform.Root.Owner.ScopeOf().Hold(this);
        bgAudioSource = SoundSources.AddTo(Owner);
        shortAudioSourceList.Add(SoundSources.AddTo(Owner));
    }

    protected override void OnDestroy()
    {
        // Must come before the list is cleared, as it stops the sources by walking that list.
        StopAllShortSound();
        bgAudioSource?.Stop();
        shortAudioSourceList.Clear();
        soundVolume.Clear();
        audioMaps.Clear();
        SoleInstance<SoundMgr>.Release(this, SingletonOptions.Latest);
    }

    private void RegisterClips()
    {
        foreach (var entry in audioClips ?? [])
        {
            // The name must match a member exactly, case included. Enum.Parse alone would also
            // accept a number such as "3" and throw on an unknown name; the check sends both to
            // Unmatched.
            int key = (int)(
                Enum.GetNames<SoundEnum>().Contains(entry.name) ? Enum.Parse<SoundEnum>(entry.name) : Unmatched
            );
            if (entry.audioClip is null)
                continue;
            // The first clip for a key stays. Two entries with unknown names both map to BuyRole,
            // so the second is logged and dropped, and so is a BuyRole entry that comes after
            // them.
            if (!audioMaps.TryAdd(key, entry.audioClip))
                Log.Error(entry.name + " is exist，please check");
        }
        audioClips?.Clear();
        audioClips = null;
    }

    /// <summary>False while the key's guard stands; otherwise starts the guard (for throttled keys) and lets it through.</summary>
    private bool PassesThrottle(int key)
    {
        switch ((SoundEnum)key)
        {
            // These three share one flag, so hit1 also holds back hit2 and hit3 for 0.1 seconds,
            // while boom and hitOther have flags of their own.
            case SoundEnum.hit1 or SoundEnum.hit2 or SoundEnum.hit3:
                if (isPlayDeadSound)
                    return false;
                StartRoutine(Guard(waitDeadTime, on => isPlayDeadSound = on));
                return true;
            case SoundEnum.boom:
                if (isPlayBoomSound)
                    return false;
                StartRoutine(Guard(waitBoomTime, on => isPlayBoomSound = on));
                return true;
            case SoundEnum.hitOther:
                if (isPlayingHitSound)
                    return false;
                StartRoutine(Guard(waitTime, on => isPlayingHitSound = on));
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// None of this runs until StartRoutine steps the iterator: the flag goes up at the first step
    /// and comes down at the step after the wait.
    /// </summary>
    private static IEnumerator Guard(Wait wait, Action<bool> mark)
    {
        mark(true);
        yield return wait;
        mark(false);
    }

    private SoundSource IdleSource()
    {
        // A source is added only when all are busy, and none is removed before OnDestroy, so the
        // list keeps the size of its busiest moment.
        foreach (var source in shortAudioSourceList)
        {
            if (!source.IsPlaying)
                return source;
        }
        var added = SoundSources.AddTo(Owner);
        shortAudioSourceList.Add(added);
        return added;
    }
}
