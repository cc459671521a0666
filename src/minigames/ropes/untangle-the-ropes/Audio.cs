using xq.MiniGameBase;

namespace VodiveVirovaMiniGame;

/// <summary>One channel's saved setting.</summary>
public sealed class AudioSetting
{
    public bool mute;
    public float volumn = 1;
}

/// <summary>The built-in sound settings: the volumes that a new settings file starts with.</summary>
public sealed class AudioConfig : ScriptableSingleton<AudioConfig>
{
    public float _musicVol = 1;
    public float _sfxVol = 1;

    public static float musicVol => instance._musicVol;

    public static float sfxVol => instance._sfxVol;
}

/// <summary>The player's sound settings, saved at every change.</summary>
public sealed class AudioSettingData : Serializable<AudioSettingData>
{
    public AudioSetting musicSettings = new() { volumn = AudioConfig.musicVol };
    public AudioSetting sfxSettings = new() { volumn = AudioConfig.sfxVol };
}

/// <summary>The saved haptics switch.</summary>
public sealed class VibrationSettingData : Serializable<VibrationSettingData>
{
    public bool isVibrate = GameSettings.isVibrate;
}

public static class VibrationMaster
{
    public static bool isVibrate
    {
        get => VibrationSettingData.Instance.isVibrate;
        set
        {
            VibrationSettingData.Instance.isVibrate = value;
            VibrationSettingData.Save();
        }
    }

    /// <summary>Makes the device vibrate for so long, when the player has haptics on.</summary>
    public static void Vibrate(long milliseconds)
    {
        if (isVibrate)
            MiniVibration.PlayConstant(milliseconds / 1000f);
    }
}

/// <summary>The game's music and effect players, which follow the saved settings and play through the host's effects group.</summary>
public sealed class AudioManager : TesskSingleton<AudioManager>
{
    private MusicSubscriber? _musicSubscriber;
    private SfxSubscriber? _sfxSubscriber;

    public event Action? UpdateMusicVolumn;
    public event Action? UpdateSfxVolumn;

    public MusicSubscriber? musicSubscriber => _musicSubscriber;
    public SfxSubscriber? sfxSubscriber => _sfxSubscriber;

    private static AudioSettingData Settings => AudioSettingData.Instance;

    public bool muteMusic
    {
        get => Settings.musicSettings.mute;
        set => ChangeMusic(() => Settings.musicSettings.mute = value);
    }

    public float musicVol
    {
        get => Settings.musicSettings.volumn;
        set => ChangeMusic(() => Settings.musicSettings.volumn = value);
    }

    public bool muteSFX
    {
        get => Settings.sfxSettings.mute;
        set => ChangeSfx(() => Settings.sfxSettings.mute = value);
    }

    public float sfxVol
    {
        get => Settings.sfxSettings.volumn;
        set => ChangeSfx(() => Settings.sfxSettings.volumn = value);
    }

    public void MuteAll(bool value)
    {
        muteMusic = value;
        muteSFX = value;
        AudioSettingData.Save();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _musicSubscriber = Player<MusicSubscriber>();
        _sfxSubscriber = Player<SfxSubscriber>();
    }

    protected override void OnFirstFrame()
    {
        RaiseMusic();
        RaiseSfx();
    }

    private T Player<T>()
        where T : AudioSubscriber, new()
    {
        var player = new SceneObject(typeof(T).FullName!).AddComponent<T>();
        player.Init(this);
        return player;
    }

    private void ChangeMusic(Action change)
    {
        change();
        RaiseMusic();
    }

    private void ChangeSfx(Action change)
    {
        change();
        RaiseSfx();
    }

    private void RaiseMusic()
    {
        AudioSettingData.Save();
        UpdateMusicVolumn?.Invoke();
    }

    private void RaiseSfx()
    {
        AudioSettingData.Save();
        UpdateSfxVolumn?.Invoke();
    }
}

/// <summary>A player with its own sound source under the sound manager.</summary>
public abstract class AudioSubscriber : Component
{
    public bool audioOn = true;
    protected AudioManager? manager;
    private SoundSource? _audioSource;

    protected SoundSource Source => _audioSource ??= GetComponent<SoundSource>() ?? Owner.AddComponent<SoundSource>();

    public virtual void Init(AudioManager parent)
    {
        manager = parent;
        Transform.SetParent(parent.Transform, keepWorldPose: false);
        Transform.LocalPosition = Vector3.Zero;
        Source.PlayOnEnable = false;
        Subscribe(true);
    }

    protected override void OnEnable() => Subscribe(true);

    protected override void OnDisable() => Subscribe(false);

    protected override void OnDestroy() => Subscribe(false);

    protected abstract void Subscribe(bool on);

    public abstract void UpdateVolumn();

    /// <summary>The effects group of the opening whose tree holds the source.</summary>
    protected MixerGroup? EffectsGroup => this.InScope<GameContext>()?.Sound.Effects;
}

public sealed class MusicSubscriber : AudioSubscriber
{
    private Routine? musicCorou;

    protected override void Subscribe(bool on)
    {
        if (manager is null)
            return;
        if (on)
            manager.UpdateMusicVolumn += UpdateVolumn;
        else
            manager.UpdateMusicVolumn -= UpdateVolumn;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAllCorou();
    }

    public void MusicPlay(SoundClip clip, bool loop)
    {
        StopAllCorou();
        if (audioOn)
            PlayMusic(clip, loop);
    }

    /// <summary>Brings the volume to the music's setting first, then starts the clip.</summary>
    public void MusicPlay(SoundClip clip, bool loop, float durationCrossfade)
    {
        StopAllCorou();
        if (audioOn)
            VolLerp(manager!.musicVol, durationCrossfade, () => PlayMusic(clip, loop));
    }

    public void PlayMusic(SoundClip clip, bool loop)
    {
        Source.Output = EffectsGroup;
        new OneChannelPlayer(Source, manager!.musicVol, cutsAll: true).Play(clip, loop);
    }

    public void MusicStop()
    {
        StopAllCorou();
        StopMusic();
    }

    /// <summary>Fades the music out, then stops it.</summary>
    public void MusicStop(float durationCrossfade)
    {
        StopAllCorou();
        VolLerp(0, durationCrossfade, StopMusic);
    }

    public void StopMusic()
    {
        Source.Stop();
        (Source.Clip, Source.Volume) = (null, manager?.musicVol ?? 1);
    }

    public void StopAllCorou()
    {
        StopRoutine(musicCorou);
        musicCorou = null;
    }

    /// <summary>Moves the volume from where it is to target, then runs completion.</summary>
    public void VolLerp(float target, float duration, Action? completion)
    {
        StopAllCorou();
        musicCorou = StartRoutine(VolumeRamp(target, duration, completion));
    }

    /// <summary>The volume reaches target after a second however long the ramp lasts, and holds it to the end.</summary>
    private IEnumerator VolumeRamp(float target, float duration, Action? completion)
    {
        yield return MusicFader.Ramp(Source, target, duration, FadePace.PerSecond);
        musicCorou = null;
        completion?.Invoke();
    }

    public override void UpdateVolumn() => (Source.Mute, Source.Volume) = (manager!.muteMusic, manager.musicVol);
}

public sealed class SfxSubscriber : AudioSubscriber
{
    protected override void Subscribe(bool on)
    {
        if (manager is null)
            return;
        if (on)
            manager.UpdateSfxVolumn += UpdateVolumn;
        else
            manager.UpdateSfxVolumn -= UpdateVolumn;
    }

    /// <summary>Plays a clip once at the effects' volume, which the source's own volume scales again.</summary>
    public void SFXPlayOneShot(SoundClip clip, bool stopPrevious)
    {
        if (manager is null || manager.muteSFX || !audioOn)
            return;
        if (stopPrevious)
            Source.Stop();
        Source.Output = EffectsGroup;
        new OneShotPlayer(Source, manager.sfxVol).Play(clip);
    }

    public override void UpdateVolumn() => (Source.Mute, Source.Volume) = (manager!.muteSFX, manager.sfxVol);
}
