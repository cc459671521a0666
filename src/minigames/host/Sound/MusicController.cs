using Krin.Script;
using HostMusic = Krin.Script.MusicController;

namespace xq.MiniGameBase;

/// <summary>
/// Plays a game's music and effects through the opening's music and effects groups once its game hands it them, else
/// through the host's mixer, and silences the host's music meanwhile.
/// </summary>
public sealed class MusicController : Component, IPartOf<GameContext>
{
    /// <summary>The live component: the latest made, in the store of its opening or of its own tree.</summary>
    public static MusicController? Instance => SoleInstance<MusicController>.Current;

    public bool AutoPlayFirstOne = true;
    public List<SoundItem> BGM = [];
    public List<SoundItem> UI = [];

    /// <summary>The effects; <see cref="PlayUI"/> searches these too.</summary>
    public List<SoundItem> FX = [];

    private readonly List<SoundSource> FX_AS = [];
    private bool isSilencingHost;

    [NotSaved]
    public MixerGroup? bgm_AM;

    [NotSaved]
    public MixerGroup? ui_AM;

    [NotSaved]
    public MixerGroup? fx_AM;

    [NotSaved]
    public SoundSource BGM_AS
    {
        get => field ??= AddSource(GetBGMAudioMixer());
    }

    [NotSaved]
    public SoundSource UI_AS
    {
        get => field ??= AddSource(GetUIAudioMixer());
    }

    public MixerGroup? GetBGMAudioMixer() => bgm_AM ??= GameMix.HostGroup("Master/BGM");

    public MixerGroup? GetUIAudioMixer() => ui_AM ??= GameMix.HostGroup("Master/UI");

    public MixerGroup? GetFXAudioMixer() => fx_AM ??= GameMix.HostGroup("Master/SFX");

    /// <summary>Music plays through the opening's music group, the interface's sounds and effects through its effects.</summary>
    public void Join(GameContext level)
    {
        (bgm_AM, ui_AM, fx_AM) = (level.Sound.Music, level.Sound.Effects, level.Sound.Effects);
        if (isSilencingHost)
            RouteSources();
    }

    public void SetBackgroundMusic(string key, bool auto = true, bool loop = true)
    {
        if (Find(BGM, "bgm", key) is not { } clip)
            return;
        (BGM_AS.Clip, BGM_AS.Loop) = (clip, loop);
        if (auto)
            BGM_AS.Play();
    }

    public void PlayUI(string key) => new OneShotPlayer(UI_AS).Play(Find(FX, nameof(FX), key));

    /// <summary>Each effect has one source, so playing it again starts it anew. An effect listed after the start gets its source now.</summary>
    public void PlayFX(string key)
    {
        if (Find(FX, nameof(FX), key) is not { } clip)
            return;
        if (FX_AS.Find(known => known.Clip == clip) is not { } source)
            FX_AS.Add(source = AddSource(GetFXAudioMixer()));
        source.Clip = clip;
        source.Play();
    }

    /// <param name="callback">Is told the clip's length in seconds.</param>
    public void PlayFX(string key, Vector3 position, Action<float>? callback)
    {
        if (Find(FX, nameof(FX), key) is not { } clip)
            return;
        SoundSource.PlayOnce(clip, output: GetFXAudioMixer())?.Transform.Position = position;
        callback?.Invoke(clip.Length);
    }

    protected override void OnCreate() => SoleInstance<MusicController>.Claim(this, SingletonOptions.Latest);

    protected override void OnFirstFrame()
    {
        Owner.AddComponent<SoundListener>();
        _ = (BGM_AS, UI_AS);
        foreach (var effect in FX)
            FX_AS.Add(AddSource(GetFXAudioMixer(), effect.audioClip));
        InitVolume();
        if (!AutoPlayFirstOne || BGM is not [var first, ..])
            return;
        (BGM_AS.Clip, BGM_AS.Loop, BGM_AS.PlayOnEnable) = (first.audioClip, true, true);
        BGM_AS.Play();
    }

    protected override void OnDestroy()
    {
        if (isSilencingHost)
        {
            isSilencingHost = false;
            SilenceHostWhileAnyPlays();
        }
        SoleInstance<MusicController>.Release(this, SingletonOptions.Latest);
    }

    /// <summary>Routes every source through the host's mixer and silences the host's music.</summary>
    private void InitVolume()
    {
        RouteSources();
        isSilencingHost = true;
        SilenceHostWhileAnyPlays();
    }

    private void RouteSources()
    {
        (BGM_AS.Output, UI_AS.Output) = (GetBGMAudioMixer(), GetUIAudioMixer());
        foreach (var source in FX_AS)
            (source.Output, source.PlayOnEnable) = (GetFXAudioMixer(), false);
    }

    /// <summary>
    /// The host's music stays silent while any component holds it so: a new one may start before the old one has gone,
    /// so the live ones are asked rather than counted.
    /// </summary>
    private static void SilenceHostWhileAnyPlays()
    {
        if (HostMusic.AS == null)
            return;
        bool silenced = Scenes.FindAll<MusicController>(includeInactive: true).Any(held => held.isSilencingHost);
        HostMusic.AS.Mute = silenced;
        HostMusic.AS.GetComponent<SoundListener>()?.Enabled = !silenced;
    }

    private static SoundClip? Find(List<SoundItem> items, string listName, string key)
    {
        var clip = items.Find(item => item.Name == key && item.audioClip != null)?.audioClip;
        if (clip is null)
            Log.Error($"{listName} -- {key} == null");
        return clip;
    }

    private SoundSource AddSource(MixerGroup? group, SoundClip? clip = null) =>
        Owner.AddComponent(
            new SoundSource
            {
                Output = group,
                PlayOnEnable = false,
                Clip = clip,
            }
        );
}
