using xq.MiniGameBase;

namespace IxShadowTrick;

/// <summary>The game's named effects, each played once over what its source plays.</summary>
public sealed class AudioManager : GlimmetMonoSingleton<AudioManager>
{
    /// <summary>The lamps come on.</summary>
    public const string LampsOn = "dakaideng";

    /// <summary>The object is flipped.</summary>
    public const string Flip = "zhuan";

    /// <summary>The shape has matched.</summary>
    public const string Win = "Win";

    /// <summary>The hint panel opens or closes.</summary>
    public const string Button = "anniu";

    public SoundSource? effectAS;
    public List<SoundItem> effectAudioClipList = [];

    public void PlayFX(string key)
    {
        if (effectAudioClipList.Find(item => item.Name == key)?.audioClip is not { } clip)
        {
            Log.Error("FX -- " + key + " == null");
            return;
        }
        new OneShotPlayer(effectAS).Play(clip);
    }
}
