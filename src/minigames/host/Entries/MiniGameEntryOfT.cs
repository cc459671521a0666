namespace xq;

/// <summary>An entry as the scripts reach it: one for the process, with its volumes as class-wide values.</summary>
public abstract class MiniGameEntry<TSelf> : MiniGameEntry
    where TSelf : MiniGameEntry<TSelf>, new()
{
    public static TSelf Instance => field ??= new TSelf();

    public static float bgmVolume
    {
        get => Instance.MusicVolume;
        set => Instance.MusicVolume = value;
    }

    public static float effectVolume
    {
        get => Instance.EffectVolume;
        set => Instance.EffectVolume = value;
    }
}
