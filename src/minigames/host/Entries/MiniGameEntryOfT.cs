namespace xq;

/// <summary>An entry as the scripts reach it: one for the process, with its volumes as class-wide names.</summary>
public abstract class MiniGameEntry<TSelf> : MiniGameEntry
    where TSelf : MiniGameEntry<TSelf>, new()
{
    public static TSelf Instance => field ??= new TSelf();

    // The class-wide names of the volumes read and set those of the opening in play, and between openings what the
    // host set last; they keep no value of their own.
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

/// <summary>
/// The entry of a game that keeps state of its own for each opening: <see cref="Now"/> is a fresh
/// <typeparamref name="TOpening"/> from each <see cref="MiniGameEntry.Open"/> to its close, and the root's scope holds
/// it for the game's parts. Nothing of one opening is left on the entry for the next to find.
/// </summary>
public abstract class MiniGameEntry<TSelf, TOpening> : MiniGameEntry<TSelf>
    where TSelf : MiniGameEntry<TSelf, TOpening>, new()
    where TOpening : Opening, new()
{
    /// <summary>The opening in play; once closed, a blank one that the next open replaces.</summary>
    protected TOpening Now => (TOpening)CurrentOpening;

    private protected sealed override Opening MakeOpening() => new TOpening();
}
