using Krin.Base;
using Krin.Engine.Audio;
using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>Plays a sound when the pointer is released over its object, when it is enabled, or on request.</summary>
[Patchable]
public sealed class UISound : Component, IPointerUp
{
    private const int DefaultSound = 300001;

    public int soundID = DefaultSound;
    public eMixerType MixerType;

    /// <summary>Plays through a source on this object instead of the shared ones.</summary>
    public bool createAudioSource;
    public bool autoPlay;
    public bool isLoop;

    private string? loadABName;
    private SoundSource? source;

    public enum eMixerType
    {
        UI,
        SFX,
        CV,
    }

    private string? GroupPath =>
        MixerType switch
        {
            eMixerType.UI => "Master/UI",
            eMixerType.SFX => "Master/SFX",
            eMixerType.CV => "Master/SFX/CV",
            _ => null,
        };

    public void Play()
    {
        if (soundID == 0)
            return;
        if (createAudioSource)
            PlayFxAudio();
        else if (MixerType == eMixerType.UI)
            MusicController.SetUISound(soundID);
        else if (MixerType == eMixerType.SFX)
            MusicController.PlayFxAudio(soundID, autoPlay, isLoop);
        else if (MixerType == eMixerType.CV)
            MusicController.PlayHeroAudio(soundID);
    }

    /// <summary>Plays through this object's own source.</summary>
    public void PlayFxAudio()
    {
        if (soundID == 0)
            return;
        Release();
        string bundle = loadABName = $"{MusicController.UiPath}{soundID}.mp3";
        AssetLoader.LoadAssetAsync(
            bundle,
            null,
            asset =>
            {
                if (source == null || bundle != loadABName)
                    return;
                source.Clip = asset as SoundClip;
                source.Play();
            }
        );
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (Owner.GetComponent<Toggle>() is not { IsOn: true })
            Play();
    }

    protected override void OnCreate()
    {
        if (soundID == 0)
            soundID = DefaultSound;
        if (!createAudioSource)
            return;
        source = Owner.GetComponent<SoundSource>() ?? Owner.AddComponent<SoundSource>();
        if (GroupPath is { } path)
            source.Output = MusicController.mixer?.FindGroup(path);
        (source.Loop, source.PlayOnEnable) = (isLoop, autoPlay);
    }

    protected override void OnEnable()
    {
        if (autoPlay)
            Play();
    }

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (loadABName is not null)
            AssetLoader.UnloadAssetBundle(loadABName, false);
        loadABName = null;
    }
}
