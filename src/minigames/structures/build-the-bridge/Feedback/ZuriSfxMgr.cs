using xq.MiniGameBase;

namespace VoVudeRozire;

/// <summary>Plays the game's sounds by name, each on a source of its own under the manager.</summary>
public sealed class ZuriSfxMgr : RuvMonoSingleton<ZuriSfxMgr>
{
    public List<SoundItem> sounds = [];

    /// <summary>Plays a sound once, if the game and the sound are there.</summary>
    public static void Play(string? name, float seconds)
    {
        if (!string.IsNullOrEmpty(name))
            RuvGame.GetMgr<ZuriSfxMgr>()?.PlaySfxForAWhile(name, seconds);
    }

    /// <summary>Plays the sound once and takes its source back after so many seconds.</summary>
    public SoundSource? PlaySfxForAWhile(string name, float duration)
    {
        var source = Source(name, loop: false);
        if (source != null)
            source.Owner.Destroy(duration);
        return source;
    }

    /// <summary>Plays the sound on a loop until <see cref="BackSfx"/>.</summary>
    public SoundSource? PlaySfx(string name) => Source(name, loop: true);

    public void BackSfx(SoundSource? source)
    {
        if (source != null)
            source.Owner.Destroy();
    }

    private SoundSource? Source(string name, bool loop)
    {
        var clip = sounds.Find(sound => sound.Name == name)?.audioClip;
        if (clip == null)
        {
            Log.Error("Sound not found: " + name);
            return null;
        }
        var source = new SceneObject("as:" + name, Transform).AddComponent(
            new SoundSource
            {
                Clip = clip,
                Loop = loop,
                Volume = ZuriGameEntry.Instance.EffectVolume,
                PlayOnEnable = false,
            }
        );
        source.Play();
        return source;
    }
}
