using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>The game's three sounds.</summary>
public enum AudioType
{
    Boom = 0,
    Pound = 1,
    Win = 2,
}

/// <summary>One channel: a new sound cuts off the one playing.</summary>
public sealed class AudioMgr : RuvMonoSingleton<AudioMgr>
{
    public SoundClip? boom;
    public SoundClip? pound;
    public SoundClip? win;

    /// <summary>The effect volume that the entry's context gives; full for a game made without an entry.</summary>
    private float Volume => Game?.Context?.EffectVolume ?? 1f;

    public void PlaySound(AudioType type)
    {
        var clip = type switch
        {
            AudioType.Boom => boom,
            AudioType.Pound => pound,
            AudioType.Win => win,
            _ => null,
        };
        if (clip is null || Owner.GetComponent<SoundSource>() is not { } source)
            return;
        new OneChannelPlayer(source, Volume, cutsAll: true).Play(clip);
    }
}
