namespace xq;

/// <summary>
/// Sources cloned from a template object under a parent, so that sounds overlap: a play takes the free source given
/// back last, and a sound that does not loop gives its source back once its clip has ended, in real time.
/// </summary>
public sealed class SoundSourcePool(Transform parent)
{
    /// <summary>The free sources, hidden and stopped; the one given back last goes out first.</summary>
    private readonly Pool<SceneObject> free = new(PoolOptions.NewestFirst)
    {
        OnTake = holder => holder.SetActive(true),
        OnGiveBack = holder =>
        {
            holder.GetComponent<SoundSource>()?.Stop();
            holder.SetActive(false);
        },
    };
    private readonly Dictionary<SceneObject, Tween> timed = [];

    /// <summary>Plays the clip on a free source, or on a new clone of the template; none without either.</summary>
    public SoundSource? Play(SceneObject? template, SoundClip clip, float volume, bool loop)
    {
        if (Take(template) is not { } holder || holder.GetComponent<SoundSource>() is not { } source)
            return null;
        (source.Loop, source.Clip, source.Volume) = (loop, clip, volume);
        source.Play();
        if (!loop)
            timed[holder] = Tweens.After(clip.Length, () => GiveBackTimed(holder), unscaled: true);
        return source;
    }

    /// <summary>Stops the source's object and keeps it for the next play.</summary>
    public void GiveBack(SceneObject holder)
    {
        if (holder != null)
            free.GiveBack(holder);
    }

    /// <summary>Gives back every source that waits for its clip to end.</summary>
    public void GiveBackAllTimed()
    {
        foreach (var (holder, tween) in timed)
        {
            tween.Kill();
            GiveBack(holder);
        }
        timed.Clear();
    }

    /// <summary>Lets no source come back by itself any more, as the pool's owner goes.</summary>
    public void StopTimers()
    {
        foreach (var tween in timed.Values)
            tween.Kill();
    }

    private SceneObject? Take(SceneObject? template)
    {
        if (free.TryTakeWaiting(out var kept))
            return kept;
        var made = template?.Instantiate(parent);
        made?.SetActive(true);
        return made;
    }

    private void GiveBackTimed(SceneObject holder)
    {
        timed.Remove(holder);
        GiveBack(holder);
    }
}
