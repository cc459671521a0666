namespace Krin.Script;

// UI sounds, effects, voice lines and the ambient loop: one of each at a time.
public sealed partial class MusicController
{
    // The id whose bundle each source holds, or 0.
    public static int recordeUIID;
    public static int recordeFxID;
    public static int recordeHEROID;
    public static int recordeBGSID;

    private static readonly SoundSlot UiSlot = new(() => uiAudio, () => ref recordeUIID, id => uiPath + id + Mp3);
    private static readonly SoundSlot EffectSlot = new(() => uiFxAudio, () => ref recordeFxID, id => uiPath + id + Mp3);
    private static readonly SoundSlot VoiceSlot = new(
        () => heroAudio,
        () => ref recordeHEROID,
        id => heroPath + id + Mp3
    );
    private static readonly SoundSlot AmbientSlot = new(
        () => BGS,
        () => ref recordeBGSID,
        id => basePath + id + ".ogg"
    );

    public static void SetUISound(int id)
    {
        if (id != recordeUIID)
        {
            UiSlot.Play(id);
            return;
        }
        UiSlot.CancelLoads();
        uiAudio?.Play();
    }

    /// <summary>Plays as soon as the clip has arrived, whatever <paramref name="auto"/> is.</summary>
    public static void PlayFxAudio(int id, bool auto = false, bool loop = false) =>
        EffectSlot.Play(id, source => (source.PlayOnEnable, source.Loop) = (auto, loop));

    public static void PlayHeroAudio(int id) => VoiceSlot.Play(id);

    public static void StopHeroAudio() => VoiceSlot.Stop();

    public static void PlayBGSAudio(int id)
    {
        if (id == 0)
            return;
        if (id == recordeBGSID)
            AmbientSlot.CancelLoads();
        else
            AmbientSlot.Play(id);
    }

    public static void StopBGSAudio() => AmbientSlot.Stop();
}
