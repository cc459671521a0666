using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>The game's three sounds.</summary>
public enum AudioType
{
    Boom = 0,
    Pound = 1,
    Win = 2,
}

/// <summary>
/// One channel: a new sound cuts off the one playing. It plays through the opening's effects group, so at the
/// launcher's effects volume as it stands.
/// </summary>
public sealed class AudioMgr : RuvMonoSingleton<AudioMgr>
{
    public SoundClip? boom;
    public SoundClip? pound;
    public SoundClip? win;

    /// <summary>The sounds' own level, under the opening's effects group.</summary>
    private const float FullLevel = 1f;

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
        new OneChannelPlayer(Game?.Context.JoinEffects(source), FullLevel, cutsAll: true).Play(clip);
    }
}
